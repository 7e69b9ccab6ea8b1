/*
 * Checks scenery in a large room where the camera has to travel far to reach the hero. One test
 * compares the positions of parallax layers and side borders with that travel. The other draws the
 * view for each region and looks for uncovered pixels.
 */
using Tuvik.Game.Framework.Scenery;

namespace Tuvik.Game.Tests.Framework;

public sealed class SceneryTests
{
    /// <summary>Sixty cells each way, with the hero on a ledge in the upper right corner.</summary>
    private static readonly string Grid = string.Concat(Enumerable.Range(0, 60).Select(row => "\n  " + row switch
    {
        8 => $"#{"@",54}{"#",5}",
        9 => $"#{"##########",59}",
        >= 57 => new string('#', 60),
        _ => $"#{"#",59}",
    }));

    [Fact]
    public void LayersFollowTheirShareOfTheCamerasTravelAndBordersStandAtTheSides()
    {
        var game = Playtest.Room($$"""
            region: TDM
            objects:
              - { name: Half, at: [1, 1], ParalaxFx: { paralaxFactor: 0.5, offset: [2, 0] } }
              - { name: Locked, ParalaxFx: { paralaxFactor: 0.25, lockX: true } }
              - { name: LockedUp, ParalaxFx: { paralaxFactor: 0.25, lockY: true } }
              - { name: Late, active: false, ParalaxFx: { paralaxFactor: 1, initialSceneBG: true } }
            grid: |{{Grid}}
            """);
        game.Wait(2);
        // This layer is switched on only after the camera has travelled, and still has to stay at
        // zero in spite of its factor of 1.
        game.Stage.Find("Late")!.SetActive(true);
        game.Tick(2);

        var travel = Current.Camera.Position - Current.Camera.cameraStartPosition;
        Assert.True(travel is { X: > 30, Y: > 30 });
        // The layer starts at (1, 1) plus its offset (2, 0), which gives (3, 1), and then adds
        // half the travel.
        Assert.Equal(new Vector2(3, 1) + travel / 2, game.Stage.Find("Half")!.Position);
        // A locked axis follows the camera in full, and the other takes its share. A travel of
        // (32, 40) would give (32, 10).
        Assert.Equal(travel with { Y = travel.Y / 4 }, game.Stage.Find("Locked")!.Position);
        Assert.Equal(travel with { X = travel.X / 4 }, game.Stage.Find("LockedUp")!.Position);
        Assert.Equal(Vector2.Zero, game.Stage.Find("Late")!.Position);
        Assert.Equal([new(-1, 27), new(55, 27)], game.Stage.FindAll<Screenborder>().Select(border => border.Position));
    }

    [Fact]
    public void EveryRegionFillsAWideViewFarFromTheRoomsCorner()
    {
        using var snapshot = new Snapshot();
        foreach (var region in Enum.GetValues<Regions>().Except([Regions.NEUTRAL, Regions.CUSTOM]))
        {
            Playtest.Room($"region: TDM\nlook: {region}\ngrid: |{Grid}").Tick(5);
            // With a clear background, any spot that the scenery leaves open keeps an alpha below
            // 255.
            Camera.Main!.background = Color.Clear;
            using var picture = snapshot.Take(Display.Current, Rect.FromCentre(Camera.Main.Position, new Vector2(24, 10)), 8);

            Assert.True(Array.TrueForAll(picture.Pixels, pixel => pixel.Alpha == 255), $"{region} has a gap");
        }
    }
}
