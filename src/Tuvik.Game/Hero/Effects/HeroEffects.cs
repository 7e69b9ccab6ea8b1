using Tuvik.Game.Framework.Cameras;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Hero.Effects;

/// <summary>The pooled effects of the hero's moves, hits and gains.</summary>
public sealed class HeroEffects : Behaviour, IMoveEffects
{
    private const int CrystalVariants = 3;

    private static readonly string[] WalkStates = ["Walk_1", "Walk_2", "Walk_3", "Walk_4"];
    private static readonly string[] HitStates = ["HitFx_1", "HitFx_2", "HitFx_3", "HitFx_4", "HitFx_5"];
    private static readonly Vector2 WalkOffset = new(0, -0.05f);

    public MoveDust moves = null!;
    public RingPool<Entity> walkPoolFX = null!;
    public RingPool<Entity> tuvikSalivaFx = null!;
    public RingPool<Entity> hitFx = null!;
    public RingPool<Entity> enemyAlertFx = null!;
    public RingPool<EnemyDeath> enemyDeathFx = null!;
    public RingPool<Entity> stoneFx = null!;
    public RingPool<Crystals> crystalPool = null!;
    public RingPool<Entity> crystalFx = null!;
    public RingPool<Entity> collectRewardFx = null!;
    public RingPool<CrystalText> _crystalTextFx = null!;
    public RingPool<CrystalText> _crystalTextRedFx = null!;
    public RingPool<CrystalComboTrail> crystalTrails = null!;
    public RingPool<CrystalComboTrail> enemyComboTrails = null!;
    public RingPool<Entity> crystalDeathFx = null!;

    public TuvikDeathFx deathFx = null!;

    /// <summary>Where the hero's paws touch the wall that he slides down, when he faces right.</summary>
    public Vector2 pointSaliva;

    /// <summary>A copy of the hero whose moves these are; by default the hero himself.</summary>
    public Acrobat? owner;

    private WallStreak? streak;
    private int lastWalkFxAnimationRnd;

    /// <summary>Just after the manager, so that the pools are there for every script's start.</summary>
    protected override int Order => ScriptOrder.HeroManager + 1;

    private Acrobat Hero => owner ?? Current.Hero!;

    /// <summary>Shows a moment of movement.</summary>
    public void Show(MoveCue cue)
    {
        switch (cue)
        {
            case MoveCue.Footstep:
                SetWalkFx();
                break;
            case MoveCue.WallSlide:
                SetSlidingFx();
                break;
            default:
                this.Show(cue, Hero.wallSlideDirection);
                break;
        }
    }

    public void JumpFx() => moves.JumpFx(Hero.Position);

    public void DoubleJumpFx() => moves.DoubleJumpFx(Hero.Position);

    public void DashFx() => moves.DashFx(Hero.Position);

    public void LandingFx() => moves.LandingFx(Hero.Position);

    public void LandingImpactFx() => moves.LandingImpactFx(Hero.Position);

    /// <inheritdoc cref="MoveDust.WallJumpFx"/>
    public void WallJumpFx(int dir) => moves.WallJumpFx(Hero.Position, dir);

    /// <inheritdoc cref="MoveDust.WallJumpFx"/>
    public void WallStompFx(int dir) => moves.WallStompFx(Hero.Position, dir);

    public void ShakeFx() => ShakeEffect._shake?.Shake();

    /// <summary>A puff under a running foot, never of the same shape as the one before.</summary>
    public void SetWalkFx()
    {
        lastWalkFxAnimationRnd = (lastWalkFxAnimationRnd + Rng.Range(1, WalkStates.Length)) % WalkStates.Length;
        var puff = walkPoolFX.Show(Hero.Position + WalkOffset, Hero.lookingDirection);
        puff.Require<Animator>().Restart(WalkStates[lastWalkFxAnimationRnd]);
    }

    /// <summary>Draws the marks of a wall slide down to where the hero is. Blocks that crumble or move take none.</summary>
    public void SetSlidingFx()
    {
        if (Hero.wallCol?.Entity.Tag is "SandBlock" or "LabBlock")
        {
            EndSlidingFx();
            return;
        }

        var paws = Hero.Position + pointSaliva * new Vector2(Hero.lookingDirection, 1);
        streak ??= tuvikSalivaFx.Show(paws, Hero.lookingDirection).Require<WallStreak>();
        streak.ExtendTo(paws);
    }

    public void EndSlidingFx()
    {
        streak?.Fade();
        streak = null;
    }

    /// <param name="type">From 1 to 5, which is a stomp.</param>
    public void HitFx(int type) => hitFx.Show(Hero.Position).Require<Animator>().Restart(HitStates[type - 1]);

    public void EnemyDeathFx(Sprite? sprite, Vector2 position, int combo, int dir) =>
        enemyDeathFx.Next().SetDeathParameters(sprite, position, combo, dir);

    public void BrakeStoneFx(Vector2 position)
    {
        stoneFx.Show(position);
        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/TuvikBasic/Break");
        Current.Input.Vibrate(1, 0.1f);
    }

    public void FlyCrystal(Vector2 from, bool isEnemy) =>
        crystalPool.Next().SetPosition(from, Rng.Range(1, CrystalVariants + 1), isEnemy);

    public CrystalText NextGainText() => _crystalTextFx.Next();

    public CrystalText NextLossText() => _crystalTextRedFx.Next();

    /// <summary>Crystals spilling from the hero, so many a second.</summary>
    public void CrystalBurst(float rate) => crystalDeathFx.Show(Hero.Position).Require<ParticleEmitter>().rate = rate;

    public void DeathFx(Vector2 position, float dir) => deathFx.SetDeathFx(position, dir);

    public void HideDeathFx() => deathFx.Entity.SetActive(false);

    protected override void Wake()
    {
        moves.Fill(Entity);
        Action<Entity>[] fills =
        [
            walkPoolFX.Fill, tuvikSalivaFx.Fill, hitFx.Fill, enemyAlertFx.Fill, enemyDeathFx.Fill, stoneFx.Fill, crystalPool.Fill,
            crystalFx.Fill, collectRewardFx.Fill, _crystalTextFx.Fill, _crystalTextRedFx.Fill, crystalTrails.Fill,
            enemyComboTrails.Fill, crystalDeathFx.Fill,
        ];
        Array.ForEach(fills, fill => fill(Entity));
        Stage.Current.SceneUnloading += EndAll;
    }

    protected override void OnDestroy() => Stage.Current.SceneUnloading -= EndAll;

    /// <summary>The pools travel with the hero, but what they show belongs to the room that he leaves.</summary>
    private void EndAll()
    {
        streak = null;
        foreach (var effect in Entity.Children)
        {
            effect.SetActive(false);
        }
    }
}
