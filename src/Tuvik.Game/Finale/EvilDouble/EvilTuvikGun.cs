/*
 * Fires the volley of one shoot action and hands control back to the director's script when the
 * last orb's pause is over. An action whose first entry is -1 takes the aimed path, with a wind-up
 * for each shot; otherwise one wind-up serves the whole volley. Neither path looks at the action's
 * timer or hit budgets.
 */
using Tuvik.Game.Bosses;
using Tuvik.Game.Enemies;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The double's orbs. Once begun, a volley is fired to its last shot.</summary>
public sealed class EvilTuvikGun : Behaviour
{
    private static readonly Vector2 AimOffset = new(0, 0.25f);

    public EvilTuvikManager director = null!;
    public Entity bulletSpawnPoint = null!;
    public Template bulletPrefab = null!;

    private EvilTuvik Double => director._evilTuvik;

    public Routine ShootBehaviour(EvilTuvikAction action) => action.IsAimed ? ShootAtTuvik(action) : ShootAtAngles(action);

    private Routine ShootAtTuvik(EvilTuvikAction action)
    {
        // Only the number of entries matters here: [-1, 40, 90] gives three aimed shots.
        foreach (var _ in action.shootDirections)
        {
            yield return Wait.For(WindUp());
            director.LookToTuvik();
            yield return Wait.Until(static () => !BossScene.HeroIsGone);
            ShootBullet((Current.Hero!.Position + AimOffset - bulletSpawnPoint.Position).Angle(), action.bulletVel);
            yield return Wait.Seconds(action.fireRate);
        }
    }

    private Routine ShootAtAngles(EvilTuvikAction action)
    {
        yield return Wait.For(WindUp());
        foreach (var angle in action.shootDirections)
        {
            // Mirrors the angle when he faces left: 30 becomes 150. Facing is read anew for each
            // shot.
            ShootBullet(Double._isFacingRight ? angle : 180 - angle, action.bulletVel);
            yield return Wait.Seconds(action.fireRate);
        }
    }

    private Routine WindUp()
    {
        Double.ShootAnimation();
        yield return Wait.Until(() => Double.shootAnimationEnded);
    }

    private void ShootBullet(float angle, float speed)
    {
        bulletPrefab.Create<EnemySpike>(bulletSpawnPoint.Position, director.attacks, angle).Launch(Calc.Direction(angle) * speed);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/SmallOrbAttack");
    }
}
