/*
 * Forces speech bubbles, panels, cards and banners open and compares their rectangles, in world
 * coordinates, with the camera's view, the hero, the HUD and the creatures. The sweep runs from
 * TryRoom, which finds what a room can show, through TryEverywhere, which varies the hero's place
 * and the language, to Judge and JudgeCard. Owners are silenced first, since their own behaviours
 * would otherwise open or close things during the measurements. Faults are gathered as text and
 * asserted at the end, so one run reports many of them. The language must be set before Bulkiest
 * is called, because the longest phrase differs between languages.
 */
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.Story.Tomes;

namespace Tuvik.Game.Tests.Story;

/// <summary>
/// Every bubble, panel and card of every room, shown with the bulkiest words of each language, in pictures from 16:9 to
/// 21:9 (a narrower window shows the 16:9 one between bars), beside a hero who stands or jumps about its speaker; each
/// bubble with the room's cards on show, which neither hides, and no creature standing on a card.
/// </summary>
public sealed class PlacementTests
{
    /// <summary>
    /// Pixel widths for a height of 720: 1280 / 720 is 16:9 and 1680 / 720 is 21:9.
    /// </summary>
    private static readonly int[] Widths = [1280, 1680];

    /// <summary>The files whose terms the bubbles say.</summary>
    private static readonly string[] Spoken = ["tome", "lessons", "king-taunts", "creatures", "conversations"];

    /// <summary>
    /// Built on first use and then shared by the cases. Rooms without a file, or not on the map,
    /// are left out.
    /// </summary>
    private static readonly Lazy<string[]> Rooms = new(() =>
        [.. new RoomCatalog(Playtest.Content).Names.Where(name => RoomFile.Find(name, Playtest.Content) is { IsOnMap: true })]);

    public static TheoryData<int> Shares => [0, 1, 2, 3];

