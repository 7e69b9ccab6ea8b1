using Request = Tuvik.Game.Framework.Input.GameInputManager.RequestInputResourceData;

namespace Tuvik.Game.Framework.Input.Prompts;

/// <summary>
/// A prompt on a canvas: shows the control that triggers an action on the device in use, and follows changes of either.
/// Its hiding flags are looked at when the scene starts and when the prompt is shown again, not when a device comes or
/// goes.
/// </summary>
public sealed class ButtonImage : Behaviour
{
    /// <summary>Draws the prompt: content binds it to the one request below whose action the prompt shows.</summary>
    public Signal swapButtoSprite = new();

    public KeyGlyph glyph = null!;

    /// <summary>Hides the prompt while the touch controls are in use with their buttons shown.</summary>
    public bool hideOnMobile;

    /// <summary>Hides its parent as well, for a prompt beside a text; at the start only.</summary>
    public bool hideParentOnMobile;

    /// <summary>Hides the prompt whenever the touch buttons are shown; at the start only.</summary>
    public bool forceHideOnMobile;

    private bool initialized;

    private static GameInputManager Input => Current.Input;

    public void SetSprite(Request req) => glyph.SetSprite(req);

    public void CangeTuvikButton() => SetSprite(Input.SpriteButtonChangeTuvik());

    public void JumpButton() => SetSprite(Input.SpriteButtonJump());

    public void StompButton() => SetSprite(Input.SpriteButtonStomp());

    public void LeftButton() => SetSprite(Input.SpriteButtonLeft());

    public void RightButton() => SetSprite(Input.SpriteButtonRight());

    public void PauseButton() => SetSprite(Input.SpriteButtonPause());

    public void DashButton() => SetSprite(Input.SpriteButtonDash());

    public void ConfirmButton() => SetSprite(Input.SpriteButtonConfirm());

    public void CancelButton() => SetSprite(Input.SpriteButtonCancel());

    public void MapButton() => SetSprite(Input.SpriteButtonMap());

    public void InteractButton() => SetSprite(Input.SpriteButtonInteractNPC());

    public void ChangedControllerKeys() => swapButtoSprite.Raise();

    protected override void Start()
    {
        Input.OnChangeControllerKeys += ChangedControllerKeys;
        swapButtoSprite.Raise();
        var (touchInUse, buttonsShown) = (Input.mobileControllerEnabled, Input.showTouchCOntroller);
        if ((hideOnMobile && touchInUse && buttonsShown) || (forceHideOnMobile && buttonsShown))
        {
            Entity.SetActive(false);
        }

        if (hideParentOnMobile && touchInUse && buttonsShown)
        {
            Entity.Parent!.SetActive(false);
        }

        initialized = true;
    }

    protected override void OnEnable()
    {
        if (!initialized)
        {
            return;
        }

        Input.OnChangeControllerKeys += ChangedControllerKeys;
        swapButtoSprite.Raise();
        if (hideOnMobile && Input is { mobileControllerEnabled: true, showTouchCOntroller: true })
        {
            Entity.SetActive(false);
        }
    }

    protected override void OnDisable() => GameInputManager.Instance?.OnChangeControllerKeys -= ChangedControllerKeys;
}
