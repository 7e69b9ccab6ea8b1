namespace Tuvik.Game.Hero.Effects;

/// <summary>Keeps its object at a point, or without one above the hero's head.</summary>
public sealed class MantainPosition : Behaviour
{
    public Vector2 offset = new(-0.05f, 1.152f);

    /// <summary>Shown only when it follows the hero.</summary>
    public SpriteRenderer? heartRenderer;

    public Entity? point;

    /// <summary>Where it belongs now, even before it has moved there.</summary>
    public Vector2 Goal => point?.Position ?? Current.Hero?.Position + offset ?? Position;

    protected override void Start() => heartRenderer?.Enabled = point is null;

    protected override void Update() => Position = Goal;
}
