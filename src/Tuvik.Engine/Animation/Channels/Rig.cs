/*
 * Turns separate motions into the offset, angle and scale of one thing. ChannelOf hands out a
 * channel whose writes land in Set, which stores the value and recombines it with the stored
 * values of related motions, so channels may write in any order. The result goes to Move, Turn or
 * Resize as a total relative to rest, not as a step.
 */
using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation.Channels;

/// <summary>Combines the <see cref="Motion"/>s of one thing into its offset, angle and scale.</summary>
internal abstract class Rig
{
    /// <summary>
    /// Indexed by the number of the Motion, so the enum must keep counting up from 0 without gaps.
    /// </summary>
    private readonly Vector4[] values = [.. Enum.GetValues<Motion>().Select(Neutral)];

    protected virtual SpriteRenderer? ShownBy => null;

    public Channel ChannelOf(Motion motion)
    {
        var kind = motion is Motion.Offset or Motion.Scale ? GlideKind.Vector : GlideKind.Number;
        return new GlidingChannel(kind, () => Neutral(motion), value => Set(motion, value))
        {
            Blends = true,
            IsAngle = motion == Motion.Angle,
            ShownBy = ShownBy,
        };
    }

    protected abstract void Move(Vector2 offset);

    protected abstract void Turn(float angle);

    protected abstract void Resize(Vector2 scale);

    private static Vector4 Neutral(Motion motion) => motion switch
    {
        Motion.Scale => Glide.Pack(Vector2.One),
        Motion.ScaleX or Motion.ScaleY => Glide.Pack(1),
        _ => Vector4.Zero,
    };

    private Vector2 Pair(Motion x, Motion y) => new(values[(int)x].X, values[(int)y].X);

    private void Set(Motion motion, Vector4 value)
    {
        values[(int)motion] = value;
        if (motion == Motion.Angle)
        {
            Turn(value.X);
        }
        else if (motion is Motion.X or Motion.Y or Motion.Offset)
        {
            Move(values[(int)Motion.Offset].AsVector2() + Pair(Motion.X, Motion.Y));
        }
        else
        {
            // The floor keeps the width positive and 1 / width finite. A Squash of 0.25 gives
            // width 1.25 and height 0.8.
            var width = MathF.Max(0.01f, 1 + values[(int)Motion.Squash].X);
            Resize(values[(int)Motion.Scale].AsVector2() * Pair(Motion.ScaleX, Motion.ScaleY) * new Vector2(width, 1 / width));
        }
    }
}
