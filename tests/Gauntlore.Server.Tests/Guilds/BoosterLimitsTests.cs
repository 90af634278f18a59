using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.Tests.Guilds;

/// <summary>
/// Feeder cards asked for and given at the limits' own values: the elements, the wait between requests, the
/// donations of an interval, the cards a request takes, and the gift points and boxes of a day.
/// </summary>
public sealed class BoosterLimitsTests : OnePlayerTest
{
    private readonly string oaks;
    private readonly List<TestPlayer> mates;

    /// <summary>The player founds a guild that four mates join, each with feeder cards of fire to give.</summary>
    public BoosterLimitsTests()
        : base(GuildTests.Config)
    {
        Player.Edit(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (5, 1000, "Wren"));
        oaks = Player.FoundGuild("Oaks");
        mates = [.. Enumerable.Range(0, 4).Select(i => Server.NewPlayer())];
        foreach (var (mate, i) in mates.Select((mate, i) => (mate, i)))
        {
            mate.Edit(call =>
            {
                (call.Profile.fameLevel, call.Profile.name) = (5, $"Mate{i}");
                call.Profile.feederCardsMap = new() { ["fire-common"] = 9, ["fire-rare"] = 9 };
            });
            Assert.True(Succeeds(mate, "guild_join", new { player = mate.Id, guildId = oaks }));
        }
    }

    private static bool Succeeds(TestPlayer player, string cmd, object args) =>
        player.Send(cmd, args)["success"]!.GetValue<bool>();

    private JsonNode Guild(TestPlayer player) => player.Get("v1/guild/get").Json;

    private string Ask(TestPlayer player, string element = "Fire") =>
        player.Send("guild_request_booster_card", new { guildId = oaks, element })["id"]!.GetValue<string>();

    private bool Give(TestPlayer donor, string request, string card = "fire-common") =>
        Succeeds(
            donor,
            "guild_donate_booster_card",
            new
            {
                guildId = oaks,
                request_id = request,
                booster_id = card,
            }
        );

    /// <summary>Takes the player's request out of the guild, as one that was given and taken in full.</summary>
    private void Forget(TestPlayer player) =>
        player.Edit(call => Gauntlore.Server.Guilds.Guilds.Of(call)!.boosterCardRequests.Clear());

    private void Pass(TimeSpan time) => Server.Clock.Advance(time);

    [Fact]
    public void AnElementIsAskedForByItsNameOrNumberAndNoOther()
    {
        (string given, int? element)[] cases =
        [
            ("Neutral", 0),
            ("Spirit", 5),
            ("3", 3),
            ("0", 0),
            ("5", 5),
            ("6", null),
            ("-1", null),
            ("Lava", null),
        ];
        foreach (var (given, element) in cases)
        {
            Player.Edit(call => call.State<GuildStanding>().nextBoosterRequest = 0);
            Forget(Player);
            if (element is { } kind)
            {
                Ask(Player, given);
                var asked = Guild(Player)["booster_requests"]![0]!;
                Assert.Equal(kind, asked["element"]!.GetValue<int>());
            }
            else
                Player.IsRefused("guild_request_booster_card", new { guildId = oaks, element = given });
        }
    }

    /// <summary>A new request waits for the wait between requests, its last second included.</summary>
    [Fact]
    public void ARequestWaitsForTheWaitBetweenRequests()
    {
        Ask(Player);
        Assert.Equal(3600, Guild(Player)["seconds_to_next_booster_card_request"]!.GetValue<int>());
        Forget(Player);
        Pass(TimeSpan.FromSeconds(3599));
        Assert.False(Succeeds(Player, "guild_request_booster_card", new { guildId = oaks, element = "Fire" }));
        Assert.Equal(1, Guild(Player)["seconds_to_next_booster_card_request"]!.GetValue<int>());
        Pass(TimeSpan.FromSeconds(1));
        Assert.True(Succeeds(Player, "guild_request_booster_card", new { guildId = oaks, element = "Fire" }));
    }

