/*
 * Drives the bounty manager and its board in a running game: paying out a reply, ordering and
 * redrawing cards, and working out rests and remaining time. Tests mostly write the manager's
 * lists directly, open the board or call a calculation, then compare the result. Times are seconds
 * on the manager's server clock, and Running turns a wanted remainder into a start time. Each test
 * gets its own driver, since xUnit makes a new instance of the class for each.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Modes;

public sealed class BountyTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static BountyManager Bounties => BountyManager.Instance;

    /// <summary>
    /// The card is picked from the on-demand resources, so paying it out has to load it first. The
    /// reply is built by hand in the server's shape, with a card record that the server really
    /// made, and is passed straight to PayCollection.
    /// </summary>
    [Fact]
    public void ABonusCardThatLiesInABundleOfItsOwnIsLoadedAndGivenWithTheServersRecord()
    {
        var registry = ConfigResourceManager.Instance;
        var waiting = registry.GetOnDemandResources<Card>().Find(resource => resource.Name == "Cards.SummerRain")!;
        var bonus = registry
            .GetResources<RewardContainer>()
            .Single(container =>
                container.randomRewardSet != null
                && container.randomRewardSet.RewardSet == RandomRewardSet.RewardSetType.BattleCard
            );
        // Adding the card on the server gives a record with a real id. The client's copy must
        // carry that same id, or the two sides would speak of different cards.
        var record = game.OnServer(call => OwnedCards.Add(call, waiting.Id));
        var reply = new JsonObject
        {
            ["guaranteedRewardContainerId"] = "",
            ["bonusRewardContainerId"] = bonus.Id,
            ["isBonusRandom"] = true,
            ["bonusRandomRewardId"] = waiting.Id,
            ["cardsGiven"] = JsonSerializer.SerializeToNode(new[] { record }, GameJson.Options),
        };

        // The payout is a routine that needs the game to run, so Until keeps the game going till
        // it is done; checking at once could find the card not yet loaded.
        var paying = Bounties.StartRoutine(Bounties.PayCollection("", reply));
        game.Until(() => paying.IsDone);

        var given = Assert.Single(game.Player.Collection, card => card.Id == waiting.Id);
        Assert.Equal(record.id, given.GetPersistentData().id);
        // The sum over the bonus giver's rewards must be 1, so the card is recorded as received
        // once and not a second time.
        Assert.Equal(1, ReceivedRewardsManager.Instance.CardRewards[BountyManager.BonusGiver].Values.Sum());
    }

    [Fact]
    public void TheBoardListsFinishedBountiesThenOffersThenTheRestSoonestFirst()
    {
        var ids = BountyCatalogue();
        var now = Bounties.ServerTimeSeconds;
        // The lists are filled out of the expected order, so the board has to sort: ids 0 and 2
        // have run out, id 1 is only on offer, and ids 3 and 4 have 10 and 50 seconds to go.
        Bounties.AvailableBounties = [Bounties.GetBounty(ids[1])!];
        Bounties.ActiveBounties =
        [
            Running(ids[4], now, 50),
            Running(ids[0], now - 3600, 0),
            Running(ids[3], now, 10),
            Running(ids[2], now - 36_000, 0),
        ];
        BountiesUI.Instance.Open();

        var cards = BountiesUI.Instance.CurrentBountyCards.ConvertAll(card => card.Require<BountyButton>());
        Assert.Equal([ids[0], ids[2], ids[1], ids[3], ids[4]], cards.ConvertAll(card => card.BountyId));
        Assert.Equal([true, true, false, false, false], cards.ConvertAll(card => card.CollectButton!.Object.IsActive));
        // An offer has not started, so its card shows the whole duration.
        Assert.Equal(cards[2].Info!.DurationSeconds, cards[2].RemainingDuration);

        // A bounty that runs out while the board is open turns into a finished one by itself.
        game.Wait(11);
        // After 11 seconds the bounty with 10 left can be collected, while the one with 50 still
        // has about 39 to go.
        Assert.True(cards[3].CollectButton!.Object.IsActive);
        Assert.False(cards[4].CollectButton!.Object.IsActive);
    }

    [Fact]
    public void ACardLaidOutByHandKeepsItsRarityAndHeroesInRangeAndRedrawsThem()
    {
        var ids = BountyCatalogue();
        Bounties.AvailableBounties = [Bounties.GetBounty(ids[0])!];
        Bounties.ActiveBounties = [];
        BountiesUI.Instance.Open();
        var card = BountiesUI.Instance.CurrentBountyCards[0].Require<BountyButton>();

        // Out of range values are pulled to the nearest limit: a rarity of 9 becomes 5, and 0
        // heroes becomes 1, which leaves one of the three slots showing.
        card.SetRarity(9);
        card.SetNumberOfHeroesRequired(0);
        card.SetTitle("A made-up name");
        game.Step();
        Assert.Equal(5, card.Info!.Rarity);
        Assert.Equal(1, card.Info.NumberOfHeroesRequired);
        Assert.Equal("A made-up name", card.Title.Text);
        Assert.Equal([true, false, false], card.HeroesRequired.ConvertAll(slot => slot.Object.IsActive));

        // Initialise throws away what was set by hand and puts the card's defaults back: the
        // placeholder title, three elements, all hero slots and 99 hours (99 × 3600 = 356,400
        // seconds).
        card.Initialise();
        game.Step();
        Assert.Equal("I NEED A TITLE!", card.Title.Text);
        Assert.Equal(3, card.Elements.Count(slot => slot.Object.IsActive));
        Assert.Equal(356_400, card.RemainingDuration);
        Assert.True(card.HeroesRequired.TrueForAll(slot => slot.Object.IsActive));
    }

    [Fact]
    public void AHeroRestsTillTheLastSecondOfItsRestAndIsKeptWhileOut()
    {
        var hero = game.Player.Archetypes[0];
        // The clock is set to a round number that the start times below are counted back from.
        var now = Bounties.ServerTimeSeconds = 1_000_000;
        // Started this long ago, of a rest of 1000 seconds: seconds left, share left, free to go out.
        foreach (
            var (ago, left, share, free) in new[]
            {
                (250L, 750L, 0.75f, false),
                (999, 1, 0.001f, false),
                (1000, 0, 0f, true),
                (2000, -1000, 0f, true),
            }
        )
        {
            // The other hero's rest has only just begun and comes first in the list, so a lookup
            // that ignored the id would answer 1000 seconds left in each case.
            Bounties.BountyArchetypeCooldowns =
            [
                new()
                {
                    archetypeId = "someone-else",
                    cooldownStartTime = now,
                    cooldownDuration = 1000,
                },
                new()
                {
                    archetypeId = hero.Id,
                    cooldownStartTime = now - ago,
                    cooldownDuration = 1000,
                },
            ];
            // The seconds left may go below zero, as in the last case (1000 - 2000 = -1000), while
            // the share stops at 0. The hero is free from exactly 0 on, not at 1.
            Assert.Equal(left, Bounties.GetArchetypeCooldown(hero));
            Assert.Equal(share, Bounties.GetArchetypeCooldownPercent(hero), 4);
            Assert.Equal(free, Bounties.IsArchetypeAvailable(hero));
        }

        Bounties.BountyArchetypeCooldowns = [];
        Assert.Equal(
            (0L, 0f, true),
            (
                Bounties.GetArchetypeCooldown(hero),
                Bounties.GetArchetypeCooldownPercent(hero),
                Bounties.IsArchetypeAvailable(hero)
            )
        );
        // Being out on a bounty blocks a hero even with no rest recorded; the two reasons are
        // checked apart.
        Bounties.UnavailableArchetypes = [hero.Id];
        Assert.False(Bounties.IsArchetypeAvailable(hero));
        Assert.True(Bounties.IsArchetypeOnBounty(hero));
        Bounties.UnavailableArchetypes = [];

        // A bounty's time left never goes below nothing, and one that is not configured has none.
        var id = BountyCatalogue()[0];
        var duration = Bounties.GetBounty(id)!.DurationSeconds;
        // Unlike a hero's rest, a bounty's remainder is held at 0: one started two durations ago
        // gives 0, not minus one duration.
        foreach (
            var (started, remaining) in new[]
            {
                (now - 10, duration - 10),
                (now - duration, 0L),
                (now - 2 * duration, 0L),
            }
        )
        {
            Assert.True(Bounties.TryCalculateRemainingTime(id, started, out var time));
            Assert.Equal(remaining, time);
        }
        // An unknown id is told by the false result, with -1 in the out value, so it can't be
        // mistaken for a bounty that has finished with 0 left.
        Assert.False(Bounties.TryCalculateRemainingTime("no-such-bounty", now, out var none));
        Assert.Equal(-1, none);
    }

    /// <summary>Bounty ids in the catalogue's order, and a start that leaves <paramref name="left"/> seconds.</summary>
    private static List<string> BountyCatalogue() =>
        [.. ConfigResourceManager.Instance.GetResources<Bounty>().Select(bounty => bounty.Id)];

    /// <summary>
    /// Works back from the wanted remainder: start + duration = now + left. For a duration of 3600
    /// and 50 left, the start is now - 3550. Passing an earlier now with 0 left gives a bounty that
    /// ended that long ago. The id must be configured, as its duration is read here.
    /// </summary>
    private static Bounty.ActiveBountyData Running(string id, long now, long left) =>
        new()
        {
            bountyId = id,
            startTime = now + left - Bounties.GetBounty(id)!.DurationSeconds,
            archetypeIds = [],
        };
}
