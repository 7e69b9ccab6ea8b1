namespace Tuvik.Engine.Rendering;

/// <summary>A component that draws. It costs nothing in a tick: it is only asked when a picture is made.</summary>
public abstract class Renderer : Component
{
    /// <summary>Higher orders are drawn in front; equal ones in the order they woke. docs/art.md lists the ranges.</summary>
    public int order;

    /// <summary>The world rectangle that it covers, or null for one that decides for itself what is in view.</summary>
    public virtual Rect? WorldBounds => null;

    /// <summary>Whether it is switched on and within the main camera's rectangle.</summary>
    public bool IsVisible => IsRunning && Camera.Main is { } camera && (WorldBounds?.Overlaps(camera.View) ?? true);

    /// <summary>Whether it is drawn over the whole world, in the units of <see cref="Display.Canvas"/>.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>The entity's world matrix at the moment being shown, which may lie between two ticks.</summary>
    protected Matrix3x2 DrawnMatrix => Glide.Apply(Entity.DrawnMatrix);

    internal TickGlide Glide { get; set; }

    internal int Slot { get; set; }

    internal int WakeNumber { get; private set; }

    /// <summary>Adds this frame's triangles. It must change nothing that play depends on.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>Called before a scene's first picture, even out of view, to rasterise what will be needed.</summary>
    protected internal virtual void Preload(DrawList list)
    {
    }

    internal override void RefreshActivity()
    {
        base.RefreshActivity();
        var display = Display.Current;
        if (WakeNumber == 0)
        {
            WakeNumber = display.NextWakeNumber();
        }

        display.SetListed(this, IsRunning);
    }

    internal override void Finish()
    {
        Display.Current.SetListed(this, false);
        base.Finish();
    }
}
