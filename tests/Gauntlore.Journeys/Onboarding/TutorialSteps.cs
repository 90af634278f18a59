using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>How a player goes along with the tutorial: reading its words and doing what it points at.</summary>
public static class TutorialSteps
{
    private static bool ResultsUp =>
        Game.HasInstance && Game.Instance.completionUI is var screen && screen != null && screen.Object.IsActive;

    /// <summary>
    /// For a player who plays on through the tutorial without looking at it: each line of a conversation and each
    /// message with an OK is clicked on as soon as it may be, a frame at a time.
    /// </summary>
    public static void ReadAlong()
    {
        var talk = OnboardingManager.ActiveConversation;
        if (talk != null && talk.CurrentState == ConversationUI.EState.ReadyForNext)
        {
            if (talk.NextButton != null && talk.NextButton.IsActiveInTree)
                talk.Close();
            else
                talk.ShowNextItem();
        }
        var message = OnboardingManager.ActiveMessage;
        if (
            message != null
            && message.OkButton != null
            && message.Object.IsActiveInTree
            && message.OkButton.IsInteractable
        )
            message.OkButton.Click();
    }

    extension(GameDriver game)
    {
        /// <summary>Waits for a conversation and clicks through it to its end.</summary>
        /// <param name="shot">The name of a picture taken at the first line.</param>
        public GameDriver TalkThrough(float seconds = 120, string? shot = null)
        {
            game.Until(() => OnboardingManager.ActiveConversation != null, seconds, what: "a conversation");
            var talk = OnboardingManager.ActiveConversation!;
            while (talk != null && talk.CurrentState != ConversationUI.EState.Inactive)
            {
                game.Until(
                    () =>
                        talk == null
                        || talk.CurrentState is ConversationUI.EState.ReadyForNext or ConversationUI.EState.Outro,
                    seconds: 30,
                    what: "the conversation to be ready for the next line"
                );
                if (talk == null || talk.CurrentState != ConversationUI.EState.ReadyForNext)
                    break;
                if (shot != null && talk.CurrentItem >= 1)
                {
                    game.Shot(shot);
                    shot = null;
                }
                var close = talk.NextButton;
                game.Tap(
                    close != null
                    && close.IsActiveInTree
                    && close.Require<UIShowHide>().State == UIShowHide.EState.Showing
                        ? close
                        : talk.Object.FindDeep("Tap")!
                );
                game.Step();
            }
            game.Until(
                () => talk == null || OnboardingManager.ActiveConversation != talk,
                seconds: 30,
                what: "the conversation to end"
            );
            return game;
        }

        /// <summary>The tutorial's message now shown, after waiting for one with that text.</summary>
        public GameDriver UntilMessage(string tag, float seconds = 60)
        {
            game.Until(
                () =>
                    OnboardingManager.ActiveMessage is var message
                    && message != null
                    && message.MessageBody.Text == tag.Localise()
                    && message.Object.IsActiveInTree,
                seconds,
                what: $"the tutorial to say {tag}"
            );
            return game;
        }

        /// <summary>Plays the first fight as the tutorial asks, out to the map.</summary>
        public GameDriver FirstFight()
        {
            game.TalkThrough().TalkThrough();
            var goblin = Game.Instance.GetEnemies(Game.AllyFaction)[0];
            foreach (var tag in new[] { "ONBOARDING_FIRST_BATTLE_5", "ONBOARDING_FIRST_BATTLE_6" })
            {
                game.UntilMessage(tag);
                var hero = game.UntilHandIsReady();
                game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, goblin);
            }
            game.UntilMessage("ONBOARDING_FIRST_BATTLE_7").FightToTheEnd();
            while (OnboardingManager.ActiveConversation == null)
                game.Tap(game.Shows("RS_CONTINUE") ? "RS_CONTINUE" : "RS_BACK_TO_MAP").Wait(0.5f);
            game.TalkThrough().Until(() => FrontEnd.HasInstance, seconds: 120);
            return game;
        }

