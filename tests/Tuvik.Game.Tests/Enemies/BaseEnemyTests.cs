/*
 * Tests what enemies have in common: hits and combo, watching for the hero, content checks,
 * hazards, timed spikes and the practice flyer. Most tests build an EnemyPen from a template with
 * a few values overridden, then play on and compare the state. TestSpitter stands in for a watcher
 * and counts its shots, which come from an event in the Spit clip.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Enemies.Projectiles;
using Tuvik.Game.Enemies.Tutorial;

namespace Tuvik.Game.Tests.Enemies;

public sealed class BaseEnemyTests
{
    private const string Spit = "Animator: { clips: { Idle: {}, Spit: { once: 0.3, events: { 0.2: Shoot } } } }";

    /// <summary>
    /// Templates name TestSpitter as a component, so its assembly has to be registered before the
    /// first test reads one.
    /// </summary>
    static BaseEnemyTests() => ComponentTypes.Register(typeof(TestSpitter).Assembly);

    [Fact]
    public void AHitFlashesAndOnlyTheFirstFatalOneKills()
    {
        var pen = new EnemyPen(new("Walker") { Values = "life: 2" });
        var figure = pen.Enemy.Entity.Require<SpriteRenderer>();
        pen.Enemy.TuvikHit(1, stompState: false);
        Assert.Equal((true, 1), (pen.Enemy.alive, figure.flashAmount));
        pen.Game.Wait(0.6f);
        Assert.Equal(0, figure.flashAmount);

        // Two hits with no tick between them: the first kills and the second finds a dead enemy.
        // The combo is therefore 2 and not 3.
        pen.Enemy.TuvikHit(1, stompState: false);
        pen.Enemy.TuvikHit(1, stompState: false);
        Assert.Equal((false, 2, 2), (pen.Enemy.Exists(), Current.Manager!.currentCombo, Current.Room.maxSceneCombo));
    }

    [Theory]
    [InlineData(3, "", true)]
    [InlineData(-3, "", false)]
    [InlineData(6, "", false)]
    [InlineData(3, "{ at: [6, 0.5], layer: Block, BoxCollider: {} }", false)]
    public void AWatcherAttacksOnlyAHeroWhoIsNearInFrontAndInView(float distance, string cover, bool attacks)
    {
        var row = new EnemyCase("WalkingEnemy") { Values = $"{TestSpitter.Values}, {Spit}", HeroDistance = distance };
        var pen = new EnemyPen(row, -1, cover);
        pen.Game.Wait(1.2f);

        // Three or more shots but only two bullets, inactive ones included, means that spent
        // bullets are used again.
        Assert.Equal(attacks, pen.Game.Find<TestSpitter>().Spat >= 3);
        Assert.Equal(attacks, pen.HeroIsHurt);
        Assert.Equal(attacks ? 2 : 0, pen.Game.Stage.FindAll<BulletBase>(includeInactive: true).Count());

        // Playing on for a second without the manager has no assertion; it fails only if something
        // throws.
        Current.Manager!.Entity.Destroy();
        pen.Game.Wait(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWatcherShowsItsAlertOnlyIfItIsToldTo(bool showAlert)
    {
        var row = new EnemyCase("WalkingEnemy") { Values = $"{TestSpitter.Values}, {Spit}, showAlert: {(showAlert ? "true" : "false")}", HeroDistance = 3 };
        var pen = new EnemyPen(row);
        pen.Game.Until(() => pen.Game.Find<TestSpitter>().Spat > 0, seconds: 2);

        var alerts = pen.Game.Stage.FindAll<SpriteRenderer>().Where(figure => figure.sprite?.Name == "hero/signs#alert");
        Assert.Equal(showAlert, alerts.Any());
    }

    [Fact]
    public void CheckRefusesClipsThatLackAnAwaitedEvent()
    {
        Playtest.Objects();
        var check = new ContentCheck(Playtest.Content);
        // This Spit clip has no events, so the Shoot that the spitter waits for would never come.
        // It must be the single problem reported.
        var text = $"{{ extends: WalkingEnemy, {TestSpitter.Values}, Animator: {{ clips: {{ Spit: {{ once: 1 }} }} }} }}";
        check.Inspect(Template.Read(Yaml.Parse(text, "Mute.yaml"), Playtest.Content));

        Assert.Contains("'Spit' to call Shoot", Assert.Single(check.Problems));
    }

    [Theory]
    [InlineData("Spikes")]
    [InlineData("CeilingSpikes")]
    [InlineData("WallSpikes")]
    [InlineData("Darkness")]
    public void HazardsHurtAndAreNoPartOfTheCombo(string template)
    {
        var pen = new EnemyPen(new("Rat"), 1, $"{{ use: {template}, at: [3.5, 0] }}");
        pen.Game.Wait(0.5f);
        // Unhurt at first, so the harm seen two ticks after he is moved onto the hazard comes from
        // the hazard and not from the rat.
        Assert.False(pen.HeroIsHurt);
        EnemyPen.PutHero(new Vector2(3.5f, 0));
        pen.Game.Tick(2);

        Assert.Equal((true, 0), (pen.HeroIsHurt, Current.Room.maxSceneCombo));
    }

    [Fact]
    public void AReusedProjectileSpikeIsNotDisarmedByItsEarlierTimer()
    {
        var game = Playtest.Objects("[{ use: Hazard, ProjectileSpike: { timeToStartDamage: 0.2, timeToEndDamage: 1 } }]");
        var spike = game.Find<ProjectileSpike>();
        // At 0.7 s the spike is armed and its first end is due at 1 s, which is 0.3 s after the
        // restart below.
        game.Wait(0.7f);
        spike.Entity.SetActive(false);
        spike.Entity.SetActive(true);

        // The waits add up to 0.1, 0.8 and 1.1 s after the restart. Being armed at 0.8 shows that
        // the earlier end passed without effect, and at 1.1 the spike's own end has come.
        foreach (var (seconds, armed) in new[] { (0.1f, false), (0.7f, true), (0.3f, false) })
        {
            game.Wait(seconds);
            Assert.Equal(armed, spike._damageType == BaseEnemy.DamageType.Spike);
        }
    }

    [Fact]
    public void APracticeFlyerBouncesTheHeroPaysNothingAndIsReplaced()
    {
        var game = new EnemyPen(new("Rat"), 1, "{ use: PracticeSpawner, at: [3, 2] }").Game;
        game.Until(() => game.Stage.Find<EnemyTutoFlying>() is not null, seconds: 1);
        var first = game.Find<EnemyTutoFlying>();
        first.Damage(1);
        // Dropped from above onto the struck flyer, the hero must be thrown upwards, yet neither
        // combo counter moves.
        EnemyPen.PutHero(new Vector2(3, 4));
        game.Until(() => !first.Exists(), seconds: 1);

        Assert.True(Current.Hero!._rigidbody.VelocityY > 10);
        Assert.Equal((0, 0), (Current.Manager!.currentCombo, Current.Room.maxSceneCombo));
        // With the hero out of the way, four seconds later exactly one flyer exists, so the lost
        // one was replaced once.
        EnemyPen.PutHero(new Vector2(10, 0));
        game.Wait(4);
        Assert.Single(game.Stage.FindAll<EnemyTutoFlying>());
    }
}
