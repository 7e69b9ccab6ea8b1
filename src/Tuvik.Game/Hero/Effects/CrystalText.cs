namespace Tuvik.Game.Hero.Effects;

/// <summary>The number of crystals gained or lost, shown where it happened.</summary>
public sealed class CrystalText : Behaviour
{
    private const int LeastMultiKill = 2;

    public Label _textMesh = null!;
    public Vector2 offsset = new(0, 1);
    public SpriteRenderer? multiKillImage;

    /// <summary>The badges for two kills, three and so on. The last serves for all larger counts.</summary>
    public Sprite[] multikillSprites = [];

    public Animator anim = null!;

    /// <param name="comboHits">The kills that this gain pays for at once.</param>
    public void SetText(string text, Vector2 position, int comboHits)
    {
        _textMesh.Text = text;
        Position = position + offsset;
        var badge = Math.Min(comboHits - LeastMultiKill, multikillSprites.Length - 1);
        multiKillImage?.sprite = multikillSprites.ElementAtOrDefault(badge);
        Entity.SetActive(true);
    }

    /// <summary>Shows a text that stays until it is closed.</summary>
    public void SetDeathText(string text, Vector2 position)
    {
        SetText(text, position, comboHits: 0);
        anim.Play("StayOpen");
    }

    public void Close() => anim.Play("Close");

    protected override void Check(ContentCheck check) => anim.RequireStates(check, "StayOpen", "Close");
}
