namespace Tuvik.Game.Framework.StartUp;

/// <summary>Lets a widget or a clip load a scene.</summary>
public sealed class ChangeScene : Behaviour
{
    public void GoToScene(string name) => Stage.Current.LoadScene(name);
}
