using Tuvik.Game.Enemies;

namespace Tuvik.Game.World.Arenas;

/// <summary>A rift that lets out its enemies one by one, at the pace of its clips, and then closes.</summary>
public sealed class ArenaPortal : Behaviour
{
    public Animator _anim = null!;

    private ArenaDataObj.EnemyData[] spawnSequence = [];
    private IReadOnlyList<Template> enemyArray = [];
    private int facing;
    private bool spawn;

    public void SetPortalProprietires(ArenaDataObj.Portal portal, IReadOnlyList<Template> enemies, bool facesRight)
    {
        (spawnSequence, enemyArray, facing) = (portal.spawnSequence, enemies, facesRight ? 1 : -1);
        if (facesRight)
        {
            Entity.Mirror();
        }
    }

    [ClipMark("PortalOpening")]
    public void StartSpawnEnemy() => Run(PortalStance());

    [ClipMark("SpawningEnemy")]
    public void SpawnTrue() => spawn = true;

    [ClipMark("PortalClosing")]
    public void DestryIt() => Entity.Destroy();

    protected override void Check(ContentCheck check) => ClipMarkAttribute.CheckAll(this, check);

    private Routine PortalStance()
    {
        foreach (var entry in spawnSequence)
        {
            spawn = false;

            // After a short delay the clip is still running, and already past its mark.
            _anim.Restart("SpawningEnemy");
            yield return Wait.Until(() => spawn);
            Release(enemyArray[entry.enemyType].Create<BaseEnemy>(Position));
            yield return Wait.Seconds(entry.delay);
        }

        _anim.Play("PortalClosing");
    }

    private void Release(BaseEnemy enemy)
    {
        enemy.Blink();
        if (enemy.dir == -facing)
        {
            enemy.Flip();
        }
    }
}
