/*
 * Drives a combatant from Update: it refills the hand, asks MayPlay, rescores the hand, chooses a
 * card and sends it off with a UseCard message. CardScores lives on between updates, and
 * ComputeCardScores brings it in line with the hand before ChooseAction reads it. The choice of
 * card also sets Combatant.TargetCombatant, which Play fills in if it is still null.
 */
namespace Gauntlore.Client.Effects;

/// <summary>The computer player: it plays the best-scoring card, at a target drawn with the targets' scores as weights.</summary>
public sealed class CombatantAI : Component
{
    public Combatant Combatant => Object.Require<Combatant>();

    /// <summary>In the order in which the cards were first seen, which decides ties.</summary>
    public OrderedDictionary<Card, CardScore> CardScores { get; } = [];

    /// <summary>Below 0 attacks lose appeal, above 0 defences do.</summary>
    public float AggressionModifier { get; set; }

    /// <summary>Whether the limit break may be played.</summary>
    public bool AutoUseTrait { get; set; } = true;

    private List<Card> Hand => GetAllInChildren<Card>().FindAll(card => card.CurrentState == Card.ECardState.Inactive);

    /// <summary>
    /// Both the total and each step of the draw in GetWeightedBestAction go through here, so the
    /// two stay on the same scale if this changes.
    /// </summary>
    public static float ScaleScore(float score) => score;

    protected override void Update()
    {
        if (!Object.TryGet(out Combatant? combatant))
        {
            Log.Error($"AI with null Combatant {this}  [{DungeonFlow.Instance.GameMode}]");
            return;
        }

        // The hand is refilled even when MayPlay then refuses, but not while a card is in play.
        if (combatant.CardInPlay == null)
            combatant.RefillHand();
        if (!MayPlay(combatant))
            return;

        ComputeCardScores();
        // Until that onboarding step is completed, the first card of the hand is taken whatever
        // its score, and its target is left to Play.
        var card = OnboardingManager.HasCompleted("FixEnemyCardOrder") ? ChooseCard() : Hand.FirstOrDefault();
        if (card != null)
            Play(card);
    }

    public void ComputeCardScores()
    {
        // The keys are copied first, because entries are removed during the loop.
        foreach (var card in CardScores.Keys.ToArray())
            if (card == null || card.CurrentState != Card.ECardState.Inactive)
                CardScores.Remove(card!);

        List<CardScore> attacks = [];
        foreach (var card in Hand)
        {
            // A known card keeps its CardScore, and so its place in the order, but its numbers are
            // computed anew each time.
            if (!CardScores.TryGetValue(card, out var score))
                CardScores[card] = score = new(this, card);
            score.ComputeScore();
            // Limit breaks stay out of the scaling: their factor of 1000 would otherwise press
            // every ordinary attack down to almost nothing.
            if (card.IsAttack && !card.LimitBreak)
                attacks.Add(score);
        }

        // Attacks score in damage, all else from 0 to 1: the best attack counts as 1.
        var best = attacks.Select(attack => attack.BestScore).Append(0).Max();
        // Best scores of 30 and 12 become 1 and 0.4. When no attack scores, there is nothing to
        // divide by.
        if (best > 0)
            foreach (var attack in attacks)
                attack.BestScore /= best;
    }

    /// <summary>The play with the best score, or none when nothing scores at all.</summary>
    public AIAction? ChooseAction()
    {
        if (CardScores.Values.Sum(score => score.GetModifiedBestScore()) <= 0)
            return null;

        // The card is settled by its best score alone; chance only decides the target.
        var action = CardScores.Values.MaxBy(score => score.GetModifiedBestScore())?.GetWeightedBestAction();
        if (action == null)
        {
            Log.Error("Thing with best score has no action!");
            Log.Error($"{Name} AI failed to select a card");
        }
        return action;
    }

    /// <summary>Any card that can be played.</summary>
    public Card? SelectCard() => Hand.FindAll(CardScore.IsPlayable) is [_, ..] playable ? playable.Random() : null;

    /// <summary>
    /// Matches by Id among all cards below this object, whatever their state, and gives null when
    /// none fits.
    /// </summary>
    public Card? SelectCard(Card c) => GetAllInChildren<Card>().Find(card => card.Id == c.Id);

    /// <summary>
    /// Uses the scores of the last ComputeCardScores. Unplayable cards drop out because their
    /// factor is 0, but targets that score 0 are still listed.
    /// </summary>
    public List<AIAction> GatherScores() =>
        [.. CardScores.Values.Where(score => score.Score > 0).SelectMany(score => score.Actions)];

    public string GetCardScoreInfo() => string.Concat(CardScores.Values.Select(score => score.GetInfo() + "\n\n"));

    private bool MayPlay(Combatant combatant)
    {
        // A missing performer is only logged, and the turn checks below still decide; a performer
        // that is busy rules out playing.
        if (combatant.Performer == null)
            Log.Error($"AI with null Performer {this} {combatant} [{DungeonFlow.Instance.GameMode}]");
        else if (combatant.Performer.IsPerformingAction())
            return false;

        var turns = Game.TurnEngine;
        return turns != null
            && turns.IsCombatantReadyToPlayCard(combatant, true)
            && !(GameFlow.HasInstance && GameFlow.Instance.DebugActions)
            && !GetAllInChildren<ArchetypeAbilityPlayCard>().Exists(IsAboutToAnswerADeath);
    }

    /// <summary>
    /// While such an ability has a target, MayPlay holds back the ordinary card.
    /// </summary>
    private static bool IsAboutToAnswerADeath(ArchetypeAbilityPlayCard ability) =>
        ability is { Ability.Level: >= 0, playCondition: ArchetypeAbilityPlayCard.EPlayCondition.OnAllyDead }
        && ability.target != null;

    private Card? ChooseCard()
    {
        if (
            GameFlow.HasInstance
            && GameFlow.Instance.DebugAIScoring
            && Combatant.UI is var panel
            && panel != null
            && panel.AIInfo != null
        )
            panel.AIInfo.Text = GetCardScoreInfo();

        if (ChooseAction() is { } action)
        {
            Combatant.TargetCombatant = action.Target;
            return action.Card;
        }

        // When nothing scores, a random enemy and a random playable card are taken. Without
        // enemies the earlier target stays, and without a playable card nothing is played.
        if (Game.Instance.GetEnemies(Combatant.Faction) is [_, ..] enemies)
            Combatant.TargetCombatant = enemies.Random();
        return SelectCard();
    }

    private void Play(Card card)
    {
        // Should the card come back to the hand, it is scored as a new one, at the end of the
        // order.
        CardScores.Remove(card);
        var aim = card.GetPrimaryEffect();
        // The target has to be set before the message goes out. An action aimed at cards brings a
        // null target, which is replaced here if the primary effect can reach any combatant.
        if (
            Combatant.TargetCombatant == null
            && aim != null
            && aim.GetPotentialCombatantTargets(Combatant) is [_, ..] targets
        )
            Combatant.TargetCombatant = targets.Random();
        Object.SendMessage("UseCard", card);
    }
}
