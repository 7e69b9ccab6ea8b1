namespace Tuvik.Game.Bosses.Bull;

/// <summary>Sits on the bull's animated figure, and passes the marks of its clips on to him.</summary>
public sealed class BullBossAnimationListener : Behaviour
{
    public BullBoss bullBoss = null!;

    public void ShootGear() => bullBoss.ShootGear();

    public void EndGearAttack() => bullBoss.EndGearAttack();

    public void PreJumpCompleted() => bullBoss.PreJumpCompleted();

    public void EndJumpCompleted() => bullBoss.EndJumpCompleted();

    public void StunnedAnimationEnd() => bullBoss.StunnedAnimationEnd();

    public void PlayReverseEngine() => bullBoss.PlayReverseEngineAudioFx();

    public void PlayHammerFx() => bullBoss.PlayHammerFx();
}
