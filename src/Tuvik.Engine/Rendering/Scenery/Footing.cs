namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>Where on the ground a prop belongs.</summary>
public enum Footing
{
    Standing,
    Hanging,
    Buried,
}
