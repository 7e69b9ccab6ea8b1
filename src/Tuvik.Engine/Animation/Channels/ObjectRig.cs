namespace Tuvik.Engine.Animation.Channels;

/// <summary>Moves an object with its colliders and children, on top of whatever code and physics do to it.</summary>
internal sealed class ObjectRig(Entity entity) : Rig
{
    private Vector2 restPosition = entity.LocalPosition;
    private Vector2 writtenPosition = entity.LocalPosition;
    private float restAngle = entity.LocalAngle;
    private float writtenAngle = entity.LocalAngle;
    private Vector2 restScale;
    private Vector2 appliedScale = Vector2.One;

    protected override void Move(Vector2 offset)
    {
        restPosition += entity.LocalPosition - writtenPosition;
        entity.LocalPosition = writtenPosition = restPosition + offset;
    }

    protected override void Turn(float angle)
    {
        restAngle += entity.LocalAngle - writtenAngle;
        entity.LocalAngle = writtenAngle = restAngle + angle;
    }

    protected override void Resize(Vector2 scale)
    {
        if (appliedScale == Vector2.One)
        {
            restScale = entity.LocalScale;
        }
        else if (entity.LocalScale.X * restScale.X * appliedScale.X < 0)
        {
            // It was turned round in mid-clip.
            restScale.X = -restScale.X;
        }

        appliedScale = scale;
        entity.LocalScale = restScale * scale;
    }
}
