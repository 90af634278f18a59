/*
 * Plays the client's card screens against a running server and checks that both sides end with the
 * same numbers. The constructor writes a starting profile on the server through Given and reloads
 * the client, and tests that need more state do the same again. After a reload, cards and screens
 * have to be fetched anew. Each action ends in Agreed, which waits for the save, checks the
 * session and compares profiles. ReportsOnce wraps an action and also holds its analytics event
 * against the change in balances.
 */
using Gauntlore.Journeys;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Progression;

/// <summary>
/// Feeding, selling, evolving, crafting, merging and the gem exchange as the client works them out, against the real
/// server: every reply agrees with the client, nothing reboots the game, and the profiles match at the end.
/// </summary>
public sealed class ServerAgreementTests : IDisposable
{
    /// <summary>
    /// The game has to be loaded before the constructor body runs, since that body already reads
    /// the baked cards.
    /// </summary>
    private readonly GameDriver game = new GameDriver().UntilLoaded();
    private readonly CardManagement collection;

    public ServerAgreementTests()
    {
        // Four copies of one Common kind and two of another leave enough for feeding, evolving and
        // crafting after the earlier steps have used some up.
        string[] kinds =
        [
            .. new[] { Common, Common, Common, Common, Other, Other, Linked, Legendary }.Select(kind => kind.Id),
        ];
        var feeder = Feeder.Id;
        game.Given(call =>
        {
            (call.Profile.gold, call.Profile.gems, call.Profile.fameLevel) = (100_000, 500, 10);
            foreach (var kind in kinds)
                OwnedCards.Add(call, kind);
            call.Profile.feederCardsMap[feeder] = 10;
        });
        // The rows were written on the server side, so the client must load again before its
        // collection holds them.
        game.UntilLoaded();
        collection = CardManagement.Instance;
        collection.RefreshCollectionData();
    }

    public void Dispose()
    {
        // The using disposes of the driver even when Finish throws.
        using (game)
            game.Finish();
    }

    private static Card Common =>
        Kind(card => card.CardRarity == Card.ECardRarity.Common && card.CardElement == Card.ECardElement.Fire);

    private static Card Other =>
        Kind(card => card.CardRarity == Card.ECardRarity.Common && card.CardElement == Card.ECardElement.Water);

    /// <summary>
    /// The link must be filled in, because Linked looks the epic card up by it.
    /// </summary>
    private static Card Legendary => Kind(card => card.IsLegendary && !string.IsNullOrEmpty(card.RelevantSRConfigId));

    private static Card Linked => ConfigResourceManager.Instance.GetResource<Card>(Legendary.RelevantSRConfigId)!;

    private static FeederCard Feeder =>
        ConfigResourceManager
            .Instance.GetResources<FeederCard>()
            .First(feeder => feeder.Element == Card.ECardElement.Fire);

    private static Card Kind(Func<Card, bool> wanted) =>
        ConfigResourceManager.Instance.GetResources<Card>().First(card => card.heroDeckCard && wanted(card));

    private List<Card> Owned(Card kind) => game.Player.Collection.FindAll(card => card.Id == kind.Id);

    private void Agreed()
    {
        // Waiting for the save comes first, or the comparison could run while a command is still
        // on its way.
        game.UntilSaved();
        Assert.Equal("LoggedIn", Session.State);
        game.CheckProfile();
    }

