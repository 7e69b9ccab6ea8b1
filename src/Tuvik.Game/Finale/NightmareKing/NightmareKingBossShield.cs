using Tuvik.Game.World;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The bow wave of the charging King, which breaks blocks.</summary>
public sealed class NightmareKingBossShield : Behaviour
{
    public NightmareKingBoss nightmareKing = null!;

    protected override void OnOverlapBegin(Collider other)
    {
        if (nightmareKing.destroySceneObjects)
        {
            other.Entity.Get<IDestructible>()?.DestroyIt();
        }
    }
}
