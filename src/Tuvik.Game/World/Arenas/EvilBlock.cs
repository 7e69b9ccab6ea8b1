namespace Tuvik.Game.World.Arenas;

/// <summary>The seal of an arena's exit. It reaches from the ground below where it is put to the ground above.</summary>
public sealed class EvilBlock : Behaviour
{
    public BoxCollider solid = null!;
    public SpriteRenderer picture = null!;
    public ParticleEmitter wisps = null!;
    public LayerMask ground;

    /// <summary>The shards of each tile.</summary>
    public Template shards = null!;

    private float height;

    public void Shatter()
    {
        for (var y = 0.5f; y < height; y++)
        {
            shards.Create(Position + new Vector2(0, y));
        }

        Entity.Destroy();
    }

    protected override void Wake()
    {
        var inside = Position + new Vector2(0, 0.5f);
        var room = Current.Room.tileMap.Bounds;
        solid.Enabled = false;
        var floor = Probe.Ray(inside, -Vector2.UnitY, room.Height, ground)?.Point.Y ?? room.Min.Y;
        var roof = Probe.Ray(inside, Vector2.UnitY, room.Height, ground)?.Point.Y ?? room.Max.Y;
        (Position, height) = (Position with { Y = floor }, roof - floor);

        var column = new Rect(new Vector2(-0.5f, 0), new Vector2(0.5f, height));
        solid.Cover(column);
        wisps.Cover(column);
        picture.size.Y = height;
        solid.Enabled = true;
    }
}
