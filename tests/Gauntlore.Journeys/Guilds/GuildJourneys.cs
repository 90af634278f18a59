using Gauntlore.Client.Guilds;
using Gauntlore.Content.Daily;
using Gauntlore.Server.Guilds;
using Gauntlore.Server.Quests;

namespace Gauntlore.Journeys;

public static class GuildJourneys
{
    private static string Hall =>
        GuildUI.HasInstance && GuildUI.Instance.SM != null ? GuildUI.Instance.SM.CurrentState : "";

    private static string Page
    {
        get
        {
            var page = GuildUI.HasInstance ? GuildUI.Instance.guildInfo : null;
            return page != null && page.SM != null ? page.SM.CurrentState : "";
        }
    }

    private static GameDriver ReadyForTheGuilds(this GameDriver game)
    {
        game.Given(call =>
        {
            call.Profile.fameLevel = 4;
            call.Profile.gold = 5000;
        });
        return game.Restart().PutAwayTheCalendar().UntilMapIsStill();
    }

    /// <summary>The hall shut by its cross leaves the bare map, where the next press of the back key ends the game.</summary>
    [Journey]
    public static void TheHallShutByItsCrossLeavesTheBackKeyToTheMap(GameDriver game)
    {
        game.ReadyForTheGuilds().Visit("MS_GUILD").Until(() => Hall == "JoinGuild");
        game.Tap(GuildUI.Instance.dimmerButton).Until(() => !HubScreens.IsOpen<GuildUI>());
        game.UntilMapIsStill();
        game.Back().Wait(1);
        Assert.True(Device.Current.QuitRequested);
    }

    /// <summary>A guild is founded from the hall: a blank name is refused, the gold goes, the chat is kept.</summary>
    [Journey]
    public static void AGuildIsFoundedAndItsChatIsKept(GameDriver game)
    {
        game.ReadyForTheGuilds().Visit("MS_GUILD").Until(() => Hall == "JoinGuild").Shot("guild-join");
        game.Tap("GUILD_BUTTON_CREATE_GUILD").Until(() => Page == "CreateGuild").Shot("guild-create");
        game.Tap("Found").See("GUILD_GIVE_YOUR_GUILD_A_NAME").Tap("FE_OK");

        game.Tap("GUILD_CREATE_GUILD_NAME_HERE").Tap("TextField").Type("Ember Wardens").Tap("FE_OK");
        game.Tap("Crest").Until(() => GuildUI.Instance.selectCrest).Shot("guild-crests");
        var crests = GuildUI.Instance.crestList.Children;
        Assert.Equal(3 * 4 * 8, crests.Count);
        game.Tap(crests[5]).Until(() => !GuildUI.Instance.selectCrest);

        var gold = game.Player.Gold;
        game.Tap("Found").Until(() => GuildController.Instance.PlayerGuild != null && Page == "InvitePlayers");
        Assert.Equal(gold - GuildController.Instance.createGuildCost, game.Player.Gold);
        Assert.Equal("Ember Wardens", GuildController.Instance.PlayerGuild!.name);
        game.Shot("guild-invite");

        game.Tap("GUILD_TAB_CHAT").Until(() => Page == "Chat");
        game.Tap("GUILD_BUTTON_SAY").Tap("TextField").Type("<b>Hail</b>, wardens").Tap("FE_OK");
        game.Until(() =>
            GuildController.Instance.MessageChatItems.Exists(item => item.Message.message.Contains("Hail"))
        );
        game.Until(ShowsTheLine).Shot("guild-chat");

        game.Restart().PutAwayTheCalendar().UntilMapIsStill().Visit("MS_GUILD");
        // A guild of one opens on the invitations.
        game.Until(() => Page == "InvitePlayers").Tap("GUILD_TAB_CHAT").Until(() => Page == "Chat");
        game.Until(() =>
            GuildController.Instance.MessageChatItems.Exists(item => item.Message.message.Contains("Hail"))
        );
        game.Until(ShowsTheLine);
    }

