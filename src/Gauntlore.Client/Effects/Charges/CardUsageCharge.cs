namespace Gauntlore.Client.Effects;

/// <summary>Counts the cards that a combatant plays: all of them on a card, those of certain tags on an effect.</summary>
public sealed class CardUsageCharge : Charge
{
    public sealed class CardUsageChargeConfig : ChargeConfig
    {
        [Map(nameof(cardTypeTags))]
        public List<string> cardTypes = [];
    }

    public List<BuffType> cardTypes = [];
    public List<string> cardTypeTags = [];

    /// <summary>With tags, it counts only a card that has no tag beyond them.</summary>
    public void OnCardUsed(List<string> modifiers)
    {
        if (cardTypeTags.Count == 0 || cardTypeTags.Intersect(modifiers).Count() == modifiers.Count)
            AddCharge(1);
    }

    public bool UpdateModifiers() => BuffType.RebuildTags(cardTypeTags, null, cardTypes);

    public override string GetDurationTag() => "";
}
