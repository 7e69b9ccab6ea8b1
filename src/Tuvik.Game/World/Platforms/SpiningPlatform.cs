/*
 * Runs two repeating timers of equal period, with the warning half a second ahead of the turn.
 * Rotate switches both colliders off and starts a turn clip, and an event in that clip leads to
 * Settle, which records the new state and makes one collider solid. The blast trigger calls Rotate
 * too, without resetting the rhythm.
 */
namespace Tuvik.Game.World.Platforms;

/// <summary>A bar that turns a quarter on a fixed rhythm, with a warning before each turn.</summary>
public sealed class SpiningPlatform : Behaviour
{
    private const float WarningTime = 0.5f;

    private static readonly Clips Level = new("Horizontal", "HorizontalWarning", "SpiningPlatform");
    private static readonly Clips Upright = new("Vertical", "VerticalWarning", "SpiningPlatform2");

    /// <summary>Seconds from one turn to the next.</summary>
    public float timeToSwitch;

    public PlatformState platformState;
    public Collider horizontalCollider = null!;
    public Collider verticalCollider = null!;
    public SpriteRenderer picture = null!;
    public Animator animator = null!;

    public enum PlatformState
    {
        Vertical,
        Horizontal,
    }

    private Clips Now => platformState == PlatformState.Horizontal ? Level : Upright;

    /// <summary>
    /// Settle leaves one collider on and Rotate leaves none, so both off means that the turn clip
    /// has yet to reach its event.
    /// </summary>
    private bool IsTurning => !horizontalCollider.Enabled && !verticalCollider.Enabled;

    public void Rotate()
    {
        horizontalCollider.Enabled = verticalCollider.Enabled = false;
        // The state is still the old one here, so a level bar plays the clip whose event stands it
        // upright.
        animator.Restart(Now.Turn);
        if (picture.IsVisible)
        {
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/SpinningPlatform");
        }
    }

    public void ChangeToVerticaState() => Settle(PlatformState.Vertical);

    public void ChangeToHorizontalState() => Settle(PlatformState.Horizontal);

    protected override void Start()
    {
        Settle(platformState);
        // At 3 s between turns, warnings fall at 2.5 and 5.5 s, and turns at 3 and 6 s.
        Repeat(timeToSwitch - WarningTime, timeToSwitch, Warn);
        Repeat(timeToSwitch, timeToSwitch, Rotate);
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(timeToSwitch >= 2 * WarningTime, this, $"needs {2 * WarningTime} s or more between turns");
        animator.RequireStates(check, Level.Rest, Level.Warning, Upright.Rest, Upright.Warning);
        // Without this event the bar would stay without a solid collider, and later turns would
        // replay the same clip.
        animator.RequireEvent(check, Level.Turn, nameof(ChangeToVerticaState));
        animator.RequireEvent(check, Upright.Turn, nameof(ChangeToHorizontalState));
    }

    private void Warn()
    {
        // A blast may have set it turning, and only the end of that clip makes it solid again.
        if (!IsTurning)
        {
            animator.Restart(Now.Warning);
        }
    }

    private void Settle(PlatformState state)
    {
        platformState = state;
        horizontalCollider.Enabled = state == PlatformState.Horizontal;
        verticalCollider.Enabled = state == PlatformState.Vertical;
        animator.Play(Now.Rest);
    }

    private sealed record Clips(string Rest, string Warning, string Turn);
}
