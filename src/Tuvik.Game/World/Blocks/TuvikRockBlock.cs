namespace Tuvik.Game.World.Blocks;

/// <summary>A block that shrugs off stomps and crumbles under a dash, leaving its rubble in the room.</summary>
public sealed class TuvikRockBlock : Behaviour, IDestructible
{
    private const string Crumble = "Destroy";

    /// <summary>How many drawing orders the blocks have above the lowest of them.</summary>
    private const int OrderSpan = 18;

    public SpriteRenderer picture = null!;
    public Collider[] colliders = [];
    public Animator[] animators = [];

    public void CollideWithTuvik(int stompState) => this.BreakUnderDash(stompState);

    public void DestroyIt()
    {
        Array.ForEach(colliders, collider => collider.Enabled = false);
        Array.ForEach(animators, animator => animator.Play(Crumble));
    }

    protected override void Wake() => picture.order += Math.Clamp((int)Position.Y, 0, OrderSpan);

    protected override void Check(ContentCheck check) =>
        Array.ForEach(animators, animator => animator.RequireStates(check, Crumble));
}
