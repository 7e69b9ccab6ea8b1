/*
 * Plays the camera in rooms drawn by Hall and checks where it looks after simulated ticks: its
 * follow, its bounds, talk framing, slowed glides and shakes. Hall has to run first, because it
 * loads the room and ticks once, and the tests then reach the camera, hero and clock through
 * statics such as Current, Camera.Main and Clock. From there a test changes the window, moves the
 * hero or starts a camera move, lets time pass and compares positions or the time scale.
 */
using Tuvik.Game.Framework.Cameras;
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.Tests.Framework.Cameras;

public sealed class CameraTests
{
    private static Vector2 Centre => Current.Camera.Position;

    [Theory]
    [InlineData(60, 30, 960)]
    [InlineData(60, 13, 1680)]
    [InlineData(20, 13, 1280)]
    [InlineData(20, 13, 1680)]
    [InlineData(12, 40, 1280)]
    public void TheFollowKeepsTheViewInTheRoom(int columns, int rows, int windowWidth)
    {
        var game = Hall(columns, rows);
        Display.Current.PixelSize = new Vector2(windowWidth, 720);
        var room = Current.Room.tileMap.Bounds;
        // The shots run in this order on one game, so the last one starts at the room's minimum
        // corner and has to cross back to the hero, who was put near the maximum corner.
        Action[] shots =
        [
            () => Current.Hero!.Position = room.Max - new Vector2(3.5f, 4),
            () => Current.Camera.TargetCamera(9, room.Min),
            Current.Camera.ReturnToFollowTuvik,
        ];
        game.Wait(2);
        foreach (var shot in shots)
        {
            shot();
            for (var i = 0; i < 90; i++)
            {
                game.Tick();
                // Checked on every tick and not just at rest, so a view that leaves the room in
                // the middle of a move fails too.
                Assert.True(room.Contains(Camera.Main!.View.Min) && room.Contains(Camera.Main.View.Max), $"{Camera.Main.View}");
            }
        }

        // Rules out a camera that stays in bounds merely by never coming back to the hero.
        Assert.True(Camera.Main!.View.Contains(Current.Hero!.Position));
    }

    [Theory]
    [InlineData(1280, true)]
    [InlineData(2400, false)]
    public void ATalkByTheWallIsFramedBeyondItUnlessTheWindowIsWiderThanTheRoom(int windowWidth, bool beyond)
    {
        var game = Hall(30, 13);
        Display.Current.PixelSize = new Vector2(windowWidth, 720);
        var room = Current.Room.tileMap.Bounds;
        Current.Camera.InteractWithNPC(Camera.NormalSize, room.Max - new Vector2(4, 4));
        game.Wait(3);

        // At 720 high, 1280 gives a view 1.78 times as wide as high and 2400 one of 3.33, which is
        // the case wider than the 30 columns.
        Assert.Equal(beyond, Camera.Main!.View.Max.X > room.Max.X + 1);
    }

    [Theory]
    [InlineData(4, -1)]
    [InlineData(25, 1)]
    public void ItOpensAUnitBeyondTheBoundOnTheHerosSideAndGlidesIn(int heroColumn, int side)
    {
        var game = Hall(80, 13, heroColumn);
        var hero = Current.Hero!.Position.X;
        // Hall has already ticked once, so this reads the opening position before the glide has
        // got far.
        Assert.True(side < 0 ? Centre.X < 6 && hero < 5 : Centre.X > hero + 30, $"{Centre.X} for a hero at {hero}");

        game.Wait(2);
        // A hero near the left wall has x below 5, so the larger value is 6 and the centre must
        // rest between 5 and 7.
        Assert.InRange(Centre.X, MathF.Max(hero, 6) - 1, MathF.Max(hero, 6) + 1);
    }

    [Fact]
    public void ItLeavesTheHeroADeadZone()
    {
        var game = Hall(80, 13, heroColumn: 25);
        game.Wait(3);
        var rest = Centre;
        // At 0.9 off centre the camera must not move at all, hence the exact comparison; the
        // further 0.2 below makes 1.1, which starts a gradual move that ends on the hero, not at
        // the zone's edge.
        Current.Hero!.Position = rest with { X = rest.X + 0.9f };
        game.Wait(1);
        Assert.Equal(rest.X, Centre.X);

        Current.Hero!.Position += new Vector2(0.2f, 0);
        game.Tick();
        Assert.InRange(Centre.X - rest.X, 0.02f, 0.2f);
        game.Wait(1);
        Assert.InRange(Current.Hero!.Position.X - Centre.X, 0, 0.1f);
    }

