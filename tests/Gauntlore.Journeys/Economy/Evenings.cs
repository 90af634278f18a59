using Gauntlore.Client.Guilds;
using Gauntlore.Client.GuildWars;
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Journeys;

/// <summary>
/// A new account played for a number of evenings as a player would, through the map: the tutorial first, then every
/// evening the calendar, the quests, some campaign fights on each difficulty reached, the shop, feeding and evolution,
/// the Pit, the catacombs, the bounty board, a guild with its boosters and its war, the boss's lair, and the day's
/// quests. Between evenings the game is put down until the next. A <see cref="Takings"/> counts what each feature
/// earned and spent, and how long it was played and waited for.
/// </summary>
public sealed class Evenings
{
    /// <summary>One evening's start to the next's.</summary>
    public static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>When an evening's play begins, on the clock's day (UTC): in the guild wars' hours of battle.</summary>
    public static readonly TimeSpan EveningStarts = TimeSpan.FromHours(19);

    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    private readonly GameDriver game;
    private readonly PlayThrough campaign;
    private readonly Takings ledger;
    private readonly int fightsEach;
    private readonly Action<string>? told;

    private Evenings(GameDriver game, Takings ledger, int fightsEach, Action<string>? told)
    {
        (this.game, this.ledger, this.fightsEach, this.told) = (game, ledger, fightsEach, told);
        campaign = new PlayThrough(game, attemptsEach: 1) { AlsoPutAway = FollowTheTutorial };
    }

    private Player Player => game.Player;
    private DateTimeOffset Now => game.Time.GetUtcNow();

    /// <param name="fightsEach">Campaign fights an evening on each difficulty, as long as stamina lasts.</param>
    /// <param name="told">Told a line as each evening ends.</param>
    /// <exception cref="JourneyException">When the game itself fails: a logged error, a hang or a kick-out.</exception>
    public static Takings Play(
        int seed,
        int evenings,
        int fightsEach = 3,
        Action<string>? told = null,
        Action<World>? worldStarted = null,
        bool watched = true,
        int frameRate = 0
    )
    {
        var ledger = new Takings();
        GameDriver? driver = null;
        using var game = new GameDriver(
            new()
            {
                Seed = seed,
                Watched = watched,
                FrameRate = frameRate,
                WorldStarted = worldStarted,
                Tutorial = true,
                AfterFrame = () =>
                {
                    TutorialSteps.ReadAlong();
                    ledger.Sample(driver is { IsLoaded: true } && CommandManager.Instance.IsIdle);
                },
            }
        );
        driver = game;
        new Evenings(game, ledger, fightsEach, told).PlayOut(evenings);
        return ledger;
    }

    /// <summary>One evening's visit to the apothecary, from the map and back, with what it earned, spent and noted.</summary>
    public static Takings.Line AtTheApothecary(GameDriver game)
    {
        var ledger = new Takings();
        ledger.NewDay(0);
        var player = new Evenings(game, ledger, 0, null);
        player.Feature("evolution", player.Evolve);
        return ledger.Of("evolution");
    }

    private void PlayOut(int evenings)
    {
        ledger.NewDay(0);
        Feature(
            "tutorial",
            () =>
            {
                game.FirstFight().MapIntro();
                game.UntilLoaded().UntilMapIsStill();
                // The tutorial goes on through the first dungeons of the road, as the campaign soak plays them.
                for (var fights = 0; fights < 12 && OnboardingManager.HasInstance && Player.FameLevel < 2; fights++)
                    if (!CampaignFight(EDungeonDifficulty.NORMAL))
                        break;
            }
        );
        var firstDay = new DateTimeOffset(Now.UtcDateTime.Date, TimeSpan.Zero);
        for (var evening = 1; evening <= evenings; evening++)
        {
            PutDownUntil(firstDay + evening * Day + EveningStarts);
            var start = Now;
            ledger.NewDay(evening);
            Evening();
            told?.Invoke(
                $"Evening {evening}: fame level {Player.FameLevel}, {Player.Gold} gold, {Player.Gems} gems, "
                    + $"{Player.Fragments} fragments, {Player.Stamina} stamina, {Player.Archetypes.Count} heroes; "
                    + $"{(Now - start).TotalMinutes:F0} minutes of play"
            );
        }
        game.Finish();
    }

    /// <summary>The game is closed and put down until that time; what comes meanwhile is the night's.</summary>
    private void PutDownUntil(DateTimeOffset time)
    {
        ledger.Charge("between evenings");
        var rest = time - Now;
        if (rest > TimeSpan.Zero)
        {
            game.Skip(rest);
            ledger.Waited(rest);
        }
        game.Restart();
    }

