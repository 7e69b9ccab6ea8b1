namespace Tuvik.Game.World.Blocks;

/// <summary>A block that shrugs off stomps and crumbles under a dash, leaving its rubble in the room.</summary>
public sealed class TuvikRockBlock : Behaviour, IDestructible
{
    private const string Crumble = "Destroy";

    public SpriteRenderer picture = null!;
    public Collider[] colliders = [];
    public Animator[] animators = [];

    public void CollideWithTuvik(int stompState) => this.BreakUnderDash(stompState);

    public void DestroyIt()
    {
        Array.ForEach(colliders, collider => collider.Enabled = false);
        Array.ForEach(animators, animator => animator.Play(Crumble));
    }

    // Its template's order is that of blocks at the floor of the world; each row higher is drawn over the row below.
    protected override void Wake() => picture.order += (int)Position.Y;

    protected override void Check(ContentCheck check) =>
        Array.ForEach(animators, animator => animator.RequireStates(check, Crumble));
}
