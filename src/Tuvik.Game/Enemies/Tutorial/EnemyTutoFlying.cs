namespace Tuvik.Game.Enemies.Tutorial;

/// <summary>The practice flyer. Landing on it bounces the hero and makes it vanish; it pays nothing and feeds no combo.</summary>
public sealed class EnemyTutoFlying : BaseEnemy
{
    /// <summary>Blasts pass over it, or they would count a hit that it never takes.</summary>
    public override bool WaitingDelayHit() => true;

    public override void Damage(int d)
    {
    }

    public override void TuvikHit(int damage, bool stompState)
    {
        Current.Hero?.EnemyTutoJump();
        Entity.Destroy();
    }
}
