namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>Finds the King a place beside the hero, inside a box, and never on one side three times running.</summary>
public sealed class KingPlacement : Behaviour
{
    private const int LongestStreak = 2;

    public NightmareKingBoss king = null!;

    /// <summary>The corners of the box.</summary>
    public Vector2 sceneDownLeft = new(3, 3), sceneUpRight = new(22, 18);

    /// <summary>The signed count of the last draws that fell on one side.</summary>
    private int lastDir;

    /// <summary>The point at a distance from the hero: on a newly drawn side, or on the side from which the King faces him.</summary>
    public Vector2 ReturnPositionRelative(Vector2 distance, bool changeSide)
    {
        if (Current.Hero?.Position is not { } hero)
        {
            return Position;
        }

        var side = changeSide ? SideWithRoom(hero, distance, DrawSide()) : -king.dir;
        return Vector2.Clamp(hero + new Vector2(distance.X * side, distance.Y - king.size / 2), sceneDownLeft, sceneUpRight);
    }

    /// <summary>Puts the King at <see cref="ReturnPositionRelative"/>, if there is a hero.</summary>
    public void TranslateToTuvik(Vector2 distance, bool changeSide)
    {
        if (Current.Hero is not null)
        {
            king.Position = ReturnPositionRelative(distance, changeSide);
        }
    }

    /// <summary>Whether the hero stands right of the room's middle.</summary>
    public bool TuvikIsRight() => Current.Hero is { } hero && hero.Position.X > Current.Room.tileMap.Bounds.Centre.X;

    public float ClampX(float x) => Math.Clamp(x, sceneDownLeft.X, sceneUpRight.X);

    private int DrawSide()
    {
        var side = Math.Abs(lastDir) >= LongestStreak ? -Math.Sign(lastDir) : Rng.Range(0, 2) * 2 - 1;
        lastDir = Math.Sign(lastDir) == side ? lastDir + side : side;
        return side;
    }

    private int SideWithRoom(Vector2 hero, Vector2 distance, int side)
    {
        if (Fits(side))
        {
            return side;
        }

        return lastDir = Fits(-side) ? -side : TuvikIsRight() ? 1 : -1;

        bool Fits(int way) => CheckPosition(hero + distance with { X = distance.X * way });
    }

    private bool CheckPosition(Vector2 point) => Vector2.Clamp(point, sceneDownLeft, sceneUpRight) == point;
}
