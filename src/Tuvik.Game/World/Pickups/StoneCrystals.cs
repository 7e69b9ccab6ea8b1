namespace Tuvik.Game.World.Pickups;

/// <summary>A trophy that shows once its boss is beaten; the evil one, once the ending has been told.</summary>
public sealed class StoneCrystals : Behaviour
{
    public CrystalType crystalType;

    public enum CrystalType
    {
        Fire,
        Leaf,
        Rock,
        Eletric,
        Evil,
    }

    protected override void Start() => Entity.SetActive(crystalType == CrystalType.Evil
        ? Current.Save.finalHistoryShowed
        : Current.Save.bossKilled.GetValueOrDefault(crystalType.ToString()));
}
