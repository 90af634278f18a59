using Gauntlore.Client.Guilds;
using Gauntlore.Client.GuildWars;

namespace Gauntlore.Journeys;

public static class WarJourneys
{
    private static GuildWarController War => GuildWarController.Instance;

    /// <summary>A guild of the player's own, founded as the hall founds one, and read into the war.</summary>
    private static GameDriver AtTheHeadOfAGuild(this GameDriver game)
    {
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.gems) = (5, 5000, 200));
        game.Restart().PutAwayTheCalendar().UntilMapIsStill();
        var founded = false;
        GuildController.Instance.CreateGuild(new Guild("Ember Wardens"), () => founded = true);
        game.Until(() => founded && GuildController.Instance.PlayerGuild != null);
        var read = false;
        War.Pull(() => read = true);
        game.Until(() => read);
        return game;
    }

    /// <summary>
    /// The guild declares while the event is announced; when it begins the guild meets its rival, the player buys keys
    /// up to the war's cap, and once the winners are told only the ended event is left.
    /// </summary>
    [Journey]
    public static void AGuildDeclaresBuysKeysToTheCapAndSeesTheEventEnd(GameDriver game)
    {
        game.AtTheHeadOfAGuild();
        Assert.NotNull(War.GuildWarEventToAnnounce);
        game.Tap(FrontEnd.Instance.guildWarsSideButton);
        game.UntilSaved();
        var declared = false;
        War.EventSignUp(() => declared = true);
        game.Until(() => declared);

        game.Advance(TimeSpan.FromSeconds(War.SecondsToEventStart + 2)).Until(() => War.IsWarTime());
        Assert.NotNull(War.CurrentGuildWar?.GetOpponent(GuildController.Instance.PlayerGuild!));

        var (keys, cap) = (game.Player.BattleKeys, War.ActiveGuildWarEvent!.maximumPurchasableBattleKeys);
        War.OfferBattleKeys();
        var box = War.BattleKeysPopupInstance!.Require<MessageBoxBattleKeys>();
        // The toast of the guild quest goes before the window is pictured.
        game.Wait(4).See("GUILD_WARS_REMAINING_KEYS".LocaliseFormat(cap)).Shot("war-keys");
        game.Tap(box.MaxKeyBuyButton.Object).Until(() => War.BattleKeysPopupInstance == null);
        game.UntilSaved();
        Assert.Equal(keys + cap, game.Player.BattleKeys);
        War.OfferBattleKeys();
        game.See("GUILD_WARS_NO_MORE_KEYS").Shot("war-keys-capped").Tap("FE_OK");

        game.Advance(TimeSpan.FromSeconds(War.SecondsToAnnounceWinners + 2));
        game.Until(() => War.PreviousGuildWarEvent != null && War.ActiveGuildWarEvent == null);
        Assert.True(War.ShouldShowGuildWarsSideButton());
    }
}
