/*
 * Prepares the hub when it opens, places the Tome and, unless ClosingGroup.IsDue, lets GreetHero
 * start at most one automatic event. The Tome passes through three stages: some region boss
 * unbeaten, gate talk due, and gate open. Start reads the bosses once into allBossKilled, and
 * OpenGate sets the saved flag that ends the middle stage. Hints, IndexName, the icons and the
 * Tome's position follow from these two values, while the base class handles the hero's requests.
 */
using Tuvik.Game.Finale;
using Tuvik.Game.Services;
using Tuvik.Game.Story.Ending;
using Tuvik.Game.Story.Quests;

namespace Tuvik.Game.Story.Tomes;

/// <summary>
/// The hub's Tome, and with it the hub's part in the story: the welcome, hints, the opening of the evil gate, and the gift of
/// the evil form.
/// </summary>
public sealed class OPousoManager : HintTome
{
    private const float DelayBeforeEvilForm = 1.5f;
    private static readonly string[] RegionBosses = ["Fire", "Leaf", "Rock", "Eletric"];

    public Entity tomeObject = null!;

    /// <summary>Tells from afar that the Tome has a hint; the exclamation takes its place before the gate's talk.</summary>
    public Entity dialogIcon = null!;

    public Entity exclamationButton = null!;

    /// <summary>Where it stands until it has opened the evil gate. Afterwards it stands where it was placed.</summary>
    public Entity PointBeforeHunlockPortal = null!;

    public TermPrefix keyIntroduction;
    public TermPrefix keyAllBossKilled;

    /// <summary>The hints once the gate is open.</summary>
    public TermPrefix[] keysBeforeEvil = [];

    private Vector2 originalPosition;
    private bool allBossKilled;

    protected override int Order => AutomaticTalk.HubTomeOrder;

    /// <summary>
    /// Replaces the base rule, so being hidden plays no part here; the Tome stops taking requests
    /// once EvilTuvikKilled is set.
    /// </summary>
    protected override bool Listens => !Current.Save.EvilTuvikKilled;

    protected override TermPrefix[] Hints => GateTalkIsDue ? [keyAllBossKilled] : allBossKilled ? keysBeforeEvil : keys;

    /// <summary>
    /// Each stage keeps its own saved place. A hero who stopped at hint 2 of the ordinary list
    /// therefore still begins the gate-open list at 0.
    /// </summary>
    protected override string IndexName =>
        base.IndexName + (GateTalkIsDue ? "_Evil_AllBossKilled" : allBossKilled ? "_Evil" : "");

    private bool GateTalkIsDue => allBossKilled && !Current.Save.allBossKilledDialogTomeUsed;

    public void UnlockEvilTuvik()
    {
        // Leaves before either flag is set, so without a manager the gift stays due for a later
        // visit to the hub.
        if (Current.Manager is not { } manager)
        {
            return;
        }

        manager.ChangeTuvik(God.Tuviks.EvilTuvik, true);
        Current.Save.changeTuvik = Current.Save.EvilTuvikReceivedFxShowed = true;
        Current.Slots.SaveGame();
        Run(manager.UnlockTuvikFX());
    }

    protected override void Start()
    {
        // The placed position must be stored before the move below, because OpenGate returns the
        // Tome to it.
        SettleIntoHub();
        (isHided, originalPosition) = (false, Position);
        // A boss missing from the save counts as unbeaten, so all four keys must be present and
        // true.
        allBossKilled = RegionBosses.All(Current.Save.bossKilled.GetValueOrDefault);
        if (!allBossKilled || GateTalkIsDue)
        {
            Position = PointBeforeHunlockPortal.Position;
        }

        tomeObject.SetActive(!ClosingGroup.IsDue);
        if (!ClosingGroup.IsDue)
        {
            GreetHero();
        }
    }

    protected override void ShowIcon(bool shown)
    {
        dialogIcon.SetActive(shown && !GateTalkIsDue);
        exclamationButton.SetActive(shown && GateTalkIsDue);
    }

    protected override void AfterHint(bool wasLast)
    {
        // Still true after the gate's talk, since only OpenGate sets the flag that clears it.
        // Ordinary hints end without any further step.
        if (GateTalkIsDue)
        {
            Run(OpenGate());
        }
    }

    private static void SettleIntoHub()
    {
        Current.Audio.EvilTuvikAmbience(false);
        SteamController.Instance?.CheckRescuedNPCs();
        XboxController.Instance?.CheckRescuedNPCs();
        Current.God.enterInSceneWay = God.EnterInSceneWays.Exit;
        Current.Save.lastLoadedScene = "";
    }

    private void GreetHero()
    {
        var save = Current.Save;
        // Claim stands last in each condition, so it is called only when that event is really due.
        if (save is { EvilTuvikKilled: true, EvilTuvikReceivedFxShowed: false } && AutomaticTalk.Claim())
        {
            Current.Input.DefaultController();
            After(DelayBeforeEvilForm, UnlockEvilTuvik);
        }
        else if (!save.completedTutorial && AutomaticTalk.Claim())
        {
            (save.completedTutorial, save.coinsCollectedInTutorial, save.tomeTextStrings) = (true, save.totalCoins, []);
            save.stuffPouso.Add(VirgulinoQuestNPC.PendingName);
            Current.Slots.SaveGame();
            Run(Introduce());
        }
        else if (GateTalkIsDue && AutomaticTalk.Claim())
        {
            // Start has already moved the Tome to its waiting point, so the hero lands one unit to
            // its left, and facing 1 turns him towards it.
            Cutscene.PlaceHero(Position - Vector2.UnitX);
            Current.Hero?.Face(1);
            ShowDialog();
        }
    }

    private Routine Introduce()
    {
        dialoging = true;
        Cutscene.BeginTalk(Position + new Vector2(0, 2.5f));
        yield return Wait.EndOfFrame;
        // The difference is positive when the Tome is to the hero's right: a Tome at 5 and a hero
        // at 3 give 2.
        Current.Hero?.Face(Position.X - Current.Hero.Position.X);
        Tell(keyIntroduction, () =>
        {
            dialoging = false;
            Cutscene.RestoreView();
            ReturnControl();
        });
    }

    private Routine OpenGate()
    {
        // Keeps the Tome from being asked again while the flash builds up and it has yet to move.
        dialoging = true;
        Current.Hud.ShowMainCanvas();
        Cutscene.Flash();
        yield return Wait.Seconds(Cutscene.FlashPeak);
        // From here GateTalkIsDue is false, which switches the hints, their saved place and the
        // icon. The move waits for the flash's peak, which covers the jump.
        Current.Save.allBossKilledDialogTomeUsed = true;
        Position = originalPosition;
        Stage.Current.Find<EvilGate>()?.unlocked = true;
        dialoging = false;
    }
}
