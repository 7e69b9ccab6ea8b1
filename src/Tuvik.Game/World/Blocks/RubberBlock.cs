/*
 * Builds a block of any size from currentSize and currentHeight: Wake fits the solid body, the
 * picture, four thin face triggers and the shards to that one area. TuvikRecoil takes the face
 * that was touched and hands the hero the forces to bounce with, while this block stays whole. It
 * breaks through DestroyIt, which a dash can bring about, or a stomp close to the edge of the
 * block next to it.
 */
using Tuvik.Game.Hero.Forms;

namespace Tuvik.Game.World.Blocks;

/// <summary>A jelly block, with its origin at its lower left corner, that throws the hero back from each of its faces.</summary>
public sealed class RubberBlock : Behaviour, IDestructible
{
    private const string Wobble = "RubberBlockBounce";
    private const float BodyInset = 0.075f;
    private const float FaceThickness = 0.05f;
    private const float FaceInset = 0.1f;
    private const float PictureMargin = 0.4f;

    /// <summary>A stomp this near to an edge also breaks the jelly beyond it.</summary>
    private const float EdgeReach = 0.25f;

    /// <summary>Width in tiles.</summary>
    public float currentSize = 1;

    public float currentHeight = 1;

    /// <summary>The launch off the top.</summary>
    public float jumpForce;

    /// <summary>The speed off a side.</summary>
    public float rubberForceX;

    /// <summary>The speed off the underside.</summary>
    public float rubberForceY;

    public LayerMask thisMask;
    public Animator _anim = null!;
    public SpriteRenderer spriteRenderer = null!;
    public BoxCollider _collider = null!;
    public BoxCollider leftTrigger = null!;
    public BoxCollider rightTrigger = null!;
    public BoxCollider topTrigger = null!;
    public BoxCollider bottomTrigger = null!;
    public ParticleEmitter particleObject = null!;

    private Vector2 Size => new(currentSize, currentHeight);

    public void TuvikRecoil(RubberFace pos)
    {
        // With no hero, or a fire form in its second ability, the touch has no effect at all: no
        // wobble, sound or bounce.
        if (Current.Hero is not { } hero || hero is FireTuvikController { InSecondAbility: true })
        {
            return;
        }

        _anim.Restart(Wobble);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/JelloBounce");
        if (hero.stomped && pos == RubberFace.Top)
        {
            NeighbourUnder(hero.Position.X)?.DestroyIt();
        }

        hero.RubberHorizontalBounce(this, pos, rubberForceX, rubberForceY, jumpForce);
    }

    public void CollideWithTuvik(int stompState) => this.BreakUnderDash(stompState);

    public void DestroyIt()
    {
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/JelloDestroy");
        // The shards are detached before they are switched on, so that they do not go with the
        // block destroyed just below.
        particleObject.Entity.SetParent(null);
        particleObject.Entity.SetActive(true);
        Entity.Destroy();
    }

    protected override void Wake()
    {
        var area = new Rect(Vector2.Zero, Size);
        _collider.Cover(area.Grown(-BodyInset));
        spriteRenderer.Entity.LocalPosition = area.Centre;
        spriteRenderer.size = Size + new Vector2(PictureMargin);
        LayFaces(area);
        SetParticles(area);
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(currentSize >= 1 && currentHeight >= 1, this, "is at least one tile each way");
        _anim.RequireStates(check, Wobble);
    }

    /// <summary>
    /// Each strip lies just outside the tile area, while the solid body is inset within it. For a
    /// block 2 wide and 1 high, the left strip spans x from -0.05 to 0 and y from 0.1 to 0.9, and
    /// the top one y from 1 to 1.05. The shortened ends keep two faces from meeting at a corner.
    /// </summary>
    private void LayFaces(Rect area)
    {
        var upright = new Vector2(FaceThickness, area.Height - 2 * FaceInset);
        var level = new Vector2(area.Width - 2 * FaceInset, FaceThickness);
        var reach = (area.Size + new Vector2(FaceThickness)) / 2;
        leftTrigger.Cover(Rect.FromCentre(area.Centre - reach * Vector2.UnitX, upright));
        rightTrigger.Cover(Rect.FromCentre(area.Centre + reach * Vector2.UnitX, upright));
        bottomTrigger.Cover(Rect.FromCentre(area.Centre - reach * Vector2.UnitY, level));
        topTrigger.Cover(Rect.FromCentre(area.Centre + reach * Vector2.UnitY, level));
    }

    private void SetParticles(Rect area)
    {
        particleObject.Entity.LocalPosition = area.Centre;
        particleObject.area = area.Grown(-0.25f).Size;
        // Grows with the area: 20 for a single tile, 30 for one that is 2 wide.
        particleObject.burst = (int)(area.Height * (area.Width + 1) * 10);
    }

    /// <summary>
    /// Looks half a tile past the nearer side, in the top row, and gives null if x is not close
    /// enough to an edge or no jelly is found. With the left edge at 10 and a width of 2, the
    /// centre is 11 and the limit 0.75: x = 11.8 probes at 12.5, x = 10.1 at 9.5, and x = 11.5
    /// gives null.
    /// </summary>
    private RubberBlock? NeighbourUnder(float x)
    {
        var topRow = Position + new Vector2(currentSize / 2, currentHeight - 0.5f);
        var beyond = topRow + new Vector2(MathF.CopySign(currentSize / 2 + 0.5f, x - topRow.X), 0);
        return MathF.Abs(x - topRow.X) > currentSize / 2 - EdgeReach
            ? Probe.Point(beyond, thisMask)?.Entity.Get<RubberBlock>()
            : null;
    }
}
