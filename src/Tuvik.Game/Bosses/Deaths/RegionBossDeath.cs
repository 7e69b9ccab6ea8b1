using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Deaths;

/// <summary>
/// The death of a region's boss, who leaves a crystal. It grants his form, teaches the form switch the first time, and sends
/// the hero back to the totem room.
/// </summary>
public abstract class RegionBossDeath : DeathSequence
{
    private const float PauseAfterUnlock = 2;
    private const float PauseAfterLesson = 1.5f;

    /// <summary>Waits switched off, beside this object so that it does not move with the body.</summary>
    public Entity crystal = null!;

    public float pickUpDistance = 1.5f;

    /// <summary>The lesson on the form switch.</summary>
    public Entity tutorialPanel = null!;

    public Vector2 cameraPoint;

    /// <summary>Where the hero is put under the last flash.</summary>
    public Vector2 departure = new(8, 3);

    protected abstract God.Tuviks Form { get; }

    /// <summary>Whether the hero goes on moving through the form switch at the pick-up, and whether a switch to the form that he
    /// already wears is skipped rather than bringing him to rest.</summary>
    protected virtual bool KeepsHeroMoving => true;

    /// <summary>The boss's key among the beaten ones.</summary>
    protected abstract string Key { get; }

    protected override Routine Throes()
    {
        Cutscene.Frame(cameraPoint);
        return base.Throes();
    }

    /// <summary>Swaps the body for the crystal, and lets the player go and get it.</summary>
    protected virtual void RevealCrystal()
    {
        bossSprite.SetActive(false);
        crystal.SetActive(true);
        Cutscene.GiveControl();
        Current.Camera.ReturnToFollowTuvik();
    }

    protected sealed override Routine Reward()
    {
        RevealCrystal();
        yield return Wait.Until(() => Current.Hero is { } hero && Vector2.Distance(hero.Position, crystal.Position) <= pickUpDistance);
        TakeCrystal();
        yield return Wait.For(Current.Manager!.UnlockTuvikFX(Form));
        yield return Wait.Seconds(PauseAfterUnlock);
        if (!Current.Save.changeTuvikTutorialShowed)
        {
            yield return Wait.For(TeachFormSwitch());
        }

        yield return Wait.For(BossScene.Flash());
        LeaveForTotemRoom();
    }

    private void TakeCrystal()
    {
        var save = Current.Save;
        crystal.SetActive(false);
        save.bossKilled[Key] = save.changeTuvik = true;

        // The first form is left for the player to put on.
        if (save.changeTuvikTutorialShowed)
        {
            var lastVel = Current.Hero!._rigidbody.Velocity;
            Current.Manager!.ChangeTuvik(Form, ignoreIfSame: KeepsHeroMoving);
            if (KeepsHeroMoving)
            {
                Current.Hero!._rigidbody.Velocity = lastVel;
            }
        }

        CheckAchievements();
        RecordWin();
        Current.Room.SaveSceneData(true);
    }

    private Routine TeachFormSwitch()
    {
        Current.Save.changeTuvikTutorialShowed = true;
        tutorialPanel.SetActive(true);
        yield return Wait.Until(() => Current.Save.activeTuvik == Form);
        tutorialPanel.SetActive(false);
        yield return Wait.Seconds(PauseAfterLesson);
    }

    private void LeaveForTotemRoom()
    {
        Current.Hero?.Position = departure;
        Current.Audio.PlayerMusic(Current.Room._thisRegion.ToString());
        Current.God.enterInSceneWay = God.EnterInSceneWays.Teleport;
        Current.Room.LoadSceneDirectly(Current.Room.bossTotemRoomName);
    }
}
