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
    private Vector2 originPosition;

    public static ShakeEffect? _shake { get => field.Live(); private set; }

    public void Shake() => ShakeForce(1);

    public void ShakeForce(float forceMultiplyer) => shake_intensity = shakeStrength * forceMultiplyer;

    protected override void Wake() => (_shake, originPosition) = (this, Entity.LocalPosition);

    protected override void Update()
    {
        var offset = shake_intensity > 0 ? Vector2.Round(Rng.InCircle() * shake_intensity / Grain) * Grain : default;
        Entity.LocalPosition = originPosition + offset;
        shake_intensity = MathF.Max(0, shake_intensity - shakeDecay);
    }
}
