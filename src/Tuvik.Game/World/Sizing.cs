namespace Tuvik.Game.World;

/// <summary>Lays out the colliders, tiled pictures and emitters of objects whose size a room chooses.</summary>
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

    /// <summary>Spreads an emitter on a child over an area. Its authored rate is taken to be for one tile.</summary>
    public static void Cover(this ParticleEmitter emitter, Rect area)
    {
        emitter.Entity.LocalPosition = area.Centre;
        emitter.area = area.Size;
        emitter.rate *= MathF.Max(1, area.Width) * MathF.Max(1, area.Height);
    }

    public static void Resize(this SpriteRenderer picture, Vector2 size) => picture.size = size + new Vector2(Bleed);

    public static void Widen(this SpriteRenderer picture, float width) =>
        picture.size = new Vector2(width + Bleed, picture.sprite!.Size.Y);
}
