/*
 * Gathers the EnemyCase rows of the whole test assembly and runs each through trials of movement,
 * attack, death and spawning. The rows feed the theories by name: a test receives a key, looks the
 * row up again and builds an EnemyPen from it. A new row in any static EnemyCase array therefore
 * joins the trials without a change here. The row's Cycle, Ranged and Killable decide what a trial
 * demands.
 */
using System.Reflection;
using Tuvik.Game.Enemies;

namespace Tuvik.Game.Tests.Enemies;

/// <summary>
/// Puts every enemy through the same trials. The rows are the <see cref="EnemyCase"/> arrays of all test classes.
/// </summary>
public sealed class EnemyTests
{
    /// <summary>
    /// In seconds; the cycle trial multiplies it by the tick rate.
    /// </summary>
    private const float Patience = 40;

    /// <summary>
    /// The key is the template followed by its values, such as "HeadSmash lenght: 14", or the bare
    /// template if there are none. Two rows with the same template and values would make
    /// ToDictionary throw, which fails the tests that use the table.
    /// </summary>
    private static readonly Dictionary<string, EnemyCase> Rows = typeof(EnemyTests).Assembly.GetTypes()
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(field => field.FieldType == typeof(EnemyCase[]))
        .SelectMany(field => (EnemyCase[])field.GetValue(null)!)
        .ToDictionary(row => $"{row.Template} {row.Values}".Trim());

    /// <summary>
    /// Each row runs twice, facing left and facing right.
    /// </summary>
    public static IEnumerable<object[]> Placements => Rows.Keys.SelectMany(name => new object[][] { [name, -1], [name, 1] });

    /// <summary>
    /// Rows with values are left out, because the trial creates the bare template and would not
    /// apply them.
    /// </summary>
    public static IEnumerable<object[]> Attackers =>
        Rows.Where(row => row.Value is { Ranged: true, Killable: true, Values: "" }).Select(row => new object[] { row.Key });

    /// <summary>
    /// Without values the key equals the template, which lets the trial look its row up by template
    /// alone.
    /// </summary>
    public static IEnumerable<object[]> Templates =>
        Rows.Values.Where(row => row.Values == "").Select(row => new[] { row.Template });

