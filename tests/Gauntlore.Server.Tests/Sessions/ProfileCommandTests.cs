using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Sessions;

public sealed class ProfileCommandTests
{
    [Fact]
    public void A_name_is_kept_as_typed_unless_blank_or_too_long()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();

        player.Send("name_update", new { name = "Wren " });
        foreach (var name in new[] { "", "   ", new string('x', 17) })
            player.IsRefused("name_update", new { name });

        Assert.Equal("Wren ", player.Record.Text("name"));
    }

    [Fact]
    public void An_opponent_reported_twice_is_on_file_once()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();

        player.Send("report_cheat", new { name = "Mordant", playerId = "p7" });
        player.Send("report_cheat", new { name = "Mordant", playerId = "p7" });

        var (accused, report) = Assert.Single(player.Read(call => call.Rows<CheatReport>().All()));
        Assert.Equal(("p7", "Mordant"), (accused, report.Name));
    }

    [Theory]
    [InlineData("admin_reset_gacha")]
    [InlineData("admin_populate_pit")]
    public void Admin_commands_need_a_development_server(string command)
    {
        using var ordinary = new TestServer();
        using var development = new TestServer(development: true);

        ordinary.NewPlayer().IsRefused(command);
        development.NewPlayer().Send(command);
    }
}
