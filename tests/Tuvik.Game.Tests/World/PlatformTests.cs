using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Tests.Hero;
using Tuvik.Game.World.Blocks;
using Tuvik.Game.World.Bouncers;
using Tuvik.Game.World.Platforms;
using Tuvik.Game.World.Secrets;

namespace Tuvik.Game.Tests.World;

public sealed class PlatformTests
{
    private static Vector2 Feet => Trial.Form.Position;

    [Fact]
    public void AMovingPlatformCarriesHimRoundItsStops()
    {
        var trial = new Trial(
            objects: "[{ use: MovingPlatform, at: [20, 3.5], targetTransforms: [Stop1, Stop2], time: 5, startDelay: 0.3, "
                + "children: { Stop1: { at: [4, 0] }, Stop2: { at: [4, 3] } } }]");
        trial.Lift(20, 4);
        foreach (var stop in (Vector2[])[new(24, 4), new(24, 7), new(20, 4)])
        {
            trial.Game.Until(() => Vector2.Distance(Feet, stop) < 0.1f, seconds: 2);
        }
    }

    [Fact]
    public void AFlipPlatformHoldsALandingAndLetsAStompThrough()
    {
        var trial = new Trial(objects: "[{ use: FlipPlatform, at: [20, 3.5] }]").Lift(20, 6).Play("60");
        Assert.Equal(4, Feet.Y, 0.05f);
        trial.Play("1 Stomp, 90");
        Assert.Equal(0, Feet.Y, 0.05f);
        trial.Lift(20, 7).Play("2 Stomp, 90");
        Assert.Equal(0, Feet.Y, 0.05f);
        trial.AssertFree();
        Assert.True(trial.Game.Find<FlipPlatform>()._collider.Enabled);
    }

    [Fact]
    public void ARaftSinksUnderHimAndRisesAgain()
    {
        var trial = new Trial(objects: "[{ use: FloatingPlatform, at: [20, 3.5], vel: 3 }]").Lift(20, 4).Play("90");
        Assert.Equal(2.6f, Feet.Y, 0.05f);
        trial.Lift(10, 0).Play("90");
        Assert.Equal(3.4f, trial.Game.Find<FloatingPlatform>().Position.Y, 0.05f);
    }

    [Fact]
    public void ABlastTurnsASpinningPlatformWithoutUpsettingItsRhythm()
    {
        var trial = new Trial(
            objects: "[{ use: SpinningPlatform, at: [20, 4] }, { use: ExplosiveBox, at: [20, 2] }]").Play("138");
        var spinner = trial.Game.Find<SpiningPlatform>();
        trial.Game.Find<ExplosiveBox>().Detonate();
        trial.Play("30");
        Assert.True(spinner.verticalCollider.Enabled && !spinner.horizontalCollider.Enabled);
        trial.Play("30");
        Assert.True(spinner.horizontalCollider.Enabled && !spinner.verticalCollider.Enabled);
    }

    [Fact]
    public void ThePorterCarriesHimToAStepAndBack()
    {
        var trial = new Trial(
            ground: (x, y) => (x, y) == (24, 0), objects: "[{ use: WalkingPlatform, at: [20, 0] }]").Lift(20, 2);
        trial.Until(() => Feet.X > 22.6f).Until(() => Feet.X < 19);
        Assert.Equal(2, Feet.Y, 0.05f);
    }

    [Theory]
    [InlineData("Mushroom", "45", 6.2f)]
    [InlineData("Mushroom", "2 Stomp, 70", 13)]
    [InlineData("SolidMushroom", "50", 8.8f)]
    [InlineData("JumpBerry", "45", 4.5f)]
    public void BouncersLaunchHim(string template, string inputs, float height)
    {
        var trial = new Trial(objects: $"[{{ use: {template}, at: [20, 0] }}]").Lift(20, 2).Play(inputs);
        Assert.Equal(height, trial.Peak, 0.5f);
    }

    [Fact]
    public void ABerryDriftsOutAndBack()
    {
        var trial = new Trial(objects: "[{ use: JumpBerry, at: [20, 4], targets: [Near, Far], children: { Near: {}, Far: { at: [4, 0] } } }]");
        var berry = trial.Game.Find<JumpBerry>();
        trial.Until(() => berry.Position.X > 23.7f).Until(() => berry.Position.X < 20.3f);
    }

    [Fact]
    public void APortalSendsHimOnceAndBackWhenHeComesAgain()
    {
        var trial = new Trial(
            objects: "[{ use: Portal, name: A, target: B, at: [13, 0] }, { use: Portal, name: B, target: A, at: [45, 0] }]");
        trial.Play("1 Right").Until(() => Current.Room.sceneChanging).Play("2");
        Assert.True(Clock.Scale < 0.1f && Feet.X < 14);

        trial.Until(() => Feet.X > 40).Play("150");
        Assert.True(Feet.X > 40 && Clock.Scale == 1 && !Current.Room.sceneChanging);
        trial.Play("20 Right, 1 Left").Until(() => Feet.X < 14);
        Assert.True(Feet.X > 12);
    }

    [Fact]
    public void AStompDownTheDropShaftLandsAfterItsPortalHasSentHimBackUp()
    {
        var game = Playtest.Scene("temp_12_DropShaft", () => Current.Save.stomp = true);
        game.Tick(3);
        var hero = Trial.Form;
        hero.Position = new Vector2(7.5f, 8);
        game.Tick(12);
        game.Tap(Actions.Stomp);
        Assert.True(hero.stomped);

        game.Until(() => Current.Room.sceneChanging);
        game.Until(() => !hero.stomped, seconds: 15);
        Assert.True(hero.grounded && Feet.Y > 15);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0.25f)]
    [InlineData(true, true, 1)]
    public void ACoverFadesWhileHeIsBehindItOrForGoodWithTheUpgrade(bool upgraded, bool neverUnhide, float atRest)
    {
        var trial = new Trial(
            objects: $"[{{ use: Secret, at: [14, 0], size: [3, 2], neverUnhide: {(neverUnhide ? "true" : "false")} }}]",
            upgrades: upgraded ? [GameSaveData.UpgradeTye.ViewSecretAreas] : []);
        var cover = trial.Game.Find<Secret>().tilemap;
        trial.Lift(15.5f, 0).Play("90");
        Assert.Equal(0.25f, cover.tint.A, 0.02f);
        trial.Play("60 Left");
        Assert.Equal(atRest, cover.tint.A);
    }
}
