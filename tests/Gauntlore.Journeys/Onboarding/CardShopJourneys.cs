using Gauntlore.Content.Quests;
using Gauntlore.Server.Quests;
using static Gauntlore.Content.Battle.Cards;

namespace Gauntlore.Journeys;

/// <summary>The tutorial's card shop: a pack bought on the house for each story hero, and the extras of a pack.</summary>
public static class CardShopJourneys
{
    private static ShopUI Shop => ShopUI.Instance;

    /// <summary>With the quest that buys a pack open, its lesson and the gems for it still to come, and no gems held.</summary>
    private static GameDriver WithQuest(GameDriver game, Quest quest, params string[] steps)
    {
        var before = quest.prerequisiteQuests.Select(done => done.Id).ToList();
        game.Given(call =>
        {
            var log = call.State<QuestLog>();
            log.completed.AddRange(before);
            call.Profile.gems = 0;
        });
        return game.Undo(steps).PutAwayTheCalendar();
    }

    private static ShopPackButton LessonPack(GameDriver game) =>
        game.Find<ShopPackButton>(button => button.Pack != null && button.Pack.PackName == "SHOP_PACK_BRONZE");

    /// <summary>
    /// In the shop held to its packs, the lesson's pack reads "0" and is the one to tap; its gems come as it is
    /// bought, the cards it holds are the lesson's, and the shop closes with the opening, everything given back.
    /// </summary>
    private static void BuyTheLessonsPack(GameDriver game, BuyCards step, string shot, Card[] cards)
    {
        var pack = LessonPack(game);
        Assert.True(
            pack.inset.Text == "0",
            $"DBG {step.packId} / {pack.Pack!.Id} / {OnboardingManager.HasCompleted("PayForPacks")} / {OnboardingManager.GetStep<BuyCards>()}"
        );
        Assert.False(Shop.backButton.Object.IsActiveInTree);
        Assert.False(Shop.gemOffersButton.Object.IsActiveInTree);
        Assert.All(
            Scenes.FindAll<ShopPackButton>().Where(other => other != pack),
            other => Assert.False(other.button.Interactable)
        );
        game.Shot(shot);
        var held = cards.Select(card => game.Player.Collection.Count(owned => owned.Id == card.Id)).ToList();

        game.Tap(pack.button).Until(() => step.State is "BoughtPack" or "PackOpened");
        var opening = OpenAndTurnOver(game);
        // The words on what came out stay until the opening closes.
        if (OnboardingManager.ActiveMessage != null)
            game.Shot(shot + "Cards");
        game.Tap(opening.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.Until(() => OnboardingManager.GetStep<BuyCards>() == null && !ShopUI.HasInstance, seconds: 30).Wait(0.5f);
        Assert.Equal(0, game.Player.Gems);
        Assert.Equal(
            held.Select(count => count + 1),
            cards.Select(card => game.Player.Collection.Count(owned => owned.Id == card.Id))
        );
        Assert.Contains(step.Id, game.Player.CompletedOnboardingSteps);
        Assert.All(MapHeaderUI.Instance.currencyButtons, button => Assert.True(button.Interactable));
    }

    /// <summary>Opens the pack and swipes across its cards, reading what the tutorial says first.</summary>
    private static CardOpeningUI OpenAndTurnOver(GameDriver game)
    {
        game.Until(() => CardOpeningUI.IsActive).Wait(1);
        var opening = CardOpeningUI.Instance;
        game.Tap(opening.PackScreen).Until(() => opening.SM.CurrentState == "ShowCards").Wait(1);
        if (OnboardingManager.ActiveMessage is { OkButton: not null })
            game.Ok().Until(() => OnboardingManager.ActiveMessage == null);
        var fan = opening
            .RevealHelper.items.Select(item => Canvas.ScreenRectOf(item.rect).Center)
            .OrderBy(at => at.X)
            .ToList();
        game.Press(fan[0] - new Vector2(60, 0));
        foreach (var at in fan)
            game.DragTo(at);
        game.DragTo(fan[^1] + new Vector2(60, 0)).Release();
        game.Until(() => opening.AllCardsRevealed).Wait(2);
        return opening;
    }

    /// <summary>
    /// Wren's pack: the purse waits on the map while its quest is open, the shop opened on its packs shows hers
    /// alone, and a restart there finds the lesson again; once every card is turned over she has a word.
    /// </summary>
    [Journey]
    public static void WrensPackIsBoughtOnTheHouse(GameDriver game)
    {
        WithQuest(game, QuestLine.MarketDay, "BuyCardsWren", "PackGemsWren");
        Assert.All(MapHeaderUI.Instance.currencyButtons, button => Assert.False(button.Interactable));
        game.Tap(ShopSideButton.Root);
        var step = game.Step<BuyCardsWren>();
        game.Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_WREN_1");

        game.Restart().PutAwayTheCalendar();
        step = game.Step<BuyCardsWren>();
        Assert.Equal("Inactive", step.State);
        game.Tap(ShopSideButton.Root);
        game.Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_WREN_1").Wait(1);
        BuyTheLessonsPack(game, step, "BuyCardsWrenShop", [MindTheStep, Acorn, NettleDart]);

        game.Restart();
        Assert.Null(OnboardingManager.GetStep<BuyCardsWren>());
        game.Tap(ShopSideButton.Root).Until(() => ShopUI.HasInstance).Wait(1);
        var bronze = LessonPack(game);
        Assert.Equal($"{bronze.Pack!.Price:N0}", bronze.inset.Text);
        Assert.True(Shop.backButton.Object.IsActiveInTree);
    }

    /// <summary>
    /// Wren's words come as her three cards are turned, and the fan rises above them; a swipe still under way keeps
    /// the fan where it aims, so that it turns the feeder card after her cards too, and the fan rises once it ends.
    /// </summary>
    [Journey]
    public static void AFanKeepsStillUnderASwipeWhileWrensWordsCome(GameDriver game)
    {
        WithQuest(game, QuestLine.MarketDay, "BuyCardsWren", "PackGemsWren");
        game.Tap(ShopSideButton.Root);
        var step = game.Step<BuyCardsWren>();
        game.Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_WREN_1").Wait(1);
        game.Tap(LessonPack(game).button).Until(() => step.State is "BoughtPack" or "PackOpened");
        game.Until(() => CardOpeningUI.IsActive).Wait(1);
        var opening = CardOpeningUI.Instance;
        game.Tap(opening.PackScreen).Until(() => opening.SM.CurrentState == "ShowCards").Wait(1);
        Assert.Null(OnboardingManager.ActiveMessage);

        // Her cards first, the feeder card last, wherever the deal put them: the finger goes along beside the fan and
        // into each card, so that it crosses no other.
        var items = opening.RevealHelper.items;
        var cards = items.Where(item => item.rect.Has<CardButton>()).ToList();
        var feeder = Assert.Single(items, item => !item.rect.Has<CardButton>());
        Assert.Equal(3, cards.Count);
        var beside = items.Min(item => Canvas.ScreenRectOf(item.rect).Min.Y) - 40;
        var feederAt = Canvas.ScreenRectOf(feeder.rect).Center;
        var fan = opening.CardLayout.LocalPosition;
        game.Press(new Vector2(Canvas.ScreenRectOf(cards[0].rect).Center.X, beside));
        foreach (var card in cards)
        {
            var at = Canvas.ScreenRectOf(card.rect).Center;
            game.DragTo(at with { Y = beside }).DragTo(at).DragTo(at with { Y = beside });
        }
        Assert.All(cards, item => Assert.True(item.revealed));
        Assert.False(feeder.revealed);
        game.Until(() => OnboardingManager.ActiveMessage != null).Wait(1);
        Assert.Equal(fan, opening.CardLayout.LocalPosition);

        game.DragTo(feederAt with { Y = beside });
        game.DragTo(feederAt).Release();
        game.Until(() => opening.AllCardsRevealed);
        game.Until(() => opening.CardLayout.LocalPosition.Y > fan.Y + 100);
    }

    /// <summary>
    /// Corvin's pack: the shop waits until his quest is open, then the map steps back and the shop's button is the
    /// one way on; a restart on the way finds it again.
    /// </summary>
    [Journey]
    public static void CorvinLeadsTheWayToHisPack(GameDriver game)
    {
        WithQuest(game, QuestLine.CorvinsSatchel, "BuyCardsCorvin", "PackGemsCorvin");
        var step = game.Step<BuyCardsCorvin>();
        game.Until(() => step.State == "Intro");
        game.UntilMessage("ONBOARDING_BUY_CARDS_CORVIN_1").Shot("BuyCardsCorvinMap");
        Assert.Equal(1, QuestsSideButton.Root.Require<UIDesaturate>().CurrentDesaturation);
        Assert.True(OnboardingManager.HasCompleted("ShopCanOpen"));

        game.Restart().PutAwayTheCalendar();
        step = game.Step<BuyCardsCorvin>();
        game.Until(() => step.State == "Intro");
        game.UntilMessage("ONBOARDING_BUY_CARDS_CORVIN_1");
        game.Tap(ShopSideButton.Root);
        game.Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_CORVIN_2").Wait(1);
        Assert.Equal(0, QuestsSideButton.Root.Require<UIDesaturate>().CurrentDesaturation);
        BuyTheLessonsPack(game, step, "BuyCardsCorvinShop", [BeginnersLuck, Hailstone, HighTide]);
        Assert.Equal(0, ShopSideButton.Root.Require<UIDesaturate>().CurrentDesaturation);
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<BuyCardsCorvin>());
    }

