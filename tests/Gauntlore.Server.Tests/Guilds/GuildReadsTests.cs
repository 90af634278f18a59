namespace Gauntlore.Server.Tests.Guilds;

/// <summary>
/// What the guild screens read: the search's filters, the players to invite, the members about, the recipients of a
/// push and the letters to all, each at its edges.
/// </summary>
public sealed class GuildReadsTests : OnePlayerTest
{
    public GuildReadsTests()
        : base(GuildTests.Config) { }

    private TestPlayer Famous(int fame, string name, string language = "English")
    {
        var player = Server.NewPlayer();
        player.Edit(call =>
            (call.Profile.fameLevel, call.Profile.gold, call.Profile.name, call.Profile.language) = (
                fame,
                1000,
                name,
                language
            )
        );
        // The guild hall read first, as the game does before anything else about guilds.
        player.Get("v1/guild/get");
        return player;
    }

    private static string Found(TestPlayer founder, string name, string access, int minFame, string language)
    {
        var args = GameJson.ToNode(GuildFounding.Args(founder, name, access: access))!;
        (args["minFameLevel"], args["language"]) = ($"{minFame}", language);
        var resp = founder.Send("guild_create", args);
        Assert.True(resp["success"]!.GetValue<bool>());
        return resp["playerGuild"]!["id"]!.GetValue<string>();
    }

    private static bool Succeeds(TestPlayer player, string cmd, object args) =>
        player.Send(cmd, args)["success"]!.GetValue<bool>();

    /// <summary>
    /// Four guilds of one name's stem: open at fame 2, invite-only, closed, and a full open one in German. A search
    /// by the stem in any case, joinable or not, by language and by the range of the fame rule, its bounds included.
    /// </summary>
    [Fact]
    public void TheSearchFiltersByNameLanguageFameRuleAndWhatThePlayerMayJoin()
    {
        var ids = new Dictionary<string, string>
        {
            ["heart"] = Found(Famous(5, "L1"), "Zedheart", "Open", 2, "English"),
            ["shade"] = Found(Famous(5, "L2"), "Zedshade", "InviteOnly", 0, "English"),
            ["rest"] = Found(Famous(5, "L3"), "Zedrest", "Closed", 0, "English"),
            ["full"] = Found(Famous(5, "L4"), "Zedfull", "Open", 0, "German"),
        };
        for (var i = 0; i < 4; i++)
        {
            var joiner = Famous(5, $"J{i}");
            Assert.True(Succeeds(joiner, "guild_join", new { player = joiner.Id, guildId = ids["full"] }));
        }

        (int fame, string query, string[] found)[] cases =
        [
            (
                5,
                "&name=zED&joinableonly=False&language=&minfamelevel=0&maxfamelevel=100",
                ["heart", "shade", "rest", "full"]
            ),
            (1, "&name=Zed&joinableonly=True&language=&minfamelevel=0&maxfamelevel=100", ["shade"]),
            (2, "&name=Zed&joinableonly=True&language=&minfamelevel=0&maxfamelevel=100", ["heart", "shade"]),
            (5, "&name=Zed&joinableonly=False&language=German&minfamelevel=0&maxfamelevel=100", ["full"]),
            (5, "&name=Zed&joinableonly=False&language=&minfamelevel=2&maxfamelevel=2", ["heart"]),
            (5, "&name=Zed&joinableonly=False&language=&minfamelevel=0&maxfamelevel=1", ["shade", "rest", "full"]),
            (5, "&name=Zed&joinableonly=False&language=&minfamelevel=3&maxfamelevel=100", []),
            (5, "&name=Zedh&joinableonly=False&language=&minfamelevel=0&maxfamelevel=100", ["heart"]),
        ];
        foreach (var (fame, query, found) in cases)
        {
            Player.Edit(call => call.Profile.fameLevel = fame);
            var names = Player
                .Get("v1/guild/getguilds", query)
                .Json.AsArray()
                .Select(guild => guild!["id"]!.GetValue<string>())
                .Order();
            Assert.Equal(found.Select(key => ids[key]).Order(), names);
        }
    }

