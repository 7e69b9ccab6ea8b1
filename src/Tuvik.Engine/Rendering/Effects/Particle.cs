namespace Tuvik.Engine.Rendering.Effects;

internal struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float angle;
    public float spin;
    public float size;
    public float age;
    public float life;

    /// <summary>From 0 to 1: where in its sway it began.</summary>
    public float phase;

    public int sprite;
    public Color tint;
}
