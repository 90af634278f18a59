/*
 * Checks guild rules at the exact values where they turn: fame on either side of a minimum, the
 * last free seat, the rarest gift allowed, the successor of a leaving leader, and the limits on
 * invitations, requests, ranks and languages. The tests make players with Famous, found guilds
 * with Found, and then drive the server by commands and read the guild back to see what was kept.
 * A rule that says no shows in one of two ways: an answer whose success flag is false, read by
 * Succeeds, or a refusal, checked with IsRefused. The limits themselves come from the settings
 * shared with GuildTests.
 */
namespace Gauntlore.Server.Tests.Guilds;

/// <summary>The guild's limits at their own values: the fame rule, a full guild, the rarest gift, the lead that passes.</summary>
public sealed class GuildLimitsTests : OnePlayerTest
{
    /// <summary>
    /// The numbers expected below rest on these shared settings: five seats, three open join
    /// requests, gifts up to rarity 2 and a founding cost of 300.
    /// </summary>
    public GuildLimitsTests()
        : base(GuildTests.Config) { }

    /// <summary>
    /// Writes fame, gold and name straight into the profile, so no play is needed to reach a level.
    /// The 1000 gold covers the founding cost of 300.
    /// </summary>
    private TestPlayer Famous(int fame, string name)
    {
        var player = Server.NewPlayer();
        player.Edit(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (fame, 1000, name));
        return player;
    }

    private static bool Succeeds(TestPlayer player, string cmd, object args) =>
        player.Send(cmd, args)["success"]!.GetValue<bool>();

    /// <summary>
    /// GuildFounding.Args gives an anonymous object with a fame rule of "0", which cannot be
    /// changed in place, so it is turned into JSON first and the rule overwritten there, as a
    /// string like the one it replaces.
    /// </summary>
    private static string Found(TestPlayer founder, string name, string access, int minFame)
    {
        var args = GameJson.ToNode(GuildFounding.Args(founder, name, access: access))!;
        args["minFameLevel"] = $"{minFame}";
        var resp = founder.Send("guild_create", args);
        Assert.True(resp["success"]!.GetValue<bool>());
        return resp["playerGuild"]!["id"]!.GetValue<string>();
    }

    /// <summary>
    /// With a rule of 4, fame 3 is kept out while 4 and 5 get in, and the suggestions, the open
    /// join and the request to join must agree on it.
    /// </summary>
    [Fact]
    public void TheFameRuleLetsInFromItsOwnLevel()
    {
        var oaks = Found(Famous(5, "Wren"), "Oaks", "Open", minFame: 4);
        var thorns = Found(Famous(5, "Ash"), "Thorns", "InviteOnly", minFame: 4);
        // Best of all, so that it heads the guilds suggested to those it lets in.
        Player.Edit(call => Gauntlore.Server.Guilds.Guilds.Find(call, oaks)!.arenaScore = 9000);
        (int fame, bool joins)[] cases = [(3, false), (4, true), (5, true)];
        foreach (var (fame, joins) in cases)
        {
            // Two players for each case, because a joiner who gets into Oaks has a guild already
            // and could no longer show what the fame rule does to a request.
            var (joiner, asker) = (Famous(fame, $"J{fame}"), Famous(fame, $"A{fame}"));
            // The suggestions are read before the join, while the player is still without a guild.
            var suggested = joiner.Get("v1/guild/get").Json["guildsToJoin"]!.AsArray();
            Assert.Equal(joins, suggested.Any(guild => guild!["id"]!.GetValue<string>() == oaks));
            Assert.Equal(joins, Succeeds(joiner, "guild_join", new { player = joiner.Id, guildId = oaks }));
            Assert.Equal(joins, Succeeds(asker, "guild_request_join", new { guildId = thorns }));
        }
    }