    /// <summary>
    /// A request takes two cards and no more; a member gives three a donation interval, and three more in the next.
    /// The one who asked takes what was given, and the request goes once it is full and taken.
    /// </summary>
    [Fact]
    public void ARequestTakesItsCardsAndAMemberGivesItsDonationsAnInterval()
    {
        var donor = mates[0];
        var requests = new[] { Player, mates[1], mates[2], mates[3] }.Select(asker => Ask(asker)).ToList();
        Assert.True(Give(donor, requests[0]));
        Assert.True(Give(mates[1], requests[0]));
        Assert.False(Give(mates[2], requests[0]));

        Assert.Equal([true, true, false], requests.Skip(1).Select(request => Give(donor, request)));
        Assert.Equal(0, Guild(donor)["remaining_donations"]!.GetValue<int>());

        Assert.False(Succeeds(mates[3], "guild_collect_booster_card_donation", new { guildId = oaks }));
        var taken = Player.Send("guild_collect_booster_card_donation", new { guildId = oaks });
        Assert.Equal(["fire-common", "fire-common"], taken["collected"]!.As<List<string>>());
        Assert.DoesNotContain(
            Guild(Player)["booster_requests"]!.AsArray(),
            request => request!["id"]!.GetValue<string>() == requests[0]
        );
        // Half given, the request stays after its card is taken; nothing more to take is no success.
        Assert.True(Succeeds(mates[1], "guild_collect_booster_card_donation", new { guildId = oaks }));
        Assert.False(Succeeds(mates[1], "guild_collect_booster_card_donation", new { guildId = oaks }));
        Assert.Contains(
            Guild(mates[1])["booster_requests"]!.AsArray(),
            request => request!["id"]!.GetValue<string>() == requests[1]
        );

        var left = Guild(donor)["seconds_to_next_donations_interval"]!.GetValue<int>();
        Pass(TimeSpan.FromSeconds(left));
        Assert.Equal(3, Guild(donor)["remaining_donations"]!.GetValue<int>());
        Assert.True(Give(donor, requests[3]));
    }

    /// <summary>
    /// Gift points add up by the rarity given within a gift interval and start again in the next; each box asks for the
    /// points of one more box than those opened in the interval.
    /// </summary>
    [Fact]
    public void GiftPointsAddUpWithinTheirIntervalAndEachBoxAsksForItsShare()
    {
        var donor = mates[0];
        var first = Ask(Player);
        Assert.True(Give(donor, first, "fire-common"));
        int Points() =>
            Guild(donor)["members"]!.AsArray().First(member => member!["playerId"]!.GetValue<string>() == donor.Id)![
                "giftPoints"
            ]!.GetValue<int>();
        Assert.Equal(10, Points());
        Assert.True(Give(donor, Ask(mates[1]), "fire-rare"));
        Assert.Equal(50, Points());

        var box = new { rewards = new[] { "gift-gems" }, guildId = oaks };
        // A box opens with its own rewards, and does not count as opened with none of them.
        donor.IsRefused("guild_collect_bonus_gift", new { rewards = Array.Empty<string>(), guildId = oaks });
        Assert.True(Succeeds(donor, "guild_collect_bonus_gift", box));
        Assert.True(Succeeds(donor, "guild_collect_bonus_gift", box));
        donor.IsRefused("guild_collect_bonus_gift", box);
        Assert.Equal(2, Guild(donor)["gift_collections"]!.GetValue<int>());

        var left = Guild(donor)["seconds_to_next_gift_points_interval"]!.GetValue<int>();
        Pass(TimeSpan.FromSeconds(left));
        Assert.Equal((0, 0), (Points(), Guild(donor)["gift_collections"]!.GetValue<int>()));
        Assert.True(Give(donor, Ask(mates[2]), "fire-rare"));
        Assert.Equal(40, Points());
        Assert.True(Succeeds(donor, "guild_collect_bonus_gift", box));
    }
}
