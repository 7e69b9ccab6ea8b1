using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Tests.Story;

/// <summary>A player who listens, in a hall whose floor is at y = 0 and who starts at x = 0.5.</summary>
internal static class Audience
{
    public static SimpleDialog DialogBox => SimpleDialog.Instance!;

    /// <summary>The bubble that is open, if any.</summary>
    public static SpeechBubble? Bubble => SpeechBubble.Latest is { Entity.IsActive: true } open ? open : null;

    public static bool IsFree => Current.Hero is { canUseController: true } && !DialogBox.IsShowing
        && Current.Input.currentControllerMap != GameInputManager.ControllerMapType.UI;

    /// <param name="objects">The entries of a YAML list.</param>
    /// <param name="stepAt">The x of a step that a scripted walk cannot pass.</param>
    public static Playtest Hall(string objects, Action<GameSaveData>? prepare = null, int? stepAt = null, bool touch = false)
    {
        var air = $"#{new string(' ', 48)}#";
        var floor = air.Remove(3, 1).Insert(3, "@");
        floor = stepAt is { } x ? floor.Remove(x + 3, 1).Insert(x + 3, "#") : floor;
        string[] rows = [.. Enumerable.Repeat(air, 9), floor, .. Enumerable.Repeat(new string('#', 50), 3)];
        var room = $"region: TDM\nobjects: [{objects}]\ngrid: |\n  {string.Join("\n  ", rows)}";
        var game = Playtest.Room(room, () => prepare?.Invoke(Current.Save), touch);
        game.Tick(3);
        return game;
    }

    public static void WalkUntil(this Playtest game, string direction, Func<bool> condition)
    {
        game.Hold(direction);
        game.Until(condition);
        game.Release(direction);
        game.Tick();
    }

    /// <summary>Confirms until the hero is free again, and returns what was said as "speaker:term".</summary>
    public static List<string> HearOut(this Playtest game)
    {
        var heard = new List<string>();
        for (var presses = 0; !IsFree; presses++)
        {
            Assert.True(presses < 200, "control never came back");
            var line = Bubble is { } bubble ? $"{bubble.textTitle!.Term}:{bubble.text.Term}" : null;
            if (line is not null && line != heard.LastOrDefault())
            {
                heard.Add(line);
            }

            game.Tap(Key.Enter);
            game.Tick(10);
        }

        game.Wait(0.4f);
        return heard;
    }

    /// <summary>Asks whoever is near, and returns the first thing said.</summary>
    public static string? Ask(this Playtest game)
    {
        game.Tick(20);
        game.Tap(Key.UpArrow);
        return game.HearOut().FirstOrDefault();
    }

    public static void Revisit(this Playtest game)
    {
        Current.Room.LoadSceneDirectly(Current.Room.GetSceneName());
        game.Tick(5);
    }
}
