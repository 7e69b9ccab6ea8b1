using Tuvik.Game.Framework.Input;
using Tuvik.Game.Hero.Effects;
using Tuvik.Game.Hero.Manager;
using Tuvik.Game.Runner;
using Tuvik.Game.Services;

namespace Tuvik.Game.Hero;

/// <summary>
/// Owns the hero and takes him from room to room. Every playable scene holds a copy; the first to wake stays until a direct
/// load or a restart destroys it. The rest of the game calls the operations here. The combo meter, the celebration and the
/// arrows are collaborators on the manager's object; the other concerns are in the files of this class.
/// </summary>
public sealed partial class TuvikManager : Behaviour, IMoveEffects
{
    public HeroEffects effects = null!;
    public ComboMeter combo = null!;

    /// <summary>The heart balloon, which stands for the second hit point.</summary>
    public FloatingLife _floatingLife = null!;

    /// <summary>The crush sensor, which blocks switch on when they begin to carry the hero.</summary>
    public Entity killByObjects = null!;

    // What is switched on around the hero while a shield holds, or as it saves him.
    public Entity arenaShield = null!;
    public Entity platineMedalShield = null!;
    public Entity adsShield = null!;
    public Entity rockShield = null!;
    public Entity cuecaFx = null!;

    // The screen's flash for a hit taken, and for each thing that absorbs one.
    public Color damageColorFx = new(1, 0, 0);
    public Color gatunoShortColorFx = new(0, 1, 0);
    public Color rockShieldColorFx = new(0.5f, 0.5f, 0.5f);
    public Color arenaShieldColorFx = new(0, 1, 1);
    public Color adsShieldColorFx = new(0, 0, 1);

    /// <summary>The definitions of the upgrades, in the order of <see cref="GameSaveData.UpgradeTye"/>.</summary>
    public Upgrade[] upgrades = [];

    public static TuvikManager? Instance { get => field.Live(); private set; }

    /// <summary>The scripted zone that drives the hero, if any.</summary>
    public TuvikIntroDetector? introDetector { get => field.Live(); private set; }

    /// <summary>Whether a scripted stomp has yet to land.</summary>
    public bool waitingStomp { get; private set; }

    /// <summary>Whether a scripted dash has yet to end.</summary>
    public bool waitingDash { get; private set; }

    /// <summary>Whether a combo has run out short of the full combo in this room, while that quest was open.</summary>
    public static bool comboLost => Instance is { combo.WasLost: true };

    /// <summary>Whether the rock form's shield is spent.</summary>
    public bool RockshieldBroked { get; set; }

    public bool HasAdsShield => adsShield.IsActiveSelf;

    public int currentCombo => combo.currentCombo;

    public float comboTimer { get => combo.comboTimer; set => combo.comboTimer = value; }

    public float enemyHitTimeAmount => combo.Parameters.enemyHitTimeAmount;

    protected override int Order => ScriptOrder.HeroManager;

    private static GameSaveData Save => Current.Save;

    /// <summary>The current room's state, which lasts only if the room is stored.</summary>
    private static SavedLevelData RoomState => Current.Room._thisSceneSavedData;

    /// <summary>Begins a room.</summary>
    /// <param name="isTuvik">Leaves the hero where he is, instead of moving him to <paramref name="_tuvikPosition"/>.</param>
    public void EnterScene(Vector2 _tuvikPosition, bool isTuvik)
    {
        TuvikIsDead = false;
        RefillIfNoLives();
        combo.EnterRoom();
        EnterHud();
        GrantGoldSkinIfEarned();
        PlaceHero(isTuvik ? null : _tuvikPosition);
        UpdateEquipmentStatus();
        _floatingLife.SetPosition(isCombo: false);
        Current.Hud.SetCrystalsText(0);
        Current.Hud.CheckQuestTuvikCombo(Current.Room._thisSceneSavedData.comboStats);
        ChargeForGameOver();
        ShowLivesAfterDeath();
        PointAtRoom();
        ResetEntryWay();
        ApplyEntryItems();
        _floatingLife.OnLayerChanged();
    }

    /// <summary>Leaves a room alive, and banks what was gained in it.</summary>
    public void ExitScene()
    {
        _baseTuvik.DisableThisTuvik();
        BankCrystals();
        BankCoins();
        combo.Clear();
        EndMagicShield();
        Current.God.gameFrameRate = 1;
        Current.God.RestoreTimeScale();
        SteamController.Instance?.CheckCrystalCount();
        SteamController.Instance?.GetComboCoin();
        XboxController.Instance?.GetComboCoin();
        Current.Hud.ExitOfAPlayableScene();
    }

    /// <summary>Closes what must not stay open under a menu or a dialog.</summary>
    public void OnUIInputMapSet()
    {
        BaseSceneManager._baseSceneManager?.ShowMap(false);
        Current.Hud.CloseFormSelector();
    }

    public void ChangeShieldAds(bool on)
    {
        adsShield.SetActive(on);
        Current.God.adsShieldReceived = on;
    }

    /// <param name="type">Chooses the look of the hit.</param>
    /// <param name="addHit">False for a hit that does no damage, which counts for nothing.</param>
    public void HitAnEnemy(int type, bool addHit)
    {
        if (addHit)
        {
            combo.Hit();
            effects.HitFx(type);
        }
    }

    public void AddHit() => combo.AddHit();

    public void AddComboTimer(float amount, bool isEnemy) => combo.AddComboTimer(amount, isEnemy);

