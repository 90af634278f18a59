/*
 * Builds the lair's pop-ups, each with the same steps: make a hidden window, add the pop-up's
 * component to its root, then lay out the body and hand the parts to the component. Popup does the
 * first step for nearly all of them and also enters the window's close button among the screen's
 * back buttons. PassiveInfo makes its own window, since its close button belongs to the pop-up
 * itself. CardPlace is shared by the card offer here and the weaknesses on the landing view.
 */
namespace Gauntlore.Content.BossLairs;

// The pop-ups over the lair, and what they share: a dimmed window, and a card's place while the card is fetched.
public static partial class LairScreen
{
    /// <summary>
    /// A pop-up made here closes by the same way as the lair's Back button, so the state it belongs
    /// to needs a "Back" transition in Graph, or its close button would lead nowhere.
    /// </summary>
    private static Windowed Popup(SceneObject ui, string name, string title, BossLairUI screen, int width = 1300)
    {
        var root = ui.Group(name).Fill().Hidden();
        var window = root.PopUp(title, width);
        screen.backBtns.Add(window.Close);
        return new(root, window.Body);
    }

    /// <summary>
    /// Root takes the pop-up's component and Body takes its content; callers split the pair at
    /// once.
    /// </summary>
    private sealed record Windowed(SceneObject Root, SceneObject Body);

