/*
 * Takes hits until its life runs out, then sets small jellies down on both sides of itself and
 * dies.
 */
namespace Tuvik.Game.Enemies.Slimes;

/// <summary>Splits into small jellies when it dies. Its authored life includes one for each of them.</summary>
public sealed class EnemyBigJelly : BaseEnemy
{
    private const float SplitDistance = 0.6f;

    public Template miniJelly = null!;
    public int amountToSpawn;

    public override int Offspring => amountToSpawn;

    public override void Damage(int d)
    {
        life -= d;
        Blink();
        if (life <= 0 && alive)
        {
            Split();
            Death();
        }
    }

    protected override void Start()
    {
        base.Start();
        // Takes the small jellies' share back out of the authored life: 5 with 2 to spawn leaves 3
        // for its own hits.
        life -= amountToSpawn;
    }

    protected override void Check(ContentCheck check) =>
        check.Require(life > amountToSpawn, this, "its life must be its own hits plus one for each small jelly");

    private void Split()
    {
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/PrimalTree/JellySplit");
        for (var i = 0; i < amountToSpawn; i++)
        {
            // With 3 to spawn, the offsets are -0.6, 0.6 and -0.6, and all but the first are
            // flipped.
            var side = i % 2 == 0 ? -1 : 1;
            var mini = miniJelly.Create<EnemyMiniJelly>(Position + new Vector2(side * SplitDistance, 0));
            if (i > 0)
            {
                mini.Flip();
            }
        }
    }
}
