using Tuvik.Game.World;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The bow wave of the charging King, which breaks blocks.</summary>
public sealed class NightmareKingBossShield : Behaviour
{
    protected override void OnOverlapBegin(Collider other) => other.Entity.Get<IDestructible>()?.DestroyIt();
}
