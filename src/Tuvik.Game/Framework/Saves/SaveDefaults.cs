/*
 * Builds the starting tables of a save record: item prices and effects, and flags for purchases,
 * bosses, teleports, animals and houses. Each call makes a new dictionary, so a change to one
 * record's table leaves other records alone. Both item tables come from the same rows, while the
 * other flag tables share a helper that starts each key at false. SaveText takes its list of items
 * from the purchase table when it reads stored flags.
 */
namespace Tuvik.Game.Framework.Saves;

/// <summary>The tables of a new save record, with their keys in the order in which they are stored.</summary>
internal static class SaveDefaults
{
    /// <summary>
    /// A type may have only one row, since ToDictionary throws on a duplicate key. A row added here
    /// enters both the price table and the purchase table.
    /// </summary>
    private static readonly (ItemType Type, float Effect, float Extra, int Price)[] ItemTable =
    [
        (ItemType.escudoProvidencial, 1, 0, 1400),
        (ItemType.abundaciaCristalina, 1.5f, 0, 2100),
        (ItemType.ManiacCrystal, 1.5f, 0.35f, 3000),
        (ItemType.OldClock, 0.35f, 0.25f, 1400),
        (ItemType.ExtraCoin, 1, 0, 2100),
        (ItemType.EvilRing, 1, 0, 3500),
        (ItemType.Magnet, 1, 0, 3500),
        (ItemType.coracaoVivaz, 1, 0, 3000),
        (ItemType.amuletoRecomeco, 1, 0, 1400),
        (ItemType.medalhaoPlatina, 1, 0, 2100),
        (ItemType.shortDeGatuno, 35, 0, 3500),
        (ItemType.turtleLife, 5, 1.25f, 3000),
        (ItemType.MagicFeather, 1.2f, 0, 5000),
        (ItemType.VampiricAmulet, 1, 0, 5000),
        (ItemType.MagicShield, 3, 0, 1750),
        (ItemType.moedaMagica, 1, 0, 2100),
    ];

    /// <summary>
    /// Item is a mutable class, so new objects are made on each call; shared ones would carry a
    /// changed price from one record into another.
    /// </summary>
    public static Dictionary<ItemType, Item> Items() => ItemTable.ToDictionary(
        row => row.Type, row => new Item { effectorVariable = row.Effect, extraValue = row.Extra, price = row.Price });

    public static Dictionary<ItemType, bool> ItemsBought() => ItemTable.ToDictionary(row => row.Type, _ => false);

    public static Dictionary<string, bool> Bosses() => Unset("Fire", "Leaf", "Eletric", "Rock", "MiniBoss", "MiniBoss2");

    public static Dictionary<string, bool> Teleports()
    {
        var teleports = Unset(
            "OPouso",
            "tdm_a_FirstArena", "tdm_a_GuilloSpit", "tdm_a_HornArena",
            "ap_a_AranhaSalamandra", "ap_a_SalamandraCelula", "ap_a_LagartaGelatina",
            "flin_a_SapoPlanta", "flin_a_AbelhaPlantaEspinho",
            "atvc_a_RodaBombalon", "atvc_a_RoboVulcao",
            "dsi_a_UrubuLagarto", "dsi_a_BocaTartaruga",
            "lab_a_ZepelimEspada", "lab_a_BumerangueVoaReto",
            "temp_a_EscaravelhoMumia",
            "evil_a_6_FlinTdmAp", "evil_a_12_ApAtvcDsi", "evil_a_18_LabTempDsi");
        // The one teleport that starts as true. The indexer replaces the false that Unset gave it,
        // where Add would throw.
        teleports["OPouso"] = true;
        return teleports;
    }

    public static Dictionary<string, bool> Animals() => Unset(
        "armadillo_hat", "armadillo_miner", "armadillo_pink", "armadillo_purpple",
        "frog_old", "frog_redcloak", "frog_cloak", "frog_redhat",
        "tiger_male", "tiger_female", "tiger_cloak",
        "lizard_male", "lizard_female", "lizard_ancient",
        "vulture_male", "vulture_female", "vulture_general", "vulture_purple",
        "wolf_male", "wolf_female", "wolf_kid",
        "turtle_old", "turtle_female", "turtle_male");

    public static Dictionary<string, bool> Houses() =>
        Unset("armadilloHouse", "frogHouse", "lizardHouse", "tigerHouse", "vultureHouse", "wolfHouse", "turtleHouse");

    /// <summary>
    /// A key listed twice throws here.
    /// </summary>
    private static Dictionary<string, bool> Unset(params string[] keys) => keys.ToDictionary(key => key, _ => false);
}
