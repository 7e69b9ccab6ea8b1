using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>A wave of the double's stomp, which runs along the ground the way it faces.</summary>
public sealed class EvilStompWaveTrigger : EnemySpike
{
    public LayerMask groundMask;

    /// <summary>How far ahead a wall ends it.</summary>
    public float rayDistance = 0.75f;

    /// <summary>Seconds for which it runs at most.</summary>
    public float timeLife = 2;

    private double timeToDisable;

    protected override void OnEnable() =>
        (Entity.LocalPosition, dir, timeToDisable) = (default, (int)Entity.LocalScale.X, Clock.Now + timeLife);

    protected override void Step()
    {
        if (timeToDisable < Clock.Now)
        {
            Entity.SetActive(false);
        }
        else
        {
            GroundWave.Roll(Entity, vel, rayDistance, groundMask);
        }
    }
}
