using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Framework.StartUp;

/// <summary>The boot scene. It shows nothing, and goes on as soon as the managers exist.</summary>
public sealed class XBoxControlllerSceneManager : Behaviour
{
    public string sceneToLoad = null!;

    protected override void Start() => Run(Boot());

    private Routine Boot()
    {
        while (God._god is null || GameInputManager.Instance is null || CanvasManager._canvasManager is null)
        {
            yield return Wait.NextFrame;
        }

        // A test build goes straight into play, with no title to set the input and the HUD up.
        if (Current.God.customBuild)
        {
            Current.Input.DefaultController();
            Current.Hud.ShowMainCanvas();
        }
        else
        {
            Current.Input.UIControl();
            Current.Hud.HideMainCanvas();
        }

        Stage.Current.LoadScene(sceneToLoad);
    }
}
