using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tuvik.Engine.Rendering.Software;

/// <summary>A page of the atlas in plain memory, which is given back the moment the page is dropped.</summary>
/// <remarks>
/// Filtering reads a square of four texels, whose top left corner is called its cell. The page knows, for each row of
/// cells, the runs of cells that show anything and the runs that are wholly opaque, so that a line of the picture can
/// skip what is clear and what a nearer layer hides.
/// </remarks>
internal sealed unsafe class MemoryTexture(int width, int height) : Texture(width, height)
{
    private readonly Runs visibleCells = new(Math.Max(1, height - 1));
    private readonly Runs opaqueCells = new(Math.Max(1, height - 1));
    private int firstChanged;
    private int endChanged = height;

    public uint* Pixels { get; private set; } = (uint*)NativeMemory.AllocZeroed((nuint)(width * height), sizeof(uint));

    /// <summary>The cells of a row that show anything, as pairs of first and end columns.</summary>
    public ReadOnlySpan<int> VisibleCells(int row) => visibleCells[row];

    /// <summary>The cells of a row whose four texels are all opaque, as pairs of first and end columns.</summary>
    public ReadOnlySpan<int> OpaqueCells(int row) => opaqueCells[row];

    public override void Write(int x, int y, int width, int height, ReadOnlySpan<uint> pixels, int stride)
    {
        var page = new Span<uint>(Pixels, Width * Height);
        for (var row = 0; row < height; row++)
        {
            pixels.Slice(row * stride, width).CopyTo(page[((y + row) * Width + x)..]);
        }

        (firstChanged, endChanged) =
            firstChanged < endChanged ? (Math.Min(firstChanged, y), Math.Max(endChanged, y + height)) : (y, y + height);
    }

    /// <summary>Brings the runs of cells up to date with what was written. Not while the page is being drawn.</summary>
    public void Survey()
    {
        if (firstChanged >= endChanged)
        {
            return;
        }

        var (visible, opaque) = (new List<int>(), new List<int>());
        for (int row = Math.Max(0, firstChanged - 1), end = Math.Min(visibleCells.Rows, endChanged); row < end; row++)
        {
            SurveyRow(row, visible, opaque);
            visibleCells.Set(row, visible);
            opaqueCells.Set(row, opaque);
        }

        visibleCells.Pack();
        opaqueCells.Pack();

        (firstChanged, endChanged) = (0, 0);
    }

    public override void Dispose()
    {
        NativeMemory.Free(Pixels);
        Pixels = null;
    }

    /// <summary>Notes the cells among eight where a run begins or ends, and returns whether the last is in a run.</summary>
    /// <param name="cells">A bit for each cell, the first the lowest, set where it belongs to a run.</param>
    private static bool NoteChanges(uint cells, bool wasInRun, int first, List<int> changes)
    {
        for (var changed = cells ^ (cells << 1 | (wasInRun ? 1u : 0)); (changed & 0xff) != 0; changed &= changed - 1)
        {
            changes.Add(first + BitOperations.TrailingZeroCount(changed));
        }

        return (cells & 0x80) != 0;
    }

    private void SurveyRow(int row, List<int> visible, List<int> opaque)
    {
        visible.Clear();
        opaque.Clear();
        if (Height < 2 || Width < 2)
        {
            return;
        }

        var upper = Pixels + row * Width;
        var lower = upper + Width;
        var (wasShown, wasOpaque) = (false, false);
        var x = 0;

        // Eight cells at a time, noting only where a run begins or ends among them.
        for (; x + 8 < Width; x += 8)
        {
            var (upperLeft, upperRight) = (Vector256.Load(upper + x), Vector256.Load(upper + x + 1));
            var (lowerLeft, lowerRight) = (Vector256.Load(lower + x), Vector256.Load(lower + x + 1));
            var shown = ~Vector256.Equals(upperLeft | upperRight | lowerLeft | lowerRight, Vector256<uint>.Zero).ExtractMostSignificantBits() & 0xff;
            var solid = Vector256.GreaterThanOrEqual(upperLeft & upperRight & lowerLeft & lowerRight, Vector256.Create(0xff000000u))
                .ExtractMostSignificantBits();
            wasShown = NoteChanges(shown, wasShown, x, visible);
            wasOpaque = NoteChanges(solid, wasOpaque, x, opaque);
        }

        for (; x < Width - 1; x++)
        {
            var (left, right) = (upper[x] | lower[x], upper[x + 1] | lower[x + 1]);
            var shown = (left | right) != 0;
            var solid = (upper[x] & lower[x] & upper[x + 1] & lower[x + 1]) >= 0xff000000;
            if (shown != wasShown)
            {
                visible.Add(x);
                wasShown = shown;
            }

            if (solid != wasOpaque)
            {
                opaque.Add(x);
                wasOpaque = solid;
            }
        }

        if (wasShown)
        {
            visible.Add(Width - 1);
        }

        if (wasOpaque)
        {
            opaque.Add(Width - 1);
        }
    }

    /// <summary>
    /// Runs of cells for every row of the page, the rows one after another in one array, so that drawing down a page reads
    /// them as they lie.
    /// </summary>
    private sealed class Runs(int rows)
    {
        private readonly int[] starts = new int[rows + 1];
        private readonly Dictionary<int, int[]> changed = [];
        private int[] all = [];

        /// <summary>Where the next packing is laid out: the two take turns, so that surveys made during play leave no garbage.</summary>
        private int[] spare = [];

        public int Rows => rows;

        public ReadOnlySpan<int> this[int row] => all.AsSpan(starts[row], starts[row + 1] - starts[row]);

        /// <summary>Notes the runs of a row, which take their place at the next <see cref="Pack"/>.</summary>
        public void Set(int row, List<int> runs) => changed[row] = [.. runs];

        /// <summary>Lays the rows out again, with those that changed.</summary>
        public void Pack()
        {
            var needed = starts[rows];
            foreach (var (row, runs) in changed)
            {
                needed += runs.Length - (starts[row + 1] - starts[row]);
            }

            if (spare.Length < needed)
            {
                spare = new int[needed + needed / 4];
            }

            var length = 0;
            for (var row = 0; row < rows; row++)
            {
                var runs = changed.TryGetValue(row, out var found) ? found : this[row];
                starts[row] = length;
                runs.CopyTo(spare.AsSpan(length));
                length += runs.Length;
            }

            starts[rows] = length;
            (all, spare) = (spare, all);
            changed.Clear();
        }
    }
}
