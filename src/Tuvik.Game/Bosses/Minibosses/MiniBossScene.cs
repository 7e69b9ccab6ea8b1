using Tuvik.Game.Services;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Bosses.Minibosses;

/// <summary>
/// Runs a miniboss's room: the King's ambush, the sealing of the room, and the explosions that open it again. Its children,
/// the King and the fighter, are set out for a hero who comes from the right; a room may mirror them for one from the left.
/// </summary>
public abstract class MiniBossScene : Behaviour
{
    private const float AmbushDistance = 12;

    /// <summary>Seconds for which the King's figure outlasts the scene, to finish vanishing.</summary>
    private const float KingLingers = 1.5f;

    private const float ExplosionShake = 0.5f;
    private static readonly Vector2 CameraPoint = new(11, 3.5f);

    /// <summary>The fighter. It is his parent that is shown and hidden.</summary>
    public MiniBoss miniBoss = null!;

    /// <summary>His key among the beaten bosses of the save.</summary>
    public string saveKey = null!;

    public Animator nightmareKingAnimator = null!;
    public Entity dialogPosition = null!;

    /// <summary>The King's talk at a first visit.</summary>
    public TermPrefix phrases;

    /// <summary>His taunts, one for each retry. When they are used up he stays away.</summary>
    public TermPrefix retryPhrases;

    /// <summary>How near the hero is walked before the talk.</summary>
    public float walkInDistance = 6;

    public Entity[] wallBlocks = [];
    public Entity tome = null!;
    public RingPool<Entity> bossExplosions = null!;
    public int numberOfExplosiions = 10;

    /// <summary>Half the width of the square in which the explosions fall.</summary>
    public float dieExplosionRange = 1;

    private bool dialoging;

    protected Entity Lair => miniBoss.Entity.Parent!;

    /// <summary>Whether the King comes to this fight. It is settled as the room opens.</summary>
    protected bool KingIsPresent { get; private set; }

    /// <summary>Whether the Tome arrives under the flash, and not after the save.</summary>
    protected abstract bool TomeComesWithFlash { get; }

    /// <summary>Whether the set turns to face a hero who comes from the left.</summary>
    protected virtual bool FacesHeroFromLeft => false;

    /// <summary>The way of the hero's dash as the fight begins.</summary>
    protected virtual int HeroDash => -1;

    private int currentDalogWhenBattleAgain
    {
        get => Stage.Current.Shared<Taunts>().Said.GetValueOrDefault(saveKey);
        set => Stage.Current.Shared<Taunts>().Said[saveKey] = value;
    }

    private string? NextTaunt => LocalizationExtension.GetKeys(retryPhrases).ElementAtOrDefault(currentDalogWhenBattleAgain);

    /// <summary>Records the win, and blows the fighter up about a point.</summary>
    public void BossKilled(Entity posiTrnas)
    {
        var (room, save) = (Current.Room, Current.Save);
        room.sceneChanging = true;
        save.bossKilled[saveKey] = true;
        save.UpdateSavedBosses();
        save.AddBossaData(room.GetSceneName(), room._thisSceneSavedData);
        SteamController.Instance?.CheckMinibossKilled();
        Run(Victory(posiTrnas));
    }

    /// <summary>Lets the scene go on from the King's talk, as the talk's own close does.</summary>
    public void EndDialog() => dialoging = false;

    protected static void StartBattleMusic() => Current.Audio.PlayerMusic("MINIBOSS");

    protected override void Wake() => Current.Room.AddEnemyInScene(miniBoss.life);

    protected override void Start()
    {
        Lair.SetActive(false);
        SetWalls(Current.God.IsReplay);
        if (Current.God.IsReplay)
        {
            // A replay never counts as a retry.
            Current.God.bossTimer = Clock.Now - 1;
        }
        else if (Current.Save.bossKilled[saveKey])
        {
            nightmareKingAnimator.Entity.SetActive(false);
            return;
        }

        Run(Ambush());
    }

    protected override void Update()
    {
        if (Current.Manager is { TuvikIsDead: true })
        {
            StopRoutines();
        }
    }

    protected override void OnEnable() => Stage.Current.SceneUnloading += LeaveRoom;

    protected override void OnDisable() => Stage.Current.SceneUnloading -= LeaveRoom;

    /// <summary>Shows whatever stands in the room before the hero comes near.</summary>
    protected virtual void SetStage()
    {
    }

    /// <summary>From the hero's arrival before the King to his dash away from the fighter.</summary>
    protected abstract Routine Confrontation();

