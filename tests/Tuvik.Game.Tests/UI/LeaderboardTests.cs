/*
 * Tests the leaderboard from a finished run to the listed scores, against a loopback server that
 * hands out prepared replies in order. AtTheBoard writes the service address and device id to
 * memory storage, starts a room with the board in it and returns both. A run with an empty name is
 * asked for one first; with a name given, the board posts by itself and then fetches the list. The
 * tests then compare the requests the server received, the rows shown and whether the hero can be
 * controlled again.
 */
using System.Text;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;
using Tuvik.Game.Tests.Services;
using Tuvik.Game.UI.Leaderboard;

namespace Tuvik.Game.Tests.UI;

public sealed class LeaderboardTests
{
    /// <summary>
    /// AtTheBoard stores this as the installation id, so it must come back both in the posted form
    /// and in the server's list for the player's own row to be found.
    /// </summary>
    private const string Device = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Worked out anew on each read, and valid only while a hero exists. Both halves must hold: the
    /// hero accepts control and the gameplay map is active.
    /// </summary>
    private static bool HasControl =>
        Current.Hero!.canUseController && Current.Input.currentControllerMap == GameInputManager.ControllerMapType.Default;

    [Theory]
    [InlineData("keys", "Bo+b")]
    [InlineData("pad", "A")]
    [InlineData("touch", "Bo+b")]
    public void AFinishedRunIsSignedPostedAndListed(string hands, string postedName)
    {
        // The entries cover bad data: a score that is no number shows as "--:--:--", the newline
        // is dropped from the name, and the null entry and the name that is a list are skipped
        // without using up a place. The last entry gets the device id below.
        var list = """{"data":[{"name":"*Ann*\n","score":"soon"},null,{"name":["x"],"score":1},{"name":"Bo b","score":"8345","deviceID":"ID"}]}""";
        using var server = new LoopbackServer(LoopbackServer.Reply("""{"error":false}"""), LoopbackServer.Reply(list.Replace("ID\"}", $"{Device}\"}}")));
        var (game, board) = AtTheBoard(server.Address, touch: hands == "touch");

        if (hands == "pad")
        {
            // With a pad the name is picked, not typed: right brings up the first letter and South
            // confirms it, which gives "A".
            game.PlugIn();
            game.Tap(PadControl.DPadRight);
            game.Tap(PadControl.South);
        }
        else
        {
            game.Type("Bo b");
            Sign(game, board, hands == "touch");
        }

        LoopbackServer.Await(game, () => board.highScorePanel.IsActive);

        (string, string)[] sent =
        [
            ("POST /RegisterUser.php HTTP/1.1", $"userName={postedName}&userScore=8345&deviceID={Device}&version=score1.0.0"),
            ("POST /GetData.php HTTP/1.1", "version=score1.0.0"),
        ];
        Assert.Equal(sent, server.Requests);
        var rows = game.Stage.FindAll<HighScoreItem>().Select(row => $"{row.placing.Text} {row.playerName.Text} {row.time.Text}");
        // The last row is the player's own. Its place is found by device id and not by name, since
        // the pad player is called "A" while the listed entry says "Bo b". The score 8345 counts
        // hundredths: 83.45 seconds is 1 minute 23.45, shown as 01:23:45.
        Assert.Equal(["1 *Ann* --:--:--", "2 Bo b 01:23:45", $"2 {Current.Save.playerName} 01:23:45"], rows);
        Assert.True(Current.Save.highScoreSended && HasControl);
    }

    [Fact]
    public void AShorterLaterListLeavesTheEarlierRowsUntilTheBoardIsPutAway()
    {
        static string List(params string[] names) =>
            $$"""{"data":[{{string.Join(',', names.Select(name => $$"""{"name":"{{name}}","score":"100"}"""))}}]}""";
        // One post and two lists are enough, because the run is posted only once and showing the
        // board again just fetches.
        using var server = new LoopbackServer(
            LoopbackServer.Reply("""{"error":false}"""), LoopbackServer.Reply(List("A", "B", "C")), LoopbackServer.Reply(List("D")));
        var (game, board) = AtTheBoard(server.Address, name: "Bo");
        LoopbackServer.Await(game, () => board.highScorePanel.IsActive);

        board.ClosePanel();
        board.Show();
        LoopbackServer.Await(game, () => server.Requests.Count == 3 && board.highScorePanel.IsActive);
        var rows = game.Stage.FindAll<HighScoreItem>().Where(row => row != board.playerScoreItem && row.Entity.IsActive);
        // Rows are reused: "D" overwrites the first, while "B" and "C" stay from the longer list.
        Assert.Equal(["1 D", "2 B", "3 C"], rows.Select(row => $"{row.placing.Text} {row.playerName.Text}"));

        board.Entity.SetActive(false);
        // The row's own switch is read here, because the board above it is already off.
        Assert.DoesNotContain(game.Stage.FindAll<HighScoreItem>(), row => row != board.playerScoreItem && row.Entity.IsActiveSelf);
    }

