/*
 * Launches the hero from a trigger, running one test both when an overlap begins and while it
 * lasts, so that a hero who enters rising still bounces once he falls inside.
 */
namespace Tuvik.Game.World.Bouncers;

/// <summary>Something that launches the hero when he comes down into its trigger.</summary>
public abstract class Bouncer : Behaviour
{
    private const float LeastFallSpeed = 1;

    public float jumpForce;
    public Animator _anim = null!;

    protected abstract string BounceState { get; }

    public void TuvikJump()
    {
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Mushroom");
        Current.Hero?.GenericJump(jumpForce);
        _anim.Restart(BounceState);
    }

    protected override void OnOverlapBegin(Collider other) => OnOverlap(other);

    protected override void OnOverlap(Collider other)
    {
        // The speed must be below -1: at -1 he is left alone, at -1.5 he bounces. IsHero goes
        // first because the read of his body needs a hero.
        if (other.IsHero() && Current.Hero!._rigidbody.VelocityY < -LeastFallSpeed)
        {
            TuvikJump();
        }
    }

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, BounceState);
}
