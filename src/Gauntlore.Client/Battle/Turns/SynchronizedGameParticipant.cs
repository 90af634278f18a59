namespace Gauntlore.Client.Battle;

/// <summary>A combatant's entry in the turn engine. In both orders lower goes first.</summary>
public sealed class SynchronizedGameParticipant(Combatant combatant)
{
    public Combatant Combatant { get; } = combatant;
    public int ActionOrder { get; set; } = -1;
    public int CardPlayOrder { get; set; } = -1;

    /// <summary>Until its freeze ends or, without one, until its card is charged.</summary>
    public int RemainingNotches
    {
        get
        {
            Combatant.GetChargeNotches(out var total, out var current);
            return total - current;
        }
    }

    public int ComparePlayOrder(SynchronizedGameParticipant other) => CardPlayOrder.CompareTo(other.CardPlayOrder);

    public int CompareActionOrder(SynchronizedGameParticipant other) => ActionOrder.CompareTo(other.ActionOrder);

    public int CompareChargeOrder(SynchronizedGameParticipant other) =>
        RemainingNotches.CompareTo(other.RemainingNotches) is not 0 and var sooner ? sooner : ComparePlayOrder(other);

    public override string ToString() => $"{Combatant}: [{CardPlayOrder} - {ActionOrder}]";
}
