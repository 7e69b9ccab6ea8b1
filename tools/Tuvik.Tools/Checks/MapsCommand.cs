/*
 * Rewrites the map file of each mapped region from its room files and prints how many rooms it
 * wrote.
 */
using System.CommandLine;
using Tuvik.Game;
using Tuvik.Game.UI.Map;

namespace Tuvik.Tools.Checks;

/// <summary>Writes each region's map text from the places that its rooms give themselves.</summary>
internal static class MapsCommand
{
    public static Command Create()
    {
        var command = new Command("maps", "Write each region's map text again from its rooms.");
        command.SetAction(_ => Run(ContentLibrary.FindRoot()));
        return command;
    }

    private static int Run(string root)
    {
        var content = new ContentLibrary(root);
        using var stage = new Stage(TuvikGame.DefaultOptions(content));
        foreach (var region in RegionMap.Mapped)
        {
            var text = RegionMap.Write(region, content);
            var path = Path.Combine(root, MapManager.MapFile(region));
            // A region without rooms on its map gives an empty text, and its old file is removed
            // rather than left with stale rooms.
            if (text.Length == 0)
            {
                File.Delete(path);
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // RoomRules compares the file with the same text plus one newline, so both must change
            // together.
            File.WriteAllText(path, text + "\n");
            Console.WriteLine($"{MapManager.MapFile(region)}: {text.Split('\n').Length} rooms");
        }

        return 0;
    }
}
