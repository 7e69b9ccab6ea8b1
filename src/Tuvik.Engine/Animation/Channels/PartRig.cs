namespace Tuvik.Engine.Animation.Channels;

/// <summary>Moves a part of a sprite, or the figure as a whole. Only the picture changes.</summary>
internal sealed class PartRig(SpriteRenderer renderer, PartPose pose) : Rig
{
    protected override SpriteRenderer ShownBy => renderer;

    protected override void Move(Vector2 offset) => pose.offset = offset;

    protected override void Turn(float angle) => pose.angle = angle;

    protected override void Resize(Vector2 scale) => pose.scale = scale;
}
