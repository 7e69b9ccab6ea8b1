using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Bosses.Eye;

/// <summary>A thorn of the eye's ring, drawn pointing left. It breaks on the first thing that it meets, but for the hitbox of an air
/// stomp, through which it flies on.</summary>
public sealed class SpikeAPBoss : EnemySpike
{
    private const string Break = "Destroy";

    /// <param name="angle">Degrees clockwise from straight up.</param>
    /// <param name="radius">How far from <paramref name="pos"/> it starts.</param>
    public void SetDirection(float angle, float vel, Vector2 pos, float radius)
    {
        var way = Calc.Direction(90 - angle);
        Position = pos + way * radius;
        Entity.Angle = -90 - angle;
        Launch(way * vel);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<StompBlockDestroyer>() is not null)
        {
            return;
        }

        Body.Velocity = Vector2.Zero;
        Anim.Play(Break);
    }

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Break);
}
