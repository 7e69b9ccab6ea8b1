namespace Tuvik.Game.World;

/// <summary>Lays out the colliders and tiled pictures of objects whose size a room chooses.</summary>
internal static class Sizing
{
    /// <summary>What a tiled sprite is larger than its shape, for the outline: four pixels on each side.</summary>
    private const float Bleed = 8 / Sprite.PixelsPerUnit;

    public static void Cover(this BoxCollider collider, Rect area) => (collider.size, collider.offset) = (area.Size, area.Centre);

    /// <summary>For a sprite drawn about its centre, on a child of the object in whose space the area lies.</summary>
    public static void Cover(this SpriteRenderer picture, Rect area)
    {
        picture.Entity.LocalPosition = area.Centre;
        picture.Resize(area.Size);
    }

    public static void Resize(this SpriteRenderer picture, Vector2 size) => picture.size = size + new Vector2(Bleed);

    public static void Widen(this SpriteRenderer picture, float width) =>
        picture.size = new Vector2(width + Bleed, picture.sprite!.Size.Y);
}
