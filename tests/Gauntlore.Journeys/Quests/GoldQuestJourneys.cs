/*
 * Checks that the progress of a quest to have gold follows the highest sum the purse has reached,
 * in the game and on the server alike. Each journey starts the quest anew with an empty purse,
 * then brings in gold by one way after another and compares both sides after each. UntilSaved
 * comes before each comparison, since the server's count is only worth reading once the game's
 * changes have reached it. Goal and OnServer look the quest up at each call, so they also work
 * after a restart.
 */
using Gauntlore.Content.Quests;
using Gauntlore.Server.Quests;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class GoldQuestJourneys
{
    private static DungeonSequence Mossgate => Locations.Mossgate;

    /// <summary>
    /// A quest to have gold reads the purse: gold bought with gems, gold from a sale and gold earned in a run count as
    /// they come, what it reached stays once gold is spent, and it reads the same after a restart and on the server.
    /// </summary>
    [Journey]
    public static void AGoldQuestReadsThePurseAsGoldComesAndGoes(GameDriver game)
    {
        var hoarder = QuestLine.Hoarder.Id;
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gems, call.Profile.gold, call.Profile.raidKeys) = (1, 200, 0, 3);
            // Single throws unless the profile owns exactly one hero, the one trained further
            // down.
            call.Rows<Server.Heroes.OwnedHero>().All().Values.Single().experience = 10;
            // A quest already running is dropped first, so that the new one starts from the purse
            // set above.
            call.State<QuestLog>().active.Remove(hoarder);
            QuestCommands.Start(call, hoarder);
        });
        game.ReadTheNews().PutAwayTheCalendar().UntilSaved();
        Assert.Equal(0, Goal().Progress);

        game.Tap("GoldCounter").See("GOLD_CONVERSION_TITLE");
        var exchange = GoldConversion.Instance.ui!;
        game.Tap(exchange.useButton).Until(() => game.Player.Gold > 0);
        game.Tap(exchange.backButton).Until(() => !GoldConversion.Instance.IsOpen());
        game.UntilSaved();
        Counts(game.Player.Gold);
        game.Tap("HUB_QUESTS").Tap("QS_ACHIEVEMENTS").Tap("QUEST_HOARDER");
        game.See($"{LocalisationManager.FormatCount(game.Player.Gold)}/{LocalisationManager.FormatCount(3000)}");
        game.Shot("gold-quest");
        game.Back().Back().Until(() => QuestUI.IsInactive);

        var before = game.Player.Gold;
        game.Player.SellRaidKeys(1, () => { });
        // The sale's gold is waited for, as the empty callback tells nothing of when it arrives.
        game.Until(() => game.Player.Gold > before);
        game.UntilSaved();
        Counts(game.Player.Gold);

        // Spent, the gold stays counted: the quest asks for the purse to reach its sum.
        var most = game.Player.Gold;
        game.OpenParty().Tap("TAVERN_TRAIN_HERO").Until(() => game.Hero("Aldric").Level == 1);
        game.ReadTheNews().Back().Until(() => !TavernUI.Instance.ui.IsActive);
        game.UntilSaved();
        Assert.True(game.Player.Gold < most);
        Counts(most);

        game.OpenLocation(Mossgate).Choose(Mossgate.dungeons[0]).Enter().Fell(Game.EnemyFaction).BackToMap();
        game.ReadTheNews().UntilSaved();
        // The run has to earn more than the training cost, or the count would stay at the old
        // peak: with a peak of 500 and 100 spent, a run bringing 80 leaves the purse at 480 and
        // the progress at 500.
        Assert.True(game.Player.Gold > most);
        Counts(game.Player.Gold);
        var gold = game.Player.Gold;
        game.Restart().ReadTheNews().PutAwayTheCalendar().UntilSaved();
        Assert.Equal(gold, game.Player.Gold);
        Counts(gold);

        // Both sides are compared as one pair, so a failure shows the game's count beside the
        // server's.
        void Counts(int expected) => Assert.Equal((expected, expected), (Goal().Progress, OnServer(game, hoarder)));

        ObjectiveBase Goal() =>
            QuestManager.Instance.ActiveQuests.Single(quest => quest.Id == hoarder).Object.Require<ObjectiveBase>();
    }

    /// <summary>
    /// A letter's gold and the gold that a levelled card sells for count for a quest to have gold as they come, on the
    /// server too, not at the next run's loot.
    /// </summary>
    [Journey]
    public static void AGoldQuestCountsALettersGoldAndACardsSale(GameDriver game)
    {
        var hoarder = QuestLine.Hoarder.Id;
        var hero = game.Hero("Aldric");
        // Picks a card that the hero could equip but has no copy of in the deck, and no legendary.
        var levelled = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card =>
                card.heroDeckCard
                && !card.IsLegendary
                && hero.CanEquip(card)
                && !hero.Deck.Exists(owned => owned.Id == card.Id)
            )
            .Id;
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (1, 0);
            call.State<QuestLog>().active.Remove(hoarder);
            QuestCommands.Start(call, hoarder);
            // Level 3 tells this copy from others of the same Id when its widget is looked for in
            // the collection.
            OwnedCards.Add(call, levelled).level = 3;
        });
        game.ReadTheNews().PutAwayTheCalendar().UntilSaved();
        Assert.Equal(0, Goal(hoarder).Progress);

        var mail = MailBoxUI.Instance;
        // The letter is opened only once the mail's pip shows.
        game.Until(() => mail.alertPip!.IsActiveInTree);
        game.Tap("HUB_MAIL").Tap("MAIL_WELCOME_GIFT_TITLE").See("MB_COLLECT");
        var reader = game.Find<MessageScroll>();
        // The scroll must have finished moving before the tap, and be gone before the gold is
        // looked for.
        game.Until(() => !reader.Transitioning).Tap("MB_COLLECT").Until(() => reader == null);
        game.Until(() => game.Player.Gold > 0);
        game.UntilSaved();
        Counts(game.Player.Gold);
        game.Back().Until(() => !mail.ui.IsActiveInTree);

        var before = game.Player.Gold;
        var decks = CardManagement.Instance;
        game.Tap("HUB_DECKS").Until(() => decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => decks.SM.CurrentState == "Collection").Wait(1);
        var widget = decks
            .collectionScreenCollectionList.GetAllInChildren<CardButton>()
            .First(widget => widget.Card != null && widget.Card.Id == levelled && widget.Card.Level == 3);
        game.Tap(widget).Until(() => decks.SM.CurrentState == "CardDetails").Wait(1);
        var details = decks.cardDetails!;
        // The sale is confirmed only after its reward tiles are shown.
        game.Tap("Sell").Until(() => details.rewardCollection.ShownTiles.Count > 0);
        game.Tap("ConfirmSale").Until(() => game.Player.Gold > before);
        game.UntilSaved();
        Counts(game.Player.Gold);

        void Counts(int expected) =>
            Assert.Equal((expected, expected), (Goal(hoarder).Progress, OnServer(game, hoarder)));
    }

    private static ObjectiveBase Goal(string quest) =>
        QuestManager.Instance.ActiveQuests.Single(active => active.Id == quest).Object.Require<ObjectiveBase>();

    /// <summary>
    /// Reads the server's own record; Single holds as long as the quest has just one objective.
    /// </summary>
    private static int OnServer(GameDriver game, string quest) =>
        game.OnServer(call => call.State<QuestLog>().active[quest].objectives.Values.Single().progress);
}
