namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>A seamless picture that repeats across any view. Each scene begins it at a place of its own.</summary>
public sealed class Backdrop : Renderer
{
    public Sprite sprite = null!;

    public Color color = Color.White;

    /// <summary>Whether it also repeats upwards and downwards, for the walls of tall interiors.</summary>
    public bool stacks;

    /// <summary>The colour that carries on under its lower edge.</summary>
    public Color below = Color.Clear;

    /// <summary>Units a second to the right.</summary>
    public float drift;

    protected internal override void Draw(DrawList list)
    {
        var size = sprite.Size;
        var shift = new Lot(order, 0, Lot.SeedOf(Stage.Current.SceneName)).Next() * size.X + drift * Display.Current.DrawnTime;
        var corner = DrawnMatrix.Translation + sprite.Bounds.Min + new Vector2((float)(shift % size.X), 0);
        var tiles = CellRange.Covering(list.View, corner, size);
        if (corner.Y > list.View.Min.Y)
        {
            list.Fill(new Rect(list.View.Min, new Vector2(list.View.Max.X, corner.Y)), below * color);
        }

        // Asked for even when out of view, so that climbing back down to it causes no hitch.
        var image = list.ImageOf(sprite);
        foreach (var (x, y) in stacks ? tiles : tiles with { Bottom = 0, Top = 0 })
        {
            var tile = new Rect(corner + new Vector2(x, y) * size, corner + new Vector2(x + 1, y + 1) * size);
            list.Quad(image, tile, Matrix3x2.Identity, color);
        }
    }
}
