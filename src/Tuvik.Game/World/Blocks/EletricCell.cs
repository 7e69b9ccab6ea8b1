using Tuvik.Game.Hero.Forms;
using static Tuvik.Game.Hero.Movement.Acrobat;

namespace Tuvik.Game.World.Blocks;

/// <summary>
/// A block that breaks, and its neighbours after it, at the electric form's touch, and throws back every other.
/// </summary>
public sealed class EletricCell : Behaviour, IDestructible
{
    private const string Discharge = "EnergyCellDestroy";

    /// <summary>How far the break spreads, in cell widths from the centre: to the eight cells around.</summary>
    private const float ChainReach = 0.75f;

    public BoxCollider coll = null!;
    public Animator anim = null!;

    /// <summary>The sparks of a shock.</summary>
    public Entity effect = null!;

    public Vector2 tuvikRecoilPower = new(7, 5);
    public float timeToExplodeNeighbor = 0.2f;

    private int plainLayer;
    private int targetLayer;
    private bool isVisible;

    /// <summary>Whether the electric form is pressed against it.</summary>
    private bool tuvikIsColliding;

    /// <summary>Whether it is breaking. It stays solid until its clip ends.</summary>
    public bool activated { get; private set; }

    private static bool HeroIsElectric => Current.Hero is EletricTuvikController;

    /// <summary>No stomp or dash harms it; it answers to the body's own touch.</summary>
    public void CollideWithTuvik(int stompState)
    {
    }

    public void DestroyIt() => Entity.Destroy();

    public void DisableObject() => Entity.Destroy();

    /// <summary>The step of a chain that reaches it.</summary>
    public void ActivateBox() => ActivateBox(byExplosion: false);

    /// <param name="byExplosion">Whether a neighbour's break reached it, which breaks it a moment later.</param>
    public void ActivateBox(bool byExplosion)
    {
        if (activated)
        {
            return;
        }

        if (byExplosion)
        {
            After(timeToExplodeNeighbor, ActivateBox);
            return;
        }

        activated = anim.Enabled = true;
        List<Collider> around = [];
        Probe.CircleAll(Position, coll.size.X * ChainReach, LayerMask.Of(Entity.Layer), around);
        foreach (var cell in around.Select(collider => collider.Entity.Get<EletricCell>()))
        {
            cell?.ActivateBox(byExplosion: true);
        }

        anim.Restart(Discharge);
    }

    protected override void Wake() =>
        (plainLayer, targetLayer) = (Layers.Named("Collectables"), Layers.Named("EletricTargetPhysic"));

    protected override void Step()
    {
        var wanted = HeroIsElectric ? targetLayer : plainLayer;
        if (isVisible && Entity.Layer != wanted)
        {
            Entity.Layer = wanted;
        }
    }

    protected override void OnBecameVisible() => isVisible = anim.Enabled = true;

    // A breaking cell needs its clip to the end, seen or not.
    protected override void OnBecameInvisible() => (isVisible, anim.Enabled) = (false, activated);

    protected override void OnContactBegin(Contact contact)
    {
        if (!contact.Other.IsHero())
        {
            return;
        }

        if (HeroIsElectric)
        {
            tuvikIsColliding = true;
            ActivateBox(byExplosion: false);
        }
        else
        {
            Shock();
        }
    }

    protected override void OnContact(Contact contact)
    {
        if (!tuvikIsColliding || !contact.Other.IsHero())
        {
            return;
        }

        if (!HeroIsElectric)
        {
            // The player left the electric form while pressed against it.
            tuvikIsColliding = false;
            Shock();
        }
        else if (Current.Hero!._tuvikState == TuvikState.SecondAbility)
        {
            ActivateBox(byExplosion: false);
        }
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Other.IsHero())
        {
            tuvikIsColliding = false;
        }
    }

    protected override void Check(ContentCheck check) => anim.RequireEvent(check, Discharge, nameof(DisableObject));

    /// <summary>Throws the hero back from it, with sparks.</summary>
    private void Shock()
    {
        Current.Hero!.Recoil(Position.X, tuvikRecoilPower);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/EnergyCellShock");
        effect.Reactivate();
    }
}
