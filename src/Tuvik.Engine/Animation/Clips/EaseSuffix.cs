namespace Tuvik.Engine.Animation.Clips;

/// <summary>Reads the easing that may follow a property or a time: <c>angle linear</c>, <c>0.2 back</c>.</summary>
internal static class EaseSuffix
{
    public static (string Text, Ease Ease) Split(string text, Ease fallback, Place place) =>
        text.Split(' ') is [var head, var ease] ? (head, Node.Of(place, ease).AsEnum<Ease>()) : (text, fallback);
}
