/*
 * Picks the candidate that needs the fewest single-letter edits, ignoring case. There is no
 * cutoff, so only an empty list gives null.
 */
namespace Tuvik.Engine.Content;

/// <summary>Finds what a misspelt name was meant to be.</summary>
internal static class Spelling
{
    public static string? Nearest(string name, IEnumerable<string> valid) => valid.MinBy(candidate => Distance(name, candidate));

    private static int Distance(string a, string b)
    {
        // row[j] is the edit distance between the letters of a handled so far and the first j of
        // b.
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var replace = diagonal + (char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replace, Math.Min(row[j], row[j - 1]) + 1);
            }
        }

        return row[^1];
    }
}