    private void Evening()
    {
        // Putting away what stands over the map dismisses the calendar, which gives today's tile as a tap on it does.
        var tileDue = DailyLogin.HasInstance && !DailyLogin.Instance.CurrentDayAlreadyClaimed();
        Feature("calendar", () => Calendar(tileDue));
        Feature("quests", Quests);
        Feature("bounties", Bounties);
        foreach (var difficulty in Enum.GetValues<EDungeonDifficulty>())
            Feature(
                $"campaign {difficulty.ToString().ToLowerInvariant()}",
                () =>
                {
                    for (var fight = 0; fight < fightsEach; fight++)
                        if (!CampaignFight(difficulty))
                            break;
                }
            );
        Feature("shop", Shop);
        Feature("evolution", Evolve);
        Feature("pit", Pit);
        Feature("catacombs", Catacombs);
        Feature("guild", Guild);
        Feature("war", War);
        Feature("lair", Lair);
        Feature("daily quests", DailyQuests);
        Feature("quests", Quests);
    }

    /// <summary>Plays one feature from the map and back, charging what changes to it; a fault is kept and the game opened again.</summary>
    private void Feature(string name, Action play)
    {
        ledger.Charge(name);
        var line = ledger.Of(name);
        var start = Now;
        var waited = campaign.Waits;
        try
        {
            if (FrontEnd.HasInstance)
                PutAway();
            play();
            campaign.ToMainView();
            // What the feature changed, the server must have changed alike.
            game.CheckProfile();
        }
        catch (Exception failure)
            when (failure is JourneyException or InvalidOperationException or NullReferenceException)
        {
            line.Failures++;
            line.Notes.Add(
                Environment.GetEnvironmentVariable("SOAK_STACKS") != null
                    ? failure.ToString()
                    : failure.Message.Split('\n')[0]
            );
            game.Restart();
        }
        ledger.Waited(campaign.Waits - waited);
        ledger.Played(Now - start - (campaign.Waits - waited));
    }

    /// <summary>Back on the main view of the map, with a screen that something else left open closed.</summary>
    private void PutAway()
    {
        FollowTheTutorial();
        SpinTheWheel();
        CloseLeftovers();
        for (var tries = 0; tries < 8 && AScreenIsOpen && !TheApothecarysLesson; tries++)
        {
            if (ShopUI.HasInstance)
                game.Tap(ShopUI.Instance.backButton).Wait(0.5f);
            else if (CardManagement.HasInstance && CardManagement.Instance.IsOpen)
                game.Tap(CardManagement.Instance.backButton).Wait(0.5f);
            else
                game.Back().Wait(0.5f);
            FollowTheTutorial();
        }
        if (PitSteps.ScreenState is not ("" or "Inactive") || PitSteps.EventState is not ("" or "Inactive"))
            game.CloseThePit();
        campaign.ToMainView();
        // What the news on the map leads to comes once it has been read.
        FollowTheTutorial();
    }

    /// <summary>
    /// A window that a feature leaves over the map once it is done (its milestones, a boss's news) is closed by its
    /// own button, or else by the back key.
    /// </summary>
    private void CloseLeftovers()
    {
        for (var tries = 0; tries < 6 && Leftover() is var window && window != null; tries++)
        {
            var close = window
                .Tree()
                .Where(one => one.IsActiveInTree && one.Has<Button>())
                .FirstOrDefault(one =>
                    one.Name is "Close" or "Back" or "RS_CONTINUE" or "FE_OK" or "Continue" && game.CanTap(one)
                );
            var onward = OnwardButton();
            if (onward != null)
                game.Tap(onward).Wait(0.5f);
            else if (close != null)
                game.Tap(close).Wait(0.5f);
            else
                game.Back().Wait(0.5f);
        }
    }

    private static SceneObject? Leftover()
    {
        var canvas = Scenes
            .Roots()
            .Where(root => root.Name == "Canvas")
            .SelectMany(root => root.Children)
            .FirstOrDefault(one => one.Name == "FrontEndCanvas");
        return canvas == null
            ? null
            : canvas.Children.FirstOrDefault(one =>
                one.IsActiveInTree && one.Name is "PopUp(Clone)" or "Screen(Clone)"
            );
    }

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

