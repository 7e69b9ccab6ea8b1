using Tuvik.Game.Enemies;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Hero;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Tests.Hero;

/// <summary>The hero in a large hall whose floor is at y = 0, standing at x = 10.5 and facing right.</summary>
internal sealed class Trial
{
    public const float StartX = 10.5f;
    public const int DummyLife = 9;

    private const int Width = 64;
    private const int Height = 28;

    private string[] held = [];

    /// <param name="ground">Which cells of the hall are ground, besides its walls, floor and roof.</param>
    /// <param name="objects">A YAML list of what else is in it.</param>
    public Trial(
        God.Tuviks form = God.Tuviks.BaseTuvik,
        Func<int, int, bool>? ground = null,
        string objects = "[]",
        params GameSaveData.UpgradeTye[] upgrades)
    {
        var rows = Enumerable.Range(-3, Height).Reverse()
            .Select(y => string.Concat(Enumerable.Range(-3, Width).Select(x => Cell(x, y, ground))));
        Game = Playtest.Room($"region: TDM\nobjects: {objects}\ngrid: |\n  {string.Join("\n  ", rows)}", () =>
        {
            Current.Save.activeTuvik = form;
            Array.ForEach(upgrades, upgrade => Current.Save.upgradeLevels[(int)upgrade] = 1);
        });
        Game.Tick(3);
    }

    public static BaseTuvik Form => Current.Hero!;

    public static Vector2 Velocity => Form._rigidbody.Velocity;

    public static int Hearts => Current.Save.currentHP;

    public static Acrobat.TuvikState State => Form._tuvikState;

    public Playtest Game { get; }

    /// <summary>The first enemy that the hall was given.</summary>
    public BaseEnemy Enemy => field ??= Game.Find<BaseEnemy>();

    /// <summary>How many hits that enemy has taken.</summary>
    public int Hits => DummyLife - Enemy.life;

    /// <summary>The highest that the hero's feet have been.</summary>
    public float Peak { get; private set; }

    /// <summary>The YAML of an enemy 0.8 wide and high that stays where it is put.</summary>
    /// <param name="fields">More of its fields, each followed by a comma.</param>
    public static string Dummy(float x, float y, string fields = "") =>
        $"{{ at: [{x}, {y}], layer: Enemy, BoxCollider: {{ size: 0.8, offset: [0, 0.4], trigger: true }}, "
        + $"EnemySpike: {{ {fields} life: {DummyLife}, size: 0.8, damage: 1 }} }}";

    /// <summary>Plays runs of ticks with keys held, as in a route: "12 Right Jump, 1, 5 Jump". The last keys stay down.</summary>
    public Trial Play(string runs)
    {
        foreach (var run in runs.Split(',').Select(run => run.Trim().Split(' ')))
        {
            HoldOnly(run[1..]);
            for (var tick = 0; tick < int.Parse(run[0]); tick++)
            {
                Game.Tick();
                Peak = MathF.Max(Peak, Current.Hero?.Position.Y ?? 0);
            }
        }

        return this;
    }

    /// <summary>Plays on with the same keys until something holds.</summary>
    public Trial Until(Func<bool> condition)
    {
        Game.Until(() =>
        {
            Peak = MathF.Max(Peak, Current.Hero?.Position.Y ?? 0);
            return condition();
        });
        return this;
    }

    public Trial Land() => Until(() => Form.grounded);

    /// <summary>Puts the hero at rest somewhere, and plays a tick.</summary>
    public Trial Lift(float x, float y)
    {
        Form.StopMoves();
        Form.Position = new Vector2(x, y);
        return Play("1");
    }

    public Trial Switch(God.Tuviks form)
    {
        Current.Manager!.ChangeTuvik(form, ignoreIfSame: true);
        return this;
    }

    /// <summary>Asserts that nothing of any move is left: the hero comes down, and runs at full speed.</summary>
    public void AssertFree()
    {
        Play("1").Land().Play("25, 20 Left");
        Assert.Equal(-Form._tuvikVariables.maxSpeed, Velocity.X, 0.1f);
        Assert.Equal(Form._tuvikVariables.initialGravityScale, Form._rigidbody.gravityScale);
        Assert.False(Form._isFacingRight || Form.invulnerable || Form.wallJumping || Form.isDashing || Form.isWalDashing);
    }

    private static char Cell(int x, int y, Func<int, int, bool>? ground) => (x, y) == ((int)StartX, 0) ? '@'
        : x < -1 || x >= Width - 5 || y < 0 || y >= Height - 5 || ground?.Invoke(x, y) == true ? '#'
        : ' ';

    private void HoldOnly(string[] actions)
    {
        Game.Release([.. held.Except(actions)]);
        Game.Hold([.. actions.Except(held)]);
        held = actions;
    }
}
