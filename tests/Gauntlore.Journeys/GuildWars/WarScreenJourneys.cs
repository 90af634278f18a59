using Gauntlore.Client.Guilds;
using Gauntlore.Client.GuildWars;

namespace Gauntlore.Journeys;

/// <summary>The war's screen: lending heroes between mates, an attack from its team screen, and the event's leaderboard.</summary>
public static class WarScreenJourneys
{
    private static GuildWarUI Screen => GuildWarUI.Instance;

    private static string Tab => GuildWarUI.HasInstance ? Screen.SM.CurrentState : "";

    private static GuildWarController War => GuildWarController.Instance;

    /// <summary>A member of one of the server's open guilds, which declares for the event, at the first war's start.</summary>
    private static GameDriver AtWar(this GameDriver game)
    {
        game.Recruit("Wren", "Corvin");
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (6, 5000, "Aldwyn"));
        return game.Restart().PutAwayTheCalendar().UntilMapIsStill().JoinedAnOpenGuild().UntilTheFirstWar();
    }

    /// <summary>From the map's side button to the screen's log, built.</summary>
    private static GameDriver OpenWarScreen(this GameDriver game)
    {
        game.Tap("HUB_GUILD_WARS").Until(() => Tab == "Battlelog" && Screen.AlreadySet && Screen.ui.IsActiveInTree);
        return game;
    }

    private static bool LogHas(Func<GuildWarBattleInfoUI, bool> found) =>
        Screen
            .logHistoryItems.GetAllInChildren<GuildWarBattleInfoUI>()
            .Any(entry => entry.Message != null && found(entry));

    /// <summary>
    /// The player asks for a hero and a mate lends one, which joins the team of an attack for a key more; a mate asks,
    /// and the player lends a hero of their own, which then stands greyed.
    /// </summary>
    [Journey]
    public static void AHeroIsBorrowedAndOneLent(GameDriver game)
    {
        game.AtWar().OpenWarScreen().Shot("war-battlelog");
        game.Tap("GW_TAB_GUILD").Until(() => Screen.guildStanding.playersList.Children.Count > 0).Shot("war-guild");
        game.Tap("GW_TAB_REWARDS").Until(() => Tab == "Rewards");
        game.Step(2).See(Screen.currentRewardText.Text).Shot("war-rewards");
        Assert.Equal(
            "GW_CURRENT_REWARD_TIER".LocaliseFormat(War.GetGuildRewardsTier()!.tierName.Localise()),
            Screen.currentRewardText.Text
        );
        game.Tap("GW_TAB_BATTLELOG").Until(() => Tab == "Battlelog");

        // The war chest opens the shop on its page; the screen steps aside while the shop is open.
        game.Tap("GW_WARBOX_TITLE");
        game.Until(() => GuildWarUI.IsShopOpen && !Screen.ui.IsActiveInTree);
        // The chest is introduced with its best prize and price, though the shop was still hidden when it was chosen.
        var chest = ShopUI.Instance.gachaBoxUI;
        game.Until(() =>
            chest.bestItemContainer.Children.Count > 0 && chest.gachaBoxPrice.All(price => price.Text != "")
        );
        game.Wait(1).Shot("war-chest");
        game.Tap(ShopUI.Instance.backButton.Object).Until(() => !GuildWarUI.IsShopOpen && Screen.ui.IsActiveInTree);
        game.Tap("GW_REQUEST_HERO");
        game.Until(() => War.ArchetypeRequests.Exists(r => r.requesterId == Session.Instance.PlayerId));
        game.Until(() =>
            LogHas(entry =>
                entry.Message!.messageType == GuildWarController.LogItemMessage.MessageType.ArchetypeRequest
            )
        );
        game.Tap("GW_REQUEST_HERO").See("GW_REQUEST_HERO_DENIED_ACTIVE_REQUEST").Tap("FE_OK");

        // A mate answers a while later; the log follows the next read.
        game.Advance(GuildWarLendingWait);
        game.Tap("GW_TAB_GUILD").Tap("GW_TAB_BATTLELOG");
        game.Until(() => War.Donor != null && War.Donor.Archetypes.Count == 1, seconds: 30);
        game.Until(() =>
            LogHas(entry =>
                entry.Message!.request?.donorId == War.DonorId
                && entry.button != null
                && !entry.button.Object.IsActiveInTree
            )
        );

        // Later in the war a mate asks in turn, and the player lends.
        game.Advance(TimeSpan.FromMinutes(30));
        game.Tap("GW_TAB_GUILD").Tap("GW_TAB_BATTLELOG");
        game.Until(() => LogHas(entry => entry.button != null && entry.button.Object.IsActiveInTree), seconds: 30);
        game.Shot("war-request");
        game.Tap("GUILD_BUTTON_DONATE").Until(() => Screen.archetypeDonationUI.IsActiveInTree).Shot("war-lend");
        var tiles = Screen.archetypeDonationList.GetAllInChildren<HeroCollectionItem>();
        var lent = tiles[0].Archetype!.Id;
        game.Tap(tiles[0].Object).Until(() => !Screen.archetypeDonationUI.IsActiveInTree);
        game.Until(() => War.DonatedArchetypes.Contains(lent));
        game.UntilSaved();
    }

    /// <summary>
    /// An attack from the war's team screen: the other guild's members with their records, one tapped, its heroes
    /// cycled, the lent hero taken along for a key more, cards dragged, the win, and its line in the log.
    /// </summary>
    [Journey]
    public static void AnAttackIsWonAndTheLogTellsOfIt(GameDriver game)
    {
        game.AtWar().OpenWarScreen();
        game.Tap("GW_REQUEST_HERO");
        game.Until(() => War.ArchetypeRequests.Exists(r => r.requesterId == Session.Instance.PlayerId));
        game.Advance(GuildWarLendingWait);
        game.Tap("GW_TAB_GUILD").Tap("GW_TAB_BATTLELOG");
        game.Until(() => War.Donor != null && Tab == "Battlelog" && Screen.AlreadySet, seconds: 30);

        game.Tap("GW_BUTTON_ATTACK").Until(() => TeamScreen == "ChooseOpponent").Shot("war-opponents");
        var rows = Screen.battleUI!.guildMembersList.GetAllInChildren<GuildWarBattleMemberButton>();
        Assert.NotEmpty(rows);
        Assert.DoesNotContain(rows, row => row.GuildMember!.playerId == Session.Instance.PlayerId);
        game.Tap(rows[0].GetInChildren<Button>()!.Object).Until(() => TeamScreen == "ChooseTeam", seconds: 30);

        var guilds = GuildController.Instance;
        var shown = (guilds.opponentArchetype1, guilds.opponentArchetype2);
        var card = Screen.battleUI.selectedOpponentContainer.GetInChildren<PitOpponentUI>()!;
        game.Tap(card.Hero1Parent.GetInChildren<Button>()!.Object);
        Assert.NotSame(guilds.opponentArchetype1, guilds.opponentArchetype2);
        Assert.Same(shown.opponentArchetype2, guilds.opponentArchetype2);

        var team = FrontEnd.Instance.teamOrderWindow;
        foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
            if (!team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Tap("GW_TAKE_HERO").Until(() => Screen.battleUI.ExtraArchetype != null).Shot("war-team");
        game.Tap(Screen.battleUI.battleButton.Object);

        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game);
        battle.UntilPlaying();
        Assert.Equal(3, battle.Run.PlayerTeam.Members.Count);
        var hero = game.UntilHandIsReady();
        var blow = hero.Hand.First(found =>
            !found.LimitBreak && found.GetPrimaryEffect()!.IsValidTarget(hero, battle.Enemy())
        );
        game.DragCard(blow, battle.Enemy());
        battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);

        // The war's results, then back on the map the war's screen opens again with the battle in its log.
        game.See("RS_CONTINUE", seconds: 60).Shot("war-results").Tap("RS_CONTINUE");
        game.Until(
            () =>
            {
                if (Game.HasInstance && game.CanTap("RS_CONTINUE"))
                    game.Tap("RS_CONTINUE");
                return FrontEnd.HasInstance && GuildWarUI.HasInstance && Tab == "Battlelog" && Screen.AlreadySet;
            },
            seconds: 180
        );
        game.PutAwayTheCalendar();

        // Won within the brag's turns, the battle is told as the brag it met.
        var player = Session.Instance.Player.PlayerName!;
        game.Until(() =>
            LogHas(entry =>
                entry.Message!.messageType
                    is GuildWarController.LogItemMessage.MessageType.Battle
                        or GuildWarController.LogItemMessage.MessageType.Brag
                && entry.Message.message.StartsWith(player, StringComparison.Ordinal)
                && entry.ui.IsActiveInTree
            )
        );
        game.Shot("war-won");
    }

    /// <summary>
    /// The leaderboard's tab opens on the player's guild among the event's guilds, goes to the top and pages on, and a
    /// rival's row opens that guild's standing over the screen.
    /// </summary>
    [Journey]
    public static void TheLeaderboardIsPagedAndARivalsStandingOpened(GameDriver game)
    {
        game.AtWar().OpenWarScreen();
        var board = Screen.leaderboard!;
        game.Tap("GW_TAB_LEADERBOARD").Until(() => Ranks(board).Contains((int)War.Rank) && War.Rank >= 0);
        // The running event's own results: nothing says they are an earlier event's.
        Assert.False(board.pastStandingsText!.Object.IsActiveInTree);
        game.Shot("war-screen-leaderboard");
        game.Tap("TopGuilds").Until(() => Ranks(board).FirstOrDefault(-1) == 0);
        game.Tap("PageNext").Until(() => Ranks(board).FirstOrDefault(-1) == board.numLeaderboardEntries);

        var own = GuildController.Instance.PlayerGuild!.id;
        var rival = board
            .leaderboardEntries.GetAllInChildren<GuildWarLeaderboardEntryUI>()
            .First(row => row.LeaderboardEntry!.id != own);
        game.Tap(rival.Object).Until(() => RivalStanding != null && RivalStanding.playersList.Children.Count > 0);
        Assert.Equal(rival.LeaderboardEntry!.name, RivalStanding!.guildName.Text);
        game.Shot("war-rival-standing");
        game.Tap(RivalStanding.closeButton!.Object).Until(() => RivalStanding == null);
    }

    private static List<int> Ranks(GuildWarLeaderboard board) =>
        [
            .. board
                .leaderboardEntries.GetAllInChildren<GuildWarLeaderboardEntryUI>()
                .Select(row => row.LeaderboardEntry!.rank),
        ];

    private static GuildWarGuildStanding? RivalStanding =>
        FrontEnd
            .Instance.FrontEndCanvas.Object.GetAllInChildren<GuildWarGuildStanding>()
            .Find(view => view.closeButton != null);

    private static string TeamScreen =>
        GuildWarUI.HasInstance && Screen.battleUI != null ? Screen.battleUI.SM.CurrentState : "";

    private static readonly TimeSpan GuildWarLendingWait = TimeSpan.FromMinutes(3);
}
