namespace Tuvik.Game.Enemies.Shooters;

/// <summary>Rises through anything, turns over at the top of its arc, and splashes on what it falls on.</summary>
public sealed class SpitterBall : EnemySpike
{
    private const string Splash = "SpitterBallSplash";

    /// <summary>Seconds without a collider, so that it spares a hero who is just landing on the spitter.</summary>
    private const float Grace = 0.2f;

    public Collider ballcollider = null!;

    /// <summary>Its gravity scale.</summary>
    public float FallSpeed = 3;

    /// <summary>The velocity that it keeps once it falls as fast.</summary>
    public Vector2 fallVelocityLimiter;

    private bool colided;

    private bool fliped
    {
        get => Entity.LocalScale.Y < 0;
        set => Entity.LocalScale = Entity.LocalScale with { Y = MathF.CopySign(Entity.LocalScale.Y, value ? -1 : 1) };
    }

    protected override void OnEnable()
    {
        (fliped, colided, Body.gravityScale) = (false, false, FallSpeed);
        Run(EnableCollider());
    }

    protected override void Update()
    {
        if (colided)
        {
            return;
        }

        if (!fliped)
        {
            fliped = Body.VelocityY < 0;
        }
        else if (Body.VelocityY < fallVelocityLimiter.Y)
        {
            Body.Velocity = fallVelocityLimiter;
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (fliped)
        {
            (fliped, colided, Body.gravityScale, Body.Velocity) = (false, true, 0, default);
            Anim.Play(Splash);
            Earshot.Play("event:/SFX/Enemies/MonstersTrail/SpitterSplash", Position);
        }
    }

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Splash);

    private Routine EnableCollider()
    {
        ballcollider.Enabled = false;
        yield return Wait.Seconds(Grace);
        ballcollider.Enabled = true;
    }
}
