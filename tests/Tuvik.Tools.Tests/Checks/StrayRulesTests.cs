/*
 * Checks which enemies are reported for leaving the grid or for standing where the hero cannot get
 * at them. Each row writes an enemy into the room text, either in the open hall or in the rock,
 * and `StrayRules` judges the room from its file.
 */
using Tuvik.Game;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Tools.Checks;

namespace Tuvik.Tools.Tests.Checks;

public class StrayRulesTests
{
    /// <summary>The enemy stands under a gap in the roof, on the row of the exit's top, or in a pocket of rock.</summary>
    private const string Room = """
        region: TDM
        map: [0, 0]
        exits: { LeftBottom: dev_Zones }
        legend: { e: ENEMY }
        grid: |
          ####  ##########
          ##        ######
          ##        ##P###
          ##        ######
          <   E          #
          < @            #
          ################
          ################
          ################
        """;

    /// <summary>
    /// The floater going left heads for the exit and is accepted, while the one going up passes
    /// through the gap above its column and is outside. The Walker is fine in the hall, so in the
    /// last row only its place in the rock is at fault.
    /// </summary>
    [Theory]
    [InlineData("Walker", false, null)]
    [InlineData("{ use: Floater, oneAxixMove: true, dirX: -1, dirY: 0 }", false, null)]
    [InlineData("{ use: Floater, oneAxixMove: true, dirX: 0, dirY: 1 }", false, "the Floater is outside the grid")]
    [InlineData("Walker", true, "the Walker is out of the hero's reach")]
    public void Enemies_that_leave_the_grid_or_the_heros_reach_are_reported(string enemy, bool inRock, string? problem)
    {
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        // `ENEMY` has to be replaced first, because the replacement of the single letter `E` would
        // otherwise break up that word. The letter not in use becomes air or rock, so the room
        // holds one enemy.
        var room = Room.Replace("ENEMY", enemy).Replace('E', inRock ? ' ' : 'e').Replace('P', inRock ? 'e' : '#');
        content.Add("rooms/TestStray.yaml", room);
        _ = new Stage(TuvikGame.DefaultOptions(content));
        var check = new ContentCheck(content);

        new StrayRules(check).Check(RoomFile.Find("TestStray", content)!);

        Assert.Equal(problem is null ? 0 : 1, check.Problems.Count);
        Assert.All(check.Problems, found => Assert.Contains(problem!, found));
    }
}
