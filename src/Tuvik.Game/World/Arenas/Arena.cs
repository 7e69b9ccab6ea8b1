using Tuvik.Engine.Platform;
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

    /// <summary>The deaths to come beyond those of the portals' own enemies: of the young that some leave behind.</summary>
    public int enemiesSpawnedByOtherEnemy;

    private readonly List<EvilBlock> createdEvilBlocks = [];
    private bool hasBegun;

    public ArenaData _arenaData { get => field ??= Read(_arenaDataObj._JSON_Data) ?? new ArenaData(); private set; }

    /// <summary>For each wave, how many enemies its portals and those of the waves before it let out.</summary>
    public List<int> enemyInEachWave { get; } = [];

    public ArenaTeleporte _teleporte => field ??= Stage.Current.Find<ArenaTeleporte>()!;

    /// <summary>Whether the exits have been sealed in this visit.</summary>
    public bool isActive { get; private set; }

    public int deadEnemies { get; private set; }

    public IEnumerable<Portal> Portals => _arenaData.waves.SelectMany(wave => wave.portals);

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

    /// <summary>Reads the waves, and counts the deaths that each of them waits for.</summary>
    public void SetArenaData()
    {
        _arenaData = Read(_arenaDataObj._JSON_Data) ?? new ArenaData();
        enemyInEachWave.Clear();
        var total = 0;
        foreach (var wave in _arenaData.waves)
        {
            total += wave.portals.Sum(portal => portal.spawnSequence.Length);
            enemyInEachWave.Add(total);
        }

        maxSceneCombo = total + enemiesSpawnedByOtherEnemy;
    }

    protected override void Wake()
    {
        base.Wake();
        SetArenaData();
    }

    protected override void Start()
    {
        base.Start();
        if (Current.God.IsReplay)
        {
            _teleporte.ActivateArena();
        }
        else if (_thisSceneSavedData.clearedArena)
        {
            _teleporte.ClearedArena();
        }
    }

    protected override void Check(ContentCheck check)
    {
        if (Read(_arenaDataObj._JSON_Data) is not { } data)
        {
            check.Report(Place, "the waves are no JSON record of waves, portals and enemies");
            return;
        }

        var young = 0;
        foreach (var type in data.waves.SelectMany(wave => wave.portals).SelectMany(portal => portal.spawnSequence).Select(enemy => enemy.enemyType))
        {
            var template = type >= 0 && type < _arenaDataObj.enemyArray.Length ? _arenaDataObj.enemyArray[type] : null;
            var copy = template is null ? null : check.Inspect(template);
            if (template is null)
            {
                check.Report(Place, $"the enemy type {type} is not in the arena's {_arenaDataObj.enemyArray.Length} enemies");
            }
            else if (copy is not null && copy.Get<BaseEnemy>() is not ({ life: > 0, projectile: false } and not EnemySpike))
            {
                check.Report(Place, $"{template.Name} cannot be killed, so the arena would stay sealed");
            }

            young += copy?.Get<BaseEnemy>()?.Offspring ?? 0;
        }

        check.Require(
            enemiesSpawnedByOtherEnemy == young,
            this,
            $"its enemies leave {young} young behind, so enemiesSpawnedByOtherEnemy must be {young}");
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
        createdEvilBlocks.AddRange(_exits.Select(exit => evilBlock.Create<EvilBlock>(SealPoint(exit))));
        Current.Shake.Shake();
        isActive = true;
    }

    private Routine RunWaves()
    {
        // The timeline stands still while a wave is waited out.
        var lastTimer = 0f;
        for (var i = 0; i < _arenaData.waves.Length; i++)
        {
            foreach (var plan in _arenaData.waves[i].portals)
            {
                yield return Wait.Seconds(plan.startDelay - lastTimer);
                lastTimer = plan.startDelay;
                OpenPortal(plan);
            }

            yield return Wait.For(AwaitDeaths(enemyInEachWave[i], WavePoll));
        }
    }

    private void OpenPortal(Portal plan)
    {
        var rift = portal.Create<ArenaPortal>(plan.spawnPosition);
        (rift.portal, rift.enemyArray) = (plan with { }, _arenaDataObj.enemyArray);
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
        if (!_thisSceneSavedData.clearedArena)
        {
            save.unlockedTeleport[name] = true;
        }

        _thisSceneSavedData.clearedArena = true;
        save.checkPointScene = name;
        Current.Hud.MarkedCheckpoint();
        save.UpdateSavedTeleport();
        save.AddPlayedArenaData(name, _thisSceneSavedData);
        SaveSceneData(true);
    }

    private Routine TeleportRotine()
    {
        Current.Hero?.canUseController = false;
        Story.Cutscene.Flash();
        yield return Wait.Seconds(Story.Cutscene.FlashPeak);
        LoadSceneDirectly(RoomNames.Hub);
    }

    private static ArenaData? Read(string json) => PlainJson.Read<ArenaData>(json);

    /// <summary>The waves of an arena, run in order.</summary>
    public sealed record ArenaData
    {
        public Wave[] waves = [];
    }

    /// <summary>Portals that open one after another on the fight's timeline.</summary>
    public sealed record Wave
    {
        public Portal[] portals = [];
    }

    public sealed record Portal
    {
        /// <summary>1 mirrors the portal and turns each of its enemies round; anything else leaves both as authored.</summary>
        public float direction;

        /// <summary>Its place on the fight's timeline, in seconds.</summary>
        public float startDelay;

        public Vector2 spawnPosition;

        public EnemyData[] spawnSequence = [];
    }

    public sealed record EnemyData
    {
        /// <summary>Seconds that the portal waits after letting it out.</summary>
        public float delay;

        /// <summary>An index into <see cref="ArenaDataObj.enemyArray"/>.</summary>
        public int enemyType;
    }
}
