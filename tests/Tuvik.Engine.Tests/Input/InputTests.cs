/*
 * Reports keys, pads, pointers and text to the input system between ticks and checks what the game
 * sees on later ones. The constructor binds a small set of actions and puts the player in the Play
 * category. A JumpWatcher in the scene records each Jump press as v and each release as ^,
 * separately for updates and for physics steps. Most tests compare those two records.
 */
namespace Tuvik.Engine.Tests.Input;

public sealed class InputTests
{
    private const string Bindings = """
        fixed: {}
        actions:
          Move: { in: [Play, Talk], keyboard: [-LeftArrow, RightArrow], pad: [-LeftStickLeft] }
          Jump: { in: [Play, Talk], keyboard: [Space], pad: [South] }
          Confirm: { in: [Menu], keyboard: [Space] }
        """;

    private readonly Stage stage = TestStage.Open("Watcher: { JumpWatcher: {} }");
    private readonly InputSystem input;
    private readonly InputPlayer player;
    private readonly JumpWatcher watcher;

    public InputTests()
    {
        input = stage.Input;
        player = input.Bind(Yaml.Parse(Bindings, "bindings"));
        player.Category = "Play";
        watcher = stage.Get<JumpWatcher>("Watcher");
    }

    /// <summary>
    /// Updates and physics steps run at different rates when time is scaled, yet each must see one
    /// press and one release.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(3f)]
    public void ATapShorterThanATickIsSeenOnceAtAnyTimeScale(float scale)
    {
        Clock.Scale = scale;
        stage.Tick(3);
        TapSpace();
        stage.Tick(30);
        Assert.Equal(("v^", "v^"), (watcher.InUpdates, watcher.InSteps));
    }

    /// <summary>
    /// Updates go on while the scale is 0 and see both taps in turn. No physics step runs until
    /// time moves, and by then the two have merged into one.
    /// </summary>
    [Fact]
    public void TapsWhileTimeStandsStillReachPhysicsAsOne()
    {
        Clock.Scale = 0;
        TapSpace();
        TapSpace();
        stage.Tick(5);
        Clock.Scale = 1;
        stage.Tick(5);
        Assert.Equal(("v^v^", "v^"), (watcher.InUpdates, watcher.InSteps));
    }

    /// <summary>
    /// Space means Jump in Play and Talk but Confirm in Menu. Held through Talk, Jump stays down;
    /// Menu drops it without a release. Back in Play it stays up until pressed anew, while the axis
    /// follows its key at once.
    /// </summary>
    [Fact]
    public void SwitchingCategoryInventsNoPressOrRelease()
    {
        var confirms = 0;
        player.OnPressed("Confirm", () => confirms++);
        player.OnReleased("Confirm", () => confirms++);
        input.Keyboard.Set(Key.Space, true);
        input.Keyboard.Set(Key.LeftArrow, true);
        stage.Tick();

        Assert.Equal((true, -1), StateIn("Talk"));
        Assert.Equal((false, 0), StateIn("Menu"));
        Assert.Equal((false, -1), StateIn("Play"));
        StateIn("Menu");
        // Space is let go in Menu, where neither Jump nor Confirm may report a release, as neither
        // counts as pressed.
        input.Keyboard.Set(Key.Space, false);
        stage.Tick();
        Assert.Equal(("v", "v", 0), (watcher.InUpdates, watcher.InSteps, confirms));

        (bool, float) StateIn(string category)
        {
            player.Category = category;
            stage.Tick();
            return (player.Held("Jump"), player.Axis("Move"));
        }
    }

    /// <summary>
    /// The press switches the watcher on and adds a second handler. The watcher records only the
    /// release, and the new handler is not called for the press that added it.
    /// </summary>
    [Fact]
    public void WhatAPressOpensDoesNotSeeThatPress()
    {
        var latePresses = 0;
        watcher.Entity.SetActive(false);
        player.OnPressed("Jump", () =>
        {
            watcher.Entity.SetActive(true);
            player.OnPressed("Jump", () => latePresses++);
        });
        TapSpace();
        stage.Tick(2);
        Assert.Equal(("^", 0), (watcher.InUpdates, latePresses));
    }

    [Fact]
    public void AnUnpluggedPadLetsGoOfWhatItHeld()
    {
        var pad = input.PlugIn("Pad");
        stage.Tick();
        pad.Set(PadControl.South, true);
        // Move binds this direction with a minus sign, so 0.25 is read as -0.25.
        pad.Set(PadControl.LeftStickLeft, 0.25f);
        stage.Tick();
        Assert.Equal((-0.25f, pad), (player.Axis("Move"), input.PadInUse));

        input.Unplug(pad);
        stage.Tick();
        Assert.Equal(("v^", 0, null), (watcher.InUpdates, player.Axis("Move"), input.PadInUse));
    }

    /// <summary>
    /// The space arrives as typed text and must not also count as a jump.
    /// </summary>
    [Fact]
    public void KeysThatTypeDriveNoActionsWhileTextIsEntered()
    {
        input.WantsText = true;
        TapSpace();
        input.ReportText(" ");
        stage.Tick();
        Assert.Equal((" ", ""), (input.TypedText, watcher.InUpdates));
    }

    /// <summary>
    /// Finger 8 touches and lifts before the first tick. The press is shown first at its own place,
    /// the lift one tick later, and then the finger is gone, while finger 7 stays down throughout.
    /// </summary>
    [Fact]
    public void AQuickTouchGoesDownAndUpInTurnBesideAnotherFinger()
    {
        input.ReportPointer(7, Vector2.Zero, down: true);
        input.ReportPointer(8, Vector2.One, down: true);
        input.ReportPointer(8, Vector2.UnitX, down: false);
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            stage.Tick();
            seen.Add(string.Join(' ', input.Pointers.Select(p =>
                $"{p.Id}{(p.Pressed ? "v" : p.Released ? "^" : "-")}{p.Position.Y}")));
        }

        Assert.Equal(["7v0 8v1", "7-0 8^0", "7-0"], seen);
    }

    /// <summary>
    /// Both changes come before the next tick, so the key is already up when the game first looks.
    /// </summary>
    private void TapSpace()
    {
        input.Keyboard.Set(Key.Space, true);
        input.Keyboard.Set(Key.Space, false);
    }
}
