/*
 * Checks computer players: how they are made from a seed, take turns as the clock moves, and are
 * kept apart from real accounts. SimulatedPlayers.Create makes a group under a key such as "toy",
 * and CatchUp later gives each of its members the turns that have come due, calling back into
 * Equip or Win. Results are compared between two servers to show that chance comes from the seed
 * and not from ids or timing.
 */
namespace Gauntlore.Server.Tests.Sessions;

/// <summary>A toy mode's computer players, made and moved as the Pit and the guilds will make and move theirs.</summary>
public sealed class SimulatedPlayerTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly TestServer server = new();
    private readonly TestPlayer player;

    public SimulatedPlayerTests() => player = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ComputerPlayersAreNamedFromTheSeedAndShownAsAnyOtherPlayer()
    {
        var made = player.Read(call => SimulatedPlayers.Create(call, "toy", 3, Equip));
        // A group under another key, which must not turn up when "toy" is listed below.
        player.Read(call => SimulatedPlayers.Create(call, "other", 1));
        var more = player.Read(call => SimulatedPlayers.Create(call, "toy", 2));

        var record = player.Get("v1/player/getplayerinfo", $"&id_requested_player={made[1]}").Json;
        var summaries = made.ConvertAll(id => player.Read(call => PlayerSummary.Of(call, id)));
        // Made in one second, they take their turns in the order they were made, not in that of their fresh ids.
        Assert.Equal([.. made, .. more], player.Read(call => SimulatedPlayers.Of(call, "toy")));
        // The level of 4 was set by Equip, so the callback ran on the new player's own profile.
        Assert.Equal((summaries[1].name, 4), (record.Text("name"), record.Int("fameLevel")));
        Assert.All(summaries, summary => Assert.Matches("^[A-Z][a-z]+$", summary.name));

        // The same seed makes the same players, whatever ids they are given.
        using var again = new TestServer();
        var twins = again.NewPlayer().Read(call => SimulatedPlayers.Create(call, "toy", 3, Equip));
        // Ids differ between the servers, so only names and levels are compared, in order of
        // making.
        Assert.Equal(
            summaries.Select(summary => (summary.name, summary.fameLevel)),
            twins.Select(id => again.Server.Transact(id, call => (call.Profile.name, call.Profile.fameLevel)))
        );
    }

    [Fact]
    public void TurnsComeWithTheServersClockAndDoNotHangOnHowOftenItIsAsked()
    {
        using var other = new TestServer();
        // Gives the second server one ordinary player too, as the constructor did for the first.
        other.NewPlayer();
        var (often, seldom) = (Make(server), Make(other));

        // Six half days make three turns, with every other call finding none due. The other server
        // wakes once after 3.5 days and also owes three, as the half day does not count.
        for (var day = 0; day < 6; day++)
        {
            server.Clock.Advance(Day / 2);
            server.Server.Transact("", call => SimulatedPlayers.CatchUp(call, "toy", Day, Win));
        }
        other.Clock.Advance(Day * 3.5);
        other.Server.Transact("", call => SimulatedPlayers.CatchUp(call, "toy", Day, Win));

        var fame = often.ConvertAll(id => server.Server.Transact(id, call => call.Profile.fame));
        Assert.Equal(fame, seldom.ConvertAll(id => other.Server.Transact(id, call => call.Profile.fame)));
        // Win gives 1 to 100 a turn, so three turns give between 3 and 300.
        Assert.All(fame, earned => Assert.InRange(earned, 3, 300));
        // The real player on the same server was given no turn.
        Assert.Equal(0, player.Read(call => call.Profile.fame));
    }

    [Fact]
    public void AServerThatSleptLongLetsMostOfTheTurnsGo()
    {
        var made = Make(server);
        server.Clock.Advance(Day * (SimulatedPlayers.MostTurnsAtOnce + 20));
        // Each turn adds exactly 1 fame, so fame counts the turns. Twenty more are due than may be
        // played at once, and those are dropped.
        server.Server.Transact(
            "",
            call => SimulatedPlayers.CatchUp(call, "toy", Day, (turn, _) => turn.Profile.fame++)
        );

        Assert.Equal(SimulatedPlayers.MostTurnsAtOnce, server.Server.Transact(made[0], call => call.Profile.fame));
    }

    [Fact]
    public void NobodyCanPlayAsAComputerPlayer()
    {
        var made = Make(server)[0];
        var reply = server.Client.Get($"v1/player/get?player={made}&sessionKey=");
        Assert.NotEqual(200, reply.Status);
        // A computer player has a profile but no account, so there is nothing to log in to.
        Assert.False(player.Read(call => Accounts.Exists(call, made)));
    }

    private static List<string> Make(TestServer on) =>
        on.Server.Transact("", call => SimulatedPlayers.Create(call, "toy", 3));

    private static void Equip(Call call, Random chance) => call.Profile.fameLevel = 4;

    private static void Win(Call call, Random chance) => call.Profile.fame += 1 + chance.Next(100);
}
