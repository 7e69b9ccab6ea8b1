namespace Tuvik.Game.Enemies.Tutorial;

/// <summary>The practice flyer. Landing on it bounces the hero and makes it vanish; it pays nothing and feeds no combo.</summary>
public sealed class EnemyTutoFlying : BaseEnemy
{
    public override void Damage(int d)
    {
    }

    public override void TuvikHit(int damage, bool stompState)
    {
        Current.Hero?.EnemyTutoJump();
        Entity.Destroy();
    }
}
