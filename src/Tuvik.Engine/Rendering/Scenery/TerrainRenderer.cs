namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>
/// Draws a tile map as ground: a fill that darkens with depth, a rim wherever it meets air, and a cap on what can be stood
/// on. Rim and cap are laid in tiles centred on the grid's corners, so that four cells decide each one. docs/scenery.md
/// says how the art is laid out.
/// </summary>
public sealed class TerrainRenderer : Renderer
{
    /// <summary>The rim and cap are drawn round a block of this many cells, whose sides give the straight variants.</summary>
    private const int Block = 4;

    private const int CornerSegments = 3;

    /// <summary>How many cells from the air the ground reaches its darkest.</summary>
    private const int ShadeReach = 4;

    /// <summary>Light comes from above: air to the side or below counts as this much further away.</summary>
    private const float SideShade = 1.1f;

    public TileMap map = null!;

    /// <summary>A seamless picture, a whole number of cells each way.</summary>
    public Sprite fill = null!;

    public Sprite rim = null!;

    /// <summary>The rim round a hole of one cell, which gives the inner corners.</summary>
    public Sprite hollow = null!;

    public Sprite cap = null!;

    /// <summary>The tint of the fill far from any air.</summary>
    public Color deep = Color.White;

    /// <summary>The radius of the rim's outer corners, in units. The fill is cut to match.</summary>
    public float cornerRadius = 0.25f;

    /// <summary>Whether the outermost cells go on for ever, so that no view finds the room's edge.</summary>
    public bool endless = true;

    private readonly List<TileMap> covers = [];
    private float[,]? depths;

    /// <summary>For a cover over a secret: the ground that it should look one with. Set it before the first picture.</summary>
    public TerrainRenderer? Joins { get; set; }

    internal Vector2 Origin => DrawnMatrix.Translation;

    /// <summary>
    /// Where its cells are counted from when they choose their looks: by the world, so that maps which overlap agree, except
    /// for a lone island, which looks the same wherever it is moved.
    /// </summary>
    private Vector2 FirstCell => endless || Joins is not null ? Vector2.Round(Position) : default;

    /// <summary>A renderer that draws another map as more of this ground. Both are shaded as if the hollow were not there.</summary>
    public TerrainRenderer CoverFor(TileMap cover, int coverOrder)
    {
        covers.Add(cover);
        depths = null;
        return new TerrainRenderer
        {
            map = cover,
            order = coverOrder,
            fill = fill,
            rim = rim,
            hollow = hollow,
            cap = cap,
            deep = deep,
            cornerRadius = cornerRadius,
            endless = false,
            Joins = this,
        };
    }

    internal bool IsSolid(int x, int y)
    {
        if (endless)
        {
            return map.IsSolid(Math.Clamp(x, 0, Math.Max(0, map.Columns - 1)), Math.Clamp(y, 0, Math.Max(0, map.Rows - 1)));
        }

        if (map.IsSolid(x, y) || Joins is null)
        {
            return map.IsSolid(x, y);
        }

        var shift = Vector2.Round(Position - Joins.Position);
        return Joins.IsSolid(x + (int)shift.X, y + (int)shift.Y);
    }

    internal CellRange CellsIn(Rect view)
    {
        var cells = CellRange.Covering(view, Origin, Vector2.One);
        return endless ? cells : cells.Within(new CellRange(-1, -1, map.Columns, map.Rows));
    }

    /// <summary>Chance for a cell.</summary>
    internal Lot LotAt(int x, int y, int seed) => new(x + (int)FirstCell.X, y + (int)FirstCell.Y, seed);

    /// <summary>The tint at the lower left corner of a cell.</summary>
    internal Color ShadeAt(int x, int y)
    {
        if (Joins is not null)
        {
            var shift = Vector2.Round(Position - Joins.Position);
            return Joins.ShadeAt(x + (int)shift.X, y + (int)shift.Y) * map.tint;
        }

        depths ??= MeasureDepths();
        var column = Math.Clamp(x + ShadeReach, 0, depths.GetLength(0) - 1);
        var row = Math.Clamp(y + ShadeReach, 0, depths.GetLength(1) - 1);
        return Color.Lerp(Color.White, deep, depths[column, row]) * map.tint;
    }

    protected internal override void Check(ContentCheck check)
    {
        check.Require(fill.Size == Vector2.Round(fill.Size), this, "the fill must be a whole number of cells each way");
        check.Require(
            rim.Size == new Vector2(Block + 1) && cap.Size.X == Block + 1, this, $"rim and cap must span {Block + 1} cells");
        check.Require(hollow.Size == new Vector2(2), this, "the hollow must span 2 cells");
    }

    protected internal override void Draw(DrawList list)
    {
        if (map.tint.A <= 0)
        {
            return;
        }

        var cells = CellsIn(list.View.Grown(1));
        var corners = cells with { Right = cells.Right + 1, Top = cells.Top + 1 };
        DrawFill(list, cells);
        DrawRims(list, corners);
        DrawCaps(list, corners);
    }

    private static int Wrapped(int value, int count) => (value % count + count) % count;

