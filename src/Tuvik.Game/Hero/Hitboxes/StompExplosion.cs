namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>Holds the two waves of a fire stomp, and leaves the room when both have ended.</summary>
public sealed class StompExplosion : Behaviour
{
    public Entity left = null!;
    public Entity right = null!;

    protected override void Step()
    {
        if (!left.IsActiveSelf && !right.IsActiveSelf)
        {
            Entity.Destroy();
        }
    }
}