    [Fact]
    public void AFullGuildTakesNoOneItAcceptsAndTheRequestGoes()
    {
        var wren = Famous(5, "Wren");
        var thorns = Found(wren, "Thorns", "InviteOnly", minFame: 0);
        // The list is needed: a lazy query would make new players on every pass, and those
        // accepted would not be those who asked.
        var askers = Enumerable.Range(0, 5).Select(i => Famous(5, $"A{i}")).ToList();
        Assert.All(askers, asker => Assert.True(Succeeds(asker, "guild_request_join", new { guildId = thorns })));
        // The most is five: four accepted fill it, and the fifth is turned away with its request dropped.
        var accepted = askers.Select(asker =>
            Succeeds(wren, "guild_accept_join_request", new { guildId = thorns, requesting_player_id = asker.Id })
        );
        // The accept commands are sent here, as the comparison walks the lazy query in the order
        // of the askers, so the guild must be read after this line.
        Assert.Equal([true, true, true, true, false], accepted);
        var guild = wren.Get("v1/guild/get").Json["playerGuild"]!;
        // The founder and four accepted make five, and no request is left, although the last
        // accept failed.
        Assert.Equal((5, 0), (guild["members"]!.AsArray().Count, guild["joinRequests"]!.AsArray().Count));
    }

    [Fact]
    public void AGiftMayBeAsRareAsTheRuleAndNoRarer()
    {
        var wren = Famous(5, "Wren");
        var oaks = Found(wren, "Oaks", "Open", minFame: 0);
        var ash = Famous(5, "Ash");
        Assert.True(Succeeds(ash, "guild_join", new { player = ash.Id, guildId = oaks }));
        var request = wren.Send("guild_request_booster_card", new { guildId = oaks, element = "Fire" })[
            "id"
        ]!.GetValue<string>();
        // One card of each rarity, so that the counts at the end tell which of the two was taken.
        ash.Edit(call =>
            (call.Profile.feederCardsMap["fire-super"], call.Profile.feederCardsMap["fire-rare"]) = (1, 1)
        );

        // The rule is Rare (2): a Super Rare (3) is refused, a Rare given.
        ash.IsRefused(
            "guild_donate_booster_card",
            new
            {
                guildId = oaks,
                request_id = request,
                booster_id = "fire-super",
            }
        );
        ash.Send(
            "guild_donate_booster_card",
            new
            {
                guildId = oaks,
                request_id = request,
                booster_id = "fire-rare",
            }
        );
        // The given card keeps its entry at zero. Were the entry removed instead, reading it here
        // would throw.
        var cards = ash.Record["feederCardsMap"]!;
        Assert.Equal((1, 0), (cards["fire-super"]!.GetValue<int>(), cards["fire-rare"]!.GetValue<int>()));
    }

    [Fact]
    public void ALeaderWhoLeavesHandsTheLeadToTheHighestRankThatStays()
    {
        var wren = Famous(5, "Wren");
        var oaks = Found(wren, "Oaks", "Open", minFame: 0);
        var (member, elder, captain) = (Famous(5, "Mem"), Famous(5, "Eld"), Famous(5, "Cap"));
        // They join from the lowest rank to the highest, so the lead can reach Cap by rank and not
        // by having been there longest.
        foreach (var (mate, rank) in new[] { (member, "Member"), (elder, "Elder"), (captain, "CoLeader") })
        {
            Assert.True(Succeeds(mate, "guild_join", new { player = mate.Id, guildId = oaks }));
            // A newcomer is seated as a Member, so that rank needs no command.
            if (rank != "Member")
                Assert.True(
                    Succeeds(
                        wren,
                        "guild_change_member_position",
                        new
                        {
                            guildId = oaks,
                            position = rank,
                            target_player_id = mate.Id,
                        }
                    )
                );
        }
        Assert.True(Succeeds(wren, "guild_leave", new { player = wren.Id, guildId = oaks }));

        // Read through a member who stayed, since Wren has left. Comparing the whole dictionary
        // also proves that Wren's seat is gone.
        var ranks = member.Get("v1/guild/get").Json["playerGuild"]!["members"]!
            .AsArray()
            .ToDictionary(m => m!["name"]!.GetValue<string>(), m => (EGuildPosition)m!["position"]!.GetValue<int>());
        Assert.Equal(
            new Dictionary<string, EGuildPosition>
            {
                ["Cap"] = EGuildPosition.Leader,
                ["Eld"] = EGuildPosition.Elder,
                ["Mem"] = EGuildPosition.Member,
            },
            ranks
        );
    }

