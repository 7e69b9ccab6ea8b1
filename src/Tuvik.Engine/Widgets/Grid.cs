namespace Tuvik.Engine.Widgets;

/// <summary>Lays its children in lines of equal length.</summary>
public sealed class Grid : Layout
{
    public int columns = 2;

    protected override int PerLine => columns;
}
