using Tuvik.Game.Hero.Manager;
using Tuvik.Game.Services;

namespace Tuvik.Game.Hero;

// The crystals and coins gained in a room: they are banked when the hero leaves it alive, and spilt if he dies.
public sealed partial class TuvikManager
{
    /// <summary>Crystals for a kill, before the combo is added.</summary>
    private const int KillPay = 5;

    /// <summary>Beats of the combo meter after a kill within which another kill joins the same payment.</summary>
    private const int KillWindowBeats = 4;

    private const int MostFlyingCrystals = 30;
    private const int LossBurstRate = 50;

    /// <summary>Percent of the banked crystals that a game over costs.</summary>
    public float crystalsPercentLoseOnDeath = 10;

    /// <summary>Seconds from the hero's return to that loss.</summary>
    public float crystalsLoseOnDeathDelay = 0.75f;

    /// <summary>Height of the loss's text above the hero.</summary>
    public float crystalsLoseOnDeathOffsetY = 1;

    /// <summary>
    /// How far a kill's crystals scatter, by half the combo: its values stand at 0, 1, 2 and so on, with straight lines
    /// between them, and the last one holds beyond.
    /// </summary>
    public float[] comboCurve = [];

    /// <summary>The coin that flies from the HUD to the hero.</summary>
    public Template comboCoin = null!;

    /// <summary>The coin that he drops as he dies.</summary>
    public Template comboCoinDeath = null!;

    private bool collectedTimeCrystalInThisLevel;
    private int killedEnemiesSequence;
    private int crystalsToReceive;
    private int beatsSinceKill;
    private Vector2 lastEnemyPos;

    public int collectedCrystals { get; private set; }

    public bool collectedTuvikComboCoinInThisLevel { get; set; }

    private int PendingCoins => (collectedTuvikComboCoinInThisLevel ? 1 : 0) + (collectedTimeCrystalInThisLevel ? 1 : 0);

    private static bool KeepsCrystals => Current.Save.itemIsEquiped(ItemType.moedaMagica);

    private void BankCrystals()
    {
        Save.totalCrystals += collectedCrystals;
        collectedCrystals = 0;
    }

    /// <summary>Must happen whenever the room is stored: a quest stored as done can never pay again.</summary>
    public void BankCoins()
    {
        if (PendingCoins > 0)
        {
            Save.totalCoins += PendingCoins;
            ForgetCoins();
        }
    }

    public void ReceiveCrystals(int amount)
    {
        collectedCrystals += amount;
        Current.Hud.SetCrystalsText(collectedCrystals);
    }

    private void OweKill(Vector2 position)
    {
        var hungry = Save.activeTuvik == God.Tuviks.BaseTuvik
            && Save.GetUpgrade(GameSaveData.UpgradeTye.CrystallineHunger_TBasic) > 0;
        crystalsToReceive += (currentCombo + KillPay) * (hungry ? 2 : 1);
        killedEnemiesSequence++;
        lastEnemyPos = position;
        beatsSinceKill = 0;
    }

    /// <summary>Called at each beat of a running combo; what is owed when it ends waits for the next one.</summary>
    internal void AdvanceKillWindow()
    {
        if (killedEnemiesSequence > 0 && !TuvikIsDead && ++beatsSinceKill >= KillWindowBeats)
        {
            GiveEnemyCrystals();
        }
    }

    /// <summary>Picks up one of the room's placed crystals.</summary>
    public void CollectCrystals(Vector2 position)
    {
        var room = Current.Room;
        combo.AddCrystal(position);
        CollectCrystalFx(position);
        ReceiveCrystals(abundaciaCristalina);
        SetCollectedCrystals(++room.totalCrystalsCollected, room.totalCrystalsInScene);
    }

    /// <summary>Shows how far the room's crystal quest is, and completes it with the last crystal.</summary>
    public void SetCollectedCrystals(int collected, int total)
    {
        if (collected == total && collected > 0 && RoomState.crystalsStats != SavedLevelData.Done)
        {
            RoomState.crystalsStats = SavedLevelData.Done;
            collectedTimeCrystalInThisLevel = true;
            Current.Audio.PlayGenericFx(HeroSounds.CrystalCollectionComplete);
            SpawnTuvikCoin(Current.Hud.crystalQuestReward.WorldPoint);
        }

        Current.Hud.SetCollectableCrystalsQuest(RoomState.crystalsStats == SavedLevelData.Done ? total : collected, total);
    }

    public void BrakeCrystalBlock(int amount, Vector2 position)
    {
        ReceiveCrystals(amount);
        SpawnCrystals(amount, position, dropedByEnemy: false);
        SetCrystalReceivedFx(amount, position, enemyHit: false);
    }

    public void CompleteHouseQuest(int amount) => CompleteHouseQuestV2(amount, Current.Hud.crystalQuestReward.WorldPoint);

    /// <summary>Pays a quest's reward straight into the save record.</summary>
    public void CompleteHouseQuestV2(int amount, Vector2 from)
    {
        Current.Audio.PlayGenericFx(HeroSounds.CrystalCollectionComplete);
        SetCrystalReceivedFx(amount, _baseTuvik.Position, enemyHit: false);
        Save.totalCrystals += amount;
        Current.Hud.UpdateScrenInfo();
        SpawnCrystals(amount, from, dropedByEnemy: false);
        SteamController.Instance?.CheckCrystalCount();
    }

