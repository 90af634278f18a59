using Gauntlore.Server.Sessions;
using static Gauntlore.Journeys.SampleContent;

namespace Gauntlore.Client.Tests.Daily;

/// <summary>The calendar's claims against the real server: the client gives what the server granted, once.</summary>
public sealed class DailyLoginTests : IDisposable
{
    private readonly GameDriver game = new GameDriver(
        Options with
        {
            ExtraContent = () => [.. Options.ExtraContent!(), .. Calendar()],
        }
    ).UntilLoaded();

    private readonly DailyLogin calendar;

    public DailyLoginTests()
    {
        calendar = Get<DailyLogin>("calendar").Object.Clone().Require<DailyLogin>();
        ReadFromServer();
    }

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void TodaysRewardIsGivenAsTheServerGrantedItAndTomorrowsWaitsForTomorrow()
    {
        var gold = game.Player.Gold;
        Assert.True(calendar.playerInfo.canCollectReward);
        Assert.False(calendar.CurrentDayAlreadyClaimed());

        calendar.ClaimTodaysReward();
        game.UntilSaved();

        Assert.Equal(gold + 100, game.Player.Gold);
        Assert.Equal(100, ReceivedRewardsManager.Instance.GetRewards(DailyLogin.Giver)[RewardType.Gold]);
        Assert.True(calendar.CurrentDayAlreadyClaimed());
        Assert.False(calendar.playerInfo.canCollectReward);
        Assert.Equal("daily-gold", calendar.GetReward(0)!.Id);

        // The second day is a gem day, whose reward shows before it comes.
        Assert.Equal("daily-gems", calendar.GetReward(1)!.Id);
        Assert.Null(calendar.GetReward(2));
        game.Skip(TimeSpan.FromDays(1));
        ReadFromServer();
        Assert.Equal((1, true), (calendar.GetCurrentDay(), calendar.playerInfo.canCollectReward));
        Assert.Equal(4, calendar.playerInfo.dailyRewards.Count);
    }

    private void ReadFromServer()
    {
        var record = game.OnServer(call => GameJson.ToNode(ProfileRequested.RecordOf(call)));
        DailyLogin.Initialise(record["dailyLoginInfo"].As<DailyLogin.DailyLoginPersistence>());
    }

    private static IEnumerable<IConfigResource> Calendar()
    {
        var gold = Template("daily-gold-100", new Reward { rewardType = RewardType.Gold, baseAmountOffset = 100 });
        var gems = Template("daily-gems-5", new Reward { rewardType = RewardType.Gems, baseAmountOffset = 5 });
        var daily = Template("daily-gold", new RewardContainer { basicReward = gold });
        var gemDay = Template("daily-gems", new RewardContainer { basicReward = gems });
        yield return gold;
        yield return gems;
        yield return daily;
        yield return gemDay;
        yield return Template(
            "calendar",
            new DailyLogin
            {
                numDaysPerMonth = 4,
                dailyLoginActive = true,
                loginRewards = [daily],
                gemRewardDays = [2],
                gemRewards = [gemDay],
            }
        );
    }

    private static T Template<T>(string id, T component)
        where T : Component, IConfigResource
    {
        component.ConfigId = new() { value = id };
        return SceneObject.Template(id).Add(component);
    }
}
