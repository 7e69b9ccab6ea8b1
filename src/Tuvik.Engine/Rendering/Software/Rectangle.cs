namespace Tuvik.Engine.Rendering.Software;

/// <summary>
/// Two triangles of a draw list that together make an upright rectangle, whose texture is not turned and whose colour
/// changes along one side at most, so that its rows can be drawn whole.
/// </summary>
/// <param name="Min">The corner at the least position, in pixels.</param>
/// <param name="Color">The colour at that corner.</param>
/// <param name="ColorAcross">The colour at the corner across from it in the same row.</param>
/// <param name="ColorDown">The colour at the corner below it.</param>
/// <param name="UvMin">The texture's point at that corner.</param>
/// <param name="UvMax">The texture's point at the opposite corner.</param>
internal readonly record struct Rectangle(
    Vector2 Min, Vector2 Max, Color Color, Color ColorAcross, Color ColorDown, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>Whether every corner is opaque.</summary>
    public bool IsOpaque => Color.A >= 1 && ColorAcross.A >= 1 && ColorDown.A >= 1;

    /// <summary>The rectangle of a quad as the draw list gives it, corners a, b, c then a, c, d, if it is one.</summary>
    public static Rectangle? Of(ReadOnlySpan<Vertex> six)
    {
        var (a, b, c, d) = (six[0], six[1], six[2], six[5]);
        if (six[3] != a || six[4] != c)
        {
            return null;
        }

        // Either a to b runs up or down and b to c across, or a to b runs across and b to c up or down.
        var (p, q, r, s) = (a.Position, b.Position, c.Position, d.Position);
        var (ua, ub, uc, ud) = (a.Uv, b.Uv, c.Uv, d.Uv);
        var verticalFirst = p.X == q.X && r.X == s.X && q.Y == r.Y && s.Y == p.Y
            && ua.X == ub.X && uc.X == ud.X && ub.Y == uc.Y && ud.Y == ua.Y;
        var acrossFirst = p.Y == q.Y && r.Y == s.Y && q.X == r.X && s.X == p.X
            && ua.Y == ub.Y && uc.Y == ud.Y && ub.X == uc.X && ud.X == ua.X;
        if (!verticalFirst && !acrossFirst)
        {
            return null;
        }

        // The corner at the least position, then the one across from it in its row and the one in its column.
        Span<Vertex> corners = [a, b, c, d];
        var first = 0;
        for (var i = 1; i < 4; i++)
        {
            var (at, least) = (corners[i].Position, corners[first].Position);
            first = at.X <= least.X && at.Y <= least.Y ? i : first;
        }

        var min = corners[first];
        var max = corners[(first + 2) % 4];
        var (next, previous) = (corners[(first + 1) % 4], corners[(first + 3) % 4]);
        var (across, down) = next.Position.Y == min.Position.Y ? (next, previous) : (previous, next);

        // The colour may change along one side only, as a gradient of the sky does, so that the two triangles agree.
        var colorsAgree = (min.Color == across.Color && down.Color == max.Color) || (min.Color == down.Color && across.Color == max.Color);
        return colorsAgree && min.Position.X < max.Position.X && min.Position.Y < max.Position.Y
            ? new Rectangle(min.Position, max.Position, min.Color, across.Color, down.Color, min.Uv, max.Uv)
            : null;
    }
}