    [Fact]
    public void InvitationsRequestsAndRanksHoldAtTheirEdges()
    {
        var wren = Famous(5, "Wren");
        var thorns = Found(wren, "Thorns", "InviteOnly", minFame: 4);

        // Invited at the fame the rule asks; declined, the invitation is gone.
        var fen = Famous(4, "Fen");
        Assert.True(
            Succeeds(
                wren,
                "guild_invite",
                new
                {
                    player = wren.Id,
                    invitedPlayer = fen.Id,
                    guildId = thorns,
                }
            )
        );
        fen.Send("guild_invite_decline", new { player = fen.Id, guildId = thorns });
        Assert.Empty(fen.Get("v1/guild/get").Json["guildInvitations"]!.AsArray());
        // Thorns is invite-only, so with the invitation declined there is nothing left to let Fen
        // in, though the fame is enough.
        Assert.False(Succeeds(fen, "guild_join", new { player = fen.Id, guildId = thorns }));

        // Three requests open at most; a denied one is gone, and a second denial finds nothing.
        var asker = Famous(5, "Ash");
        // Four guilds for a limit of three, founded once and held in a list so that a second pass
        // does not found them again.
        var guilds = Enumerable.Range(0, 4).Select(i => Found(Famous(5, $"L{i}"), $"G{i}", "InviteOnly", 0)).ToList();
        foreach (var guild in guilds.Take(3))
            Assert.True(Succeeds(asker, "guild_request_join", new { guildId = guild }));
        asker.IsRefused("guild_request_join", new { guildId = guilds[3] });

        var leader = Famous(5, "Lead");
        var oaks = Found(leader, "Oaks", "InviteOnly", 0);
        var bram = Famous(5, "Bram");
        Assert.True(Succeeds(bram, "guild_request_join", new { guildId = oaks }));
        var deny = new { guildId = oaks, requesting_player_id = bram.Id };
        // A tuple is evaluated from left to right, so the first denial removes the request before
        // the second looks for it.
        Assert.Equal(
            (true, false),
            (Succeeds(leader, "guild_deny_join_request", deny), Succeeds(leader, "guild_deny_join_request", deny))
        );
        Assert.Empty(bram.Get("v1/guild/get").Json["joinRequests"]!.AsArray());

        // Only the leader hands the lead over; no one names another player's "player".
        Assert.True(Succeeds(bram, "guild_request_join", new { guildId = oaks }));
        Assert.True(
            Succeeds(leader, "guild_accept_join_request", new { guildId = oaks, requesting_player_id = bram.Id })
        );
        var carl = Famous(5, "Carl");
        Assert.True(Succeeds(carl, "guild_request_join", new { guildId = oaks }));
        Assert.True(
            Succeeds(leader, "guild_accept_join_request", new { guildId = oaks, requesting_player_id = carl.Id })
        );
        // Bram is raised first, so that the refusal below meets a co-leader, who may change ranks,
        // and not a plain member.
        Assert.True(
            Succeeds(
                leader,
                "guild_change_member_position",
                new
                {
                    guildId = oaks,
                    position = "CoLeader",
                    target_player_id = bram.Id,
                }
            )
        );
        bram.IsRefused(
            "guild_change_member_position",
            new
            {
                guildId = oaks,
                position = "Leader",
                target_player_id = carl.Id,
            }
        );
        bram.IsRefused("guild_leave", new { player = leader.Id, guildId = oaks });
        carl.IsRefused("guild_join", new { player = fen.Id, guildId = oaks });
        // Dan has gold, fame and no guild, so Carl's id in the arguments is what stops the
        // founding.
        var others = Famous(5, "Dan");
        others.IsRefused("guild_create", GuildFounding.Args(carl, "Elms"));
    }

    /// <summary>
    /// The game's own word for a language is kept as its English name, and an unknown language
    /// falls back to English.
    /// </summary>
    [Fact]
    public void AGuildsLanguageIsOneTheGameSpeaks()
    {
        (string given, string kept)[] cases =
        [
            ("Deutsch", "German"),
            ("German", "German"),
            ("English", "English"),
            ("Klingon", "English"),
        ];
        foreach (var (given, kept) in cases)
        {
            // Founder and guild are named after the case, since a guild name that is taken cannot
            // be founded again.
            var founder = Famous(5, given);
            var args = GameJson.ToNode(GuildFounding.Args(founder, $"Of {given}"))!;
            args["language"] = given;
            var resp = founder.Send("guild_create", args);
            Assert.Equal(kept, resp["playerGuild"]!["language"]!.GetValue<string>());
        }
    }
}
