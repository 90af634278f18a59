namespace Gauntlore.Journeys;

// The tutorial's lessons as a new player follows them, with the two it leaves to be done by hand.
public sealed partial class Evenings
{
    /// <summary>
    /// The evolution's lesson holds the apothecary open from its light on the building to the card evolved.
    /// Between its steps the apothecary stays open, waiting for the step's gifts to show.
    /// </summary>
    private static bool TheApothecarysLesson =>
        (
            OnboardingManager.GetStep<NewEvoOnboarding2>() is var light
            && light != null
            && light.State is "GoToApothecary" or "Finished"
        )
        || (
            OnboardingManager.GetStep<NewEvoOnboarding3>() is var evolve
            && evolve != null
            && (evolve.State != "Inactive" || (EvolutionUI.HasInstance && EvolutionUI.Instance.IsActive()))
        );

    /// <summary>
    /// A lesson of the tutorial that points at something is followed as a player follows it: what pulses is tapped,
    /// and a pulsing card of the collection is dragged onto the pulsing card of the deck, until nothing pulses.
    /// </summary>
    private void FollowTheTutorial()
    {
        // The first quest's collection and the first feeding have their own way through. The feeding waits unseen
        // for the elements' dungeon's third star, which the campaign's fights may be long in winning: once the town's
        // three lessons are fought, the rest of the tutorial is followed without it.
        var feeding = OnboardingManager.GetStep<UpgradeCard>();
        if (
            OnboardingManager.GetStep<CollectQuestRewards>() != null
            || (
                feeding != null
                && (feeding.State != "Inactive" || !Player.HasCompletedDungeon(Locations.Mossgate.dungeons[2]))
            )
        )
            return;
        var idle = 0;
        for (var move = 0; move < 40 && OnboardingManager.ActiveSteps.Count > 0; move++)
        {
            game.Wait(1);
            // A pack that a lesson has had bought is opened and turned over.
            if (
                CardOpeningUI.IsActive
                && (
                    OnboardingManager.GetStep<FragmentsIntro3>() != null
                    || OnboardingManager.GetStep<BuyCards>() != null
                )
                && CardOpeningUI.Instance.SM.CurrentState == "OpenPack"
            )
            {
                ShopJourneys.OpenThePackUntilRevealed(game);
                continue;
            }
            // Its cards turned and its words read, the opening is closed, which ends the lesson.
            if (
                CardOpeningUI.IsActive
                && OnboardingManager.GetStep<BuyCards>() != null
                && OnboardingManager.ActiveConversation == null
                && game.CanTap(CardOpeningUI.Instance.tapToContinue)
            )
            {
                game.Tap(CardOpeningUI.Instance.tapToContinue);
                continue;
            }
            // Corvin's lesson lights the shop's button, the one way on.
            if (
                OnboardingManager.GetStep<BuyCardsCorvin>() is var corvin
                && corvin != null
                && corvin.State == "Intro"
                && game.CanTap(ShopSideButton.Root)
            )
            {
                game.Tap(ShopSideButton.Root);
                continue;
            }
            // The first legendary's lesson leaves the merge open on it.
            if (
                OnboardingManager.GetStep<LegendaryIntro>() == null
                && OnboardingManager.ActiveConversation == null
                && MergeLegendaryUI.HasInstance
                && MergeLegendaryUI.Instance.IsActive()
            )
            {
                game.Back().Wait(0.5f);
                continue;
            }
            // A lesson's gifts, shown over the shop.
            if (ShopUI.HasInstance && game.CanTap("RS_CONTINUE"))
            {
                game.Tap("RS_CONTINUE");
                continue;
            }
            if (SellASpareForTheQuest())
                continue;
            // Words with an OK are read and tapped on; words without one point at something.
            if (
                OnboardingManager.ActiveMessage is var message
                && message != null
                && message.OkButton != null
                && game.CanTap(message.OkButton)
            )
            {
                game.Tap(message.OkButton);
                continue;
            }
            // The tutorial's boxes, which lead on when read.
            if (MessageBoxManager.Instance.IsShowingMessage() && game.CanTap("FE_OK"))
            {
                game.Tap("FE_OK");
                continue;
            }
            // Its words are read along as they come.
            if (OnboardingManager.ActiveConversation != null)
                continue;
            // A quest that it holds the log open for is collected.
            if (!QuestUI.IsInactive && game.CanTap("QS_COLLECT"))
            {
                CollectTheQuests();
                continue;
            }
            // The evolution's lesson: its panel's gifts, its pop-ups, and the evolution it asks for.
            // Its pop-ups show after a restart too, when the panel itself does not.
            if (EvoOnboardingUI.HasInstance && EvoOnboardingUI.Instance is var panel)
            {
                if (panel.ui.IsActiveInTree && game.CanTap(panel.collectRewardsButton))
                {
                    game.Tap(panel.collectRewardsButton);
                    continue;
                }
                if (panel.popUp != null && panel.popUp.tapToContinue != null && game.CanTap(panel.popUp.tapToContinue))
                {
                    game.Tap(panel.popUp.tapToContinue);
                    continue;
                }
                if (panel.ui.IsActiveInTree)
                    continue;
            }
            if (
                OnboardingManager.GetStep<NewEvoOnboarding3>() is var evolve
                && evolve != null
                && evolve.State == "Evolve"
            )
            {
                if (game.CanTap("Evolve"))
                {
                    game.Tap("Evolve").Wait(1);
                    if (MessageBoxManager.Instance.IsShowingMessage())
                        game.Tap("FE_YES");
                }
                continue;
            }
            var pulsing = Scenes
                .FindAll<UIPulse>()
                .Where(pulse => pulse.Enabled && pulse.Object.IsActiveInTree)
                .Select(pulse => pulse.Object)
                .ToList();
            var decks = CardManagement.HasInstance ? CardManagement.Instance : null;
            var outgoing =
                decks == null ? null : pulsing.Find(one => one.Has<CardButton>() && one.IsUnder(decks.deckList));
            var incoming = outgoing == null ? null : pulsing.Find(one => one.Has<CardButton>() && one != outgoing);
            if (outgoing != null && incoming != null)
                game.Drag(incoming, onto: outgoing);
            else if (pulsing.Find(one => game.CanTap(one)) is var next && next != null)
            {
                var learning =
                    OnboardingManager.GetStep<UnlockTrait>() is var trait && trait != null && trait.State == "Unlock";
                game.Tap(next);
                // The first ability learnt, the heroes' screen that its lesson opened is left.
                if (learning)
                {
                    game.Until(() => OnboardingManager.GetStep<UnlockTrait>() == null, seconds: 30);
                    game.ReadTheNews().Back().Until(() => !TavernUI.Instance.ui.IsActive);
                }
            }
            // The apothecary takes its moment to come up on the lesson's card.
            // Once it has been left, a lesson that waited for the map may begin there; a lesson that waits for the
            // map to be free (the news read, the screen left) is given a moment to begin before the map is taken.
            else if (!TheApothecarysLesson && !LeaveTheEvolvedCard() && ++idle >= 3)
                return;
        }
    }

