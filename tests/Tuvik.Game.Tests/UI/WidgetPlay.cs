namespace Tuvik.Game.Tests.UI;

/// <summary>Works screens as a player would.</summary>
internal static class WidgetPlay
{
    /// <summary>Taps each action in turn.</summary>
    public static void Press(this Playtest game, params string[] actions) => Array.ForEach(actions, action => game.Tap(action));

    public static void Click(this Playtest game, Box box) => game.Tap(PlaceOf(box));

    /// <param name="distance">As a share of the window.</param>
    public static void Drag(this Playtest game, Box box, Vector2 distance)
    {
        var start = PlaceOf(box);
        game.Touch(start);
        game.Touch(start + distance);
        game.Lift();
    }

    private static Vector2 PlaceOf(Box box) => box.Canvas!.ToWindow(box.Bounds.Centre);
}
