/*
 * Describes one filter of a modifying effect and turns it into the tag that stands for it.
 * TargetType selects the field that GetTag and ToString read, so the two must be set together, as
 * the Of factories do. RebuildTags gathers the tags of two sets of filters into a modifier's list
 * and reports whether anything changed, which lets a caller skip work when nothing did.
 */
namespace Gauntlore.Client.Battle;

/// <summary>One filter of a modifying effect. Only the field that belongs to <see cref="TargetType"/> counts.</summary>
public sealed class BuffType
{
    public enum EBuffType
    {
        CardType,
        AttackType,
        DefenseType,
        Element,
        CardSpeed,
        StatusEffect,
        HasStatusEffectApplied,
        HealthBelowThreshold,
    }

    /// <summary>
    /// A new filter starts as CardType, the enum's zero value, until this is set.
    /// </summary>
    public EBuffType TargetType;
    public Card.ECardType CardType;
    /// <summary>
    /// None yields an empty tag, so such a filter restricts nothing. DefenseType works the same
    /// way, but GetTag makes no such exception for CardType or Element.
    /// </summary>
    public Card.ECardAttackType AttackType;
    public Card.ECardDefenseType DefenseType;
    public Card.ECardElement Element;
    /// <summary>
    /// GetTag upper-cases the name independently of the machine's culture, so "Fast" gives FAST,
    /// and names that differ only in case share a tag.
    /// </summary>
    public string CardSpeed = "";
    public Card.ECardEffect StatusEffect;
    /// <summary>
    /// A value of 30 gives the tag HEALTH_BELOW_30%. Another threshold is another tag, not a wider
    /// or narrower match.
    /// </summary>
    public int HealthPercentThreshold;

    public static BuffType Of(Card.ECardElement element) => new() { TargetType = EBuffType.Element, Element = element };

    public static BuffType Of(Card.ECardType type) => new() { TargetType = EBuffType.CardType, CardType = type };

    /// <summary>Refills a modifier's tag list from its filters, and tells whether that changed it.</summary>
    public static bool RebuildTags(List<string> tags, IEnumerable<BuffType>? given, IEnumerable<BuffType> own)
    {
        // Tags from the given filters come before the modifier's own, and duplicates stay. ToList
        // settles the result before the old list is cleared.
        var rebuilt = (given ?? []).Concat(own).Select(filter => filter.GetTag()).Where(tag => tag != "").ToList();
        // Order counts: going from [A, B] to [B, A] is a change. The comparison has to come before
        // Clear, and the list is then refilled in place, so whoever holds it sees the new tags.
        var changed = !rebuilt.SequenceEqual(tags);
        tags.Clear();
        tags.AddRange(rebuilt);
        return changed;
    }

    public bool IsCardType() => TargetType == EBuffType.CardType;

    public bool IsAttackType() => TargetType == EBuffType.AttackType;

    public bool IsDefenseType() => TargetType == EBuffType.DefenseType;

    public bool IsElement() => TargetType == EBuffType.Element;

    public bool IsCardSpeed() => TargetType == EBuffType.CardSpeed;

    /// <summary>
    /// Both kinds read the StatusEffect field; only the HAS_ prefix tells their tags apart.
    /// </summary>
    public bool IsStatusEffect() => TargetType is EBuffType.StatusEffect or EBuffType.HasStatusEffectApplied;

    public bool IsHealthThreshold() => TargetType == EBuffType.HealthBelowThreshold;

    public List<string> RestrictCardSpeeds() => UserDefinedEnum.Restrict("CardSpeeds", CardSpeed, false);

    /// <summary>The tag that this filter matches; empty when it restricts nothing.</summary>
    public string GetTag() =>
        TargetType switch
        {
            EBuffType.CardType => CardType.ToTag(),
            EBuffType.AttackType when AttackType != Card.ECardAttackType.None => AttackType.ToTag(),
            EBuffType.DefenseType when DefenseType != Card.ECardDefenseType.None => DefenseType.ToTag(),
            EBuffType.Element => Element.ToTag(),
            EBuffType.CardSpeed => CardSpeed.ToUpperInvariant(),
            EBuffType.StatusEffect => StatusEffect.ToTag(),
            EBuffType.HasStatusEffectApplied => "HAS_" + StatusEffect.ToTag(),
            EBuffType.HealthBelowThreshold => $"HEALTH_BELOW_{HealthPercentThreshold}%",
            _ => "",
        };

    /// <summary>
    /// Unlike GetTag, this also describes an attack or defence type of None, so a text here does
    /// not mean that the filter has a tag.
    /// </summary>
    public override string ToString() =>
        TargetType switch
        {
            EBuffType.CardType => $"CardType - {CardType}",
            EBuffType.AttackType => $"AttackType - {AttackType}",
            EBuffType.DefenseType => $"DefenseType - {DefenseType}",
            EBuffType.Element => $"Element - {Element}",
            EBuffType.CardSpeed => $"Card Speed - {CardSpeed}",
            EBuffType.StatusEffect => $"Status Effect - {StatusEffect}",
            EBuffType.HasStatusEffectApplied => $"Has Status Effect Applied - {StatusEffect}",
            EBuffType.HealthBelowThreshold => $"Has Health Below Threshold - {HealthPercentThreshold}%",
            _ => "",
        };
}
