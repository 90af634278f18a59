namespace Gauntlore.Server.Progression;

/// <summary>Levelling a card by feeding it spare copies and feeder cards, at the price of what it eats.</summary>
public static class Feeding
{
    /// <summary>
    /// The record names the card fed, which the client has already levelled: the server works its level out again
    /// from the stored one and from the fodder, of which only the ids count.
    /// </summary>
    [Command("upgrade_card")]
    private static object Upgrade(
        Call call,
        [MayBeNegative] OwnedCard card,
        [MayBeNegative] List<OwnedCard> input_cards,
        List<string> feeder_cards
    )
    {
        SpentCards.RequireFew(call, input_cards);
        SpentCards.RequireFew(call, feeder_cards);
        call.Require(input_cards.Count + feeder_cards.Count > 0, "Nothing to feed");

        var fed = call.Rows<OwnedCard>()[card.id];
        call.Require(CardMath.CanLevelUp(call, fed), "The card is at its last level");
        var kind = CardMath.KindOf(call, fed);
        var spent = new SpentCards(call);
        spent.Keep(fed.id);

        var (experience, cost) = (0, 0);
        foreach (var fodder in input_cards.ConvertAll(spent.Spend))
        {
            experience += CardMath.FeedValue(call, fodder, kind);
            cost += CardMath.FeedingCost(call, fodder);
        }
        foreach (var (id, units) in feeder_cards.CountBy(id => id))
        {
            var feeder = call.Config.Get<FeederKind>(id);
            OwnedItems.AddFeederCard(call, id, -units);
            experience += units * CardMath.FeedValue(feeder, kind);
            cost += units * feeder.feedingCost;
        }

        call.Profile.SpendGold(cost);
        var levelBefore = fed.level;
        OwnedCards.AddExperience(call, fed, experience);
        Quests.Sightings.Saw(call, Quests.Deeds.UpgradeCards, fed.level - levelBefore);
        return new { cost };
    }
}
