/*
 * Plays the tutorial rooms as a new player would and checks which moves they grant, when their
 * cards and talks show, how the combo lesson fails or succeeds, and how the chase is lost or won.
 * Beginner takes the four moves away as the room is set up, so a move found afterwards was granted
 * by the room. ComboExplained brings the combo lesson to its prompt, from where the tests confirm,
 * miss, die or leave. Run releases its direction at the end, but Climb leaves its direction held
 * and jump in whatever state the last tick put it, so callers release what they no longer want.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Movement;
using Tuvik.Game.Story.Lessons;

namespace Tuvik.Game.Tests.Story;

public sealed class LessonTests
{
    private const string ComboRoom = "Lair_Tuto6";

    /// <summary>
    /// Looked up at each use, so it follows the game in play when a test starts another one.
    /// </summary>
    private static GameSaveData Save => Current.Save;

    /// <summary>
    /// Rooms 2 to 5 each add one move to those of the room before. The last row is a room that
    /// teaches nothing, where all four must stay off.
    /// </summary>
    [Theory]
    [InlineData("Lair_Tuto2", true, false, false, false)]
    [InlineData("Lair_Tuto3", true, true, false, false)]
    [InlineData("Lair_Tuto4", true, true, true, false)]
    [InlineData("Lair_Tuto5", true, true, true, true)]
    [InlineData("Lair_r_Nightlight", false, false, false, false)]
    public void A_room_grants_its_move_and_the_earlier_ones(string room, bool stomp, bool wallJump, bool dash, bool wallDash)
    {
        Beginner(room);
        Assert.Equal((stomp, wallJump, dash, wallDash), (Save.stomp, Save.wallJump, Save.dash, Save.WallDash));
    }

    [Fact]
    public void The_tome_speaks_while_the_hero_is_near_and_only_the_card_stays_for_a_second_visit()
    {
        var game = Beginner("Lair_Tuto4");
        // The panel is kept from the start, so that its opening and closing can be watched on the
        // same object while the hero passes by.
        var panel = game.Stage.FindAll<TutorialTome>().First(tome => tome.tutoType == TutorialTome.Tutotype.Dash).canvasGroup.Entity;
        game.Until(() => panel.IsActive);
        Run(game, "Right", () => Current.Hero!.Position.X > 10);
        game.Hold("Right");
        game.Tap("Dash");
        game.Until(() => !panel.IsActive);

        // Restarting the room keeps the save, so this counts as a second visit: the card must open
        // again while the Tome for the dash is gone.
        Current.Room.RestartScene();
        game.Tick(5);
        Run(game, "Right", () => game.Find<TutorialCollision>().banner.IsActive);
        Assert.DoesNotContain(game.Stage.FindAll<TutorialTome>(), tome => tome.tutoType == TutorialTome.Tutotype.Dash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_starts_hidden_unless_it_is_authored_to_start_shown(bool startActive)
    {
        // A bool prints as "True", so it is lowered to the "true" that YAML expects.
        var game = Audience.Hall($"{{ use: DashBanner, at: [30, 0], startActive: {startActive.ToString().ToLowerInvariant()} }}");
        Assert.Equal(startActive, game.Find<TutorialCollision>().banner.IsActive);
    }

    [Fact]
    public void Doing_what_the_cards_say_climbs_the_chimney_and_breaks_the_attic_window()
    {
        var game = Beginner("Lair_Tuto3");
        Climb(game, "Right", () => Current.Hero!.Position is { X: > 23, Y: >= 15 });

        game = Beginner("Lair_Tuto5");
        Run(game, "Right", () => Current.Hero!.Position.X > 14);
        // Waits for a slide on the wall between heights 3 and 6, because the dash that follows
        // must start from the wall and at the height of the window.
        Climb(game, "Left", () => Current.Hero is { Position.Y: > 3 and < 6, _tuvikState: Acrobat.TuvikState.WallSliding });
        game.Tap("Dash");
        // Left is let go only after the dash, so that the hero is still against the wall when it
        // begins.
        game.Release("Left");
        Run(game, "Right", () => Current.Hero!.Position.X > 18);
    }

    [Fact]
    public void The_first_hit_stops_time_until_confirmed_and_a_broken_combo_restarts_the_room()
    {
        var game = ComboExplained();
        var lesson = game.Find<TutorialCombo>();
        // The pause has no time limit: after three seconds without a confirmation the clock must
        // still stand at 0.
        game.Wait(3);
        Assert.Equal(0, Clock.Scale);

        game.Tap("UIConfirm");
        Climb(game, "Left", () => Current.Hero!.Position.X < 4);
        game.Release("Left", "Jump");
        game.Until(() => lesson.tomeScript.tomeText.Name == "tutoCombo5");
        // A restart leads back to a scene of the same name, so the name cannot show that it
        // happened. The end of the old lesson object does.
        game.Until(() => !lesson.Exists());
        game.Tick(5);
        Assert.Equal((ComboRoom, 1f), (game.Stage.SceneName, Clock.Scale));
        Assert.True(game.Find<TutorialCombo>().wall!.IsActive);
    }

    [Fact]
    public void A_hero_who_misses_the_intruders_lands_below_them_unhurt()
    {
        var game = Playtest.Scene(ComboRoom);
        game.Tick(3);
        Current.Hero!.Position = new Vector2(12, 0);
        game.Wait(6);

        Assert.Equal((GameSaveData.FullHP, 0), (Save.currentHP, Current.Manager!.currentCombo));
        Assert.InRange(Current.Hero.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void An_intruder_bumped_into_from_the_side_hurts_nobody()
    {
        var game = Playtest.Scene(ComboRoom);
        game.Tick(3);
        var intruder = game.Stage.FindAll<EnemyGround>().MinBy(enemy => enemy.Position.X)!;
        // The hero is set 1.2 to the right of the leftmost intruder at its own height, so that
        // they meet side on and not from above.
        Current.Hero!.Position = intruder.Position + new Vector2(1.2f, 0);
        game.Tick(2);
        game.Hold("Left");
        game.Wait(0.6f);

        // Proves that the two did meet. A hero stopped short of the intruder would pass the health
        // check below without testing anything.
        Assert.True(Current.Hero.Position.X < intruder.Position.X + 0.5f, "the hero walks into the intruder");
        Assert.Equal((GameSaveData.FullHP, 0, true), (Save.currentHP, Current.Manager!.currentCombo, intruder.alive));
    }

    [Fact]
    public void A_death_in_the_middle_of_the_combo_starts_the_room_again()
    {
        var game = ComboExplained();
        var lesson = game.Find<TutorialCombo>();
        game.Tap("UIConfirm");
        game.Tick(40);
        (Save.currentHP, Current.Hero!.invulnerable) = (1, false);
        // With one point of health left and invulnerability off, this single point of damage is
        // fatal.
        Current.Hero.Damage(Vector2.Zero, 1, null);
        Assert.True(Current.Manager!.TuvikIsDead);

        game.Until(() => !lesson.Exists(), seconds: 15);
        game.Tick(5);
        Assert.Equal((ComboRoom, 1f), (game.Stage.SceneName, Clock.Scale));
    }

    [Fact]
    public void A_combo_that_overshoots_opens_the_wall_and_leaving_is_no_failure()
    {
        var game = ComboExplained();
        var lesson = game.Find<TutorialCombo>();
        // These come on top of the hit from landing and before the prompt is confirmed, so the
        // count is already past the first hit by at least three when the lesson goes on.
        for (var hit = 0; hit < 3; hit++)
        {
            Current.Manager!.AddHit();
        }

        game.Tap("UIConfirm");
        game.Until(() => !lesson.wall!.IsActive);
        Current.Room.CollidedWithExit("Lair_r_Nightlight");
        // Leaves time for a restart to show itself, in case the lesson took the change of room for
        // a broken combo.
        game.Wait(6);
        Assert.Equal(("Lair_r_Nightlight", 1f), (game.Stage.SceneName, Clock.Scale));

        Run(game, "Left", () => game.Stage.SceneName == ComboRoom && Current.Hero!.Position.X < 22);
        Assert.Empty(game.Stage.FindAll<TutorialCombo>());
    }

    /// <summary>
    /// At a height of 720, 1280 is a 16:9 picture and 1680 a 21:9 one. The wider view shows more of
    /// the road, and the darkness runs at 3 there instead of 2.
    /// </summary>
    [Theory]
    [InlineData(1280, 2)]
    [InlineData(1680, 3)]
    public void The_darkness_waits_for_the_start_line_and_catches_a_hero_who_stops(int width, float pace)
    {
        var game = Chase(width);
        var darkness = game.Find<DarkForce>();
        game.Wait(3);
        Assert.False(darkness.running);

        Run(game, "Right", () => darkness.running);
        Assert.Equal(pace, darkness.velMulplyer);
        // Run has released the direction by now, so the hero stands still and must be caught
        // within five seconds.
        game.Until(() => Current.Manager!.TuvikIsDead, seconds: 5);
    }

    [Fact]
    public void The_chase_is_won_on_a_wide_screen_by_a_player_who_hesitates_at_every_door()
    {
        var game = Chase(1680);
        // Kept because reaching OPouso changes the scene, and the test for a death below has to
        // ask the manager of the chase.
        var runner = Current.Manager;
        foreach (var takeOff in new[] { 15, 19.5f, 29 })
        {
            Leap(takeOff);
        }

        // Right is still held from the last Leap, so Barge only waits for the position, hesitates
        // for 1.5 seconds and dashes.
        Barge(40.5f);
        Leap(48);
        Leap(53.5f);
        Climb(game, "Right", () => Current.Hero!.Position.X > 68);
        // Climb may end with jump held down, and the next Leap needs a fresh press.
        game.Release("Jump");
        Leap(83.5f);
        game.Tick(12);
        game.Tap("Jump", ticks: 12);
        Barge(100.5f);
        // A death ends the wait as well, so a lost chase fails at the assertion below instead of
        // running out the time.
        game.Until(() => game.Stage.SceneName == "OPouso" || runner!.TuvikIsDead, seconds: 15);
        Assert.Equal(("OPouso", "OPouso"), (game.Stage.SceneName, Save.checkPointScene));

        void Leap(float x)
        {
            game.Hold("Right");
            // The jump needs ground underfoot, so it comes at the first grounded tick beyond x and
            // not exactly at x.
            game.Until(() => Current.Hero!.Position.X > x && Current.Hero.grounded);
            game.Tap("Jump", ticks: 15);
        }

        void Barge(float x)
        {
            game.Until(() => Current.Hero!.Position.X > x);
            game.Wait(1.5f);
            game.Tap("Dash");
        }
    }

    private static Playtest Beginner(string room)
    {
        var game = Playtest.Scene(room, () => Save.stomp = Save.wallJump = Save.dash = Save.WallDash = false);
        game.Tick(3);
        return game;
    }

    private static Playtest Chase(int width)
    {
        // The width is set while the scene is being prepared, so that the room starts with the
        // picture it will be judged in.
        var game = Playtest.Scene("Lair_Chase", () => Display.Current.PixelSize = new Vector2(width, 720));
        game.Tick(3);
        return game;
    }

    /// <summary>Hops up the first ledge and on until he lands on a walker, and waits for the prompt.</summary>
    private static Playtest ComboExplained()
    {
        var game = Playtest.Scene(ComboRoom);
        Climb(game, "Right", () => Current.Manager!.currentCombo > 0);
        game.Release("Right", "Jump");
        game.Until(() => game.Find<TutorialCombo>().confirmBox.IsActive);
        game.Tick();
        return game;
    }

    private static void Run(Playtest game, string direction, Func<bool> until)
    {
        game.Hold(direction);
        game.Until(until);
        game.Release(direction);
    }

    /// <summary>Holds a direction, and keeps tapping jump at an easy pace. The direction stays held.</summary>
    private static void Climb(Playtest game, string direction, Func<bool> until)
    {
        var tick = 0;
        game.Hold(direction);
        game.Until(() =>
        {
            // Jump follows a cycle of 40 ticks: held on ticks 0 to 14, released on 15 to 39, and
            // pressed again on 40. The gap makes each press a new one.
            Action<string[]> press = tick++ % 40 < 15 ? game.Hold : game.Release;
            press(["Jump"]);
            return until();
        }, seconds: 20);
    }
}