    /// <summary>
    /// An open guild of the server's players is joined from the hall; boosters asked for arrive from its mates and pop
    /// up; a mate is duelled and the guild hears how it went.
    /// </summary>
    [Journey]
    public static void AJoinedGuildsMatesGiveBoostersAndTakeADuel(GameDriver game)
    {
        game.Recruit("Wren");
        game.ReadyForTheGuilds().Visit("MS_GUILD").Until(() => Hall == "JoinGuild");
        var open = GuildController.Instance.GuildsToJoin.First(guild => guild.accessType == EGuildAccess.Open);
        var row = game.Find<GuildButton>(button => button.Guild == open && button.Object.IsActiveInTree);
        game.Tap(row.joinButton!.Object).Until(() => GuildController.Instance.PlayerGuild != null && Page == "Chat");
        game.Shot("guild-joined");

        game.Tap("GUILD_BUTTON_REQUEST_BOOSTERS").Until(() => GuildUI.Instance.guildInfo!.requestingBoosters);
        game.Shot("guild-request");
        var fire = game.Find<GuildBoosterButton>(button => button.title.Text == "ELEMENT_FIRE".Localise());
        game.Tap(fire.Object).Until(() => GuildController.Instance.BoosterRequestChatItems.Count > 0);
        var feeders = game.Player.FeederCards.Count;
        game.Advance(TimeSpan.FromMinutes(21));
        GuildController.Instance.Pull();
        game.Until(() => game.Player.FeederCards.Count > feeders, seconds: 30);
        game.Until(() => GuildUI.Instance.guildInfo!.boosterRequestDonatingTo != null).Shot("guild-donations");
        game.Tap("GUILD_BUTTON_CANCEL").Until(() => GuildUI.Instance.guildInfo!.boosterRequestDonatingTo == null);

        game.Tap("GUILD_BUTTON_DUEL")
            .Until(() => GuildUI.Instance.guildInfo!.guildDuel!.SM.CurrentState == "ChooseOpponent");
        game.Shot("guild-duel-mates");

        // The guild's one back button steps out of the duel a screen at a time, and only then off the page.
        var duel = GuildUI.Instance.guildInfo!.guildDuel!;
        Assert.False(duel.backButton.Object.IsActiveInTree);
        game.Tap("GUILD_DUEL_CHALLENGE").Until(() => duel.SM.CurrentState == "ChooseTeam");
        game.Tap(GuildUI.Instance.backButton.Object).Until(() => duel.SM.CurrentState == "ChooseOpponent");
        game.Tap(GuildUI.Instance.backButton.Object).Until(() => duel.SM.CurrentState == "Inactive");
        Assert.Equal("Chat", GuildUI.Instance.guildInfo!.SM!.CurrentState);
        game.Tap("GUILD_BUTTON_DUEL").Until(() => duel.SM.CurrentState == "ChooseOpponent");
        game.Tap("GUILD_DUEL_CHALLENGE").Until(() => duel.SM.CurrentState == "ChooseTeam");
        var team = FrontEnd.Instance.teamOrderWindow;
        foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
            if (!team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Shot("guild-duel-team");
        // The duel's note is read at its full size, and keeps clear of the button under it.
        var note = duel.duelNote!.Require<Label>();
        Assert.Equal(note.FontSize, note.ShownFontSize);
        var (words, button) = (Canvas.ScreenRectOf(note.Object), Canvas.ScreenRectOf(duel.battleButton.Object));
        Assert.True(Math.Max(words.Min.Y - button.Max.Y, button.Min.Y - words.Max.Y) >= 12, $"{words} by {button}");
        game.Tap("GUILD_DUEL_TITLE");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game);
        battle.UntilPlaying();
        game.UntilHandIsReady();
        battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);
        game.See("RS_CONTINUE").Shot("guild-duel-won").Tap("RS_CONTINUE");
        game.Until(() => FrontEnd.HasInstance && Hall is not ("" or "Inactive"), seconds: 120);
        game.UntilLoaded().PutAwayTheCalendar();
        // The server heard of its end, and holds no duel open.
        Assert.Null(game.OnServer(call => call.State<GuildStanding>().duelAgainst));
        game.Until(
            () =>
                GuildController.Instance.MessageChatItems.Exists(item =>
                    item.Message.message.Contains("GUILD_SOCIAL_MESSAGE_DUEL_SUCCESS")
                ),
            seconds: 30
        );
    }

    /// <summary>
    /// The day's healing quest, done only in a duel against a mate, is collected and paid: the server hears of each
    /// duel's start and end, a duel given up, left by closing the game or lost included, and counts its healing as far as
    /// the mate's heroes allow.
    /// </summary>
    [Journey]
    public static void ADaysHealingDoneOnlyInADuelIsCollectedAndPaid(GameDriver game)
    {
        var mending = DailyQuestSets.Mending;
        game.Recruit("Wren");
        game.Dealt(mending, DailyQuestSets.Dungeons, DailyQuestSets.Hunt, DailyQuestSets.AllOfThem);
        game.ReadyForTheGuilds().Visit("MS_GUILD").Until(() => Hall == "JoinGuild");
        var open = GuildController.Instance.GuildsToJoin.First(guild => guild.accessType == EGuildAccess.Open);
        var row = game.Find<GuildButton>(button => button.Guild == open && button.Object.IsActiveInTree);
        game.Tap(row.joinButton!.Object).Until(() => GuildController.Instance.PlayerGuild != null && Page == "Chat");
        string? Open() => game.OnServer(call => call.State<GuildStanding>().duelAgainst);

        // The first is given up from the pause menu; its end is told all the same.
        var battle = game.IntoADuel();
        Assert.NotNull(Open());
        PauseController.Instance.QuitDungeon();
        game.Until(() => FrontEnd.HasInstance && Hall is not ("" or "Inactive"), seconds: 120);
        game.UntilLoaded().PutAwayTheCalendar().Until(() => Page == "Chat");
        Assert.Null(Open());

        // The next is left by closing the game in the middle of it, which tells its end as the game goes.
        game.IntoADuel();
        Assert.NotNull(Open());
        game.Restart().PutAwayTheCalendar().UntilMapIsStill();
        Assert.Null(Open());
        game.Visit("MS_GUILD").Until(() => Page == "Chat");

        // In the third a hero is struck down to its last point and healed by its own hand, until the day's healing is
        // done.
        battle = game.IntoADuel();
        var hero = battle.Hero();
        var health = hero.Health!;
        for (var healed = 0; healed < mending.Object.Get<ObjectiveHeal>()!.quantity; )
        {
            health.RawModifyHealth(1 - health.CurrentHealth);
            healed += health.ModifyHealth(health.MaxHealth, [], hero, false, null);
        }
        var quest = QuestManager.Instance.ActiveQuests.Single(live => live.Id == mending.Id);
        Assert.True(quest.Complete);
        // The duel is lost, which counts its healing as a won one would.
        battle.Kill([.. battle.Game.GetAllies(Game.AllyFaction)]);
        game.See("RS_CONTINUE").Tap("RS_CONTINUE");
        game.Until(() => FrontEnd.HasInstance && Hall is not ("" or "Inactive"), seconds: 120);
        game.UntilLoaded().PutAwayTheCalendar();
        Assert.Null(Open());
        game.Tap(GuildUI.Instance.backButton.Object).Until(() => !HubScreens.IsOpen<GuildUI>());
        game.UntilMapIsStill();

        game.Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        game.Until(() => screen.dailyQuestButtons.Exists(button => button.Quest == quest));
        var collect = screen.dailyQuestButtons.Single(button => button.Quest == quest).collectButton;
        game.Wait(4).Tap(collect.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews().Tap("RS_CONTINUE").Until(() => screen.SM.CurrentState == "Active");
        game.UntilSaved();
        Assert.Contains(mending.Id, game.OnServer(call => call.State<QuestLog>().completed));
    }

    /// <summary>From the guild's chat, a duel against the first mate listed, with a full team, until the cards are dealt.</summary>
    private static RunningFight IntoADuel(this GameDriver game)
    {
        var duel = GuildUI.Instance.guildInfo!.guildDuel!;
        game.Tap("GUILD_BUTTON_DUEL").Until(() => duel.SM.CurrentState == "ChooseOpponent");
        game.Tap("GUILD_DUEL_CHALLENGE").Until(() => duel.SM.CurrentState == "ChooseTeam");
        var team = FrontEnd.Instance.teamOrderWindow;
        foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
            if (!team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Tap("GUILD_DUEL_TITLE");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game);
        battle.UntilPlaying();
        game.UntilHandIsReady();
        return battle;
    }

    /// <summary>
    /// A founder invites two players, who join; management backs out of an edit and saves another, promotes one mate,
    /// removes the other, writes to all, hands the guild over and leaves it.
    /// </summary>
    [Journey]
    public static void AFounderRunsTheGuildHandsItOverAndLeaves(GameDriver game)
    {
        game.ReadyForTheGuilds();
        var founded = false;
        GuildController.Instance.CreateGuild(new Guild("Oakhold") { motto = "Steady" }, () => founded = true);
        game.UntilSaved().Until(() => founded);
        game.Visit("MS_GUILD").Until(() => Page == "InvitePlayers");
        for (var i = 0; i < 2; i++)
        {
            var row = game.Find<GuildInviteButton>(found =>
                found.Object.IsActiveInTree && found.inviteButton.Object.IsActiveInTree
            );
            game.Tap(row.inviteButton.Object).See("GUILD_INVITE_SENT").Tap("FE_OK");
        }
        game.Advance(TimeSpan.FromMinutes(11));
        GuildController.Instance.Pull();
        game.Until(() => GuildController.Instance.PlayerGuild!.GetMemberCount() == 3, seconds: 30);

        game.Tap("GUILD_TAB_MY_GUILD")
            .Until(() => Page == "GuildHub")
            .Shot("guild-hub")
            .Tap("GUILD_BUTTON_MANAGE")
            .Until(() => Page == "Manage");
        game.Tap("GUILD_ACCESS/Up").Shot("guild-manage");
        Assert.Equal(EGuildAccess.Closed, GuildController.Instance.PlayerGuild!.accessType);
        game.Tap("GUILD_BUTTON_CANCEL").Until(() => Page == "GuildHub");
        Assert.Equal(EGuildAccess.Open, GuildController.Instance.PlayerGuild!.accessType);
        game.Tap("GUILD_BUTTON_MANAGE")
            .Tap("GUILD_ACCESS/Down")
            .Tap("GUILD_BUTTON_SAVE")
            .Until(() => Page == "GuildHub");
        game.UntilSaved();
        Assert.Equal(
            "InviteOnly",
            game.OnServer(call =>
                    call.Store.Find<Server.Guilds.GuildRecord>(GuildController.Instance.PlayerGuild!.id)!.accessType
                )
                .ToString()
        );

        var mates = GuildController
            .Instance.PlayerGuild!.members.Where(m => m.playerId != Session.Instance.PlayerId)
            .Select(m => m.playerId)
            .ToList();
        game.Tap("GUILD_BUTTON_MANAGE").Until(() => Page == "Manage");
        MemberRow(game, mates[0]);
        game.Tap("GUILD_BUTTON_PROMOTE").Until(() => RankOf(mates[0]) == EGuildPosition.Elder).Shot("guild-member");
        game.Tap("Close");
        MemberRow(game, mates[1]);
        game.Tap("GUILD_BUTTON_KICK").Until(() => GuildController.Instance.PlayerGuild!.GetMemberCount() == 2);

        game.Tap("GUILD_BUTTON_MESSAGE_ALL").Tap("TextField").Type("Muster at dawn").Tap("FE_OK");
        game.See("GUILD_MESSAGE_ALL_SENT_CONFIRMATION").Tap("FE_OK");

        MemberRow(game, mates[0]);
        game.Tap("GUILD_BUTTON_PROMOTE").Until(() => RankOf(mates[0]) == EGuildPosition.CoLeader);
        game.Tap("GUILD_BUTTON_PROMOTE").See("GUILD_REPLACE_LEADER_CONFIRM").Tap("FE_YES");
        game.Until(() => RankOf(mates[0]) == EGuildPosition.Leader);
        Assert.Equal(EGuildPosition.CoLeader, RankOf(Session.Instance.PlayerId));

        game.Tap("GUILD_BUTTON_CANCEL").Until(() => Page == "GuildHub");
        game.Tap("GUILD_BUTTON_LEAVE").See("GUILD_LEAVE_TEXT").Tap("FE_YES");
        game.Until(() => GuildController.Instance.PlayerGuild == null && Hall == "Inactive");
    }

    private static EGuildPosition? RankOf(string playerId) =>
        GuildController.Instance.PlayerGuild?.GetMember(playerId)?.position;

    private static void MemberRow(GameDriver game, string playerId)
    {
        var row = game.Find<GuildMemberButton>(found =>
            found.GuildMember != null && found.GuildMember.playerId == playerId && found.Object.IsActiveInTree
        );
        game.Tap(row.Object).Until(() => GuildUI.Instance.guildInfo!.memberInfo.GuildMember?.playerId == playerId);
    }

    /// <summary>
    /// An invitation is declined; a guild found by its name is asked to take the player, whose officer does; a removal
    /// from it is told once.
    /// </summary>
    [Journey]
    public static void ADeclinedInvitationASearchAnAcceptedRequestAndARemovalToldOnce(GameDriver game)
    {
        const string asked = "Thornwatch";
        game.ReadyForTheGuilds().Visit("MS_GUILD").Until(() => Hall == "JoinGuild");
        game.Tap("GUILD_BUTTON_FIND_GUILD").Until(() => Hall == "SearchGuild");
        game.Tap("GUILD_SEARCH_NAME").Type("Thorn").Tap("GUILD_BUTTON_SEARCH");
        var found = game.Find<GuildButton>(row => row.Object.IsActiveInTree && row.title.Text == asked);
        game.Shot("guild-search").Tap(found.Object).Until(() => Page == "JoinGuild");
        game.See("GUILD_BUTTON_REQUEST_TO_JOIN").Shot("guild-ask").Tap("GUILD_BUTTON_REQUEST_TO_JOIN");
        game.See("GUILD_SOCIAL_REQUEST_TO_JOIN_SENT").Tap("FE_OK");
        game.Tap("Close").Until(() => Hall == "Inactive");

        // Its officer answers the oldest request on the next turn.
        game.Advance(TimeSpan.FromMinutes(11));
        game.Visit("MS_GUILD").Until(() => GuildController.Instance.PlayerGuild?.name == asked && Page == "Chat");
        var id = GuildController.Instance.PlayerGuild!.id;
        game.Tap("Close").Until(() => Hall == "Inactive");
        // A member who may ask the guild for boosters is called back to the hall.
        game.Until(() => WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Guild)!.AlertUI!.IsActiveInTree);

        // Away for more than a day, the player is let go by the guild's leader on its next turn.
        game.Restart(() => game.Time.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(11)));
        game.PutAwayTheCalendar().UntilMapIsStill();
        game.Visit("MS_GUILD").See("GUILD_PLAYER_KICKED_OUT".LocaliseFormat(asked)).Shot("guild-removed").Tap("FE_OK");
        Assert.Null(game.OnServer(call => call.Store.Find<Server.Guilds.GuildRecord>(id)!.Seat(call.PlayerId)));
        game.Until(() => Hall == "Inactive");
        game.UntilSaved();
        game.Visit("MS_GUILD").Until(() => Hall == "JoinGuild");
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());
        game.Tap("Close").Until(() => Hall == "Inactive");

        // Officers invite a player without a guild on their turns; one invitation is turned down.
        game.Advance(TimeSpan.FromHours(2));
        game.Visit("MS_GUILD")
            .Until(() => Hall == "JoinGuild" && GuildUI.Instance.showJoinType == GuildUI.EShowJoinType.Invite);
        game.Shot("guild-invitations");
        var invitations = GuildController.Instance.GuildInvitations.Count;
        var invite = game.Find<GuildButton>(row => row.Object.IsActiveInTree && row.denyButton!.Object.IsActiveInTree);
        game.Tap(invite.denyButton!.Object)
            .Until(() => GuildController.Instance.GuildInvitations.Count == invitations - 1);
        game.UntilSaved();
    }

    /// <summary>A rare booster given to a mate's request fills the gift box, which pulses and is opened.</summary>
    [Journey]
    public static void GivingToAMateFillsTheGiftBoxWhichIsOpened(GameDriver game)
    {
        var rares = Enum.GetValues<Card.ECardElement>()
            .Select(element => Content.Progression.FeederCards.Of(element, Card.ECardRarity.Rare).Id)
            .ToList();
        game.Given(call => rares.ForEach(id => call.Profile.feederCardsMap[id] = 1));
        game.ReadyForTheGuilds().Visit("MS_GUILD").Until(() => Hall == "JoinGuild");
        var open = GuildController.Instance.GuildsToJoin.First(guild => guild.accessType == EGuildAccess.Open);
        var row = game.Find<GuildButton>(button => button.Guild == open && button.Object.IsActiveInTree);
        game.Tap(row.joinButton!.Object).Until(() => GuildController.Instance.PlayerGuild != null && Page == "Chat");

        // Mates ask for boosters on their turns, now and then.
        static bool Open(GuildBoosterRequestMessageUI found) =>
            found.Object.IsActiveInTree && found.CanDonateTo() && found.donateButton.Object.IsActiveInTree;
        var chat = GuildUI.Instance.guildInfo!.chatHistoryItems;
        for (var turn = 0; turn < 24 && !chat.GetAllInChildren<GuildBoosterRequestMessageUI>().Any(Open); turn++)
        {
            game.Advance(TimeSpan.FromMinutes(10));
            GuildController.Instance.Pull();
            game.UntilSaved().Wait(0.5f);
        }
        var request = game.Find<GuildBoosterRequestMessageUI>(Open);
        game.Tap(request.donateButton.Object).Until(() => GuildUI.Instance.guildInfo!.boosterRequestDonatingTo != null);
        var rare = game.Find<FeederCardButton>(tile =>
            tile.Object.IsActiveInTree && tile.Card != null && tile.Card.rarity == Card.ECardRarity.Rare
        );
        game.Shot("guild-donate")
            .Tap(rare.Object)
            .Until(() => GuildUI.Instance.guildInfo!.boosterRequestDonatingTo == null);
        game.Until(() =>
            GuildController.Instance.IsGiftReady()
            && GuildUI.Instance.guildInfo!.giftCollectButton.Object.Has<UIPulse>()
        );
        game.Shot("guild-gift");

        var gold = game.Player.Gold;
        game.Tap("CollectGift").Until(() => game.Player.Gold > gold).Shot("guild-gift-opened");
        game.UntilSaved();
        Assert.False(GuildController.Instance.IsGiftReady());
    }

    /// <summary>
    /// The chat counts the mates' requests that lie above and below its view, never the player's own; a request that
    /// goes leaves the count.
    /// </summary>
    [Journey]
    public static void TheChatCountsTheRequestsOutOfView(GameDriver game)
    {
        game.ReadyForTheGuilds();
        var guilds = GuildController.Instance;
        var guild = new Guild("Counted") { id = "counted" };
        guild.AddMember(EGuildPosition.Leader, Session.Instance.PlayerId, Session.Instance.Player);
        guild.members.Add(new GuildMember { playerId = "mate", name = "Mate" });
        // The guild exists only here: a read of the server's would take it away again.
        (guilds.PlayerGuild, guilds.disableGuilds) = (guild, true);
        var start = (Shop.Instance.ServerTimeSeconds - 3600) * 1000;
        GuildBoosterCardRequest Ask(string from, int at)
        {
            var request = new GuildBoosterCardRequest
            {
                id = $"ask-{at}",
                chatTimeStamp = start + (at * 60_000L),
                playerId = from,
            };
            guild.boosterCardRequests.Add(request);
            guilds.BoosterRequestChatItems.Add(new GuildController.ChatItemBoosterRequest(request));
            return request;
        }
        Ask("mate", 0);
        Ask(Session.Instance.PlayerId, 1);
        for (var i = 2; i < 40; i++)
        {
            guilds.OnMessageReceived(
                new Chat.Message
                {
                    id = $"line-{i}",
                    timestamp = start + (i * 60_000L),
                    message = $"Line {i}, with a few words more to wrap",
                    playerId = "mate",
                    playerName = "Mate",
                }
            );
        }
        Ask("mate", 40);
        var last = Ask("mate", 41);

        GuildUI.Send("Activate");
        var page = GuildUI.Instance.guildInfo!;
        game.Until(() => Page == "Chat" && page.chatScroll != null);
        page.chatScroll!.VerticalPosition = 1;
        game.Until(() => page.numRequestsAbove == 0 && page.numRequestsBelow == 2);
        guilds.DeleteBoosterRequest(last);
        game.Until(() => page.numRequestsBelow == 1);
        page.chatScroll.VerticalPosition = 0;
        game.Until(() => page.numRequestsAbove == 1 && page.numRequestsBelow == 0);
        guilds.PlayerGuild = null;
    }

    /// <summary>The line stands in the chat as it was typed, its markup shown and not obeyed.</summary>
    private static bool ShowsTheLine() =>
        GuildUI
            .Instance.guildInfo!.chatHistoryItems.GetAllInChildren<GuildChatElement>()
            .Any(row =>
                row.message.Text == "<b>Hail</b>, wardens" && !row.message.RichText && row.Object.IsActiveInTree
            );
}
