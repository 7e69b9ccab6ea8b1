namespace Tuvik.Engine.Widgets;

/// <summary>A box that shows a sprite, two of whose pixels make a canvas unit, or with no sprite a plain colour.</summary>
public class Picture : Box
{
    public Sprite? sprite;

    public Color color = Color.White;

    /// <summary>Shown instead while the control that it belongs to is highlighted.</summary>
    public Sprite? litSprite;

    /// <inheritdoc cref="litSprite"/>
    public Color? litColor;

    public PictureMode mode;

    public Blend blend;

    /// <summary>The share of it that shows, from 0 to 1. A sprite with a border shortens; any other is cut off.</summary>
    public float fill = 1;

    public Anchor fillFrom = Anchor.Left;

    protected internal override void Draw(DrawList list, in Matrix3x2 matrix, float opacity)
    {
        var tint = (IsLit ? litColor : null) ?? color;
        tint = tint with { A = tint.A * opacity };
        list.Blend = blend;
        if (((IsLit ? litSprite : null) ?? sprite) is not { } art)
        {
            list.Quad(null, Filled(Area), matrix, tint);
        }
        else if (fill >= 1 || art.Border != default)
        {
            DrawArt(list, art, Filled(Fitted(art)), matrix, tint);
        }
        else
        {
            list.PushClip(Filled(Fitted(art)).Transformed(matrix));
            DrawArt(list, art, Fitted(art), matrix, tint);
            list.PopClip();
        }

        list.Blend = Blend.Normal;
    }

    protected override Vector2 ContentSize(Vector2 given)
    {
        if (sprite is null)
        {
            return default;
        }

        var natural = sprite.Size * Canvas.UnitsPerTile;
        var keepsShape = sprite.Border == default && given != default;
        return keepsShape ? natural * MathF.Max(given.X / natural.X, given.Y / natural.Y) : natural;
    }

    private void DrawArt(DrawList list, Sprite art, Rect rect, in Matrix3x2 matrix, Color tint) =>
        list.Draw(art, rect, mode == PictureMode.Tile ? DrawMode.Tiled : DrawMode.Sliced, matrix, tint, Canvas.UnitsPerTile);

    private Rect Fitted(Sprite art)
    {
        var ratio = Area.Size / art.Size;
        return mode switch
        {
            PictureMode.Contain => Rect.FromCentre(Area.Centre, art.Size * MathF.Min(ratio.X, ratio.Y)),
            PictureMode.Cover => Rect.FromCentre(Area.Centre, art.Size * MathF.Max(ratio.X, ratio.Y)),
            _ => Area,
        };
    }

    private Rect Filled(Rect rect)
    {
        var share = Calc.Clamp01(fill);
        var shares = fillFrom is Anchor.Top or Anchor.Bottom ? new Vector2(1, share) : new Vector2(share, 1);
        return rect.Align(rect.Size * shares, fillFrom);
    }
}
