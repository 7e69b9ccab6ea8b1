using Tuvik.Game.World;

namespace Tuvik.Game.Bosses.Cat;

/// <summary>One of the cat's floating paws. It pounces on a hero who comes near; its claws hurt, and its back thuds when the hero meets it.</summary>
public sealed class BossTempPaw : Behaviour
{
    public Collider damageCol = null!;

    /// <summary>Where in the room it rests.</summary>
    public Vector2 defaultPosition;

    /// <summary>Seconds before its first look for the hero, and between two looks.</summary>
    public float delayToStart = 3, checkRate = 0.5f;

    /// <summary>Seconds for which it stays where it struck, and then rests.</summary>
    public float timeBeforeBack = 1, attackRate = 2;

    /// <summary>How near the hero must be, and how far from him it draws back.</summary>
    public float distanceToAtck = 2, distancePreAttack = 1;

    /// <summary>Shares of a move in a second: to its place, drawing back, striking and returning.</summary>
    public float velIntro = 2, velPrepare = 3, vel = 3, velBack = 2;

    /// <summary>A strike whose direction rises more than this is harmless; -1 makes none so.</summary>
    public float disableCollOnNormY = 0.9f;

    public void Initialize() => Run(BaseBehaviour());

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.IsHero())
        {
            Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/PawPlatformJump");
        }
    }

    private bool CheckTuvikPosition(Vector2 tuvikPosi) => Vector2.Distance(tuvikPosi, Position) <= distanceToAtck;

    private Routine BaseBehaviour()
    {
        yield return Wait.For(Glide(defaultPosition, velIntro));
        yield return Wait.Seconds(delayToStart);
        while (true)
        {
            if (Current.Hero is { } hero && CheckTuvikPosition(hero.Position))
            {
                yield return Wait.For(AttackBehaviour(hero.Position));
                yield return Wait.Seconds(attackRate);
            }

            yield return Wait.Seconds(checkRate);
        }
    }

    private Routine AttackBehaviour(Vector2 tuvikPosi)
    {
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/MovePaw");
        yield return Wait.For(Glide(defaultPosition - (tuvikPosi - defaultPosition).Normalized() * distancePreAttack, velPrepare));

        damageCol.Enabled = disableCollOnNormY <= -1 || (tuvikPosi - Position).Normalized().Y <= disableCollOnNormY;
        yield return Wait.For(Glide(tuvikPosi, vel, eases: true));
        yield return Wait.Seconds(timeBeforeBack);
        yield return Wait.PhysicsStep;

        damageCol.Enabled = true;
        yield return Wait.For(Glide(defaultPosition, velBack));
    }

    /// <param name="eases">Each step takes its share of the way that is left, so the move is sudden and settles softly.</param>
    private Routine Glide(Vector2 to, float rate, bool eases = false)
    {
        var from = Position;
        for (var t = 0f; t < 1;)
        {
            yield return Wait.PhysicsStep;
            t += Clock.StepLength * rate;
            Position = Calc.Lerp(eases ? Position : from, to, t);
        }
    }
}
