/*
 * Boils the running game down to a Standing: how much is achieved, how far the nearest target is,
 * which way it lies, and a hash that tells situations apart. Assess takes the standing of the
 * moment before and returns the next, so tallies such as hits and tried buttons travel in the
 * standings and a search can resume from any earlier one. The lists of things and targets and the
 * distances are working state, refilled in that call before anything reads them. IsLost compares
 * health and lives with their values at construction, so a Judge has to be made at the point where
 * the search starts.
 */
using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Enemies;
using Tuvik.Game.Hero;
using Tuvik.Game.Story.Creatures;
using Tuvik.Game.World.Arenas;
using Tuvik.Game.World.Pickups;
using Tuvik.Game.World.Storms;

namespace Tuvik.Tools.Solving;

/// <summary>Looks at the running game and says how near it is to a goal.</summary>
/// <param name="waypoints">Points to pass first, in order: a hint where the way is not the shortest.</param>
internal sealed class Judge(Goal goal, IReadOnlyList<Vector2> waypoints)
{
    private const float WaypointReach = 1f;

    private readonly Machinery machinery = new(goal.Room.File.Grid);
    private readonly List<Component> things = [];
    private readonly List<Vector2> targets = [];
    private readonly int fullHealth = Current.Save.currentHP;
    private readonly int lives = Current.Save.currentLives;
    private Distances distances = null!;

    /// <summary>Whether the play is not worth going on with. A fair room can be done without a scratch.</summary>
    public bool IsLost => Current.Save.currentHP < fullHealth || Current.Save.currentLives < lives
        || (!goal.IsReached && (Stage.Current.SceneName != goal.Room.Name || (NeedsCombo && TuvikManager.comboLost)));

    /// <summary>Whether the talk button could help: it starts fights and opens the coin door.</summary>
    public bool WantsTalk => (goal.IsFought && Current.Room is not Arena { isActive: true }) || machinery.IsAtCoinDoor;

    /// <summary>
    /// True when the coin must be earned by a combo, as the room holds none of its own. Then the
    /// combo is the progress, losing it loses the play, and its timer is part of the situation.
    /// </summary>
    private bool NeedsCombo => goal.Kind == GoalKind.Coin && !goal.Room.Contents.HasOwnCoin;

    public Standing Assess(Standing before)
    {
        var hero = Current.Hero!;
        GatherThings();
        var passed = before.Waypoints;
        // Only the next waypoint is tested, and at most one is passed in a call, which keeps them
        // in order.
        if (passed < waypoints.Count && Vector2.Distance(hero.Position, waypoints[passed]) <= WaypointReach)
        {
            passed++;
        }

        var life = things.OfType<BaseEnemy>().Where(IsQuarry).Sum(enemy => enemy.life);
        // Only a fall in total life counts: from 10 to 7 adds 3 hits, while a rise from 7 to 12,
        // as when enemies appear, adds none and takes none away.
        var hits = before.Hits + Math.Max(0, before.EnemyLife - life);
        // A button that comes up again keeps its bit, so each button adds to progress once.
        var tried = before.ButtonsTried | machinery.ButtonsDown;
        // For example, 2 waypoints passed, tried buttons 0b101 and 3 crystals make 2 + 2 + 3 = 7.
        // A coin in a fight room is caught by the IsFought arm, before the combo is looked at.
        var progress = passed + BitOperations.PopCount(tried) + goal.Kind switch
        {
            GoalKind.Crystals => Current.Room.totalCrystalsCollected,
            _ when goal.IsFought => hits + (Current.Room is Arena { isActive: true } arena ? 1 + arena.deadEnemies : 0),
            _ => NeedsCombo ? Current.Manager!.currentCombo : 0,
        };
        var progressedAt = progress == before.Progress ? before.ProgressedAt : Clock.Ticks;

        // The survey must come before the buttons are added, since AddButtons asks it what the
        // hero can reach.
        distances = machinery.Survey();
        FindTargets(passed);
        // While waypoints remain, the next one is the only target, so no button draws the hero off
        // the hinted way.
        if (passed == waypoints.Count)
        {
            AddButtons(hero.Position, tried);
        }

        // Compares the distances one unit to the right and to the left; a tie, or having no
        // target, gives right.
        var heading = DistanceFrom(hero.Position + Vector2.UnitX) <= DistanceFrom(hero.Position - Vector2.UnitX) ? 1 : -1;
        return new Standing(progress, DistanceFrom(hero.Position), heading, SituationOf(hero, progress, progressedAt))
        {
            Waypoints = passed,
            ButtonsTried = tried,
            Hits = hits,
            EnemyLife = life,
            ProgressedAt = progressedAt,
        };
    }

