using System.Globalization;

namespace Tuvik.Engine.Animation.Clips;

/// <summary>Reads a time within a clip: seconds, a share such as <c>50%</c>, or <c>end</c>.</summary>
internal static class Moment
{
    /// <returns>The share of the clip's length, from 0 to 1.</returns>
    public static float Read(string text, float length, Place place)
    {
        if (text == "end")
        {
            return 1;
        }

        if (!float.TryParse(text.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            throw place.Error($"expected a time such as 0.25, 50% or end, found '{text}'");
        }

        var share = number == 0 ? 0 : number / (text.EndsWith('%') ? 100 : length);
        return share is >= 0 and <= 1 ? share : throw place.Error($"the time {text} lies outside the clip's {length} seconds");
    }
}
