namespace Tuvik.Engine.Audio;

/// <summary>A volume control that a whole kind of sound passes through.</summary>
public sealed class SoundBus
{
    private readonly Action<float> apply;

    internal SoundBus(Action<float> apply)
    {
        this.apply = apply;
        Apply();
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Calc.Clamp01(value);
            Apply();
        }
    } = 1;

    public bool Muted
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    private void Apply() => apply(Muted ? 0 : Volume);
}
