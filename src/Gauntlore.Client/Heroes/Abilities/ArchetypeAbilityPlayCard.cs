namespace Gauntlore.Client.Heroes;

/// <summary>A card that plays itself: as a room begins, or once when an ally dies.</summary>
public sealed class ArchetypeAbilityPlayCard : ArchetypeAbilityPerformer
{
    public enum EPlayCondition
    {
        StartOfRound,
        OnAllyDead,
    }

    public sealed class ArchetypeAbilityPlayCardConfig : ArchetypeAbilityPerformerConfig
    {
        public EPlayCondition playCondition;
        public bool skipFirstRound;

        [Map(nameof(Card), Missing = UnknownCard)]
        public string cardID = "";
    }

    public EPlayCondition playCondition;
    public bool skipFirstRound;
    public Card? Card;

    /// <summary>Chosen when a death sets the ability off.</summary>
    public Combatant? target { get; set; }

    /// <summary>Whether it is unlocked and waits for an ally to fall.</summary>
    public bool AnswersDeaths => playCondition == EPlayCondition.OnAllyDead && Ability != null && Ability.Level >= 0;

    public bool IsAppliedEachRound() => playCondition == EPlayCondition.StartOfRound;

    public override List<KeyValuePair<string, string>> GetDescription(int prevLevel, int newLevel) =>
        GetCardDescription(Card, prevLevel, newLevel);
}
