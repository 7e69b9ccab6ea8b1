using Tuvik.Game.Enemies;
using Tuvik.Game.Hero;

namespace Tuvik.Game.Tests.Enemies;

/// <summary>One enemy and the hero in a closed room whose inside reaches from (0, 0) to (15, 8).</summary>
internal sealed class EnemyPen
{
    public const float Middle = 7.5f;

    private const string Grid = """
        grid: |
          #####################
          #####################
          ###               ###
          ###               ###
          ###               ###
          ###               ###
          ###               ###
          ###               ###
          ###               ###
          ###@              ###
          #####################
          #####################
          #####################
        """;

    public EnemyPen(EnemyCase row, int facing = -1, string otherObjects = "")
    {
        var values = $"at: [{Middle}, {row.Height}], {row.FacingField}: {facing}, {row.Values}";
        var placed = $"{{ use: {row.Template}, name: Subject, {values} }}";
        Game = Playtest.Room($"region: TDM\n{Grid}\nobjects: [{placed}, {otherObjects}]");
        Enemy = Game.Stage.Find("Subject")!.GetInChildren<BaseEnemy>()!;
        Game.Until(() => Current.Hero is not null);
        HeroPost = new Vector2(Middle + facing * row.HeroDistance, 0);
        PutHero(HeroPost);
    }

    public Playtest Game { get; }

    public BaseEnemy Enemy { get; }

    /// <summary>Where the hero stands at first.</summary>
    public Vector2 HeroPost { get; }

    public bool HeroIsHurt => Game.Find<HeroDamage>().IsReeling;

    public static void PutHero(Vector2 position, Vector2 velocity = default) =>
        (Current.Hero!.Position, Current.Hero!._rigidbody.Velocity) = (position, velocity);

    /// <summary>Drops the hero onto the enemy, and plays until he has met it.</summary>
    public void LandOnEnemy()
    {
        PutHero(HeroPost with { Y = 7 });
        Game.Tick(2);
        PutHero(Enemy.Position + new Vector2(0, Enemy.size + 0.1f), new Vector2(0, -12));
        Game.Tick(4);
    }

    /// <summary>Moves the hero from his post into the enemy's side or underside.</summary>
    public void RunIntoEnemy()
    {
        PutHero(HeroPost);
        Game.Tick(5);
        PutHero(Enemy.Position with { Y = MathF.Max(0, Enemy.Position.Y - 0.6f) });
        Game.Tick();
    }
}
