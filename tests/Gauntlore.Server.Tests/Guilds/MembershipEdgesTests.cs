namespace Gauntlore.Server.Tests.Guilds;

/// <summary>
/// Founding and membership at their edges: the fame that founds, the values a founding or an edit keeps within their
/// bounds, a removal heard of until another guild takes the player, and what a member takes along on leaving.
/// </summary>
public sealed class MembershipEdgesTests : OnePlayerTest
{
    public MembershipEdgesTests()
        : base(GuildTests.Config) { }

    private TestPlayer Famous(int fame, string name)
    {
        var player = Server.NewPlayer();
        player.Edit(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (fame, 1000, name));
        return player;
    }

    private static bool Succeeds(TestPlayer player, string cmd, object args) =>
        player.Send(cmd, args)["success"]!.GetValue<bool>();

    private static JsonNode Guild(TestPlayer player) => player.Get("v1/guild/get").Json;

    /// <summary>
    /// The fame the guilds ask founds, one less is refused; the name is kept without the spaces around it, the fame rule
    /// at most 1000, at founding and on an edit.
    /// </summary>
    [Fact]
    public void AFoundingKeepsItsValuesWithinTheirBounds()
    {
        var novice = Famous(0, "Novice");
        novice.IsRefused("guild_create", GuildFounding.Args(novice, "Elms"));
        Assert.Null(Guild(novice)["playerGuild"]);

        (string name, int crest, int minFame, string kept, int keptCrest, int keptFame)[] cases =
        [
            ("  Elms  ", 2, 3, "Elms", 2, 3),
            ("Birches", 0, 2000, "Birches", 0, 1000),
        ];
        foreach (var (name, crest, minFame, kept, keptCrest, keptFame) in cases)
        {
            var founder = Famous(1, $"F{kept}");
            var args = GameJson.ToNode(GuildFounding.Args(founder, name))!;
            (args["crestBG"], args["crestIcon"], args["crestBGColor"]) = ($"{crest}", $"{crest}", $"{crest}");
            args["minFameLevel"] = $"{minFame}";
            var guild = founder.Send("guild_create", args)["playerGuild"]!;
            Assert.Equal(
                (kept, keptCrest, keptCrest, keptCrest, keptFame),
                (
                    guild["name"]!.GetValue<string>(),
                    guild["crestBG"]!.GetValue<int>(),
                    guild["crestIcon"]!.GetValue<int>(),
                    guild["crestBGColor"]!.GetValue<int>(),
                    guild["minFameLevel"]!.GetValue<int>()
                )
            );
        }

        var leader = Famous(5, "Lead");
        var oaks = leader.FoundGuild("Oaks");
        var edit = new
        {
            guildId = oaks,
            crest_bg = 1,
            crest_bg_color = 1,
            crest_icon = 1,
            min_fame_level = 5000,
            access_type = "Open",
            motto = "Onwards",
            language = "English",
        };
        Assert.True(Succeeds(leader, "guild_edit", edit));
        Assert.Equal(1000, Guild(leader)["playerGuild"]!["minFameLevel"]!.GetValue<int>());
    }

    /// <summary>A removed player hears of it until another guild takes it, by joining or by an accepted request.</summary>
    [Theory]
    [InlineData("Open")]
    [InlineData("InviteOnly")]
    public void ARemovalIsForgottenOnceAnotherGuildTakesThePlayer(string access)
    {
        var (leader, other) = (Famous(5, "Lead"), Famous(5, "Other"));
        var oaks = leader.FoundGuild("Oaks");
        var elms = other.FoundGuild("Elms", access: access);
        var ash = Famous(5, "Ash");
        Assert.True(Succeeds(ash, "guild_join", new { player = ash.Id, guildId = oaks }));
        Assert.True(Succeeds(leader, "guild_kick", new { guildId = oaks, kicked_id = ash.Id }));
        Assert.Equal("Oaks", Guild(ash)["kicked"]!.GetValue<string>());

        if (access == "Open")
            Assert.True(Succeeds(ash, "guild_join", new { player = ash.Id, guildId = elms }));
        else
        {
            Assert.True(Succeeds(ash, "guild_request_join", new { guildId = elms }));
            Assert.True(
                Succeeds(other, "guild_accept_join_request", new { guildId = elms, requesting_player_id = ash.Id })
            );
        }
        Assert.True(Succeeds(ash, "guild_leave", new { player = ash.Id, guildId = elms }));
        Assert.Null(Guild(ash)["kicked"]);
    }

