using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Manager;
using Tuvik.Game.UI.Development;
using static Tuvik.Game.Hero.Movement.Acrobat;

namespace Tuvik.Game.Hero;

/// <summary>What a blow does to the hero: the window of safety after it, the flinch, and the shields before his hearts.</summary>
public sealed class HeroDamage : Behaviour
{
    public const int CrushDamage = 3;

    private const int BlinkLayer = 1;
    private const float RockShieldWindow = 1f;

    public Animator anim = null!;

    private double danoTimer = double.MinValue;
    private bool blinking;

    /// <summary>Whether the window after a hit is open, in which nothing hurts.</summary>
    public bool IsReeling => danoTimer >= Clock.Now;

    /// <summary>Hurts the hero, unless he is safe for the moment or a shield takes the blow.</summary>
    /// <param name="source">Where the blow came from; he is thrown away from it.</param>
    /// <param name="enemy">Who dealt it, or null for a hazard that is no enemy.</param>
    internal void Take(Vector2 source, int damageAmount, BaseEnemy? enemy)
    {
        var manager = Current.Manager!;
        if (IsReeling || manager.magicShieldIsActive || DebugPanel.IsInvulnerable)
        {
            return;
        }

        Flinch(manager._baseTuvik, source);
        var shielded = PlatinumShields(manager, enemy) || AdsShields(manager) || ArenaShields(manager)
            || RockShields(manager) || LuckShields(manager, enemy);
        if (!shielded)
        {
            manager.LooseLife(damageAmount);
        }
    }

    internal void Forget()
    {
        danoTimer = double.MinValue;
        ShowBlink();
    }

    /// <summary>Starts or ends the blink to match the window.</summary>
    internal void ShowBlink()
    {
        blinking = IsReeling;
        anim.Play(blinking ? "Damage" : "NoneFx", BlinkLayer, at: 0);
    }

    /// <summary>Plays no blink, as at the end of the window.</summary>
    internal void TurnOffBlink()
    {
        blinking = false;
        anim.Play("NoneFx", BlinkLayer, at: 0);
    }

    protected override void Step()
    {
        if (blinking && !IsReeling)
        {
            TurnOffBlink();
        }
    }

    private static bool PlatinumShields(TuvikManager manager, BaseEnemy? enemy) =>
        manager.platineMedalShield.IsActiveSelf && enemy is { isWallSpikes: false };

    private static bool AdsShields(TuvikManager manager)
    {
        if (!manager.HasAdsShield)
        {
            return false;
        }

        manager.ScreenColorEffect(manager.adsShieldColorFx);
        manager.ChangeShieldAds(false);
        return true;
    }

    private static bool ArenaShields(TuvikManager manager)
    {
        if (!manager.arenaShield.IsActiveSelf)
        {
            return false;
        }

        manager.ScreenColorEffect(manager.arenaShieldColorFx);
        manager.arenaShield.SetActive(false);
        return true;
    }

    private static bool LuckShields(TuvikManager manager, BaseEnemy? enemy)
    {
        if (enemy is null || Current.Save.EquippedItem(ItemType.shortDeGatuno) is not { } shorts
            || shorts.effectorVariable <= Rng.Range(0, 100))
        {
            return false;
        }

        manager.cuecaFx.Reactivate();
        manager.ScreenColorEffect(manager.gatunoShortColorFx);
        return true;
    }

    private bool RockShields(TuvikManager manager)
    {
        if (manager._baseTuvik != manager._rockTuvik || !manager._rockTuvik.TryBreakShield())
        {
            return false;
        }

        manager.ScreenColorEffect(manager.rockShieldColorFx);
        danoTimer = Clock.Now + RockShieldWindow;
        return true;
    }

    private void Flinch(BaseTuvik hero, Vector2 source)
    {
        var window = hero._tuvikVariables.invulnerableAfterHitedTime;
        if (hero.ShrugsOffHits)
        {
            window *= Current.Manager!.upgrades[(int)GameSaveData.UpgradeTye.NoKnockBack].effectorVariable;
        }
        else
        {
            anim.Restart("TakingDamage");
            if (hero._tuvikState == TuvikState.Moving)
            {
                hero.Recoil(source.X);
            }
        }

        danoTimer = Clock.Now + window;
        ShowBlink();
        if (hero._tuvikState != TuvikState.QuickSand)
        {
            hero._tuvikState = TuvikState.Moving;
            hero.RestoreGravity();
        }
    }
}
