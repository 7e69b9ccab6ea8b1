namespace Tuvik.Game.Hero.Effects;

/// <summary>An arrow that circles the hero and points the way to a shrine or an arena.</summary>
public sealed class RecoveryArrow : Behaviour
{
    private static readonly Vector2 AimOffset = new(0, 0.5f);

    /// <summary>The arrow that has precedence.</summary>
    public RecoveryArrow? other;

    /// <summary>The drawn arrow.</summary>
    public Entity sprite = null!;

    public Vector2 offset = new(0, 0.37f);

    private Entity? target;
    private string recoverySceneName = "";
    private float min;
    private float max;

    /// <param name="sceneName">The room that it leads to. The arrow stays off while that is the checkpoint.</param>
    /// <param name="distMin">The arrow shows only between this distance from the goal and <paramref name="distMax"/>.</param>
    public void Show(string sceneName, Entity goal, float distMin, float distMax)
    {
        (recoverySceneName, target, min, max) = (sceneName, goal, distMin, distMax);
        Entity.SetActive(true);
    }

    // After the hero has moved, or it would tremble beside him.
    protected override void LateUpdate()
    {
        if (Current.Hero is not { } hero || !target.Exists() || Current.Save.checkPointScene == recoverySceneName)
        {
            Entity.SetActive(false);
            return;
        }

        Position = hero.Entity.DrawnPosition + offset;
        var way = target.Position + AimOffset - Position;
        Entity.Angle = way.Angle();
        sprite.SetActive(
            other is not { sprite.IsActive: true } && way.Length() >= min && way.Length() <= max && hero.Entity.IsActive
            && !Current.Hud.ComboBarIsShowing && !Current.Hud.CinematicIsShowing);
    }
}
