namespace Tuvik.Game.World.Blocks;

/// <summary>A tile of sand that crumbles slowly when the hero touches it, and at once under a stomp or a dash.</summary>
public sealed class SandTileObj : Behaviour, IDestructible
{
    private const string SlowCrumble = "BreakingSandTile";
    private const string FastCrumble = "BreakingSandTileWithStomp";

    public Animator animator = null!;
    public Collider col = null!;

    /// <summary>Its <see cref="SandTile"/> triggers, which have done their work once it crumbles.</summary>
    public Entity[] triggers = [];

    /// <summary>Whether the fast crumble has begun.</summary>
    public bool destroying { get; private set; }

    public void CollideWithTuvik(int stompState)
    {
        if (destroying)
        {
            return;
        }

        if (stompState is ContactCode.Landing or ContactCode.Sand)
        {
            Crumble(SlowCrumble);
            return;
        }

        if (stompState == ContactCode.Dash)
        {
            Current.Hero?.AddDashTimer();
        }
        else
        {
            // The stomping hero falls through at once.
            col.Enabled = false;
        }

        DestroyIt();
    }

    /// <summary>Starts the fast crumble, whose clip decides when the tile stops being solid.</summary>
    public void DestroyIt()
    {
        destroying = true;
        Crumble(FastCrumble);
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(Entity.Tag == ContactCode.SandTag, this, $"needs the tag {ContactCode.SandTag}");
        animator.RequireEvent(check, SlowCrumble, nameof(DestroyIt));
        animator.RequireEvent(check, FastCrumble, nameof(Entity.Destroy));
    }

    private void Crumble(string state)
    {
        animator.Play(state);
        Array.ForEach(triggers, trigger => trigger.SetActive(false));
    }
}