    /// <summary>
    /// Used both for the life total and for the targets, so that the enemies hunted are the ones
    /// whose wounds count.
    /// </summary>
    private static bool IsQuarry(BaseEnemy enemy) =>
        enemy is { alive: true, life: > 0, projectile: false } and not (Chest or SandstormObject);

    private void GatherThings()
    {
        things.Clear();
        foreach (var root in Stage.Current.SceneRoots)
        {
            Gather(root);
        }

        // An inactive entity hides its whole subtree, even children that are active themselves.
        void Gather(Entity entity)
        {
            if (!entity.IsActive)
            {
                return;
            }

            things.AddRange(entity.Components);
            for (var i = 0; i < entity.Children.Count; i++)
            {
                Gather(entity.Children[i]);
            }
        }
    }

    /// <summary>
    /// The first arm that fits wins, so the order is the priority: a pending waypoint, then the
    /// goal's own place or things, then a dying region boss's crystal, then the teleporter of an
    /// arena not yet started, and only then living enemies.
    /// </summary>
    private void FindTargets(int waypointsPassed)
    {
        targets.Clear();
        targets.AddRange(goal.Kind switch
        {
            _ when waypointsPassed < waypoints.Count => [waypoints[waypointsPassed]],
            GoalKind.Exit => [goal.Exit!.Foot - goal.Exit.Corner.Inward()],
            GoalKind.Spot => [goal.Spot],
            GoalKind.Crystals => things.OfType<CollectableCrystal>().Select(crystal => crystal.Position),
            GoalKind.Coin when !NeedsCombo => things.OfType<Component>().Where(thing => thing is SceneComboCoin or Jail)
                .Select(holder => holder.Position),
            _ when things.OfType<RegionBossDeath>().FirstOrDefault() is { } death => [death.crystal.Position],
            _ when Current.Room is Arena { isActive: false } arena => [arena._teleporte.Position],
            _ => things.OfType<BaseEnemy>().Where(IsQuarry).Select(enemy => enemy.Position + new Vector2(0, enemy.size)),
        });
    }

    /// <summary>Behind a shut door a target counts as far away, so the buttons on this side are then the nearest.</summary>
    private void AddButtons(Vector2 hero, ulong tried)
    {
        // One target within reach is enough for the way not to be barred. Without targets it is
        // not barred either, and only untried lab buttons are added.
        var isBarred = targets.Count > 0 && !targets.Exists(target => distances.Joins(hero, target));
        targets.AddRange(isBarred
            ? machinery.ButtonsLeft(tried, spot => distances.Joins(hero, spot))
            : machinery.UntriedLabButtons(tried));
    }

    /// <summary>
    /// Min throws on an empty sequence, so no targets means distance 0.
    /// </summary>
    private int DistanceFrom(Vector2 point) => targets.Count == 0 ? 0 : targets.Min(target => distances.Between(point, target));

    /// <summary>
    /// Search keeps one moment for each hash, so whatever changes the hero's chances must go in,
    /// while finer detail multiplies the situations. Positions are rounded: x = 2.9 and x = 3.2 are
    /// the same place. HashCode is seeded per process, so the result must not be stored between
    /// runs.
    /// </summary>
    private int SituationOf(BaseTuvik hero, int progress, long progressedAt)
    {
        var situation = new HashCode();
        situation.Add((Vector2.Round(hero.Position), hero.grounded, hero.doubleJumped, hero.usedSecondHability, progress));

        machinery.AddTo(ref situation, hero.Position);

        // What has been broken, opened or taken.
        situation.Add(things.Count(thing => thing is Collider { trigger: false, IsRunning: true, Body: null }));
        if (goal.Kind == GoalKind.Crystals)
        {
            // Progress tells only how many crystals are taken; the places of the rest tell which.
            targets.ForEach(target => situation.Add(Vector2.Round(target)));
        }
        else if (goal.IsFought)
        {
            // Whole seconds since progress last changed, so surviving on the same spot becomes a
            // new situation each second instead of a known one that Search drops.
            situation.Add((Clock.Ticks - progressedAt) / Clock.TicksPerSecond);
        }

        if (NeedsCombo)
        {
            // Cuts the timer into thirds: 0.5 gives 1 and 0.7 gives 2.
            situation.Add((int)(Current.Manager!.GetNormalizedComboTimer() * 3));
        }

        return situation.ToHashCode();
    }
}