    [Fact]
    public void AFeedAndASaleOfTheFedCardAgreeWithTheServer()
    {
        var upgrade = new SceneObject("Feeding").Add<CardUpgradeUI>();
        var target = Owned(Common)[0];
        upgrade.Open(target);
        upgrade.Select(Feeder);
        upgrade.Select(Feeder);
        upgrade.Select(Owned(Common)[1]);
        Assert.True(target.Level > 0 || target.Experience > 0);
        // This is the balance before Confirm, not the price. The gold afterwards less this is
        // negative, as the event reports it.
        var paid = game.Player.Gold;
        upgrade.Confirm();
        Agreed();
        var fed = Assert.Single(game.Reported(Analytics.EconomyEvent), logged => logged.Text("type") == "Upgrade Card");
        Assert.Equal(game.Player.Gold - paid, fed.Int("soft_currency_change"));
        collection.RefreshCollectionData();

        var details = Globals.Instance.cardDetailsWindow.Required.Clone();
        // One fed card and one untouched card, so the sale covers both kinds of payment: feeders
        // for the first and gems for the second.
        List<Card> sold = [target, Owned(Other)[1]];
        var rewards = CardDetails.GetGemsForSale(sold);
        CardDetails.GetResultingFeeders(sold, rewards);
        var copies = new Dictionary<Card, int>();
        // The method works over several steps, so the driver runs it to its end before the filled
        // dictionary is read.
        game.Run(details.GetResultingCards(sold, copies));
        Assert.Equal(1, copies.Values.Sum());
        // The expected gold is fixed before the sale and takes its reward from the client's own
        // calculation.
        var gold = game.Player.Gold + rewards.GetValueOrDefault(RewardType.Gold);
        var (gems, fragments) = (game.Player.Gems, game.Player.Fragments);
        details.ConfirmSell(
            sold,
            rewards.GetValueOrDefault(RewardType.Gems),
            rewards.GetValueOrDefault(RewardType.Gold),
            rewards.GetValueOrDefault(RewardType.Fragments),
            copies
        );
        Agreed();
        Assert.Equal(gold, game.Player.Gold);

        // The sale is one economy event: what it paid and gave back, and each card that it took.
        var sale = Assert.Single(game.Reported(Analytics.EconomyEvent), logged => logged.Text("type") == "Sell Card");
        Assert.Equal(
            (rewards.GetValueOrDefault(RewardType.Gold), game.Player.Gems - gems, game.Player.Fragments - fragments),
            (sale.Int("soft_currency_change"), sale.Int("hard_currency_change"), sale.Int("soft_currency_3_change"))
        );
        // Entries that start with -1 are the cards taken. Only their first four fields are
        // compared, in the order in which the cards were sold.
        Assert.Equal(
            sold.Select(card => $"-1,{Analytics.CleanName(card)},{card.CardRarity},action_card"),
            sale.Text("resources_summary")!.Split(';').Where(entry => entry.StartsWith("-1,")).Select(Kept4)
        );
    }

    /// <summary>The act is reported as one economy event of its type, with the gold and gems that it changed.</summary>
    private void ReportsOnce(string type, Action act)
    {
        // The number of events so far is kept, so that only those logged by this act are looked at
        // afterwards.
        var (gold, gems, before) = (game.Player.Gold, game.Player.Gems, Economy().Count);
        act();
        Agreed();
        var reported = Assert.Single(Economy()[before..]);
        Assert.Equal(
            (type, game.Player.Gold - gold, game.Player.Gems - gems),
            (reported.Text("type"), reported.Int("soft_currency_change"), reported.Int("hard_currency_change"))
        );
    }

    /// <summary>Less the new daily quests, which change nothing that the player holds.</summary>
    private List<TrackingSteps.Logged> Economy() =>
        [.. game.Reported(Analytics.EconomyEvent).Where(logged => logged.Text("type") != "New daily mission")];

    private static string Kept4(string entry) => string.Join(',', entry.Split(',').Take(4));

    /// <summary>A legendary wildcard is made of epic ones: they are spent, its gems are paid with its gold, and the pop-up holds it.</summary>
    [Fact]
    public void ALegendaryWildcardSpendsTheEpicOnesAndPaysItsGems()
    {
        Wildcard Of(Card.ECardRarity rarity) =>
            ConfigResourceManager.Instance.GetResources<Wildcard>().First(kind => kind.rarity == rarity);
        var (epic, legendary) = (Of(Card.ECardRarity.SuperRare), Of(Card.ECardRarity.SSRare));
        game.Given(call => OwnedItems.AddWildcard(call, epic.Id, 3));
        game.UntilLoaded();
        // The held wildcards are read after the reload, since they do not exist on the client
        // before it.
        var spent = game.Player.Wildcards.FindAll(held => held.Id == epic.Id);
        var (gold, gems, done) = (game.Player.Gold, game.Player.Gems, false);

        // No cards are offered, only the epic wildcards.
        ReportsOnce("Crafting", () => Crafting.Instance.CraftWildcard(legendary, [], spent, () => done = true));

        Assert.True(done);
        // The gold price is 250 << 4 = 4000, with 50 gems on top.
        Assert.Equal((gold - (250 << 4), gems - 50), (game.Player.Gold, game.Player.Gems));
        Assert.DoesNotContain(game.Player.Wildcards, held => held.Id == epic.Id);
        Assert.Contains(game.Player.Wildcards, held => held.Id == legendary.Id);
        var told = ReceivedRewardsManager.Instance.GetWildcardRewards(Crafting.Instance.rewardCategory);
        Assert.Equal(1, told.GetValueOrDefault(legendary));
    }

