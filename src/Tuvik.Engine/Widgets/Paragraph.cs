/*
 * Breaks a text into lines and gives each letter its place, for a label to measure and draw. Set
 * walks the text once with a running pen, and EndLine closes each line and keeps the greatest
 * width. The results stay in the lists until the next Set clears them.
 */
using System.Runtime.InteropServices;

namespace Tuvik.Engine.Widgets;

/// <summary>A text broken into lines. Lengths are multiples of the font size.</summary>
internal sealed class Paragraph
{
    /// <summary>Encloses words that are set in the accent colour.</summary>
    private const char AccentMark = '*';

    private readonly List<Letter> letters = [];
    private readonly List<float> lineWidths = [];

    /// <summary>
    /// A view of the list itself, so it must not be held across a call to Set.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public int Lines => lineWidths.Count;

    public float Width { get; private set; }

    public float WidthOf(int line) => lineWidths[line];

    /// <summary>Breaks at spaces and line ends. A word that is longer than a line sticks out.</summary>
    public void Set(ReadOnlySpan<char> text, Typeface face, float maxWidth, bool accents)
    {
        letters.Clear();
        lineWidths.Clear();
        Width = 0;
        var (pen, inked, accented) = (0f, 0f, false);
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            var startsWord = letter != ' ' && i > 0 && text[i - 1] == ' ';
            // With letters 1 wide and a limit of 10, "aaaa bbbbbb" would reach 11, so it breaks,
            // and the first line is 4 wide. While nothing is inked, a long word stays put rather
            // than leave an empty line above it.
            if (letter == '\n' || (startsWord && inked > 0 && pen + WordWidth(text[i..], face, accents) > maxWidth))
            {
                EndLine(inked);
                pen = inked = 0;
            }

            if (accents && letter == AccentMark)
            {
                accented = !accented;
            }
            else if (letter != '\n')
            {
                letters.Add(new Letter(letter, pen, Lines, accented));
                pen += face.Advance(letter);
                inked = letter == ' ' ? inked : pen;
            }
        }

        // Closes the last line, so even an empty text has one.
        EndLine(inked);
    }

    private static float WordWidth(ReadOnlySpan<char> text, Typeface face, bool accents)
    {
        var width = 0f;
        for (var i = 0; i < text.Length && text[i] is not (' ' or '\n'); i++)
        {
            width += accents && text[i] == AccentMark ? 0 : face.Advance(text[i]);
        }

        return width;
    }

    private void EndLine(float width)
    {
        lineWidths.Add(width);
        Width = MathF.Max(Width, width);
    }

    public readonly record struct Letter(char Character, float X, int Line, bool Accented);
}
