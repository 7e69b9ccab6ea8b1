using Tuvik.Game.Enemies;
using Tuvik.Game.World;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The bow wave of the charging King, which breaks the blocks that it meets.</summary>
public sealed class NightmareKingBossShield : EnemySpike
{
    /// <summary>By default the King that carries it.</summary>
    public NightmareKingBoss? nightmareKing;

    protected override bool FacesItsWay => false;

    protected override void Appear() => nightmareKing ??= Entity.GetInParents<NightmareKingBoss>();

    protected override void OnOverlapBegin(Collider other) => Break(other);

    protected override void OnContactBegin(Contact contact) => Break(contact.Other);

    private void Break(Collider other)
    {
        if (nightmareKing is { destroySceneObjects: true })
        {
            other.Entity.Get<IDestructible>()?.DestroyIt();
        }
    }
}
