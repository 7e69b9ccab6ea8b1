namespace Tuvik.Game.Hero.Manager;

/// <summary>Counts hits while a draining meter lasts. A full meter heals, and the room's full combo wins its coin.</summary>
public sealed class ComboMeter : ManagerPart
{
    /// <summary>Game seconds between two drains.</summary>
    private const float Beat = 0.05f;

    /// <summary>Real seconds for which a hit freezes the game.</summary>
    private const float HitStop = 0.01f;

    private const float HealingFill = 0.95f;

    /// <summary>Smaller amounts than this are not added to the meter of a full combo.</summary>
    private const float SmallAmount = 0.5f;

    public ComboParameters basic = null!;
    public ComboParameters arena = null!;
    public ComboParameters boss = null!;

    /// <summary>The game time before which the meter does not drain.</summary>
    private double freezeTimer;

    /// <summary>Set at a room's entry, so that a combo carried through its door runs out without counting as lost.</summary>
    private bool changedScene;

    /// <summary>The set in force in this room.</summary>
    public ComboParameters Parameters { get => field ?? basic; private set; }

    public int currentCombo { get; private set; }

    /// <summary>The meter.</summary>
    public float comboTimer { get; set; }

    public float Fill => comboTimer / Parameters.maxcomboTimer;

    /// <summary>Whether a combo has run out short of the full combo in this room, while that quest was open.</summary>
    public bool WasLost { get; private set; }

    private bool HasCombo => currentCombo > 0;

    private bool IsFull => currentCombo == Current.Room.maxSceneCombo;

    /// <summary>The meter rests while a cutscene, a knock-back or a wall holds the hero.</summary>
    private bool HeroIsInPlay => Hero.InSecondAbility || Hero.isDashing
        || (Hero.canUseController && (Hero.canApplyVelocity || Hero.isWalDashing));

    public void Begin() => Run(KeepCombos());

    public void EnterRoom()
    {
        var room = Current.Room;
        (WasLost, changedScene) = (false, true);
        Parameters = room.bossScene || room.forceBossScene ? boss : room.isArena ? arena : basic;
    }

    public void Clear() => (currentCombo, comboTimer) = (0, 0);

    /// <summary>Counts a blow of the hero's own.</summary>
    public void Hit()
    {
        AddHit();
        AddComboTimer(Parameters.enemyHitTimeAmount, isEnemy: true);
        Run(FreezeForHit());
    }

    public void AddHit()
    {
        if (!HasCombo)
        {
            Hero.SetTrailActive(true);
        }

        currentCombo++;
        Current.Hud.SetCombo(currentCombo);
        Current.Audio.SetComboValueOnSound(currentCombo, Current.Room.maxSceneCombo);
        if (IsFull)
        {
            Run(CompleteCombo());
        }
    }

    public void AddComboTimer(float amount, bool isEnemy)
    {
        if (amount < SmallAmount && IsFull)
        {
            return;
        }

        var set = Parameters;
        var roomFactor = Current.Room.isArena || Current.Room.bossScene ? set.arenaBonusTimer : 1;
        var fillFactor = comboTimer < 1 ? set.firstHitBonus
            : Fill >= set.getHarderToCompletePoint ? set.percentageAfterHarderPoint : 1;
        comboTimer = MathF.Min(comboTimer + amount * roomFactor * fillFactor, set.maxcomboTimer);
        if (isEnemy && Fill >= HealingFill && manager.HealByMeter())
        {
            comboTimer = set.maxcomboTimer * set.pointAfterRecoverLife;
        }
    }

    /// <summary>Feeds a running combo with a crystal that the hero has picked up.</summary>
    public void AddCrystal(Vector2 position)
    {
        if (!HasCombo)
        {
            return;
        }

        freezeTimer = Clock.Now + manager.manicCrystalFreezeFactor;
        AddComboTimer(Parameters.crystalTimeValue * manager.manicCrystalFactor, isEnemy: false);
        manager.CrystalTrailFx(position);
    }

    private static Routine FreezeForHit()
    {
        Clock.Scale = 0;
        yield return Wait.RealSeconds(HitStop);
        Current.God.ResumeTime();
    }

    private Routine KeepCombos()
    {
        while (true)
        {
            while (!HasCombo)
            {
                yield return Wait.Seconds(Beat);
            }

            changedScene = false;

            while (comboTimer > 0)
            {
                Drain();
                manager.AdvanceKillWindow();
                Current.Hud.UpdateComboBar(Fill);
                yield return Wait.Seconds(Beat);
            }

            EndCombo();
        }
    }

    private void Drain()
    {
        if (IsFull)
        {
            comboTimer = Parameters.maxcomboTimer;
        }
        else if (freezeTimer < Clock.Now && HeroIsInPlay)
        {
            comboTimer -= Parameters.LossAt(Fill) * Beat * Hero.ComboLossRate * manager.oldClockVel;
        }
    }

    private void EndCombo()
    {
        WasLost |= !changedScene && HasCombo && !IsFull && RoomState.comboStats != SavedLevelData.Done;
        changedScene = false;
        Clear();
        Hero.SetTrailActive(false);
        Current.Hud.DesactiveComboHud();
    }

    /// <summary>The room is credited at once, since the hero may be out of it before the celebration shows.</summary>
    private Routine CompleteCombo()
    {
        var room = Current.Room;
        var winsCoin = RoomState.comboStats != SavedLevelData.Done;
        RoomState.comboStats = RoomState.tuvikCoinStats = SavedLevelData.Done;
        manager.collectedTuvikComboCoinInThisLevel |= winsCoin;
        yield return Wait.For(manager.ShowFullCombo());
        if (manager.TuvikIsDead)
        {
            yield break;
        }

        if (winsCoin && room.Exists())
        {
            comboTimer = Parameters.maxcomboTimer;
            manager.ShowComboCoin();
        }

        if (Rng.Value < manager.vampiricAmulet)
        {
            manager.GetHPUp(Save.MaxLives);
        }

        manager.RecoverLife(shrine: false, isCombo: true);
    }
}
