namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>How the wave of a stomp travels, the fire form's and the double's alike.</summary>
internal static class GroundWave
{
    private const float GapProbeLength = 0.1f;

    private static readonly Vector2 WallProbe = new(0, 0.25f);
    private static readonly Vector2 GapProbe = new(0.5f, 0);

    /// <summary>Moves a wave one step the way it faces, and switches it off at a wall or a gap.</summary>
    /// <param name="sight">How far ahead a wall ends it.</param>
    public static void Roll(Entity wave, float speed, float sight, LayerMask ground)
    {
        var heading = new Vector2(wave.LocalScale.X, 0);
        var blocked = Probe.Ray(wave.Position + WallProbe, heading, sight, ground) is not null;
        wave.Position += heading * speed * Clock.StepLength;
        if (blocked || Probe.Ray(wave.Position + GapProbe, -Vector2.UnitY, GapProbeLength, ground) is null)
        {
            wave.SetActive(false);
        }
    }
}
