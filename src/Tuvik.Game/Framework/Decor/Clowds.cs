namespace Tuvik.Game.Framework.Decor;

/// <summary>A cloud that drifts across the room and comes back in on the other side.</summary>
public sealed class Clowds : Behaviour
{
    private const float CheckSeconds = 1;

    /// <summary>Units a second; negative drifts left.</summary>
    public float vel;

    public Body _rigid = null!;
    public SpriteRenderer _renderer = null!;

    protected override void Start()
    {
        _rigid.VelocityX = vel;
        Repeat(CheckSeconds, CheckSeconds, Wrap);
    }

    private void Wrap()
    {
        var width = _renderer.sprite!.Size.X * MathF.Abs(Entity.Scale.X);
        var room = Current.Room.tileMap.Bounds;
        var (left, right) = (room.Min.X - width, room.Max.X + width);
        if (vel < 0 ? Position.X < left : Position.X > right)
        {
            Position = Position with { X = vel < 0 ? right : left };
        }
    }
}
