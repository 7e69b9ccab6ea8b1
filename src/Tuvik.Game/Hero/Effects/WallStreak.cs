namespace Tuvik.Game.Hero.Effects;

/// <summary>The marks that the hero's paws leave down a wall.</summary>
public sealed class WallStreak : Behaviour
{
    /// <summary>A height of 0 would mean the sprite's own.</summary>
    private const float LeastHeight = 0.001f;

    public SpriteRenderer marks = null!;
    public Animator anim = null!;

    private float lastPointY;

    public void ExtendTo(Vector2 point)
    {
        if (point.Y < lastPointY)
        {
            Position = point;
            marks.size.Y = lastPointY - point.Y;
        }
    }

    public void Fade() => anim.Play("Hide");

    protected override void OnEnable() => (lastPointY, marks.size.Y) = (Position.Y, LeastHeight);
}