    /// <summary>
    /// Players to invite: those without a guild who take invitations, by name in any case, from the fame asked and in
    /// the language asked; never the player itself, a member of a guild or one who blocks invitations.
    /// </summary>
    [Fact]
    public void ThePlayersToInviteAreThoseFreeToJoinFromTheFameAskedAndInTheLanguage()
    {
        Player.Edit(call => (call.Profile.fameLevel, call.Profile.name) = (5, "Zzself"));
        Player.Get("v1/guild/get");
        var ash = Famous(3, "Zzash");
        var bram = Famous(5, "ZzBram", "German");
        var member = Famous(5, "Zzmember");
        Found(member, "Elms", "Open", 0, "English");
        var blocker = Famous(5, "Zzblock");
        blocker.Send("set_block_invites", new { block = true });

        (string query, TestPlayer[] found)[] cases =
        [
            ("&name=zz&famelevel=0&language=", [ash, bram]),
            ("&name=zz&famelevel=4&language=", [bram]),
            ("&name=zz&famelevel=5&language=", [bram]),
            ("&name=zz&famelevel=6&language=", []),
            ("&name=zz&famelevel=0&language=German", [bram]),
            ("&name=zzb&famelevel=0&language=", [bram]),
        ];
        foreach (var (query, found) in cases)
        {
            var ids = Player
                .Get("v1/guild/getinvitableplayers", query)
                .Json.AsArray()
                .Select(invitee => invitee!["playerId"]!.GetValue<string>())
                .Order();
            Assert.Equal(found.Select(player => player.Id).Order(), ids);
        }
        // The server's own without a guild are among them, each marked as the server's.
        var computers = Player
            .Get("v1/guild/getinvitableplayers", "&name=&famelevel=0&language=")
            .Json.AsArray()
            .Where(invitee => invitee!["computer"]!.GetValue<bool>())
            .Select(invitee => invitee!["playerId"]!.GetValue<string>())
            .Order();
        Assert.Equal(Player.Read(call => GuildMates.Guildless(call).Order().ToList()), computers);
    }

