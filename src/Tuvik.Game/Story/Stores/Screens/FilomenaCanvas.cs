using Tuvik.Game.Hero.Manager;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>The store of the hero's own upgrades. An extra life comes with a full refill.</summary>
public sealed class FilomenaCanvas : UpgradeStore
{
    protected override void OnBought(Upgrade upgrade)
    {
        if (upgrade.id == GameSaveData.UpgradeTye.ExtraLife)
        {
            Current.Manager?.RecoverLife(shrine: false, isCombo: false);
            Save.currentLives = Save.MaxLives;
        }
    }
}