    [Fact]
    public void AnEvolutionACraftAMergeAndAnExchangeAgreeWithTheServer()
    {
        var card = Owned(Common)[0];
        // The id is kept because the server's row is found by it.
        var (evolving, last) = (card.PersistenceId, CardManager.Instance.GetTotalLevels(card.CardRarity) - 1);
        List<(string Id, int Max)> materials =
        [
            .. Common
                .evolutionLevels[0]
                .targets.SelectMany(target => target.materialRequirements)
                .Select(requirement => (requirement.materialId, requirement.max)),
        ];
        game.Given(call =>
        {
            call.Rows<OwnedCard>()[evolving].level = last;
            foreach (var (material, max) in materials)
                OwnedItems.AddCraftingMaterials(call, material, max);
        });
        game.UntilLoaded();
        collection.RefreshCollectionData();
        // The reload replaces the player's cards, so the card is found again by the level it was
        // just given.
        card = Owned(Common).Find(owned => owned.Level > 0)!;

        var apothecary = EvolutionUI.Instance;
        apothecary.Choose(card);
        var target = apothecary.materialQuantities.Keys.First();
        // The keys are copied to a list first, so the loop does not walk the dictionary that it
        // writes to.
        foreach (var id in apothecary.materialQuantities[target].Keys.ToList())
            apothecary.materialQuantities[target][id]++;
        // Only as many copies as the row asks for are taken from the front of the list, where the
        // least evolved stand.
        var copies = collection
            .GetDuplicatesForEvolution(card)
            .Take(apothecary.dupesRequirement!.numDupesRequired)
            .ToList();
        // The evolution is applied in the callback of SpendGold, so it follows the payment.
        ReportsOnce(
            "Evolve Card",
            () => game.Player.SpendGold(apothecary.GoldCost, () => apothecary.ApplyEvolution(copies, []))
        );
        Assert.Equal(1, card.EvolutionLevel);

        collection.RefreshCollectionData();
        var wildcard = ConfigResourceManager
            .Instance.GetResources<Wildcard>()
            .First(kind => kind.rarity == Card.ECardRarity.Uncommon);
        var fodder = collection.GetCardsForCrafting(Card.ECardRarity.Common).Take(1).ToList();
        HashSet<string> taken = [.. fodder.Select(used => used.PersistenceId)];
        // The rest is filled one copy at a time, from the other kind first and then from the
        // common one. The ids in taken keep a copy from being used twice.
        while (fodder.Count < Crafting.Instance.GetRequirement(Card.ECardRarity.Uncommon)!.numCardsRequired)
        {
            var more = collection.GetCardForCrafting(Other.Id, taken);
            if (more == null)
                more = collection.GetCardForCrafting(Common.Id, taken)!;
            taken.Add(more.PersistenceId);
            fodder.Add(more);
        }
        ReportsOnce("Crafting", () => Crafting.Instance.CraftWildcard(wildcard, fodder, [], null));
        Assert.Contains(game.Player.Wildcards, held => held.Id == wildcard.Id);

        var merge = MergeLegendaryUI.Instance;
        (merge.Card, merge.SelectedDupe) = (Owned(Legendary)[0], Owned(Linked)[0]);
        var copy = merge.SelectedDupe.PersistenceId;
        // The linked copy is raised to evolution 3 on the server, so the merge should leave the
        // legendary at 3 - 1 = 2.
        game.Given(call => call.Rows<OwnedCard>()[copy].evolutionLevel = 3);
        game.UntilLoaded();
        // The screen and both cards are taken again, as those set above belong to the state before
        // the reload.
        merge = MergeLegendaryUI.Instance;
        (merge.Card, merge.SelectedDupe) = (Owned(Legendary)[0], Owned(Linked)[0]);
        merge.CacheCard();
        ReportsOnce("Merge Card", () => merge.SendMerge(null));
        Assert.Equal(2, Owned(Legendary)[0].EvolutionLevel);

        // The pull is finished and saved before ReportsOnce takes its balances, so that only the
        // exchange is measured.
        GoldConversion.Instance.Pull(null);
        game.UntilSaved();
        ReportsOnce("multi convert", () => GoldConversion.Instance.Convert("multi"));
        // A multi exchange counts as one transaction, however many exchanges it makes.
        Assert.Equal(1, GoldConversion.Instance.Transactions);
    }
}
