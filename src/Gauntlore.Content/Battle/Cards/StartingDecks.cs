/*
 * Puts together the nine cards that a hero starts with. Of fetches four cards by class and element
 * and five by class alone, then deals them out in turns. The lengths of the two tables depend on
 * each other: the staples must number exactly one more than the elemental cards.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.Cards;
using Class = Gauntlore.Client.Heroes.Archetype.Class;

namespace Gauntlore.Content.Battle;

public static class StartingDecks
{
    /// <summary>Four cards of the hero's element and the five staples of the class.</summary>
    /// <remarks>No kind twice: a deck takes the first owned card of each kind, which would be one card in two places.</remarks>
    public static List<Card> Of(Class heroClass, Card.ECardElement element)
    {
        // This lookup comes first, and it throws for a pair that is not in its table, so a Neutral
        // hero gets an exception and no deck.
        var own = Elemental(heroClass, element);
        var staples = Staples(heroClass);
        // Zip stops after the four elemental cards, so the fifth staple is added by hand. Melee
        // and Fire give HonestCut, EmberCleave, KnuckleSandwich, HotTemper, PotLid, ToastingFork,
        // DoorKnocker, StokeTheForge, WalkItOff. A fifth elemental card would pair with the last
        // staple and put it in the deck twice.
        return [.. own.Zip(staples).SelectMany(pair => new[] { pair.Second, pair.First }), staples[^1]];
    }

    /// <summary>
    /// Whatever is neither Melee nor Ranged gets the last row; Elemental has already turned away
    /// any class but Magic by then.
    /// </summary>
    private static Card[] Staples(Class heroClass) =>
        heroClass switch
        {
            Class.Melee => [HonestCut, KnuckleSandwich, PotLid, DoorKnocker, WalkItOff],
            Class.Ranged => [StraightArrow, PocketPebble, PackedLunch, LightShowers, LuckyPenny],
            _ => [ChapterOne, Cantrip, NiceCupOfTea, SoapBubble, RequiredReading],
        };

    /// <summary>
    /// The rows must not name a staple or repeat a card, or the deck would hold one kind twice.
    /// </summary>
    private static Card[] Elemental(Class heroClass, Card.ECardElement element) =>
        (heroClass, element) switch
        {
            (Class.Melee, Fire) => [EmberCleave, HotTemper, ToastingFork, StokeTheForge],
            (Class.Melee, Water) => [Breaker, EelFork, FloeGuard, ColdShoulder],
            (Class.Melee, Earth) => [FlintChop, LargeRock, Hedgehog, StampDuty],
            (Class.Melee, Air) => [GaleSlash, ThreeWinds, Featherfoot, Weathervane],
            (Class.Melee, Spirit) => [MoonSickle, ColdHands, HeartsToll, BorrowedTime],
            (Class.Ranged, Fire) => [Matchstick, LampOil, FestivalRocket, SlowFuse],
            (Class.Ranged, Water) => [Icicle, WetBlanket, CatchOfTheDay, WhalersHello],
            (Class.Ranged, Earth) => [BriarShot, Acorn, NettleDart, Bindweed],
            (Class.Ranged, Air) => [Swift, TwoForJoy, Tailwind, BoltFromTheBlue],
            (Class.Ranged, Spirit) => [GhostArrow, PinchOfDusk, SandmansDart, Heartseeker],
            (Class.Magic, Fire) => [HotPotato, CandleStub, Hearthside, Flashover],
            (Class.Magic, Water) => [RudeAwakening, Hailstone, WishingWell, HighTide],
            (Class.Magic, Earth) => [Cobblestone, WrongMushroom, GreenFingers, RootCause],
            (Class.Magic, Air) => [WoollySocks, DustDevil, SecondWind, Gossip],
            (Class.Magic, Spirit) => [WillOWisp, Pincushion, MidnightSnack, BatsInTheBelfry],
            _ => throw new ArgumentException("A hero needs an element.", nameof(element)),
        };
}
