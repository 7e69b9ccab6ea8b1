/*
 * Polls for its practice enemy and, when there is none, plays a clip whose mark creates the next
 * one.
 */
namespace Tuvik.Game.Enemies.Tutorial;

/// <summary>Shines and brings a new practice enemy whenever the last one is gone.</summary>
public sealed class EnemyTutorialSpawner : Behaviour
{
    private const string Shine = "MagicalShine";
    private const float ShineTime = 1;
    private const float LookInterval = 0.1f;

    public Animator _anim = null!;
    public Template enemyToSpawn = null!;

    private Entity? g;

    [ClipMark(Shine)]
    public void InstatiateEnemy() => g = enemyToSpawn.Create(Position, angle: 0);

    protected override void Start() => Run(KeepOneInPlay());

    protected override void Check(ContentCheck check) => ClipMarkAttribute.CheckAll(this, check);

    private Routine KeepOneInPlay()
    {
        while (true)
        {
            if (!g.Exists())
            {
                _anim.Restart(Shine);
                // The clip's mark has to set g within 1.1 seconds, this wait plus the next, or the
                // loop finds no enemy and restarts the clip.
                yield return Wait.Seconds(ShineTime);
            }

            yield return Wait.Seconds(LookInterval);
        }
    }
}
