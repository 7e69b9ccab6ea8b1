namespace Tuvik.Game.Framework.Input.Prompts;

/// <summary>A prompt: shows the control that triggers an action on the device in use, and follows changes of either.</summary>
public sealed class ButtonImage : Behaviour
{
    /// <summary>One of <see cref="Actions"/>.</summary>
    public string action = null!;

    public KeyGlyph glyph = null!;

    /// <summary>Hides the prompt while the touch buttons are shown.</summary>
    public bool hideOnMobile;

    /// <summary>Hides its parent as well, for a prompt beside a text.</summary>
    public bool hideParentOnMobile;

    private GameInputManager? input;
    private bool hiddenForTouch;

    protected override void Start()
    {
        // It listens while it is hidden too, since another device may bring it back.
        input = Current.Input;
        input.OnChangeControllerKeys += Redraw;
        Redraw();
    }

    protected override void OnDestroy() => input?.OnChangeControllerKeys -= Redraw;

    protected override void Check(ContentCheck check) =>
        check.Require(Actions.All.Contains(action), this, $"unknown action '{action}'");

    private void Redraw()
    {
        glyph.SetSprite(Current.Input.PromptFor(action));
        var hide = (hideOnMobile || hideParentOnMobile) && Current.Input.showTouchCOntroller;
        if (hide != hiddenForTouch)
        {
            hiddenForTouch = hide;
            (hideParentOnMobile ? Entity.Parent! : Entity).SetActive(!hide);
        }
    }
}
