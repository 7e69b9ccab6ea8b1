namespace Tuvik.Game.UI.Map;

/// <summary>Drives the map on the canvas that it shares: draws it when the canvas first starts, and refreshes it at every showing.</summary>
public sealed class MinimapCanvas : Behaviour
{
    public MiniMap miniMap = null!;

    /// <summary>A new drawing is refreshed as it is built.</summary>
    protected override void Start() => CreateMiniMap();

    /// <summary>Refreshes every room of the drawing; a screen that shows the map may call it.</summary>
    public void SetScreen()
    {
        if (miniMap.HasDrawing)
        {
            miniMap.UpdateAllRooms();
        }
    }

    protected override void OnEnable() => SetScreen();

    private void CreateMiniMap() => miniMap.ChangeMap();
}
