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

    /// <summary>The line stands in the chat as it was typed, its markup shown and not obeyed.</summary>
    private static bool ShowsTheLine() =>
        GuildUI
            .Instance.guildInfo!.chatHistoryItems.GetAllInChildren<GuildChatElement>()
            .Any(row =>
                row.message.Text == "<b>Hail</b>, wardens" && !row.message.RichText && row.Object.IsActiveInTree
            );
}