    /// <summary>
    /// The members about: the player, and each seen within the activity timeout, its last second included; the player
    /// without a guild counts one.
    /// </summary>
    [Fact]
    public void TheMembersAboutAreThoseSeenWithinTheTimeoutAndThePlayer()
    {
        var wren = Famous(5, "Wren");
        var oaks = Found(wren, "Oaks", "Open", 0, "English");
        var (ash, fen) = (Famous(5, "Ash"), Famous(5, "Fen"));
        foreach (var joiner in new[] { ash, fen })
            Assert.True(Succeeds(joiner, "guild_join", new { player = joiner.Id, guildId = oaks }));
        Assert.Equal(1, Player.PostForm("v1/player/heartbeat", new { }).Json["active_guild_members"]!.GetValue<int>());

        int About() => wren.Get("v1/guild/get").Json["active_guild_members"]!.GetValue<int>();
        ash.PostForm("v1/player/heartbeat", new { });
        Server.Clock.Advance(TimeSpan.FromSeconds(200));
        fen.Get("v1/guild/get");
        Assert.Equal(3, About());
        Server.Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(3, About());
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2, wren.PostForm("v1/player/heartbeat", new { }).Json["active_guild_members"]!.GetValue<int>());
        Server.Clock.Advance(TimeSpan.FromSeconds(200));
        Assert.Equal(1, About());
    }

    /// <summary>A push counts each member named once, never the sender or a stranger; a list out of step is refused.</summary>
    [Fact]
    public void APushCountsEachOtherMemberOnce()
    {
        var wren = Famous(5, "Wren");
        var oaks = Found(wren, "Oaks", "Open", 0, "English");
        var ash = Famous(5, "Ash");
        Assert.True(Succeeds(ash, "guild_join", new { player = ash.Id, guildId = oaks }));
        var stranger = Famous(5, "Spy");
        Reply Push(TestPlayer by, string[] ids, string[] messages) =>
            Server.Client.Post(
                "v1/player/pushnotifications",
                GameJson.Write(
                    new
                    {
                        player = by.Id,
                        sessionKey = by.SessionKey,
                        player_ids = ids,
                        messages,
                    }
                )
            );

        string[] named = [ash.Id, ash.Id, wren.Id, stranger.Id];
        Assert.Equal(1, Push(wren, named, ["a", "b", "c", "d"]).Json["num_recipients"]!.GetValue<int>());
        var most = Enumerable.Repeat(ash.Id, 200).ToArray();
        Assert.Equal(1, Push(wren, most, most).Json["num_recipients"]!.GetValue<int>());

        string[] many = [.. most, ash.Id];
        foreach (
            var (by, ids, messages) in new[] { (wren, named, ["a"]), (wren, many, many), (stranger, named, named) }
        )
            Assert.Equal(Refusal.Inconsistent, Push(by, ids, messages).Status);
    }

    /// <summary>A letter to all goes once each cool-down, its last second included; a blank one is none, and the guild keeps the last twenty.</summary>
    [Fact]
    public void ALetterToAllWaitsForTheCoolDownAndTheGuildKeepsTheLastTwenty()
    {
        var wren = Famous(5, "Wren");
        var oaks = Found(wren, "Oaks", "Open", 0, "English");
        bool Write(string message) => Succeeds(wren, "guild_message_all", new { message, guildId = oaks });

        Assert.False(Write("   "));
        Assert.True(Write("First"));
        Assert.Equal(600, wren.Get("v1/guild/get").Json["seconds_to_next_message_all"]!.GetValue<int>());
        Server.Clock.Advance(TimeSpan.FromSeconds(599));
        Assert.False(Write("Too soon"));
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Write("Second"));

        for (var i = 0; i < 20; i++)
        {
            Server.Clock.Advance(TimeSpan.FromSeconds(600));
            Assert.True(Write($"Letter {i}"));
        }
        var kept = wren.Get("v1/guild/get").Json["playerGuild"]!["messages"]!
            .AsArray()
            .Select(letter => letter!["content"]!.GetValue<string>());
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"Letter {i}"), kept);
    }

    /// <summary>
    /// The search lists the thirty best guilds by their arena score, best first, and so do the five suggested to a
    /// player without a guild; the server's own ask at least the fame that opens guilds, some of them more. With the
    /// server's twenty-five, a guild founded late and five more of no score, there are thirty-one to find.
    /// </summary>
    [Fact]
    public void GuildsAreListedBestFirstAndTheServersAskTheirOwnFame()
    {
        var zenith = Found(Famous(5, "Top"), "Zenith", "Open", 0, "English");
        for (var i = 0; i < 5; i++)
            Found(Famous(5, $"Low{i}"), $"Lowly {i}", "Closed", 0, "English");
        Player.Edit(call => Gauntlore.Server.Guilds.Guilds.Find(call, zenith)!.arenaScore = 5000);
        Player.Edit(call => call.Profile.fameLevel = 9);
        var found = Player
            .Get("v1/guild/getguilds", "&name=&joinableonly=False&language=&minfamelevel=0&maxfamelevel=100")
            .Json.AsArray();
        var scores = found.Select(guild => guild!["arenaScore"]!.GetValue<int>()).ToList();
        Assert.Equal(
            (30, zenith, 5000, 4000),
            (found.Count, found[0]!["id"]!.GetValue<string>(), scores[0], scores[1])
        );
        Assert.Equal(scores.OrderDescending(), scores);
        // The server's guilds stand each at a score of its own, so that the list has an order among them too.
        Assert.Equal(25, scores.Skip(1).Take(25).Distinct().Count());

        var suggested = Player.Get("v1/guild/get").Json["guildsToJoin"]!.AsArray();
        Assert.Equal((5, zenith), (suggested.Count, suggested[0]!["id"]!.GetValue<string>()));
        // Neither shows a guild's members, mail or requests, which only its members read.
        foreach (var guild in found.Concat(suggested))
            Assert.DoesNotContain(
                guild!.AsObject(),
                pair => pair.Key is "members" or "messages" or "joinRequests" or "boosterCardRequests"
            );

        var fames = found.Skip(1).Take(25).Select(guild => guild!["minFameLevel"]!.GetValue<int>()).ToList();
        Assert.All(fames, fame => Assert.True(fame >= 1));
        Assert.Contains(fames, fame => fame > 1);
    }
}
