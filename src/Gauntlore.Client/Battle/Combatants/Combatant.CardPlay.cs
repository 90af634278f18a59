/*
 * Takes a combatant's card from the moment it is chosen to the end of its action. UseCard puts it
 * in CardInPlay and starts its notch charge, PerformCardAction runs it, and WaitForCardToFinish
 * moves it to CardsWaitingToFinish, which frees the slot. If the fight ends first,
 * ReturnInPlayCardToHand deals a fresh copy that carries the charged notches as a credit, then
 * destroys the played one.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    /// <summary>
    /// NotchesCredited finds earlier credits by this name, so AddChargeCredit must give it to each
    /// one it makes.
    /// </summary>
    private const string ChargeCreditName = "ChargeCredit";

    /// <summary>The card that is charging or acting.</summary>
    public Card? CardInPlay { get; private set; }

    /// <summary>Cards whose action is over but whose effects still run.</summary>
    public List<Card> CardsWaitingToFinish { get; } = [];
    /// <summary>
    /// WaitForCardToFinish sets this when the action ends, so while a card is in play it still
    /// tells of an earlier one.
    /// </summary>
    public bool LastCardPlayedWasLimitBreak { get; set; }

    public bool PerformingCardAction =>
        CardInPlay != null && CardInPlay.CurrentState == Card.ECardState.PerformingAction;

    /// <summary>Receives the message of the card board and the computer player.</summary>
    public void UseCard(Card card) => UseCard(card, true);

    public void UseCard(Card card, bool allowDiscard)
    {
        if (IsConfused)
            AimAtRandom(card);
        if (IsPlayerControlled())
            ReportPlayersChoice(card);

        CardInPlay = card;
        if (Performer != null && card.Object.TryGet(out ActionBase? action))
        {
            card.ActionInstance = action;
            action.Card = card;
        }

        // The list is taken once and used again after the discard. The level's values are computed
        // first, so that they are in place when OnCast runs.
        var effects = card.GetEffectsToCast<Targeting>();
        foreach (var effect in effects)
            effect.Object.ComputeLevelValues(card.Level);
        card.OnCast();
        BeginCharging(card);

        if (Game.HasInstance)
            Game.Instance.Object.SendMessage("OnCombatantPlayed", this);
        if (ui != null)
            ui.SetCardInPlay(card);

        CountCardUsage(card);
        if (allowDiscard)
            DiscardCard(card);
        foreach (var effect in effects.Select(targeting => targeting.Get<CardEffectBase>()).Present())
            effect.OnCardUsed();
        foreach (var trigger in card.GetActiveEffectsOfType<ActivateOnCardUsed>(true))
            trigger.OnCardUsed();
    }

    public void PerformCardAction()
    {
        var card = CardInPlay;
        if (card == null)
            return;

        card.PerformCardAction();
        // A limit break is reported only for a team member on auto play, other cards for any team
        // member.
        if (PlayerTeamMember is { } member && (member.AutoPlay || !card.LimitBreak))
            BragManager.OnCardUsed(card);
    }

    public void WaitForCardToFinish(Card card)
    {
        if (card != CardInPlay)
        {
            Log.Error("Card asked to wait for finished but isnt in play!");
            return;
        }

        CardInPlay = null;
        CardsWaitingToFinish.Add(card);
        if (Game.HasInstance)
            foreach (var hud in Game.Instance.Combatants.Select(combatant => combatant.UI).Present())
                hud.SetTrigger("Show");

        // The gauge is emptied when the action ends, not when the card is chosen.
        LastCardPlayedWasLimitBreak = card.LimitBreak;
        if (card.LimitBreak && LimitBreakCard != null && LimitBreakCard.Object.TryGet(out Charge? gauge))
            gauge.Value = 0;
        // The turn goes on in the frame in which the action ends, not in this combatant's next update.
        if (Performer != null)
            Performer.ReleaseEndedAction();
        DeclareReadyIfDone();
    }

    /// <summary>Takes back a card that the end of a fight cut short. It keeps its perk and the notches it had charged.</summary>
    public void ReturnInPlayCardToHand()
    {
        // A limit break in play is left as it is, neither dealt again nor destroyed.
        var played = CardInPlay;
        if (played == null || played.LimitBreak)
            return;

        if (Performer != null)
        {
            Performer.SheatheAllWeapons(WeaponClass.Shield);
            Performer.TerminateAction(0.5f);
        }

        if (!played.AbilityCard)
            DealAgain(played);
        // This comes last because DealAgain still reads the played card's credits and perk. An
        // ability card is destroyed without a new copy.
        DestroyCardInPlay();
    }

    public void DestroyCardInPlay()
    {
        var card = CardInPlay;
        CardInPlay = null;
        if (card == null)
            return;

        // It lasts to the end of the frame, and must not report its action finished meanwhile.
        if (card.Sequencer != null)
            card.Sequencer.Enabled = false;
        card.Object.Destroy();
    }

    private void AimAtRandom(Card card)
    {
        // The random pick replaces the chosen target only for an effect aimed at one enemy; with
        // no enemies the target stays.
        var primary = card.GetPrimaryEffect();
        if (primary != null && primary.AimsAtOneEnemy && Game.Instance.GetEnemies(Faction) is { Count: > 0 } enemies)
            TargetCombatant = enemies.Random();
    }

    private void ReportPlayersChoice(Card card)
    {
        OnboardingManager.SendEvent(card.LimitBreak ? "TraitCardPlayed" : "CardPlayed");
        if (!card.LimitBreak && Archetype != null)
            Analytics.OnHeroCastCard(Archetype, card);
    }

    private void BeginCharging(Card card)
    {
        if (NotchCharge == null)
            return;

        // SetGoal replaces the base goal too, so extensions made for the previous card do not
        // carry over. A goal of 0 counts as full at once. Under the debugger 5 notches become 1,
        // and 0 stays 0.
        var notches = GetModifiedNotches(card.GetChargeNotches(), card);
        NotchCharge.ResetValue();
        NotchCharge.SetGoal(ActionDebugger.IsActive ? Math.Min(notches, 1) : notches);
    }

    private void CountCardUsage(Card played)
    {
        // Usage charges on the cards themselves pause during an active limit break. Those among
        // the active effects go on counting, but only for a played card that has tags.
        if (GetActiveLimitBreak() == null)
            foreach (var charge in GetAllInChildren<Card>().Select(card => card.Get<CardUsageCharge>()).Present())
                charge.AddCharge(1);

        if (played.Object.TryGet(out Tags? tags))
            foreach (var charge in GetActiveEffectsOfType<CardUsageCharge>(false))
                charge.OnCardUsed(tags.Names);
    }

    private void DealAgain(Card played)
    {
        // Playing it put one entry under the deck. Any other entries are further copies, and stay.
        var entry = _Deck.FindLastIndex(template => template == played.Prefab);
        if (entry >= 0)
            _Deck.RemoveAt(entry);

        var dealt = CreateAndSetUpCard(played.Prefab);
        // The credit is read from the played card, as the new copy comes from the template and
        // carries none of the earlier ones.
        var credit = NotchesCredited(played);
        if (played.IsPerkedUp)
            EndPerkHaste(played);
        if (dealt == null)
            return;

        var card = dealt.Require<Card>();
        if (credit != 0)
            AddChargeCredit(card, credit);
        if (CardUI != null)
            CardUI.CreateCard(card, false);
        // CreateAndSetUpCard has already rolled for a perk and may have missed, so a card that had
        // one gets it by force.
        if (played.IsPerkedUp && dealt.TryGet(out PerkActivator? activator))
            activator.ForcePerk();
    }

    private int NotchesCredited(Card played)
    {
        // Earlier credits are stored as negative notches, so subtracting them adds them up: 2
        // charged in one fight leave -2, and 1 more in the next gives 1 - (-2) = 3. Without a
        // notch charge only the earlier credits count.
        var earlier = played.GetAllInChildren<CardSpeedUp>().Where(credit => credit.Name == ChargeCreditName);
        var charged = NotchCharge != null ? (int)NotchCharge.ChargeCounter.CurrentValue : 0;
        return charged - earlier.Sum(credit => credit.DirectedNotches);
    }

    /// <summary>The new card will perk up in turn, and must not haste its owner a second time.</summary>
    private static void EndPerkHaste(Card played)
    {
        // Reverse works on a buffered copy, so an effect that leaves the list as it finishes does
        // not upset the loop.
        foreach (var effect in Enumerable.Reverse(SpawnedBy(played)))
            if (effect.Has<Perk>() && effect.TryGet(out CombatantSpeedUp? haste))
                haste.FinishAndDestroy();
    }

    private static void AddChargeCredit(Card card, int notches)
    {
        var credit = new SceneObject(ChargeCreditName, card.Object);
        credit.Add<CardTargeting>();
        // The sign is turned because negative notches shorten the charge: a credit of 3 is stored
        // as -3.
        credit.Add(new CardSpeedUp { UseNotches = true, permanent = true }).DirectedNotches = -notches;
        card.OnEffectAdded(credit);
    }
}
