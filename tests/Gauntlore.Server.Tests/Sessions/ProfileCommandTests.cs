/*
 * Checks single profile commands by sending them as a player and reading back what the server
 * stored. Each test starts its own server, because the quest test needs its own game configuration
 * and the admin test compares two kinds of server. Refused commands are followed by a read
 * wherever they might have left a trace.
 */
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Sessions;

public sealed class ProfileCommandTests
{
    [Fact]
    public void ANameIsKeptAsTypedUnlessBlankOrTooLong()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();

        // Sixteen characters is the longest name accepted; seventeen is refused below.
        player.Send("name_update", new { name = new string('x', 16) });
        player.Send("name_update", new { name = "Wren " });
        foreach (var name in new[] { "", "   ", new string('x', 17) })
            player.IsRefused("name_update", new { name });

        // The trailing space is still there, so the name is not trimmed, and none of the three
        // refused names replaced it.
        Assert.Equal("Wren ", player.Record.Text("name"));
    }

    [Fact]
    public void ANameChosenCountsForTheQuestThatAsksForOne()
    {
        using var server = new TestServer(
            GameJson.Parse(
                """
                {
                  "globals": { "configType": "GlobalsConfig" },
                  "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
                  "named": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["named-o"] },
                  "named-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveSetPlayerName", "carrier": "named", "quantity": 1 }
                }
                """
            )
        );
        var player = server.NewPlayer();
        // The quest must be active before the names are sent: then the count of 0 is due to the
        // refusal and not to a sleeping quest.
        player.Send("activate_quest", new { quest = "named" });
        player.IsRefused("name_update", new { name = "" });
        Assert.Equal(0, Tests.Quests.Play.Counted(player, "named"));

        player.Send("name_update", new { name = "Wren" });
        Assert.Equal(1, Tests.Quests.Play.Counted(player, "named"));
    }

    [Fact]
    public void AnOpponentReportedTwiceIsOnFileOnce()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();

        player.Send("report_cheat", new { name = "Mordant", playerId = "p7" });
        player.Send("report_cheat", new { name = "Mordant", playerId = "p7" });

        // The rows are keyed by the accused player's id, so the second report falls on the first
        // one's row instead of adding another.
        var (accused, report) = Assert.Single(player.Read(call => call.Rows<CheatReport>().All()));
        Assert.Equal(("p7", "Mordant"), (accused, report.Name));
    }

    [Theory]
    [InlineData("admin_reset_gacha")]
    [InlineData("admin_populate_pit")]
    public void AdminCommandsNeedADevelopmentServer(string command)
    {
        using var ordinary = new TestServer();
        using var development = new TestServer(development: true);

        ordinary.NewPlayer().IsRefused(command);
        // No assertion follows: the test relies on Send itself to fail if the command is refused.
        development.NewPlayer().Send(command);
    }
}
