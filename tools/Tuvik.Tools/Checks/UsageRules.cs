using Tuvik.Game;

namespace Tuvik.Tools.Checks;

/// <summary>Everything written is used: each file by some scene, and each of the game's scripts by some content.</summary>
internal static class UsageRules
{
    /// <summary>Comes after everything that is in use has been read.</summary>
    public static IEnumerable<string> Unused(ContentCheck check) =>
    [
        .. check.Content.UnusedFiles.Select(file => $"content/{file}: nothing uses this file"),
        .. ComponentTypes.All
            .Where(type => type.Assembly == typeof(TuvikGame).Assembly && !type.IsAbstract && !check.ComponentsSeen.Any(type.IsAssignableFrom))
            .Select(type => $"{type.FullName}: no content uses this script")
            .Order(),
    ];

    /// <summary>Checks the templates that no scene has led to, so that one can be written before its room.</summary>
    public static void CheckRemainingTemplates(ContentCheck check)
    {
        foreach (var name in check.Content.NamesIn(Template.Folder).Keys)
        {
            check.Try(() =>
            {
                if (Template.Named(name, check.Content) is { IsAbstract: false } template)
                {
                    check.Inspect(template);
                }
            });
        }
    }
}
