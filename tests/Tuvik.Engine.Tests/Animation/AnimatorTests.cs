/*
 * Runs animation clips on a small figure and checks the events they fire, the values they set and
 * the states they lead to. Each test passes its clip text to Open, which puts it into the Figure
 * template, opens a stage and returns the animator. Time moves only through stage ticks, sixty to
 * a second. Clips write to a ClipListener, the Arm child and the ear of the drawing, and the tests
 * read the results there.
 */
namespace Tuvik.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private const string Art =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g id="ear" data-pivot="0 0"><circle r="4"/></g></svg>""";

    /// <summary>
    /// Set by Open, so Listener and Ear can be used only after it.
    /// </summary>
    private Stage stage = null!;

    private ClipListener Listener => stage.Get<ClipListener>("Figure");

    private PartPose Ear
    {
        // The part's pose is worked out by PosePicture, so it is called before every read.
        get
        {
            stage.Get<Animator>("Figure").PosePicture();
            return stage.Get<SpriteRenderer>("Figure").Part("ear");
        }
    }

    /// <summary>
    /// Passes are speed times ticks over 60, as in 0.25 * 480 / 60 = 2. At speed 180 a single tick
    /// spans three whole loops and must still fire every event in order. Each run stops exactly on
    /// an end, where c is heard but the next pass's a is not.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 1)]
    [InlineData(0.25f, 480, 2)]
    [InlineData(7f, 60, 7)]
    [InlineData(180f, 1, 3)]
    public void Events_fire_once_a_pass_at_any_speed(float speed, int ticks, int passes)
    {
        var anim = Open("Loop: { loop: 1, events: { 0: Note(a), 50%: Note(b), end: Note(c) } }");
        anim.speed = speed;
        stage.Tick(ticks);
        Assert.Equal(string.Concat(Enumerable.Repeat("abc", passes)), string.Concat(Listener.Heard));
    }

    /// <summary>
    /// The clip ends after 6 ticks, and a plain Play of the finished state does nothing. With a
    /// time of 1 it starts at its end, so z is heard again but a is not.
    /// </summary>
    [Fact]
    public void A_finished_clip_stays_finished_until_a_time_is_given()
    {
        var anim = Open("Shot: { once: 0.1, events: { 0: Note(a), end: Note(z) } }");
        stage.Tick(20);
        anim.Play("Shot");
        stage.Tick(20);
        Assert.Equal(["a", "z"], Listener.Heard);
        anim.Play("Shot", at: 1);
        stage.Tick(20);
        Assert.Equal(["a", "z", "z"], Listener.Heard);
    }

    /// <summary>
    /// One tick at speed 100 covers 1.67 seconds and so passes both moments of A. Note(same) shares
    /// its moment with the switch and is still heard, while the later moment is dropped.
    /// </summary>
    [Fact]
    public void An_event_that_changes_state_ends_the_clip_but_not_its_own_moment()
    {
        var anim = Open(
            "A: { once: 1, events: { 0.1: [Switch(B), Note(same)], 0.2: Note(late) } }, B: { events: { 0: Note(b) } }");
        anim.speed = 100;
        stage.Tick(3);
        Assert.Equal(["same", "b"], Listener.Heard);
    }

    /// <summary>
    /// After 6 ticks (0.1 s) the Arm's key at 0.2 is not reached, so it keeps the template's
    /// inactive state. After 30 ticks the clip is halfway: glow is 5, the ear is at 60, and the
    /// Arm's x is its own 1 plus 2. On return to Idle, switches and fields go back at once, but the
    /// ear's angle blends over several ticks.
    /// </summary>
    [Fact]
    public void What_a_state_does_not_name_returns_to_rest()
    {
        var anim = Open(
            "Idle: {}, Hit: { once: 1, ear.angle: [30, 90], Arm.x: 2, Arm.active: { 0.2: true }, glow linear: [0, 10] }");
        var arm = stage.Find("Arm")!;
        anim.Play("Hit");
        stage.Tick(6);
        Assert.False(arm.IsActive);
        stage.Tick(24);
        Assert.Equal((true, 3f), (arm.IsActive, arm.LocalPosition.X));
        Assert.Equal(5, Listener.glow, 3);
        Assert.Equal(60, Ear.angle, 2);

        anim.Play("Idle");
        stage.Tick();
        Assert.Equal((false, 2f), (arm.IsActive, Listener.glow));
        Assert.InRange(Ear.angle, 5, 55);
        stage.Tick(10);
        Assert.Equal((0f, 1f), (Ear.angle, arm.LocalPosition.X));
    }

    /// <summary>
    /// Play("Other") is called while the object is off and does not last: switching on begins again
    /// with the first state, whose end event is then heard a second time.
    /// </summary>
    [Fact]
    public void A_clip_can_switch_its_own_object_off_and_starts_afresh_when_it_is_back()
    {
        var anim = Open("Show: { once: 0.1, active: { end: false }, events: { end: Note(done) } }, Other: {}");
        stage.Tick(10);
        Assert.False(anim.Entity.IsActive);
        anim.Play("Other");
        anim.Entity.SetActive(true);
        stage.Tick(2);
        Assert.True(anim.Entity.IsActive && anim.IsPlaying("Show"));
        stage.Tick(10);
        Assert.Equal(["done", "done"], Listener.Heard);
    }

    [Fact]
    public void Parameters_triggers_and_clip_ends_lead_from_state_to_state()
    {
        // Joined into one line because Figure sets the text inside a one-line flow mapping.
        var anim = Open("""
            parameters: [Speed, Air], triggers: [Hit], any: { Hurt: Hit },
            Idle: { to: { Run: Speed > 1 and not Air } }, Run: { to: { Idle: Speed <= 1 or Air } },
            Hurt: { once: 0.1, next: Idle }
            """.ReplaceLineEndings(" "));
        string After(Action act, int ticks = 2)
        {
            act();
            stage.Tick(ticks);
            return anim.State();
        }

        Assert.Equal("Idle", After(() => anim.Set("Speed", 1)));
        Assert.Equal("Run", After(() => anim.Set("Speed", 2)));
        Assert.Equal("Idle", After(() => anim.Set("Air", true)));
        Assert.Equal("Hurt", After(() => anim.Trigger("Hit")));
        // Hurt lasts 6 ticks and leads to Idle, where Air, still true, keeps the figure from
        // running on.
        Assert.Equal("Idle", After(() => { }, ticks: 10));
        Assert.Contains("did you mean 'Idle'", Assert.Throws<InvalidOperationException>(() => anim.Play("Idel")).Message);
    }

    /// <summary>
    /// The adding layer contributes its difference from the resting glow of 2, so 10 + (3 - 2) =
    /// 11. At weight 0.5 the High layer brings the 10 to 15, which makes 16. Values are applied
    /// even in the pause, but progress stays at 0 until realTime is set.
    /// </summary>
    [Fact]
    public void Layers_mix_by_weight_and_only_real_time_animators_run_in_a_pause()
    {
        var anim = Open(
            "Low: { once: 1, glow: 10 }, layers: { 1: { weight: 0, High: { glow: 20 } }, 2: { add: true, More: { glow: 3 } } }");
        Clock.Scale = 0;
        stage.Tick(30);
        Assert.Equal((11f, 0f), (Listener.glow, anim.Progress()));
        anim.SetWeight(1, 0.5f);
        anim.realTime = true;
        stage.Tick(30);
        Assert.Equal(16, Listener.glow);
        Assert.Equal(0.5, anim.Progress(), 3);
    }

    /// <summary>
    /// Gold replaces Fly's glow but inherits its ear angle. Up is set before the change of set, and
    /// only if it survives does Gold reach Fly.
    /// </summary>
    [Fact]
    public void A_skin_extends_a_set_and_keeps_the_parameters()
    {
        var anim = Open(
            "extends: Plain",
            ("clips/Plain.yaml", "parameters: [Up]\nIdle: { to: { Fly: Up } }\nFly: { glow linear: 9, ear.angle: 5 }"),
            ("clips/Gold.yaml", "extends: Plain\nalways: { sprite: gold }\nFly: { glow: 7 }"),
            ("art/gold.svg", Art));
        anim.Set("Up", true);
        anim.Use(ClipSet.Read(Node.Of(default, "Gold"), stage.Content));
        stage.Tick(10);
        Assert.Equal(("gold", 7f, 5f), (stage.Get<SpriteRenderer>("Figure").sprite!.Name, Listener.glow, Ear.angle));
    }

    /// <summary>
    /// After 15 ticks the clip is at its peak, with y raised by 1 and the scale doubled. The move
    /// and the mirroring made there must remain once the clip's own share has returned to nothing.
    /// </summary>
    [Fact]
    public void A_moved_object_keeps_what_code_does_to_it()
    {
        var figure = Open("Bob: { once: 0.5, self.y: [0, 1, 0], self.scale: [1, 2, 1] }").Entity;
        stage.Tick(15);
        figure.Position += new Vector2(5, 5);
        figure.Mirror();
        stage.Tick(20);
        Assert.Equal((new Vector2(5, 5), new Vector2(-1, 1)), (figure.Position, figure.LocalScale));
    }

    [Theory]
    [InlineData("A: { eer.angle: 1 }", "did you mean 'ear'")]
    [InlineData("A: { ear.angel: 1 }", "did you mean 'angle'")]
    [InlineData("A: { glwo: 1 }", "did you mean 'glow'")]
    [InlineData("A: { once: 1, Arm.active: [true, 3] }", "expected true or false")]
    [InlineData("A: { once: 1, events: { end: Nott(a) } }", "did you mean 'Note'")]
    [InlineData("A: { once: 1, events: { 2: Note(a) } }", "outside the clip")]
    [InlineData("A: { once: 1, next: B }", "unknown state 'B'")]
    [InlineData("A: { to: { A: Fast } }", "unknown parameter 'Fast'")]
    [InlineData("A: { ear.angle: [0, 1] }", "needs a length")]
    public void Check_names_the_line_of_a_mistake(string clips, string cause)
    {
        // The art has no tail, and the question mark lets the figure open without it. Broken is
        // only added to the content here, for the check to inspect.
        Open("Idle: { tail?.angle: 1 }", ("templates/Broken.yaml", Figure(clips)));
        var check = new ContentCheck(stage.Content);
        check.Inspect(Template.Named("Broken"));
        Assert.Matches($"^content/templates/Broken.yaml:3: .*{cause}", Assert.Single(check.Problems));
    }

    /// <summary>
    /// The clips must stay on the third line, which the expected messages name. Of the three braces
    /// around them, the outer one is a literal YAML brace.
    /// </summary>
    private static string Figure(string clips) => $$"""
        SpriteRenderer: { sprite: plain }
        ClipListener: {}
        Animator: { clips: { {{clips}} } }
        children: { Arm: { at: [1, 0], active: false } }
        """;

    /// <summary>
    /// Extra files let a test add clip sets, art or templates beside the figure.
    /// </summary>
    private Animator Open(string clips, params (string Path, string Text)[] files)
    {
        stage = TestStage.Open("[Figure]", [("art/plain.svg", Art), ("templates/Figure.yaml", Figure(clips)), .. files]);
        return stage.Get<Animator>("Figure");
    }
}
