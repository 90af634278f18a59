/*
 * Keeps the combatants in three lists by what comes next for them: choosing a card, waiting for
 * its charge, or acting. RegisterCombatant picks the list from the card in play,
 * CalculateTurnOrder asks the game for both orders, and SortLists arranges each list by its own
 * comparison. The front entry of CardPlayList or PerformActionList is the one whose turn it is, so
 * whatever adds, moves or sorts entries also decides who goes next.
 */
using Participant = Gauntlore.Client.Battle.SynchronizedGameParticipant;

namespace Gauntlore.Client.Battle;

/// <summary>The three lists that every combatant of the fight stands in, and the moves between them.</summary>
public sealed partial class SynchronizedGame
{
    /// <summary>Each combatant stands in one of these three lists.</summary>
    public List<Participant> CardPlayList { get; } = [];
    public List<Participant> ChargeList { get; } = [];
    public List<Participant> PerformActionList { get; } = [];

    /// <summary>
    /// A lazy view of the live lists, so do not add or remove entries while looping over it.
    /// </summary>
    private IEnumerable<Participant> Participants => CardPlayList.Concat(PerformActionList).Concat(ChargeList);

    /// <summary>It sorts ahead of everybody until <see cref="CalculateTurnOrder"/> gives it a place.</summary>
    public void RegisterCombatant(Combatant c) =>
        (
            c.CardInPlay == null ? CardPlayList
            : c.IsCardCharged() ? PerformActionList
            : ChargeList
        ).Add(new Participant(c));

    public void RemoveCombatant(Combatant c)
    {
        // The time line needs the participant, which can only be found while it still stands in a
        // list.
        if (TimeLine != null && FindParticpant(c) is { } participant)
            TimeLine.KillItem(participant);
        foreach (var list in new[] { CardPlayList, PerformActionList, ChargeList })
            list.RemoveAll(entry => entry.Combatant == c);
    }

    public Participant? FindParticpant(Combatant c) => Participants.FirstOrDefault(entry => entry.Combatant == c);

    public void CalculateTurnOrder()
    {
        foreach (var participant in Participants)
        {
            Game.Instance.GetTurnOrder(participant.Combatant, out var acts, out var plays);
            (participant.ActionOrder, participant.CardPlayOrder) = (acts, plays);
        }
        SortLists();
    }

    public void SortLists()
    {
        // Whoever is in the middle of its action stays in front, or a second would start beside it.
        var acting = PerformActionList is [var first, ..] && first.Combatant.PerformingCardAction ? first : null;
        Sort(CardPlayList, static (a, b) => a.ComparePlayOrder(b));
        Sort(PerformActionList, static (a, b) => a.CompareActionOrder(b));
        Sort(ChargeList, static (a, b) => a.CompareChargeOrder(b));
        if (acting != null)
            MoveToFront(PerformActionList, acting);
    }

    private static bool IsFirst(List<Participant> list, Combatant c) => list is [var first, ..] && first.Combatant == c;

    private static bool Holds(List<Participant> list, Combatant c)
    {
        foreach (var participant in list)
            if (participant.Combatant == c)
                return true;
        return false;
    }

    private static void Move(Participant participant, List<Participant> from, List<Participant> to)
    {
        // An entry that is not in the first list is not added to the second, so a repeated call
        // cannot enter it twice.
        if (from.Remove(participant))
            to.Add(participant);
    }

    private static void MoveToFront(List<Participant> list, Participant participant)
    {
        if (list.Remove(participant))
            list.Insert(0, participant);
    }

    private static void Sort(List<Participant> list, Comparison<Participant> comparison)
    {
        // Order is a stable sort, which List.Sort is not: entries that compare equal, such as new
        // ones that all have -1, keep their sequence.
        Participant[] sorted = [.. list.Order(Comparer<Participant>.Create(comparison))];
        list.Clear();
        list.AddRange(sorted);
    }
}
