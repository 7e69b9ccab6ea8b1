namespace Tuvik.Game.World.Zones;

/// <summary>A platform that shrinks back to its root, at its right end, while the hero stands on it, then regrows.</summary>
public sealed class Tentaculo : Behaviour
{
    /// <summary>Seconds for which it goes on shrinking after a touch.</summary>
    private const float Flinch = 0.2f;

    private const float ShortestSolid = 0.5f;

    /// <summary>Tiles a second.</summary>
    public float hideVel, unhideVel;

    /// <summary>The full length, in tiles.</summary>
    public float size = 2;

    public SpriteRenderer _spriteRenderer = null!;
    public BoxCollider _collider = null!;

    private double shyUntil;

    public float Length { get; private set; }

    protected override void Wake() => Stretch(size);

    protected override void OnContact(Contact contact)
    {
        if (Current.Hero is not { grounded: true } hero || contact.Other.Entity != hero.Entity)
        {
            return;
        }

        if (Clock.Now >= shyUntil)
        {
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Tentacle");
        }

        shyUntil = Clock.Now + Flinch;
    }

    protected override void Update()
    {
        var (target, speed) = Clock.Now < shyUntil ? (0, hideVel) : (size, unhideVel);
        if (Length != target)
        {
            Stretch(Calc.MoveTowards(Length, target, speed * Clock.Delta));
        }
    }

    protected override void Check(ContentCheck check) => check.Require(size >= 2, this, "is at least 2 long");

    private void Stretch(float length)
    {
        var solid = MathF.Max(length, ShortestSolid);
        (Length, _collider.size.X, _collider.offset.X) = (length, solid, -solid / 2);
        (_spriteRenderer.size.X, _spriteRenderer.Enabled) = (length, length > 0);
        _collider.Enabled = length > ShortestSolid;
    }
}
