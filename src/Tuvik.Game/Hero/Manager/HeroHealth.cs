using Tuvik.Game.Services;

namespace Tuvik.Game.Hero.Manager;

/// <summary>Hit points, lives, healing and death. The numbers themselves are in the save record.</summary>
public sealed class HeroHealth : ManagerPart
{
    /// <summary>Real seconds from a death to the restart.</summary>
    private const float DeathPause = 1.2f;

    private const float HitRumble = 0.25f;
    private const float DeathRumble = 0.7f;

    /// <summary>The count of lives shown over the hero after a death.</summary>
    public Animator lifesFeedback = null!;

    public Label lifesFeedbackText = null!;

    public bool IsDead { get; private set; }

    private static DeathMemory Memory => Stage.Current.Shared<DeathMemory>();

    public void EnterRoom()
    {
        IsDead = false;
        RefillIfNoLives();
    }

    public void RefillIfNoLives()
    {
        if (Save.currentLives <= 0)
        {
            Save.currentLives = Save.MaxLives;
        }
    }

    public void ShowLivesAfterDeath()
    {
        if (!Memory.lastsceneDied || Save.currentLives >= Save.MaxLives)
        {
            return;
        }

        Memory.lastsceneDied = false;
        lifesFeedbackText.Show(Save.currentLives);
        lifesFeedback.Entity.SetActive(true);
        if (Save.currentLives == 1)
        {
            lifesFeedback.Play("Alert");
        }
    }

    /// <summary>The only way in which hit points go down; the hero's shields have had their turn.</summary>
    public void LooseLife(int damage)
    {
        if (manager.magicShieldIsActive || IsDead)
        {
            return;
        }

        Save.currentHP = Math.Max(0, Save.currentHP - damage);
        manager.ScreenColorEffect(manager.damageColorFx);
        manager.equipment.FireEvilRing();
        if (Save.currentHP == 0)
        {
            Current.Input.Vibrate(1, DeathRumble);
            Current.Audio.PlayGenericFx(HeroSounds.Death);
            Hero.OnTuvikDeath();
            Run(TuvikDeath());
        }
        else
        {
            Current.Input.Vibrate(1, HitRumble);
            Current.Audio.PlayTuvikDamage();
            manager._floatingLife.LooseLife();
            manager.equipment.RaiseMagicShield();
        }

        Current.Hud.SetLife();
    }

    /// <summary>Gives the second hit point back.</summary>
    /// <param name="isCombo">Whether the combo did it, so that the balloon flies in from the bar.</param>
    public void RecoverLife(bool shrine, bool isCombo)
    {
        if (shrine)
        {
            Hero.OnLifeRecovery(false);
        }
        else
        {
            Current.Audio.PlayGenericFx(HeroSounds.EnergyRecover);
        }

        Current.Hud.RecoverLife();
        var wasHurt = Save.currentHP == 1;
        if (wasHurt)
        {
            Save.currentHP = GameSaveData.FullHP;
            ShowRecovery(isCombo);
        }

        Hero.OnLifeRecovery(wasHurt);
    }

    public void RecoverInShrine()
    {
        RecoverLife(shrine: true, isCombo: false);
        Current.Audio.PlayGenericFx(HeroSounds.FountainRecover);
        Save.currentLives = Save.MaxLives;
        Current.Hud.SetLife();
    }

    public void GetHPUp(int amount)
    {
        Save.currentLives = Math.Min(Save.currentLives + amount, Save.MaxLives);
        Current.Hud.SetLife();
    }

    /// <summary>Heals by a full combo meter, and says whether that spent the meter.</summary>
    public bool HealByMeter()
    {
        if (Save.currentHP == 1)
        {
            RecoverLife(shrine: false, isCombo: true);
            return true;
        }

        if (Save.currentHP != GameSaveData.FullHP || !Save.itemIsEquiped(ItemType.coracaoVivaz))
        {
            return false;
        }

        if (Save.currentLives >= Save.MaxLives)
        {
            Hero.OnLifeRecovery(false);
            return false;
        }

        Save.currentLives++;
        ShowRecovery(isCombo: true);
        return true;
    }

    /// <summary>Restarts the heart balloon and redraws the HUD's hearts.</summary>
    public void SetLife(bool isCombo)
    {
        manager._floatingLife.RestartPosition(isCombo);
        Current.Hud.SetLife();
    }

    private void ShowRecovery(bool isCombo)
    {
        SetLife(isCombo);
        manager._floatingLife.RecoverLifeAnimation();
    }

    private Routine TuvikDeath()
    {
        IsDead = true;
        manager.purse.SpillAtDeath();
        manager.effects.DeathFx(Hero.Position, Hero.Entity.LocalScale.X);
        Hero.SetTrailActive(false);
        Hero.DisableThisTuvik();
        yield return Wait.RealSeconds(DeathPause);
        yield return Wait.Until(static () => !Current.Room.paused);
        manager.effects.HideDeathFx();
        manager.combo.Clear();
        TakeLife();
        Current.Room.RestartScene();
    }

    private static void TakeLife()
    {
        Memory.lastsceneDied = true;
        Save.currentLives--;
        Save.currentHP = GameSaveData.FullHP;
        BaseSceneManager.NOT_SHOW_ADS = true;
        Save.levelSequenceItems.Add(
            new LevelSequenceItem(Stage.Current.SceneName, Save.lastLoadedScene, "", die: 1, Save.currentRegion));
        BackendAnalytics.PostAnalytics();
        BaseSceneManager.lifesLostInThisSceneAds++;
    }

    /// <summary>Outlives the manager, which a death replaces.</summary>
    private sealed class DeathMemory
    {
        public bool lastsceneDied;
    }
}