    /// <summary>Hald's pack, bought as Wren's is; the first pack after it that brings extras has a word on them.</summary>
    [Journey]
    public static void HaldsPackIsBoughtAndThenAPacksExtrasAreTold(GameDriver game)
    {
        game.Recruit("Hald");
        WithQuest(game, QuestLine.HaldsProvisions, "BuyCardsHald", "PackGemsHald", "ShopRewards");
        game.Tap(ShopSideButton.Root);
        var step = game.Step<BuyCardsHald>();
        game.Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_HALD_1").Wait(1);
        BuyTheLessonsPack(game, step, "BuyCardsHaldShop", [OldMountain, GroundRules, Hedgehog]);

        var told = game.Step<ShopRewards>().Id;
        var price = global::Gauntlore
            .Client.Shops.Shop.Instance.AllPacks.Single(pack => pack.PackName == "SHOP_PACK_HERO")
            .Price;
        game.Given(call => call.Profile.gems = price);
        game.PutAwayTheCalendar().Tap(ShopSideButton.Root).Until(() => ShopUI.HasInstance);
        game.Tap("SHOP_PACK_HERO");
        var opening = OpenAndTurnOver(game);
        game.UntilMessage("ONBOARDING_SHOP_REWARDS_1").Wait(1).Shot("ShopRewards");
        game.Tap(opening.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.Until(() => OnboardingManager.GetStep<ShopRewards>() == null && OnboardingManager.ActiveMessage == null);
        Assert.Contains(told, game.Player.CompletedOnboardingSteps);
    }
}
