namespace Tuvik.Game.Enemies.Guards;

/// <summary>Switches a collider on when it is told to show. What tells it, and what the collider serves, a room decides.</summary>
public sealed class EnemyWarriorDetector : Behaviour
{
    public Collider col = null!;

    public bool isShow;

    private RunningRoutine? fading;

    public void Show()
    {
        fading?.Stop();
        isShow = true;
        fading = Run(Fade());
    }

    /// <summary>Leaves the collider as it is; only a later <see cref="Show"/> changes it.</summary>
    public void Hide()
    {
        fading?.Stop();
        isShow = false;
    }

    private Routine Fade()
    {
        col.Enabled = isShow;
        yield return Wait.NextFrame;
    }
}
