namespace Tuvik.Game.Bosses.Cat;

/// <summary>The cat's laser, which turns about its origin. It hurts exactly as far as it is drawn.</summary>
public sealed class CatBeam : Behaviour
{
    private const float Range = 50;

    public SpriteRenderer laserRenderer = null!;
    public BoxCollider laserCollider = null!;

    /// <summary>The sparks at its far end.</summary>
    public Entity tip = null!;

    /// <summary>How far it sinks into what it meets.</summary>
    public float laserEndOffset = 0.25f;

    public LayerMask whatIsWall;

    /// <summary>Fires for show, through a point.</summary>
    public void FireAt(Vector2 target)
    {
        Entity.Angle = (target - Position).Angle();
        SetLength(Vector2.Distance(Position, target) + 2 * laserEndOffset);
        TurnOn(hurts: false);
    }

    public void Fire(float angle)
    {
        SetLightSize(angle);
        TurnOn(hurts: true);
    }

    /// <summary>Turns to an angle, and reaches the first wall there.</summary>
    public void SetLightSize(float angle)
    {
        Entity.Angle = angle;
        SetLength((Probe.Ray(Position, Entity.Right, Range, whatIsWall)?.Distance ?? 0) + laserEndOffset);
    }

    public void TurnOff()
    {
        Current.Audio.LaserBeanOn(false);
        Entity.SetActive(false);
    }

    private void TurnOn(bool hurts)
    {
        laserCollider.Enabled = hurts;
        Current.Audio.LaserBeanOn(true);
        Entity.SetActive(true);
    }

    private void SetLength(float length)
    {
        laserRenderer.size.X = length;
        laserCollider.size = laserCollider.size with { X = length };
        laserCollider.offset = new Vector2(length / 2, 0);
        tip.LocalPosition = new Vector2(length - laserEndOffset, 0);
    }
}
