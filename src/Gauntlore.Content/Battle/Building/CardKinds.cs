using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Element = Gauntlore.Client.Battle.Card.ECardElement;
using Rarity = Gauntlore.Client.Battle.Card.ECardRarity;

namespace Gauntlore.Content.Battle;

/// <summary>
/// Declares cards. One is named after its property, whichever file that is in: <c>EmberCleave</c> has the texts
/// CARD_EMBER_CLEAVE and, in a hero's deck, CARD_EMBER_CLEAVE_LORE. Its art is the name of an icon.
/// </summary>
public static partial class CardKinds
{
    public static Card Melee(
        Element element,
        Rarity rarity,
        Pace pace,
        string art,
        Action<CardBuilder> build,
        [CallerMemberName] string name = ""
    ) => HeroCard(Archetype.Class.Melee, element, rarity, pace, art, build, name);

    public static Card Ranged(
        Element element,
        Rarity rarity,
        Pace pace,
        string art,
        Action<CardBuilder> build,
        [CallerMemberName] string name = ""
    ) => HeroCard(Archetype.Class.Ranged, element, rarity, pace, art, build, name);

    public static Card Magic(
        Element element,
        Rarity rarity,
        Pace pace,
        string art,
        Action<CardBuilder> build,
        [CallerMemberName] string name = ""
    ) => HeroCard(Archetype.Class.Magic, element, rarity, pace, art, build, name);

    /// <summary>A hero's limit break. Its level is that of the hero's ability, of which there are few, so each counts for much.</summary>
    public static Card LimitBreak(
        Archetype.Class style,
        Element element,
        string art,
        Action<CardBuilder> build,
        [CallerMemberName] string name = ""
    ) => Ability(nameof(LimitBreaks), name, style, element, art, build, card => card.CardRarity = Rarity.SuperRare);

    /// <summary>A card that a hero's ability plays by itself.</summary>
    public static Card AbilityCard(
        Archetype.Class style,
        Element element,
        string art,
        Action<CardBuilder> build,
        [CallerMemberName] string name = ""
    ) => Ability(nameof(AbilityCards), name, style, element, art, build, card => card.AbilityCard = true);

    public static Card MonsterCard(
        Archetype.Class style,
        Element element,
        Pace pace,
        string art,
        Action<CardBuilder> build,
        [CallerMemberName] string name = ""
    ) => Declared(nameof(MonsterCards), name, style, element, pace, art, build, 0.04f, card => card.MonsterCard = true);

    /// <summary>"EmberCleave" as text tags spell it.</summary>
    public static string TagOf(string name) => WordStart().Replace(name, "_").ToUpperInvariant();

    private static Card HeroCard(
        Archetype.Class style,
        Element element,
        Rarity rarity,
        Pace pace,
        string art,
        Action<CardBuilder> build,
        string name
    ) =>
        Declared(
            nameof(Cards),
            name,
            style,
            element,
            pace,
            art,
            build,
            0.03f,
            card =>
            {
                (card.CardRarity, card.description) = (rarity, $"{card.Title}_LORE");
                card.heroDeckCard = card.availableInShop = true;
            }
        );

    /// <summary>A card of a hero's ability, played at once, its level the ability's.</summary>
    private static Card Ability(
        string catalogue,
        string name,
        Archetype.Class style,
        Element element,
        string art,
        Action<CardBuilder> build,
        Action<Card> sort
    ) => Declared(catalogue, name, style, element, Pace.Instant, art, build, 0.15f, sort);

    private static Card Declared(
        string catalogue,
        string name,
        Archetype.Class style,
        Element element,
        Pace pace,
        string art,
        Action<CardBuilder> build,
        float growth,
        Action<Card> sort
    ) =>
        Template<Card>(
            card =>
            {
                (card.Title, card.archetypeClass, card.CardElement) = ($"CARD_{TagOf(name)}", style, element);
                card.CardSpeed = pace.ToString();
                card.OnDemandIconImage = OnDemand(Art.CardArt(art, element, 256));
                sort(card);
                var builder = new CardBuilder(card);
                build(builder);
                builder.Finish(growth);
            },
            member: name,
            file: catalogue
        );

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordStart();
}
