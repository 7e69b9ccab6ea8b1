/*
 * Holds, taps and clicks through the map and the teleport screen, and walks the hero past clocks
 * and totems, comparing what is drawn with the room records and what is kept with Current.Save.
 * The map tests open rooms of the game itself, while the others build a small walled room from the
 * text of Yard. What a room must know when it begins is put into Current.Save in the callback
 * given to Playtest; the teleport tests fill it afterwards, but before they create the
 * TeleportCanvas.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Hud;
using Tuvik.Game.UI.Map;
using Tuvik.Game.UI.Teleport;

namespace Tuvik.Game.Tests.UI;

/// <summary>The map, the teleport screen, the time-attack clock and the skin totems.</summary>
public sealed class TravelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMapStopsTimeWhileHeldAndShowsWhatHasBeenVisitedOrRevealed(int exitsUpgrade)
    {
        var game = Playtest.Scene("tdm_01_Trailhead", () => Current.Save.upgradeLevels[(int)GameSaveData.UpgradeTye.ViewMapExits] = exitsUpgrade);
        game.Tick(5);

        game.Hold(Actions.Map);
        game.Tick(2);
        var drawn = game.Stage.FindAll<MinimapRoom>().Count(tile => tile.IsDrawn);
        Assert.Equal(0, Clock.Scale);
        var map = MapManager.Instance!;
        // Without the upgrade only the visited room is drawn. With it each exit adds one tile,
        // except exits to rooms that have no map record.
        Assert.Equal(1 + exitsUpgrade * map.currentLevelData.Exits.Count(exit => map.mapData.ContainsKey(exit.roomName)), drawn);

        game.Release(Actions.Map);
        game.Tick(2);
        Assert.Equal((1f, false), (Clock.Scale, game.Find<MiniMap>().IsRunning));
    }

    [Theory]
    [InlineData(1280, 720, 0.889f)]
    [InlineData(1024, 768, 0.667f)]
    [InlineData(2560, 1080, 1)]
    public void TheMapShowsWhatHasBeenSeenInItsMiddleAndShrinksOnANarrowScreen(int width, int height, float scale)
    {
        var game = Playtest.Scene("tdm_01_Trailhead");
        Display.Current.PixelSize = new Vector2(width, height);
        game.Tick(5);

        game.Hold(Actions.Map);
        game.Tick(2);
        var map = game.Find<MiniMap>();
        // Only the starting room has been visited, so exactly one tile is drawn, and it can be
        // measured.
        var here = Assert.Single(game.Stage.FindAll<MinimapRoom>(), tile => tile.IsDrawn).roomImage.Bounds;
        var record = MapManager.Instance!.currentLevelData;

        Assert.InRange(Vector2.Distance(record.roomSize * new Vector2(map.baseWidth, map.baseHeight) * scale, here.Size), 0, 0.1f);
        Assert.InRange(Vector2.Distance(map.frame.Bounds.Centre, here.Centre), 0, 0.1f);
    }

    [Theory]
    [InlineData("OPouso", 9, 1.5f, 1, "tdm")]
    [InlineData("tdm_01_Trailhead", -1, 7.5f, -1, "opouso")]
    public void ARegionArrowStandsBesideTheTopExitOrElseBeyondTheWayOut(string room, float x, float y, int facing, string region)
    {
        var game = Playtest.Scene(room);
        game.Tick(5);

        // The hub greets with a talk, during which the map is not held open: it is shown by hand.
        Current.Hud.mapCanvas.SetActive(true);
        game.Tick(2);

        var map = game.Find<MiniMap>();
        // The arrow is recognised by its sprite's name; pictures without a sprite are passed over.
        var arrow = Assert.Single(game.Stage.FindAll<Picture>(), picture => picture.IsRunning && picture.sprite?.Name.Contains("#arrow") == true);
        Assert.Equal($"ui/map/icons#arrow-{region}", arrow.sprite!.Name);
        // The position is counted in map cells and then scaled by the size of one cell. A negative
        // x lies to the left of the origin, and there the arrow is mirrored by a horizontal scale
        // of -1.
        Assert.Equal((new Vector2(x * map.baseWidth, y * map.baseHeight), facing), (arrow.Entity.LocalPosition, (int)arrow.Entity.LocalScale.X));
    }

    [Fact]
    public void TheMapShowsTheRoomBeingPlayedAsItWasWhenItBegan()
    {
        var game = Playtest.Scene("tdm_02_Ledges");
        game.Tick(5);
        Current.Room.CollectComboCoin();
        game.Hold(Actions.Map);
        game.Tick(2);

        // The room being played is the one tile with full alpha.
        var tile = Assert.Single(game.Stage.FindAll<MinimapRoom>(), tile => tile.IsRunning && tile.roomImage.alpha == 1);
        // The coin was collected after the room began, so the tile must still show the first combo
        // sprite.
        Assert.Equal(tile.comboSprite[0], tile.comboImage.sprite);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("touch")]
    public void AClearedArenaCanBeTravelledToAndBecomesTheCheckpoint(string device)
    {
        const string Arena = "TestArena";
        // The arena has to be registered before travelling, since the teleport opens it by name.
        // Its teleport point stands apart from the hero's starting place, so the last check can
        // tell the two apart.
        Playtest.Content.Add($"rooms/{Arena}.yaml", Yard("{ a: TeleportPoint }", "a  @ "));
        var game = Playtest.Room(Yard("{}"), touch: device == "touch");
        Current.Save.tdmTeleports[0] = Arena;
        Current.Save.unlockedTeleport[Arena] = true;
        var screen = Template.Named(nameof(TeleportCanvas)).Create<TeleportCanvas>();
        game.Tick(2);
        Assert.Equal(2, screen.regionBlocks.Count(block => block.IsRunning));

        if (device == "touch")
        {
            // A region's click lists its arenas at the first step, at either step; an arena's selects it, and a second one
            // travels.
            game.Click(screen.regionBlocks[1].Box);
            Assert.False(screen.arenaMenu.Enabled);
            game.Click(screen.arenaBlocks[1].Box);
            game.Click(screen.arenaBlocks[0].Box);
            Assert.True(screen.arenaMenu.Enabled);
            game.Click(screen.regionBlocks[1].Box);
            Assert.False(screen.arenaMenu.Enabled);
            game.Click(screen.arenaBlocks[0].Box);
            // One click only selects the arena. Twenty ticks later the hero is still in the first
            // room, and it is the next click that travels.
            game.Tick(20);
            Assert.Equal(("TestRoom", true), (game.Stage.SceneName, screen.arenaMenu.Enabled));
            game.Click(screen.arenaBlocks[0].Box);
        }
        else
        {
            if (device == "pad")
            {
                game.PlugIn();
            }

            // Both lists make the same moves: to the region, into its arenas, back out, in again,
            // down and confirm. The step back proves that leaving the arenas does not close the
            // screen.
            Element[] presses = device == "pad"
                ? [PadControl.DPadRight, PadControl.South, PadControl.East, PadControl.South, PadControl.DPadDown, PadControl.South]
                : [Key.RightArrow, Key.Enter, Key.Escape, Key.Enter, Key.DownArrow, Key.Enter];
            Array.ForEach(presses, press => game.Tap(press));
        }

        game.Until(() => game.Stage.SceneName != "TestRoom", seconds: 1);
        Assert.Equal((Arena, Arena), (game.Stage.SceneName, Current.Save.checkPointScene));
        Assert.Equal(Current.Room.teleportPosition!.Position, Current.Hero!.Position);
    }

    [Fact]
    public void TheArenaInWhichTheHeroStandsIsNoDestination()
    {
        var game = Playtest.Room(Yard("{}"));
        // The room in which the hero stands becomes the first arena, and the second keeps the name
        // it had. Both are unlocked, so only the hero's presence can rule one out.
        var (here, other) = (Current.Save.tdmTeleports[0] = game.Stage.SceneName, Current.Save.tdmTeleports[1]);
        Current.Save.unlockedTeleport[here] = Current.Save.unlockedTeleport[other] = true;
        var screen = Template.Named(nameof(TeleportCanvas)).Create<TeleportCanvas>();
        game.Tick(2);

        game.Press(Actions.Right, Actions.UIConfirm, Actions.UIConfirm, Actions.Down);
        // A confirm on the hero's own arena starts no flash, and the hint is dimmed. Moving on to
        // the other arena brings it back to full alpha.
        Assert.True(screen.confirmHint.alpha < 1 && !screen.flashFx.IsActive);
        game.Press(Actions.Right);
        Assert.Equal(1, screen.confirmHint.alpha);
    }

    [Fact]
    public void TheClockResumesItsTotalAndNeverRestartsOnceFinished()
    {
        // The end stands to the left of the hero and the start to the right, so he walks right to
        // set the clock going and left to stop it.
        var game = Playtest.Room(Yard("{ a: TimeAttackEnd, b: TimeAttackStart }", "a @ b"), () => Current.Save.timeAttack = 75.5f);
        var clock = TimeAtack.timeAtack!;
        game.Hold(Actions.Right);
        game.Until(() => clock.countTime);
        // The total of 75.5 seconds reads as 1 minute, 15 seconds and 50 hundredths.
        Assert.Equal("01:15:50", Current.Hud.rirTimerText.Text);
        var shown = Enumerable.Range(0, 6).Select(_ =>
        {
            game.Tick();
            return Current.Hud.rirTimerText.Text;
        });
        // Six ticks, a reading every three: the text moves on twice or three times, never at every tick.
        Assert.InRange(shown.Distinct().Count(), 2, 3);

        game.Release(Actions.Right);
        game.Hold(Actions.Left);
        game.Until(() => Current.Save.timeAttackFinished);
        var total = Current.Save.timeAttack;
        game.Release(Actions.Left);
        // Walks back to the right for 90 ticks after the finish; the start must not set the clock
        // going again.
        game.Tap(Actions.Right, ticks: 90);

        // The range lies just above 75.5, so the run was added to the saved total and not counted
        // from zero.
        Assert.InRange(total, 75.7f, 77);
        Assert.Equal((false, total), (clock.countTime, Current.Save.timeAttack));
    }

    [Theory]
    [InlineData(true, God.Tuviks.FireTuvik, 1)]
    [InlineData(false, God.Tuviks.BaseTuvik, 0)]
    public void ASkinTotemWorksOnlyForAFormThatHasBeenWon(bool won, God.Tuviks form, int skin)
    {
        var game = Playtest.Room(Yard("{ a: { use: FireSkinTotem, at: [1, 0] } }", " a@  "), () => Current.Save.bossKilled["Fire"] = won);
        game.Tick(10);

        game.Tap(Key.Enter);
        game.Wait(1.2f);

        // Without the victory nothing changes: the form stays the base one, the skin 0, and no
        // skin is marked as received.
        Assert.Equal((form, skin, won), (Current.Save.activeTuvik, Current.Save.tuvikFireSkin, Current.Save.receivedFireSkin));
    }

    /// <summary>
    /// Builds a room as text, with the legend giving the objects that letters stand for. The floor
    /// must be five characters long, since with three spaces and a wall on either side it fills the
    /// 13 columns of the grid.
    /// </summary>
    private static string Yard(string legend, string floor = "  @  ") => $"""
        region: TDM
        legend: {legend}
        grid: |
          #           #
          #   {floor}   #
          #############
          #############
          #############
        """;
}
