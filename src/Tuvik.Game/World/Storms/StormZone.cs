namespace Tuvik.Game.World.Storms;

/// <summary>A wind that pushes the hero sideways while he is in it. Its origin is its lower left corner.</summary>
public abstract class StormZone : Behaviour
{
    /// <summary>1 blows right and -1 left.</summary>
    public int direction = 1;

    /// <summary>The push, as a share of the hero's running speed.</summary>
    public float velInTheAir, velGrounded;

    public float windWidth = 3, windHeight = 3;
    public BoxCollider area = null!;
    public ParticleEmitter grains = null!;

    private bool tuvikIsInTheStorm;

    protected Rect Extent => new(Vector2.Zero, new Vector2(windWidth, windHeight));

    protected abstract void SetSize();

    protected override void Wake()
    {
        SetSize();
        grains.Cover(Extent.Moved(new Vector2(-direction, 0)));
        grains.direction = direction < 0 ? 180 : 0;
    }

    protected override void OnOverlapBegin(Collider other)
    {
        tuvikIsInTheStorm = true;
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Gust");
    }

    protected override void OnOverlapEnd(Collider other)
    {
        tuvikIsInTheStorm = false;
        Current.Hero?.velAditive = 0;
    }

    protected override void Step()
    {
        if (tuvikIsInTheStorm && Current.Hero is { } hero)
        {
            hero.velAditive = (hero.grounded ? velGrounded : velInTheAir) * direction;
        }
    }

    protected override void Check(ContentCheck check) =>
        check.Require(Math.Abs(direction) == 1 && windWidth >= 2 && windHeight >= 2, this, "needs direction 1 or -1 and sides of 2");
}
