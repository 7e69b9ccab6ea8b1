/*
 * Checks three small helpers: layer masks, snapping a scroll view to a row, and animation events
 * that act on objects. The mask test needs no game, while the other two build their objects from
 * scene text and let time pass before they look.
 */
using Tuvik.Game.Framework.Utilities;

namespace Tuvik.Game.Tests.Framework.Utilities;

public sealed class UtilityTests
{
    /// <summary>
    /// Layer 33 wraps to 1, which is held, and 34 wraps to 2, which is not.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(2, false)]
    [InlineData(33, true)]
    [InlineData(34, false)]
    public void AMaskHoldsItsLayersAndLayersBeyondItsSizeWrapRound(int layer, bool held) =>
        Assert.Equal(held, (LayerMask.Of(1) | LayerMask.Of(5)).ContainsLayer(layer));

    [Fact]
    public void TheSnapBringsARowToTheTopOfTheViewAsFarAsTheContentGoes()
    {
        var row = "{ Box: { size: [0, 20] } }";
        var game = Playtest.Objects($$"""
            UI:
              Canvas: {}
              children:
                List:
                  use: MenuList
                  size: [100, 40]
                  children: { View: { children: { Rows: { children: { A: {{row}}, B: {{row}}, C: {{row}}, D: {{row}}, E: {{row}} } } } } }
            """);
        var view = game.Find<Scroller>();
        // Rows are 20 high and 2 apart, so C starts at 44. E starts at 88, but the content is 108
        // high and the view 40, so the offset stops at 68.
        foreach (var (name, top) in new[] { ("C", 44f), ("A", 0f), ("E", 68f) })
        {
            view.Offset = view.GetSnapToPositionToBringChildIntoView(game.Stage.Find(name)!.Require<Box>());
            game.Tick();
            Assert.Equal(top, view.Offset.Y, 0.01f);
        }
    }

    [Fact]
    public void AClipPassesAMarkedFrameOnAndSwitchesItsObjectOffAtTheEnd()
    {
        var game = Playtest.Objects("""
            Relay:
              SetActiveFalse: {}
              AnimatorEventsCallback: { event2: "Lamp:SetActive(true)" }
              Animator: { clips: { Go: { once: 0.5, events: { 0.1: Event2, end: SetThisObjectDisable } } } }
            Lamp: { active: false }
            """);
        var (relay, lamp) = (game.Stage.Find("Relay")!, game.Stage.Find("Lamp")!);
        // The first wait passes the event at 0.1 but not the end at 0.5, and the second passes the
        // end.
        game.Wait(0.2f);
        Assert.Equal((true, true), (relay.IsActive, lamp.IsActive));
        game.Wait(0.4f);
        Assert.False(relay.IsActive);
    }
}