    /// <summary>
    /// The evolution's lesson ends on its card evolved, with the apothecary's results still open: the lesson's gifts
    /// come over them a moment later and are taken, and the apothecary is left. False when there was nothing to leave.
    /// </summary>
    private bool LeaveTheEvolvedCard()
    {
        if (
            !EvolutionUI.HasInstance
            || !EvolutionUI.Instance.IsActive()
            || EvolutionUI.Instance.SM.CurrentState != "Results"
            || !EvoOnboardingUI.HasInstance
        )
            return false;
        var panel = EvoOnboardingUI.Instance;
        for (var wait = 0; wait < 3 && !(panel.popUp != null && panel.popUp.Object.IsActiveInTree); wait++)
            game.Wait(1);
        if (panel.popUp != null && panel.popUp.tapToContinue != null && game.CanTap(panel.popUp.tapToContinue))
            game.Tap(panel.popUp.tapToContinue).Until(() => !panel.ui.IsActiveInTree);
        var apothecary = EvolutionUI.Instance;
        game.Back().Until(() => apothecary.SM.CurrentState == "Active").Back().Until(() => !apothecary.IsActive());
        return true;
    }

    /// <summary>
    /// The quest to sell a card leads on to the fragments' lesson and the later packs: from the map, the first spare of
    /// the collection is sold, once selling is open. False when there is nothing to do.
    /// </summary>
    private bool SellASpareForTheQuest()
    {
        if (
            !FrontEnd.HasInstance
            || AScreenIsOpen
            || !OnboardingManager.HasCompleted("CanSellCards")
            || !QuestManager.Instance.ActiveQuests.Exists(quest =>
                quest.Id == Gauntlore.Content.Quests.QuestLine.SpareChange.Id && !quest.Complete
            )
            || !game.CanTap("HUB_DECKS")
        )
            return false;
        var decks = CardManagement.Instance;
        game.Tap("HUB_DECKS").Until(() => decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => decks.SM.CurrentState == "Collection");
        game.Tap("CM_FILTER_DUPLICATES").Wait(1);
        var spare = decks
            .collectionScreenCollectionList.GetAllInChildren<CardButton>()
            .Find(widget => widget.Card != null && widget.Card.CardRarity <= Card.ECardRarity.Uncommon);
        if (spare == null)
        {
            game.Tap(decks.backButton).Wait(0.5f);
            return false;
        }
        game.Tap(spare).Until(() => decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap("SellSpares").Until(() => decks.cardDetails!.rewardCollection.ShownTiles.Count > 0).Wait(1);
        game.Tap("ConfirmSale").Wait(1);
        return true;
    }
}
