/*
 * Plays short scenes in a small walled room and checks what the hero's effects leave behind:
 * collected crystals and coins, thrown enemy bodies, badges, arrows and the animated figure. Open
 * builds the room from a row of letters and lets it settle for half a second. The tests then drive
 * the hero with buttons or call HeroEffects directly, and read the outcome through the static
 * Current. Open must therefore run before Effects, Figure or anything else under Current is read.
 * Revisit saves and reloads the same scene for the tests about what a room remembers.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Effects;
using Tuvik.Game.World.Pickups;

namespace Tuvik.Game.Tests.Hero;

public sealed class EffectsTests
{
    private static HeroEffects Effects => Current.Manager!.effects;

    private static Animator Figure => Current.Hero!.Entity.Find("Figure")!.Require<Animator>();

    [Fact]
    public void Crystals_pay_once_finish_the_quest_and_are_faded_on_the_next_visit()
    {
        var game = Open(" **   ");
        game.Hold("Right");
        game.Wait(1);
        Assert.Equal((2, 2), (Current.Room.totalCrystalsInScene, Current.Room.totalCrystalsCollected));
        Assert.Equal(SavedLevelData.Done, Current.Room._thisSceneSavedData.crystalsStats);
        game.Release("Right");
        // The medal has to be gone before the room is left and loaded again.
        game.Until(() => game.Stage.Find<ComboMedal>() is null, seconds: 3);

        Revisit(game);
        Assert.Equal(0.5f, game.Find<CollectableCrystal>().rend.Alpha);
    }

    /// <summary>
    /// The hero stands still, so a collected crystal can only have come to him. The far one is
    /// there to show that the magnet has a limit.
    /// </summary>
    [Fact]
    public void The_magnet_brings_only_the_crystals_in_its_reach()
    {
        var game = Open(" *        *");
        game.Stage.Find("Magnet")!.SetActive(true);
        game.Wait(1);
        Assert.Equal(1, Current.Room.totalCrystalsCollected);
    }

    [Fact]
    public void A_placed_coin_pays_once_and_does_not_come_back()
    {
        var game = Open(" C");
        game.Tap("Right", ticks: 18);
        // Collect is called by hand after the walk towards the coin, so the count of one must hold
        // even if the walk has already touched it.
        game.Find<SceneComboCoin>().Collect();
        Assert.Equal(1, Current.Hud.collectedComboCoins);
        Revisit(game);
        Assert.Null(game.Stage.Find<SceneComboCoin>());
        Assert.Equal(1, Current.Save.totalCoins);
    }

    [Fact]
    public void The_balloon_bursts_with_the_second_hit_point_and_a_heart_brings_it_back()
    {
        var game = Open("  H L");
        var balloon = Current.Manager!._floatingLife;
        Current.Save.currentLives = 1;
        Current.Manager.LooseLife(1);
        game.Wait(1);
        Assert.False(balloon.IsRunning);
        // The run passes the heart H and then the life L, which is why both totals are expected to
        // end at 2.
        game.Tap("Right", ticks: 60);
        game.Wait(1);
        Assert.Equal((2, 2, true), (Current.Save.currentHP, Current.Save.currentLives, balloon.IsRunning));
        Assert.InRange(Vector2.Distance(balloon.Position, Current.Hero!.Position), 1, 1.5f);
    }

    /// <summary>
    /// Of twelve enemy crystals the first four get factor 1, the next five 2 and the last three 3.
    /// The thirteenth is not from an enemy and gets 2, although the three before it got 3.
    /// </summary>
    [Fact]
    public void A_crowd_of_crystals_flies_faster_and_arrives_even_in_one_long_step()
    {
        var game = Open("");
        for (var i = 0; i < 12; i++)
        {
            Effects.FlyCrystal(new Vector2(9, 5), isEnemy: true);
        }

        Effects.FlyCrystal(new Vector2(9, 5), isEnemy: false);
        var factors = game.Stage.FindAll<Crystals>().Select(crystal => crystal.factorByAmount);
        Assert.Equal([1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 2], factors);
        // A step forty times as long would carry a crystal far past its goal, so an arrival has to
        // be noticed even when it is overshot.
        Clock.Scale = 40;
        game.Tick(2);
        Assert.Empty(game.Stage.FindAll<Crystals>());
    }

    [Theory]
    [InlineData(3, -1, -70)]
    [InlineData(4, 1, 80)]
    public void A_killed_enemy_is_thrown_to_the_side_that_the_combo_chooses(int combo, int side, float spin)
    {
        var game = Open("");
        Effects.EnemyDeathFx(null, new Vector2(5, 2), combo, dir: 1);
        var body = game.Stage.Find<EnemyDeath>()!;
        game.Wait(1);
        // Multiplying by the side makes the distance positive for both cases. With combo 3 the
        // body must lie 4.9 to 8.1 to the left of 5, with combo 4 5.9 to 9.1 to the right.
        Assert.InRange((body.Position.X - 5) * side, 1.9f + combo, 5.1f + combo);
        Assert.Equal(spin, body.Entity.Angle, tolerance: 3);
        game.Wait(1.1f);
        Assert.False(body.IsRunning);
    }

    [Fact]
    public void A_killed_enemy_flashes_in_the_colour_that_its_body_is_given()
    {
        var game = Open("");
        var red = new Color(1, 0, 0);
        // The inactive bodies are coloured too, since the one that EnemyDeathFx will take is not
        // known beforehand.
        foreach (var pooled in game.Stage.FindAll<EnemyDeath>(includeInactive: true))
        {
            pooled._color = red;
        }

        Effects.EnemyDeathFx(null, new Vector2(5, 2), 1, dir: 1);

        var body = game.Stage.Find<EnemyDeath>()!;
        Assert.Equal((red, 1f), (body._renderer.flashColor, body._renderer.flashAmount));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "hero/signs#kills2")]
    [InlineData(7, "hero/signs#killsMany")]
    public void A_gain_shows_the_badge_of_its_kills(int kills, string? badge)
    {
        Open("");
        var text = Effects.NextGainText();
        text.SetText("+5", default, kills);
        Assert.Equal(badge, text.multiKillImage!.sprite?.Name);
    }

    [Fact]
    public void One_arrow_shows_at_a_time_and_none_to_the_checkpoint()
    {
        var game = Open("        L");
        var (pointers, goal) = (Current.Manager!, game.Find<HPUp>().Entity);
        pointers.recoveryArrow.Show("Shrine", goal, 2, 12);
        pointers.arenaArrow.Show("Arena", goal, 2, 12);
        game.Tick(3);
        Assert.Equal((true, false), (pointers.recoveryArrow.sprite.IsActive, pointers.arenaArrow.sprite.IsActive));
        // Once the checkpoint lies in the scene that the first arrow names, that arrow gives way
        // and the waiting one shows.
        Current.Save.checkPointScene = "Shrine";
        game.Tick(3);
        Assert.Equal((false, true), (pointers.recoveryArrow.sprite.IsActive, pointers.arenaArrow.sprite.IsActive));
    }

    [Fact]
    public void The_figure_follows_a_run_a_jump_and_a_stomp_back_to_rest()
    {
        var game = Open("");
        game.Hold("Right");
        game.Until(() => Figure.IsPlaying("Running"), seconds: 0.2f);
        game.Release("Right");
        game.Tap("Jump", ticks: 10);
        Assert.Equal("Rising", Figure.State());
        game.Until(() => Figure.IsPlaying("JumpFalling"), seconds: 1);
        game.Tap("Stomp");
        Assert.Equal("StompRolling", Figure.State());
        game.Until(() => Figure.IsPlaying("Idle"), seconds: 1);
    }

    [Fact]
    public void A_bounce_off_an_enemy_shows_the_hero_rising()
    {
        var game = Open("    W");
        // Set down 1.5 above the walker, the hero falls onto it, and the combo tells that the
        // bounce has happened.
        Current.Hero!.Position = game.Find<BaseEnemy>().Position + new Vector2(0, 1.5f);
        game.Until(() => Current.Manager!.currentCombo > 0, seconds: 1);
        game.Tick(10);
        Assert.Equal("Rising", Figure.State());
    }

    private static void Revisit(Playtest game)
    {
        // Current.Room may change with the load, so the old room is kept to wait for its end.
        var room = Current.Room;
        Current.Room.SaveSceneData(saveGame: false);
        Current.Room.LoadSceneDirectly(game.Stage.SceneName);
        game.Until(() => room.IsDestroyed);
        game.Tick(2);
    }

    /// <param name="ahead">The cells on the floor to the hero's right.</param>
    private static Playtest Open(string ahead)
    {
        // The first two blanks of each row are the indentation of the YAML block, which leaves 24
        // columns. The hero's row pads the given cells to 17, so a longer text would push the
        // right wall out of line.
        var air = string.Concat(Enumerable.Repeat($"  ##{"",20}##\n", 8));
        var ground = string.Concat(Enumerable.Repeat($"  {new string('#', 24)}\n", 3));
        const string Legend = "{ C: SceneComboCoin, H: RecoverHp, L: HPUp, W: Walker }";
        var game = Playtest.Room($"region: TDM\nlegend: {Legend}\ngrid: |\n{ground}{air}  ##  @{ahead,-17}##\n{ground}");
        game.Wait(0.5f);
        return game;
    }
}
