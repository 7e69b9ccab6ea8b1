namespace Tuvik.Engine.Widgets;

/// <summary>Lays its children one below the other.</summary>
public sealed class Column : Layout
{
    protected override int PerLine => 1;
}
