/*
 * Checks how the Bomb enemy burns, walks and rolls, each test playing a fresh EnemyPen until the
 * enemy reaches the wanted state. The Cases row is not used here: EnemyTests finds it by
 * reflection and puts the same template through the shared trials. A test must wait for the right
 * phase before it lands the hero, since the same landing hurts him in one phase and kills the bomb
 * in another.
 */
using Tuvik.Game.Enemies;

namespace Tuvik.Game.Tests.Enemies.Bombs;

public sealed class BombTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("Bomb") { Cycle = ["BombalonWalking", "Roll", "BombalonNewExplosion", "BombalonOnShell"], Ranged = true },
    ];

    [Fact]
    public void ItsShellBurnsWhoeverLandsOnItUntilItGetsUp()
    {
        var pen = new EnemyPen(new("Bomb"));
        pen.Game.Until(() => pen.Enemy.Anim.IsPlaying("BombaloonAlert"));
        EnemyPen.PutHero(new Vector2(12, 0));
        pen.Game.Until(() => pen.Enemy.damageElement == DamageElement.Fire);
        pen.LandOnEnemy();
        Assert.True(pen.HeroIsHurt && pen.Enemy.alive && pen.Enemy.Position.X < 0.6f);

        pen.Game.Until(() => pen.Enemy.Body.VelocityX > 0, seconds: 3);
        pen.LandOnEnemy();
        Assert.False(pen.Enemy.alive);
    }

    [Fact]
    public void AWalkingBombThatIsStoppedSetsOffAgainAtItsNextLook()
    {
        // A negative distance puts the hero behind the enemy: it faces -1, so he stands at 7.5 + 6
        // = 13.5.
        var pen = new EnemyPen(new("Bomb") { HeroDistance = -6 });
        pen.Game.Wait(0.5f);
        pen.Enemy.Body.VelocityX = 0;
        pen.Game.Wait(0.15f);

        Assert.Equal(-pen.Enemy.vel, pen.Enemy.Body.VelocityX);
    }

    [Fact]
    public void ItRollsToAndFroOnALedgeWithoutFalling()
    {
        // The ledge spans x from 4 to 11 with its top at 1, so a height above 0.9 proves that the
        // bomb is still on it.
        const string Ledge = "{ at: [7.5, 0.5], layer: Block, BoxCollider: { size: [7, 1] } }";
        var pen = new EnemyPen(new("Bomb") { Height = 1, HeroDistance = 5.5f }, otherObjects: Ledge);
        pen.Game.Wait(8);

        Assert.True(pen.Enemy.Anim.IsPlaying("Roll") && pen.Enemy.Position.Y > 0.9f);
    }
}
