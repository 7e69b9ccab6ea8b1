using Tuvik.Game.Enemies;

namespace Tuvik.Game.Bosses.Minibosses;

/// <summary>One spike of a miniboss's fan, drawn pointing left. It is thrown again and again, and never destroyed.</summary>
public sealed class SpikeMiniBossDinossaur : EnemySpike
{
    public Color activeColor = Color.White;

    /// <summary>The tint at the end of the fade.</summary>
    public Color inactiveColor;

    public Collider _collider = null!;
    public SpriteRenderer figure = null!;

    /// <summary>It does not fade, but flies on until it has touched something.</summary>
    public bool isSkeleton;

    private bool hit;

    /// <param name="angle">Degrees from straight up, positive to the right.</param>
    /// <param name="fadeTime">The last seconds of its life, in which it fades and is harmless.</param>
    public void SetDirection(float angle, float vel, Vector2 pos, float radius, float timeToLive, float fadeTime)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var direction = new Vector2(sin, cos);
        StopRoutines();
        (Position, Entity.Angle) = (pos + direction * radius, -90 - angle);
        (figure.color, _collider.Enabled, hit) = (activeColor, true, false);
        Launch(direction * vel);
        Run(Live(timeToLive - fadeTime, fadeTime));
    }

    public void Hit() => hit = true;

    /// <summary>A blast only knocks it out of the air, since its thrower needs it again.</summary>
    public override void Damage(int d) => Entity.SetActive(false);

    protected override void OnOverlapBegin(Collider other) => Hit();

    protected override void OnContactBegin(Contact contact) => Hit();

    private Routine Live(float flightTime, float fadeTime)
    {
        yield return Wait.Seconds(flightTime);
        yield return isSkeleton ? Wait.Until(() => hit) : Wait.For(Fade(fadeTime));
        Entity.SetActive(false);
    }

    private Routine Fade(float seconds)
    {
        _collider.Enabled = false;
        for (var t = 0f; t < 1;)
        {
            t = seconds > 0 ? Calc.Clamp01(t + Clock.Delta / seconds) : 1;
            figure.color = Color.Lerp(activeColor, inactiveColor, t);
            yield return Wait.NextFrame;
        }
    }
}
