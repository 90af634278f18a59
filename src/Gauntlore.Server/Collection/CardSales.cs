/*
 * Carries out a sale in one pass: the cards leave the collection, their worth is worked out from
 * the stored copies, the named gold is checked, and only then are claims opened and the profile
 * paid. Cards that were never levelled bring gems and fragments, while levelled ones may bring
 * fresh copies. FeedersOf and MaterialsOf prepare each card's figures for CardSale, and the counts
 * for the whole sale gather in dictionaries shared by its cards.
 */
namespace Gauntlore.Server.Collection;

/// <summary>
/// Selling cards. The server pays the gems, fragments and fresh copies itself and checks the gold that the client
/// names; the feeder cards and materials that a sale gives back come by their own commands, out of the claims opened
/// here.
/// </summary>
public static class CardSales
{
    private const string Giver = "card_sale";

    [Command("sell_card")]
    private static object Sell(Call call, [MayBeNegative] List<OwnedCard> cards, int gold)
    {
        SpentCards.RequireFew(call, cards);
        call.Require(cards.Count > 0, "Nothing to sell");
        var spent = new SpentCards(call);
        // Spend answers the stored card, so levels and evolution below come from the collection
        // and not from what the client sent.
        var sold = cards.ConvertAll(spent.Spend);

        var tables = CardMath.Tables(call);
        var unlevelled = sold.Where(card => !CardMath.IsLevelled(card))
            .Select(card => (int)CardMath.KindOf(call, card).cardRarity)
            .ToList();
        var gems = CardSale.ResaleAmount(unlevelled, CardTables.ByRarity(tables.resaleGemAmount));
        var fragments = CardSale.ResaleAmount(unlevelled, CardTables.ByRarity(tables.resaleFragmentAmount));

        var feeders = new Dictionary<string, int>();
        // Sum does two jobs: it adds up the costs that FeedersOf answers, and each call adds its
        // card's feeders to the shared counts, which must be full before the claims are opened.
        var cost = sold.Sum(card => FeedersOf(call, card, tables.resaleXPCardPercentage, feeders));
        var earned = CardSale.Share(tables.resaleXPCardPercentage, cost);
        // A negative result counts as nothing: if the sale works out at -40, the client must name
        // 0.
        call.Require(gold == Math.Max(earned, 0), $"The sale brings {earned} gold, not {gold}");

        var materials = new Dictionary<string, int>();
        foreach (var card in sold)
            CardSale.MaterialsBack(MaterialsOf(call, card), tables.resaleEvoMaterialPercentage, materials);
        foreach (var (feeder, count) in feeders)
            Ledger.Open(call, Giver, ClaimKind.FeederCard, feeder, count);
        foreach (var (material, amount) in materials)
            Ledger.Open(call, Giver, ClaimKind.Material, material, amount);

        var profile = call.Profile;
        (profile.gold, profile.totalGoldEarned) = (profile.gold + gold, profile.totalGoldEarned + gold);
        (profile.gems, profile.totalGemsEarned) = (profile.gems + gems, profile.totalGemsEarned + gems);
        profile.fragments += fragments;
        Quests.Sightings.Saw(call, Quests.Deeds.SellCard, sold.Count);

        // ToList makes the additions happen here, once; left lazy, the copies would be added only
        // when the reply was read, and again at each reading.
        var added = sold.Where(CardMath.IsLevelled)
            .SelectMany(card =>
                Enumerable.Range(0, CardSale.CopiesBack(card.evolutionLevel)).Select(_ => card.configId)
            )
            .Select(kind => OwnedCards.Add(call, kind))
            .ToList();
        return new
        {
            gems,
            fragments,
            added_cards = added,
        };
    }

    /// <summary>
    /// Offers CardSale the feeders of the card's own element, lowest rarity first, each valued as
    /// if fed to this very kind. The feeders given back are added to counts, and the result is the
    /// cost that the caller's gold is reckoned from.
    /// </summary>
    private static int FeedersOf(Call call, OwnedCard card, int percentage, Dictionary<string, int> counts)
    {
        var kind = CardMath.KindOf(call, card);
        // The shop's own feeders are never given back, as the client leaves them out too.
        var excluded = call.Config.All<ShopConfig>().Values.FirstOrDefault()?.feederCardsToExclude ?? [];
        var ofElement = call
            .Config.All<FeederKind>()
            .Where(feeder => feeder.Value.element == kind.cardElement && !excluded.Contains(feeder.Key))
            .OrderBy(feeder => feeder.Value.rarity)
            .Select(feeder => new CardSale.FeederKind(
                feeder.Key,
                (int)feeder.Value.rarity,
                CardMath.FeedValue(feeder.Value, kind),
                feeder.Value.feedingCost
            ))
            .ToList();
        return CardSale.FeedersBack(CardMath.TotalExperience(call, card), ofElement, percentage, counts);
    }

    private static IEnumerable<CardSale.SpentMaterial> MaterialsOf(Call call, OwnedCard card)
    {
        var steps = CardMath.KindOf(call, card).evolutionLevels;
        // Stops at the shorter of the two, so a card evolved further than its kind now has steps
        // is still read: level 3 with 2 steps gives steps 0 and 1.
        for (var step = 0; step < card.evolutionLevel && step < steps.Count; step++)
            foreach (var target in steps[step].targets)
            {
                // Results are kept by target and then by step; where either is missing, 0 goes
                // along with the requirement's range.
                var result =
                    card.evolutionResults.TryGetValue(target.targetId, out var byStep)
                    && byStep.TryGetValue(step, out var stored)
                        ? stored
                        : 0;
                foreach (var requirement in target.materialRequirements)
                    yield return new(requirement.materialId, requirement.min, requirement.max, result);
            }
    }
}
