namespace Tuvik.Game.World.Liquids;

/// <summary>A pool of acid with a floor under its top row, so that the hero wades in it however deep it looks.</summary>
public sealed class Acid : BurningPool
{
    public BoxCollider floorCollider = null!;

    protected override void Appear()
    {
        base.Appear();
        (floorCollider.size.X, floorCollider.offset.X) = (currentSize, currentSize / 2);
    }
}
