namespace Tuvik.Game.Enemies;

/// <summary>An enemy that looks out for the hero, and shows an alert when it sees him.</summary>
public abstract class WatchfulEnemy : BaseEnemy
{
    /// <summary>Seconds between two looks.</summary>
    protected const float LookInterval = 0.1f;

    /// <summary>How far it sees.</summary>
    public float minDistance;

    /// <summary>What blocks its view.</summary>
    public LayerMask rayMask;

    /// <summary>Whether it shows an alert over its head when it sees the hero.</summary>
    public bool showAlert = true;

    public Vector2 alertOffset;

    /// <summary>The line of sight runs this far above the feet at both ends.</summary>
    protected virtual Vector2 EyeOffset => new(0, 0.5f);

    /// <summary>Waits until it sees the hero. The first look comes after one interval.</summary>
    protected Wait UntilHeroSeen() => Wait.For(Watch());

    /// <summary>By default: near, in front and in plain view. Override it to add a condition or drop one.</summary>
    protected virtual bool Sees(Vector2 hero) => IsInRange(hero) && IsInFront(hero) && HasClearLine(hero);

    protected bool IsInRange(Vector2 point) => Vector2.Distance(Position, point) < minDistance;

    protected bool HasClearLine(Vector2 point) => Probe.Line(Position + EyeOffset, point + EyeOffset, rayMask) is null;

    /// <summary>Shows the alert over its head, if it shows one.</summary>
    protected void Alert()
    {
        if (showAlert)
        {
            Current.Manager?.EnemyAlert(this, alertOffset);
        }
    }

    private Routine Watch()
    {
        do
        {
            yield return Wait.Seconds(LookInterval);
        }
        while (HeroPosition is not { } hero || !Sees(hero));
    }
}
