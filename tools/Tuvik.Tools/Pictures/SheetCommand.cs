/*
 * Turns each argument into captioned pictures on one ContactSheet, which is saved once all are
 * added. Run sends an argument of the form TEMPLATE:STATE to AddClips, and lets FilesOf expand any
 * other into content paths for AddFile. The pictures come from one shared Studio, where a room or
 * model is set up, played for some ticks and only then drawn, while sprites are drawn straight
 * away.
 */
using System.CommandLine;

namespace Tuvik.Tools.Pictures;

/// <summary>The verb that saves a contact sheet of art, templates, clips or rooms.</summary>
internal static class SheetCommand
{
    private const int SettlingTicks = 12;
    private const int ClipFrames = 8;
    private const int RoomTicks = 30;
    private const float RoomPixelsPerUnit = 20;

    private static readonly Argument<string[]> What = new("WHAT")
    {
        Description =
            "Folders or files under art/, templates/ or rooms/; TEMPLATE:STATE for a clip, TEMPLATE: for all its clips.",
        Arity = ArgumentArity.OneOrMore,
    };

    private static readonly Option<string> Out = new("--out") { Description = "The PNG to write.", Required = true };
    private static readonly Option<float> Zoom =
        new("--zoom") { Description = "Enlarges the pictures.", DefaultValueFactory = _ => 1 };

    public static Command Create()
    {
        var command = new Command("sheet", "Saves a contact sheet.") { What, Out, Zoom };
        command.SetAction(given => Studio.Report(() => Run(given)));
        return command;
    }

    private static string Run(ParseResult given)
    {
        using var studio = new Studio();
        using var sheet = new ContactSheet();
        var zoom = given.GetValue(Zoom);
        foreach (var what in given.GetRequiredValue(What))
        {
            // Exactly two parts make a clip: hero:run asks for one state, while hero: leaves the
            // state empty and asks for all.
            if (what.Split(':') is [var template, var state])
            {
                AddClips(sheet, studio, Template.Named(template, studio.Content), state, zoom);
                continue;
            }

            foreach (var path in FilesOf(studio.Content, what))
            {
                AddFile(sheet, studio, path, zoom);
            }
        }

        return sheet.Save(given.GetRequiredValue(Out));
    }

    private static void AddFile(ContactSheet sheet, Studio studio, string path, float zoom)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        // The folder decides how a file is drawn. An abstract template adds no picture and raises
        // no error, so a whole folder can be asked for.
        if (path.StartsWith("art/", StringComparison.Ordinal))
        {
            foreach (var sprite in Sprite.NamesInFile(studio.Content, path))
            {
                sheet.Add(Path.GetFileName(sprite), studio.Portrait(Sprite.Load(studio.Content, sprite), zoom));
            }
        }
        else if (path.StartsWith("rooms/", StringComparison.Ordinal))
        {
            studio.Open(name);
            Studio.Play(RoomTicks);
            sheet.Add(name, studio.WholeRoom(RoomPixelsPerUnit * zoom, ContactSheet.Width));
        }
        else if (Template.Named(name, studio.Content) is { IsAbstract: false } template)
        {
            var model = studio.Pose(template);
            Studio.Play(SettlingTicks);
            sheet.Add(name, studio.Portrait(model, Studio.Frame(model, margin: 0.1f), zoom));
        }
    }

    private static void AddClips(ContactSheet sheet, Studio studio, Template template, string wanted, float zoom)
    {
        // This pose only serves to read the state names; each state gets a fresh model below.
        var clips = studio.Pose(template).GetInChildren<Animator>()?.clips ?? throw template.Place.Error("it has no Animator");
        if (wanted != "" && !clips.StateNames.Contains(wanted))
        {
            throw clips.Place.Unknown("state", wanted, clips.StateNames);
        }

        foreach (var state in clips.StateNames.Where(state => wanted == "" || state == wanted))
        {
            var model = studio.Pose(template);
            var animator = model.GetInChildren<Animator>()!;
            // Framed once per state, so that its pictures share one view and the movement between
            // them shows.
            var frame = Studio.Frame(model, margin: 0.2f);
            sheet.EndRow();
            for (var i = 0; i < ClipFrames; i++)
            {
                // Takes the middle of each eighth, from 0.5 / 8 = 0.0625 to 7.5 / 8 = 0.9375, and
                // so neither end of the clip.
                var share = (i + 0.5f) / ClipFrames;
                // The clip is placed by hand for each picture, so its own speed is set to 0 before
                // the tick below is played.
                animator.speed = 0;
                animator.Play(state, at: share);
                Studio.Play(1);
                sheet.Add(i == 0 ? state : $"{share:P0}", studio.Portrait(model, frame, zoom));
            }
        }
    }

    private static IEnumerable<string> FilesOf(ContentLibrary content, string what)
    {
        var wanted = what.TrimEnd('/').Replace("content/", "");
        string[] all = [.. content.FilesIn("art"), .. content.FilesIn("templates"), .. content.FilesIn("rooms")];
        // Matches a full path, a folder, a path without its extension or a bare file name. Svg
        // files do not answer to a bare name, and a name shared by a template and a room finds
        // both.
        var found = Array.FindAll(all, path =>
            path == wanted || path.StartsWith($"{wanted}/", StringComparison.Ordinal)
            || Path.ChangeExtension(path, null) == wanted
            || (!path.EndsWith(".svg", StringComparison.Ordinal) && Path.GetFileNameWithoutExtension(path) == wanted));
        return found.Length > 0 ? found : throw new Place("content").Unknown("folder or file", wanted, all);
    }
}
