/*
 * Plays guild life through the server's commands: founding, joining, inviting, ranks, chat,
 * booster donations, and the server's own guilds acting as the clock moves. A typical test
 * prepares players with Famous, founds a guild with Found, sends commands, and reads the result
 * back with Guild, so what is checked is the state the server kept and not just its answer. A rule
 * can say no by a success flag of false, which Succeeds returns, or by refusing the command, which
 * IsRefused checks; the tests hold the server to one or the other. The server's own players act on
 * turns, so those tests advance the clock and then read. Config is shared with other guild test
 * classes.
 */
using Gauntlore.Server.Guilds;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Guilds;

/// <summary>Guilds as the server keeps them: who may do what, and the server's own guilds around the player.</summary>
public sealed class GuildTests : OnePlayerTest
{
    /// <summary>
    /// Small settings whose numbers the tests count on: founding takes 300 of 1000 gold, five seats
    /// fill a guild, a request takes two boosters, a Common gift earns 10 points and 20 points open
    /// a gift box, whose reward is 15 gems. The quests ask for 9, more than the donation test ever
    /// does, so that they stay open while their counts are read. Other test classes build on the
    /// same text, so a changed number may have to be followed there too.
    /// </summary>
    internal const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer", "mage"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["slash"], "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "initialCards": ["shot"], "experienceLevels": { "baseValue": 50 } },
          "mage": { "configType": "ArchetypeConfig", "initialCards": ["bolt"], "experienceLevels": { "baseValue": 50 } },
          "slash": { "configType": "CardConfig" }, "shot": { "configType": "CardConfig" }, "bolt": { "configType": "CardConfig" },
          "guilds": { "configType": "GuildConfig", "fameLevelRequired": 1, "maximumSize": 5, "createGuildCost": 300,
                      "secondsBetweenBoosterCardRequests": 3600, "numberOfBoostersToRequest": 2, "maxGiftRarity": 2,
                      "giftPointsPerRarity": { "Common": 10, "Uncommon": 20, "Rare": 40, "SuperRare": 80, "SSRare": 160 },
                      "giftPointsRequiredForReward": 20, "maxBoosterDonationsPerInterval": 3,
                      "boosterDonationIntervalInSeconds": 3600, "secondsBetweenMessageAll": 600,
                      "giftPointsIntervalInSeconds": 86400, "maxJoinRequests": 3, "activityTimeoutInSeconds": 300 },
          "gift-gems": { "configType": "RewardConfig", "carrier": "guilds", "rewardType": 1, "baseAmountOffset": 15 },
          "fire-common": { "configType": "FeederCardConfig", "element": 1, "rarity": 0 },
          "fire-rare": { "configType": "FeederCardConfig", "element": 1, "rarity": 2 },
          "fire-super": { "configType": "FeederCardConfig", "element": 1, "rarity": 3 },
          "fire-legend": { "configType": "FeederCardConfig", "element": 1, "rarity": 4 },
          "water-common": { "configType": "FeederCardConfig", "element": 2, "rarity": 0 },
          "asked": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["asked-o"] },
          "asked-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveRequestBoostersGuild", "carrier": "asked", "quantity": 9 },
          "asked-fire": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["asked-fire-o"] },
          "asked-fire-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveRequestElementalBoostersGuild", "carrier": "asked-fire", "quantity": 9, "element": 1 },
          "asked-water": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["asked-water-o"] },
          "asked-water-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveRequestElementalBoostersGuild", "carrier": "asked-water", "quantity": 9, "element": 2 },
          "collected": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["collected-o"] },
          "collected-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveCollectFeederCards", "carrier": "collected", "quantity": 9 },
          "donated": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["donated-o"] },
          "donated-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveDonateBoostersGuild", "carrier": "donated", "quantity": 9 },
          "gifted": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["gifted-o"] },
          "gifted-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveCollectGiftBoxGuild", "carrier": "gifted", "quantity": 9 }
        }
        """;

    public GuildTests()
        : base(Config) { }

    /// <summary>
    /// Makes the given player, or a new one when none is given, ready for guilds: fame 3 is above
    /// the required 1 but below the rule of 4 that one test sets, and 1000 gold pays for a
    /// founding. Tests with several players pass a name, as some assertions read it back.
    /// </summary>
    private TestPlayer Famous(TestPlayer? player = null, string name = "Wren")
    {
        player ??= Server.NewPlayer();
        player.Edit(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (3, 1000, name));
        return player;
    }

    private static object Founding(TestPlayer founder, string name, string access = "Open") =>
        GuildFounding.Args(founder, name, access: access);

    /// <summary>
    /// Founds through the shared helper, which fails the test at once if the server says no, so an
    /// id returned here belongs to a guild that exists.
    /// </summary>
    private static string Found(TestPlayer founder, string name, string access = "Open") =>
        founder.FoundGuild(name, access: access);

    /// <summary>
    /// Returns the flag without asserting it. Where a test drops the result, a failed step shows up
    /// only in the assertions after it.
    /// </summary>
    private static bool Succeeds(TestPlayer player, string cmd, object args) =>
        player.Send(cmd, args)["success"]!.GetValue<bool>();

    /// <summary>
    /// Asks the server anew on every call, so a node kept from an earlier call does not show later
    /// changes. The answer wraps the guild: "playerGuild" is null for a player without one, while
    /// invitations and requests stand beside it.
    /// </summary>
    private static JsonNode Guild(TestPlayer player) => player.Get("v1/guild/get").Json;

    /// <summary>The mates' reads of the guild would otherwise meet a seat, or a request, whose profile is gone.</summary>
    [Fact]
    public void APlayerWhoDeletesTheirProgressLeavesTheirGuildAndTakesTheirRequestsBack()
    {
        var wren = Famous(Player);
        var oaks = Found(wren, "Oaks");
        var ash = Famous(name: "Ash");
        var thorns = Found(ash, "Thorns", access: "InviteOnly");
        var rival = Famous(name: "Rival");
        // One player of each kind is deleted below: Rival holds a seat in Oaks, while Fen has only
        // an open request at Thorns.
        Assert.True(Succeeds(rival, "guild_join", new { player = rival.Id, guildId = oaks }));
        var fen = Famous(name: "Fen");
        Assert.True(Succeeds(fen, "guild_request_join", new { guildId = thorns }));

        foreach (var deleting in new[] { rival, fen })
            Assert.Equal(200, deleting.Get("v1/auth/devicedelete", $"&deviceId={deleting.DeviceId}").Status);
        // Both guilds are read after the deletions, through their leaders, because a leader sees
        // the seats as well as the requests.
        var (mine, theirs) = (wren.Get("v1/guild/get"), ash.Get("v1/guild/get"));
        Assert.Equal((200, 200), (mine.Status, theirs.Status));
        // Wren's own seat is the one left.
        Assert.Single(mine.Json["playerGuild"]!["members"]!.AsArray());
        Assert.Empty(theirs.Json["playerGuild"]!["joinRequests"]!.AsArray());
    }

    /// <summary>
    /// Gold is checked after the failures and again after the success, so that a founding that
    /// fails halfway cannot charge for it.
    /// </summary>
    [Fact]
    public void FoundingCostsGoldOnlyWhenAGuildIsFounded()
    {
        var wren = Famous(Player);
        // An empty name, a blank one, one with markup and one of seventeen characters: none may
        // found a guild.
        foreach (var bad in new[] { "", "   ", "<b>Oaks</b>", new string('x', 17) })
        {
            // The packet is named after the bad name, which is why the answer is looked up under
            // the same key below. The raw reply is kept because a bad name may be turned down in
            // either of two ways.
            var reply = wren.SendPackets(
                TestPlayer.Packet(bad, TestPlayer.Command("guild_create", Founding(wren, bad)))
            );
            // The status is tested first: when the whole request is refused the right side is not
            // evaluated, so no answer is looked for in a reply that may hold none.
            Assert.True(
                reply.Status == Refusal.Inconsistent || !reply.Json[bad]![0]!["resp"]!["success"]!.GetValue<bool>()
            );
        }
        Assert.Equal(1000, wren.Record["gold"]!.GetValue<int>());

        var id = Found(wren, "Oaks");
        // 1000 less the founding cost of 300.
        Assert.Equal(700, wren.Record["gold"]!.GetValue<int>());
        var mine = Guild(wren)["playerGuild"]!;
        // The crest was sent as the string "1" and comes back as a number.
        Assert.Equal(
            (id, "Leader", 1),
            (mine["id"]!.GetValue<string>(), Position(mine, wren), mine["crestBG"]!.GetValue<int>())
        );

        // One guild at a time, and a taken name founds nothing.
        Assert.False(Succeeds(wren, "guild_create", Founding(wren, "Elms")));
        // Rival has the gold and no guild, so the taken name is what stops it. "oaks" against
        // "Oaks" shows that case makes no difference.
        var rival = Famous(name: "Rival");
        Assert.False(Succeeds(rival, "guild_create", Founding(rival, "oaks")));
        // Still 700: Wren's second attempt, made while leading Oaks, cost nothing.
        Assert.Equal(700, wren.Record["gold"]!.GetValue<int>());
    }

    [Fact]
    public void AFullGuildAndAnotherGuildRefuseAMember()
    {
        var wren = Famous(Player);
        var oaks = Found(wren, "Oaks");
        // Held in a list because the joiners are used again below, and a lazy query would make
        // five new players instead.
        var joiners = Enumerable.Range(0, 5).Select(i => Famous(name: $"J{i}")).ToList();
        // The founder has the first of five seats, so four joiners fit and the fifth does not.
        Assert.Equal(
            [true, true, true, true, false],
            joiners.Select(j => Succeeds(j, "guild_join", new { player = j.Id, guildId = oaks }))
        );

        // Elms is open and has room, so the seat in Oaks is what keeps the first joiner out.
        var elms = Found(Famous(name: "Elder"), "Elms");
        Assert.False(Succeeds(joiners[0], "guild_join", new { player = joiners[0].Id, guildId = elms }));
        // Here the command names another player than the one who sends it, which is refused
        // outright and not merely answered with false.
        joiners[0].IsRefused("guild_join", new { player = wren.Id, guildId = elms });
    }

    /// <summary>
    /// Follows the two ways into an invite-only guild, Ash by a request that is accepted and Fen by
    /// an invitation, after a direct join has failed.
    /// </summary>
    [Fact]
    public void AnInviteOnlyGuildTakesOnlyThoseItAcceptedOrInvited()
    {
        var wren = Famous(Player);
        var thorns = Found(wren, "Thorns", "InviteOnly");
        var (ash, fen) = (Famous(name: "Ash"), Famous(name: "Fen"));
        Assert.False(Succeeds(ash, "guild_join", new { player = ash.Id, guildId = thorns }));

        Assert.True(Succeeds(ash, "guild_request_join", new { guildId = thorns, chat_timestamp = 1 }));
        // The request is kept on both sides: the asker sees the guild's id, and the leader sees
        // the asker's name.
        Assert.Equal([thorns], Guild(ash)["joinRequests"]!.As<List<string>>());
        Assert.Equal("Ash", Guild(wren)["playerGuild"]!["joinRequests"]![0]!["playerName"]!.GetValue<string>());
        // Fen belongs to no guild here, so has no say over the requests to Thorns.
        fen.IsRefused("guild_accept_join_request", new { guildId = thorns, requesting_player_id = ash.Id });
        Assert.True(
            Succeeds(wren, "guild_accept_join_request", new { guildId = thorns, requesting_player_id = ash.Id })
        );
        Assert.Equal(thorns, Guild(ash)["playerGuild"]!["id"]!.GetValue<string>());

        // A member may not invite; an officer may, and the invitation opens the door.
        ash.IsRefused(
            "guild_invite",
            new
            {
                player = ash.Id,
                invitedPlayer = fen.Id,
                guildId = thorns,
            }
        );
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
        // The invitation must be listed before Fen joins, as it is what makes the same command
        // work that failed for Ash.
        Assert.Equal(thorns, Guild(fen)["guildInvitations"]![0]!["id"]!.GetValue<string>());
        Assert.True(Succeeds(fen, "guild_join", new { player = fen.Id, guildId = thorns }));

        // Nor is a player below the guild's fame invited.
        Assert.True(Succeeds(wren, "guild_edit", Edit(thorns, "Onwards", minFame: 4)));
        // Famous gives fame 3, one short of the 4 that the edit has just set.
        var novice = Famous(name: "Novice");
        Assert.False(
            Succeeds(
                wren,
                "guild_invite",
                new
                {
                    player = wren.Id,
                    invitedPlayer = novice.Id,
                    guildId = thorns,
                }
            )
        );
        // The failed invitation must not have been left with the player either.
        Assert.Empty(Guild(novice)["guildInvitations"]!.AsArray());
    }

    /// <summary>
    /// Walks down and up the ranks in one guild. The steps build on each other: Ash is first tried
    /// as a member, then as a co-leader, then as the leader, so moving a block changes who is
    /// allowed what.
    /// </summary>
    [Fact]
    public void RanksDecideWhoKicksPromotesAndHandsOver()
    {
        var wren = Famous(Player);
        var oaks = Found(wren, "Oaks");
        var (ash, fen) = (Famous(name: "Ash"), Famous(name: "Fen"));
        foreach (var joiner in new[] { ash, fen })
            Succeeds(joiner, "guild_join", new { player = joiner.Id, guildId = oaks });

        // Ash has just joined and is a plain member, who may neither kick, change ranks nor edit.
        ash.IsRefused("guild_kick", new { guildId = oaks, kicked_id = wren.Id });
        ash.IsRefused(
            "guild_change_member_position",
            new
            {
                guildId = oaks,
                position = "Elder",
                target_player_id = fen.Id,
            }
        );
        ash.IsRefused("guild_edit", Edit(oaks, "Mine now"));

        // From here on Ash is a co-leader, which the edits, promotions and the kick below need.
        Assert.True(
            Succeeds(
                wren,
                "guild_change_member_position",
                new
                {
                    guildId = oaks,
                    position = "CoLeader",
                    target_player_id = ash.Id,
                }
            )
        );
        // The new rank does not reach upwards: the leader cannot be kicked by a co-leader.
        ash.IsRefused("guild_kick", new { guildId = oaks, kicked_id = wren.Id });
        Assert.True(Succeeds(ash, "guild_edit", Edit(oaks, "Ours")));
        // A motto of 26 characters is refused as a command, while one with markup is answered with
        // a success of false.
        ash.IsRefused("guild_edit", Edit(oaks, new string('m', 26)));
        Assert.False(Succeeds(ash, "guild_edit", Edit(oaks, "<i>Ours</i>")));
        // The motto from the one good edit has survived both bad ones.
        Assert.Equal("Ours", Guild(wren)["playerGuild"]!["motto"]!.GetValue<string>());

        // A co-leader raises an elder to its own rank, and no further.
        var gil = Famous(name: "Gil");
        Succeeds(gil, "guild_join", new { player = gil.Id, guildId = oaks });
        // Gil goes up one rank at a time, from Member to Elder to CoLeader, and the step to Leader
        // is the one refused.
        Assert.True(Succeeds(ash, "guild_change_member_position", Rank(oaks, "Elder", gil)));
        Assert.True(Succeeds(ash, "guild_change_member_position", Rank(oaks, "CoLeader", gil)));
        ash.IsRefused("guild_change_member_position", Rank(oaks, "Leader", gil));
        Assert.Equal("CoLeader", Position(Guild(wren)["playerGuild"]!, gil));

        // One co-leader neither removes nor demotes another.
        ash.IsRefused("guild_kick", new { guildId = oaks, kicked_id = gil.Id });
        ash.IsRefused("guild_change_member_position", Rank(oaks, "Elder", gil));
        // Neither refused command may have changed the rank.
        Assert.Equal("CoLeader", Position(Guild(wren)["playerGuild"]!, gil));

        // The kicked player hears of it on every look until it says it has seen it.
        Assert.True(Succeeds(ash, "guild_kick", new { guildId = oaks, kicked_id = fen.Id }));
        Assert.Equal("Oaks", Guild(fen)["kicked"]!.GetValue<string>());
        Assert.Equal("Oaks", Guild(fen)["kicked"]!.GetValue<string>());
        fen.Send("guild_reset");
        Assert.Null(Guild(fen)["kicked"]);

        // Handing over demotes the old leader; a leaving leader leaves the lead behind.
        Assert.True(
            Succeeds(
                wren,
                "guild_change_member_position",
                new
                {
                    guildId = oaks,
                    position = "Leader",
                    target_player_id = ash.Id,
                }
            )
        );
        // Wren steps down to CoLeader and not to Member, and keeps the seat.
        var guild = Guild(wren)["playerGuild"]!;
        Assert.Equal(("CoLeader", "Leader"), (Position(guild, wren), Position(guild, ash)));
        // Two co-leaders remain, Wren and Gil. The lead must go to Wren, who founded the guild and
        // was seated first.
        Assert.True(Succeeds(ash, "guild_leave", new { player = ash.Id, guildId = oaks }));
        Assert.Equal("Leader", Position(Guild(wren)["playerGuild"]!, wren));
        // Leaving also writes a line into the guild's chat. Its message is a JSON array of a text
        // key and the player's name, and its data is "pull", which tells it from a line typed by a
        // player.
        var farewell = wren.Get("v1/guild/getmessagesguild").Json.As<List<ChatMessage>>().Last();
        Assert.Equal(
            ("""["GUILD_SOCIAL_MESSAGES_PLAYER_LEFT_GUILD","Ash"]""", "pull"),
            (farewell.message, farewell.data)
        );
    }

    /// <summary>
    /// Sets up one guild with something at stake for every command, tries them all from players
    /// without the right, and then compares the guild with how it stood before.
    /// </summary>
    [Fact]
    public void ALowRankOrAnotherGuildsLeaderIsRefusedEveryCommandAndNothingChanges()
    {
        var wren = Famous(Player);
        var oaks = Found(wren, "Oaks", "InviteOnly");
        var ash = Famous(name: "Ash");
        Assert.True(Succeeds(ash, "guild_request_join", new { guildId = oaks }));
        Assert.True(Succeeds(wren, "guild_accept_join_request", new { guildId = oaks, requesting_player_id = ash.Id }));
        // Fen's request stays open on purpose, so that accepting and denying it have something to
        // act on.
        var fen = Famous(name: "Fen");
        Assert.True(Succeeds(fen, "guild_request_join", new { guildId = oaks }));
        var rival = Famous(name: "Rival");
        // Rival leads a guild of its own, which shows that a leader's rank counts for nothing in
        // another guild.
        Found(rival, "Elms");
        var request = wren.Send("guild_request_booster_card", new { guildId = oaks, element = "Fire" })[
            "id"
        ]!.GetValue<string>();
        // Both would-be donors hold the right card, so a missing card cannot be the reason for
        // their refusals. Rival is no member, and Wren would be giving to Wren's own request.
        rival.Edit(call => call.Profile.feederCardsMap["fire-common"] = 1);
        wren.Edit(call => call.Profile.feederCardsMap["fire-common"] = 1);

        (TestPlayer By, string Cmd, object Args)[] refused =
        [
            (ash, "guild_message_all", new { message = "Hear me", guildId = oaks }),
            (ash, "guild_accept_join_request", new { guildId = oaks, requesting_player_id = fen.Id }),
            (ash, "guild_deny_join_request", new { guildId = oaks, requesting_player_id = fen.Id }),
            (rival, "guild_kick", new { guildId = oaks, kicked_id = ash.Id }),
            (rival, "guild_edit", Edit(oaks, "Ours now")),
            (rival, "guild_accept_join_request", new { guildId = oaks, requesting_player_id = fen.Id }),
            (rival, "guild_message_all", new { message = "Hear me", guildId = oaks }),
            (rival, "guild_request_booster_card", new { guildId = oaks, element = "Fire" }),
            (rival, "guild_collect_booster_card_donation", new { guildId = oaks }),
            (
                rival,
                "guild_invite",
                new
                {
                    player = rival.Id,
                    invitedPlayer = fen.Id,
                    guildId = oaks,
                }
            ),
            (
                rival,
                "guild_donate_booster_card",
                new
                {
                    guildId = oaks,
                    request_id = request,
                    booster_id = "fire-common",
                }
            ),
            (
                wren,
                "guild_donate_booster_card",
                new
                {
                    guildId = oaks,
                    request_id = request,
                    booster_id = "fire-common",
                }
            ),
        ];
        // A table of cases, so a new guild command that needs a rank or a seat can be covered by
        // adding a row above.
        foreach (var (by, cmd, args) in refused)
            by.IsRefused(cmd, args);

        var guild = Guild(wren);
        // The first motto, the two members, Fen's request and a booster request without donations:
        // as before the refused commands.
        Assert.Equal(
            ("Onwards", 2, 1, 0),
            (
                guild["playerGuild"]!["motto"]!.GetValue<string>(),
                guild["playerGuild"]!["members"]!.AsArray().Count,
                guild["playerGuild"]!["joinRequests"]!.AsArray().Count,
                guild["booster_requests"]![0]!["donations"]!.AsArray().Count
            )
        );
        // The refused donation must not have taken the card from its owner.
        Assert.Equal(1, rival.Record["feederCardsMap"]!["fire-common"]!.GetValue<int>());
    }

    /// <summary>
    /// A player without a guild may send a chat command, but it must reach no guild, and the player
    /// must hear nothing.
    /// </summary>
    [Fact]
    public void OnlyMembersHearAndSpeakInAGuildsChat()
    {
        var wren = Famous(Player);
        var oaks = Found(wren, "Oaks");
        var outsider = Famous(name: "Spy");
        wren.Send("guild_send_chat_message", new { message = "Hail", data = "" });
        // The answer is not checked here. What matters is that the line is missing from the
        // guild's chat below.
        outsider.Send("guild_send_chat_message", new { message = "I am in", data = "" });

        // Compared as text: the outsider gets an empty list and not an error.
        Assert.Equal("[]", outsider.Get("v1/guild/getmessagesguild").Text);
        var lines = wren.Get("v1/guild/getmessagesguild").Json.As<List<ChatMessage>>();
        // The whole list is compared, so the outsider's line would be noticed wherever it stood.
        // It also shows that founding a guild writes no line.
        Assert.Equal([("Hail", "Wren", wren.Id)], lines.Select(line => (line.message, line.playerName, line.playerId)));
        outsider.IsRefused("guild_message_all", new { message = "Hi all", guildId = oaks });
    }

    /// <summary>
    /// One request from Wren is filled by two cards from Ash. Ash's points go from 10 to 20, the
    /// gift box opens at 20 and not before, and Wren then collects both cards.
    /// </summary>
    [Fact]
    public void DonationsNeedTheCardAndEarnCumulativeGiftPoints()
    {
        var wren = Famous(Player);
        var oaks = Found(wren, "Oaks");
        var ash = Famous(name: "Ash");
        Succeeds(ash, "guild_join", new { player = ash.Id, guildId = oaks });
        // Wren's quests count asking and collecting, Ash's count giving and the gift box. They are
        // activated before the commands whose counts are read at the end.
        string[] asking = ["asked", "asked-fire", "asked-water", "collected"];
        string[] giving = ["donated", "gifted"];
        foreach (var quest in asking)
            wren.Send("activate_quest", new { quest });
        foreach (var quest in giving)
            ash.Send("activate_quest", new { quest });
        var request = wren.Send(
            "guild_request_booster_card",
            new
            {
                guildId = oaks,
                element = "Fire",
                chat_time_stamp = 5,
            }
        );
        var requestId = request["id"]!.GetValue<string>();
        // A second request straight after the first fails, even for another element, as requests
        // are 3600 seconds apart.
        Assert.False(Succeeds(wren, "guild_request_booster_card", new { guildId = oaks, element = "Water" }));

        var donate = new
        {
            guildId = oaks,
            request_id = requestId,
            booster_id = "fire-common",
        };
        // Ash holds no booster yet, so there is nothing to give.
        ash.IsRefused("guild_donate_booster_card", donate);
        // One card that fits and two that do not: fire-legend has rarity 4 where 2 is the most,
        // and water-common is of the wrong element.
        ash.Edit(call =>
            call.Profile.feederCardsMap = new()
            {
                ["fire-common"] = 1,
                ["fire-legend"] = 1,
                ["water-common"] = 1,
            }
        );
        ash.IsRefused("guild_donate_booster_card", donate with { booster_id = "fire-legend" });
        ash.IsRefused("guild_donate_booster_card", donate with { booster_id = "water-common" });
        Assert.True(Succeeds(ash, "guild_donate_booster_card", donate));
        // The same donation is now refused, because the single fire-common went with the line
        // above.
        ash.IsRefused("guild_donate_booster_card", donate);

        Assert.Equal(10, Member(Guild(ash)["playerGuild"]!, ash)["giftPoints"]!.GetValue<int>());
        // One Common gift has earned 10 points, and the box needs 20.
        ash.IsRefused("guild_collect_bonus_gift", new { rewards = new[] { "gift-gems" }, guildId = oaks });
        // Three cards, so that Ash does not run out before the request is full.
        ash.Edit(call => call.Profile.feederCardsMap["fire-common"] = 3);
        // Wren's boosters are cleared, so that the count after collecting is what the donations
        // brought.
        wren.Edit(call => call.Profile.feederCardsMap = []);
        Found(Famous(name: "Other"), "Elms");

        var gems = ash.Record["gems"]!.GetValue<int>();
        Assert.True(Succeeds(ash, "guild_donate_booster_card", donate));
        // Ash still holds two cards and has made two of the three donations allowed in the
        // interval. The request is full at two boosters, and that is what stops this one.
        Assert.False(Succeeds(ash, "guild_donate_booster_card", donate));
        Assert.True(Succeeds(ash, "guild_collect_bonus_gift", new { rewards = new[] { "gift-gems" }, guildId = oaks }));
        // The points are not spent by collecting, so the box already taken has to be remembered,
        // or it could be opened again and again.
        ash.IsRefused("guild_collect_bonus_gift", new { rewards = new[] { "gift-gems" }, guildId = oaks });
        var after = Guild(ash);
        // The 15 gems are the amount set for gift-gems. The points still stand at 20, and the one
        // box taken is counted on its own.
        Assert.Equal(
            (gems + 15, 20, 1),
            (
                ash.Record["gems"]!.GetValue<int>(),
                Member(after["playerGuild"]!, ash)["giftPoints"]!.GetValue<int>(),
                after["gift_collections"]!.GetValue<int>()
            )
        );

        // Collecting moves both donated cards to Wren and closes the request, so it is gone from
        // the list read next.
        Assert.True(Succeeds(wren, "guild_collect_booster_card_donation", new { guildId = oaks }));
        Assert.Equal(2, wren.Record["feederCardsMap"]!["fire-common"]!.GetValue<int>());
        Assert.Empty(Guild(wren)["booster_requests"]!.AsArray());
        Assert.True(Guild(wren)["seconds_to_next_gift_points_interval"]!.GetValue<int>() > 0);
        Assert.True(Guild(wren)["seconds_to_next_donations_interval"]!.GetValue<int>() > 0);

        // What each did, for the quests that count it: one request of fire, two donations, a gift box, two feeders.
        Assert.Equal([1, 1, 0, 2], asking.Select(quest => Quests.Play.Counted(wren, quest)));
        // Ash gave two cards and opened one box. The refused and failed attempts in between must
        // not have been counted.
        Assert.Equal([2, 1], giving.Select(quest => Quests.Play.Counted(ash, quest)));
    }

    /// <summary>
    /// Meets the server's own guilds as a new player would: finds them, joins one by request,
    /// receives gifts and chat from its members, and is let go after staying away. The order
    /// matters, since the seat won in the first half is what the second half uses.
    /// </summary>
    [Fact]
    public void TheServersGuildsAreThereAndTheirPlayersActOnTheClock()
    {
        var wren = Famous(Player);
        var found = wren.Get(
                "v1/guild/getguilds",
                "&name=&joinableonly=False&language=&minfamelevel=0&maxfamelevel=100"
            )
            .Json.AsArray();
        // The search lists at most thirty guilds, and the server has to supply enough by itself,
        // as no player has founded one here.
        Assert.InRange(found.Count, 20, 30);
        Assert.Equal(3, found.Select(guild => guild!["accessType"]!.GetValue<int>()).Distinct().Count());
        Assert.Equal(
            ["English", "German"],
            found.Select(guild => guild!["language"]!.GetValue<string>()).Distinct().Order()
        );
        // Five is the size set in Config, so at least one guild is full from the start.
        Assert.Contains(found, guild => guild!["membersCount"]!.GetValue<int>() == 5);
        var german = wren.Get(
                "v1/guild/getguilds",
                "&name=&joinableonly=True&language=German&minfamelevel=0&maxfamelevel=100"
            )
            .Json.AsArray();
        Assert.All(german, guild => Assert.Equal("German", guild!["language"]!.GetValue<string>()));

        // Each of them has heroes with decks, for duels.
        var mate = found[1]!["id"]!.GetValue<string>();
        var members = wren.Get("v1/guild/getmembers", $"&guild={mate}").Json.AsArray();
        // The guild was made by the server, so every member is marked as a computer player.
        Assert.All(members, member => Assert.True(member!["computer"]!.GetValue<bool>()));
        var profile = wren.Get("v1/player/getplayerinfo", $"&id_requested_player={members[0]!["playerId"]}").Json;
        Assert.True(profile["archetypes"]!.AsArray().Count >= 2);

        // An officer answers a request to join on its next turn.
        var thorns = found.First(guild => guild!["accessType"]!.GetValue<int>() == 2)!["id"]!.GetValue<string>();
        Assert.True(Succeeds(wren, "guild_request_join", new { guildId = thorns }));
        // One turn on the clock is enough; the read that follows must already show the player
        // seated.
        Server.Clock.Advance(GuildMates.Turn);
        var guild = Guild(wren)["playerGuild"]!;
        Assert.Equal(thorns, guild["id"]!.GetValue<string>());

        // Mates give to a request on their turns, and chat.
        var requestId = wren.Send("guild_request_booster_card", new { guildId = thorns, element = "Fire" })[
            "id"
        ]!.GetValue<string>();
        // Six more turns leave the mates time to give. They act at their own pace, so the test
        // asserts what has come in by then and not on which turn.
        Server.Clock.Advance(GuildMates.Turn * 6);
        var request = Guild(wren)["booster_requests"]!.AsArray().First(r => r!["id"]!.GetValue<string>() == requestId)!;
        // Two mates give a card each, the commonest of the element that they hold.
        var donations = request["donations"]!.AsArray();
        // Two cards, as a request takes two, and they must come from two different mates.
        Assert.Equal(
            ["fire-common", "fire-common"],
            donations.Select(given => given!["boosterId"]!.GetValue<string>())
        );
        Assert.Equal(2, donations.Select(given => given!["playerId"]!.GetValue<string>()).Distinct().Count());
        var chat = wren.Get("v1/guild/getmessagesguild").Json.As<List<ChatMessage>>();
        Assert.Contains(chat, line => line.data == "pull" && line.playerId != wren.Id);

        // Away for more than a day, the player is let go by the leader on its next turn, before a heartbeat or a read
        // can count the player as about again.
        Server.Clock.Advance(GuildMates.AwayTooLong + GuildMates.Turn);
        // The heartbeat is sent before the guild is read, so that the player's return cannot undo
        // the dismissal.
        wren.PostForm("v1/player/heartbeat", new { });
        var name = found.First(guild => guild!["id"]!.GetValue<string>() == thorns)!["name"]!.GetValue<string>();
        // The name comes from the search made at the start, as the player no longer has a guild to
        // read it from. The null-conditional access lets a missing notice fail the comparison and
        // not throw.
        Assert.Equal(name, Guild(wren)["kicked"]?.GetValue<string>());
    }

    /// <summary>
    /// A request to one of the server's invite-only guilds that has filled up meanwhile is denied on the officers' next
    /// turn: the player is not seated beyond the guild's size, and neither side keeps the request.
    /// </summary>
    [Fact]
    public void AServersGuildFullSinceARequestDeniesIt()
    {
        var wren = Famous(Player);
        // Populate comes first so that there are guilds to pick from. The one chosen is
        // invite-only and has a free seat, and its id is returned because the guild is looked up
        // afresh in later calls.
        var thorns = wren.Read(call =>
        {
            GuildMates.Populate(call);
            return call
                .Store.State<GuildDirectory>(Store.World)
                .guilds.Select(id => call.Store.Find<GuildRecord>(id)!)
                .First(guild => guild.accessType == EGuildAccess.InviteOnly && guild.members.Count < 5)
                .id;
        });
        // The request is made while there is still room, since the test is about seats that run
        // out afterwards.
        Assert.True(Succeeds(wren, "guild_request_join", new { guildId = thorns }));
        // The players are made before the edit, which then only has to seat them. Five are enough
        // however few members the guild has.
        var others = Enumerable.Range(0, 5).Select(i => Famous(name: $"Other{i}").Id).ToList();
        wren.Edit(call =>
        {
            // Seats are added straight to the record, past the joining rules, up to exactly five:
            // a guild of three takes two of the others.
            var guild = Gauntlore.Server.Guilds.Guilds.Find(call, thorns)!;
            foreach (var other in others.Take(5 - guild.members.Count))
                guild.members.Add(new GuildSeat { playerId = other });
        });

        Server.Clock.Advance(GuildMates.Turn);
        // Seen from the player: no guild, and the request is no longer listed.
        var alone = Guild(wren);
        Assert.Null(alone["playerGuild"]);
        Assert.Empty(alone["joinRequests"]!.AsArray());
        // Seen from the guild: still five seats, none added for the player, and no request kept.
        var seats = wren.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, thorns)!);
        Assert.Equal((5, 0), (seats.members.Count, seats.joinRequests.Count));
    }

    /// <summary>
    /// Over a few hours of turns, the server's officers invite a player without a guild, and its players without a guild
    /// find one.
    /// </summary>
    [Fact]
    public void TheServersPlayersInviteAndJoinOnTheirTurns()
    {
        var wren = Famous(Player);
        Assert.Empty(Guild(wren)["guildInvitations"]!.AsArray());
        // Counts anew on each call, so the number before the turns can be set against the number
        // after them.
        int Guildless() => wren.Read(call => GuildMates.Guildless(call).Count());
        var before = Guildless();
        // The clock moves one turn at a time with a read after each, and not 36 turns in one leap,
        // so the server can act on every turn along the way.
        for (var turn = 0; turn < 36; turn++)
        {
            Server.Clock.Advance(GuildMates.Turn);
            Guild(wren);
        }
        // Wren has accepted none of the invitations, so they are still listed at the end.
        Assert.NotEmpty(Guild(wren)["guildInvitations"]!.AsArray());
        // Fewer than before is all that is asked; how many find a guild is left to the turns.
        Assert.True(Guildless() < before, $"{Guildless()} of {before} still without a guild");
    }

    /// <summary>
    /// The argument names must match what the command reads: guildId and position are taken from
    /// the parameters' own names, so renaming a parameter changes what is sent.
    /// </summary>
    private static object Rank(string guildId, string position, TestPlayer target) =>
        new
        {
            guildId,
            position,
            target_player_id = target.Id,
        };

    /// <summary>
    /// An edit sends the full set of settings and not just the motto, so a call that names only the
    /// motto also asks for open access and a fame rule of 0. The keys are written with underscores,
    /// unlike those used for founding.
    /// </summary>
    private static object Edit(string guildId, string motto, int minFame = 0) =>
        new
        {
            guildId,
            crest_bg = 1,
            crest_bg_color = 1,
            crest_icon = 1,
            min_fame_level = minFame,
            access_type = "Open",
            motto,
            language = "English",
        };

    /// <summary>
    /// Throws if the player has no seat, so asking for the points or rank of someone who is not in
    /// the guild fails the test here.
    /// </summary>
    private static JsonNode Member(JsonNode guild, TestPlayer player) =>
        guild["members"]!.AsArray().First(member => member!["playerId"]!.GetValue<string>() == player.Id)!;

    /// <summary>
    /// The server sends the rank as a number. It is turned into its enum name so that assertions
    /// can use the same words as the commands, such as "CoLeader".
    /// </summary>
    private static string Position(JsonNode guild, TestPlayer player) =>
        ((EGuildPosition)Member(guild, player)["position"]!.GetValue<int>()).ToString();
}
