using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.World.Movables;

/// <summary>A block that slides a fixed distance and back.</summary>
public sealed class MovingBlock : MovableBlock
{
    private const float CogDegreesPerUnit = -120;

    /// <summary>Tiles up, or to the right when it is rotated; negative for the other way.</summary>
    public int moveDistance = 2;

    public Entity cog = null!;

    private bool tuvikIsColliding;

    protected override void TakePose()
    {
        base.TakePose();
        var size = new Vector2(blockWidth, blockHeight);
        var area = new Rect(Vector2.Zero, rotated ? new Vector2(size.Y, size.X) : size);
        blockCollider.Cover(area);
        blockRenderer.Cover(area);
    }

    protected override void Lay(float t)
    {
        var before = Position;
        Position = initialPosition + (rotated ? Vector2.UnitX : Vector2.UnitY) * moveDistance * t;
        cog.LocalAngle = CogDegreesPerUnit * moveDistance * t;

        // Physics carries whoever stands on it, but not one who clings to its side.
        if (tuvikIsColliding && Current.Hero is { _tuvikState: Acrobat.TuvikState.WallSliding } hero)
        {
            hero.parts.SlideTo(hero.Position + Position - before);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        tuvikIsColliding |= contact.Other.IsHero();
    }

    protected override void OnContactEnd(Contact contact) => tuvikIsColliding &= !contact.Other.IsHero();
}
