using Tuvik.Game.Enemies;

namespace Tuvik.Game.World.Arenas;

/// <summary>The controller of an arena: it seals the exits, runs the waves, and records the clear.</summary>
public sealed class Arena : BaseSceneManager
{
    /// <summary>How far inside its exit a seal stands, less <see cref="doorOffset"/>.</summary>
    private const int SealInset = 3;

    /// <summary>Seconds of quiet before the first wave and after the last.</summary>
    private const float Breath = 1;

    private const float WavePoll = 0.5f, EndPoll = 0.1f;

    public ArenaDataObj _arenaDataObj = null!;
    public Template portal = null!;
    public Template evilBlock = null!;

    /// <summary>Tiles by which the seals move toward the exits.</summary>
    public int doorOffset;

    private readonly List<EvilBlock> createdEvilBlocks = [];
    private bool hasBegun;

    public ArenaTeleporte _teleporte => field ??= Stage.Current.Find<ArenaTeleporte>()!;

    /// <summary>Whether the exits have been sealed in this visit.</summary>
    public bool isActive { get; private set; }

    public int deadEnemies { get; private set; }

    /// <summary>The deaths to come beyond those of the portals' own enemies.</summary>
    private int enemiesSpawnedByOtherEnemy =>
        _arenaDataObj.enemyArray.Sum(enemy => enemy.Peek<BaseEnemy>(Stage.Current.Content)?.Offspring ?? 0);

    /// <summary>The foot of an exit's seal.</summary>
    public Vector2 SealPoint(Exit exit) => exit.Position + exit._exitReference.Inward() * (SealInset - doorOffset);

    public override void EnemyDeath() => deadEnemies++;

    /// <summary>Starts the fight, once a visit.</summary>
    public void StartWaves()
    {
        if (!hasBegun)
        {
            hasBegun = true;
            Run(Fight());
        }
    }

    public void DeleteEvilBlocks()
    {
        if (Current.God.IsReplay)
        {
            Run(TeleportRotine());
        }

        createdEvilBlocks.ForEach(block => block.Shatter());
        createdEvilBlocks.Clear();
        sceneChanging = false;
    }

    protected override void Wake()
    {
        base.Wake();
        maxSceneCombo = _arenaDataObj.enemyArray.Count + enemiesSpawnedByOtherEnemy;
    }

    protected override void Start()
    {
        base.Start();
        if (Current.God.IsReplay)
        {
            _teleporte.ActivateArena();
        }
        else if (thisSceneSavedData.clearedArena)
        {
            _teleporte.ClearedArena();
        }
    }

    protected override void Check(ContentCheck check)
    {
        foreach (var template in _arenaDataObj.enemyArray)
        {
            if (check.Inspect(template) is { } copy
                && copy.Get<BaseEnemy>() is not ({ life: > 0, projectile: false } and not EnemySpike))
            {
                check.Report(Place, $"{template.Name} cannot be killed, so the arena would stay sealed");
            }
        }
    }

    private Routine Fight()
    {
        yield return Wait.PhysicsStep;
        SealExits();
        yield return Wait.Seconds(Breath);
        yield return Wait.For(RunWaves());
        yield return Wait.For(AwaitDeaths(maxSceneCombo, EndPoll));
        sceneChanging = true;
        yield return Wait.Seconds(Breath);
        RecordClear();
        _teleporte.ClearArena();
        TomeAfterArena.Instance?.Initialize();
    }

    private void SealExits()
    {
        Current.Audio.PlayGenericFx("event:/SFX/Arena/ArenaTotemOn");
        createdEvilBlocks.AddRange(Contents.Exits.Select(exit => evilBlock.Create<EvilBlock>(SealPoint(exit))));
        Current.Shake.Shake();
        isActive = true;
    }

    private Routine RunWaves()
    {
        var (lastTimer, spawned) = (0f, 0);
        foreach (var wave in _arenaDataObj.waves)
        {
            foreach (var plan in wave.portals)
            {
                yield return Wait.Seconds(plan.startDelay - lastTimer);
                lastTimer = plan.startDelay;
                spawned += plan.spawnSequence.Length;
                OpenPortal(plan);
            }

            yield return Wait.For(AwaitDeaths(spawned, WavePoll));
        }
    }

    private void OpenPortal(ArenaDataObj.Portal plan)
    {
        var facesRight = plan.direction == 0 ? plan.spawnPosition.X < _teleporte.Position.X : plan.direction > 0;
        portal.Create<ArenaPortal>(plan.spawnPosition).SetPortalProprietires(plan, _arenaDataObj.enemyArray, facesRight);
        Current.Audio.PlayGenericFx("event:/SFX/Arena/ArenaPortalsOpen");
    }

    private Routine AwaitDeaths(int count, float pollSeconds)
    {
        while (deadEnemies < count)
        {
            yield return Wait.Seconds(pollSeconds);
        }
    }

    private void RecordClear()
    {
        var (save, name) = (Current.Save, GetSceneName());
        if (!thisSceneSavedData.clearedArena)
        {
            save.unlockedTeleport[name] = true;
        }

        thisSceneSavedData.clearedArena = true;
        save.checkPointScene = name;
        Current.Hud.MarkedCheckpoint();
        save.UpdateSavedTeleport();
        save.AddPlayedArenaData(name, thisSceneSavedData);
        SaveSceneData(true);
    }

    private Routine TeleportRotine()
    {
        Current.Hero?.canUseController = false;
        Story.Cutscene.Flash();
        yield return Wait.Seconds(Story.Cutscene.FlashPeak);
        LoadSceneDirectly(RoomNames.Hub);
    }
}
