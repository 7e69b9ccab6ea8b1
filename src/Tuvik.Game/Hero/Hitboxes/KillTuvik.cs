namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>A sensor inside the hero's body: whatever reaches it while there is ground on the far side crushes him.</summary>
public sealed class KillTuvik : Behaviour
{
    private const float Reach = 1f;

    public LayerMask WhatIsGround;

    protected override void OnOverlapBegin(Collider other)
    {
        var away = (Position - other.ClosestPoint(Position)).Normalized();
        var pinned = away == default
            ? Probe.Point(Position, WhatIsGround) is not null
            : Probe.Ray(Position, away, Reach, WhatIsGround) is not null;
        if (pinned)
        {
            Current.Hero?.SetKilledByBlock();
        }
    }
}
