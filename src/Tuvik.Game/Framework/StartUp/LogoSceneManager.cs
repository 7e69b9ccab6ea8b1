namespace Tuvik.Game.Framework.StartUp;

/// <summary>Shows the makers' mark for a while, and goes on.</summary>
public sealed class LogoSceneManager : Behaviour
{
    public float timeToWait;

    public string sceneToLoad = null!;

    protected override void Start() => After(timeToWait, () => Stage.Current.LoadScene(sceneToLoad));
}
