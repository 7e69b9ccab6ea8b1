namespace Tuvik.Game.Enemies.Eyes;

/// <summary>An eye that stays put and fires a beam along the floor or straight up, after a warning line.</summary>
public sealed class EnemyAtomEye : WatchfulEnemy
{
    private const string BeamEnd = "AtomEyeBeam_End";

    /// <summary>The beam's length where no wall stops it: more than the view is wide.</summary>
    private const float OpenBeam = 24;

    /// <summary>Seconds that the beam burns, and seconds of rest after it.</summary>
    public float attackDuration = 1, idleTime = 4;

    /// <summary>Seconds that the warning line shows before a level beam, and before an upright one.</summary>
    public float laserFeedbackDurationHorizontal = 0.6f, laserFeedbackDurationVertical = 0.3f;

    /// <summary>How far it watches to either side (x) and upward (y).</summary>
    public Vector2 attackRange = new(6, 6);

    /// <summary>The thickness of both watched strips.</summary>
    public float width = 3;

    /// <summary>The line of sight runs this far from the feet at both ends.</summary>
    public Vector2 offset = new(0, 1);

    /// <summary>Half the thickness of the line of sight.</summary>
    public float raycastRadius = 0.35f;

    /// <summary>How far along the beam its collider is moved.</summary>
    public float colliderOffset = 0.25f;

    public Entity beanPointFront = null!, beanPointUp = null!;
    public SpriteRenderer beanRenderer = null!;
    public BoxCollider beanCol = null!;
    public Animator _beanAnimator = null!;

    /// <summary>The warning line.</summary>
    public SpriteRenderer preBeanObj = null!;

    private bool isFrontAtack = true;

    /// <summary>Measures the beam, and shows the warning line in its place.</summary>
    [ClipMark("AtomEyeFront")]
    [ClipMark("AtomEyeUp")]
    public void TurnBeanOn()
    {
        var point = isFrontAtack ? beanPointFront : beanPointUp;
        var length = Probe.Ray(point.Position, point.Right * dir, Probe.Unlimited, whatIsWall)?.Distance ?? OpenBeam;
        Lay(beanRenderer, point, length);
        Lay(preBeanObj, point, length);
        beanCol.size = beanCol.size with { X = length };
        beanCol.offset = beanCol.offset with { X = length / 2 + colliderOffset };
        preBeanObj.Entity.SetActive(true);
        Mark();
    }

    [ClipMark(BeamEnd)]
    public void BeanFadeEnd()
    {
        beanRenderer.Entity.SetActive(false);
        Mark();
    }

    protected override void Start() => Run(Guard());

    protected override bool Sees(Vector2 hero)
    {
        var gap = hero - Position;
        var (across, up) = (MathF.Abs(gap.X), MathF.Abs(gap.Y));
        var beside = across <= attackRange.X && up <= width / 2;
        var above = gap.Y > 0 && up <= attackRange.Y && across <= width / 2;
        return (beside || above)
            && Probe.BoxCast(Position + offset, new Vector2(2 * raycastRadius), gap, gap.Length(), whatIsWall) is null;
    }

    private static void Lay(SpriteRenderer strip, Entity point, float length)
    {
        (strip.Entity.LocalPosition, strip.Entity.LocalAngle) = (point.LocalPosition, point.LocalAngle);
        strip.size = strip.size with { X = length };
    }

    private Routine Guard()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            TakeAim();
            yield return UntilMark(nameof(TurnBeanOn));
            yield return Wait.Seconds(isFrontAtack ? laserFeedbackDurationHorizontal : laserFeedbackDurationVertical);
            ActivateBean();
            yield return Wait.Seconds(attackDuration);
            TurnBeanOff();
            yield return UntilMark(nameof(BeanFadeEnd));
            Anim.Set("Attacking", false);
            yield return Wait.Seconds(idleTime);
        }
    }

    private void TakeAim()
    {
        Alert();
        FaceHero();
        isFrontAtack = HeroPosition - Position is not { } gap || MathF.Abs(gap.X) > gap.Y;
        Anim.Set("IsFront", isFrontAtack);
        Anim.Set("Attacking", true);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/AtomTemple/PyramidEye");
    }

    private void ActivateBean()
    {
        preBeanObj.Entity.SetActive(false);
        beanRenderer.Entity.SetActive(true);
    }

    private void TurnBeanOff() => _beanAnimator.Restart(BeamEnd);
}
