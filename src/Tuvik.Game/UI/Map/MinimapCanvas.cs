namespace Tuvik.Game.UI.Map;

/// <summary>Drives the map on the canvas that it shares: draws it when the canvas first starts, and refreshes it at every showing.</summary>
public sealed class MinimapCanvas : Behaviour
{
    public MiniMap miniMap = null!;

    /// <summary>A new drawing is refreshed as it is built.</summary>
    protected override void Start() => CreateMiniMap();

    protected override void OnEnable()
    {
        if (miniMap.HasDrawing)
        {
            miniMap.UpdateAllRooms();
        }
    }

    private void CreateMiniMap() => miniMap.ChangeMap();
}
