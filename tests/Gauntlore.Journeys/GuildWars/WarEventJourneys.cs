using Gauntlore.Client.GuildWars;
using static Gauntlore.Journeys.WarEventSteps;

namespace Gauntlore.Journeys;

/// <summary>A war event from its announcement to its wheel: the pop-up's panels, the declaration and a spin.</summary>
public static class WarEventJourneys
{
    private static GuildWarController War => GuildWarController.Instance;

    private static GuildWarLeaderboard? Board =>
        FrontEnd.Instance.FrontEndCanvas.Object.GetInChildren<GuildWarLeaderboard>() is var board
        && board != null
        && board.closeButton != null
            ? board
            : null;

    private static GuildWarGuildStanding? Standing =>
        FrontEnd
            .Instance.FrontEndCanvas.Object.GetAllInChildren<GuildWarGuildStanding>()
            .Find(view => view.closeButton != null);

    private static List<int> Ranks(GuildWarLeaderboard board) =>
        [
            .. board
                .leaderboardEntries.GetAllInChildren<GuildWarLeaderboardEntryUI>()
                .Select(row => row.LeaderboardEntry!.rank),
        ];

    /// <summary>All that a wheel can pay, in one number, as the server holds it.</summary>
    private static int Holdings(GameDriver game) =>
        game.OnServer(call =>
            call.Profile.gold
            + call.Profile.gems
            + call.Profile.fragments
            + call.Rows<Gauntlore.Server.Sessions.OwnedCard>().All().Count
            + call.Profile.feederCardsMap.Values.Sum()
            + call.Profile.wildcards.Values.Sum()
            + call.Profile.craftingMaterials.Values.Sum()
        );

    /// <summary>
    /// A spin whose answer comes after the wheel's screen has gone (the line down meanwhile) still pays its prize, as
    /// the server granted it.
    /// </summary>
    [Journey]
    public static void ASpinAnsweredAfterTheWheelHasGonePaysItsPrize(GameDriver game)
    {
        game.AtTheWheelWithSpins(1);
        var before = Holdings(game);
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(CommandManager.Path, StringComparison.Ordinal);
        game.Tap("GW_SPIN").Until(() => Wheel!.wheel.IsSpinning());
        // The screen goes as a reboot would take it.
        War.RewardWheelUIInstance!.Destroy();
        game.Until(() => Wheel == null);

        game.Wire.Delays = null;
        game.UntilSaved().Wait(1);
        Assert.True(Holdings(game) > before);
        game.CheckProfile();
    }

    /// <summary>
    /// A wheel that shows another tier than the one that the server pays from (the client counting the guild's place
    /// otherwise) still gives, and shows, the prize that the server drew.
    /// </summary>
    [Journey]
    public static void ASpinDrawnFromATierThatTheWheelDoesNotShowStillPaysIt(GameDriver game)
    {
        game.DeclaredForTheEvent().UntilTheEventEnds().AtTheWinnersWithSpins(1);
        var finished = War.GetRelevantEvent()!;
        var own = finished.GetTierForRank((int)War.Rank);
        War.Rank = Enumerable.Range(0, 1000).First(rank => finished.GetTierForRank(rank) != own);
        game.OpenTheWheel();
        Assert.NotSame(finished.GetRelevantRewardsTier(own), Wheel!.RewardsTier);

        game.Tap("GW_SPIN").Until(() => Wheel!.SM.CurrentState == "RewardPopUp", seconds: 30);
        game.UntilSaved().Wait(1);
        game.CheckProfile();
    }

