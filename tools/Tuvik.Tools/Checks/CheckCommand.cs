/*
 * Runs the content checks in one pass over a single survey of the rooms. The rules report into one
 * ContentCheck, and the world's own problems are joined to its list at the end. Mistakes decide
 * the exit code, while unused things are only printed as warnings.
 */
using System.CommandLine;
using Tuvik.Game;

namespace Tuvik.Tools.Checks;

/// <summary>Loads all content and lists what is wrong with it.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Load all content and list its mistakes.");
        command.SetAction(_ => Run(new ContentLibrary(ContentLibrary.FindRoot())));
        return command;
    }

    private static int Run(ContentLibrary content)
    {
        // Stays open for the whole run, since RoomRules looks up scene names through
        // Stage.Current.
        using var stage = new Stage(TuvikGame.DefaultOptions(content));
        var check = new ContentCheck(content);
        var world = WorldSurvey.Take(check, stage.Options.Scenes);
        new RoomRules(world, check).Check();
        new MachineRules(world, check).Check();
        new TalkZoneRules(world, check).Check();
        CageRules.Check(world, check);
        new StrayRules(check).Check(world);
        foreach (var mistake in TermTable.Problems(content))
        {
            check.Report(mistake);
        }

        var sounds = new SoundUsage(check, typeof(TuvikGame).Assembly);
        sounds.Check();

        // Only the window reads its icon.
        check.Try(() => Sprite.Load(content, TuvikGame.Icon));
        foreach (var unused in UsageRules.Unused(check).Concat(sounds.Unused))
        {
            Console.WriteLine($"warning: {unused}");
        }

        UsageRules.CheckRemainingTemplates(check);

        var whole = new WorldRules(world);
        // Copies the list, so a check that reports must run before this line, or its mistake is
        // neither printed nor counted in the exit code.
        string[] problems = [.. check.Problems.Select(problem => $"{problem}"), .. whole.Problems()];
        Array.ForEach(problems, Console.WriteLine);
        Console.WriteLine(whole.Figures);
        Console.WriteLine($"{world.Rooms.Count} rooms, {world.Coins} coins, {world.Cages} cages, {world.Arenas} arenas, {problems.Length} problems");
        return problems.Length == 0 ? 0 : 1;
    }
}
