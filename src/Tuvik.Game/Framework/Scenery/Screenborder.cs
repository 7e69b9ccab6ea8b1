namespace Tuvik.Game.Framework.Scenery;

/// <summary>Stands a sprite as tall as the room at one of its sides.</summary>
public sealed class Screenborder : Behaviour
{
    private const float Inset = 2;

    /// <summary>How far below half the room's height the border's middle stands.</summary>
    private const float Drop = 3;

    /// <summary>Whether it is the left side's border.</summary>
    public bool fliped;

    public float width = 1;

    public SpriteRenderer _renderer = null!;

    protected override void Start()
    {
        // A region's scenery also backs scenes that are not rooms, and those have no sides.
        if (BaseSceneManager._baseSceneManager?.tileMap?.Bounds is not { } room)
        {
            Entity.SetActive(false);
            return;
        }

        _renderer.size = new Vector2(width, room.Height);
        Position = new Vector2(fliped ? room.Min.X + Inset : room.Max.X - Inset, room.Height * 0.5f - Drop);
    }
}
