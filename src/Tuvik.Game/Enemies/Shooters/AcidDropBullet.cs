using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>A falling drop of acid, which splashes on the ground and on the hero's body.</summary>
public sealed class AcidDropBullet : EnemySpike
{
    private AcidDrop? acidDrop;

    public void SpawnDrop(AcidDrop owner)
    {
        acidDrop = owner;
        Launch(Vector2.Zero);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<TuvikTrigger>() is null)
        {
            acidDrop.Live()?.DropHasTouchGround(Position);
            Entity.SetActive(false);
        }
    }
}
