namespace Tuvik.Engine.Rendering.Effects;

/// <summary>The particles' own randomness, so that whether anyone is watching never changes the game's.</summary>
internal sealed class ParticleDice
{
    private readonly Random source = new(1);

    /// <summary>From 0 to 1.</summary>
    public float Share => source.NextSingle();

    /// <summary>From -0.5 to 0.5.</summary>
    public float Centred => Share - 0.5f;

    public float In(Between range) => range.At(Share);

    public int Below(int count) => source.Next(count);
}
