using Request = Tuvik.Game.Framework.Input.GameInputManager.RequestInputResourceData;

namespace Tuvik.Game.Framework.Input.Prompts;

/// <summary>A prompt in the world, over a character, a door or a totem. It draws itself each time it is shown.</summary>
public sealed class ButtonSprite : Behaviour
{
    /// <summary>Draws the prompt: content binds it to the one request below whose action the prompt shows.</summary>
    public Signal swapButtoSprite = new();

    public KeyGlyph glyph = null!;

    private bool initialized;

    private static GameInputManager Input => Current.Input;

    public void SetSprite(Request req) => glyph.SetSprite(req);

    public void JumpButton() => SetSprite(Input.SpriteButtonJump());

    public void StompButton() => SetSprite(Input.SpriteButtonStomp());

    public void LeftButton() => SetSprite(Input.SpriteButtonLeft());

    public void RightButton() => SetSprite(Input.SpriteButtonRight());

    public void InteractButton() => SetSprite(Input.SpriteButtonInteractNPC());

    public void ChangedControllerKeys() => swapButtoSprite.Raise();

    protected override void OnEnable()
    {
        swapButtoSprite.Raise();
        if (initialized)
        {
            Input.OnChangeControllerKeys += ChangedControllerKeys;
        }
    }

    protected override void Start()
    {
        Input.OnChangeControllerKeys += ChangedControllerKeys;
        initialized = true;
    }

    protected override void OnDisable() => GameInputManager.Instance?.OnChangeControllerKeys -= ChangedControllerKeys;
}