    [Fact]
    public void TheLatestZoomWinsAndATalkIsFramedLowAndLeft()
    {
        var game = Hall(80, 30);
        Current.Camera.TargetCamera(8, default);
        game.Tick(3);
        Current.Camera.InteractWithNPC(3, new Vector2(30, 10));
        game.Wait(3);

        Assert.Equal(3, Camera.Main!.size);
        // A centre a quarter of the view right of the talk and 2 above it puts the talk at (30,
        // 10) halfway to the left edge and below the middle.
        Assert.InRange(Vector2.Distance(new Vector2(30 + Camera.Main.ViewSize.X / 4, 12), Centre), 0, 0.1f);
    }

    [Theory]
    [InlineData("not", 0)]
    [InlineData("by its caller", 3)]
    [InlineData("by a return", 3)]
    [InlineData("by a return", 40)]
    [InlineData("by the room's end", 40)]
    public void AGlideSlowsTimeAndGivesItBackEvenWhenCutShort(string cut, int ticks)
    {
        var game = Hall(80, 13);
        var glide = Current.Room.Run(Current.Camera.GoToTuvik(new(50, 0), vel: 8, timeToStayPaused: 0.5f, distance: 0.5f));
        game.Tick(ticks);
        // The case with 0 ticks shows that time is slowed as soon as Run returns.
        Assert.InRange(Clock.Scale, 0.01f, 0.9f);
        Action end = cut switch
        {
            "by its caller" => glide.Stop,
            "by a return" => Current.Camera.ReturnToFollowTuvik,
            "by the room's end" => Current.Camera.Entity.Destroy,
            _ => () => game.Until(() => Centre.X > 49.5f && Clock.Scale == 1, seconds: 1.5f),
        };
        end();
        game.Tick(2);

        Assert.Equal((1, 1), (Current.God.timeMultiplyer, Clock.Scale));
    }

    [Theory]
    [InlineData(Actions.Map)]
    [InlineData(Actions.STuvik)]
    public void TheEndOfAGlideLeavesTimeStoppedUnderAHeldPanel(string panel)
    {
        var game = Hall(80, 13);
        Current.Room.Run(Current.Camera.GoToTuvik(new(50, 0), vel: 8, timeToStayPaused: 0.5f, distance: 0.5f));
        // Waits for the scale to rise above 0.1 before holding the panel, so that the glide's end
        // falls within the 60 ticks under it.
        game.Until(() => Clock.Scale > 0.1f, seconds: 1.5f);
        game.Hold(panel);
        game.Tick(60);
        Assert.Equal(0, Clock.Scale);

        game.Release(panel);
        game.Tick(2);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void OverlappingShakesEndWhereTheyBegan()
    {
        var game = Hall(30, 13);
        var lens = game.Find<ShakeEffect>().Entity;
        var shaken = false;
        // A new shake starts every 3 ticks, while the last may still have the lens displaced;
        // taking that offset as the rest position would make the lens drift.
        for (var i = 0; i < 10; i++)
        {
            Current.Shake.Shake();
            game.Tick(3);
            shaken |= lens.LocalPosition != default;
        }

        game.Tick(21);
        Assert.Equal((true, Vector2.Zero), (shaken, lens.LocalPosition));
    }

    /// <summary>
    /// Builds a room with three floor rows, two ceiling rows and walls two columns thick, so 13
    /// rows leave 8 open. Rows count from the bottom, and Reverse puts the top one first in the
    /// text. Walls are tested before the hero, so heroColumn must lie from 2 to columns - 3 or no
    /// hero is drawn.
    /// </summary>
    private static Playtest Hall(int columns, int rows, int heroColumn = 4)
    {
        var lines = Enumerable.Range(0, rows).Reverse().Select(row =>
            "  " + string.Concat(Enumerable.Range(0, columns).Select(column => Cell(column, row))));
        var game = Playtest.Room($"region: TDM\ngrid: |\n{string.Join('\n', lines)}");
        game.Tick();
        return game;

        char Cell(int column, int row) =>
            row < 3 || row >= rows - 2 || column < 2 || column >= columns - 2 ? '#'
            : (column, row) == (heroColumn, 3) ? '@'
            : ' ';
    }
}
