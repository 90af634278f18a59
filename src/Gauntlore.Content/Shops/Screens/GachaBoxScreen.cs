namespace Gauntlore.Content.Shops;

/// <summary>
/// The wishing well inside the shop: its keeper and best prize, the whole content, and the draw in which the well sinks
/// and the prize spins up out of it.
/// </summary>
public static class GachaBoxScreen
{
    /// <summary>Lies over the shop's body, and shows nothing while no box is open.</summary>
    public static GachaBoxUI Build(SceneObject body)
    {
        var root = body.Group("GachaBox").Fill();
        var well = root.Add<GachaBoxUI>();
        var machine = root.Add(new StateMachine { FSM = Graph() });

        Intro(well, machine, root.Panel().Named("Intro").Fill());
        Content(well, machine, root.Panel().Named("Content").Fill());
        Draw(well, machine, root.Panel().Named("Draw").Fill().Clipped());
        // The war box's plate is as solid as the well's, so that the shop's boxes do not show through it.
        (well.wishingWellPanelSprite, well.warBoxPanelSprite) = (Art.Panel, Art.Plate(Palette.Plum, Palette.Crimson));
        return well;
    }

    /// <summary>Intro, content and the draw; a draw refused for gems goes back to the intro.</summary>
    public static StateGraph Graph() =>
        new StateGraph("GachaBox")
            .In("Inactive")
            .In("GachaBoxIntro")
            .On("Content", "GachaBoxContent")
            .On("Dip", "GachaBoxOpen")
            .On("Back", "Inactive")
            .In("GachaBoxContent")
            .On("Dip", "GachaBoxOpen")
            .On("Back", "GachaBoxIntro")
            .In("GachaBoxOpen")
            .On("Reveal", "GachaBoxReveal")
            .On("NotEnoughGems", "GachaBoxIntro")
            .In("GachaBoxReveal")
            .On("Dip", "GachaBoxOpen")
            .On("Back", "GachaBoxIntro")
            .Always("GachaBoxIntro", "GachaBoxIntro")
            .Always("Close", "Inactive");

    private static void Intro(GachaBoxUI well, StateMachine machine, SceneObject panel)
    {
        well.gachaBoxIntro = panel;
        well.introPanel = panel.Require<Image>();
        var page = panel.Row(48, padding: new(60, 40, 60, 40));
        var keeper = page.Column(24, Align.Center).Wide(560);
        well.mentor = keeper.Icon("wizard-face", 360).Named("Mentor").Object;
        well.guildMaster = keeper.Icon("hooded-figure", 360).Named("GuildMaster").Hidden().Object;
        // The bubble is as tall as the keeper's words, which stay at their full size in every language.
        var bubble = keeper.Parchment().Named("Bubble").Wide(540).AsColumn(0, Align.Center, new(28, 24)).Fitted();
        well.bubbleText = bubble.Text().Wrapping();

        var prize = page.Column(24, Align.Center).Grow();
        well.introTitle = prize.Title().High(90);
        well.gachaBoxEndTime.Add(prize.Caption().High(56));
        well.bestItemContainer = prize.Group("BestPrize").Size(RewardTiles.Width, RewardTiles.Height);
        prize.Caption("GACHA_BOX_BEST_PRIZE").High(56);
        var buttons = prize.Row(32).High(130);
        well.dipButtons.Add(Dip(well, machine, buttons));
        buttons.Button("GACHA_BOX_CONTENTS").Sends(machine, "Content").Wide(380);
        well.gachaBoxIntroNoShop = null;
    }

    private static void Content(GachaBoxUI well, StateMachine machine, SceneObject panel)
    {
        well.gachaBoxContent = panel;
        well.previewPanel = panel.Require<Image>();
        var page = panel.Column(20, padding: new(40, 30, 40, 30));
        var top = page.Row(24).High(96);
        well.previewTitle = top.Title().Grow();
        well.gachaBoxEndTime.Add(top.Caption().Wide(320));
        var shelf = page.Well().Grow();
        var grid = shelf.ScrollGrid(RewardTiles.Width * 0.7f + 20, RewardTiles.Height * 0.7f + 20, 12).Fill(12);
        // The prizes' slots are small; the list is drawn larger, over the room that fills the shelf once scaled,
        // so that their names can be read and the shelf is not left empty under them.
        grid.Object.LocalScale = new(ContentScale, ContentScale, 1);
        var room = grid.Object.Require<UIRect>();
        var reach = 0.5f / ContentScale;
        (room.AnchorMin, room.AnchorMax) = (new(0.5f - reach), new(0.5f + reach));
        well.gachaBoxPreviewLayout = grid.Content!;
        well.gachaBoxContentFader = grid.Object.Add(new OpacityGroup { BlocksPointer = false });
        well.contentSpinner = shelf.Icon("hourglass", 120).Named("Spinner").Object;
        var buttons = page.Row(32).High(130);
        buttons.Button("GACHA_BOX_BACK").Sends(machine, "Back").Wide(320);
        well.dipButtons.Add(Dip(well, machine, buttons));
    }

    private static void Draw(GachaBoxUI well, StateMachine machine, SceneObject panel)
    {
        well.gachaBoxOpen = panel;
        panel.Add(new SoundSource { Clip = Sfx.Chest, Volume = 0.8f });
        // The well rises from under the panel's bottom edge to stand behind the prize, clear of the buttons.
        (well.wellOffscreenY, well.wellShownY) = (-1400, -40);
        well.wellSprite = panel.Icon("well", 560).Named("Well").At(0, well.wellOffscreenY).Object;
        // The prize is shown large: it is what the gems were for.
        // The prize waits above the screen while its picture loads, so its holder is not in the hidden reveal.
        well.gachaBoxRevealedItemHolder = panel
            .Group("Prize")
            .Size(RewardTiles.Width, RewardTiles.Height)
            .At(0, PrizeY);
        well.gachaBoxRevealedItemHolder.LocalScale = new(PrizeScale);
        var reveal = well.gachaBoxReveal = panel.Group("Reveal").Fill();
        // The panel clips what reaches past it, so the banner hangs inside its top edge.
        reveal.Group("Banner").Size(900, 1).At(0, 540).Ribbon("GACHA_BOX_PRIZE_TITLE", 900);
        well.prizeName = reveal.Title().FontSized(64).Inked().Size(1400, 90).At(0, -250);
        var note = well.unhiredHeroElements = reveal.Row(16).Size(1100, 100).At(0, -360).Hidden();
        well.unhiredHeroIcon = note.Icon(sprite: null, 90);
        well.unhiredHeroText = note.Text().Grow();
        var buttons = reveal.Row(32).Size(1000, 130).At(0, -500);
        well.prizeRevealButtonFader = buttons.Add(new OpacityGroup());
        Dip(well, machine, buttons, "GACHA_BOX_DIP_AGAIN");
        buttons.Button("GACHA_BOX_DONE", Palette.Go).Sends(machine, "Back").Wide(320);
        well.pulledItemEffectPrefab = RewardTiles.Sparkle.Object;
    }

    private const float PrizeScale = 1.6f;
    private const float ContentScale = 1.4f;
    private const float PrizeY = 150;

    private static Button Dip(GachaBoxUI well, StateMachine machine, SceneObject row, string tag = "GACHA_BOX_DIP")
    {
        var dip = row.PriceButton(tag, Icons.Gems, Palette.Go);
        dip.Button.Sends(machine, "Dip").Wide(420);
        well.gachaBoxPrice.Add(dip.Price);
        return dip.Button;
    }
}
