namespace Tuvik.Game.Framework.Input.Prompts;

/// <summary>Shows a key or a button: as its glyph or, when it has none, as its name on a blank key.</summary>
public sealed class KeyGlyph : Behaviour
{
    public Picture rend = null!;

    /// <summary>The key's name. Its parent is the blank key.</summary>
    public Label text = null!;

    public void SetSprite(GameInputManager.RequestInputResourceData req)
    {
        rend.sprite = req.sprite;
        rend.Entity.SetActive(req.sprite is not null);
        text.Text = req.keyName ?? "";
        text.Entity.Parent!.SetActive(req is { sprite: null, keyName: not null });
    }
}
