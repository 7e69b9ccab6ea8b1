namespace Tuvik.Game.World.Blocks;

/// <summary>A box whose fuse a stomp, a dash or a neighbour's blast lights, and which the fire form sets off at once.</summary>
public sealed class ExplosiveBox : Behaviour, IDestructible
{
    private const string Counting = "ExplosiveBoxCounting";
    private const string ChainCounting = "ExplosiveBoxCounting1";
    private const string Exploding = "ExplosiveBoxExploding";

    public Animator _animator = null!;
    public Collider _collider = null!;

    /// <summary>Seconds of the fuse that the hero lights. The counting clips are one second long.</summary>
    public float timeToExplode;

    /// <summary>Seconds of the fuse that a blast lights.</summary>
    public float timeToExplodeByExplosions;

    /// <summary>Whether the fuse is lit, or the box has gone off.</summary>
    public bool activated { get; private set; }

    public void CollideWithTuvik(int stompState)
    {
        if (stompState == ContactCode.Dash && Current.Save.activeTuvik == God.Tuviks.FireTuvik)
        {
            Current.Hero?.AddDashTimer();
            if (!activated)
            {
                Detonate();
            }
        }
        else if (stompState is ContactCode.Stomp or ContactCode.Dash)
        {
            Current.Hero?.BrakeBoxJump();
            ActivateBox();
        }
    }

    public void DestroyIt() => Detonate();

    public void ActivateBox()
    {
        if (!activated)
        {
            Play(Counting, 1 / timeToExplode);
        }
    }

    /// <param name="firstStateChain">Lights only an idle box, as the hero would; otherwise starts the chain's short fuse afresh.</param>
    public void ActivateBoxByExplosion(bool firstStateChain)
    {
        if (firstStateChain)
        {
            ActivateBox();
        }
        else
        {
            Play(ChainCounting, 1 / timeToExplodeByExplosions);
        }
    }

    public void Detonate()
    {
        _collider.Enabled = false;
        Play(Exploding, speed: 1);
        Current.Manager?.ShakeFx();
    }

    public void DisableObject() => Entity.Destroy();

    protected override void Check(ContentCheck check)
    {
        check.Require(timeToExplode > 0 && timeToExplodeByExplosions > 0, this, "both fuses must be longer than 0");
        _animator.RequireEvent(check, Counting, nameof(Detonate));
        _animator.RequireEvent(check, ChainCounting, nameof(Detonate));
        _animator.RequireEvent(check, Exploding, nameof(DisableObject));
    }

    private void Play(string state, float speed)
    {
        activated = true;
        _animator.speed = speed;
        _animator.Restart(state);
    }
}
