using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>A drip on a ceiling, which lets drops fall in runs. It keeps time while it sleeps, so rows stay in step.</summary>
public sealed class AcidDrop : EnemySpike
{
    private const string Dripping = "AcidDrop", Resting = "AcidDropStoped";

    /// <summary>Seconds between the end of one drop's clip and the start of the next.</summary>
    private const float Pause = 0.1f;

    public AcidDropBullet[] acidDropObject = [];
    public Entity[] dropSplash = [];
    public Entity spawnPoint = null!;

    /// <summary>Seconds that a drop takes to swell and fall. Its clip is one second long.</summary>
    public float dropAnimationVel;

    public int dropsInSequence;

    /// <summary>Seconds before the first run, and between two.</summary>
    public float startDelay, delayBetweenDropSequence;

    /// <summary>Off screen it drips only while the hero is this near.</summary>
    public float distanceToTurnOn = 8;

    private int currentAcidDrop, currentDropSplash;
    private bool isVisible;

    private bool IsAwake => HeroPosition is { } hero && (isVisible || Vector2.Distance(hero, Position) < distanceToTurnOn);

    [ClipMark(Dripping)]
    public void SpawnDrop() => Shots.Next(acidDropObject, ref currentAcidDrop, spawnPoint.Position).SpawnDrop(this);

    public void DropHasTouchGround(Vector2 position)
    {
        Shots.Next(dropSplash, ref currentDropSplash, position).SetActive(true);
        Earshot.Play("event:/SFX/Enemies/InfestedForest/AcidDrop", position);
    }

    protected override void Start()
    {
        Anim.speed = 1 / dropAnimationVel;
        Run(Droping());
        Shots.Release(acidDropObject);
        Shots.Release(dropSplash);
    }

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Resting);
        Shots.Check(check, this, acidDropObject, nameof(acidDropObject));
        Shots.Check(check, this, dropSplash, nameof(dropSplash));
        check.Require(dropAnimationVel > 0 && dropsInSequence > 0, this, "it needs drops, and time for each to swell");
    }

    private Routine Droping()
    {
        // The first look comes after the camera's, so that a drip on screen starts at once.
        yield return Wait.Seconds(startDelay + 0.05f);
        while (true)
        {
            var awake = IsAwake;
            for (var i = 0; i < dropsInSequence; i++)
            {
                if (awake)
                {
                    Anim.Restart(Dripping);
                }

                yield return Wait.Seconds(dropAnimationVel + Pause);
            }

            yield return Wait.Seconds(delayBetweenDropSequence);
        }
    }
}
