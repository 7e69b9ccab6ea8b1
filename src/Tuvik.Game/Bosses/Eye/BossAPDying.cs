using Tuvik.Game.Bosses.Deaths;

namespace Tuvik.Game.Bosses.Eye;

/// <summary>The eye drifts screaming to the middle of its hollow, bursts, and leaves the leaf form.</summary>
public sealed class BossAPDying : RegionBossDeath
{
    /// <summary>Where the body drifts, and how fast.</summary>
    public Vector2 target = new(8, 2.9f);

    public float glideSpeed = 2;

    /// <summary>Grows over the room's thorns once the fight is won.</summary>
    public Entity blockSpikes = null!;

    protected override God.Tuviks Form => God.Tuviks.LeafTuvik;

    protected override string Key => "Leaf";

    protected override void Start()
    {
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/DeathScream");
        base.Start();
    }

    protected override Routine Throes()
    {
        var glide = Run(Glide());
        yield return Wait.For(base.Throes());
        yield return Wait.For(glide);
        blockSpikes.SetActive(true);
    }

    private Routine Glide()
    {
        while (Vector2.Distance(Position, target) > 0.1f)
        {
            Position = Calc.MoveTowards(Position, target, glideSpeed * Clock.Delta);
            yield return Wait.NextFrame;
        }
    }
}