        /// <summary>Watches the town appear and reads the quest log when it is pointed out.</summary>
        public GameDriver MapIntro()
        {
            game.TalkThrough().UntilMessage("ONBOARDING_MAP_INTRO_3");
            game.Tap(QuestsSideButton.Root);
            game.UntilMessage("ONBOARDING_MAP_INTRO_4");
            // The log may open on a quest's page, from which the back key first returns to the list.
            for (var tries = 0; OnboardingManager.GetStep<MapIntro>() != null && tries < 4; tries++)
                game.Back().Wait(0.5f);
            game.Until(() => OnboardingManager.GetStep<MapIntro>() == null);
            return game;
        }

        /// <summary>Follows the campaign's light to Mossgate and wins its first dungeon as its lesson says.</summary>
        public GameDriver WinTheTollRoad()
        {
            var campaign = WorldMap.Instance.mapLocations.Find(place =>
                place.location == FrontEnd.MapLocation.Campaign
            )!;
            game.Until(() => game.Step<CampaignIntro>().State == "WorldMap");
            game.Tap(campaign.Object).Until(() => game.Step<CampaignIntro>().State == "CampaignMap");
            game.OpenLocation(Locations.Mossgate).Enter();
            game.UntilMessage("ONBOARDING_TOLL_ROAD_1");
            var hero = game.UntilHandIsReady();
            game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, Game.Instance.GetEnemies(Game.AllyFaction)[0]);
            game.UntilMessage("ONBOARDING_TOLL_ROAD_2").FightToTheEnd().ThroughTheResults();
            game.UntilMessage("ONBOARDING_TOLL_ROAD_3").Ok();
            return game;
        }

        /// <summary>Collects the first quest's rewards as the tutorial points the way, and closes the log.</summary>
        public GameDriver CollectTheFirstQuest(string? shot = null)
        {
            var step = game.Step<CollectQuestRewards>();
            game.Until(() => step.State == "Intro", what: "the quest log to be pointed out");
            game.Tap(QuestsSideButton.Root).Until(() => step.State == "QuestScreen");
            game.Tap("QS_COLLECT");
            game.UntilMessage("ONBOARDING_COLLECT_2");
            if (shot != null)
                game.Wait(1).Shot(shot);
            game.Tap("RS_CONTINUE").Until(() => OnboardingManager.GetStep<CollectQuestRewards>() == null, seconds: 60);
            if (!QuestUI.IsInactive)
                game.Back().Until(() => QuestUI.IsInactive);
            return game;
        }

        /// <summary>Reads the tutorial's words as they come until the condition holds.</summary>
        public GameDriver ReadingUntil(Func<bool> condition, float seconds = 60, string what = "the tutorial")
        {
            game.Until(
                () =>
                {
                    ReadAlong();
                    return condition();
                },
                seconds,
                what
            );
            return game;
        }

        /// <summary>
        /// Feeds Aldric's card where the tutorial points, once the elements' dungeon has its third star: from its
        /// results, or from the map, out of the decks again. Nothing happens while the lesson waits.
        /// </summary>
        public GameDriver FirstFeeding()
        {
            var step = OnboardingManager.GetStep<UpgradeCard>();
            if (step == null || step.State == "Inactive")
                return game;
            bool Gone() => !EngineObject.Exists(step);
            game.ReadingUntil(() => FrontEnd.HasInstance && step.State == "Intro");
            // The news of the win, and the calendar, come first.
            game.UntilLoaded().ReadTheNews().PutAwayTheCalendar();
            game.ReadingUntil(() => OnboardingManager.ActiveMessage != null);
            game.Tap(DecksSideButton.Root);
            game.ReadingUntil(() =>
                Gone() || (step.State == "CardManagement" && OnboardingManager.ActiveMessage != null)
            );
            // The decks are built the first time they open.
            var decks = CardManagement.Instance;
            if (!Gone())
            {
                game.Tap(
                    game.Find<CardButton>(button =>
                        button.Object.Has<UIPulse>() && button.Object.IsUnder(decks.deckList)
                    )
                );
                game.Until(() => decks.SM.CurrentState == "CardDetails").Tap("Upgrade");
                game.Until(() => decks.SM.CurrentState == "Upgrade").Wait(0.5f);
                game.Tap(game.Find<FeederCardButton>(button => button.Object.Has<UIPulse>())).Tap("Feed");
                game.Until(() => step.State == "Outro" || game.Shows("FE_YES"), seconds: 30);
                if (game.Shows("FE_YES"))
                    game.Tap("FE_YES");
                game.Until(() => step.State == "Outro", seconds: 30);
                for (var tries = 0; decks.SM.CurrentState != "ChooseHero" && tries < 4; tries++)
                    game.Tap(decks.backButton).Wait(0.5f);
                game.ReadingUntil(() => Gone() && !decks.IsOpen);
            }
            else if (decks.IsOpen)
                game.Tap(decks.backButton).Until(() => !decks.IsOpen);
            game.UntilMapIsStill();
            return game;
        }

        /// <summary>Goes on from the tutorial's message now shown, as a player does: by a click on its words.</summary>
        public GameDriver Ok()
        {
            game.Until(
                () =>
                    OnboardingManager.ActiveMessage is var message
                    && message != null
                    && message.OkButton != null
                    && message.Object.IsActiveInTree,
                seconds: 60,
                what: "a tutorial message with an OK"
            );
            var message = OnboardingManager.ActiveMessage!;
            game.Tap(Canvas.ScreenRectOf(message.MessageBox!.Object).Center);
            return (GameDriver)
                game.Until(
                    () => OnboardingManager.ActiveMessage != message || !message.Object.IsActiveInTree,
                    seconds: 5,
                    what: "the message to go on at a click on its words"
                );
        }

        /// <summary>Taps through the results of a tutorial's fight until the tutorial speaks or the map is back.</summary>
        public GameDriver ThroughTheResults()
        {
            game.Until(() => ResultsUp, seconds: 120, what: "the results");
            while (ResultsUp && OnboardingManager.ActiveConversation == null && OnboardingManager.ActiveMessage == null)
                game.Tap(game.Shows("RS_CONTINUE") ? "RS_CONTINUE" : "RS_BACK_TO_MAP").Wait(0.5f);
            return game;
        }

        /// <summary>Restarts the game with these steps of the tutorial not yet done, as if the player had reached them.</summary>
        public GameDriver Undo(params string[] names)
        {
            var manager = OnboardingManager.Instance;
            var ids = manager
                .steps.Concat(manager.unlockedSteps)
                .Where(step => names.Contains(step.Object.Name))
                .Select(step => step.Id)
                .ToList();
            Assert.Equal(names.Length, ids.Count);
            return game.Given(call => call.Profile.completedOnboardingSteps.RemoveAll(ids.Contains));
        }

        /// <summary>Restarts the game with every card of the hero's deck and of the collection at its last level, so none can grow.</summary>
        public GameDriver AtTheirLastLevel(string hero)
        {
            var grown = game.Hero(hero)
                .Deck.Concat(game.Player.Collection)
                .DistinctBy(card => card.PersistenceId)
                .ToDictionary(
                    card => card.PersistenceId,
                    card => CardManager.Instance.GetTotalLevels(card.CardRarity) - 1
                );
            return game.Given(call =>
            {
                var cards = call.Rows<OwnedCard>();
                foreach (var (key, card) in cards.All())
                {
                    if (!grown.TryGetValue(card.id, out var last))
                        continue;
                    card.level = last;
                    cards.Set(key, card);
                }
            });
        }

        /// <summary>The step of that kind that is active now.</summary>
        public T Step<T>()
            where T : OnboardingStep
        {
            var step = OnboardingManager.GetStep<T>();
            return step != null ? step : throw game.Failure($"No {typeof(T).Name} is active");
        }
    }
}