    /// <summary>
    /// The guilds' board, reached from the coming event's tiers and wheel, outlives the pop-up that led to it: a
    /// rival's standing still shows its crest.
    /// </summary>
    [Journey]
    public static void TheBoardShowsARivalsCrestAfterThePopUpHasGone(GameDriver game)
    {
        game.LeadingAGuild().OpenTheEventPopUp("MainScreen");
        game.Tap("GW_REWARD_TIERS").Tap("GW_SEE_WHEEL").Until(() => Wheel != null);
        game.Tap(Wheel!.leaderboardButton.Object)
            .Until(() => Board != null && Board.leaderboardEntries.Children.Count > 0);
        War.eventPopUp!.Deactivate();
        game.Until(() => PopUpState == "Inactive").Step(2);

        var rival = Board!.leaderboardEntries.GetAllInChildren<GuildWarLeaderboardEntryUI>()[0];
        game.Tap(rival.Object).Until(() => Standing != null && Standing.playersList.Children.Count > 0);
        Assert.Equal(rival.LeaderboardEntry!.name, Standing!.guildName.Text);
    }

    /// <summary>
    /// The side button shows the coming event; a guild of one may not declare, one of five does, and the declared
    /// box comes once the server has the guild. The event runs and ends, and the pop-up says so; once the winners
    /// are told it comes up by itself with the top guilds and the guild's tier, and its wheel turns onto the reward
    /// that it grants, which is the player's after a restart too.
    /// </summary>
    [Journey]
    public static void AnEventIsDeclaredForEndsAndItsWheelPays(GameDriver game)
    {
        // The quest of joining a guild tells of its progress a moment longer.
        game.LeadingAGuild().OpenTheEventPopUp("MainScreen").Wait(6);
        game.See("GW_DECLARE").Shot("war-announcement");

        // The war box opens in the shop over the pop-up, which waits hidden until the shop closes.
        game.Tap("GW_WARBOX_TITLE").Until(() => Shop.Instance.IsOpen && !War.eventPopUp!.ui.IsActiveInTree);
        game.Until(() => ShopUI.Instance.gachaBoxUI.previewGachaBox is { warBox: true }).See("GW_WARBOX_TITLE");
        game.Back()
            .Until(() => !Shop.Instance.IsOpen && PopUpState == "MainScreen" && War.eventPopUp!.ui.IsActiveInTree);
        game.Tap("GW_DECLARE").Until(() => PopUpState == "WarningPopUp").See("GW_RECRUIT").Shot("war-recruit");
        game.Tap(War.eventPopUp!.warningCloseButton.Object).Until(() => PopUpState == "MainScreen");
        Assert.False(War.SignedUp);

        game.JoinedByFourMates().OpenTheEventPopUp("MainScreen").DeclareAndCloseThePopUp(shot: "war-declared");

        // In the war, the war box's guild master tells what its cards are worth in the event.
        game.IntoTheWar().Tap("HUB_GUILD_WARS").Until(() => GuildWarUI.HasInstance && GuildWarUI.Instance.IsActive);
        game.Tap(GuildWarUI.Instance.warBoxButton.Object).Until(() => Shop.Instance.IsOpen);
        game.Until(() =>
            ShopUI.Instance.gachaBoxUI.bubbleText.Text.Contains(War.ActiveGuildWarEvent!.eventName.Localise())
        );
        // The box, then the shop under it.
        game.Back().Wait(1).Back().Until(() => !Shop.Instance.IsOpen);
        GuildWarUI.Instance.Deactivate();

        game.UntilTheEventEnds().OpenTheEventPopUp("EndOfEvent").Shot("war-ended");
        game.Tap(War.eventPopUp.endRewardsButton.Object).Until(() => War.RewardsUIInstance != null).Step(3);
        game.Shot("war-tiers");
        game.Tap(War.RewardsUIInstance!.Require<GuildWarRewardsUI>().backButton!.Object);
        game.Until(() => War.RewardsUIInstance == null);
        game.Tap(War.eventPopUp.endCloseButton.Object).Until(() => PopUpState == "Inactive");

        game.AtTheWinnersWithSpins(2);
        Assert.Equal(3, War.eventPopUp!.topWinnersEntries.Children.Count(row => row.IsActive));
        game.Shot("war-winners");

        game.OpenTheWheel().Shot("war-wheel");
        var wheel = Wheel!;
        Assert.False(War.eventPopUp!.winnersAnnouncedPopUp.IsActiveInTree);
        var before = Holdings(game);
        game.Tap("GW_SPIN").Until(() => wheel.SM.CurrentState == "RewardPopUp", seconds: 30);
        Assert.Equal(wheel.Drawn!.Id, wheel.wheel.prizes[UnderThePointer(wheel.wheel)]);
        Assert.True(Holdings(game) > before);
        game.Shot("war-wheel-reward");
        game.Tap(wheel.rewardPopUp.tapToContinue!.Object).Until(() => wheel.SM.CurrentState == "Wheel");
        Assert.Equal(1, wheel.remainingSpins);

        // The guilds' board opens around the player's guild, pages back and goes to the top, and pages on from there.
        game.Tap(wheel.leaderboardButton.Object)
            .Until(() => Board != null && Board.leaderboardEntries.Children.Count > 0);
        game.Shot("war-leaderboard");
        var board = Board!;
        var (own, page) = ((int)War.Rank, board.numLeaderboardEntries);
        Assert.Contains(own, Ranks(board));
        var first = Ranks(board)[0];
        if (first > 0)
            game.Tap("PagePrevious").Until(() => Ranks(board).FirstOrDefault(-1) == Math.Max(0, first - page));
        if (Ranks(board)[0] > 0)
            game.Tap("TopGuilds").Until(() => Ranks(board).FirstOrDefault(-1) == 0);
        game.Tap("PageNext").Until(() => Ranks(board).FirstOrDefault(-1) == page);
        var rival = board.leaderboardEntries.GetAllInChildren<GuildWarLeaderboardEntryUI>()[0];
        game.Tap(rival.Object).Until(() => Standing != null && Standing.playersList.Children.Count > 0);
        Assert.Equal(rival.LeaderboardEntry!.name, Standing!.guildName.Text);
        game.Shot("war-rival");
        game.Tap(Standing.closeButton!.Object).Until(() => Standing == null);
        game.Tap(board.closeButton!.Object).Until(() => Board == null);

        // The reward and the spin spent are the server's too.
        var held = Holdings(game);
        game.UntilSaved().Restart();
        game.Until(() => PopUpState == "WinnersAnnounced");
        Assert.Equal((held, 1), (Holdings(game), War.GetRemainingSpins()));
        game.PutAwayTheCalendar().Until(() => War.eventPopUp!.winnersAnnouncedPopUp.IsActiveInTree);
    }