    public void SetCrystalReceivedFx(int total, Vector2 position, bool enemyHit) =>
        effects.NextGainText().SetText($"+{total}", position, enemyHit ? killedEnemiesSequence : 0);

    /// <summary>Sends crystals flying to the hero. They only show a gain that has been counted already.</summary>
    public void SpawnCrystals(int amount, Vector2 position, bool dropedByEnemy)
    {
        Current.Audio.PlayCrystalSpawnFx(amount);
        var count = dropedByEnemy ? currentCombo / 2 + 1 : Math.Clamp(amount, 0, MostFlyingCrystals);
        for (var i = 0; i < count; i++)
        {
            var offset = dropedByEnemy ? ComboScatter() : new Vector2(Rng.Range(-3f, 3f), 0);
            effects.FlyCrystal(position + offset, dropedByEnemy);
        }
    }

    /// <summary>The coin hangs from the camera, so that it keeps its place on the screen.</summary>
    public void SpawnTuvikCoin(Vector2 position)
    {
        if (Current.Hud.mainCanvas.Entity.IsActive)
        {
            comboCoin.Create(position, Camera.Main?.Entity);
        }
    }

    internal void ShowComboCoin()
    {
        Current.Hud.CheckQuestTuvikCombo(SavedLevelData.Done);
        ShowPendingCoins();
        SpawnTuvikCoin(Current.Hud.rewardTuvikCoinImage.WorldPoint);
    }

    private void SpillAtDeath()
    {
        if (KeepsCrystals)
        {
            BankCrystals();
            KeepOpenedChests();
        }
        else
        {
            effects.CrystalBurst(collectedCrystals * 2);
        }

        for (var i = 0; i < PendingCoins; i++)
        {
            comboCoinDeath.Create(_baseTuvik.Position);
        }

        (collectedCrystals, crystalsToReceive, killedEnemiesSequence) = (0, 0, 0);
        Current.Hud.SetCrystalsText(0);
        ForgetCoins();
    }

    /// <summary>At a room's entry: takes the price of a game over, if that is how the hero came here.</summary>
    private void ChargeForGameOver()
    {
        if (Current.God is { enterInSceneWay: God.EnterInSceneWays.Healing, isFirstLoad: false })
        {
            After(crystalsLoseOnDeathDelay, LoseCrystals);
        }
    }

    /// <summary>Their crystals have been banked, so the chests must not fill again.</summary>
    private static void KeepOpenedChests()
    {
        if (RoomState.openedPinata.Length > 0 && Current.Slots.GetSceneData(RoomState.levelName) is { } stored)
        {
            stored.openedPinata = RoomState.openedPinata;
            Current.Slots.SaveSceneData(stored.levelName, stored);
            Current.Slots.SaveCurrentRegionData();
        }
    }

    private void ForgetCoins()
    {
        collectedTuvikComboCoinInThisLevel = collectedTimeCrystalInThisLevel = false;
        ShowPendingCoins();
    }

    private void ShowPendingCoins()
    {
        Current.Hud.collectedComboCoins = PendingCoins;
        Current.Hud.SetCollectedComboCoins(false);
    }

    private void GiveEnemyCrystals()
    {
        ReceiveCrystals(crystalsToReceive);
        SetCrystalReceivedFx(crystalsToReceive, lastEnemyPos, enemyHit: true);
        SpawnCrystals(crystalsToReceive, _baseTuvik.Position, dropedByEnemy: true);
        (killedEnemiesSequence, crystalsToReceive) = (0, 0);
    }

    /// <summary>The longer the combo, the further off its crystals appear.</summary>
    private Vector2 ComboScatter()
    {
        var spread = ScatterAt((currentCombo + 1) * 0.5f);
        var offset = new Vector2(Rng.Range(spread / 20, spread * 6), Rng.Range(spread / 10, spread * 2));
        return new Vector2(Rng.Value < 0.4f ? -offset.X : offset.X, Rng.Value < 0.5f ? offset.Y - 1 : offset.Y);
    }

    private float ScatterAt(float halfCombo)
    {
        var place = Math.Clamp(halfCombo, 0, comboCurve.Length - 1);
        var below = (int)place;
        return below + 1 < comboCurve.Length
            ? Calc.Lerp(comboCurve[below], comboCurve[below + 1], place - below)
            : comboCurve[below];
    }

    private void LoseCrystals()
    {
        var loss = KeepsCrystals ? 0 : (int)(Save.totalCrystals * (double)crystalsPercentLoseOnDeath / 100);
        if (loss > 0)
        {
            Save.totalCrystals -= loss;
            Current.Hud.UpdateScrenInfo();
            SetCrystalLooseFx(loss);
        }
    }

    /// <summary>Counts up the crystals that a game over has cost, over the hero.</summary>
    private void SetCrystalLooseFx(int total)
    {
        if (total > 0)
        {
            Run(CountUpLoss(total));
        }
    }

    private Routine CountUpLoss(int loss)
    {
        var (steps, seconds) = loss < 5 ? (1, 1.5) : (20, 0.5);
        var text = effects.NextLossText();
        var began = Clock.Now;
        for (var step = 1; step <= steps; step++)
        {
            text.SetDeathText($"-{loss * step / steps}", _baseTuvik.Position + new Vector2(0, crystalsLoseOnDeathOffsetY));
            effects.CrystalBurst(LossBurstRate);
            yield return Wait.Seconds(began + seconds * step / steps - Clock.Now);
        }

        text.Close();
    }
}
