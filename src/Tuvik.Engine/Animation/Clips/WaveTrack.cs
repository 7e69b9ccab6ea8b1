/*
 * Computes a swing about a centre directly from the time, using the settings the constructor read
 * from the node and keeping no state between samples.
 */
namespace Tuvik.Engine.Animation.Clips;

/// <summary>A track that swings (<c>wave</c>) or trembles (<c>shake</c>) about a value, by default the one at rest.</summary>
internal sealed class WaveTrack : Track
{
    private const float DefaultShakes = 8;

    private readonly Vector2 amplitude;
    private readonly Vector2? around;
    private readonly bool shakes;
    private readonly bool fades;
    private readonly float phase;
    private readonly float cycles;

    public WaveTrack(Node node)
        : base(node.Place)
    {
        node.AllowOnly("wave", "shake", "around", "phase", "cycles", "fade");
        shakes = node["shake"] is not null;
        amplitude = (node["shake"] ?? node.Required("wave")).AsVector();
        around = node["around"]?.AsVector();
        fades = node["fade"]?.AsBool() ?? false;
        phase = node["phase"]?.AsFloat() ?? 0;
        cycles = node["cycles"]?.AsFloat() ?? (shakes ? DefaultShakes : 1);
    }

    public override Vector4 Sample(float time, Vector4 rest, GlideKind kind)
    {
        if (kind == GlideKind.Color)
        {
            throw Place.Error("a colour cannot wave or shake; give it keys");
        }

        // Phase counts in cycles and delays the swing: at time 0.5, with one cycle and a phase of
        // 0.25, turn is 0.5 and SinPi is at its peak.
        var turn = 2 * (time * cycles - phase);
        // The weights add up to 1, so a shake stays within the amplitude; 2.63 is no whole number,
        // so its cycles differ.
        var swing = shakes ? 0.6f * float.SinPi(turn) + 0.4f * float.SinPi(2.63f * turn) : float.SinPi(turn);
        var centre = around is { } value ? Glide.Pack(value) : rest;
        return centre + Glide.Pack(amplitude * swing * (fades ? 1 - time : 1));
    }
}