    /// <summary>
    /// A wheel left open with spins to spend, past its season's end, closes as the next event begins, with nothing
    /// logged, and the new event is read.
    /// </summary>
    [Journey]
    public static void AWheelLeftOpenPastItsSeasonsEndCloses(GameDriver game)
    {
        game.AtTheWheelWithSpins(2);
        var toTheNext = TimeSpan.FromSeconds(War.SecondsToNextEventStart);

        game.Advance(toTheNext - TimeSpan.FromMinutes(1)).Wait(1);
        Assert.NotNull(Wheel);
        game.Advance(TimeSpan.FromMinutes(2)).Until(() => Wheel == null, what: "the wheel to close");
        game.Until(() => War.ThereIsAnActiveGuildWarEvent(), what: "the next event");
    }

    /// <summary>
    /// A spin that the server turns down, the wheel having gone for the player meanwhile (here, put out of the guild
    /// while the wheel stood open), spends nothing: the player is told, and the wheel closes.
    /// </summary>
    [Journey]
    public static void ASpinTurnedDownAsTheWheelGoesIsGivenBack(GameDriver game)
    {
        game.AtTheWheelWithSpins(2);
        game.OnServer(call =>
            Gauntlore.Server.Guilds.Guilds.Of(call)!.members.RemoveAll(seat => seat.playerId == call.PlayerId)
        );

        game.Tap("GW_SPIN").Until(() => Wheel == null).See("GW_WHEEL_GONE").Wait(1).Shot("war-wheel-gone");
        Assert.Equal(2, War.GetRemainingSpins());
        game.Tap("FE_OK");
    }
}
