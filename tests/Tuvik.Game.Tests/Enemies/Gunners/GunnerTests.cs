/*
 * Checks the aim of the airship and the range of the bee, reading shots and positions from an
 * EnemyPen while the hero is moved about. EnemyTests runs the Cases rows through its shared
 * trials. The second Bee row has both marks at its start and no cycle, so there it must turn back
 * twice.
 */
using Tuvik.Game.Enemies.Gunners;

namespace Tuvik.Game.Tests.Enemies.Gunners;

public sealed class GunnerTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("Airship") { Height = 3, HeroDistance = 4, Cycle = ["ZepelinAttack", "Zepelin"], Ranged = true },
        new("Bee") { Height = 3, Cycle = ["EnemyBeeAtacking", "StingAtacking", "Fly"], Ranged = true },
        new("Bee") { Height = 3, Values = "minDistance: 0, children: { LeftEnd: { at: [0, 0] }, RightEnd: { at: [0, 0] } }" },
    ];

    [Fact]
    public void TheAirshipHoldsItsFireStraightDownAndAimsBothShotsAtOnePoint()
    {
        // The hero stands right below. The airship must come down from 4 to 3 and hold its fire.
        var pen = new EnemyPen(new("Airship") { Height = 4, HeroDistance = 0 });
        pen.Game.Wait(3);
        Assert.Equal(3, pen.Enemy.Position.Y, 0.05);
        Assert.Empty(Shots());

        EnemyPen.PutHero(new Vector2(3, 0));
        pen.Game.Until(() => Shots().Length == 1);
        // The hero leaves after the first shot, but the second must still head for the point half
        // a unit above his old place. Each angle is taken from where its shot is now.
        EnemyPen.PutHero(new Vector2(12, 0));
        pen.Game.Until(() => Shots().Length == 2);
        var target = new Vector2(3, 0.5f);
        Assert.All(Shots(), shot => Assert.Equal((target - shot.Position).Angle(), shot.Body.Velocity.Angle(), 1.0));

        ZepelinBullet[] Shots() => [.. pen.Game.Stage.FindAll<ZepelinBullet>()];
    }

    [Fact]
    public void TheBeeKeepsBetweenItsMarksThroughItsAttacks()
    {
        var pen = new EnemyPen(new("Bee") { Height = 3, Values = "children: { LeftEnd: { at: [-1, 0] }, RightEnd: { at: [4, 0] } }" });
        Current.Hero!.invulnerable = true;
        List<float> path = [];
        while (Clock.Now < 20)
        {
            pen.Game.Tick(3);
            // Stored relative to the start, as the marks are, so the extremes compare directly
            // with -1 and 4.
            path.Add(pen.Enemy.Position.X - EnemyPen.Middle);
        }

        Assert.Equal(-1, path.Min(), 0.3);
        Assert.Equal(4, path.Max(), 0.3);
    }
}
