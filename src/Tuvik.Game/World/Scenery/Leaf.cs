/*
 * Starts the leaf beyond the right edge of the view, and puts it back there with a fresh velocity
 * once it drops below the view or drifts far to the left. The body's velocity carries it, while
 * Update only looks, on every tenth tick, whether it is due to return.
 */
namespace Tuvik.Game.World.Scenery;

/// <summary>A leaf that blows across the view from the right, again and again.</summary>
public sealed class Leaf : Behaviour
{
    private const int TicksBetweenLooks = 10;
    private static readonly string[] Tumbles = ["Fx_Leaf1", "Fx_Leaf2", "Fx_Leaf3"];

    public Body _rigid = null!;
    public Animator _anim = null!;

    protected override void Wake() => _anim.Play(Rng.Pick(Tumbles));

    protected override void Start() => Respawn();

    protected override void Update()
    {
        if (Clock.Ticks % TicksBetweenLooks != 0 || Camera.Main is not { } camera)
        {
            return;
        }

        if (Position.Y < camera.View.Min.Y)
        {
            Respawn();
        }

        // Well past the left edge, so that it never vanishes in sight.
        if (Position.X < camera.Position.X - 2 * camera.size)
        {
            Respawn();
        }
    }

    protected override void OnBecameVisible() => _anim.Enabled = true;

    protected override void OnBecameInvisible() => _anim.Enabled = false;

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, Tumbles);

    private void Respawn()
    {
        // An x above 1 is past the right edge of the view. With no main camera the leaf keeps its
        // place and only its velocity changes.
        Position = Camera.Main?.ToWorld(new Vector2(Rng.Range(1.05f, 1.3f), Rng.Value)) ?? Position;
        _rigid.Velocity = new Vector2(-Rng.Range(3, 7), -Rng.Range(0.5f, 1.5f));
    }
}
