using Gauntlore.Server.Guilds;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Guilds;

/// <summary>
/// The server's own players on their turns, on the test server's fixed dice: what they do whatever the turn rolls,
/// and the rules that hold over days of turns left to chance.
/// </summary>
public sealed class MateTurnsTests : OnePlayerTest
{
    public MateTurnsTests()
        : base(GuildTests.Config) { }

    /// <summary>The guilds' rules with an allowance of two donations an hour.</summary>
    private static readonly string TwoAnHour = GuildTests.Config.Replace(
        "\"maxBoosterDonationsPerInterval\": 3",
        "\"maxBoosterDonationsPerInterval\": 2"
    );

    private TestPlayer Famous(TestPlayer? player = null, string name = "Wren")
    {
        player ??= Server.NewPlayer();
        player.Edit(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (3, 1000, name));
        return player;
    }

    private static bool Succeeds(TestPlayer player, string cmd, object args) =>
        player.Send(cmd, args)["success"]!.GetValue<bool>();

    private List<GuildRecord> ServersGuilds(TestPlayer player) =>
        player.Read(call =>
        {
            GuildMates.Populate(call);
            return call
                .Store.State<GuildDirectory>(Store.World)
                .guilds.Select(id => call.Store.Find<GuildRecord>(id)!)
                .Where(guild => guild.members.TrueForAll(seat => SimulatedPlayers.IsSimulated(call, seat.playerId)))
                .ToList();
        });

    /// <summary>Moves the clock turn by turn, reading the guild after each as a player looking on would.</summary>
    private void Turns(TestPlayer player, int turns)
    {
        for (var turn = 0; turn < turns; turn++)
        {
            Server.Clock.Advance(GuildMates.Turn);
            Assert.Equal(200, player.Get("v1/guild/get").Status);
        }
    }

    /// <summary>
    /// A player of the server's without a guild takes the first invitation it holds on its very next turn, whatever
    /// its turn rolls, and says so in the guild's chat; as a plain member it answers no request and lets no one go.
    /// </summary>
    [Fact]
    public void AnInvitedMateJoinsOnItsNextTurn()
    {
        var wren = Famous(Player);
        var thorns = wren.FoundGuild("Thorns", access: "InviteOnly");
        var mate = wren.Read(call =>
        {
            GuildMates.Populate(call);
            return GuildMates.Guildless(call).First();
        });
        Assert.True(
            Succeeds(
                wren,
                "guild_invite",
                new
                {
                    player = wren.Id,
                    invitedPlayer = mate,
                    guildId = thorns,
                }
            )
        );

        Turns(wren, 1);
        var members = wren.Get("v1/guild/get").Json["members"]!.AsArray();
        var seated = members.Single(member => member!["playerId"]!.GetValue<string>() == mate)!;
        Assert.Equal((int)EGuildPosition.Member, seated["position"]!.GetValue<int>());
        var chat = wren.Get("v1/guild/getmessagesguild").Json.As<List<ChatMessage>>();
        Assert.Contains(
            chat,
            line => line.playerId == mate && line.data == "pull" && line.message.Contains("JOINED_GUILD")
        );

        // Nor does it answer a request to join, which is for officers.
        var dale = Famous(name: "Dale");
        Assert.True(Succeeds(dale, "guild_request_join", new { guildId = thorns }));

        // A plain member lets go of nobody: neither the leader above it nor members of its rank, however long away.
        // The guild is full, so that the mate stays.
        var others = new[] { "Ash", "Bryn", "Cole" }.Select(name => Famous(name: name)).ToList();
        foreach (var other in others)
        {
            Assert.True(
                Succeeds(
                    wren,
                    "guild_invite",
                    new
                    {
                        player = wren.Id,
                        invitedPlayer = other.Id,
                        guildId = thorns,
                    }
                )
            );
            Assert.True(Succeeds(other, "guild_join", new { player = other.Id, guildId = thorns }));
        }
        Server.Clock.Advance(GuildMates.AwayTooLong + GuildMates.Turn * 2);
        var read = wren.Get("v1/guild/get").Json;
        var guild = read["playerGuild"]!;
        Assert.Equal(5, guild["members"]!.AsArray().Count);
        // The server's player is always about, the others have been away.
        Assert.Equal(2, read["active_guild_members"]!.GetValue<int>());
        Assert.Equal(dale.Id, guild["joinRequests"]!.AsArray().Single()!["playerId"]!.GetValue<string>());
        Assert.All(others, other => Assert.Null(other.Get("v1/guild/get").Json["kicked"]));
    }

