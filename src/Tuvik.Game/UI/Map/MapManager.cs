namespace Tuvik.Game.UI.Map;

/// <summary>The layout of the rooms of the current region.</summary>
public sealed class MapManager : Behaviour
{
    public static MapManager? Instance { get => field.Live(); private set; }

    /// <summary>The region's map text: for each room a line of its scene name, "=" and its record.</summary>
    public string? mapDataFile { get; private set; }

    public void ClearMapData() => mapDataFile = null;

    protected override void Wake() => Instance = this;
}
