namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class ArchetypeAbilityPlayCard : ArchetypeAbilityPerformer
{
    public Card? Card;

    public enum EPlayCondition
    {
        StartOfRound,
        OnAllyDead,
    }

    public EPlayCondition playCondition;

    public Combatant? target { get; set; }
}