    public float GetNormalizedComboTimer() => combo.Fill;

    /// <summary>Reports a kill: throws the body, owes its crystals and tells the room.</summary>
    public void SetEnemyDeath(Vector2 position, Sprite? sprite, int dir)
    {
        effects.EnemyDeathFx(sprite, position, currentCombo, dir);
        OweKill(position);
        Current.Room.EnemyDeath();
        effects.ShakeFx();
    }

    /// <summary>Notes the scripted zone that drives the hero. A new zone ends the one before.</summary>
    public void SetUsingBehaviour(TuvikIntroDetector? detector)
    {
        if (detector is not null && introDetector is { } last && last != detector)
        {
            last.EndBehaviour();
        }

        introDetector = detector;
    }

    /// <summary>A scripted press of jump.</summary>
    public void Jump() => _baseTuvik.PressedJumpButton();

    /// <summary>A scripted press of stomp, which leaves a stomp under way alone.</summary>
    public void Stomp()
    {
        waitingStomp = true;
        if (!_baseTuvik.stomped)
        {
            _baseTuvik.PressStompButton();
        }
    }

    /// <summary>A scripted press of dash, which needs no release before it and leaves a dash under way alone.</summary>
    public void Dash()
    {
        var hero = _baseTuvik;
        if (!hero.isDashing)
        {
            waitingDash = true;
            hero.pressingDashButton = false;
            hero.PressedDashButton();
        }
    }

    public void OnEndStomp() => waitingStomp = false;

    public void OnEndGroundStomp() => waitingStomp = false;

    public void OnEndDash() => waitingDash = false;

    protected override void Wake()
    {
        if (Instance is not null)
        {
            Entity.Destroy();
            return;
        }

        Instance = this;
        Entity.KeepAcrossScenes();
    }

    protected override void Start()
    {
        ChangeTuvik(Current.Save.activeTuvik, ignoreIfSame: true);
        if (Current.Room.isCreditScene)
        {
            _baseTuvik.moveRight = true;
            return;
        }

        RefillIfNoLives();
        UpdateEquipmentStatus();
        combo.Begin();
        SetLife(isCombo: false);
        adsShield.SetActive(Current.God.adsShieldReceived);
    }

    protected override void Update()
    {
        if (BaseSceneManager._baseSceneManager is not { } room)
        {
            return;
        }

        var input = Current.Input.inputPlayer;
        if (input.Pressed(Actions.Pause) && MayPause(room))
        {
            room.PauseGame();
        }

        if (input.Pressed(Actions.Map))
        {
            room.ShowMap(true);
        }

        // A tap can begin and end within one tick, and must not leave the map open.
        if (input.Released(Actions.Map) && !input.Held(Actions.Map))
        {
            room.ShowMap(false);
        }
    }

    protected override void Check(ContentCheck check)
    {
        var ids = Enum.GetValues<GameSaveData.UpgradeTye>();
        check.Require(upgrades.Length == ids.Length, this, $"needs the {ids.Length} upgrades");
        foreach (var id in ids.Take(upgrades.Length))
        {
            var upgrade = upgrades[(int)id];
            check.Require(upgrade.id == id && upgrade.Description.Text != "", this, $"{id} needs its id and description");
        }

        check.Require(comboCurve.Length > 0, this, "needs a combo curve");
        check.Require(Enum.GetValues<God.Tuviks>().All(tuvikFormSprites.ContainsKey), this, "every form needs its pictures");
    }

    private bool MayPause(BaseSceneManager room) =>
        _baseTuvik.canUseController && !TuvikIsDead && !room.sceneChanging && Clock.Scale > 0
        && (Current.Input.currentControllerMap != GameInputManager.ControllerMapType.UI || room.paused)
        && !Current.Hud.IsBlockedForConnection;

    private static void EnterHud()
    {
        Current.Hud.HideFormSelector();
        if (Current.Room.isCreditScene)
        {
            Current.Hud.HideMainCanvas();
        }
        else
        {
            Current.Hud.EnterInAPlayableScene();
        }
    }

    private void GrantGoldSkinIfEarned()
    {
        var save = Current.Save;
        if (!save.receivedGoldSkin && save.totalCoins - save.coinsCollectedInTutorial >= Current.God.totalCoins)
        {
            ChangeTuvik(God.Tuviks.BaseTuvik, ignoreIfSame: false);
            save.receivedGoldSkin = true;
            ChangeTuvikSkin(GameSaveData.GoldSkin);
            Run(UnlockTuvikFX());
        }
    }

    private void PlaceHero(Vector2? position)
    {
        if (activeForm is null)
        {
            ChangeTuvik(Current.Save.activeTuvik, ignoreIfSame: false);
        }

        var hero = _baseTuvik;
        hero.Position = position ?? hero.Position;
        hero.enteringInScene = true;
        hero.ResetTuvikStats();

        // A scripted scene that a dash carried him out of can no longer give him back, so every room starts him steered.
        hero.canUseController = true;
        hero.moveRight = Current.Room.isCreditScene;
    }

    /// <summary>A replayed fight keeps its way in, so that a restart knows to return to the hub.</summary>
    private static void ResetEntryWay()
    {
        var inEvilWorld = Stage.Current.SceneName.Contains(RoomNames.EvilMark) && !Current.Room.isArena;
        if (Current.God.enterInSceneWay != God.EnterInSceneWays.NPC || inEvilWorld)
        {
            Current.God.enterInSceneWay = God.EnterInSceneWays.Exit;
        }
    }
}
