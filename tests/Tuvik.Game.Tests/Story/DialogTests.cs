/*
 * Plays phrases, rescues, group talks and passing remarks through simulated input in the hall that
 * Audience builds, where the hero starts at x = 0.5 and the speakers stand further right. A
 * typical test walks until control is taken or a bubble opens, lets HearOut confirm until the hero
 * is free, and compares the terms heard and the save. Revisit then loads the room again with the
 * same save, which shows whether a scene that has been played stays away.
 */
using Tuvik.Engine.Rendering;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Cameras;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Conversations;
using Tuvik.Game.Story.Remarks;
using static Tuvik.Game.Tests.Story.Audience;

namespace Tuvik.Game.Tests.Story;

public class DialogTests
{
    /// <summary>
    /// The first press comes 0.3 seconds after the phrase opens and must not skip it: the same
    /// phrase is still there a second later. The second press moves on, and the third ends the
    /// talk.
    /// </summary>
    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    [InlineData("touch")]
    public void APhraseIsHeldAndThenConfirmedOnAnyDevice(string device)
    {
        var game = Hall("", touch: device == "touch");
        Action confirm = device switch
        {
            "keyboard" => () => game.Tap(Key.Enter),
            "pad" => () => game.Tap(PadControl.South),
            _ => () => game.Tap(new Vector2(0.8f, 0.3f)),
        };
        // The conditional serves as a statement: only the pad case plugs a pad in, and it must do
        // so before the first press.
        _ = device == "pad" ? game.PlugIn() : null;
        var ends = 0;
        DialogBox.Show("tome", ["intro_pouso_1", "intro_pouso_2"], new Vector2(3, 2), () => ends++);

        game.Wait(0.3f);
        confirm();
        game.Wait(1);
        Assert.Equal("intro_pouso_1", Bubble!.text.Term.Name);
        confirm();
        game.Wait(0.4f);
        Assert.Equal("intro_pouso_2", Bubble!.text.Term.Name);
        confirm();
        game.Tick(3);

        Assert.Equal((1, null, false), (ends, Bubble, DialogBox.IsShowing));
        // The box has closed but control is still taken, because the callback given to Show only
        // counts here and nothing else hands control back.
        Assert.False(IsFree);
        Assert.True(Current.Hud.mainCanvas.Enabled);
    }

    /// <summary>
    /// In the second row a solid tile at x = 4 blocks the way to 8. The walk must still end within
    /// four seconds, with the hero stopped against the tile at about 3.65.
    /// </summary>
    [Theory]
    [InlineData(null, 8)]
    [InlineData(4, 3.65f)]
    public void AScriptedWalkArrivesOrGivesUp(int? stepAt, float endsAt)
    {
        var game = Hall("", stepAt: stepAt);
        var walk = DialogBox.Run(Cutscene.WalkTo(8, tolerance: 0.1f, faceX: 0));
        game.Until(() => walk.IsDone, seconds: 4);
        game.Tick(20);
        Assert.Equal(endsAt, Current.Hero!.Position.X, 0.35f);
        // Both stopping places lie to the right of faceX 0, so a hero who walked right has to turn
        // round at the end.
        Assert.False(Current.Hero._isFacingRight);
    }

    [Theory]
    [InlineData("Alfredo")]
    [InlineData("Ursula")]
    [InlineData("Filomena")]
    [InlineData("Adamastor")]
    public void ATraderIsRescuedOnce(string name)
    {
        var game = Hall($"{{ use: Lost{name}, at: [8, 0] }}");
        game.WalkUntil(Actions.Right, () => !IsFree);
        var heard = game.HearOut();

        var title = name.ToLowerInvariant();
        // Six phrases are heard in a rescue. The trader opens it and the Tome has the third.
        Assert.Equal((6, $"{title}:rescue_{title}_1", $"tome:rescue_{title}_3"), (heard.Count, heard[0], heard[2]));
        Assert.Equal([name], Current.Save.stuffPouso);
        Assert.True(DialogBox.changeCameraCinematic && Current.Hud.mainCanvas.Enabled);
        game.Revisit();
        Assert.Null(game.Stage.Find<RescueScene>());
    }

    [Fact]
    public void TheTomeJoinsARescueOnTheTradersRightWhicheverSideTheHeroComesFrom()
    {
        var game = Hall("{ use: LostFilomena, at: [8, 0] }");
        var scene = game.Find<RescueScene>();
        Cutscene.PlaceHero(new Vector2(16, 0));
        game.WalkUntil(Actions.Left, () => !IsFree);
        // Confirms that the talk began with the hero on the trader's right. Without this the check
        // on the Tome below would only repeat the usual approach from the left.
        Assert.True(Current.Hero!.Position.X > scene.Position.X);
        game.HearOut();
        Assert.True(scene.tomeAnim.Entity.Position.X > scene.Position.X);
    }

