namespace Tuvik.Game.Enemies;

/// <summary>The probes of everything that walks to and fro.</summary>
public static class Patrol
{
    private const float FeelRadius = 0.1f;

    /// <param name="feet">The walker's own position, which lies a little inside the floor that it stands on.</param>
    public static Footing Look(Vector2 feet, Vector2 nose, LayerMask walls, Vector2 nextStep, LayerMask ground) =>
        Probe.Point(nose, walls) is not null ? Footing.Wall
        : Probe.Point(nextStep, ground) is not null ? Footing.Ground
        : Probe.Point(feet, ground) is not null ? Footing.Ledge
        : Footing.Air;

    public static bool FeelsWall(Vector2 nose, Vector2 forward, LayerMask walls) =>
        Probe.Ray(nose, forward, FeelRadius, walls) is not null;

    public static bool FeelsGround(Vector2 point, LayerMask ground) => Probe.Circle(point, FeelRadius, ground) is not null;
}
