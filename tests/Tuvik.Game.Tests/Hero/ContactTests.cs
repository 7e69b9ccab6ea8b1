/*
 * Checks what happens when the hero touches enemies, takes blows or is pushed by a block. Each
 * test builds a Trial, plays input written as a number of ticks with the keys held, and reads
 * hearts and hits. Form, Hearts and Velocity are static and belong to the current trial, so a new
 * Trial has to come before they are read. The hero starts with two hearts.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Hero.Movement;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Framework.Saves.GameSaveData;
using static Tuvik.Game.Hero.Movement.Acrobat;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

public class ContactTests
{
    [Theory]
    [InlineData("Simple", true, 1, 2)]
    [InlineData("Simple", false, 0, 1)]
    [InlineData("NoDamage", true, 1, 2)]
    [InlineData("NoDamage", false, 0, 2)]
    [InlineData("Spike", true, 0, 1)]
    [InlineData("SpikeTemp", true, 0, 1)]
    [InlineData("Object", true, 0, 2)]
    [InlineData("Ignore", false, 0, 2)]
    public void A_touch_hits_or_hurts_by_the_enemys_kind(string kind, bool fromAbove, int hits, int hearts)
    {
        var trial = new Trial(objects: $"[{Dummy(13, 0, $"_damageType: {kind},")}]");

        // Lifting the hero above the enemy makes him fall onto it, while walking right makes him
        // touch it from the side.
        _ = fromAbove ? trial.Lift(13, 2).Play("25") : trial.Play("25 Right");

        Assert.Equal((hits, hearts), (trial.Hits, Hearts));
    }

    public static TheoryData<string, string, float> Bounces => new()
    {
        { "1", "1", Reach.Bounce.Height },
        { "1 Stomp", "1", Reach.StompBounce.Height },
        { "1", "2 Stomp", 4.9f },
    };

    [Theory]
    [MemberData(nameof(Bounces))]
    public void A_bounce_is_higher_from_a_stomp_even_one_a_moment_late(string before, string after, float height)
    {
        var trial = new Trial(objects: $"[{Dummy(13, 0)}]").Lift(13, 1.5f).Play(before);
        // Set by hand so that the check below can show that the bounce clears it and allows
        // another double jump.
        Form.doubleJumped = true;

        trial.Until(() => trial.Hits == 1);
        var start = Form.Position.Y;
        // The bounce is over when the hero starts to fall, so Peak then holds its highest point.
        trial.Play(after).Until(() => Velocity.Y < 0);

        Assert.Equal(height, trial.Peak - start, 0.3f);
        Assert.False(Form.doubleJumped);
        Assert.Equal(1, Current.Manager!.currentCombo);
    }

    [Fact]
    public void A_blow_throws_the_hero_back_and_spares_him_for_a_while()
    {
        var trial = new Trial(objects: $"[{Dummy(13, 0, "_damageType: Spike,")}]").Play("1 Right").Until(() => Hearts == 1);

        trial.Play("10 Right");
        Assert.True(Velocity.X < 0 && Form.anim.IsPlaying("Damage", layer: 1));

        // The hero is put back into the enemy. He loses nothing up to 80 ticks after the blow and
        // loses his last heart within the next 15.
        trial.Lift(13, 0).Play("70");
        Assert.Equal(1, Hearts);
        trial.Play("15");
        Assert.Equal(0, Hearts);
    }

    [Theory]
    [InlineData(BaseTuvik, false)]
    [InlineData(FireTuvik, true)]
    public void The_upgrade_against_knock_back_only_serves_the_basic_form(God.Tuviks form, bool thrown)
    {
        var trial = new Trial(form, upgrades: UpgradeTye.NoKnockBack);

        // No enemy is passed and the blow comes from the hero's own position, so only form and
        // upgrade decide whether he moves.
        Form.Damage(Form.Position, 1, null);
        trial.Play("5");

        Assert.Equal((1, thrown), (Hearts, Form.Position.X > StartX));
    }

    [Fact]
    public void Shields_are_spent_one_a_blow_before_a_heart()
    {
        var trial = new Trial(RockTuvik, objects: $"[{Dummy(40, 0)}]", upgrades: UpgradeTye.Shield_TRock);
        var manager = Current.Manager!;
        manager.ChangeShieldAds(true);
        manager.arenaShield.SetActive(true);
        manager.platineMedalShield.SetActive(true);

        // The medal shield is not part of the result, so this line shows only that the other
        // shields and the hearts were left alone. The blows after it, without an enemy, spend the
        // ads, arena and rock shields in turn and then a heart.
        Assert.Equal((true, true, true, 2), Strike(byEnemy: true));
        Assert.Equal((false, true, true, 2), Strike(byEnemy: false));
        Assert.Equal((false, false, true, 2), Strike(byEnemy: false));
        Assert.Equal((false, false, false, 2), Strike(byEnemy: false));
        Assert.Equal((false, false, false, 1), Strike(byEnemy: false));

        // Leaving the form and coming back must not mend the shield. The first recovery finds the
        // hero a heart short and leaves the shield broken; the second mends it.
        trial.Switch(BaseTuvik).Switch(RockTuvik);
        manager.RecoverLife(shrine: false, isCombo: false);
        Assert.False(manager.rockShield.IsActiveSelf);
        manager.RecoverLife(shrine: false, isCombo: false);
        Assert.True(manager.rockShield.IsActiveSelf && !manager.RockshieldBroked);

        (bool Ads, bool Arena, bool Rock, int Hearts) Strike(bool byEnemy)
        {
            Form.Damage(default, 1, byEnemy ? trial.Enemy : null);
            // A hundred ticks outlast the time in which the hero is spared, so the next blow
            // counts.
            trial.Play("100");
            return (manager.HasAdsShield, manager.arenaShield.IsActiveSelf, !manager.RockshieldBroked, Hearts);
        }
    }

    /// <summary>
    /// Chances of 0 and 100 leave nothing to luck, so the result is the same on each run.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 2)]
    public void The_lucky_shorts_turn_a_blow_by_their_chance(int percent, int hearts)
    {
        var trial = new Trial(objects: $"[{Dummy(12, 0)}]");
        Current.Save.EquipItem(ItemType.shortDeGatuno);
        Current.Save.alfredoItemsData[ItemType.shortDeGatuno].effectorVariable = percent;

        trial.Play("20 Right");

        Assert.Equal(hearts, Hearts);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void The_evil_ring_answers_a_blow_and_thrice_against_a_boss(bool boss, int hits)
    {
        var trial = new Trial(objects: $"[{Dummy(12, 0)}]");
        Current.Save.EquipItem(ItemType.EvilRing);
        // The ring is equipped after the trial has started, so the manager has to be told to look
        // at the equipment again.
        Current.Manager!.UpdateEquipmentStatus();
        Current.Room.bossScene = boss;

        trial.Play("15 Right, 60");

        Assert.Equal(hits, trial.Hits);
    }

    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(1, 0, 2)]
    public void A_block_crushes_an_invulnerable_hero_against_the_floor_but_only_shoves_him_along_it(float x, float y, int hearts)
    {
        var trial = new Trial();
        var heading = new Vector2(x, y);
        // The block starts 1.5 away, against its heading, and moves 0.05 in each of 30 ticks, so
        // it ends at (10, 0). From above it starts at (10, 1.5), and from the side at (8.5, 0).
        var block = Crate.At(10 - 1.5f * x, -1.5f * y);
        Current.Manager!.killByObjects.SetActive(true);
        Form.invulnerable = true;

        for (var tick = 0; tick < 30; tick++)
        {
            block.Position += heading * 0.05f;
            // One tick is played per step so that the game meets the block along its way instead
            // of only at its end.
            trial.Play("1");
        }

        Assert.Equal(hearts, Hearts);
    }
}
