using Tuvik.Game.Hero;

namespace Tuvik.Game.World.Liquids;

/// <summary>Sand that the hero sinks into slowly, and that throws him out when he has struggled to its surface.</summary>
public sealed class QuickSand : Behaviour, ILiquid
{
    /// <summary>The width, in tiles.</summary>
    public float currentSize = 1;

    /// <summary>Tiles of sand below the first.</summary>
    public float depth;

    public BoxCollider quicksandCollider = null!;

    /// <summary>Hurts a hero who has sunk to his ears.</summary>
    public BoxCollider? damageCollider;

    public PoolPicture? picture;
    public Template? splash;

    protected override void Wake()
    {
        picture?.SetWidth(currentSize);
        picture?.SetDepth(depth);
        Stretch(quicksandCollider);
        Stretch(damageCollider);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (Current.Hero is { } hero)
        {
            Run(hero.EnterInQuickSand(this));
        }

        Current.Hero?.SetTuvikLayerOrder(BaseTuvik.SubmergedOrder);
        splash?.Create(other.Position);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/QuickSand");
    }

    protected override void OnOverlapEnd(Collider other)
    {
        Current.Hero?.ExitQuickSand();
        Current.Hero?.SetTuvikLayerOrder(BaseTuvik.FrontOrder);
    }

    private void Stretch(BoxCollider? box)
    {
        box?.size = new Vector2(currentSize, box.size.Y + depth);
        box?.offset = new Vector2(currentSize / 2, box.offset.Y - depth / 2);
    }
}
