using Gauntlore.Client.Guilds;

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
        game.Tap("GUILD_DUEL_CHALLENGE")
            .Until(() => GuildUI.Instance.guildInfo!.guildDuel!.SM.CurrentState == "ChooseTeam");
        var team = FrontEnd.Instance.teamOrderWindow;
        foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
            if (!team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Shot("guild-duel-team");
        game.Tap("GUILD_DUEL_TITLE");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game);
        battle.UntilPlaying();
        game.UntilHandIsReady();
        battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);
        game.See("RS_CONTINUE").Shot("guild-duel-won").Tap("RS_CONTINUE");
        game.Until(() => FrontEnd.HasInstance && Hall is not ("" or "Inactive"), seconds: 120);
        game.UntilLoaded().PutAwayTheCalendar();
        game.Until(
            () =>
                GuildController.Instance.MessageChatItems.Exists(item =>
                    item.Message.message.Contains("GUILD_SOCIAL_MESSAGE_DUEL_SUCCESS")
                ),
            seconds: 30
        );
    }

    /// <summary>The line stands in the chat as it was typed, its markup shown and not obeyed.</summary>
    private static bool ShowsTheLine() =>
        GuildUI
            .Instance.guildInfo!.chatHistoryItems.GetAllInChildren<GuildChatElement>()
            .Any(row =>
                row.message.Text == "<b>Hail</b>, wardens" && !row.message.RichText && row.Object.IsActiveInTree
            );
}
