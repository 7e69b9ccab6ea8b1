/*
 * Plays every boss room tick by tick and fails as soon as the hero loses health while he has no
 * control. The test first watches the way in and the fight, then takes all the boss's life and
 * watches the scene that follows. A retry adds an earlier visit to the same room before these two.
 */
using Tuvik.Game.Bosses;
using Tuvik.Game.Framework.Rooms;

namespace Tuvik.Game.Tests.Bosses;

/// <summary>While a scene holds the hero, before a fight and after it, nothing of the fight may hurt him.</summary>
public sealed class HeldHeroTests
{
    [Theory]
    [InlineData("atvc_Boss", false)]
    [InlineData("atvc_Boss", true)]
    [InlineData("ap_Boss", false)]
    [InlineData("ap_Boss", true)]
    [InlineData("lab_Boss", false)]
    [InlineData("lab_Boss", true)]
    [InlineData("temp_Boss", false)]
    [InlineData("temp_Boss", true)]
    [InlineData(RoomNames.FinalBoss, false)]
    [InlineData(RoomNames.FinalBoss, true)]
    [InlineData("EvilTuvik", false)]
    [InlineData("EvilTuvik", true)]
    [InlineData(RoomNames.ForestPassage, false)]
    [InlineData(RoomNames.ForestPassage, true)]
    [InlineData(RoomNames.DesertPassage, false)]
    [InlineData(RoomNames.DesertPassage, true)]
    [InlineData(RoomNames.ForestPassage, false, "flin_01_Eaves")]
    [InlineData(RoomNames.DesertPassage, false, RoomNames.Hub)]
    public void NothingHurtsTheHeroWhileHeHasNoControl(string room, bool retry, string? from = null)
    {
        var game = Playtest.Scene(room, () =>
        {
            Current.Save.completedTutorial = true;
            // With a previous scene given, the hero counts as having come through an exit from it,
            // which tests the walk-in from that side.
            if (from is not null)
            {
                (Current.God.enterInSceneWay, Current.Save.lastLoadedScene) = (God.EnterInSceneWays.Exit, from);
            }
        });
        if (retry)
        {
            Watch(game, 20);
            // The timer is set 60 s ahead of the clock before the room is loaded again, so the
            // second visit starts as a retry.
            Current.God.bossTimer = Clock.Now + 60;
            Current.Room.LoadSceneDirectly(room);
        }

        Watch(game, 30);
        // Looked up only now, because a retry has replaced the stage. A room without a Boss gives
        // null and skips the blow.
        var boss = game.Stage.Find<Boss>();
        boss?.Damage(boss.life);
        Watch(game, 8);
    }

    /// <summary>Plays on, with the hero proof against harm only while the player steers him.</summary>
    private static void Watch(Playtest game, float seconds)
    {
        for (var tick = 0; tick < seconds * Clock.TicksPerSecond; tick++)
        {
            // Control and health are both read before the tick, so a loss is judged by the state
            // the tick began in. With no hero on stage, held is false and nothing can fail.
            var hero = Current.Hero;
            var held = hero is { canUseController: false };
            hero?.invulnerable = !held;
            var health = Current.Save.currentHP;
            game.Tick();
            Assert.False(held && Current.Save.currentHP < health, $"hurt while held in {game.Stage.SceneName} at {Clock.Now:0.00} s");
        }
    }
}
