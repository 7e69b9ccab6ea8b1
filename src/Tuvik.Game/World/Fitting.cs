namespace Tuvik.Game.World;

/// <summary>Lays the parts of a resizable object out over a rectangle of its own space.</summary>
public static class Fitting
{
    public static void Fit(this BoxCollider box, Rect area) => (box.size, box.offset) = (area.Size, area.Centre);

    /// <summary>Spreads an emitter on a child over an area. Its authored rate is taken to be for one tile.</summary>
    public static void Fit(this ParticleEmitter emitter, Rect area)
    {
        emitter.Entity.LocalPosition = area.Centre;
        emitter.area = area.Size;
        emitter.rate *= MathF.Max(1, area.Width) * MathF.Max(1, area.Height);
    }
}