    [Theory]
    [InlineData("https://example.org/scores", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a link", false)]
    public void TheBoardOpensOnlyWebPages(string link, bool opened)
    {
        var (_, board) = AtTheBoard("");
        board.OpenURL(link);
        // The Uri is built only for the link that should open; "not a link" would make the
        // constructor throw.
        Assert.Equal(opened ? new Uri(link) : null, Tuvik.Engine.Platform.Device.Current.OpenedLink);
    }

    [Theory]
    [InlineData("<html>", 200)]
    [InlineData("{\"error\":true}", 200)]
    [InlineData("0", 200)]
    [InlineData("{}", 500)]
    [InlineData("{\"error\":false,\"data\":[]}", 200)]
    public void ALyingFailingOrEmptyServerGivesNoListAndTheBoardWaitsOn(string reply, int status)
    {
        using var server = new LoopbackServer(LoopbackServer.Reply(reply, status), LoopbackServer.Reply(reply, status));
        var (game, board) = AtTheBoard(server.Address, name: "Bo");

        // The list is requested even after the post was refused, hence two requests in each case.
        // Only the reply with "error":false marks the score as sent, and its empty list still
        // leaves the waiting text up.
        LoopbackServer.Await(game, () => server.Requests.Count == 2 && !HSController.IsBusy);
        game.Tick(30);

        Assert.Equal((board.waitingText.Text, false), (board.requestText.Text, board.highScorePanel.IsActive));
        Assert.Equal(reply.Contains("false"), Current.Save.highScoreSended);
        Assert.True(HasControl);
    }

    [Fact]
    public void AStallingServerHoldsNeitherTheHeroNorTheNextVisit()
    {
        // The null reply stands for a server that takes the request and does not answer. The hero
        // must have control while the request is still busy, and loading another room must end it.
        using var server = new LoopbackServer([null]);
        var (game, board) = AtTheBoard(server.Address);
        game.Tap(Key.Escape);
        game.Tap(Key.Escape);
        game.Tick(2);
        Assert.True(HSController.IsBusy && HasControl);

        game.Tap(Actions.Right, ticks: 30);
        Assert.False(board.canvas.IsActive);
        Current.Room.LoadSceneDirectly(RoomNames.FirstRoom);
        game.Tick();
        Assert.False(HSController.IsBusy);
    }

    [Fact]
    public void WithNoAddressTheBoardSaysSoAndAsksForNoName()
    {
        var (_, board) = AtTheBoard("");

        // The name is empty here too, so having control shows that no name was asked for when
        // there is nowhere to post.
        Assert.Equal(board.unavailableText.Text, board.requestText.Text);
        Assert.True(HasControl);
    }

    [Fact]
    public void TheNameScreenStoresTheNameAndGoesToTheFirstRoom()
    {
        var game = Playtest.Scene("UserName");
        game.Tick(2);

        // Enter on the empty field must not store a name or leave the screen, otherwise the "Bo"
        // typed next would not be the name that is kept.
        game.Tap(Key.Enter);
        game.Type("Bo");
        game.Tap(Key.Enter);

        Assert.Equal((RoomNames.FirstRoom, "Bo"), (game.Stage.SceneName, PlayerSettingsData.GetString(God.PlayerNameKey)));
    }

    private static void Sign(Playtest game, HighScoreManager board, bool byTouch)
    {
        if (byTouch)
        {
            game.Click(board.setNamePanel.Find("Done")!.Require<Box>());
        }
        else
        {
            game.Tap(Key.Enter);
        }
    }

    private static (Playtest Game, HighScoreManager Board) AtTheBoard(string address, string name = "", bool touch = false)
    {
        // Storage and room content must be filled before the scene starts, since the game reads
        // them from there. The callback sets the run to 83.45 seconds and finished, which is the
        // state in which the board has something to post.
        var storage = new MemoryStorage();
        storage.Write(ServiceSettings.FileName, Encoding.UTF8.GetBytes($$"""{"kavrinUrl":"{{address}}"}"""));
        storage.Write("installation.id", Encoding.UTF8.GetBytes(Device));
        Playtest.Content.Add("rooms/TestRoom.yaml", """
            region: OPOUSO
            grid: |
              #          #
              #  @       #
              ############
              ############
              ############
            objects: [{ use: Leaderboard, at: [0.5, 0], postData: true }]
            """);
        var game = Playtest.Scene(
            "TestRoom",
            () => (Current.Save.timeAttack, Current.Save.timeAttackFinished, Current.Save.playerName) = (83.45f, true, name),
            touch,
            options => options with { Device = new Device(storage) });
        game.Tick(5);
        return (game, game.Find<HighScoreManager>());
    }
}
