/*
 * Opens a scene, brings it to the wanted moment and saves what is seen there as one picture or a
 * strip. Run opens it through Studio, sets the language, waits, plays the inputs and then calls
 * Take, once or for each frame, whatever the order of the options on the command line. Take only
 * chooses the view: the whole room, the player's view or a close-up.
 */
using System.CommandLine;
using System.Globalization;
using SkiaSharp;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Pictures;

/// <summary>The verb that saves a picture of a scene.</summary>
internal static class ShotCommand
{
    private const int SettlingTicks = 90;

    private static readonly Argument<string> Scene =
        new("SCENE") { Description = "A scene or room, or the path of a draft or a route." };
    private static readonly Option<string> Out = new("--out") { Description = "The PNG to write.", Required = true };
    private static readonly Option<bool> Whole = new("--whole") { Description = "Show the whole room." };
    private static readonly Option<bool> Touch = new("--touch") { Description = "Play as on a phone." };
    private static readonly Option<int?> Ticks =
        new("--ticks") { Description = $"Ticks to wait first; {SettlingTicks} but for a route." };
    private static readonly Option<string> Inputs =
        new("--inputs") { Description = "Inputs to play then, written as in a route." };
    private static readonly Option<string> Hold = new("--hold") { Description = "Actions to hold during a strip." };
    private static readonly Option<int> Frames = Number("--frames", "Pictures to take, laid out as a strip.", 1);
    private static readonly Option<int> Every = Number("--every", "Ticks between the pictures of a strip.", 6);
    private static readonly Option<float> Zoom = Number("--zoom", "How many times closer to look.", 1f);
    private static readonly Option<Vector2?> Size = Pair("--size", 'x', "The window's size in pixels, such as 1680x720.");
    private static readonly Option<Vector2?> At = Pair("--at", ',', "The world point to look at, such as 12,2.");
    private static readonly Option<string> On = new("--on") { Description = "The name of an object to look at." };
    private static readonly Option<string> Language = new("--language") { Description = "A language's code, such as de." };

    public static Command Create()
    {
        var command = new Command("shot", "Saves a picture of a scene as the player sees it.")
        {
            Scene, Out, Whole, Ticks, Inputs, Size, Zoom, At, On, Frames, Every, Hold, Touch, Language,
        };
        command.SetAction(given => Studio.Report(() => Run(given)));
        return command;
    }

    private static string Run(ParseResult given)
    {
        using var studio = new Studio();
        var player = studio.Open(given.GetRequiredValue(Scene), given.GetValue(Size), given.GetValue(Touch));
        Texts.SetLanguageByCode(given.GetValue(Language) ?? "");
        // A scene whose clock has already moved on opening, as a route's has, gets no settling
        // time, while a fresh one waits 90 ticks; a given --ticks, even 0, overrides both.
        Studio.Play(given.GetValue(Ticks) ?? (Clock.Ticks == 0 ? SettlingTicks : 0));
        // Parsing under the option's own name lets an error point at --inputs.
        foreach (var run in InputRun.ReadAll(Node.Of(new Place(Inputs.Name), given.GetValue(Inputs) ?? "")))
        {
            player.Play(run);
        }

        if (given.GetValue(Frames) == 1)
        {
            using var picture = Take(studio, given);
            return Studio.Save(picture, given.GetRequiredValue(Out));
        }

        using var strip = new ContactSheet();
        for (var frame = 0; frame < given.GetValue(Frames); frame++)
        {
            // The strip owns and disposes the picture, so there is no using here. Each is taken
            // before the next ticks are played: with the usual 6, the pictures show ticks t, t + 6
            // and t + 12.
            strip.Add($"tick {Clock.Ticks}", Take(studio, given), scale: 0.5f);
            player.Play(given.GetValue(Every), given.GetValue(Hold)?.Split(' ') ?? []);
        }

        return strip.Save(given.GetRequiredValue(Out));
    }

    private static SKBitmap Take(Studio studio, ParseResult given)
    {
        // The whole room wins over --on, --at and --zoom, and takes only its width from --size.
        if (given.GetValue(Whole))
        {
            return studio.WholeRoom(widestPicture: given.GetValue(Size)?.X ?? 2400);
        }

        // A named object wins over --at.
        var point = given.GetValue(On) is { } name ? Studio.Find(name).Position : given.GetValue(At);
        // A zoom alone, such as --zoom 2, passes a null point to CloseUp; the player's own view
        // needs neither a point nor a zoom.
        return point is null && given.GetValue(Zoom) == 1 ? studio.PlayersView() : studio.CloseUp(point, given.GetValue(Zoom));
    }

    private static Option<T> Number<T>(string name, string description, T usual) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    private static Option<Vector2?> Pair(string name, char separator, string description) => new(name)
    {
        Description = description,
        CustomParser = given =>
        {
            // Exactly two parts are needed, so 1680x720 gives (1680, 720) and 1680x720x2 is
            // refused. The invariant culture keeps the dot as the decimal sign on any machine,
            // which --at needs since its comma parts the numbers.
            if (given.Tokens[0].Value.Split(separator) is [var first, var second]
                && float.TryParse(first, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(second, CultureInfo.InvariantCulture, out var y))
            {
                return new Vector2(x, y);
            }

            // The null is not used as a value: an added error stops the command before Run.
            given.AddError($"{name} takes two numbers joined by '{separator}'.");
            return null;
        },
    };
}
