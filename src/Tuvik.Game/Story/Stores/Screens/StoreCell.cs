using Tuvik.Engine.Rendering;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>One thing on offer: an item, an upgrade or a fight. Each screen uses the parts that its cells have.</summary>
public sealed class StoreCell : Behaviour
{
    public Button button = null!;
    public Picture frame = null!;

    /// <summary>The frame by <see cref="Standing"/>.</summary>
    public Sprite[] frameSprites = [];

    public Picture? icon;

    /// <summary>The icon's tint while the thing cannot be used.</summary>
    public Color dimColor = Color.White;

    public Label? caption;
    public PriceTag? price;

    /// <summary>Marks an equipped item, or a fight won with a full combo.</summary>
    public Entity? mark;

    /// <summary>Plays "Bought".</summary>
    public Animator? anim;

    public enum Standing
    {
        OnOffer,
        Owned,
        Equipped,
    }

    public void Show(Sprite picture, Standing standing, bool dimmed)
    {
        frame.sprite = frameSprites[(int)standing];
        icon?.sprite = picture;
        icon?.color = dimmed ? dimColor : Color.White;
        mark?.SetActive(standing == Standing.Equipped);
    }

    public void Celebrate() => anim?.Restart("Bought");
}
