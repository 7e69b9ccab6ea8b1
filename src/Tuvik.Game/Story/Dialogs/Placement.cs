namespace Tuvik.Game.Story.Dialogs;

/// <summary>
/// Finds a place for a panel in the world: wholly inside the view, and clear of the hero and of the HUD's pieces, and where
/// it can be, of the other panels on show. All its lengths are in tiles.
/// </summary>
public static class Placement
{
    /// <summary>What the hero's figure covers about his feet, ears included.</summary>
    public static readonly Rect HeroFigure = new(new Vector2(-0.5f, 0), new Vector2(0.5f, 1.5f));

    /// <summary>Kept free round the hero and the HUD where there is room for it.</summary>
    private const float Elbowroom = 0.1f;

    /// <summary>Kept free at the sides of the view, and above and below, where the cinematic bars are.</summary>
    public static readonly Vector2 Margin = new Vector2(8, 40) / Canvas.UnitsPerTile;

    /// <summary>Kept free at the edges of the view while there are no bars.</summary>
    private static readonly Vector2 Rim = new Vector2(8, 8) / Canvas.UnitsPerTile;

    /// <summary>The steps in which a panel is tried further and further from where it would stand.</summary>
    private const float Step = 0.25f;

    private static readonly List<Rect> Obstacles = [];

    /// <summary>Every offset that is tried away from its row, nearest first, out to a view's breadth either way.</summary>
    private static readonly Vector2[] Offsets = [.. OffsetsNearestFirst()];

    /// <summary>The hero's figure in the world, if there is a hero.</summary>
    public static Rect? Hero => Current.Hero is { } hero ? HeroFigure.Moved(hero.Position) : null;

    /// <summary>Where a panel may lie in a view: inside the cinematic bars while they show.</summary>
    public static Rect Room(Rect view) => Current.Hud is { CinematicIsShowing: false } ? new(view.Min + Rim, view.Max - Rim)
        : new(view.Min + Margin, view.Max - Margin);