    /// <summary>The rooms are shared out among a few cases, which run side by side.</summary>
    [Theory]
    [MemberData(nameof(Shares))]
    public void EveryBubblePanelAndCardStaysInViewAndClearOfTheHeroAndTheHud(int share)
    {
        var faults = new List<string>();
        // Rooms are dealt out by index, so with four shares the room at index 5 goes to share 1
        // and no room is tried by two of them. The divisor is the length of Shares, so adding the
        // next number there is enough to split the work further.
        foreach (var room in Rooms.Value.Where((_, index) => index % Shares.Count == share))
        {
            foreach (var width in Widths)
            {
                // False means that the room has nothing to try, so the other width is skipped too.
                if (!TryRoom(room, width, faults))
                {
                    break;
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
    }

    /// <summary>Continued after the first boss, the hero listens to the chapter from a ledge high above the Tome.</summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1680)]
    public void AChapterHeardFromTheLedgeKeepsTheHeroInFrame(int width)
    {
        // The save is put in the state after the fight, with the boss killed and its room played,
        // before the scene starts, because the talk has to begin by itself. A width of 960 gives a
        // 4:3 window, the case with bars.
        var game = Playtest.Scene("ap_TotemRoom", () =>
        {
            Display.Current.PixelSize = new Vector2(width, 720);
            Current.Save.bossKilled["Leaf"] = true;
            Current.Save.playedBossRooms["ap_Boss"] = new SavedLevelData { levelName = "ap_Boss" };
        });
        game.Until(() => SimpleDialog.Instance!.IsShowing);
        game.Wait(1.5f);

        var (hero, view, bubble) = (Placement.Hero!.Value, Camera.Main!.View, SimpleDialog.Instance!.panel.body);
        var area = Rect.FromCorners(bubble.Canvas!.ToWorld(bubble.Bounds.Min), bubble.Canvas.ToWorld(bubble.Bounds.Max));
        // Guards the setup: with the hero down beside the Tome, the checks below would hold
        // without testing the ledge.
        Assert.True(hero.Min.Y > 5, "the hero listens from the ledge");
        Assert.True(Covers(Placement.Room(view), hero), $"the hero at {hero} is out of the view {view}");
        Assert.False(area.Overlaps(hero), "the bubble covers the hero");
    }

    /// <summary>The full combo's banner, which crosses the screen, is shown with the hero low, midway and high in view.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1680)]
    public void TheFullCombosBannerLeavesTheHeroInSight(int width)
    {
        var game = Playtest.Scene("Lair_Tuto6", () => Display.Current.PixelSize = new Vector2(width, 720));
        game.Tick(5);
        var (celebration, faults) = (Current.Manager!, new List<string>());
        var band = celebration.band!;
        foreach (var lift in (float[])[0, 1.5f, 3, 4.5f, 6])
        {
            Stand(game, new Vector2(21.5f, 0));
            // The hero is not held up while the banner opens, so his place is read again when the
            // banner is measured instead of being worked out from the lift.
            Lift(game, new Vector2(21.5f, 0), lift);
            celebration.Run(celebration.ShowFullCombo());
            game.Until(() => celebration.maxComboCanvas.IsActive);
            game.Tick(12);

            if (Placement.Hero is { } hero && Covered(band, hero))
            {
                faults.Add($"the banner covers the hero at {hero}, in the view {Camera.Main!.View}");
            }

            // The banner has to be gone before the next round, or the wait for it to open would be
            // met at once by the old one.
            game.Until(() => !celebration.maxComboCanvas.IsActive);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Whether any of a grid of points over a figure in the world lies on a tilted band.</summary>
    private static bool Covered(Box band, Rect figure)
    {
        var canvas = band.Canvas!;
        for (var i = 0; i <= 4; i++)
        {
            for (var j = 0; j <= 4; j++)
            {
                // The point is taken into the band's own space, where the tilt drops out and
                // comparing with half the width and half the height is enough. The steps of i and
                // j give 0, 1/4, 1/2, 3/4 and 1 of the figure, so its corners and edges are
                // included.
                var local = band.Entity.ToLocal(canvas.FromWorld(figure.Min + figure.Size * new Vector2(i, j) / 4));
                if (MathF.Abs(local.X) <= band.size.X / 2 && MathF.Abs(local.Y) <= band.size.Y / 2)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Each trader's rescue, heard from either side, in every phrase.</summary>
    [Theory]
    [InlineData("tdm_10_LostPedlar")]
    [InlineData("tdm_23_LostCartographer")]
    [InlineData("flin_13_LostMoth")]
    [InlineData("atvc_12_LostWrestler")]
    public void ARescueKeepsTheHeroInFrameAndUncovered(string room)
    {
        var (faults, heard) = (new List<string>(), 0);
        foreach (var width in (int[])[960, 1680])
        {
            var grid = RoomFile.Find(room, Playtest.Content)!.Grid;
            // This game is started only to learn where the rescue stands. Each spot below gets a
            // new game, because a rescue that has been heard does not play again.
            var rescue = Playtest.Scene(room, () => Display.Current.PixelSize = new Vector2(width, 720)).Stage
                .Find<Tuvik.Game.Story.Conversations.RescueScene>()!.Position;
            foreach (var spot in SpotsAbout(grid, rescue + new Vector2(0, 1), reach: 3))
            {
                var game = Playtest.Scene(room, () => Display.Current.PixelSize = new Vector2(width, 720));
                game.Tick(5);
                Cutscene.PlaceHero(spot);
                game.Until(() => SimpleDialog.Instance!.IsShowing);
                // The limit of 60 presses ends the loop even if the talk never closes.
                for (var presses = 0; SimpleDialog.Instance!.IsShowing && presses < 60; presses++)
                {
                    game.Wait(1.2f);
                    var where = $"{room} at {width} from {spot}, phrase {presses}";
                    Judge(SimpleDialog.Instance.panel.body, where, faults);
                    // Judge looks only at the bubble, so the hero's own place in the frame is
                    // checked here.
                    if (!Covers(Placement.Room(Camera.Main!.View), Placement.Hero!.Value))
                    {
                        faults.Add($"{where}: the hero is out of frame");
                    }

                    game.Tap(Key.Enter);
                    heard++;
                }
            }
        }

        // Shows that phrases were really judged. If no talk had opened, the list of faults would
        // be empty as well.
        Assert.True(heard > 8, $"only {heard} phrases were heard");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
    }

    /// <summary>Tries each of a room's bubbles and panels; false when it has none.</summary>
    private static bool TryRoom(string room, int width, List<string> faults)
    {
        var game = Playtest.Scene(room, () => PrepareSave(width));
        game.Tick(5);
        // Inactive bubbles are included, since they are hidden until someone speaks. Those under a
        // SimpleDialog or a MiniDialog are left out; the shared dialog box is tried with the talks
        // further down.
        var bubbles = game.Stage.FindAll<SpeechBubble>(includeInactive: true)
            .Where(bubble => bubble.Entity.GetInParents<SimpleDialog>() is null)
            .Where(bubble => bubble.Entity.GetInParents<MiniDialog>() is null)
            .ToArray();
        var panels = game.Stage.FindAll<PanelPlacement>(includeInactive: true).ToArray();
        var talks = game.Stage.FindAll<TomePlacement>(includeInactive: true).ToArray();
        if (bubbles.Length + panels.Length + talks.Length == 0 || Current.Hero is null)
        {
            return false;
        }

        var grid = RoomFile.Find(room, Playtest.Content)!.Grid;
        // A panel without a box is a card that lies in the world, measured by its position and
        // size. The others are measured through the canvas of their box.
        var cards = panels.Where(panel => panel.box is null).ToArray();
        foreach (var card in cards)
        {
            // The cards are silenced before the bubbles are tried, because they must stay on show
            // beside each bubble whatever the hero's distance.
            Silence(card.Entity);
        }

        foreach (var bubble in bubbles)
        {
            var what = $"{room} at {width}: {bubble.Entity.Parent?.Name}'s bubble";
            TryEverywhere(game, grid, bubble.Entity, bubble.body, what, faults, () =>
            {
                // The bubble is closed first, so that it opens anew with the phrase of the current
                // language instead of changing while open.
                bubble.Entity.SetActive(false);
                bubble.Say(Bulkiest());
                foreach (var card in cards)
                {
                    card.Entity.Reactivate();
                }
            }, where =>
            {
                foreach (var card in cards)
                {
                    if (Area(bubble.body) is { } own && own.Overlaps(Area(card)))
                    {
                        faults.Add($"{where}: it covers {card.Entity.Parent?.Name}'s card");
                    }

                    JudgeCard(card, $"{where}, {card.Entity.Parent?.Name}'s card", faults);
                }
            });
            // Hidden again between bubbles; the next one brings them back when it is shown.
            foreach (var card in cards)
            {
                card.Entity.SetActive(false);
            }

            bubble.Close();
        }

        foreach (var panel in panels)
        {
            var what = $"{room} at {width}: {panel.Entity.Parent?.Name}'s {panel.Entity.Name}";
            // For a card the box is null, so Judge returns at once and the callback judges it
            // instead.
            TryEverywhere(game, grid, panel.Entity, panel.box, what, faults, panel.Entity.Reactivate, where =>
            {
                if (panel.box is null)
                {
                    JudgeCard(panel, where, faults);
                }
            });
            panel.Entity.SetActive(false);
        }

        var dialog = SimpleDialog.Instance!;
        foreach (var talk in talks)
        {
            // Keeps the talk from starting by itself while the hero is moved about, as the dialog
            // is opened by hand below.
            Silence(talk.Entity);
            foreach (var spot in SpotsAbout(grid, talk.dialogPosition.Position, reach: 2.5f))
            {
                Stand(game, spot);
                foreach (var language in Texts.Languages)
                {
                    Texts.SetLanguage(language.Name);
                    dialog.Show(Speaker.Tome, [Bulkiest()], talk.dialogPosition.Position);
                    // The talk is measured 1.5 seconds after it opens and not on its first frame,
                    // when the camera may still be moving.
                    game.Wait(1.5f);
                    var where = $"{room} at {width}: {talk.Entity.Name}'s talk in {language.Name} at {Current.Hero!.Position}";
                    Judge(dialog.panel.body, where, faults);
                    var between = Placement.Room(Camera.Main!.View);
                    if (!Covers(between, Placement.Hero!.Value))
                    {
                        faults.Add($"{where}: the hero is out of frame");
                    }

                    // The box is closed before the next language, so that each talk starts from a
                    // closed one.
                    dialog.Cancel();
                }
            }
        }

        return true;
    }

    private static void PrepareSave(int width)
    {
        Display.Current.PixelSize = new Vector2(width, 720);
        // The keys are copied first, because the loop writes to the dictionary they come from.
        foreach (var boss in Current.Save.bossKilled.Keys.ToArray())
        {
            Current.Save.bossKilled[boss] = true;
        }
    }

    /// <summary>Shows a bubble or panel in every language with the hero at each spot about it, standing and as if jumping.</summary>
    /// <param name="more">Judges more at each try, given where it is.</param>
    private static void TryEverywhere(Playtest game, RoomGrid grid, Entity entity, Box? body, string what, List<string> faults,
        Action show, Action<string>? more = null)
    {
        Silence(entity);
        foreach (var spot in SpotsAbout(grid, entity.Position))
        {
            Stand(game, spot);
            foreach (var language in Texts.Languages)
            {
                // Set before show, which picks the longest phrase of the language in use.
                Texts.SetLanguage(language.Name);
                show();
                // The thing is shown once for each language and judged at all three heights, so
                // its placement has to keep up with a hero who rises while it is open.
                foreach (var lift in (float[])[0, 1.5f, 3])
                {
                    Lift(game, spot, lift);
                    var where = $"{what} in {language.Name}, hero at {Current.Hero!.Position}";
                    Judge(body, where, faults);
                    more?.Invoke(where);
                }
            }
        }
    }

    /// <summary>A card is drawn below the creatures, so none of them may stand on it.</summary>
    private static void JudgeCard(PanelPlacement card, string where, List<string> faults)
    {
        // Standing on a card is judged by overlap: the bounds of a creature's visible sprite must
        // not touch the card's rectangle, even from the side.
        var area = Area(card);
        foreach (var creature in Stage.Current.FindAll<Tuvik.Game.Enemies.BaseEnemy>())
        {
            if (creature.Entity.GetInChildren<SpriteRenderer>() is { IsVisible: true } figure && figure.Bounds.Overlaps(area))
            {
                faults.Add($"{where}: {creature.Entity.Name} stands on it");
            }
        }
    }

    private static Rect Area(PanelPlacement card) => Rect.FromCentre(card.Position, card.size);

    /// <summary>
    /// Gives null for a missing body or one outside a canvas, which callers take as nothing to
    /// compare. The "is var" part always matches and only names the bounds.
    /// </summary>
    private static Rect? Area(Box? body) => body?.Canvas is { } canvas && body.Bounds is var bounds
        ? Rect.FromCorners(canvas.ToWorld(bounds.Min), canvas.ToWorld(bounds.Max))
        : null;

    /// <summary>Stops whatever owns a thing from opening, closing or moving it, so that the test alone does.</summary>
    private static void Silence(Entity entity)
    {
        // Starts at the parent, so the entity's own components, which place it, go on working. The
        // scene manager is spared because the room still has to run.
        for (var owner = entity.Parent; owner is not null; owner = owner.Parent)
        {
            foreach (var behaviour in owner.Components.OfType<Behaviour>().Where(behaviour => behaviour is not BaseSceneManager))
            {
                behaviour.Enabled = false;
            }

            // A child cannot be seen under an inactive parent, so the whole chain above it is
            // switched on.
            owner.SetActive(true);
        }
    }

    /// <summary>The longest of the words that bubbles say, in the language in use.</summary>
    private static string Bulkiest() => SpokenTerms.Value.MaxBy(term => Texts.Get(term).Length)!;

    /// <summary>
    /// The names are the top-level keys of the English files: the text before the first colon,
    /// without blank lines, comments and indented lines. A line "name: words" gives "name". The
    /// words themselves are looked up through Texts, so the same names serve each language.
    /// </summary>
    private static readonly Lazy<string[]> SpokenTerms = new(() =>
        [.. Spoken.SelectMany(file => File.ReadLines(Path.Combine(ContentLibrary.FindRoot(), "texts", "en", file + ".yaml")))
            .Select(line => line.Split(':')[0])
            .Where(name => name.Length > 0 && !name.StartsWith('#') && !name.StartsWith(' '))]);

    /// <summary>The floors on which the hero can stand beside a point, a few tiles either way and below it.</summary>
    private static IEnumerable<Vector2> SpotsAbout(RoomGrid grid, Vector2 point, float reach = 4)
    {
        // With a reach of 4 the columns tried lie 4 and 2 tiles to the left and 2 and 4 to the
        // right, so the hero is never placed right at the point.
        foreach (var dx in (float[])[-reach, -reach / 2, reach / 2, reach])
        {
            var x = (int)MathF.Floor(point.X + dx);
            // Searches downwards from the point's own row for less than 8 tiles and keeps the
            // first floor found. A column without one gives no spot.
            for (var y = (int)MathF.Floor(point.Y); y > point.Y - 8; y--)
            {
                // Away from the sides, where the exits are.
                var inside = grid.Bounds is var bounds && x > bounds.Min.X + 3 && x < bounds.Max.X - 3 && y > bounds.Min.Y;
                // A spot needs ground below and two free tiles above it. From a point at (10.3, 2)
                // with dx -4, the column is 6; if the ground there ends at y = 0, the result is
                // (6.5, 0), the middle of the tile.
                if (inside && grid.IsGround(x, y - 1) && !grid.IsGround(x, y) && !grid.IsGround(x, y + 1))
                {
                    yield return new Vector2(x + 0.5f, y);
                    break;
                }
            }
        }
    }

    private static void Stand(Playtest game, Vector2 spot)
    {
        Cutscene.PlaceHero(spot);
        // A second passes before anything is measured, since placing the hero moves him at once
        // and the camera has to follow.
        game.Wait(1);
    }

    /// <summary>Holds the hero in the air for a moment, as in a jump.</summary>
    private static void Lift(Playtest game, Vector2 spot, float height)
    {
        // The height counts from the spot and not from the last lift, so a fall between two tries
        // does not add up. Two ticks update the placement while the hero is still near that
        // height.
        Current.Hero!.Position = spot + new Vector2(0, height);
        game.Tick(2);
    }

    private static void Judge(Box? body, string where, List<string> faults)
    {
        // Something without a box or a canvas has no area to measure here, so no fault is recorded
        // for it.
        if (body?.Canvas is not { } canvas)
        {
            return;
        }

        var bounds = body.Bounds;
        var area = Rect.FromCorners(canvas.ToWorld(bounds.Min), canvas.ToWorld(bounds.Max));
        if (!Covers(Camera.Main!.View, area))
        {
            faults.Add($"{where}: it leaves the view");
        }

        // When there is no hero figure to compare with, only the view and the HUD are judged.
        if (Placement.Hero is { } hero && hero.Overlaps(area))
        {
            faults.Add($"{where}: it covers the hero");
        }

        var hud = new List<Rect>();
        Current.Hud.CoveredAreas(hud);

        if (hud.Any(piece => piece.Overlaps(area)))
        {
            faults.Add($"{where}: it covers the HUD");
        }
    }

    /// <summary>
    /// The margin of 0.01 absorbs rounding where edges meet: an inner edge 0.005 beyond the outer
    /// one still counts as covered, while one 0.02 beyond does not.
    /// </summary>
    private static bool Covers(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X + 0.01f && outer.Min.Y <= inner.Min.Y + 0.01f
        && outer.Max.X >= inner.Max.X - 0.01f && outer.Max.Y >= inner.Max.Y - 0.01f;
}
