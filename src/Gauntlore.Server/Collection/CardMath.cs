/*
 * Joins an owned card's state to its kind's configuration and hands the numbers to CardGrowth and
 * FeedingRules, which do the sums. Curves go to CardGrowth as functions of the level, evaluated
 * through the call's globals. Nothing is changed or kept here, so the methods can be called in any
 * order.
 */
namespace Gauntlore.Server.Collection;

/// <summary>An owned card's arithmetic, from its kind's curves as the client evaluates them.</summary>
public static class CardMath
{
    public static CardKind KindOf(Call call, OwnedCard card) => call.Config.Get<CardKind>(card.configId);

    public static CardKind KindOf(Call call, string configId) => call.Config.Get<CardKind>(configId);

    public static CardTables Tables(Call call) => call.Config.Single<CardTables>();

    public static int TotalLevels(Call call, CardKind kind) =>
        Tables(call).totalLevels.TryGetValue(kind.cardRarity, out var levels)
            ? levels
            : throw new Refusal($"No levels for {kind.cardRarity}");

    public static bool IsLevelled(OwnedCard card) => card.level > 0 || card.experience > 0 || card.evolutionLevel > 0;

    /// <summary>
    /// Levels count from 0, so the last is one below the total: of 10 levels, a card at 8 can still
    /// rise and one at 9 cannot.
    /// </summary>
    public static bool CanLevelUp(Call call, OwnedCard card) => card.level < TotalLevels(call, KindOf(call, card)) - 1;

    public static int TotalExperience(Call call, OwnedCard card)
    {
        var kind = KindOf(call, card);
        return CardGrowth.Total(
            card.level,
            card.experience,
            card.evolutionLevel,
            TotalLevels(call, kind),
            level => call.Globals.Value(kind.experienceLevels, level)
        );
    }

    /// <summary>What a card gives when it is fed to a card of <paramref name="target"/>'s kind.</summary>
    public static int FeedValue(Call call, OwnedCard fodder, CardKind target)
    {
        var kind = KindOf(call, fodder);
        // Two Neutral cards do not count as a match, so they feed at the plain scalar of 1.
        var matches = kind.cardElement != Element.Neutral && kind.cardElement == target.cardElement;
        return CardGrowth.FeedValue(
            fodder.level,
            fodder.evolutionLevel,
            TotalLevels(call, kind),
            matches ? Tables(call).matchingCardElementFeederScalar : 1f,
            level => call.Globals.Value(kind.experienceFeedLevels, level)
        );
    }

    /// <summary>
    /// A multiplier missing from the feeder's table is passed on as null, not as 0.
    /// </summary>
    public static int FeedValue(FeederKind feeder, CardKind target) =>
        FeedingRules.FeederValue(
            feeder.baseValue,
            feeder.elementalMultipliers.TryGetValue(target.cardElement, out var byElement) ? byElement : null,
            feeder.classMultipliers.TryGetValue(target.archetypeClass, out var byClass) ? byClass : null
        );

    /// <summary>
    /// The price follows the fodder's own kind and level; the card being fed has no part in it.
    /// </summary>
    public static int FeedingCost(Call call, OwnedCard fodder) =>
        call.Globals.Value(KindOf(call, fodder).goldFeedingCostLevels, fodder.level);
}
