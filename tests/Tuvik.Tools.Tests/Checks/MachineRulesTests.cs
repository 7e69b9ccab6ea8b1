/*
 * Checks the warning about a portal that lies directly under the one it leads to. The room is
 * inspected and surveyed as text with one cell exchanged, and `MachineRules` then adds its
 * findings to the check that made the inspection.
 */
using Tuvik.Game;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Tools.Checks;

namespace Tuvik.Tools.Tests.Checks;

public class MachineRulesTests
{
    /// <summary>
    /// The two portals target each other and stand in the same column, with `~` between them in
    /// that column too. A space there leaves the shaft open, while `#` puts a ledge in the way and
    /// ends the report.
    /// </summary>
    private const string Room = """
        region: TDM
        map: [0, 0]
        exits: { LeftBottom: dev_Zones }
        legend:
          P: { use: GreenPortal, name: Foot, target: Head }
          p: { use: GreenPortal, name: Head, target: Foot }
        grid: |
          ############
          ###  p    ##
          ###       ##
          ###  ~    ##
          <         ##
          < @  P    ##
          ############
          ############
          ############
        """;

    [Theory]
    [InlineData(' ', true)]
    [InlineData('#', false)]
    public void A_portal_straight_under_its_twin_with_nothing_between_is_reported(char ledge, bool reported)
    {
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        content.Add("rooms/TestPortals.yaml", Room.Replace('~', ledge));
        using var stage = new Stage(TuvikGame.DefaultOptions(content));
        var check = new ContentCheck(content);
        var copy = check.Inspect(stage.Options.Scenes.Load("TestPortals"))!;

        MachineRules.CheckPortals(new SurveyedRoom(RoomFile.Find("TestPortals", content)!, copy, content), check);

        Assert.Equal(reported ? 1 : 0, check.Problems.Count);
        // The message names only the lower portal, so the pair gives one problem and not one for
        // each end.
        Assert.All(check.Problems, found => Assert.Contains("the Foot at 2.5,0 lies under its twin", found));
    }
}