    protected Routine Say(string[] lines, Action<int>? onChangePhrase = null)
    {
        dialoging = true;
        Run(Talk(lines, onChangePhrase));
        yield return Wait.Until(() => !dialoging);
    }

    protected Routine Taunt()
    {
        if (NextTaunt is { } line)
        {
            yield return Wait.For(Say([line]));
            currentDalogWhenBattleAgain++;
        }
    }

    protected void Summon()
    {
        Lair.SetActive(true);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MiniBoss/MiniBossAppear");
    }

    protected void SealRoom()
    {
        BossScene.NoteIntro();
        SetWalls(true);
        Current.Hero?.invulnerable = true;
    }

    protected void DismissKing() => KingVisit.Vanish(nightmareKingAnimator);

    protected override void Check(ContentCheck check)
    {
        nightmareKingAnimator.RequireStates(check, KingVisit.Vanishing);
        check.Require(SaveDefaults.Bosses().ContainsKey(saveKey), this, $"the save has no boss '{saveKey}'");
        check.Require(miniBoss.Entity.Parent is { IsActiveSelf: false }, this, "the fighter's parent must start switched off");
        BossScene.CheckExplosions(check, this, bossExplosions);
    }

    private static void StartRegionMusic() => Current.Audio.PlayerMusic(Current.Save.currentRegion.ToString());

    private void LeaveRoom()
    {
        if (miniBoss.alive)
        {
            StartRegionMusic();
        }

        BossScene.EndRumble();
    }

    private void SetWalls(bool shut) => Array.ForEach(wallBlocks, block => block.SetActive(shut));

    private Routine Ambush()
    {
        // By the end of the frame the room has put the hero at his entrance.
        yield return Wait.Until(() => Current.Hero is not null);
        yield return Wait.EndOfFrame;
        FaceHero();
        KingIsPresent = !Current.God.IsReplay && !Current.Save.EvilTuvikKilled && !(BossScene.IsRetry && NextTaunt is null);
        nightmareKingAnimator.Entity.SetActive(KingIsPresent);
        SetStage();
        yield return Wait.Until(() => Current.God.IsReplay || HeroIsNear());
        yield return Wait.For(WalkIn());
        yield return Wait.For(Confrontation());
        yield return Wait.For(Current.Hero!.Dash(HeroDash));
        Current.Hero?.invulnerable = false;
        Cutscene.End();
        yield return Wait.Seconds(KingLingers);
        nightmareKingAnimator.Entity.SetActive(false);
    }

    private Routine Talk(string[] lines, Action<int>? onChangePhrase)
    {
        yield return Wait.For(SimpleDialog.Instance!.Play(Speaker.King, lines, dialogPosition.Position, onChangePhrase));
        EndDialog();
    }

    private bool HeroIsNear() => Current.Hero is { } hero && MathF.Abs(hero.Position.X - Position.X) <= AmbushDistance;

    private void FaceHero()
    {
        if (FacesHeroFromLeft && Current.Hero!.Position.X < Position.X)
        {
            Entity.Mirror();
            miniBoss.dir = -1;
        }
    }

    private Routine WalkIn()
    {
        Current.Audio.StopMusic();
        Cutscene.Begin(CameraPoint);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MiniBoss/MiniBossCutscene");
        return BossScene.WalkIn(Position.X, walkInDistance, applyVelocity: false);
    }

    private Routine Victory(Entity middle)
    {
        yield return Wait.For(Explode(middle));
        tome.SetActive(TomeComesWithFlash && !Current.God.IsReplay);
        yield return Wait.For(BossScene.Flash());
        SetWalls(false);
        Lair.SetActive(false);
        BossScene.EndRumble();
        StartRegionMusic();
        if (Current.God.IsReplay)
        {
            yield return Wait.For(BossScene.ReturnToHub());
            yield break;
        }

        Current.Room.SaveSceneData(true);
        Current.Room.sceneChanging = false;
        if (!TomeComesWithFlash)
        {
            tome.SetActive(true);
        }
    }

    private Routine Explode(Entity middle)
    {
        BossScene.StartRumble();
        for (var i = 0; i < numberOfExplosiions; i++)
        {
            var offset = (new Vector2(Rng.Value, Rng.Value) * 2 - Vector2.One) * dieExplosionRange;
            Current.Shake.ShakeForce(ExplosionShake);
            yield return BossScene.Explode(bossExplosions, middle.Position + offset);
        }
    }

    /// <summary>How many taunts each room has used since the game was started.</summary>
    private sealed class Taunts
    {
        public Dictionary<string, int> Said { get; } = [];
    }
}
