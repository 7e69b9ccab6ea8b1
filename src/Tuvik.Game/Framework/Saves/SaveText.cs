namespace Tuvik.Game.Framework.Saves;

/// <summary>The text forms of the save record's tables. Reading skips whatever a damaged file has made unreadable.</summary>
internal static class SaveText
{
    /// <summary>As "Fire:True,Leaf:False".</summary>
    public static string WriteFlags<TKey>(Dictionary<TKey, bool> flags)
        where TKey : notnull => string.Join(',', flags.Select(flag => $"{KeyText(flag.Key)}:{flag.Value}"));

    /// <summary>Lays a text over the default table, so that no key that the game looks up can go missing.</summary>
    public static Dictionary<string, bool> ReadFlags(string? text, Dictionary<string, bool> defaults)
    {
        foreach (var (key, value) in Pairs(text, ',', ':'))
        {
            defaults[key] = value == bool.TrueString;
        }

        return defaults;
    }

    public static Dictionary<ItemType, bool> ReadItemFlags(string? text)
    {
        var flags = ReadFlags(text, []);
        return SaveDefaults.ItemsBought().Keys.ToDictionary(item => item, item => flags.GetValueOrDefault(KeyText(item)));
    }

    /// <summary>As "name={...}~name={...}".</summary>
    public static string WriteRooms(Dictionary<string, SavedLevelData> rooms) =>
        string.Join('~', rooms.Select(room => $"{room.Key}={PlainJson.Write(room.Value)}"));

    public static Dictionary<string, SavedLevelData> ReadRooms(string text)
    {
        var rooms = new Dictionary<string, SavedLevelData>();
        foreach (var (name, json) in Pairs(text, '~', '='))
        {
            rooms[name] = PlainJson.Read<SavedLevelData>(json) ?? new SavedLevelData { levelName = name };
        }

        return rooms;
    }

    /// <summary>The lines "name={...}" of a region's room states or of its map.</summary>
    public static IEnumerable<(string Name, string Json)> RegionLines(string? text) =>
        Pairs(text, '\n', '=').Where(line => line.Key.Length > 1);

    private static string KeyText<TKey>(TKey key) => key is ItemType item ? $"{(int)item}" : $"{key}";

    private static IEnumerable<(string Key, string Value)> Pairs(string? text, char between, char inside) =>
        from piece in (text ?? "").Split(between)
        let parts = piece.Split(inside, 2)
        where parts.Length == 2
        select (parts[0], parts[1]);
}
