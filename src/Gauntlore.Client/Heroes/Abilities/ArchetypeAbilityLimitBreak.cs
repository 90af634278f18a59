namespace Gauntlore.Client.Heroes;

/// <summary>Gives the hero a limit-break card, once the ability is unlocked.</summary>
public sealed class ArchetypeAbilityLimitBreak : ArchetypeAbilityPerformer
{
    public sealed class ArchetypeAbilityLimitBreakConfig : ArchetypeAbilityPerformerConfig
    {
        [Map(nameof(Card), Missing = UnknownCard)]
        public string cardID = "";
    }

    public Card? Card;

    public override List<KeyValuePair<string, string>> GetDescription(int prevLevel, int newLevel) =>
        GetCardDescription(Card, prevLevel, newLevel);
}
