/*
 * Replays a route, then holds the live game against the route's expectation tree. Holds plays the
 * route and passes only if Failures comes back empty and no measured leap is too hard. Failures
 * hands the scene, save and rooms to Compare, which descends through maps by way of MemberOf and
 * compares the leaves as text. The actual values come from static state such as Stage.Current and
 * Current, so the game must still be running when Failures is called.
 */
using System.Collections;
using System.Globalization;
using Tuvik.Game.Framework;

namespace Tuvik.Tools.Routes;

/// <summary>Compares the running game with what a route expects.</summary>
public static class RouteOutcome
{
    private const string AtLeast = ">=";

    /// <summary>Plays a route, and tells whether it comes to its end as expected.</summary>
    /// <param name="mostShare">The largest share of the hero's reach that any of its leaps may take.</param>
    public static bool Holds(Route route, ContentLibrary content, float mostShare = float.PositiveInfinity)
    {
        try
        {
            var player = RoutePlayer.Play(route, content);
            // With no leap measured, the lifted comparison with null is false, so the limit is
            // met.
            return Failures(route.Expect!).Count == 0 && !(player.Jumps.HardestSoFar?.Share > mostShare);
        }
        catch (ContentException stalled) when (stalled.Place.File == route.Inputs[0].Place.File)
        {
            // The filter takes the first input's file as the route's own, so an error placed in
            // another file still reaches the caller.
            return false;
        }
    }

    /// <summary>One line for each expectation that does not hold.</summary>
    public static List<string> Failures(Node expect)
    {
        expect.AllowOnly("scene", "save", "rooms");
        var failures = new List<string>();
        Compare("scene", expect["scene"], Stage.Current.SceneName, failures);
        Compare("save", expect["save"], Current.Save, failures);
        foreach (var (name, state) in expect["rooms"]?.Entries ?? new Dictionary<string, Node>())
        {
            var room = name == Stage.Current.SceneName ? Current.Room._thisSceneSavedData : Current.Slots.GetSceneData(name);
            Compare(name, state, room, failures);
        }

        return failures;
    }

    private static void Compare(string path, Node? expected, object? actual, List<string> failures)
    {
        // Only the keys that the route lists are compared. A map set against null falls through to
        // the text comparison and fails as "nothing" against "a record".
        if (expected is { IsMap: true } && actual is not null)
        {
            foreach (var (key, entry) in expected.Entries)
            {
                Compare($"{path}.{key}", entry, MemberOf(actual, key, entry.Place), failures);
            }
        }
        else if (expected is not null && !Matches(expected, TextOf(actual)))
        {
            failures.Add($"{expected.Place}: {path} is {TextOf(actual)}, expected {TextOf(expected)}");
        }
    }

    /// <summary>
    /// A dictionary's key is read as its first generic argument, since the route holds it as text.
    /// </summary>
    private static object? MemberOf(object owner, string key, Place place) => owner is IDictionary table
        ? table[new Binder(Stage.Current.Content).Read(owner.GetType().GenericTypeArguments[0], Node.Of(place, key))!]
        : Field.Of(owner.GetType(), key, place).Get(owner);

    /// <summary>
    /// An expected "&gt;=3" accepts an actual "5", because both sides are read as numbers; without
    /// the prefix the texts must be equal.
    /// </summary>
    private static bool Matches(Node expected, string actual) => expected.IsText && expected.Text.StartsWith(AtLeast)
        ? Node.Of(expected.Place, actual).AsDouble() >= Node.Of(expected.Place, expected.Text[AtLeast.Length..]).AsDouble()
        : TextOf(expected) == actual;

    private static string TextOf(object? value) => value switch
    {
        null or Node { IsNull: true } => "nothing",
        Node { IsMap: true } => "a record",
        Node { IsList: true } list => TextOf(list.Items),
        Node node => node.Text,
        bool flag => flag ? "true" : "false",
        IList items => $"[{string.Join(", ", items.Cast<object?>().Select(TextOf))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}
