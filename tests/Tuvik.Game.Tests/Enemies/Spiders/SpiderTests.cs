/*
 * Checks what rouses a web spider: the hero touching its web, or for the arena kind also another
 * enemy falling through it. The tests teleport the hero onto a point of the web, or drop a walker
 * over it, and follow the spider through its velocity, its clip and its looping sound.
 */
namespace Tuvik.Game.Tests.Enemies.Spiders;

public sealed class SpiderTests
{
    private const string Skitter = "event:/SFX/Enemies/PrimalTree/Spider";

    private static readonly EnemyCase[] Cases =
    [
        new("Spider") { Height = 2 },
        new("Spider") { Height = 2, Values = "isHorizontal: false, children: { WebStart: { at: [0, 0] } }" },
        new("ArenaSpider") { Height = 2 },
    ];

    [Theory]
    [InlineData("Spider", "", 3.8f, 0)]
    [InlineData("Spider", "isHorizontal: false, children: { WebStart: { at: [0, -4] } }", 0, -3.8f)]
    [InlineData("ArenaSpider", "webSize: 9, children: { WebStart: { at: [-4.5, 0.5] } }", -3.8f, 0)]
    public void ATouchOfTheWebBringsTheSpiderRushingAndADeadOnesWebIsOnlyAWeb(string template, string values, float x, float y)
    {
        var pen = new EnemyPen(new(template) { Height = 4, Values = values, HeroDistance = 6 });
        var (game, spider) = (pen.Game, pen.Enemy);
        // The offset from the spider to the touched point also gives the direction in which it
        // must rush.
        var toHero = new Vector2(x, y);
        var onWeb = new Vector2(EnemyPen.Middle, 4) + toHero;
        Current.Hero!.invulnerable = true;

        EnemyPen.PutHero(onWeb);
        game.Wait(0.3f);
        // The rush has a wind-up: the spider is still at rest after 0.3 seconds and must move at
        // more than 5 towards the hero by 0.6.
        Assert.Equal(default, spider.Body.Velocity);
        game.Wait(0.3f);
        Assert.True(Vector2.Dot(spider.Body.Velocity, toHero.Normalized()) > 5 && Sounds.Current.IsLooping(Skitter));

        game.Until(() => spider.currentVelFactor == 1, seconds: 1.5f);
        Assert.True(Vector2.Distance(spider.Position, onWeb) < 0.7f);
        Assert.False(Sounds.Current.IsLooping(Skitter));

        spider.Damage(1);
        // The hero leaves the web for five ticks so that his return counts as a new touch. The 0.7
        // seconds after it outlast the wind-up of a living spider.
        EnemyPen.PutHero(pen.HeroPost);
        game.Tick(5);
        EnemyPen.PutHero(onWeb);
        game.Wait(0.7f);
        Assert.False(Sounds.Current.IsLooping(Skitter));
    }

    [Theory]
    [InlineData("Spider", false)]
    [InlineData("ArenaSpider", true)]
    public void OnlyTheArenaSpiderIsRousedByAnotherEnemyFallingThroughItsWeb(string template, bool roused)
    {
        var pen = new EnemyPen(new(template) { Height = 2, HeroDistance = 6 });
        var spider = pen.Enemy;
        pen.Game.Wait(3);
        Assert.False(spider.Anim.IsPlaying("Bristle"));

        Template.Named("Walker").Create(new Vector2(8, 4));
        // The clip may be over before the last tick, so having seen it in any of the 50 ticks
        // counts.
        var windsUp = false;
        for (var tick = 0; tick < 50; tick++)
        {
            pen.Game.Tick();
            windsUp |= spider.Anim.IsPlaying("Bristle");
        }

        Assert.Equal(roused, windsUp);
    }
}
