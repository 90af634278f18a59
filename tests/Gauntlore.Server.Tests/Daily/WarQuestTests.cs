using Gauntlore.Server.Tests.Guilds;
using Gauntlore.Server.Tests.GuildWars;

namespace Gauntlore.Server.Tests.Daily;

/// <summary>
/// The day's quest of a war's battles comes only on a day when the player's guild has a war battle left to fight. The
/// clock starts at noon on the day a season is announced: its wars run from six to ten, eleven to three and four to
/// eight the next morning, and the next season is announced two days after this one.
/// </summary>
public sealed class WarQuestTests() : OnePlayerTest(WarSeason.With(Quests))
{
    internal const string Quests = """
        {
          "daily": { "configType": "DailyQuestsConfig", "easyQuestIds": ["a", "battles"], "numDailyEasyQuests": 2,
                     "dailyQuestsActive": true },
          "a": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["a-win"] },
          "a-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "a", "quantity": 2 },
          "battles": { "configType": "QuestConfig", "questCategory": 13, "questSubcategory": 12, "objectives": ["war-fought"] },
          "war-fought": { "configType": "ObjectiveGuildWarBattlesConfig", "carrier": "battles", "quantity": 2 }
        }
        """;

    private string Found()
    {
        Player.Edit(call => call.Profile.fameLevel = 3);
        return Player.FoundGuild("Oaks");
    }

    private void SignUp(string guild) =>
        Assert.True(Player.Send("guild_war_event_sign_up", new { guildId = guild })["success"]!.GetValue<bool>());

    private List<string> Today() => Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests");

    private void Pass(double hours) => Server.Clock.Advance(TimeSpan.FromHours(hours));

    [Theory]
    // The next morning, in a war of the guild's.
    [InlineData(14, true, true)]
    [InlineData(19, true, true)]
    // The same morning, the last war under way without the guild: it declared too late for it.
    [InlineData(17, false, false)]
    // The next morning, the wars begun without the guild, one still to come that it may declare for.
    [InlineData(12.5, false, true)]
    // After the last war of the season: nothing until the next season, two days on.
    [InlineData(22, true, false)]
    // The day of the next season, before it is even announced: the guild may declare at noon.
    [InlineData(36.5, false, true)]
    public void TheWarsQuestComesOnlyOnADayWithAWarBattleLeftForTheGuild(double hours, bool declared, bool dealt)
    {
        var guild = Found();
        if (declared)
            SignUp(guild);
        Pass(hours);

        // Dealt as the player comes back, and the same when the client asks.
        Player.LogInAgain();
        var today = Player.Record.Get<List<string>>("todayEasyQuests");
        Assert.Equal(dealt, today.Contains("battles"));
        Assert.Equal(today, Today());
    }

    /// <summary>A player in no guild has no war battle to fight, whatever wars are under way or to come.</summary>
    [Theory]
    [InlineData(12.5)]
    [InlineData(19)]
    public void TheWarsQuestNeverComesToAPlayerWithoutAGuild(double hours)
    {
        Player.Edit(call => call.Profile.fameLevel = 3);
        Pass(hours);
        Assert.DoesNotContain("battles", Today());
    }

    [Fact]
    public void AWarsQuestDealtStaysTheDaysWhenTheWarEndsOrTheGuildIsLeft()
    {
        var guild = Found();
        SignUp(guild);
        Pass(19);
        Assert.Contains("battles", Today());

        // The war over and its winners told, when a declared guild's members may leave it again.
        Pass(4);
        Assert.Contains("battles", Today());
        Assert.True(
            Player.Send("guild_leave", new { player = Player.Id, guildId = guild })["success"]!.GetValue<bool>()
        );
        Assert.Contains("battles", Today());
        Assert.Contains("battles", Player.Record["activeQuests"]!.AsObject().Select(quest => quest.Key));
    }
}

/// <summary>
/// A guild too small to sign up has no war to fight: the day's quest of a war's battles waits for the members that a
/// sign-up needs, unless the guild declared while it had them.
/// </summary>
public sealed class WarQuestMembersTests() : OnePlayerTest(WarSeason.With(WarQuestTests.Quests, Smallest))
{
    private const string Smallest = """{ "tide": { "minPlayersGuild": 2 } }""";

    private bool Dealt() => Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests").Contains("battles");

    [Theory]
    // Alone, with a war still to come today: no sign-up is taken, so no war.
    [InlineData(false, false, false)]
    // With a mate, the guild may still sign up.
    [InlineData(true, false, true)]
    // Signed up with a mate who then started over, which takes them out of the guild, as leaving it may not: the guild
    // stays declared, and its last war is still to come.
    [InlineData(true, true, true)]
    public void TheWarsQuestWaitsForAGuildThatMaySignUp(bool mate, bool mateLeaves, bool dealt)
    {
        Player.Edit(call => call.Profile.fameLevel = 3);
        var guild = Player.FoundGuild("Oaks");
        if (mate)
        {
            var other = Server.NewPlayer();
            other.Edit(call => call.Profile.fameLevel = 3);
            other.Send("guild_join", new { player = other.Id, guildId = guild });
            if (mateLeaves)
            {
                Assert.True(
                    Player.Send("guild_war_event_sign_up", new { guildId = guild })["success"]!.GetValue<bool>()
                );
                other.Edit(call => call.Raise(new Gauntlore.Server.Sessions.PlayerDeleting()));
            }
        }

        // Closed, so that none of the server's players joins it meanwhile.
        var closed = new
        {
            guildId = guild,
            crest_bg = 0,
            crest_bg_color = 0,
            crest_icon = 0,
            min_fame_level = 0,
            access_type = "Closed",
            motto = "Onwards",
            language = "English",
        };
        Assert.True(Player.Send("guild_edit", closed)["success"]!.GetValue<bool>());

        // Half past three the next morning: the second war is over, the last begins at four.
        Server.Clock.Advance(TimeSpan.FromHours(15.5));
        Assert.Equal(dealt, Dealt());
    }
}
