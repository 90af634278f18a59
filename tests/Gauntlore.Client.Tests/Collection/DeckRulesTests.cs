/*
 * Tests the rules of the card collection directly, without opening its window: whether a card may
 * join a deck, which sorting follows which, what a filter passes and how the cards are ordered.
 * The rules are static methods of CardManagement, fed with cards that Own instantiates from the
 * baked kinds. Tests overwrite levels, classes, elements or times on those cards so that just the
 * property in question decides the result.
 */
namespace Gauntlore.Client.Tests.Collection;

/// <summary>What may join a deck, and the orders of the collection, on the baked cards.</summary>
public sealed class DeckRulesTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    private Player Player => game.Player;

    /// <summary>
    /// The legendary must name a linked card, because the limit is tested with copies of both.
    /// </summary>
    private static Card Legendary =>
        ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.heroDeckCard && card.IsLegendary && card.RelevantSRConfigId != "");

    /// <summary>
    /// The card is made for the player without telling the server, as this world is used without
    /// one.
    /// </summary>
    private Card Own(Card kind) => Player.InstantiateCard(kind, notifyServer: false).Require<Card>();

    /// <summary>
    /// The id has to be that of an existing card, since a missing one is not handled here.
    /// </summary>
    private Card Own(string id) => Own(ConfigResourceManager.Instance.GetResource<Card>(id)!);

    /// <summary>
    /// With a limit of 2, two copies of the same card refuse a third, and so do one copy and one
    /// linked card, or two linked cards. The message depends on whether a linked card is involved.
    /// A single linked card leaves room for one more.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "SSR_HERO_LEVEL")]
    [InlineData(1, 0, 0, null)]
    [InlineData(1, 2, 0, "CARD_DUPLICATE_CANNOT_PUT_IN_DECK")]
    [InlineData(1, 1, 1, "CARD_SSR_DUPLICATE_CANNOT_PUT_IN_DECK")]
    [InlineData(1, 0, 2, "CARD_SSR_DUPLICATE_CANNOT_PUT_IN_DECK")]
    [InlineData(1, 0, 1, null)]
    public void ALegendaryJoinsOnlyAHeroOfItsLevelAndWithinTheLimitCountedWithItsLinkedCard(
        int levelsAboveGate,
        int sameInDeck,
        int linkedInDeck,
        string? refusal
    )
    {
        var (hero, legendary) = (new Archetype(), Legendary);
        // The gate is set in the manager and kept in a local by the same assignment.
        var gate = CardManager.Instance.archetypeLevelToEquipLegendary = 3;
        Player.maxSameCardsInDeck = 2;
        // With the gate at 3, the row with 0 gives a hero of level 2, who is refused, and the rows
        // with 1 give level 3, which is enough.
        hero.Level = gate - 1 + levelsAboveGate;
        for (var i = 0; i < sameInDeck; i++)
            hero.Deck.Add(Own(legendary));
        for (var i = 0; i < linkedInDeck; i++)
            hero.Deck.Add(Own(legendary.RelevantSRConfigId));

        // The text for the level names the gate plus one, so a gate of 3 reads as 4, although a
        // hero whose Level is 3 passes. The other refusals have no number to fill in.
        var expected = refusal switch
        {
            null => null,
            "SSR_HERO_LEVEL" => refusal.LocaliseFormat(gate + 1),
            _ => refusal.Localise(),
        };
        Assert.Equal(expected, CardManagement.Refusal(hero, Own(legendary)));
    }

    [Fact]
    public void TheSortButtonCyclesPastTheElementOrderOutsideTheHeroChoice()
    {
        var (sorting, seen) = (CardManagement.Sorting.New, new List<CardManagement.Sorting>());
        // There are five orders outside the hero choice, so the sixth step proves that the cycle
        // starts over in the same way.
        for (var i = 0; i < 6; i++)
            seen.Add(sorting = CardManagement.NextSorting(sorting, choosingHero: false));
        Assert.Equal(
            [
                CardManagement.Sorting.Level,
                CardManagement.Sorting.EvoLevel,
                CardManagement.Sorting.Rarity,
                CardManagement.Sorting.Speed,
                CardManagement.Sorting.New,
                CardManagement.Sorting.Level,
            ],
            seen
        );
        // While a hero is being chosen, the same starting point leads to the element order instead
        // of the level.
        Assert.Equal(
            CardManagement.Sorting.Element,
            CardManagement.NextSorting(CardManagement.Sorting.New, choosingHero: true)
        );
    }

    /// <summary>What each of the collection's filters lets through, with a hero of fire chosen for the elemental one.</summary>
    [Theory]
    [InlineData(
        CardManagement.Filter.All,
        Archetype.Class.Ranged,
        Card.ECardType.Buff,
        Card.ECardElement.Water,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Magic,
        Archetype.Class.Magic,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Magic,
        Archetype.Class.Ranged,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        false
    )]
    [InlineData(
        CardManagement.Filter.Skill,
        Archetype.Class.Ranged,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Skill,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        false
    )]
    [InlineData(
        CardManagement.Filter.Might,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Might,
        Archetype.Class.Magic,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        false
    )]
    [InlineData(
        CardManagement.Filter.Duplicates,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        true,
        true
    )]
    [InlineData(
        CardManagement.Filter.Duplicates,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        false
    )]
    [InlineData(
        CardManagement.Filter.Attack,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Attack,
        Archetype.Class.Melee,
        Card.ECardType.Defense,
        Card.ECardElement.Fire,
        false,
        false
    )]
    [InlineData(
        CardManagement.Filter.Defence,
        Archetype.Class.Melee,
        Card.ECardType.Defense,
        Card.ECardElement.Fire,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Defence,
        Archetype.Class.Melee,
        Card.ECardType.Buff,
        Card.ECardElement.Fire,
        false,
        false
    )]
    [InlineData(
        CardManagement.Filter.Neutral,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Neutral,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Neutral,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        false
    )]
    [InlineData(
        CardManagement.Filter.Elemental,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Fire,
        false,
        true
    )]
    [InlineData(
        CardManagement.Filter.Elemental,
        Archetype.Class.Melee,
        Card.ECardType.Attack,
        Card.ECardElement.Water,
        false,
        false
    )]
    public void EachFilterLetsThroughItsOwnKind(
        CardManagement.Filter filter,
        Archetype.Class kind,
        Card.ECardType type,
        Card.ECardElement element,
        bool spare,
        bool passes
    )
    {
        // One card serves all rows, because its class, type and element are overwritten with those
        // of the row.
        var card = Own(ConfigResourceManager.Instance.GetResources<Card>().First(card => card.heroDeckCard));
        (card.archetypeClass, card.CardType, card.CardElement) = (kind, type, element);
        // The hero has fire alone, which is why a water card fails the elemental filter and a fire
        // card passes.
        var hero = new Archetype { elements = [Card.ECardElement.Fire] };
        // Being a spare is no property of the card: the duplicates filter goes by membership in
        // this set.
        HashSet<Card> spares = spare ? [card] : [];

        // Magic, Skill and Might look at the class (magic, ranged and melee in turn), Attack and
        // Defence at the card's type, and Neutral and Elemental at its element.
        Assert.Equal(passes, CardManagement.Passes(card, filter, hero, spares));
        // With no hero chosen, the elemental filter has nothing to match.
        Assert.False(CardManagement.Passes(card, CardManagement.Filter.Elemental, null, spares));
    }

    /// <summary>Each order puts the highest first, but speed the quickest (the fewest notches to charge).</summary>
    [Theory]
    [InlineData(CardManagement.Sorting.Level)]
    [InlineData(CardManagement.Sorting.EvoLevel)]
    [InlineData(CardManagement.Sorting.Rarity)]
    [InlineData(CardManagement.Sorting.Speed)]
    [InlineData(CardManagement.Sorting.Element)]
    public void EachOrderPutsItsBestFirst(CardManagement.Sorting sorting)
    {
        var kind = ConfigResourceManager.Instance.GetResources<Card>().First(card => card.heroDeckCard);
        // All three are of one kind, so nothing but the keys set below tells them apart.
        List<Card> cards = [Own(kind), Own(kind), Own(kind)];
        // The first is the lowest of each key, the second the highest, the third between them.
        foreach (var (card, rank) in cards.Zip([0, 2, 1]))
        {
            (card.Level, card.EvolutionLevel) = (1 + rank, rank);
            (card.CardRarity, card.CardElement) = ((Card.ECardRarity)rank, (Card.ECardElement)rank);
            (card.CardSpeed, card.ChargeTurns) = ("Custom", 3 - rank);
        }

        // The ranks 0, 2, 1 become levels 1, 3, 2 and charge turns 3, 1, 2. The second card
        // therefore leads by the highest level and by the fewest turns alike, and one expected
        // order serves all the sortings.
        Assert.Equal([cards[1], cards[2], cards[0]], CardManagement.Order(cards, sorting, byTitleFirst: false));
    }

    [Fact]
    public void EqualKeysKeepTheirOrderAndAFreshListFallsBackOnTitles()
    {
        // Different kinds are needed here, since their titles have to settle the order among equal
        // levels.
        var kinds = ConfigResourceManager.Instance.GetResources<Card>().FindAll(card => card.heroDeckCard);
        var cards = kinds.Take(6).Select(Own).ToList();
        // One card stands out by its level, and the rest tie.
        cards[4].Level = 2;
        var byTitle = cards.OrderBy(card => card.Title, StringComparer.InvariantCulture).ToList();

        var fresh = CardManagement.Order(cards, CardManagement.Sorting.Level, byTitleFirst: true);
        // The level still comes first, and titles only order the cards that tie on it.
        Assert.Equal([cards[4], .. byTitle.Where(card => card != cards[4])], fresh);
        // Without the title step the tied cards stay as they came in: 2, 0, 1 behind the raised
        // card 4. An unstable sort would break this.
        var shuffled = (List<Card>)[cards[2], cards[0], cards[4], cards[1]];
        Assert.Equal(
            [cards[4], cards[2], cards[0], cards[1]],
            CardManagement.Order(shuffled, CardManagement.Sorting.Level, byTitleFirst: false)
        );

        // A card the server has not timed yet is the newest of all.
        (cards[0].AddedTime, cards[1].AddedTime) = (long.MaxValue, 1_700_000_000);
        // Thirty days are 2,592,000 seconds, so this card is newer than the second one but far
        // below the long.MaxValue of the first.
        cards[2].AddedTime = 1_700_000_000 + 30L * 24 * 3600;
        Assert.Equal(
            [cards[0], cards[2], cards[1]],
            CardManagement.Order([cards[1], cards[2], cards[0]], CardManagement.Sorting.New, byTitleFirst: false)
        );
    }
}
