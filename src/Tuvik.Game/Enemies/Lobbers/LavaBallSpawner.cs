namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>A vent that throws its one ball of lava straight up, again and again. The vent itself is harmless.</summary>
public sealed class LavaBallSpawner : Behaviour
{
    private const string Erupting = "LavaBallSpawner";

    public float lavaBallVel;
    public float lavaBallGravity = 1;

    /// <summary>Seconds from one eruption to the next.</summary>
    public float spawnDelay;

    public LauncherPigFireBall lavaBall = null!;
    public Animator animator = null!;

    /// <summary>Where the ball was authored: clear of the floor, on which it would burst at once.</summary>
    private Vector2 mouth;

    [ClipMark(Erupting)]
    public void SpawnBall()
    {
        lavaBall.Entity.SetActive(false);
        lavaBall.Position = Entity.ToWorld(mouth);
        lavaBall.SetFireBall(new Vector2(0, lavaBallVel), lavaBallGravity);
        Earshot.Play("event:/SFX/Enemies/VulcanAltar/LavaVent", Position);
    }

    protected override void Start()
    {
        mouth = lavaBall.Entity.LocalPosition;
        lavaBall.Entity.SetParent(null);
        Run(Animate());
    }

    protected override void Check(ContentCheck check)
    {
        ClipMarkAttribute.CheckAll(this, check);
        var flightTime = 2 * lavaBallVel / (Body.Gravity.Length() * lavaBallGravity);
        check.Require(spawnDelay > flightTime, this, $"its ball is in the air for {flightTime:0.0} s, longer than spawnDelay");
    }

    private Routine Animate()
    {
        while (true)
        {
            animator.Restart(Erupting);
            yield return Wait.Seconds(spawnDelay);
        }
    }
}
