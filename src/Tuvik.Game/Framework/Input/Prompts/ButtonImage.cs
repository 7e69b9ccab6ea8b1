namespace Tuvik.Game.Framework.Input.Prompts;

/// <summary>
/// A prompt: shows the control that triggers an action on the device in use, and follows changes of either. Its hiding
/// flags are looked at when the scene starts and when the prompt is shown again, not when a device comes or goes.
/// </summary>
public sealed class ButtonImage : Behaviour
{
    /// <summary>One of <see cref="Actions"/>.</summary>
    public string action = null!;

    public KeyGlyph glyph = null!;

    /// <summary>Hides the prompt while the touch controls are in use with their buttons shown.</summary>
    public bool hideOnMobile;

    /// <summary>Hides its parent as well, for a prompt beside a text; at the start only.</summary>
    public bool hideParentOnMobile;

    /// <summary>Hides the prompt whenever the touch buttons are shown; at the start only.</summary>
    public bool forceHideOnMobile;

    private GameInputManager? input;
    private bool started;

    protected override void Start()
    {
        // It listens while it is hidden too: a hidden prompt shown again is up to date.
        input = Current.Input;
        input.OnChangeControllerKeys += Redraw;
        Redraw();
        var (touchInUse, buttonsShown) = (input.mobileControllerEnabled, input.showTouchCOntroller);
        if ((hideOnMobile && touchInUse && buttonsShown) || (forceHideOnMobile && buttonsShown))
        {
            Entity.SetActive(false);
        }

        if (hideParentOnMobile && touchInUse && buttonsShown)
        {
            Entity.Parent!.SetActive(false);
        }

        started = true;
    }

    protected override void OnEnable()
    {
        if (!started)
        {
            return;
        }

        Redraw();
        if (hideOnMobile && Current.Input is { mobileControllerEnabled: true, showTouchCOntroller: true })
        {
            Entity.SetActive(false);
        }
    }

    protected override void OnDestroy() => input?.OnChangeControllerKeys -= Redraw;

    protected override void Check(ContentCheck check) =>
        check.Require(Actions.All.Contains(action), this, $"unknown action '{action}'");

    private void Redraw() => glyph.SetSprite(Current.Input.PromptFor(action));
}
