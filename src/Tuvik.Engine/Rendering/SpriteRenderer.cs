namespace Tuvik.Engine.Rendering;

/// <summary>Draws one sprite as a whole figure, with a pose for each of its parts.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    /// <summary>Multiplies the art's colours.</summary>
    public Color color = Color.White;

    public Color flashColor = Color.White;

    /// <summary>How far the figure is covered by <see cref="flashColor"/>, from 0 to 1.</summary>
    public float flashAmount;

    public bool flipX;

    public bool flipY;

    public Blend blend;

    /// <summary>Sliced and tiled sprites fill <see cref="size"/>, with their parts at rest.</summary>
    public DrawMode mode;

    /// <summary>The size of a sliced or tiled sprite in units; 0 on an axis is the sprite's own size.</summary>
    public Vector2 size;

    /// <summary>How fast the tiles of a tiled sprite slide, in units a second.</summary>
    public Vector2 flow;

    /// <summary>Poses by part name. They outlast a change of sprite.</summary>
    public Dictionary<string, PartPose>? parts;

    private PartPose[] poses = [];
    private Sprite? posedSprite;

    /// <summary>Raised just before the figure is really drawn: the last moment to pose it.</summary>
    public event Action? Drawing;

    /// <summary>A pose of the whole figure about its origin. Like the parts' poses, it only affects the picture.</summary>
    public PartPose Figure => field ??= new PartPose();

    /// <summary>The rectangle that the sprite covers at rest, in the entity's own space.</summary>
    public Rect LocalBounds => UnflippedBounds.Transformed(Flip);

    public override Rect? WorldBounds => Bounds;

    /// <summary>The world rectangle that the sprite covers at rest.</summary>
    public Rect Bounds => LocalBounds.Transformed(Entity.WorldMatrix);

    /// <summary>The opacity of <see cref="color"/>.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>The poses of the present sprite's parts, in their order.</summary>
    public ReadOnlySpan<PartPose> Poses
    {
        get
        {
            if (posedSprite != sprite)
            {
                MatchPosesToSprite();
            }

            return poses.AsSpan(0, sprite?.Parts.Count ?? 0);
        }
    }

    internal Matrix3x2 Flip => Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1);

    private Rect UnflippedBounds =>
        sprite is null ? default
        : mode == DrawMode.Simple ? sprite.Bounds
        : sprite.BoundsAt(new Vector2(size.X == 0 ? sprite.Size.X : size.X, size.Y == 0 ? sprite.Size.Y : size.Y));

    /// <summary>The pose of a part, whether or not the present sprite has one of that name.</summary>
    public PartPose Part(string name)
    {
        parts ??= [];
        if (!parts.TryGetValue(name, out var pose))
        {
            parts[name] = pose = new PartPose();
        }

        return pose;
    }

    /// <summary>Takes on another renderer's sprite and flips, frozen in the pose that it shows now.</summary>
    public void CopyPoseFrom(SpriteRenderer other)
    {
        other.Drawing?.Invoke();
        (sprite, flipX, flipY) = (other.sprite, other.flipX, other.flipY);
        Figure.CopyFrom(other.Figure);
        for (var i = 0; i < Poses.Length; i++)
        {
            Poses[i].CopyFrom(other.Poses[i]);
        }
    }

    protected internal override void Check(ContentCheck check)
    {
        foreach (var name in parts?.Keys.AsEnumerable() ?? [])
        {
            check.Require(sprite is null || sprite.IndexOfPart(name) >= 0, this, $"{sprite} has no part '{name}'");
        }
    }

    protected internal override void Preload(DrawList list)
    {
        if (sprite is not null && mode == DrawMode.Simple)
        {
            list.Preload(sprite, Entity.WorldMatrix);
        }
    }

    protected internal override void Draw(DrawList list) => DrawAt(list, DrawnMatrix, Color.White);

    internal void DrawAt(DrawList list, in Matrix3x2 place, Color shade)
    {
        Drawing?.Invoke();
        var tint = color * Figure.tint * shade;
        if (sprite is null || tint.A <= 0 || Figure.visible == false)
        {
            return;
        }

        list.Blend = blend;
        var matrix = Figure.MatrixAbout(Vector2.Zero) * Flip * place;
        var flash = flashColor with { A = Calc.Clamp01(flashAmount) };
        if (mode == DrawMode.Simple)
        {
            list.Draw(sprite, matrix, tint, Poses, flash: flash);
            return;
        }

        var time = Display.Current.DrawnTime;
        var scroll = new Vector2((float)(flow.X * time % sprite.Size.X), (float)(flow.Y * time % sprite.Size.Y));
        list.Draw(sprite, UnflippedBounds, mode, matrix, tint, scroll: scroll);
        list.Draw(sprite, UnflippedBounds, mode, matrix, flash with { A = flash.A * tint.A }, scroll: scroll, silhouette: true);
    }

    private void MatchPosesToSprite()
    {
        posedSprite = sprite;
        var count = sprite?.Parts.Count ?? 0;
        if (poses.Length < count)
        {
            poses = new PartPose[count];
        }

        for (var i = 0; i < count; i++)
        {
            poses[i] = Part(sprite!.Parts[i].Name);
        }
    }
}
