using Tuvik.Game.Hero;

namespace Tuvik.Game.World.Liquids;

/// <summary>Sand that the hero sinks into slowly, and that throws him out when he has struggled to its surface.</summary>
public sealed class QuickSand : Behaviour, ILiquid
{
    /// <summary>Tiles of sand below the first.</summary>
    public float depth;

    protected override void OnOverlapBegin(Collider other)
    {
        Current.Hero?.EnterInQuickSand(depth);
        Current.Hero?.SetTuvikLayerOrder(BaseTuvik.SubmergedOrder);
    }

    protected override void OnOverlapEnd(Collider other)
    {
        Current.Hero?.ExitQuickSand();
        Current.Hero?.SetTuvikLayerOrder(BaseTuvik.FrontOrder);
    }
}
