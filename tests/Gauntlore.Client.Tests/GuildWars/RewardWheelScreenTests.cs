using System.Text.Json.Nodes;
using static Gauntlore.Journeys.WarEventSteps;

namespace Gauntlore.Client.Tests.GuildWars;

/// <summary>The wheel's answers that the server does not give today: a spin refused, a reward it does not show.</summary>
public sealed class RewardWheelScreenTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly GuildWarRewardWheelUI wheel;

    public RewardWheelScreenTests()
    {
        game.UntilLoaded().AtTheWheelWithSpins(2);
        wheel = Wheel!;
    }

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    /// <summary>The client's half of a spin, as the button starts it, without the command.</summary>
    private void StartASpin()
    {
        wheel.wheel.StartSpinning();
        GuildWarController.Instance.OnSpinPerformed();
        game.Step(3);
        Assert.True(wheel.wheel.IsSpinning());
    }

    /// <summary>The server's no to a spin sent as the wheel's season ended: nothing spent, the player told, the wheel gone.</summary>
    [Fact]
    public void ASpinRefusedAsTheSeasonEndsGivesTheSpinBackSaysSoAndClosesTheWheel()
    {
        StartASpin();
        Assert.Equal(1, GuildWarController.Instance.GetRemainingSpins());

        wheel.OnSpun(new JsonObject { ["success"] = false });
        game.Step();

        Assert.False(wheel.wheel.IsSpinning());
        Assert.Equal((2, 2), (wheel.remainingSpins, GuildWarController.Instance.GetRemainingSpins()));
        game.Until(() => Wheel == null).See("GW_WHEEL_GONE").Tap("FE_OK");
    }

    [Fact]
    public void ARewardTheWheelDoesNotShowStopsItWithoutAGrant()
    {
        StartASpin();
        var gold = game.Player.Gold;

        wheel.OnSpun(new JsonObject { ["success"] = true, ["reward_container_id"] = "elsewhere" });
        game.Step(120);

        Assert.False(wheel.wheel.IsSpinning());
        Assert.Equal(("Wheel", gold), (wheel.SM.CurrentState, game.Player.Gold));
        game.Tap(wheel.ui).Until(() => Wheel == null);
    }

    [Fact]
    public void AnotherTiersWheelShowsItsRewardsButOffersNoSpin()
    {
        game.Tap(wheel.ui).Until(() => Wheel == null);
        GuildWarController.Instance.InstantiateRewardsUI();
        var tiers = GuildWarController.Instance.RewardsUIInstance!.Require<GuildWarRewardsUI>();
        game.Step(3);
        var views = tiers.rewardsContainer.GetAllInChildren<GuildWarRewardUI>();
        var own = GuildWarController.Instance.GetGuildRewardsTier();
        Assert.Equal(5, views.Count);

        game.Tap(views.First(view => view.RewardsTier != own).button!.Object).Until(() => Wheel != null);

        game.Step(2);
        Assert.False(Wheel!.spinButton.Object.IsActiveInTree);
        Assert.True(Wheel.infoContainer.IsActiveInTree);
    }

    /// <summary>
    /// As the next event is announced, a new session opens the wheel from that event's reward tiers before anything
    /// has read the guild's standing: the wheel reads it, and tells the spins left of those given and the place. Its
    /// board, before the new event's first war, says that its rows are the results of the event that is over.
    /// </summary>
    [Fact]
    public void BeforeTheNextEventTheWheelTellsSpinsAndPlaceAndItsBoardWhoseResultsItShows()
    {
        game.Tap(wheel.ui).Until(() => Wheel == null);
        game.Advance(TimeSpan.FromHours(27));
        game.Given(call =>
        {
            var (_, record) = Server.GuildWars.RewardWheel.SpinSeason(call)!.Value;
            record.guilds[call.Profile.playerGuild!].members[call.PlayerId].numSpinsRemaining = 1;
        });
        game.PutAwayTheCalendar().Step(10);
        var war = GuildWarController.Instance;
        Assert.NotNull(war.GuildWarEventToAnnounce);
        Assert.Null(war.GuildMembersRanks);

        war.InstantiateRewardsUI();
        game.Step(3);
        var tiers = war.RewardsUIInstance!.Require<GuildWarRewardsUI>();
        var own = war.GetGuildRewardsTier();
        var view = tiers.rewardsContainer.GetAllInChildren<GuildWarRewardUI>().First(tier => tier.RewardsTier == own);
        game.Tap(view.button!.Object).Until(() => Wheel != null).Step(30);

        Assert.Equal("GW_NUMBER_OF_SPINS".LocaliseFormat(1, 2), Wheel!.numSpinsText.Text);
        // The standing holds the members and those who scored for the guild and have left since.
        Assert.Matches($"^{"GW_PLAYER_RANK_IN_GUILD".LocaliseFormat("[1-9]", "[1-9]")}$", Wheel.rankText.Text);
        // The place is counted from one.
        var standing = war.GuildMembersRanks!;
        var place = standing.FindIndex(entry => entry.id == Session.Instance.PlayerId) + 1;
        Assert.Equal("GW_PLAYER_RANK_IN_GUILD".LocaliseFormat(place, standing.Count), Wheel.rankText.Text);

        game.Tap(Wheel.leaderboardButton.Object)
            .Until(() => Board() != null && Board()!.leaderboardEntries.Children.Count > 0);
        var past = war.PreviousGuildWarEvent!.eventName.Localise();
        Assert.True(Board()!.pastStandingsText!.Object.IsActiveInTree);
        Assert.Equal("GW_LEADERBOARD_PAST_EVENT".LocaliseFormat(past), Board()!.pastStandingsText!.Text);
    }

    private static GuildWarLeaderboard? Board() =>
        FrontEnd
            .Instance.FrontEndCanvas.Object.GetAllInChildren<GuildWarLeaderboard>()
            .Find(board => board.closeButton != null);
}
