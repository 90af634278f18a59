/*
 * Builds a fight with two foes on the states of SecondDungeonA. The states listed in the switch
 * return before the base method is reached, so they call ReportSubStep themselves and repeat what
 * they need from the base. The taunt starts on foe 0 in DragFirstCard, foe 0 is made to miss in
 * WaitForFirstCard, and EnemyMissed moves the taunt to foe 1. Intro is split in two: entering it
 * readies the card, and Update puts up its box later.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>A scripted fight against two foes that teaches taunts and misses.</summary>
public sealed class SecondDungeonB : SecondDungeonA
{
    /// <summary>
    /// In these states only slot 1 is shown: in EnemyMissed, i = 0 gives false and i = 1 gives
    /// true. PreIntro is not listed because CanShowCards already hides the whole hand there.
    /// </summary>
    private static readonly string[] OneCardStates = ["DragFirstCard", "WaitForFirstCard", "Intro", "EnemyMissed"];

    public List<SceneObject> secondEnemyDeck = [];
    public Card? RewardCard;
    public SceneObject? forceMissEffect;
    public SceneObject? tauntTemplate;

    /// <summary>
    /// Index 0 gets the inherited deck, and any other index gets the second one.
    /// </summary>
    public override List<SceneObject> GetEnemyDeck(int index) => index == 0 ? enemyDeck : secondEnemyDeck;

    public override bool CanShowCards() => State != "PreIntro";

    public override bool CanShowCard(int i) => !OneCardStates.Contains(State) || i == 1;

    protected override void Update()
    {
        // The box has to wait until the game is ready to show cards, which may be after Intro is
        // entered, so it is polled for here. The message check keeps a second box from being made
        // while one is up.
        if (
            State == "Intro"
            && !IsShowingOnboardingMessage()
            && Game.HasInstance
            && Game.Instance.GameManager.ShouldShowCards()
        )
            CreateNextMessageUI();
        base.Update();
    }

    /// <summary>
    /// Gives null when the hand has no card in slot 1, so callers must test for it.
    /// </summary>
    private static CardButton? SlotOne() =>
        HandCards().Where(card => card.Slot == 1).Select(card => card.Button).FirstOrDefault();

    private void Taunt(Combatant? enemy)
    {
        if (enemy == null || tauntTemplate == null)
            return;
        Effects.Taunt.Lay(tauntTemplate, enemy);
        // The lesson asks the player to find the one that taunts.
        if (enemy.UI != null)
            Pulse(enemy.UI.Object, 1.15f);
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // The base's own states do what they do for both fights; those of this one are its own.
        switch (change.To)
        {
            case "PreIntro":
                ReportSubStep(change);
                CreateNextConversation(OnClickOk);
                return;
            case "Intro":
                ReportSubStep(change);
                var first = SlotOne();
                if (first != null)
                {
                    // The card is held still while its perk is forced and its icon pointed at;
                    // DragFirstCard gives the drag back.
                    first.DisableDrag = true;
                    if (first.Card != null && first.Card.Object.TryGet<PerkActivator>(out var perk))
                        perk.ForcePerk();
                    // Indexing an empty child list would throw, hence the count; DragFirstCard
                    // tests the same way before it stops the pulse.
                    if (first.StatusIcons.Object.Children.Count > 0)
                        Pulse(first.StatusIcons.Object.Children[0]);
                }
                return;
            case "DragFirstCard":
                ReportSubStep(change);
                CreateNextMessageUI();
                var card = SlotOne();
                if (card != null)
                {
                    card.DisableDrag = false;
                    if (card.StatusIcons.Object.Children.Count > 0)
                        Unpulse(card.StatusIcons.Object.Children[0]);
                }
                Taunt(Enemy(0));
                return;
            case "WaitForFirstCard":
                ReportSubStep(change);
                PulseNumbers(false);
                DestroyUIElement();
                // The whole hand is enabled here, though CanShowCard still lets only slot 1
                // through until the state changes.
                foreach (var (_, button, held) in HandCards())
                {
                    held.Disabled = false;
                    Unpulse(button.SpeedText.Object);
                }
                var target = Enemy(0);
                if (target != null && forceMissEffect != null)
                {
                    // The copy is hung under the foe, then its values are computed and it is
                    // hidden, all before OnEffectAdded hands it over, so the foe receives it fully
                    // set up.
                    var miss = forceMissEffect.Clone(target.Object);
                    if (miss.TryGet<AccuracyModifier>(out var accuracy))
                        accuracy.ComputeLevelValues(0);
                    if (miss.TryGet<CardEffectBase>(out var effect))
                        effect.Hidden = true;
                    target.OnEffectAdded(miss);
                }
                return;
            case "EnemyMissed":
                ReportSubStep(change);
                var taunted = Enemy(0);
                // The var pattern matches null as well, so the null test after it is what keeps
                // Lift from being called when the foe has no taunt.
                if (
                    taunted != null
                    && taunted.GetActiveEffectsOfType<Taunt>(includeParent: false).FirstOrDefault() is var old
                    && old != null
                )
                    old.Lift(taunted);
                // Undoes the pulse that Taunt started on foe 0, so that only foe 1 is pointed at
                // after the next call.
                if (taunted != null && taunted.UI != null)
                    Unpulse(taunted.UI.Object);
                Taunt(Enemy(1));
                CreateNextMessageUI();
                return;
            case "WaitForBattleOver":
                ReportSubStep(change);
                // This replaces the base's reward branch, so RewardCard is what gets tallied here
                // and the inherited RewardCards list is not read.
                if (change.EventTrigger == "GiveDungeonRewards")
                {
                    OnboardingManager.CompleteStep(this);
                    TallyCard(RewardCard);
                }
                DestroyUIElement();
                return;
            case "Outro":
                ReportSubStep(change);
                CreateNextConversation(BackToFrontEnd);
                HideTapToContinue();
                return;
        }
        // Of the states the base handles by name, only AfterFirstCard and Finished get this far.
        base.OnStateMachineStateChange(change);
    }
}
