namespace Tuvik.Game.Runner;

/// <summary>A decoration that reacts when the runner's copy brushes past it.</summary>
public sealed class NpcObjIntro : Behaviour
{
    public Animator anim = null!;
    public string animationName = "hit";

    /// <summary>Whether it reacts only once, and then keeps the last pose.</summary>
    public bool mantainState = true;

    private bool hasHitted;

    private bool IsSpent => mantainState && hasHitted;

    public void TuvikEnter()
    {
        if (!IsSpent)
        {
            anim.Play(animationName);
        }

        hasHitted = true;
    }

    protected override void OnEnable()
    {
        if (IsSpent)
        {
            anim.Play(animationName, at: 1);
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<TuvikIntro>() is not null)
        {
            TuvikEnter();
        }
    }

    protected override void Check(ContentCheck check) => anim.RequireStates(check, animationName);
}