    /// <summary>
    /// Over two days of turns the server's officers never leave, plain members do, no guild grows past its size, a
    /// closed guild takes no one, the mates take the cards given to them, and nobody asks more guilds at once than a
    /// player may.
    /// </summary>
    [Fact]
    public void OverDaysOfTurnsOnlyPlainMembersLeaveAndNoGuildOverfills()
    {
        var wren = Famous(Player);
        var before = ServersGuilds(wren);
        var officers = before
            .SelectMany(guild =>
                guild
                    .members.Where(seat => seat.position != EGuildPosition.Member)
                    .Select(seat => (guild.id, seat.playerId, seat.position))
            )
            .ToList();
        var closed = before
            .Where(guild => guild.accessType == EGuildAccess.Closed)
            .ToDictionary(guild => guild.id, guild => guild.members.Count);
        var full = before.Where(guild => guild.members.Count == 5).Select(guild => guild.id).ToList();
        Assert.NotEmpty(full);
        // Players the officers may not invite: one who turns invitations away, one below every guild's fame rule.
        var blocking = Famous(name: "Blocker");
        Assert.True(Succeeds(blocking, "set_block_invites", new { block = true }));
        var novice = Server.NewPlayer();
        // And one at just the lowest fame rule of theirs, whom they may.
        var newcomer = Server.NewPlayer();
        newcomer.Edit(call => call.Profile.fameLevel = 1);
        foreach (var player in new[] { blocking, novice, newcomer })
            player.Get("v1/guild/get");
        var guildless = wren.Read(call => GuildMates.Guildless(call).ToHashSet());

        for (var hour = 0; hour < 48; hour++)
        {
            Server.Clock.Advance(GuildMates.Turn * 6);
            Assert.Equal(200, wren.Get("v1/guild/get").Status);
        }

        var after = wren.Read(call =>
            before
                .Select(guild => call.Store.Find<GuildRecord>(guild.id))
                .OfType<GuildRecord>()
                .ToDictionary(guild => guild.id)
        );
        Assert.All(
            officers,
            officer => Assert.Equal(officer.position, after[officer.id].Seat(officer.playerId)?.position)
        );
        Assert.All(after.Values, guild => Assert.InRange(guild.members.Count, 2, 5));
        Assert.Contains(after.Values, guild => guild.leavers.Count > 0);
        // They ask each other for cards, give, and take what they were given.
        Assert.Contains(
            after.Values.SelectMany(guild => guild.boosterCardRequests),
            asked => asked.donations.Exists(given => given.collected)
        );
        Assert.All(closed, shut => Assert.Equal(shut.Value, after[shut.Key].members.Count));
        // A full guild's members stay: nobody leaves a guild that others could not get into.
        Assert.All(full, id => Assert.Equal(5, after[id].members.Count));
        Assert.NotEmpty(wren.Get("v1/guild/get").Json["guildInvitations"]!.AsArray());
        Assert.Empty(blocking.Get("v1/guild/get").Json["guildInvitations"]!.AsArray());
        Assert.Empty(novice.Get("v1/guild/get").Json["guildInvitations"]!.AsArray());
        Assert.NotEmpty(newcomer.Get("v1/guild/get").Json["guildInvitations"]!.AsArray());
        // Those who had no guild have joined open ones, and been taken by invite-only ones that they asked.
        foreach (var access in new[] { EGuildAccess.Open, EGuildAccess.InviteOnly })
            Assert.Contains(
                after.Values,
                guild => guild.accessType == access && guild.members.Exists(seat => guildless.Contains(seat.playerId))
            );
        // They stock up again on cards to give, whatever they have given.
        var spares = wren.Read(call =>
            SimulatedPlayers
                .Of(call, GuildMates.Kind)
                .Select(id => call.For(id).Profile.feederCardsMap.GetValueOrDefault("fire-common"))
                .ToList()
        );
        Assert.All(spares, spare => Assert.True(spare >= 3, $"{spare} left"));
        var asking = wren.Read(call =>
            SimulatedPlayers
                .Of(call, GuildMates.Kind)
                .Select(id => call.Store.Find<GuildStanding>(id)?.joinRequests.Count ?? 0)
                .ToList()
        );
        Assert.All(asking, open => Assert.InRange(open, 0, 3));
    }