    private static bool AScreenIsOpen =>
        ShopUI.HasInstance
        || (CardManagement.HasInstance && CardManagement.Instance.IsOpen)
        || (EvolutionUI.HasInstance && EvolutionUI.Instance.IsActive());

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
                && game.CanTap(FrontEnd.Instance.cardShopSideButton)
            )
            {
                game.Tap(FrontEnd.Instance.cardShopSideButton);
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

    /// <summary>Plays on for up to so many seconds until the condition holds; false if it never did.</summary>
    private bool Within(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += 0.25f)
        {
            if (condition())
                return true;
            game.Wait(0.25f);
        }
        return condition();
    }

    /// <summary>
    /// Taps the way on through a feature's results and tracks while it shows, putting away what came up over it by
    /// itself; else waits a moment for it.
    /// </summary>
    private void TapOn()
    {
        var onward = OnwardButton();
        if (onward != null)
            game.Tap(onward).Wait(0.5f);
        else
            game.Wait(0.5f);
    }

    /// <summary>
    /// The results' and tracks' own button on, not a mode's own "Continue" into its next fight: the one a tap reaches,
    /// as a window over another has its own; else the topmost, so that a tap puts away what came over it.
    /// </summary>
    private SceneObject? OnwardButton()
    {
        var onward = Scenes
            .Roots()
            .SelectMany(root => root.Tree())
            .Where(one => one.IsActiveInTree && one.Name == "RS_CONTINUE" && one.Has<Button>())
            .ToList();
        var reached = onward.Find(one => game.CanTap(one));
        return reached != null ? reached : onward.LastOrDefault();
    }

    private SceneObject? ReachableOnward()
    {
        var onward = OnwardButton();
        return onward != null && game.CanTap(onward) ? onward : null;
    }

    private void Visited() => ledger.Visited();

    private void Waiting(TimeSpan time)
    {
        game.Advance(time);
        ledger.Waited(time);
        ledger.Played(-time);
    }

    /// <summary>The first dungeon not yet won on this difficulty, in the first open location that has one; false when none is, or stamina is short.</summary>
    private bool CampaignFight(EDungeonDifficulty difficulty)
    {
        // A hire or a win may start a lesson of the tutorial, or open a screen of its own.
        PutAway();
        foreach (var sequence in PlayThrough.Campaign)
        {
            if (difficulty == EDungeonDifficulty.EPIC && sequence.lockHighestDifficulty)
                continue;
            // The map holds a copy of each location of the content.
            var live = DungeonManager.Instance.OpenDungeonSequences.Find(place => place.Id == sequence.Id);
            if (live == null)
                continue;
            var open = DungeonManager
                .Instance.GetOpenDungeons(live, difficulty)
                .Select(dungeon => dungeon.Id)
                .ToHashSet();
            var dungeon = sequence.dungeons.Find(dungeon =>
                open.Contains(dungeon.Id)
                && !(
                    difficulty == EDungeonDifficulty.NORMAL
                        ? Player.HasCompletedDungeon(dungeon)
                        : Player.HasOneStarredDungeon(dungeon, difficulty)
                )
            );
            if (dungeon == null)
                continue;
            if (Player.Stamina < sequence.GetStaminaCost(dungeon, difficulty))
            {
                ledger.Of(ledger.Current).Notes.Add("stamina ran short");
                return false;
            }
            Visited();
            try
            {
                campaign.Fight(sequence, dungeon, difficulty);
            }
            catch (JourneyException failure)
            {
                var nodes = string.Join(
                    ", ",
                    Scenes
                        .FindAll<CampaignNodeUI>()
                        .Select(node =>
                            $"{(node.Dungeon != null ? node.Dungeon.dungeonName : "-")} {node.Object.IsActiveInTree}"
                        )
                );
                throw new JourneyException(
                    $"{sequence.dungeonSequenceName.Localise()}, {dungeon.dungeonName.Localise()} [{nodes}] {Player.HasCompletedDungeon(dungeon)}: {failure.Message}"
                );
            }
            return true;
        }
        return false;
    }

    /// <summary>Today's tile of the calendar, which opens by itself on a new day.</summary>
    private void Calendar(bool tileDue)
    {
        var calendar = DailyLogin.Instance;
        if (calendar.CurrentDayAlreadyClaimed())
        {
            if (tileDue)
                Visited();
            return;
        }
        if (!DailyLoginUI.Instance.IsActive())
            DailyLoginUI.Instance.Activate();
        game.Until(() => DailyLoginUI.Instance.IsActive());
        Visited();
        var tiles = DailyLoginUI.Instance.rewardsList.Children;
        game.Tap(tiles[Math.Min(calendar.GetCurrentDay(), tiles.Count - 1)]);
        game.Until(calendar.CurrentDayAlreadyClaimed);
        game.See("RS_CONTINUE").Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());
    }

    /// <summary>Collects every quest of the log that is done, the story's and the achievements'.</summary>
    private void Quests()
    {
        if (!FrontEnd.Instance.missionsSideButton.IsActiveInTree)
            return;
        game.Tap(FrontEnd.Instance.missionsSideButton).Wait(1);
        CollectTheQuests();
        if (game.CanTap("QS_ACHIEVEMENTS"))
        {
            game.Tap("QS_ACHIEVEMENTS").Wait(1);
            CollectTheQuests();
        }
        if (!QuestUI.IsInactive)
            game.Back().Until(() => QuestUI.IsInactive);
    }

    private void CollectTheQuests()
    {
        for (var collected = 0; collected < 10 && game.CanTap("QS_COLLECT"); collected++)
        {
            Visited();
            game.Tap("QS_COLLECT").See("QS_QUEST_COMPLETE").Wait(1.5f);
            game.ReadTheNews();
            // The rewards, then a chapter's words when one ends.
            for (var tap = 0; tap < 8 && !game.CanTap("QS_COLLECT"); tap++)
                if (game.CanTap("RS_CONTINUE"))
                    game.Tap("RS_CONTINUE").Wait(1);
                else if (game.CanTap("FE_OK"))
                    game.Tap("FE_OK").Wait(1);
                else
                    break;
        }
    }

    /// <summary>Collects the day's quests that are done.</summary>
    private void DailyQuests()
    {
        var side = FrontEnd.Instance.dailyQuestsSideButton;
        if (!side.IsActiveInTree)
            return;
        game.Tap(side).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        for (var row = Collectable(); row != null; row = Collectable())
        {
            Visited();
            game.Tap(row.collectButton.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
            game.ReadTheNews().Tap("RS_CONTINUE").Until(() => screen.SM.CurrentState == "Active");
        }
        game.Back().Until(() => !screen.IsActive);

        DailyQuestButton? Collectable() =>
            screen.dailyQuestButtons.Find(row => row.collectButton.Object.IsActiveInTree);
    }

    /// <summary>The free pack when its timer has run out, and a bronze pack when the gems allow.</summary>
    private void Shop()
    {
        game.Tap("HUB_SHOP").Until(() => ShopUI.HasInstance && Gauntlore.Client.Shops.Shop.Instance.IsOpen).Wait(1);
        if (
            Gauntlore.Client.Shops.Shop.Instance.FreeCardPackAvailableToClaim
            && Within(() => game.CanTap("SHOP_PACK_FREE"), seconds: 5)
        )
        {
            Visited();
            game.Tap("SHOP_PACK_FREE").Until(() => !Gauntlore.Client.Shops.Shop.Instance.FreeCardPackAvailableToClaim);
            game.UntilSaved();
            OpenThePack();
        }
        var price = 40;
        if (Player.Gems >= price && game.Shows("SHOP_PACK_BRONZE"))
        {
            Visited();
            var gems = Player.Gems;
            // A lesson of the tutorial pays for its pack with gems of its own, so the gems may not drop.
            game.Tap("SHOP_PACK_BRONZE").Until(() => Player.Gems < gems || CardOpeningUI.IsActive);
            OpenThePack();
        }
        // A lesson's pack closes the shop with its opening.
        if (ShopUI.HasInstance)
            game.Tap(ShopUI.Instance.backButton).Until(() => !ShopUI.HasInstance);
    }

    private void OpenThePack()
    {
        game.Until(() => CardOpeningUI.IsActive).Wait(1);
        // The tutorial has a word on the first packs.
        FollowTheTutorial();
        // The tutorial may have opened it already, or closed it for the first legendary's lesson.
        if (CardOpeningUI.IsActive && CardOpeningUI.Instance.SM.CurrentState == "OpenPack")
            ShopJourneys.OpenThePackUntilRevealed(game);
        if (CardOpeningUI.IsActive)
            game.Tap(CardOpeningUI.Instance.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.Until(() => !ConnectingUI.Instance.IsShowing());
        FollowTheTutorial();
    }

    /// <summary>At the apothecary: trains the artisan when gold allows, and evolves the first card that can be.</summary>
    private void Evolve()
    {
        if (!Player.Collection.Exists(card => card.IsReadyToEvolve) || Player.FameLevel < 3)
            return;
        game.Visit("MS_APOTHECARY").Until(() => EvolutionUI.Instance.SM.CurrentState == "Active").Wait(1);
        var apothecary = EvolutionUI.Instance;
        var ready = Player.Collection.Find(card =>
            card.IsReadyToEvolve && apothecary.CanEvolve(card) == EvolutionUI.EvolveErrorCode.NoError
        );
        if (ready == null && Player.EvolutionArtisanLevel == 0 && game.Shows("Train"))
        {
            Visited();
            var level = Player.EvolutionArtisanLevel;
            game.Tap("Train").Wait(1);
            if (MessageBoxManager.Instance.IsShowingMessage())
                game.Tap(game.Shows("FE_NO") ? "FE_NO" : "FE_OK");
            game.UntilSaved();
            ready = Player.Collection.Find(card =>
                card.IsReadyToEvolve && apothecary.CanEvolve(card) == EvolutionUI.EvolveErrorCode.NoError
            );
        }
        if (ready != null)
        {
            Visited();
            game.Tap("EvolveCards").Until(() => apothecary.SM.CurrentState == "CardList").Wait(1);
            game.Tap($"Evolve {ready.Id}").Until(() => apothecary.SM.CurrentState == "Details").Wait(1);
            game.Tap("Evolve").Wait(1);
            // Once every question is answered yes and the price is paid, the results must show.
            if (AnswerTheApothecary())
                game.Until(() => apothecary.SM.CurrentState == "Results")
                    .Wait(2)
                    .Tap("EvolveMore")
                    .Until(() => apothecary.SM.CurrentState == "Active");
        }
        for (var back = 0; back < 4 && apothecary.IsActive(); back++)
            game.Back().Wait(1);
        game.Until(() => !apothecary.IsActive());
    }

    /// <summary>
    /// The apothecary asks what must be asked before an evolution (a legendary's first, grown copies spent, fewer
    /// materials than it could take), a box at a time, and each is answered yes. Only then is the price asked: short
    /// of gold, the game offers to trade gems for it (once it has asked the server how many trades are left), and
    /// this player keeps its gems; a box that only tells is read, noted and put away.
    /// </summary>
    /// <returns>Whether the evolution went ahead.</returns>
    private bool AnswerTheApothecary()
    {
        var apothecary = EvolutionUI.Instance;
        var notes = ledger.Of(ledger.Current).Notes;
        for (var box = 0; box < 6; box++)
        {
            var asked = Within(
                () => MessageBoxManager.Instance.IsShowingMessage() || apothecary.SM.CurrentState == "Results",
                seconds: 3
            );
            if (!asked || !MessageBoxManager.Instance.IsShowingMessage())
                return true;
            if (game.Shows("NOT_ENOUGH_GOLD_USE_CONVERSION"))
            {
                notes.Add("gold ran short for an evolution");
                game.Tap("FE_NO").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
                return false;
            }
            if (game.Shows("FE_YES"))
            {
                game.Tap("FE_YES").Wait(1);
                continue;
            }
            var told = Scenes.FindAll<MessageBox>().Find(one => one.Object.IsActiveInTree);
            notes.Add($"the apothecary told: {(told != null ? told.body.Text : "")}");
            game.Tap("FE_OK").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
            return false;
        }
        return true;
    }

    /// <summary>A bout against the first opponent offered, fought as a player fights.</summary>
    private void Pit()
    {
        if (!PitSteps.Arena.IsUnlocked || Player.Archetypes.Count < 2)
            return;
        game.Visit("MS_ARENA")
            .Until(() => PitSteps.EventState is "Active" or "ShowResults" || PitSteps.ScreenState == "ChooseOpponent");
        // A tournament that has ended gives its rewards first; the next one is announced.
        var board = PitEventUI.HasInstance ? PitEventUI.Instance : null;
        if (board != null && PitSteps.EventState == "ShowResults")
        {
            game.Tap(board.collectRewardsButton.Object).Wait(1);
            // The rewards come over the next tournament's news, each window with its own button on.
            for (var tap = 0; tap < 4 && Within(() => ReachableOnward() != null, seconds: 3); tap++)
            {
                var onward = ReachableOnward();
                if (onward != null)
                    game.Tap(onward).Wait(1);
            }
        }
        game.Until(() => PitSteps.EventState == "Active" || PitSteps.ScreenState == "ChooseOpponent");
        if (board != null && PitSteps.EventState == "Active")
            game.Tap(board.tapToContinueButton.Object).Until(() => PitSteps.EventState == "Inactive");
        game.Until(() => PitSteps.ScreenState == "ChooseOpponent");
        Visited();
        game.ChooseOpponent(0);
        game.Tap("DC_BATTLE");
        FightThrough();
        // The results, which come once the board around the player is read, then the tournament's track of
        // milestones, paid as it passes them.
        var track = PitSteps.Arena.Track;
        Within(() => OnwardButton() != null || PitSteps.ScreenState is not ("Victory" or "Defeat"), seconds: 20);
        for (
            var tap = 0;
            tap < 24
                && (
                    PitSteps.ScreenState is "Victory" or "Defeat" || track.UI != null || track.RewardsReceivedUI != null
                );
            tap++
        )
            TapOn();
        if (PitSteps.ScreenState is "Victory" or "Defeat")
            throw new JourneyException($"The bout's results stay: {game.WhyNot("RS_CONTINUE")}");
        game.CloseThePit();
    }

    /// <summary>
    /// The highest floor open to the party, dungeon after dungeon with the wounds carried over, each milestone taken
    /// as the floor's track pays it, until the floor is won or the party falls.
    /// </summary>
    private void Catacombs()
    {
        var floors = CatacombsSteps.Floors;
        if (!floors.IsUnlocked || (floors.AttemptsLeft < 1 && floors.CurrentAttempt == null))
            return;
        var highest = Enumerable
            .Range(0, floors.levels.Count)
            .LastOrDefault(
                k =>
                    floors.levels[k].fameLevelRequired <= Player.FameLevel
                    && floors.levels[k].partySize <= Player.Archetypes.Count
                    && (k == 0 || floors.CompletedLevels.Contains(k - 1)),
                -1
            );
        if (highest < 0)
            return;
        game.Visit("MS_CATACOMBS")
            .Until(() => CatacombsSteps.ScreenState is "ChooseLevel" or "SetupParty" or "Victory" or "Defeat");
        TakeTheTrack();
        // An attempt that ended with the game closed shows its end first.
        var descended = CatacombsSteps.ScreenState is "ChooseLevel" or "SetupParty";
        if (CatacombsSteps.ScreenState == "ChooseLevel")
        {
            var floor = CatacombsUI
                .Instance.GetAllInChildren<CatacombsFloorUI>()
                .FirstOrDefault(entry =>
                    entry.Object.IsActiveInTree && entry != CatacombsUI.Instance.currentFloor && entry.Level == highest
                );
            if (floor == null)
            {
                ledger.Of(ledger.Current).Notes.Add($"floor {highest + 1} was not offered");
                game.Tap("Back").Until(() => CatacombsSteps.ScreenState == "Inactive");
                return;
            }
            game.Tap(floor.Object).Until(() => CatacombsSteps.ScreenState == "SetupParty");
            foreach (var tile in Team.CollectionItems.TakeWhile(_ => !Team.HasCompleteTeam()))
                if (!Team.IsInTeam(tile.Archetype!))
                    game.Tap(tile.Object);
            Visited();
            game.Descend();
        }
        else if (descended)
        {
            // An attempt left under way goes on where it stood.
            Visited();
            game.Descend("GAUNTLET_CONTINUE");
        }
        for (var dungeon = 0; dungeon < 8 && descended; dungeon++)
        {
            FightThrough();
            // Back on the map the screen opens again once the attempt is read: on the track when a milestone was
            // passed, on the floor's end, or on the party for the next dungeon.
            Within(
                () => floors.Track.UI != null || CatacombsSteps.ScreenState is "Victory" or "Defeat" || GoesOn(),
                seconds: 20
            );
            TakeTheTrack();
            if (!Within(GoesOn, seconds: 2))
                break;
            Visited();
            game.Descend("GAUNTLET_CONTINUE");
        }
        // The floor's end: its pop-up, then the track that pays the floor on the way out.
        for (var tries = 0; tries < 12 && CatacombsSteps.ScreenState is not ("" or "Inactive"); tries++)
        {
            TakeTheTrack();
            var onward = OnwardButton();
            if (onward != null)
                game.Tap(onward).Wait(0.5f);
            else if (game.CanTap("Back"))
                game.Tap("Back").Wait(0.5f);
            else
                game.Wait(0.5f);
        }
        TakeTheTrack();

        bool GoesOn() =>
            CatacombsSteps.ScreenState == "SetupParty"
            && floors.CurrentAttempt is { state: Client.Modes.Catacombs.AttemptState.InProgress }
            && floors.Track.UI == null
            && CommandManager.Instance.IsIdle
            && game.CanTap("GAUNTLET_CONTINUE");

        void TakeTheTrack()
        {
            for (var tap = 0; tap < 12 && (floors.Track.UI != null || floors.Track.RewardsReceivedUI != null); tap++)
                TapOn();
        }
    }

    /// <summary>Collects the bounties that are back, and sends the heroes who are free on the first bounty offered.</summary>
    private void Bounties()
    {
        var board = BountyManager.Instance;
        // The board stands in the tavern, which the tutorial keeps shut until the second hero's lesson.
        if (!board.IsUnlocked || OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Tavern))
            return;
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        game.Visit("MS_TAVERN")
            .Visit("MS_BOUNTY")
            .Until(() => BountiesJourneys.BoardState == "Active" && BountiesUI.Instance.IsOpen);
        var screen = BountiesUI.Instance;
        for (var collect = 0; collect < 5 && game.CanTap("BOUNTY_COLLECT"); collect++)
        {
            Visited();
            game.Tap("BOUNTY_COLLECT").See("RS_CONTINUE");
            for (var tap = 0; tap < 4 && game.Shows("RS_CONTINUE"); tap++)
                game.Tap("RS_CONTINUE").Wait(1);
        }
        var offered = screen
            .CurrentBountyCards.Select(card => card.Get<BountyButton>())
            .FirstOrDefault(card =>
                card != null
                && !card.IsActiveBounty
                && card.Info != null
                && card.Info.NumberOfHeroesRequired <= Player.Archetypes.Count(board.IsArchetypeAvailable)
            );
        var free = Player.Archetypes.Where(board.IsArchetypeAvailable).ToList();
        if (offered != null && free.Count > 0)
        {
            Visited();
            game.Tap(offered.Object).Until(() => Team.IsOpen);
            var wanted = offered.Info!.NumberOfHeroesRequired;
            // Only the heroes that the bounty takes may be tapped; each one placed may change which, and the team may
            // open with one already in it.
            for (var placed = Team.NumArchetypesInTeam; placed < wanted; placed++)
            {
                var tile = Team.CollectionItems.Find(tile =>
                    tile.Archetype != null && free.Contains(tile.Archetype) && tile.Require<Button>().Interactable
                );
                var slot = Team.TeamItems.Find(slot => slot.Archetype == null);
                if (tile == null || slot == null)
                    break;
                game.Lift(tile).DragTo(Team.Spot(slot.Index)).Release().Wait(0.5f);
            }
            if (Team.NumArchetypesInTeam >= wanted)
            {
                game.Tap("BOUNTY_DISPATCH");
                game.Until(() =>
                    !Team.IsOpen && HTTPRequestManager.Instance.Requests.Count == 0 && CommandManager.Instance.IsIdle
                );
            }
            else
            {
                ledger.Of(ledger.Current).Notes.Add("too few heroes free for the bounty offered");
                game.Back().Until(() => !Team.IsOpen);
            }
        }
        game.Tap(screen.BackButton).Until(() => !screen.IsOpen);
    }

    /// <summary>Joins an open guild once; then asks for boosters whenever no request is open.</summary>
    private void Guild()
    {
        var guilds = GuildController.Instance;
        if (!guilds.IsUnlocked())
            return;
        if (guilds.PlayerGuild == null)
        {
            Visited();
            game.Visit("MS_GUILD")
                .Until(() => GuildUI.HasInstance && GuildUI.Instance.SM is { CurrentState: "JoinGuild" });
            var row = game.Find<GuildButton>(button =>
                button.Guild is { accessType: EGuildAccess.Open }
                && button.joinButton != null
                && button.Object.IsActiveInTree
                && game.CanTap(button.joinButton)
            );
            game.Tap(row.joinButton!.Object).Until(() => guilds.PlayerGuild != null);
            game.Back().Wait(1);
            campaign.ToMainView();
        }
        game.Visit("MS_GUILD").Until(() => GuildUI.HasInstance && GuildUI.Instance.guildInfo != null).Wait(1);
        var info = GuildUI.Instance.guildInfo!;
        if (!info.requestingBoosters && game.CanTap("GUILD_BUTTON_REQUEST_BOOSTERS"))
            game.Tap("GUILD_BUTTON_REQUEST_BOOSTERS").Until(() => info.requestingBoosters);
        if (info.requestingBoosters)
        {
            Visited();
            var requests = guilds.BoosterRequestChatItems.Count;
            var booster = game.Find<GuildBoosterButton>(button => button.Object.IsActiveInTree);
            game.Tap(booster.Object)
                .Until(() => guilds.BoosterRequestChatItems.Count > requests || !info.requestingBoosters);
        }
        for (var back = 0; back < 4 && GuildUI.HasInstance && GuildUI.Instance.ui.IsActiveInTree; back++)
            game.Back().Wait(1);
    }

    /// <summary>
    /// Once a war event's winners are told, which comes up by itself on the map, the wheel of the guild's tier is
    /// turned for every spin the event gave the player; what it pays is the war's.
    /// </summary>
    private void SpinTheWheel()
    {
        if (WarEventSteps.PopUpState != "WinnersAnnounced" || !game.CanTap("GW_SPIN_WHEEL"))
            return;
        var playing = ledger.Current;
        ledger.Charge("war");
        game.OpenTheWheel();
        var wheel = WarEventSteps.Wheel!;
        var tier = wheel.RewardsTier;
        ledger.Of("war").Notes.Add($"the wheel of the {(tier != null ? tier.GetTierTitle() : "no")} tier");
        for (var spin = 0; spin < 10 && wheel.remainingSpins > 0 && game.CanTap("GW_SPIN"); spin++)
        {
            Visited();
            game.Tap("GW_SPIN").Until(() => wheel.SM.CurrentState == "RewardPopUp", seconds: 30);
            game.Tap(wheel.rewardPopUp.tapToContinue!.Object).Until(() => wheel.SM.CurrentState == "Wheel");
        }
        game.Tap(new Vector2(40, 40)).Until(() => WarEventSteps.Wheel == null);
        game.UntilSaved();
        ledger.Charge(playing);
    }

    /// <summary>
    /// In war time, one attack on the first opponent of the other guild. Between seasons, while the last one's spins
    /// are left and its winners have not come up by themselves, the war's button leads to them and their wheel.
    /// </summary>
    private void War()
    {
        var war = GuildWarController.Instance;
        if (GuildController.Instance.PlayerGuild == null)
            return;
        if (!war.IsWarTime())
        {
            var winnersTold =
                war.ThereIsAPreviousGuildWarEvent()
                && war.ActiveGuildWarEvent == null
                && war.GuildWarEventToAnnounce == null;
            if (winnersTold && war.GetRemainingSpins() > 0 && game.CanTap("HUB_GUILD_WARS"))
            {
                game.OpenTheEventPopUp("WinnersAnnounced");
                Within(() => game.CanTap("GW_SPIN_WHEEL"), seconds: 10);
                SpinTheWheel();
            }
            return;
        }
        game.Tap("HUB_GUILD_WARS").Until(() => GuildWarUI.HasInstance && GuildWarUI.Instance.AlreadySet);
        var screen = GuildWarUI.Instance;
        if (!game.Shows("GW_BUTTON_ATTACK") || Player.BattleKeys <= 0)
        {
            game.Back().Wait(1);
            return;
        }
        Visited();
        game.Tap("GW_BUTTON_ATTACK").Until(() => screen.battleUI!.SM.CurrentState == "ChooseOpponent");
        var rows = screen.battleUI!.guildMembersList.GetAllInChildren<GuildWarBattleMemberButton>();
        game.Tap(rows[0].GetInChildren<Button>()!.Object);
        game.Until(() => screen.battleUI.SM.CurrentState == "ChooseTeam", seconds: 30);
        foreach (var tile in Team.CollectionItems.TakeWhile(_ => !Team.HasCompleteTeam()))
            if (!Team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Tap(screen.battleUI.battleButton.Object);
        FightThrough();
        for (var back = 0; back < 4 && GuildWarUI.HasInstance && GuildWarUI.Instance.ui.IsActiveInTree; back++)
            game.Back().Wait(1);
    }

    /// <summary>One fight against the lair's boss, when the lair is open.</summary>
    private void Lair()
    {
        if (!BossLairSteps.Lair.IsBossLairUnlocked || Player.Archetypes.Count < 2)
            return;
        // A beaten boss rests; its minions are fought in the campaign meanwhile.
        if (BossLairSteps.Lair.BossCooldownSeconds > 0)
        {
            ledger.Of(ledger.Current).Notes.Add("the boss rested");
            return;
        }
        game.EnterTheLair();
        game.Wait(1);
        if (game.CanTap("BL_FIGHT"))
        {
            Visited();
            game.ChooseTheTeam().IntoTheFight();
            FightThrough();
            // Back on the map the lair opens on its track of milestones when a level was passed.
            var track = BossLairSteps.Lair.milestoneRewardsController;
            Within(() => track.UI != null, seconds: 5);
            for (var tap = 0; tap < 12 && track.UI != null; tap++)
                TapOn();
        }
        // Out by the header's back, as often as the lair's windows ask.
        for (var tries = 0; tries < 5 && BossLairSteps.LairState is not ("" or BossLairUI.STATE_INACTIVE); tries++)
        {
            var back = BossLairUI.Instance.backBtns.FirstOrDefault(button => game.CanTap(button));
            if (back != null)
                game.Tap(back).Wait(1);
            else
                game.Back().Wait(1);
        }
    }

    private static bool IsTossing =>
        Game.HasInstance && Game.Instance.CoinTossSequence != null && Game.Instance.CoinTossSequence.IsPlaying;

    private static bool IsOver =>
        FrontEnd.HasInstance
        || (Game.HasInstance && Game.Instance.completionUI != null && Game.Instance.completionUI.Object.IsActive);

    /// <summary>Plays every room of a mode's battle as a player would, and taps through its results to the map.</summary>
    private void FightThrough()
    {
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        for (var room = 0; room < 30; room++)
        {
            game.Until(
                () => IsOver || (DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room"),
                seconds: 120
            );
            if (IsOver)
                break;
            // The toss's banner takes a tap once its words are in.
            for (var tap = 0; tap < 5 && IsTossing; tap++)
            {
                game.Until(
                    () => !IsTossing || (Game.Instance.CoinTossSequence!.IsFinished && game.CanTap("HUD_TOSS_FIGHT")),
                    seconds: 30
                );
                if (IsTossing)
                    game.Tap("HUD_TOSS_FIGHT").Wait(0.5f);
            }
            game.PlayBattle(() =>
                IsOver || IsTossing || !DungeonFlow.HasInstance || DungeonFlow.Instance.SM.CurrentState != "Room"
            );
        }
        if (!FrontEnd.HasInstance)
            game.OffTheResults();
        game.UntilLoaded().PutAwayTheCalendar().UntilMapIsStill();
    }
}
