namespace Tuvik.Game.Runner;

/// <summary>A chunk of a runner scene's track, as wide as its tile map.</summary>
public sealed class SceneObjectIntro : Behaviour
{
    /// <summary>A narrower chunk could not keep the track ahead of the view.</summary>
    private const int LeastWidth = 18;

    public TileMap tileMap = null!;

    /// <summary>How far the next chunk overlaps this one's end.</summary>
    public int offsetX;

    /// <summary>Where the next chunk begins.</summary>
    public float PositionEnd_X => tileMap.Position.X + tileMap.Columns - offsetX;

    /// <summary>Restarts everything on it, with its tile map's left edge at <paramref name="left"/>.</summary>
    public void LayAt(float left, float y)
    {
        Entity.SetActive(false);
        Position = new Vector2(left - (tileMap.Position.X - Position.X), y);
        Entity.SetActive(true);
    }

    protected override void Check(ContentCheck check) =>
        check.Require(tileMap.Columns - offsetX >= LeastWidth, this, $"a chunk must be at least {LeastWidth} wide");
}
