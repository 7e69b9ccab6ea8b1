namespace Tuvik.Game.Bosses;

/// <summary>Dresses a boss's life bar: a hit jolts it, and leaves a pale stretch that drains away.</summary>
public sealed class BossLifeBar : Behaviour
{
    private const string Hit = "Hit";

    /// <summary>The boss's name.</summary>
    public Term title;

    public Label caption = null!;
    public Picture bar = null!;
    public Picture trail = null!;
    public Animator anim = null!;

    /// <summary>Seconds for which the pale stretch stays, and the share of the bar that it then loses in a second.</summary>
    public float trailDelay = 0.4f, trailSpeed = 0.15f;

    private float shown = 1;
    private double drainsAt;

    protected override void Wake() => caption.Term = title;

    protected override void Update()
    {
        if (bar.fill < shown)
        {
            drainsAt = Clock.Now + trailDelay;
            anim.Restart(Hit);
        }

        shown = bar.fill;
        if (Clock.Now >= drainsAt)
        {
            trail.fill = Calc.MoveTowards(trail.fill, shown, trailSpeed * Clock.Delta);
        }
    }

    protected override void Check(ContentCheck check) => anim.RequireStates(check, Hit);
}
