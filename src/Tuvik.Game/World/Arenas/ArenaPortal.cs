using Tuvik.Game.Enemies;

namespace Tuvik.Game.World.Arenas;

/// <summary>A rift that lets out its enemies one by one, at the pace of its clips, and then closes.</summary>
public sealed class ArenaPortal : Behaviour
{
    public Animator _anim = null!;

    private bool spawn;

    /// <summary>Its plan, which the arena gives it as it opens.</summary>
    public Arena.Portal portal { get; set; } = new();

    public IReadOnlyList<Template> enemyArray { get; set; } = [];

    private bool Mirrors => portal.direction == 1;

    public void SetPortalProprietires()
    {
        Position = portal.spawnPosition;
        if (Mirrors)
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

    protected override void Start() => SetPortalProprietires();

    protected override void Check(ContentCheck check) => ClipMarkAttribute.CheckAll(this, check);

    private Routine PortalStance()
    {
        foreach (var entry in portal.spawnSequence)
        {
            spawn = false;

            // After a short delay the clip is still running, and already past its mark.
            _anim.Restart("SpawningEnemy");
            yield return Wait.Until(() => spawn);
            var enemy = enemyArray[entry.enemyType].Create<BaseEnemy>(portal.spawnPosition);
            enemy.Blink();
            if (Mirrors)
            {
                enemy.Flip();
            }

            yield return Wait.Seconds(entry.delay);
        }

        _anim.Play("PortalClosing");
    }
}