    /// <summary>
    /// A mate gives one card a turn, the commonest of the element, to the oldest request of another member that is
    /// not yet answered in full and that it has not given to, and no more than its allowance an interval.
    /// </summary>
    [Fact]
    public void AMateGivesOneCardATurnToTheOldestRequestWithinItsAllowance()
    {
        using var server = new TestServer(GameJson.Parse(TwoAnHour));
        var wren = server.NewPlayer();
        var humans = Enumerable.Range(0, 3).Select(_ => server.NewPlayer()).ToList();
        foreach (var player in humans.Prepend(wren))
            player.Edit(call =>
            {
                (call.Profile.fameLevel, call.Profile.gold) = (3, 1000);
                call.Profile.feederCardsMap["fire-common"] = 2;
            });
        var thorns = wren.FoundGuild("Thorns", access: "InviteOnly");
        var mate = wren.Read(call =>
        {
            GuildMates.Populate(call);
            return GuildMates.Guildless(call).First();
        });
        foreach (var invited in humans.Select(human => human.Id).Append(mate))
            Assert.True(
                Succeeds(
                    wren,
                    "guild_invite",
                    new
                    {
                        player = wren.Id,
                        invitedPlayer = invited,
                        guildId = thorns,
                    }
                )
            );
        foreach (var human in humans)
            Assert.True(Succeeds(human, "guild_join", new { player = human.Id, guildId = thorns }));
        server.Clock.Advance(GuildMates.Turn);
        Assert.Equal(5, wren.Get("v1/guild/get").Json["members"]!.AsArray().Count);

        var elements = new[] { "Fire", "Fire", "Water", "Fire" };
        var requests = humans
            .Prepend(wren)
            .Select(
                (player, i) =>
                    player.Send("guild_request_booster_card", new { guildId = thorns, element = elements[i] })[
                        "id"
                    ]!.GetValue<string>()
            )
            .ToList();
        // The second request is answered in full by two players before the mate's turn.
        foreach (var giver in new[] { wren, humans[1] })
            Assert.True(
                Succeeds(
                    giver,
                    "guild_donate_booster_card",
                    new
                    {
                        guildId = thorns,
                        request_id = requests[1],
                        booster_id = "fire-common",
                    }
                )
            );

        List<string> Given()
        {
            var open = wren.Get("v1/guild/get").Json["booster_requests"]!.AsArray();
            return requests.ConvertAll(id =>
                string.Join(
                    " ",
                    open.First(request => request!["id"]!.GetValue<string>() == id)!["donations"]!
                        .AsArray()
                        .Where(given => given!["playerId"]!.GetValue<string>() == mate)
                        .Select(given => given!["boosterId"]!.GetValue<string>())
                )
            );
        }
        List<string>[] turns =
        [
            ["fire-common", "", "", ""],
            ["fire-common", "", "water-common", ""],
            // Two an hour at most: the last waits for the next hour.
            ["fire-common", "", "water-common", ""],
            ["fire-common", "", "water-common", ""],
            ["fire-common", "", "water-common", "fire-common"],
            // Nothing more: each open request has had its card from the mate.
            ["fire-common", "", "water-common", "fire-common"],
        ];
        foreach (var expected in turns)
        {
            server.Clock.Advance(GuildMates.Turn);
            Assert.Equal(expected, Given());
        }
    }

    /// <summary>A player who left a guild of its own is taken by one of the server's invite-only guilds that it asks.</summary>
    [Fact]
    public void APlayerWhoLeftAGuildIsTakenByTheOfficersItAsks()
    {
        var wren = Famous(Player);
        var own = wren.FoundGuild("Thorns");
        Assert.True(Succeeds(wren, "guild_leave", new { player = wren.Id, guildId = own }));
        var asked = ServersGuilds(wren)
            .First(guild => guild.accessType == EGuildAccess.InviteOnly && guild.members.Count < 5)
            .id;
        Assert.True(Succeeds(wren, "guild_request_join", new { guildId = asked }));

        Turns(wren, 1);
        Assert.Equal(asked, wren.Get("v1/guild/get").Json["playerGuild"]?["id"]?.GetValue<string>());
    }

    /// <summary>
    /// The server's players ask no more guilds at once than the settings let any player, however few: the guilds stay
    /// readable on every turn.
    /// </summary>
    [Fact]
    public void TheServersPlayersAskNoMoreGuildsThanThePlayersMay()
    {
        using var server = new TestServer(
            GameJson.Parse(GuildTests.Config.Replace("\"maxJoinRequests\": 3", "\"maxJoinRequests\": 1"))
        );
        var wren = server.NewPlayer();
        for (var hour = 0; hour < 24; hour++)
        {
            server.Clock.Advance(GuildMates.Turn * 6);
            Assert.Equal(200, wren.Get("v1/guild/get").Status);
        }
        var asking = wren.Read(call =>
            SimulatedPlayers
                .Of(call, GuildMates.Kind)
                .Select(id => call.Store.Find<GuildStanding>(id)?.joinRequests.Count ?? 0)
                .ToList()
        );
        Assert.All(asking, open => Assert.InRange(open, 0, 1));
    }
}
