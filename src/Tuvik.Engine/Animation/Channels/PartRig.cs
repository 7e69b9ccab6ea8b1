namespace Tuvik.Engine.Animation.Channels;

/// <summary>Moves a part of a sprite, or the figure as a whole, from its authored pose. Only the picture changes.</summary>
internal sealed class PartRig(SpriteRenderer renderer, PartPose pose) : Rig
{
    private readonly (Vector2 Offset, float Angle, Vector2 Scale) rest = (pose.offset, pose.angle, pose.scale);

    protected override SpriteRenderer ShownBy => renderer;

    protected override void Move(Vector2 offset) => pose.offset = rest.Offset + offset;

    protected override void Turn(float angle) => pose.angle = rest.Angle + angle;

    protected override void Resize(Vector2 scale) => pose.scale = rest.Scale * scale;
}