    [Theory]
    [InlineData("Filomena", true)]
    [InlineData("Alfredo", false)]
    public void ARescuedTraderGivesControlBackWithTheFlashOrAMomentAfter(string name, bool freeAtFlash)
    {
        var game = Hall($"{{ use: Lost{name}, at: [8, 0] }}");
        game.WalkUntil(Actions.Right, () => DialogBox.IsShowing);
        // Confirming with no pause ends the loop as soon as the box closes, so the times below
        // count from that moment.
        for (var ticks = 0; DialogBox.IsShowing; ticks++)
        {
            Assert.True(ticks < 1000, "the talk never ended");
            game.Tap(Key.Enter);
        }

        // The box that framed the talk hands the camera back to the hero as it closes.
        Assert.Equal(CameraFolow.CameraState.FollowTuvik, Current.Camera.cameraState);

        // At 0.55 seconds Filomena's rescue has given control back and Alfredo's has not; by 0.75
        // seconds both have.
        game.Wait(0.55f);
        Assert.Equal(freeAtFlash, IsFree);
        game.Wait(0.2f);
        Assert.True(IsFree);
    }

    [Theory]
    [InlineData("GroupTalk", "adamastor:group_2_1", 5)]
    [InlineData("HistoryTalk", "filomena:history_2_1", 4)]
    public void APlacementPlaysTheConversationAtTheCounterOnce(string template, string opening, int lines)
    {
        // Both counters start at 1, which selects the second conversation of either kind, hence
        // the 2 in the expected terms.
        var game = Hall($"{{ use: {template}, at: [8, 0] }}", save => save.currentGroupNpcDialog = save.currentNpcDialog = 1);
        Assert.Equal(3, game.Find<Cast>().npcs.Count(entry => entry.gameObject.IsActive));
        game.WalkUntil(Actions.Right, () => !IsFree);
        var heard = game.HearOut();

        Assert.Equal((opening, lines), (heard[0], heard.Count));
        // Only the counter of the conversation that was played moves on, so the sum goes from 1 +
        // 1 to 2 + 1 whichever template is used.
        Assert.Equal(3, Current.Save.currentGroupNpcDialog + Current.Save.currentNpcDialog);
        game.Revisit();
        Assert.Null(game.Stage.Find<Cast>());
    }

    [Fact]
    public void GroupsThatShareTheDefaultNameHoldOneConversationBetweenThem()
    {
        // The first group has no id and falls back on the default one, while the second names its
        // own. Playing the first therefore leaves the second in the room on return.
        var game = Hall("{ use: GroupTalk, at: [8, 0] }, { use: GroupTalk, at: [30, 0], id: other }");
        game.WalkUntil(Actions.Right, () => !IsFree);
        game.HearOut();
        game.Revisit();

        Assert.Equal(["tdm_roup_1"], Current.Save.groupNpcDialogIds);
        Assert.Equal("other", Assert.Single(game.Stage.FindAll<NPCGroup>()).id);
    }

    [Fact]
    public void APassingRemarkUsesUpAPhraseAtEveryEntryAndKeepsItsOwn()
    {
        var game = Hall("{ use: TomeRemark, at: [8, 0] }, { use: KingTaunt, at: [30, 0] }");
        game.WalkUntil(Actions.Right, () => Current.Hero!.Position.X > 6);
        var told = Bubble!.text.Term.Name;
        game.WalkUntil(Actions.Left, () => Current.Hero!.Position.X < 1);
        game.WalkUntil(Actions.Right, () => Current.Hero!.Position.X > 6);
        Assert.Equal(told, Bubble!.text.Term.Name);
        game.WalkUntil(Actions.Right, () => Current.Hero!.Position.X > 24);
        Assert.Equal("taunt_road_1", Bubble!.text.Term.Name);
        game.WalkUntil(Actions.Right, () => Current.Hero!.Position.X > 27.5f);

        Assert.Null(Bubble);
        // The hero came into the Tome's zone twice, so its index is 2 although the same phrase was
        // shown both times. The king's zone was entered once.
        Assert.Equal(2, Current.Save.tomeDialogs.Single().currentIndex);
        Assert.Equal(1, Current.Save.nightmareDialogs.Single().currentIndex);
        game.Revisit();
        Assert.Null(game.Stage.Find<PassingRemark>());
    }

    [Fact]
    public void ATauntFromAboveTheViewIsShownInsideIt()
    {
        var game = Hall("{ use: KingTaunt, at: [20, 4] }");
        game.WalkUntil(Actions.Right, () => Bubble is not null);
        game.Wait(0.5f);

        var (body, view) = (Bubble!.body, Camera.Main!.View);
        // Two opposite corners are enough, since a rectangle with upright sides lies inside the
        // view when both of them do.
        Assert.True(view.Contains(body.Canvas!.ToWorld(body.Bounds.Min)) && view.Contains(body.Canvas.ToWorld(body.Bounds.Max)));
    }
}
