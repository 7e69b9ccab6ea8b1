using Tuvik.Engine.Rendering;

namespace Tuvik.Game.Hero.Manager;

/// <summary>The definition of one upgrade. The level that the player has bought is in the save record.</summary>
public sealed class Upgrade : DataAsset
{
    public GameSaveData.UpgradeTye id;

    public Term upgradeName;

    public Sprite upgradeIcon = null!;

    /// <summary>The strength of its effect, for the few upgrades that have one.</summary>
    public float effectorVariable;

    /// <summary>Crystals for the first level.</summary>
    public int price;

    public int maxLevel = 1;

    /// <summary>Crystals added to the price by each level bought.</summary>
    public int priceIncrement;

    /// <summary>Whether it is sold only once <see cref="tuvik"/> is unlocked.</summary>
    public bool requireTuvik;

    public God.Tuviks tuvik;

    public Term Description => $"{upgradeName}Desc";

    public static Upgrade Of(GameSaveData.UpgradeTye id) => Named<Upgrade>($"{id}", Stage.Current.Content);
}
