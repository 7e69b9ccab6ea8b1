namespace Tuvik.Game.Framework;

/// <summary>The store items. The numbers index the saved item table.</summary>
public enum ItemType
{
    escudoProvidencial,
    abundaciaCristalina,
    ManiacCrystal,
    OldClock,
    EvilRing,
    Magnet,
    coracaoVivaz,
    amuletoRecomeco,
    medalhaoPlatina,
    shortDeGatuno,
    turtleLife,
    ExtraCoin,
    MagicFeather,
    VampiricAmulet,
    MagicShield,
    moedaMagica,
    NONE,
}
