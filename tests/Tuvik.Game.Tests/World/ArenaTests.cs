/*
 * Plays arena fights from start to finish and checks what they leave behind: seals, waves,
 * enemies, hints and the save. Tests with a fight write it as room text through Portal, Wave and
 * Fight; Enter joins that to the drawn Layout and lets three ticks pass. WakeTotem walks the hero
 * to the totem and uses it, and Win strikes whatever appears until the seals are gone. The game
 * field must be set by Enter or Playtest.Room before a helper runs, while Arena and HeroX read
 * through Current and so follow a restarted room.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.UI.Teleport;
using Tuvik.Game.World.Arenas;
using static Tuvik.Game.Framework.Input.GameInputManager;

namespace Tuvik.Game.Tests.World;

public class ArenaTests
{
    private const string Room = "TestRoom";
    /// <summary>
    /// A walker without speed, so that checks on waves and seals are not upset by where it has
    /// wandered.
    /// </summary>
    private const string Sitter = "{ use: Walker, vel: 0 }";
    private static readonly string OneWave = Fight(Sitter, Wave(Portal(17, 0, 0, 0.8f, (0, 1))));

    private Playtest game = null!;

    private static Arena Arena => (Arena)Current.Room;

    private static float HeroX => Current.Hero!.Position.X;

    /// <summary>
    /// Searches the stage afresh on each read, so indexes and counts shift as enemies die or
    /// arrive. Spikes are BaseEnemy too and would upset the counts.
    /// </summary>
    private BaseEnemy[] Enemies => [.. game.Stage.FindAll<BaseEnemy>().Where(enemy => enemy is not EnemySpike)];

    [Fact]
    public void A_fight_seals_the_room_runs_its_waves_and_is_saved_once_won()
    {
        Enter(Fight(Sitter, Wave(Portal(17, 0, 0, 0.8f, (0, 0), (0, 1))), Wave(Portal(3, 0, 1, 1.6f, (0, 1)))));
        WakeTotem();
        // The totem has just been used, so this is a second start on top of the first; the two
        // enemies counted below show that the wave was not doubled.
        Arena._teleporte.ActivateArena();
        game.Hold("Left");
        game.Wait(5);
        game.Release("Left");
        Assert.InRange(HeroX, -1, 0);
        Assert.Equal([-1, -1], Enemies.Select(enemy => enemy.dir));

        Enemies[0].Damage(1);
        game.Wait(3);
        Assert.Single(Enemies).Damage(1);
        game.Until(() => Enemies.Length > 0);
        // This portal has direction 1, against 0 in the first wave, so its enemy faces the other
        // way.
        Assert.Equal(1, Assert.Single(Enemies).dir);
        Win();
        Assert.Equal(Room, Current.Save.checkPointScene);

        // Loading the slot again replaces the save in memory, so the next check sees what the win
        // really stored.
        Current.Slots.LoadSavedData(Current.Slots.currentSaveSlot, clear: false);
        Assert.True(Current.Save.unlockedTeleport[Room] && Current.Save.playedArenas[Room].clearedArena);
        Current.Room.RestartScene();
        game.Tick(3);
        WakeTotem();
        // Once the arena is cleared, the same tap on the totem brings up the teleport screen
        // instead of a new fight.
        game.Find<TeleportCanvas>();
        Assert.False(Arena.isActive);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, -1)]
    [InlineData(-1, -1)]
    public void A_portal_turns_itself_and_its_enemies_round_only_for_a_direction_of_1(int direction, int dir)
    {
        Enter(Fight(Sitter, Wave(Portal(3, 0, direction, 0.8f, (0, 1)))));
        WakeTotem();
        game.Until(() => Enemies.Length > 0);
        // For direction 1 the pair is (1, -1), enemy turned and portal mirrored; for 0 and -1
        // alike it is (-1, 1).
        Assert.Equal((dir, direction == 1 ? -1 : 1), (Enemies[0].dir, game.Find<ArenaPortal>().Entity.LocalScale.X));
    }

    [Fact]
    public void A_later_wave_waits_only_for_what_is_left_of_the_timeline()
    {
        Enter(Fight(Sitter, Wave(Portal(17, 0, 0, 2, (0, 1)), Portal(3, 0, 1, 5, (0, 1))), Wave(Portal(17, 0, 0, 2, (0, 1)))));
        WakeTotem();
        game.Until(() => Enemies.Length == 2);
        // Portals of the first wave may still be on the stage, so they are noted to tell a new one
        // from them.
        var opened = game.Stage.FindAll<ArenaPortal>().ToHashSet();
        Array.ForEach(Enemies, enemy => enemy.Damage(1));
        // The second wave's portal has a startDelay of 2, yet must show within 0.6 seconds of the
        // kills, so that delay cannot be counted from them.
        game.Until(() => game.Stage.FindAll<ArenaPortal>().Any(portal => !opened.Contains(portal)), 0.6f);
    }

    [Fact]
    public void The_seals_wait_for_a_jellys_young()
    {
        Enter(Fight("BigJelly", Wave(Portal(17, 0, 0, 0.8f, (0, 1)))), more: "controller: { enemiesSpawnedByOtherEnemy: 2 }\n");
        WakeTotem();
        game.Until(() => Enemies.Length > 0);
        game.Tick(2);
        Enemies[0].Damage(9);
        game.Wait(2);
        // Two seconds after the jelly's death the room must not be closing, as its young still
        // have to be beaten; Win does that next.
        Assert.False(Arena.sceneChanging);

        Win();
    }

    [Theory]
    [InlineData(0, "Walker HornBeetle Spitter Frog WarMushroom Plant Slug Salamander Worm PunchingPig LobbingPig Bomb")]
    [InlineData(0, "FlameLizard DesertWorm SpikeTurtle Robot Mummy Scarab Warrior AtomEye")]
    [InlineData(3, "DroppingFlyer Ladybug Bee Floater ArenaSpider MysticWheel Vulture Sword Airship StraightFlyer")]
    public void Enemies_stay_between_the_seals_or_are_counted_dead(int height, string kinds)
    {
        foreach (var kind in kinds.Split(' '))
        {
            game = Playtest.Room($"{Fight(kind, Wave(Portal(4, height, 1, 0.8f, (0, 1))))}\n{Layout("ArenaTotem")}");
            WakeTotem();
            game.Until(() => Enemies.Length > 0);
            var (enemy, pen) = (Enemies[0], new Rect(new Vector2(-1.5f, -0.5f), new Vector2(20.5f, 7)));
            for (var look = 0; look < 100 && enemy.Exists(); look++)
            {
                Assert.True(pen.Contains(enemy.Position), $"{kind} is at {enemy.Position}");
                // Health is refilled at each look, so that the hero lasts through up to 100 looks
                // of 12 ticks and the fight is not cut short by his death.
                Current.Save.currentHP = 9;
                game.Tick(12);
            }

            Assert.True(enemy.Exists() || Arena.deadEnemies == 1, kind);
        }
    }

    [Fact]
    public void Dying_in_the_fight_opens_the_room_and_saves_nothing()
    {
        Enter(OneWave);
        WakeTotem();
        game.Until(() => Enemies.Length > 0);
        Current.Hero!.SetKilledByBlock();
        game.Until(() => !Arena.isActive);

        Assert.Null(game.Stage.Find<EvilBlock>());
        // ContainsKey is stricter than reading the value: a lost fight may not leave even a false
        // entry.
        Assert.False(Arena._teleporte.isClear || Current.Save.unlockedTeleport.ContainsKey(Room));
    }

    [Fact]
    public void A_replay_starts_at_once_without_king_or_tome_and_ends_in_the_hub()
    {
        Enter(OneWave, "KingTotem");
        // This way of entering makes the visit a replay. Nobody uses the totem here, so the first
        // wait in Win also checks that the fight begins by itself.
        Current.God.enterInSceneWay = God.EnterInSceneWays.NPC;
        Current.Room.LoadSceneDirectly(Room);
        game.Tick(3);
        Win();

        Assert.Null(game.Stage.Find<TomeAfterArena>());
        game.Until(() => game.Stage.SceneName == "OPouso", 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_king_speaks_once_and_starts_the_fight_even_with_nothing_to_say(bool speaks)
    {
        Enter(OneWave, "KingTotem");
        if (!speaks)
        {
            game.Find<NightmareArena>().keysBase = ["unwritten_"];
        }

        game.Hold("Right");
        // Ends on either path: a talking king takes the controls away, a silent one lets the fight
        // begin.
        game.Until(() => Arena.isActive || !Current.Hero!.canUseController);
        game.Release("Right");
        // Taps through however many lines there are; the limit of 40 makes a stuck talk fail at
        // the check below.
        for (var taps = 0; taps < 40 && !Arena.isActive; taps++)
        {
            game.Tap("UIConfirm");
            game.Wait(0.3f);
        }

        Assert.True(Arena.isActive && Current.Hero!.canUseController);
        Assert.Equal(ControllerMapType.Default, Current.Input.currentControllerMap);
        Current.Room.RestartScene();
        game.Tick(3);
        // After the restart a king who has spoken is gone and the totem can be used; a silent one
        // is still there and the totem stays locked.
        Assert.Equal(speaks, game.Stage.Find<NightmareArena>() is null);
        Assert.Equal(speaks, Arena._teleporte.coll.Enabled);
    }

    [Fact]
    public void A_king_who_leaves_the_fight_to_the_hero_only_unlocks_the_totem()
    {
        Enter(OneWave, "KingTotem");
        game.Find<NightmareArena>().activateArenaAfterDialog = false;
        game.Hold("Right");
        game.Until(() => !Current.Hero!.canUseController);
        game.Release("Right");
        // The totem's collider is the sign that it is unlocked, since in this test the end of the
        // talk does not start the fight.
        for (var taps = 0; taps < 40 && !Arena._teleporte.coll.Enabled; taps++)
        {
            game.Tap("UIConfirm");
            game.Wait(0.3f);
        }

        game.Until(() => Current.Hero!.canUseController);
        game.Wait(1);
        Assert.False(Arena.isActive);

        WakeTotem();
        game.Until(() => Arena.isActive, seconds: 1);
    }

    [Fact]
    public void The_lesson_turns_the_hero_back_before_the_fight_and_holds_him_at_the_totem_after_it()
    {
        Enter(OneWave, "LessonTotem");
        RunUntilLedBack("Right");
        Assert.InRange(HeroX, 10, 10.5f);

        game.Hold("Left");
        game.Until(() => Arena._teleporte.isNearTuvik);
        game.Release("Left");
        game.Tap("InteractNPC");
        Win();
        // After the win the hero is turned back from the left side instead, and must end near
        // enough to the totem for the button to reach it.
        RunUntilLedBack("Left");
        game.Wait(0.3f);
        game.Tap("InteractNPC");
        Assert.True(Arena._teleporte.canvasActive);
    }

    [Theory]
    [InlineData(6000, "tomeArenaRich")]
    [InlineData(0, "tomeArenaNoItems")]
    public void After_the_clear_the_tome_gives_the_most_pressing_hint(int crystals, string hint)
    {
        Enter(OneWave);
        Current.Save.totalCrystals = crystals;
        WakeTotem();
        Assert.Null(game.Stage.Find<TomeAfterArena>());
        Win();
        game.Hold("Right");
        game.Until(() => SimpleDialog.Instance!.panel.Entity.IsActive);

        Assert.Equal(hint, SimpleDialog.Instance!.panel.text.Term.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hubs_totem_only_hums_until_another_is_free(bool anotherIsFree)
    {
        // With false the key is still in the save, so the totem has to go by the value and not by
        // the key being there.
        game = Playtest.Room(Layout("HubTotem"), () => Current.Save.unlockedTeleport["tdm_a_FirstArena"] = anotherIsFree);
        var totem = game.Find<ArenaTeleporte>();
        Assert.Equal(anotherIsFree, totem.exclamation.IsActive);
        WakeTotem();

        Assert.Equal((anotherIsFree, anotherIsFree), (totem.canvasActive, Current.Save.teleportPousoAlerted));
        Assert.Equal(!anotherIsFree, MiniDialog.Instance!.panel.Entity.IsActive);
    }

    [Fact]
    public void Opening_the_teleport_screen_in_a_dash_stops_the_steering_but_not_the_dash()
    {
        game = Playtest.Room(Layout("HubTotem"), () => Current.Save.unlockedTeleport["tdm_a_FirstArena"] = true);
        game.Hold("Right");
        game.Until(() => HeroX > 6.2f);
        game.Tap("Dash");
        game.Until(() => HeroX > 7.2f);
        game.Tap("InteractNPC");

        Assert.True(game.Find<ArenaTeleporte>().canvasActive);
        // Right is still held, so moveRight can be off only because the screen opened, while the
        // dash runs on.
        Assert.True(Current.Hero!.isDashing && !Current.Hero.moveRight);
    }

    /// <summary>
    /// The two dollar signs make {{totem}} the inserted part and leave single braces as room text.
    /// </summary>
    private static string Layout(string totem) => $$"""
        region: TDM
        exits: { LeftBottom: dev_Zones, RightBottom: dev_Liquids }
        legend: { T: { use: {{totem}}, at: [-0.5, 0] }, h: ArenaTome }
        grid: |
          ##########################
          ##########################
          ###                   ####
          ###                   ####
          ###                   ####
          ###                   ####
          ###                   ####
          <                        >
          < @        T     h       >
          ##########################
          ##########################
          ##########################
        """;

    /// <summary>An arena of one kind of enemy.</summary>
    private static string Fight(string enemy, params string[] waves) =>
        $"arena: {{ enemyArray: [{enemy}], _JSON_Data: '{{ \"waves\": [{string.Join(", ", waves)}] }}' }}";

    private static string Wave(params string[] portals) => $"{{ \"portals\": [{string.Join(", ", portals)}] }}";

    /// <summary>
    /// Portal(17, 0, 0, 0.8f, (0, 1)) gives direction 0, startDelay 0.8, position (17, 0) and one
    /// enemy of type 0 after a delay of 1. The type is an index into enemyArray, which Fight fills
    /// with a single kind, so callers pass 0.
    /// </summary>
    private static string Portal(float x, float y, int direction, float startDelay, params (int Type, float Delay)[] enemies) =>
        $"{{ \"direction\": {direction}, \"startDelay\": {startDelay}, \"spawnPosition\": {{ \"x\": {x}, \"y\": {y} }}, "
        + $"\"spawnSequence\": [{string.Join(", ", enemies.Select(enemy => $"{{ \"delay\": {enemy.Delay}, \"enemyType\": {enemy.Type} }}"))}] }}";

    /// <summary>
    /// The text in more goes straight in front of the layout, so it must bring its own line break
    /// at the end.
    /// </summary>
    private void Enter(string fight, string totem = "ArenaTotem", string more = "")
    {
        game = Playtest.Room($"{fight}\n{more}{Layout(totem)}");
        game.Tick(3);
    }

    /// <summary>
    /// Passes the first wait at once if he already stands beyond 7.2. The result of the tap is left
    /// to the caller, as it may start a fight, open a screen or bring up a message.
    /// </summary>
    private void WakeTotem()
    {
        game.Hold("Right");
        game.Until(() => HeroX > 7.2f);
        game.Release("Right");
        game.Wait(0.2f);
        game.Tap("InteractNPC");
    }

    /// <summary>
    /// Waits for the fight first, because a room whose seals are not up yet would look like a won
    /// one. Striking at each check also reaches enemies that come later or need several hits.
    /// </summary>
    private void Win()
    {
        game.Until(() => Arena.isActive);
        game.Until(() =>
        {
            Array.ForEach(Enemies, enemy => enemy.Damage(1));
            return game.Stage.Find<EvilBlock>() is null;
        });
    }

    /// <summary>
    /// Losing and regaining control marks the start and end of being led back. The key is let go in
    /// between, so he does not run off again afterwards.
    /// </summary>
    private void RunUntilLedBack(string direction)
    {
        game.Hold(direction);
        game.Until(() => !Current.Hero!.canUseController);
        game.Release(direction);
        game.Until(() => Current.Hero!.canUseController);
    }
}
