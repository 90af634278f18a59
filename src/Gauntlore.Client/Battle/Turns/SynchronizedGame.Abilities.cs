/*
 * Brings ability cards and passive buffs into play at the start of a room, and one card at a time
 * in answer to a death. Both paths build the card with CreateCardOf and move the participant to
 * the front of CardPlayList before UseCard, because outside the action debugger OnCombatantPlayed
 * accepts only the combatant at the front.
 */
namespace Gauntlore.Client.Battle;

// The cards and buffs that heroes' abilities bring into play without anybody choosing them.
public sealed partial class SynchronizedGame
{
    /// <summary>Applies the buffs that are due in this room and plays the opening cards. True if there were any cards.</summary>
    private bool PlayStartOfRoundAbilities()
    {
        var room = Run.CurrentRoomNumber;
        List<(SynchronizedGameParticipant Participant, ArchetypeAbilityPlayCard Ability)> openers = [];
        // Walks a copy, so the loop survives if a buff changes CardPlayList on the way.
        foreach (var participant in CardPlayList.ToArray())
        {
            var combatant = participant.Combatant;
            var ability = combatant.GetInChildren<ArchetypeAbilityPlayCard>();
            if (ability != null && combatant.CardInPlay == null && OpensRoom(ability, room))
            {
                // Marked before any card is made, so the trigger is used up even if CreateCardOf
                // later returns null.
                ability.TriggerForRound(room);
                openers.Add((participant, ability));
            }
            ApplyPassiveBuffs(combatant, room);
        }

        // Reversed because each move goes to the front: for openers A and B, moving B and then A
        // leaves A before B.
        foreach (var (participant, _) in Enumerable.Reverse(openers))
            MoveToFront(CardPlayList, participant);

        // Set before the first card is played, since OnCombatantReady reads it to hold back the
        // OnActionComplete broadcast.
        PerformingStartOfRoundActions = openers.Count > 0;
        foreach (var (participant, ability) in openers)
        {
            var card = CreateCardOf(ability, participant.Combatant);
            if (card == null)
                continue;

            foreach (var effect in card.GetEffectsToCast<CardEffectBase>())
                effect.Ability = ability.Ability;
            // Needed again here, because an earlier opener that got no card would still stand in
            // front.
            MoveToFront(CardPlayList, participant);
            participant.Combatant.UseCard(card, allowDiscard: false);
        }
        return openers.Count > 0;
    }

    /// <summary>
    /// Room 0 is the first, so skipFirstRound holds an ability back only there.
    /// </summary>
    private static bool OpensRoom(ArchetypeAbilityPlayCard ability, int room) =>
        ability.IsAppliedEachRound()
        && !ability.HasTriggeredForRound(room)
        && (!ability.skipFirstRound || room > 0)
        && ability.Ability != null
        && ability.Ability.Level >= 0;

    private static void ApplyPassiveBuffs(Combatant combatant, int room)
    {
        foreach (var buff in Enumerable.Reverse(combatant.GetAllInChildren<ArchetypeAbilityPassiveBuff>()))
        {
            // In room 3, a buff with applyEachRound is checked against room 3, any other against
            // room 0.
            if (buff.HasTriggeredForRound(buff.applyEachRound ? room : 0) || (buff.skipFirstRound && room == 0))
                continue;

            buff.TriggerForRound(room);
            buff.ApplyToTargets();
        }
    }

    private static Card? CreateCardOf(ArchetypeAbilityPlayCard ability, Combatant combatant)
    {
        var dealt = combatant.CreateAndSetUpCard(ability.Card != null ? ability.Card.Object : null);
        if (dealt == null)
            return null;

        var card = dealt.Require<Card>();
        card.Level = ability.Ability!.Level;
        dealt.ComputeLevelValues(card.Level);
        return card;
    }

    /// <summary>At most one a frame. Such an ability works once in a run.</summary>
    private void PlayAnswerToADeath()
    {
        foreach (var participant in CardPlayList)
        {
            var combatant = participant.Combatant;
            var ability = combatant
                .GetAllInChildren<ArchetypeAbilityPlayCard>()
                .Find(static ability => ability.AnswersDeaths && ability.target != null);
            if (ability == null)
                continue;

            var card = CreateCardOf(ability, combatant);
            // Removed before the null check, so the ability is spent even when no card could be
            // made.
            ability.Remove();
            if (card == null)
                return;

            // Set before the card is used, since Single and Splash effects read their aim from the
            // caster.
            combatant.TargetCombatant = ability.target;
            // This changes the list that the loop is walking, which works only because the method
            // returns before the next step.
            MoveToFront(CardPlayList, participant);
            combatant.UseCard(card, allowDiscard: false);
            return;
        }
    }
}
