/*
 * Checks how slimes split, leave harmful trails and pace walls, by running each in an EnemyPen and
 * reading positions, combo counts and trail blobs from the stage. Enemies are hit directly through
 * TuvikHit or Damage where the test is not about the landing itself.
 */
using Tuvik.Game.Enemies.Slimes;

namespace Tuvik.Game.Tests.Enemies.Slimes;

public sealed class SlimeTests
{
    private static readonly EnemyCase[] Cases = [new("BigJelly"), new("MiniJelly"), new("Slug")];

    [Fact]
    public void ABigJellyAndItsYoungMakeExactlyTheRoomsFullCombo()
    {
        var pen = new EnemyPen(new("BigJelly"));
        pen.LandOnEnemy();
        var young = pen.Game.Stage.FindAll<EnemyMiniJelly>().OrderBy(mini => mini.Position.X).ToArray();
        Assert.Equal([-1, 1], young.Select(mini => mini.dir));

        // A hit straight after the split must not kill the young; 0.15 seconds later the same hit
        // does.
        young[0].TuvikHit(1, false);
        Assert.True(young[0].alive);

        pen.Game.Wait(0.15f);
        Array.ForEach(young, mini => mini.TuvikHit(1, false));
        Assert.DoesNotContain(young, mini => mini.alive);
        // One big jelly and its two young make three kills, so the room's maximum and the running
        // combo must both be 3.
        Assert.Equal((3, 3), (Current.Room.maxSceneCombo, Current.Manager!.currentCombo));
    }

    [Fact]
    public void TheSlugsTrailHurtsAfterItsDeathAndThenDries()
    {
        var pen = new EnemyPen(new("Slug") { HeroDistance = -5 });
        pen.Game.Wait(2.6f);
        pen.Enemy.Damage(1);
        var blobs = pen.Game.Stage.FindAll<GosmaLesmaToxica>().ToArray();
        Assert.InRange(blobs.Length, 3, 4);

        // The slug is already dead, so the hurt can only come from the blob he is put on.
        EnemyPen.PutHero(blobs[1].Position with { Y = 0 });
        pen.Game.Until(() => pen.HeroIsHurt, seconds: 0.2f);
        pen.Game.Wait(3.5f);
        Assert.DoesNotContain(blobs, blob => blob.Entity.IsActive);
    }

    [Theory]
    [InlineData("LeftWallSlug", 7, 1)]
    [InlineData("RightWallSlug", 8, -1)]
    public void AWallSlugPacesItsWallFromTheFloorToTheTop(string template, float wallX, int facing)
    {
        // The wall spans y 0 to 4. Its face is at 7 + 0.5 or 8 - 0.5, so both slugs pace at x 7.5.
        var wall = $"{{ at: [{wallX}, 2], layer: Block, BoxCollider: {{ size: [1, 4] }} }}";
        var pen = new EnemyPen(new(template) { Height = 2, HeroDistance = 6 }, facing, wall);
        List<Vector2> path = [];
        while (Clock.Now < 12)
        {
            pen.Game.Tick(3);
            path.Add(pen.Enemy.Position);
        }

        Assert.All(path, point => Assert.Equal(EnemyPen.Middle, point.X, 0.01));
        Assert.InRange(path.Min(point => point.Y), 0.4f, 0.8f);
        Assert.InRange(path.Max(point => point.Y), 3.4f, 3.9f);
    }
}
