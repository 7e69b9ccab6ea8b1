/*
 * Checks doors, buttons, moving blocks and pistons: what sets them off, how long they hold, and
 * how they carry, crush or spare the hero. Most tests put the machines in a Trial, work them with
 * scripted keys or direct calls, and compare positions after a counted number of ticks. The coin
 * door test draws its own room through Playtest and restarts it to see what is kept.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Tests.Hero;
using Tuvik.Game.World.Doors;
using Tuvik.Game.World.Movables;
using static Tuvik.Game.Framework.God.Tuviks;

namespace Tuvik.Game.Tests.World;

public sealed class MachineTests
{
    /// <summary>
    /// Buttons find this block by the name Gate. It waits for a call, and each call moves it one
    /// way, from y 0 to 2 or back.
    /// </summary>
    private const string Gate = "{ use: MovingBlock, name: Gate, at: [30, 0], time: 1, autoStart: false, moveOneStep: true }";

    private static Vector2 Feet => Trial.Form.Position;

    [Fact]
    public void ADoorOpensFullyUnderASecondPressCountsFromItAndNeverShutsOnHim()
    {
        var trial = new Trial(objects: "[{ use: FloorButton, at: [10.5, 0] }, { use: Door, at: [20, 0], openedTime: 3 }]");
        var (door, button) = (trial.Game.Find<Door>(), trial.Game.Find<FloorButton>());
        trial.Play("1 Stomp").Until(() => door.doorIsOpened).Play("8");
        button.PressButton();
        trial.Play("58");
        // The button comes back between 58 and 63 ticks after the second press. Counted from the
        // first, at least 8 ticks earlier, it would already be playing Active here.
        Assert.False(door._collider.Enabled || button._anim.IsPlaying("Active"));
        trial.Play("5");
        Assert.True(button._anim.IsPlaying("Active"));

        trial.Lift(20, 0).Play("150");
        // Door and button have both run out, yet the collider stays off while he stands in the
        // doorway.
        Assert.False(door.doorIsOpened || button.pressed || door._collider.Enabled);
        trial.Play("40 Right, 30 Left");
        Assert.Equal(3, door._collider.Bounds.Max.Y, 0.01f);
        // The run to the right clears the doorway and the door shuts behind him, so the run back
        // to the left must stop short of it.
        Assert.True(Feet.X > 21);
    }

    [Fact]
    public void ATimedButtonAndItsMirrorSendTheBlockOutAndBack()
    {
        var button = "use: LabButton, moving: [Gate], mantainActive: 1, blinkTime: 1";
        var trial = new Trial(objects: $"[{Gate}, {{ {button}, at: [10.5, 0] }}, {{ {button}, at: [15, 0] }}]");
        var (gate, buttons) = (trial.Game.Find<MovingBlock>(), Stage.Current.FindAll<LabButton>().ToArray());
        trial.Play("1 Stomp").Until(() => buttons[1].pressed).Play("65").Lift(15, 2).Play("2 Stomp, 30");
        // Stomping the mirror while both are pressed must not send the block back early; it
        // returns when their time is up.
        Assert.Equal(2, gate.Position.Y);

        trial.Play("90");
        Assert.Equal(0, gate.Position.Y);
        Assert.DoesNotContain(buttons, each => each.pressed);
    }

    [Fact]
    public void EitherOfTwoTogglesMovesTheirBlock()
    {
        var button = "use: LabButton, moving: [Gate], auto: false, singlePress: false";
        var trial = new Trial(
            objects: $"[{Gate}, {{ {button}, at: [10.5, 0] }}, {{ {button}, at: [15, 0] }}]").Play("1 Stomp, 100");
        Assert.Equal(2, trial.Game.Find<MovingBlock>().Position.Y);
        // The second press comes from the other button, so the two must share the block's state
        // instead of each sending it out once.
        trial.Lift(15, 2).Play("2 Stomp, 100");
        Assert.Equal(0, trial.Game.Find<MovingBlock>().Position.Y);
    }

    [Theory]
    [InlineData(RockTuvik, true)]
    [InlineData(FireTuvik, false)]
    public void OnlyTheRockFormPressesAButtonByDashing(God.Tuviks form, bool presses)
    {
        var trial = new Trial(form, objects: $"[{Gate}, {{ use: LabButton, moving: [Gate], at: [12.5, 0] }}]").Play("2 Dash, 25");
        Assert.Equal(presses, trial.Game.Find<LabButton>().pressed);
    }

    [Fact]
    public void ACallDuringTheStartDelayPausesAndTheNextResumesAtTheSameSpeed()
    {
        var trial = new Trial(objects: "[{ use: Piston, at: [20, 9], startDelay: 1 }]");
        var piston = trial.Game.Find<ResizibleBlock>();
        piston.StartMoveBlock();
        trial.Play("90");
        // Had the first call not paused it, the piston would have been moving long before this. In
        // the 30 ticks after the second call its lower edge goes from 9 to 8 while the top stays
        // at 10.
        piston.StartMoveBlock();
        trial.Play("30");
        Assert.Equal(8, piston.blockCollider.Bounds.Min.Y, 0.05f);
        Assert.Equal(10, piston.blockCollider.Bounds.Max.Y, 0.01f);
    }

    [Theory]
    [InlineData("use: MovingBlock, blockHeight: 1, moveDistance: 3", 0, 3)]
    [InlineData("use: MovingBlock, angle: 270, blockWidth: 1, moveDistance: -3", -3, 0)]
    [InlineData("use: Piston, scale: [-1, 1]", 0, 2)]
    [InlineData("use: Piston, angle: 270, scale: [-1, 1], blockWidth: 1, blockHeight: 2, blockHeightTarget: 5", 3, 0)]
    public void BlocksCarryHim(string block, float x, float y)
    {
        // The start delay gives him time to settle on top, and the long delay between states keeps
        // the block at its end while he is measured. In the last case the piston grows from 2 to
        // 5, so he is carried 3.
        var trial = new Trial(objects: $"[{{ {block}, at: [20, 3], time: 1, startDelay: 0.5, delayBetweenStates: 9 }}]");
        trial.Lift(21, 4).Play("110");
        Assert.True(Vector2.Distance(new Vector2(21 + x, 4 + y), Feet) < 0.1f, $"{Feet}");
    }

    [Theory]
    [InlineData("use: Piston, at: [9.5, 2]")]
    [InlineData("use: MovingBlock, at: [9.5, 2], moveDistance: -2")]
    [InlineData("use: MovingBlock, at: [7, 0], angle: 270, moveDistance: 4")]
    public void ABlockCrushesHimAgainstGround(string block)
    {
        // The extra column at x 13 is the wall for the sideways block; the other two press him
        // against the floor.
        var trial = new Trial(ground: (x, _) => x == 13, objects: $"[{{ {block} }}]");
        var manager = Current.Manager!;
        trial.Game.Until(() => manager.TuvikIsDead, seconds: 2.5f);
    }

    /// <summary>A piston that comes down on his shoulder shoves him aside; one that crushes him but leaves him alive lets him out.</summary>
    [Theory]
    [InlineData(8.3f, 0)]
    [InlineData(9.5f, Tuvik.Game.Hero.HeroDamage.CrushDamage)]
    public void APinnedHeroEndsBesideTheBlockOnTheGround(float x, int hurt)
    {
        var trial = new Trial(objects: $"[{{ use: Piston, at: [{x}, 2] }}]");
        // Nine hearts let him outlive the crush, so that where he ends up can be checked.
        Current.Save.currentHP = 9;
        var lowest = 0f;
        for (var tick = 0; tick < 100; tick++)
        {
            // Goes tick by tick to keep the lowest point, so that being pushed into the ground for
            // even one tick fails.
            trial.Play("1");
            lowest = MathF.Min(lowest, Feet.Y);
        }

        var block = trial.Game.Find<ResizibleBlock>().blockCollider.Bounds;
        Assert.Equal(9 - hurt, Trial.Hearts);
        Assert.True(Feet.X - 0.35f >= block.Max.X || Feet.X + 0.35f <= block.Min.X, $"{Feet} beside {block}");
        Assert.Equal(0, lowest, 0.02f);
    }

    [Theory]
    [InlineData(111, false)]
    [InlineData(112, true)]
    public void TheCoinDoorOpensForItsPriceAndStaysOpenOnceTheRoomIsStored(int coins, bool opens)
    {
        var game = Playtest.Room(
            """
            region: TDM
            legend: { D: { use: CoinDoor, currentHeight: 2, subtractTutorial: true } }
            grid: |
              ####################
              ####################
              #       D          #
              #  @               #
              ####################
              ####################
              ####################
            """,
            () => (Current.Save.totalCoins, Current.Save.coinsCollectedInTutorial) = (coins, 12));
        // Right stays held, so he walks through as soon as the door opens, and his position tells
        // whether it did.
        game.Hold("Right");
        game.Wait(1);
        Assert.Equal($"{coins}/112", game.Find<CoinDoor>().amountCoins.Text);

        // A talk zone nearby would let the button through whatever the coins.
        Current.Input.InteractNPCControl();
        game.Tap("InteractNPC");
        game.Wait(2);
        Assert.Equal(opens, Feet.X > 7);

        // Until the room is stored, a restart closes it again; no coin was spent.
        var door = game.Find<CoinDoor>();
        Current.Room.RestartScene();
        // The old door has to be gone first, or Find could return it instead of the one in the
        // restarted room.
        game.Until(() => !door.Exists());
        game.Wait(0.2f);
        Assert.Equal((true, coins), (game.Find<CoinDoor>()._collider.Enabled, Current.Save.totalCoins));
        if (opens)
        {
            game.Hold("Right");
            game.Wait(1);
            Current.Input.InteractNPCControl();
            game.Tap("InteractNPC");
            game.Wait(2);
            // Stores the room without saving the game, which must be enough to keep the door open
            // over the next restart.
            Current.Room.SaveSceneData(saveGame: false);
            door = game.Find<CoinDoor>();
            Current.Room.RestartScene();
            game.Until(() => !door.Exists());
            game.Wait(0.2f);
            Assert.False(game.Find<CoinDoor>()._collider.Enabled);
        }
    }
}