    /// <summary>
    /// Sells keys singly or several at a time.
    /// </summary>
    private static BossLairNotEnoughKeysPopup Keys(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "NotEnoughKeys", "BL_NOT_ENOUGH_KEYS_TITLE", screen);
        var popup = root.Add<BossLairNotEnoughKeysPopup>();
        // No text is given, so the label starts blank and is handed to the component to fill; the
        // window's title is the one fixed text in this pop-up.
        popup.bodyText = body.Text();
        var buttons = body.Row(40);
        // A null caption leaves the wording open, and that is why the label is passed on along
        // with the price. Push and SecondWind have fixed captions and hand over no label.
        var one = buttons.PriceButton(null, Icons.Gems, Palette.Go);
        (popup.buyOneButton, popup.singleGemText, popup.singleGemValueText) = (one.Button.Grow(), one.Label, one.Price);
        var three = buttons.PriceButton(null, Icons.Gems, Palette.Go);
        (popup.buyMultipleButton, popup.multipleGemText, popup.multipleGemValueText) = (
            three.Button.Grow(),
            three.Label,
            three.Price
        );
        return popup;
    }

    /// <summary>
    /// Reached from the team's set-up by "Refresh", and Back returns there.
    /// </summary>
    private static BossLairPushHeroPopup Push(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "PushHero", "BL_PUSH_HERO_TITLE", screen);
        var popup = root.Add<BossLairPushHeroPopup>();
        popup.bodyText = body.Text();
        var push = body.PriceButton("BL_PUSH", Icons.Gems, Palette.Go);
        (popup.pushButton, popup.buttonGemsText) = (push.Button.Wide(600), push.Price);
        return popup;
    }

    /// <summary>
    /// Reached from the landing view by "Refresh". Its body text is fixed, so the component gets
    /// just the button and the price.
    /// </summary>
    private static SecondWindPopup SecondWind(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "SecondWind", "BL_SECOND_WIND", screen);
        var popup = root.Add<SecondWindPopup>();
        body.Text("BL_SECOND_WIND_BODY");
        var buy = body.PriceButton("BL_BUY", Icons.Gems, Palette.Go);
        (popup.buyButton, popup.gemValueText) = (buy.Button.Wide(600), buy.Price);
        return popup;
    }

    private static BossLairInfoPopup Info(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "Info", "BL_INFO_TITLE", screen, 1500);
        var popup = root.Add<BossLairInfoPopup>();
        // The count must match the five icon names below: a sixth row without a sixth name would
        // run past the end of the array.
        for (var i = 0; i < 5; i++)
        {
            var row = body.ListRow(120);
            row.Icon(
                Art.Emblem(new[] { "key", "crossed-swords", "night-sleep", "two-shadows", "podium" }[i], Ember),
                96
            );
            // Added in the order of the icons, so text 0 belongs beside the key and text 4 beside
            // the podium.
            popup.infoTextFields.Add(row.Text().Grow());
        }
        return popup;
    }

    /// <summary>The guild's mates, a row each, the ones who have lent already greyed.</summary>
    private static BossLairGuildMemberSelectPopup Mates(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "GuildMates", "BL_GUILDMATES_TITLE", screen, 1500);
        var popup = root.Add<BossLairGuildMemberSelectPopup>();
        body.Note("BL_GUILDMATES_BODY").High(70);
        // Rows go into the scroll list's content, not the list itself, so both are handed over.
        // The content is taken to exist, as the list has just been made.
        var scroll = body.Well().High(820).ScrollList(12).Fill(12);
        (popup.scroll, popup.guildMemberList) = (scroll, scroll.Content!);
        // Only the pattern is given here; no rows are made until the pop-up knows the guild's
        // members.
        popup.rowTemplate = Mate;
        // The loading note and the empty-result note are both built now, as separate objects, so
        // that each can be shown without the other.
        popup.loadingUIContainer = body.Note("FE_LOADING").High(60).Object;
        popup.noResultsUIContainer = body.Note("BL_NO_GUILDMATES").High(60).Object;
        return popup;
    }

    /// <summary>A mate to borrow from: a tap on the row shows the mate's heroes.</summary>
    public static GuildMemberInfoBase Mate =>
        Template<GuildMemberInfoBase>(row =>
        {
            row.AsListRow(110).Tappable().Sounding(Sfx.Page);
            Guilds.GuildRows.Fill(row, row.Object);
        });

    /// <summary>A mate's heroes: magic, ranged and melee in rows, an element a column.</summary>
    private static BossLairGuildHeroSelectPopup MateHeroes(SceneObject ui, BossLairUI screen)
    {
        // The second step of borrowing: Back returns to the list of mates, while
        // "ArchetypeSelected" goes straight to the team's set-up.
        var (root, body) = Popup(ui, "GuildMateHeroes", "BL_BORROW_HERO", screen, 1500);
        var popup = root.Add<BossLairGuildHeroSelectPopup>();
        popup.titleText = body.Text().FontSized(48).Wrapping(false).High(64);
        popup.heroTileTemplate = Heroes.HeroTiles.Tile;
        popup.loadingUI = body.Note("FE_LOADING").High(60).Object;
        // The same group is kept as playerHeroesUI, apart from the loading note, so the heroes can
        // be hidden while they are fetched.
        var shown = popup.playerHeroesUI = body.Group("Heroes").Size(1120, 880);
        // Laid out at full tile size and then shrunk: 1546 by 1218 at 0.72 comes to about 1113 by
        // 877, just inside the 1120 by 880 group. A change to the tile size, the gap or the scale
        // needs this sum done again.
        var grid = shown.Grid(Heroes.HeroTiles.Width, Heroes.HeroTiles.Height, 5, 24).Size(1546, 1218).At(0, 0);
        grid.LocalScale = new(0.72f);
        popup.playerHeroesUIListContent = grid;
        return popup;
    }

    /// <summary>One of the boss's gifts explained; it closes itself rather than taking the lair a step back.</summary>
    private static BossLairPassiveInfoPopup PassiveInfo(SceneObject ui)
    {
        // Made without Popup, because that would enter the close button among the screen's back
        // buttons.
        var root = ui.Group("PassiveInfo").Fill().Hidden();
        var window = root.PopUp("BL_PASSIVE_INFO_TITLE", 1300);
        var popup = root.Add<BossLairPassiveInfoPopup>();
        popup.closeButton = window.Close;
        popup.titleLabel = window.Body.Text().FontSized(52);
        var line = window.Body.Row(24, Align.Left).High(140);
        // The badge has no picture until an ability is chosen, so it is made with a null sprite
        // and a fixed size.
        popup.abilityBadge = line.Icon((Sprite?)null, 110);
        popup.passiveLabel = line.Text().Grow();
        return popup;
    }

    /// <summary>Where the minions hide; its showing is left to the graph, which does not lead here yet.</summary>
    private static BossLairSelectDungeonPopup SelectDungeon(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "SelectDungeon", "BL_HUNT", screen);
        var popup = root.Add<BossLairSelectDungeonPopup>();
        body.Icon(Art.Emblem("rat", Ember), 200);
        body.Text("BL_SELECT_DUNGEON_BODY");
        return popup;
    }

    /// <summary>
    /// Opened from the landing view by "Purchase". Its heading, timer and price are all left blank
    /// here for the component to fill.
    /// </summary>
    private static BossLairCardOfferPopup Offer(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "CardOffer", "BL_CARD_OFFER_TITLE", screen, 1400);
        var popup = root.Add<BossLairCardOfferPopup>();
        popup.subTitle = body.Heading();
        var cards = body.Row(60).High(460);
        // The holders, blanks and rarity texts are three lists filled side by side, so one index
        // means the same slot in each. Two slots are made, as on the landing view.
        for (var i = 0; i < 2; i++)
        {
            var slot = cards.Column(8, Align.Center).Named($"Card{i}").Wide(320);
            var (holder, coming) = CardPlace(slot, 280, 380);
            popup.cardContainers.Add(holder);
            popup.cardNotLoadedContainers.Add(coming);
            popup.cardRarityTexts.Add(slot.Caption().Wrapping(false));
        }
        var line = body.Row(24);
        line.Note("BL_OFFER_ENDS").Wrapping(false);
        popup.offerTimerText = line.Text().Wrapping(false);
        var buy = body.PriceButton("BL_GET_NOW", Icons.Gems, Palette.Go);
        (popup.getNowButton, popup.gemValueLabel) = (buy.Button.Wide(600), buy.Price);
        return popup;
    }

    /// <summary>
    /// A weakness card's place, and over it, while the card is fetched, a blank card that says so. The card's widget
    /// goes into the holder, which the screens empty between offers; the blank stays.
    /// </summary>
    private static (SceneObject Holder, SceneObject Coming) CardPlace(SceneObject slot, float width, float height)
    {
        // The place has a fixed size of its own, so the layout does not jump when the card arrives
        // or the holder is emptied.
        var place = slot.Group("Place").Size(width, height);
        // Made before the blank so that the blank lies on top of it.
        var holder = place.Group("Card");
        // As large as the card that takes its place.
        var coming = place.Well().Named("Coming").Size(200, 290);
        var face = coming.Column(12, Align.Center, new(14, 40, 14, 20));
        // The icon swells to 1.08 of its size and back, a sign that the fetch is still under way.
        face.Icon("card-random", 110).Object.Add(new UIPulse { MaxScale = 1.08f, PulseSpeed = 3 });
        face.Note("BL_CARD_LOADING").FontSized(32).Wrapping(true);
        return (holder, coming);
    }
}
