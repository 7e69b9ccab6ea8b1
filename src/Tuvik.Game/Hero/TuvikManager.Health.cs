using Tuvik.Game.Hero.Manager;
using Tuvik.Game.Services;

namespace Tuvik.Game.Hero;

// Hit points, lives, healing and death. The numbers themselves are in the save record.
public sealed partial class TuvikManager
{
    /// <summary>Real seconds from a death to the restart.</summary>
    private const float DeathPause = 1.2f;

    private const float HitRumble = 0.25f;
    private const float DeathRumble = 0.7f;

    /// <summary>The count of lives shown over the hero after a death.</summary>
    public Animator lifesFeedback = null!;

    public Label lifesFeedbackText = null!;

    public bool TuvikIsDead { get; private set; }

    private static DeathMemory Memory => Stage.Current.Shared<DeathMemory>();

    /// <summary>The only way in which hit points go down; the hero's shields have had their turn.</summary>
    public void LooseLife(int damage)
    {
        if (magicShieldIsActive || TuvikIsDead)
        {
            return;
        }

        var save = Current.Save;
        save.currentHP = Math.Max(0, save.currentHP - damage);
        ScreenColorEffect(damageColorFx);
        FireEvilRing();
        if (save.currentHP == 0)
        {
            Current.Input.Vibrate(1, DeathRumble);
            Current.Audio.PlayGenericFx(HeroSounds.Death);
            _baseTuvik.OnTuvikDeath();
            Run(TuvikDeath());
        }
        else
        {
            Current.Input.Vibrate(1, HitRumble);
            Current.Audio.PlayTuvikDamage();
            _floatingLife.LooseLife();
            RaiseMagicShield();
        }

        Current.Hud.SetLife();
    }

    /// <summary>Gives the second hit point back.</summary>
    /// <param name="isCombo">Whether the combo did it, so that the balloon flies in from the bar.</param>
    public void RecoverLife(bool shrine, bool isCombo)
    {
        if (shrine)
        {
            _baseTuvik.OnLifeRecovery(false);
        }
        else
        {
            Current.Audio.PlayGenericFx(HeroSounds.EnergyRecover);
        }

        Current.Hud.RecoverLife();
        var wasHurt = Current.Save.currentHP == 1;
        if (wasHurt)
        {
            Current.Save.currentHP = GameSaveData.FullHP;
            ShowRecovery(isCombo);
        }

        _baseTuvik.OnLifeRecovery(wasHurt);
    }

    public void RecoverInShrine()
    {
        RecoverLife(shrine: true, isCombo: false);
        Current.Audio.PlayGenericFx(HeroSounds.FountainRecover);
        Current.Save.currentLives = Current.Save.MaxLives;
        Current.Hud.SetLife();
    }

    public void GetHPUp(int amount)
    {
        var save = Current.Save;
        save.currentLives = Math.Min(save.currentLives + amount, save.MaxLives);
        Current.Hud.SetLife();
    }

    /// <summary>Heals by a full combo meter, and says whether that spent the meter.</summary>
    internal bool HealByMeter()
    {
        var save = Current.Save;
        if (save.currentHP == 1)
        {
            RecoverLife(shrine: false, isCombo: true);
            return true;
        }

        if (save.currentHP != GameSaveData.FullHP || !save.itemIsEquiped(ItemType.coracaoVivaz))
        {
            return false;
        }

        if (save.currentLives >= save.MaxLives)
        {
            _baseTuvik.OnLifeRecovery(false);
            return false;
        }

        save.currentLives++;
        ShowRecovery(isCombo: true);
        return true;
    }

    /// <summary>Restarts the heart balloon and redraws the HUD's hearts.</summary>
    public void SetLife(bool isCombo)
    {
        _floatingLife.RestartPosition(isCombo);
        Current.Hud.SetLife();
    }

    private static void RefillIfNoLives()
    {
        if (Current.Save.currentLives <= 0)
        {
            Current.Save.currentLives = Current.Save.MaxLives;
        }
    }

    private void ShowLivesAfterDeath()
    {
        var save = Current.Save;
        if (!Memory.lastsceneDied || save.currentLives >= save.MaxLives)
        {
            return;
        }

        Memory.lastsceneDied = false;
        lifesFeedbackText.Show(save.currentLives);
        lifesFeedback.Entity.SetActive(true);
        if (save.currentLives == 1)
        {
            lifesFeedback.Play("Alert");
        }
    }

    private void ShowRecovery(bool isCombo)
    {
        SetLife(isCombo);
        _floatingLife.RecoverLifeAnimation();
    }

    private Routine TuvikDeath()
    {
        var hero = _baseTuvik;
        TuvikIsDead = true;
        SpillAtDeath();
        effects.DeathFx(hero.Position, hero.Entity.LocalScale.X);
        hero.SetTrailActive(false);
        hero.DisableThisTuvik();
        yield return Wait.RealSeconds(DeathPause);
        yield return Wait.Until(static () => !Current.Room.paused);
        effects.HideDeathFx();
        combo.Clear();
        TakeLife();
        Current.Room.RestartScene();
    }

    private static void TakeLife()
    {
        var save = Current.Save;
        Memory.lastsceneDied = true;
        save.currentLives--;
        save.currentHP = GameSaveData.FullHP;
        BaseSceneManager.NOT_SHOW_ADS = true;
        save.levelSequenceItems.Add(
            new LevelSequenceItem(Stage.Current.SceneName, save.lastLoadedScene, "", die: 1, save.currentRegion));
        BackendAnalytics.PostAnalytics();
        BaseSceneManager.lifesLostInThisSceneAds++;
    }

    /// <summary>Outlives the manager, which a death replaces.</summary>
    private sealed class DeathMemory
    {
        public bool lastsceneDied;
    }
}
