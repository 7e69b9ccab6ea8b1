using Tuvik.Game.Enemies;

namespace Tuvik.Game.World.Storms;

/// <summary>Debris flying in a sandstorm. Landing on it launches the hero, and breaking it adds nothing to the combo.</summary>
public sealed class SandstormObject : EnemySpike
{
    private const float BounceForce = 10f;
    private const float PlacedSpeed = -1;

    /// <summary>The x past which it is removed.</summary>
    private float endPosiX;

    public void SetObeject(float _vel, Vector2 pos, float endPosiX)
    {
        this.endPosiX = endPosiX;
        Position = pos;
        _rigid?.Velocity = new Vector2(_vel, 0);
    }

    public override void TuvikHit(int damage, bool stompState)
    {
        Current.Hero?.GenericJump(BounceForce);
        Damage(damage);
    }

    protected override void Appear() => SetObeject(PlacedSpeed, Position, RoomGrid.Origin);

    protected override void Update()
    {
        if (Position.X < RoomGrid.Origin || (Position.X - endPosiX) * _rigid?.VelocityX > 0)
        {
            Entity.Destroy();
        }
    }
}