    [Theory]
    [MemberData(nameof(Placements))]
    public void ItGoesThroughItsCycleTwice(string enemy, int facing)
    {
        var row = Rows[enemy];
        var pen = new EnemyPen(row, facing);
        Current.Hero!.invulnerable = true;
        var animators = pen.Enemy.Entity.GetAllInChildren<Animator>().ToArray();
        var entries = row.Cycle.ToDictionary(state => state, _ => 0);
        var playing = new HashSet<string>();
        var (was, heading, turns) = (pen.Enemy.Position, Vector2.Zero, 0);

        // The length is tested first because Min throws on an empty sequence. A row without a
        // cycle has to turn back twice instead.
        for (var tick = 0; row.Cycle.Length > 0 ? entries.Values.Min() < 2 : turns < 2; tick++)
        {
            Assert.True(tick < Patience * Clock.TicksPerSecond, $"{turns} turns, states entered: {string.Join(", ", entries)}");
            pen.Game.Tick();
            foreach (var state in row.Cycle)
            {
                // Only the change from not playing to playing counts. A state that lasts 30 ticks
                // is added to the set once and so gives one entry; it must stop before it can give
                // another.
                if (!animators.Any(animator => animator.IsRunning && animator.IsPlaying(state)))
                {
                    playing.Remove(state);
                }
                else if (playing.Add(state))
                {
                    entries[state]++;
                }
            }

            // Settling on the floor and dropping at speed are no part of its pacing.
            var step = pen.Enemy.Position - was;
            // A step outside these limits becomes a zero move, whose dot product with the heading
            // is 0 and so never counts as a turn.
            var move = step.Length() is > 0.012f and < 0.3f ? step.Normalized() : default;
            // The first real move only sets the heading. After that, a turn is a move more than
            // 120 degrees away from it: from (1, 0), a move of (-1, 0) gives -1 and counts, while
            // (0, 1) gives 0 and does not.
            if (heading == default || Vector2.Dot(move, heading) < -0.5f)
            {
                (heading, turns) = (move, turns + (heading == default ? 0 : 1));
            }

            was = pen.Enemy.Position;
            Assert.True(new Rect(default, new Vector2(15, 8)).Grown(1).Contains(was), $"it left the pen at {was}");
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void ItHurtsTheHero(string enemy, int facing)
    {
        var pen = new EnemyPen(Rows[enemy], facing);
        // The loop also ends when the enemy dies, so one that perishes before it has hurt the hero
        // fails the assertion.
        while (!pen.HeroIsHurt && pen.Enemy.alive && Clock.RealNow < Patience)
        {
            pen.Game.Tick(10);
            if (!Rows[enemy].Ranged)
            {
                pen.RunIntoEnemy();
            }
        }

        Assert.True(pen.HeroIsHurt);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void LandingOnItKillsItOnlyIfItCountsTowardTheCombo(string enemy, int facing)
    {
        var killable = Rows[enemy].Killable;
        var pen = new EnemyPen(Rows[enemy], facing);
        Current.Hero!.invulnerable = true;
        Assert.Equal(killable, Current.Room.maxSceneCombo > 0);

        // A killable enemy is landed on until it dies, however many lives it has. The others get 2
        // seconds of landings, which must leave them in place and the combo at 0.
        while (pen.Enemy.alive && Clock.RealNow < (killable ? Patience : 2))
        {
            pen.LandOnEnemy();
        }

        Assert.Equal(killable, !pen.Enemy.Exists());
        Assert.Equal(killable, Current.Manager!.currentCombo > 0);
        Assert.True(!killable || pen.Enemy.enemyDeathSprite is not null, "it has no death sprite");
    }

    [Theory]
    [MemberData(nameof(Attackers))]
    public void ItFightsAfterAPortalHasDroppedAndTurnedIt(string enemy)
    {
        var row = Rows[enemy];
        var pen = new EnemyPen(row, facing: 1);
        // The pen's own enemy only served to set up the room and the hero. Its replacement is
        // blinked and flipped before the next tick, so it has to cope with both before it has
        // played at all.
        pen.Enemy.Entity.Destroy();
        var spawned = Template.Named(row.Template).Create<BaseEnemy>(new Vector2(EnemyPen.Middle, row.Height + 0.5f));
        spawned.Blink();
        spawned.Flip();

        pen.Game.Until(() => pen.HeroIsHurt, Patience);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void ItGetsGoingAfterAPortalHasTurnedItAndOutlastsTheHero(string template)
    {
        var row = Rows[template];
        var pen = new EnemyPen(row, facing: 1);
        pen.Enemy.Entity.Destroy();
        pen.Game.Wait(0.2f);
        Current.Hero!.invulnerable = true;

        var spawned = Template.Named(template).Create(new Vector2(EnemyPen.Middle, row.Height)).GetInChildren<BaseEnemy>()!;
        var start = spawned.Position;
        spawned.Blink();
        spawned.Flip();
        // An enemy that attacks on the spot may never move half a unit, so entering a state of its
        // cycle counts as well.
        pen.Game.Until(() => Vector2.Distance(spawned.Position, start) > 0.5f || row.Cycle.Any(spawned.Anim.State().Equals));

        // As in a restart. Whatever it was doing must run on without him, and without throwing.
        pen.Game.Wait(0.3f);
        Current.Manager!.Entity.Destroy();
        pen.Game.Wait(4);
        // It may be gone by now, but if it still exists it must not have left the pen.
        Assert.True(!spawned.Exists() || new Rect(default, new Vector2(15, 8)).Grown(1).Contains(spawned.Position));
    }
}