    private void DrawFill(DrawList list, CellRange cells)
    {
        var image = list.ImageOf(fill);
        var (origin, world) = (Origin, FirstCell);
        Span<Vector2> outline = stackalloc Vector2[4 * (CornerSegments + 1)];
        Span<Vertex> fan = stackalloc Vertex[outline.Length];
        foreach (var (x, y) in cells)
        {
            if (!IsSolid(x, y))
            {
                continue;
            }

            var inFill = new Vector2(Wrapped(x + (int)world.X, (int)fill.Size.X), Wrapped(y + (int)world.Y, (int)fill.Size.Y));
            var (lowLeft, lowRight, highLeft, highRight) =
                (ShadeAt(x, y), ShadeAt(x + 1, y), ShadeAt(x, y + 1), ShadeAt(x + 1, y + 1));
            var count = TraceCell(x, y, outline);
            for (var i = 0; i < count; i++)
            {
                var point = outline[i];
                var shade = Color.Lerp(Color.Lerp(lowLeft, lowRight, point.X), Color.Lerp(highLeft, highRight, point.X), point.Y);
                fan[i] = new Vertex(origin + (new Vector2(x, y) + point), shade, (inFill + point) / fill.Size);
            }

            for (var i = 2; i < count; i++)
            {
                list.Triangle(image, fan[0], fan[i - 1], fan[i]);
            }
        }
    }

    /// <summary>Lists the corners of a cell from (0, 0) to (1, 1), rounding those that stand out into the air.</summary>
    private int TraceCell(int x, int y, Span<Vector2> outline)
    {
        var count = 0;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var (dx, dy) = (quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1);
            var corner = new Vector2(dx + 1, dy + 1) / 2;
            if (IsSolid(x + dx, y) || IsSolid(x, y + dy))
            {
                outline[count++] = corner;
                continue;
            }

            var centre = corner - new Vector2(dx, dy) * cornerRadius;
            for (var step = 0; step <= CornerSegments; step++)
            {
                outline[count++] = centre + Calc.Direction(90 * (quarter + (float)step / CornerSegments)) * cornerRadius;
            }
        }

        return count;
    }

    private void DrawRims(DrawList list, CellRange corners)
    {
        var (outer, inner) = (list.ImageOf(rim), list.ImageOf(hollow));
        foreach (var (x, y) in corners)
        {
            var (highLeft, highRight, lowLeft, lowRight) =
                (IsSolid(x - 1, y), IsSolid(x, y), IsSolid(x - 1, y - 1), IsSolid(x, y - 1));
            switch ((highLeft ? 1 : 0) + (highRight ? 1 : 0) + (lowLeft ? 1 : 0) + (lowRight ? 1 : 0))
            {
                case 3:
                    DrawTile(list, inner, x, y, column: highRight && lowRight ? 1 : 0, row: highLeft && highRight ? 1 : 0);
                    break;
                case 2 when highLeft == highRight:
                    DrawTile(list, outer, x, y, VariantAt(x, y), row: highLeft ? 0 : Block);
                    break;
                case 2 when highLeft == lowLeft:
                    DrawTile(list, outer, x, y, column: highLeft ? Block : 0, VariantAt(x, y));
                    break;
                case 1 or 2:
                    if (highLeft || highRight)
                    {
                        DrawTile(list, outer, x, y, column: highLeft ? Block : 0, row: 0);
                    }

                    if (lowLeft || lowRight)
                    {
                        DrawTile(list, outer, x, y, column: lowLeft ? Block : 0, row: Block);
                    }

                    break;
            }
        }
    }

    private void DrawTile(DrawList list, in AtlasImage image, int x, int y, int column, int row)
    {
        var (tile, tiles) = (new Vector2(column, row), image.Bounds.Size);
        var uv = new Rect(tile / tiles, (tile + Vector2.One) / tiles);
        list.Quad(image, Rect.FromCentre(new Vector2(x, y), Vector2.One), Matrix3x2.CreateTranslation(Origin), map.tint, uv);
    }

    private void DrawCaps(DrawList list, CellRange corners)
    {
        var image = list.ImageOf(cap);
        foreach (var (x, y) in corners)
        {
            var (left, right) = (IsSolid(x - 1, y - 1) && !IsSolid(x - 1, y), IsSolid(x, y - 1) && !IsSolid(x, y));
            if (left || right)
            {
                float column = left && right ? VariantAt(x, y) : left ? Block : 0;
                var place = new Rect(new Vector2(x - 0.5f, y + cap.Bounds.Min.Y), new Vector2(x + 0.5f, y + cap.Bounds.Max.Y));
                var uv = new Rect(new Vector2(column / (Block + 1), 0), new Vector2((column + 1) / (Block + 1), 1));
                list.Quad(image, place, Matrix3x2.CreateTranslation(Origin), map.tint, uv);
            }
        }
    }

    private int VariantAt(int x, int y) => 1 + LotAt(x, y, 0).Below(Block - 1);

    private bool LooksSolid(int x, int y)
    {
        var solid = IsSolid(x, y);
        foreach (var cover in covers)
        {
            var shift = Vector2.Round(Position - cover.Position);
            solid |= cover.IsSolid(x + (int)shift.X, y + (int)shift.Y);
        }

        return solid;
    }

    private float[,] MeasureDepths()
    {
        var measured = new float[map.Columns + 2 * ShadeReach + 1, map.Rows + 2 * ShadeReach + 1];
        foreach (var (x, y) in new CellRange(-ShadeReach, -ShadeReach, map.Columns + ShadeReach, map.Rows + ShadeReach))
        {
            float nearest = ShadeReach;
            foreach (var (dx, dy) in new CellRange(-ShadeReach, -ShadeReach, ShadeReach - 1, ShadeReach - 1))
            {
                if (!LooksSolid(x + dx, y + dy))
                {
                    var gap = new Vector2(Math.Max(dx, -dx - 1), Math.Max(dy, -dy - 1));
                    var isFloorAbove = dy >= 0 && gap.X == 0 && LooksSolid(x + dx, y + dy - 1);
                    nearest = MathF.Min(nearest, gap.Length() + (isFloorAbove ? 0 : SideShade));
                }
            }

            measured[x + ShadeReach, y + ShadeReach] = nearest / ShadeReach;
        }

        return measured;
    }
}
