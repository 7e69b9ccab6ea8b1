namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>The stored place of one touch button.</summary>
public sealed class VButtonData
{
    /// <summary>Its index in <see cref="VirtualControllerCustomizer.realButtons"/>.</summary>
    public VButtonType buttonType;

    /// <summary>In canvas units from its anchor.</summary>
    public Point position = new();

    public sealed class Point
    {
        public float x;
        public float y;
    }
}
