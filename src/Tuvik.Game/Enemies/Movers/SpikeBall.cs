namespace Tuvik.Game.Enemies.Movers;

/// <summary>A flyer with no front, which reverses without turning round.</summary>
public sealed class SpikeBall : EnemyFlying
{
    protected override bool FacesItsWay => false;

    protected override void TurnBack()
    {
        dir = -dir;
        SetVelocity();
    }
}
