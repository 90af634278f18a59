using Gauntlore.Client.Campaign;
using Gauntlore.Client.Guilds;
using Gauntlore.Client.GuildWars;
using static Gauntlore.Journeys.WarEventSteps;

namespace Gauntlore.Journeys;

public static class WarJourneys
{
    private static GuildWarController War => GuildWarController.Instance;

    /// <summary>
    /// The guild declares while the event is announced; when it begins the guild meets its
    /// rival, the player buys keys from the war's screen up to the war's cap, and once the winners are told only the
    /// ended event is left.
    /// </summary>
    [Journey]
    public static void AGuildDeclaresBuysKeysToTheCapAndSeesTheEventEnd(GameDriver game)
    {
        game.Given(call => call.Profile.gems = 200);
        game.DeclaredForTheEvent();
        Assert.NotNull(War.GuildWarEventToAnnounce);

        game.Advance(TimeSpan.FromSeconds(War.SecondsToEventStart + 2)).Until(() => War.IsWarTime());
        Assert.NotNull(War.CurrentGuildWar?.GetOpponent(GuildController.Instance.PlayerGuild!));
        game.Tap("HUB_GUILD_WARS").Until(() => GuildWarUI.HasInstance && GuildWarUI.Instance.AlreadySet);

        var (keys, cap) = (game.Player.BattleKeys, War.ActiveGuildWarEvent!.maximumPurchasableBattleKeys);
        game.Tap("BuyKeys").Until(() => War.BattleKeysPopupInstance != null);
        var box = War.BattleKeysPopupInstance!.Require<MessageBoxBattleKeys>();
        // The toast of the guild quest goes before the window is pictured.
        game.Wait(4).See("GUILD_WARS_REMAINING_KEYS".LocaliseFormat(cap)).Shot("war-keys");
        game.Tap(box.MaxKeyBuyButton.Object).Until(() => War.BattleKeysPopupInstance == null);
        game.UntilSaved();
        Assert.Equal(keys + cap, game.Player.BattleKeys);
        game.Tap("BuyKeys").Until(MessageBoxManager.Instance.IsShowingMessage).Shot("war-keys-capped").Tap("FE_OK");
        Assert.Null(War.BattleKeysPopupInstance);

        game.Advance(TimeSpan.FromSeconds(War.SecondsToAnnounceWinners + 2));
        game.Until(() => War.PreviousGuildWarEvent != null && War.ActiveGuildWarEvent == null);
        Assert.True(War.ShouldShowGuildWarsSideButton());
    }

    /// <summary>
    /// A member of a server's guild, which declared for the event, attacks at the first war: a rival tapped on the
    /// team screen, a win within the brag's turns, the brag's page with its key, then the score with the brag's bonus.
    /// </summary>
    [Journey]
    public static void AnAttackWonWithTheBragScoresItsBonus(GameDriver game)
    {
        game.Recruit("Wren");
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.gems) = (6, 5000, 200));
        game.Restart().PutAwayTheCalendar().UntilMapIsStill().JoinedAnOpenGuild().UntilTheFirstWar();

        game.Tap("HUB_GUILD_WARS").Until(() => GuildWarUI.HasInstance && GuildWarUI.Instance.AlreadySet);
        var screen = GuildWarUI.Instance;
        game.Tap("GW_BUTTON_ATTACK").Until(() => screen.battleUI!.SM.CurrentState == "ChooseOpponent");
        var rows = screen.battleUI!.guildMembersList.GetAllInChildren<GuildWarBattleMemberButton>();
        game.Tap(rows[0].GetInChildren<Button>()!.Object);
        game.Until(() => screen.battleUI.SM.CurrentState == "ChooseTeam", seconds: 30);
        var team = FrontEnd.Instance.teamOrderWindow;
        foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
            if (!team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Tap(screen.battleUI.battleButton.Object);

        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game);
        battle.UntilPlaying();
        game.Shot("war-battle");
        Assert.False(BragManager.IsBragFailed(War.EventBragId));
        battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);

        game.See("RS_CONTINUE", seconds: 60);
        var results = Game.Instance.completionUI!;
        game.Until(() => results.CurrentScreen == DungeonCompletionUI.EScreen.BRAG);
        game.See("GW_BRAG_BONUS_WAR_KEY").Shot("war-brag").Tap("RS_CONTINUE");
        game.Until(() => results.CurrentScreen == DungeonCompletionUI.EScreen.GUILD_WARS);
        Assert.True(War.currentBattleBragScore > 0);
        game.See($"+{War.currentBattleBragScore}").See($"{War.currentBattlePlayerScore}").Shot("war-score");
    }
}
