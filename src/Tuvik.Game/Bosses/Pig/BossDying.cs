using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Pig;

/// <summary>The pig topples into the lava, while his hammer whirls up and turns into the crystal of the fire form.</summary>
public sealed class BossDying : RegionBossDeath
{
    private const float LavaHeight = -0.5f;
    private const float SinkingSpeed = 0.7f;

    /// <summary>The share of its way that the hammer flies in a second.</summary>
    private const float WeaponRate = 2;

    /// <summary>Degrees a second, and what is added to them in a second.</summary>
    private const float WeaponSpin = 600, WeaponSpinGain = 600;

    private static readonly Vector2 LeftWallShift = new(2.1f, 0), RightWallShift = new(-2.7f, 0);

    public Body bossDyingRigd = null!;
    public Entity bossWeapon = null!;

    /// <summary>Where the hammer flies, and the crystal appears.</summary>
    public Vector2 targetPosition = new(9, 5);

    /// <summary>Unseen walls, which close in so that the winner cannot fall into the lava.</summary>
    public Entity leftWall = null!, rightWall = null!;

    protected override God.Tuviks Form => God.Tuviks.FireTuvik;

    protected override string Key => "Fire";

    /// <summary>The hero is brought to rest by the switch to the fire form.</summary>
    protected override bool KeepsHeroMoving => false;

    /// <summary>The lava has the body long before the chain is through.</summary>
    protected override bool ExplodesOnlyTheBody => false;

    protected override Routine AjustTuvikPosition()
    {
        yield return Wait.For(base.AjustTuvikPosition());
        leftWall.Position += LeftWallShift;
        rightWall.Position += RightWallShift;
    }

    protected override Routine Cinematic()
    {
        Cutscene.Begin(cameraPoint);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/PigBoss/PigFinalCutscene");
        Run(BossFalling());
        Run(WeaponRotation());
        yield return Wait.For(WeaponMove());
        yield return Wait.Seconds(CinematicTime);
        Cutscene.GiveControl();
        Current.Hud.ShowMainCanvas();
        Current.Hud.Flash(1);
        yield return Wait.Seconds(Cutscene.FlashPeak);
    }

    protected override void RevealCrystal()
    {
        bossWeapon.SetActive(false);
        bossSprite.SetActive(false);
        crystal.Position = targetPosition;
        crystal.SetActive(true);
    }

    private Routine BossFalling()
    {
        bossDyingRigd.Velocity = new Vector2(Entity.LocalScale.X, 1);
        yield return Wait.Until(() => bossDyingRigd.Position.Y <= LavaHeight);
        bossDyingRigd.gravityScale = 0;
        bossDyingRigd.Velocity = new Vector2(0, -SinkingSpeed);
    }

    private Routine WeaponMove()
    {
        while (Vector2.Distance(bossWeapon.Position, targetPosition) > 0.5f)
        {
            bossWeapon.Position = Calc.Lerp(bossWeapon.Position, targetPosition, WeaponRate * Clock.Delta);
            yield return Wait.NextFrame;
        }
    }

    private Routine WeaponRotation()
    {
        for (var rotationVel = WeaponSpin; bossWeapon.IsActive; rotationVel += WeaponSpinGain * Clock.Delta)
        {
            bossWeapon.LocalAngle += rotationVel * Clock.Delta;
            yield return Wait.NextFrame;
        }
    }
}