    /// <summary>
    /// The offset to move a panel by from where it would stand. Along the row of its own, where its tail still reaches the
    /// speaker, it keeps the nearest spot; failing that, the nearest spot anywhere in view. Failing that, it takes the spot
    /// where it hides the least, and always stays in view.
    /// </summary>
    /// <param name="panel">Where it would stand.</param>
    /// <param name="reach">How far it may move sideways along its own row.</param>
    /// <param name="speaker">What the panel should not hide of its speaker, when that is known.</param>
    /// <param name="self">Its own spot, which is not an obstacle to it.</param>
    /// <param name="keepClear">More that it should not hide, when it can help it.</param>
    public static Vector2 Find(Rect panel, Rect view, float reach, Rect? speaker = null, Spot? self = null,
        IReadOnlyList<Rect>? keepClear = null)
    {
        var room = Room(view);
        var (best, least) = (Within(panel, default, room), float.PositiveInfinity);
        bool Clear(Vector2 wanted)
        {
            var offset = Within(panel, wanted, room);
            var hidden = Hidden(panel.Moved(offset));
            if (hidden < least)
            {
                (best, least) = (offset, hidden);
            }

            return hidden == 0;
        }

        // The speaker, the notices and the other panels go first, then elbowroom; the hero and the HUD may be hidden only if
        // nothing else will do.
        var found = false;
        ReadOnlySpan<(Rect?, float, bool)> tiers = [(speaker, Elbowroom, true), (null, Elbowroom, false), (null, 0, false)];
        foreach (var (figure, margin, notices) in tiers)
        {
            GatherObstacles(figure, margin, notices);
            if (notices)
            {
                GatherOthers(self, keepClear);
            }

            (least, found) = (float.PositiveInfinity, false);
            for (var x = 0f; x <= reach && !found; x += Step)
            {
                found = Clear(new Vector2(x, 0)) || Clear(new Vector2(-x, 0));
            }

            // Offsets that would put it well outside the room all come to its edges, which the nearer ones already try.
            var (low, high) = (room.Min - panel.Min - new Vector2(Step), room.Max - panel.Max + new Vector2(Step));
            for (var i = 0; i < Offsets.Length && !found; i++)
            {
                var offset = Offsets[i];
                found = offset.X >= low.X && offset.X <= high.X && offset.Y >= low.Y && offset.Y <= high.Y && Clear(offset);
            }

            if (found)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>Whether a panel, moved by an offset, still has its tail on the speaker.</summary>
    public static bool Attached(Vector2 offset, float reach) =>
        MathF.Abs(offset.Y) < Step / 2 && MathF.Abs(offset.X) <= reach + Step / 2;

    /// <summary>How much of the hero and the HUD a rectangle in the world covers.</summary>
    public static float Hidden(Rect area)
    {
        var hidden = 0f;
        foreach (var obstacle in Obstacles)
        {
            if (obstacle.Overlaps(area))
            {
                var (low, high) = (Vector2.Max(area.Min, obstacle.Min), Vector2.Min(area.Max, obstacle.Max));
                hidden += (high.X - low.X) * (high.Y - low.Y);
            }
        }

        return hidden;
    }

    /// <summary>Notes what must stay in sight: the hero and the HUD, and if asked, the speaker and the notices.</summary>
    /// <param name="margin">Tiles kept free round the hero and the HUD.</param>
    public static void GatherObstacles(Rect? speaker = null, float margin = 0, bool notices = false)
    {
        Obstacles.Clear();
        Current.Hud?.CoveredAreas(Obstacles);
        if (Hero is { } hero)
        {
            Obstacles.Add(hero);
        }

        for (var i = 0; i < Obstacles.Count; i++)
        {
            Obstacles[i] = Obstacles[i].Grown(margin);
        }

        if (speaker is { } figure)
        {
            Obstacles.Add(figure);
        }

        if (notices)
        {
            Current.Hud?.CoveredAreas(Obstacles, notices: true);
        }
    }

    /// <summary>Adds the panels that were on show at the last tick or this one, but for a panel's own, and what else it keeps clear of.</summary>
    private static void GatherOthers(Spot? self, IReadOnlyList<Rect>? keepClear)
    {
        var shown = Stage.Current.Shared<OnShow>();
        foreach (var (other, (area, tick)) in shown)
        {
            // Those no longer on show, closed or gone with their room, are forgotten.
            if (tick < Clock.Ticks - 1)
            {
                shown.Remove(other);
            }
            else if (other != self)
            {
                Obstacles.Add(area);
            }
        }

        Obstacles.AddRange(keepClear ?? []);
    }

    /// <summary>Unlike a clamp, this allows a panel that is larger than the room, which then keeps to its top left.</summary>
    private static Vector2 Within(Rect panel, Vector2 offset, Rect room)
    {
        var (low, high) = (room.Min - panel.Min, room.Max - panel.Max);
        return new Vector2(MathF.Max(low.X, MathF.Min(offset.X, high.X)), MathF.Min(high.Y, MathF.Max(offset.Y, low.Y)));
    }

    private static IEnumerable<Vector2> OffsetsNearestFirst()
    {
        const int Across = 96;
        const int Upright = 44;
        var all = from x in Enumerable.Range(-Across, 2 * Across + 1)
                  from y in Enumerable.Range(-Upright, 2 * Upright + 1)
                  select new Vector2(x * Step, y * Step);
        return all.OrderBy(offset => offset.LengthSquared());
    }

    /// <summary>Where each panel was put at its last placing, and at which tick.</summary>
    private sealed class OnShow : Dictionary<Spot, (Rect Area, long Tick)>;

    /// <summary>
    /// Where one panel stands from frame to frame. It stays put while its spot is clear, so that it does not dart about a
    /// hero who jumps near it, and goes to a better spot once that has stayed the best for a moment.
    /// </summary>
    public sealed class Spot
    {
        /// <summary>Real seconds for which a better spot has to stay the best.</summary>
        private const float Settle = 0.6f;

        private Vector2? placed;
        private Vector2 wanted;
        private double wantedSince;

        public void Reset() => placed = null;

        /// <inheritdoc cref="Find"/>
        public Vector2 Next(Rect panel, Rect view, float reach, Rect? speaker = null, IReadOnlyList<Rect>? keepClear = null)
        {
            var best = Find(panel, view, reach, speaker, this, keepClear);
            if (Vector2.DistanceSquared(best, wanted) > Step * Step)
            {
                (wanted, wantedSince) = (best, Clock.RealNow);
            }

            var stays = placed is { } held && Room(view) is var room && Within(panel, held, room) == held
                && Hidden(panel.Moved(held)) == 0 && Clock.RealNow - wantedSince < Settle;
            placed = stays ? placed : best;
            Stage.Current.Shared<OnShow>()[this] = (panel.Moved(placed!.Value), Clock.Ticks);
            return placed.Value;
        }
    }
}
