namespace Tuvik.Engine.Widgets;

/// <summary>Lays its children side by side.</summary>
public sealed class Row : Layout
{
    protected override int PerLine => int.MaxValue;
}
