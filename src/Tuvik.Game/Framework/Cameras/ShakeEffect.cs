namespace Tuvik.Game.Framework.Cameras;

/// <summary>Shakes its entity about its place. It sits on a child of the camera's follower, so the two never fight.</summary>
public sealed class ShakeEffect : Behaviour
{
    private const float Grain = 1f / 32;

    /// <summary>How far a normal shake throws the picture at first.</summary>
    public float shakeStrength = 0.1f;

    /// <summary>How much of that it loses in a tick.</summary>
    public float shakeDecay = 0.005f;

    private float shake_intensity;

    /// <summary>The place it rests at. It is taken once, so that a shake over a shake cannot move it.</summary>
    private Vector2 originPosition;

    public static ShakeEffect? _shake { get => field.Live(); private set; }

    public void Shake() => ShakeForce(1);

    /// <summary>
    /// Shakes at a multiple of the normal strength. A shake over another starts at the new strength, and both wear it
    /// down, so that the two together end sooner.
    /// </summary>
    public void ShakeForce(float forceMultiplyer)
    {
        shake_intensity = shakeStrength * forceMultiplyer;
        Run(ShakeIt());
    }

    protected override void Wake() => (_shake, originPosition) = (this, Entity.LocalPosition);

    private Routine ShakeIt()
    {
        while (shake_intensity > 0)
        {
            Entity.LocalPosition = (originPosition + Rng.InCircle() * shake_intensity).Snapped(Grain);
            shake_intensity -= shakeDecay;
            yield return Wait.NextFrame;
        }

        ShakingStopped();
    }

    private void ShakingStopped() => Entity.LocalPosition = originPosition;
}
