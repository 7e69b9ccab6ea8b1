namespace Tuvik.Game.World.Scenery;

/// <summary>Plays one of its flashes now and then, never the same twice running.</summary>
public sealed class ThunderBolt : Behaviour
{
    public Animator anim = null!;

    /// <summary>Seconds between two flashes.</summary>
    public float minTime = 3, maxTime = 6;

    public string[] animations = [];

    protected override void Start() => Run(KeepFlashing());

    protected override void Check(ContentCheck check) => anim.RequireStates(check, animations);

    private Routine KeepFlashing()
    {
        var index = Rng.Range(0, animations.Length);
        while (animations.Length > 0)
        {
            yield return Wait.Seconds(Rng.Range(minTime, maxTime));
            index = (index + Rng.Range(1, animations.Length)) % animations.Length;
            anim.Restart(animations[index]);
        }
    }
}
