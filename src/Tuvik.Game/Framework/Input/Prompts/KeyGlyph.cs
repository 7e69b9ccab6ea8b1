namespace Tuvik.Game.Framework.Input.Prompts;

/// <summary>Shows a key or a button: as its glyph or, when it has none, as its name on a blank key.</summary>
public sealed class KeyGlyph : Behaviour
{
    public Picture rend = null!;

    /// <summary>The blank key, which takes the input service's picture of one.</summary>
    public Picture blankKey = null!;

    /// <summary>The key's name, on the blank key.</summary>
    public Label text = null!;

    public void SetSprite(GameInputManager.RequestInputResourceData req)
    {
        rend.sprite = req.sprite;
        rend.Entity.SetActive(req.sprite is not null);
        text.Text = req.keyName ?? "";
        blankKey.sprite = Current.Input.keyboardBackgroundSprite;
        blankKey.Entity.SetActive(req is { sprite: null, keyName: not null });
    }
}