    /// <summary>A member who leaves takes its request for cards along.</summary>
    [Fact]
    public void ALeaverTakesItsRequestForCardsAlong()
    {
        var leader = Famous(5, "Lead");
        var oaks = leader.FoundGuild("Oaks", access: "InviteOnly");
        var ash = Famous(5, "Ash");
        Assert.True(Succeeds(ash, "guild_request_join", new { guildId = oaks }));
        Assert.True(
            Succeeds(leader, "guild_accept_join_request", new { guildId = oaks, requesting_player_id = ash.Id })
        );
        ash.Send("guild_request_booster_card", new { guildId = oaks, element = "Fire" });
        Assert.True(Succeeds(ash, "guild_leave", new { player = ash.Id, guildId = oaks }));
        Assert.Empty(Guild(leader)["booster_requests"]!.AsArray());
    }

    /// <summary>
    /// A player invited by one guild and asking two invite-only ones is taken by one of those, which had invited it as
    /// well: the invitations and the other request go on both sides, and are not there once the player leaves again.
    /// The last one out closes the guild.
    /// </summary>
    [Fact]
    public void AJoinerLeavesItsOtherAsksBehindAndTheLastOneOutClosesTheGuild()
    {
        var (inviting, asked, taking) = (Famous(5, "L1"), Famous(5, "L2"), Famous(5, "L3"));
        var oaks = inviting.FoundGuild("Oaks");
        var elms = asked.FoundGuild("Elms", access: "InviteOnly");
        var pines = taking.FoundGuild("Pines", access: "InviteOnly");
        var ash = Famous(5, "Ash");
        Assert.True(
            Succeeds(
                inviting,
                "guild_invite",
                new
                {
                    player = inviting.Id,
                    invitedPlayer = ash.Id,
                    guildId = oaks,
                }
            )
        );
        Assert.True(Succeeds(ash, "guild_request_join", new { guildId = elms }));
        Assert.True(Succeeds(ash, "guild_request_join", new { guildId = pines }));
        Assert.True(
            Succeeds(
                taking,
                "guild_invite",
                new
                {
                    player = taking.Id,
                    invitedPlayer = ash.Id,
                    guildId = pines,
                }
            )
        );
        Assert.True(
            Succeeds(taking, "guild_accept_join_request", new { guildId = pines, requesting_player_id = ash.Id })
        );

        Assert.Empty(Guild(asked)["playerGuild"]!["joinRequests"]!.AsArray());
        Assert.Empty(Guild(taking)["playerGuild"]!["joinRequests"]!.AsArray());
        Assert.Empty(ash.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, oaks)!.invited.ToList()));
        Assert.Empty(ash.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, pines)!.invited.ToList()));
        Assert.True(Succeeds(ash, "guild_leave", new { player = ash.Id, guildId = pines }));
        var alone = Guild(ash);
        Assert.Equal((0, 0), (alone["guildInvitations"]!.AsArray().Count, alone["joinRequests"]!.AsArray().Count));

        Assert.True(Succeeds(taking, "guild_leave", new { player = taking.Id, guildId = pines }));
        Assert.Null(ash.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, pines)));
        Assert.DoesNotContain(pines, ash.Read(call => call.Store.State<GuildDirectory>(Store.World).guilds.ToList()));
        var found = ash.Get(
                "v1/guild/getguilds",
                "&name=Pines&joinableonly=False&language=&minfamelevel=0&maxfamelevel=100"
            )
            .Json.AsArray();
        Assert.Empty(found);
    }
}
