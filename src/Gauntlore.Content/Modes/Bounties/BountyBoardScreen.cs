namespace Gauntlore.Content.Modes;

/// <summary>
/// The bounty board over the dimmed map: the bounties side by side, the choice of heroes for one with its bonus
/// chance, the video that raises it, and the pop-ups of a collection.
/// </summary>
public static class BountyBoardScreen
{
    private const float CardWidth = 520;
    private const float CardHeight = 800;
    private const float PortraitSize = 150;

    private static Sprite Plate => Art.SmallPanel;

    public static BountiesUI Screen =>
        Piece<BountiesUI>(
            FrontEndScene.GameModeWindows,
            board =>
            {
                var machine = board.Fill().Object.Add(new StateMachine { FSM = Graph() });
                board.UI = board.OverDimmedMap("Bounties");
                AddHeader(board);
                AddList(board);
                AddChoice(board);
                board.GuaranteedRewardsReceivedUIPrefab = GuaranteedPopUp;
                board.BonusRewardsReceivedUIPrefab = BonusPopUp;
                board.EmptyBonusRewardsReceivedUIPrefab = EmptyBonusPopUp;
                _ = machine;
            },
            name: "BountyBoardScreen"
        );

    private static void AddHeader(BountiesUI board)
    {
        var bar = board.UI.Surface(Art.HeaderBar, "Header").Top(Frames.HeaderHeight).Object;
        board.BackButton = bar.RoundButton("left", 124).Named("Back").Pin(Align.TopLeft, 36, 14).Sounding(Sfx.Back);
        bar.Title("MS_BOUNTY").Aligned(Align.Left).Fill(200, 0, 1100, 10);
        var next = board.UI.Row(16).Named("NextOffer").Size(1000, 90).Pin(Align.Bottom, 0, 30);
        board.NewBountiesText = next.Text("BOUNTY_NEW_OFFER_IN").Aligned(Align.Right).Wrapping(false).Grow();
        board.NewBountiesTimerText = next.Heading().Aligned(Align.Left).Wrapping(false).Wide(300);
    }

    private static void AddList(BountiesUI board)
    {
        var scroll = board.UI.ScrollRow(48).Named("BountyScroll").Fill(60, Frames.HeaderHeight + 50, 60, 150);
        scroll.Vertical = false;
        // One or two bounties stand in the middle of the board, not against its left side.
        scroll.CentresShortContent = true;
        board.BountyScrollRect = scroll.Object;
        board.BountyList = scroll.Content!;
        board.BountyButtonPrefab = Card;
        board.ClearedBountiesButtonPrefab = EmptyBoard;
    }

    /// <summary>A bounty: its name, rarity and elements, the heroes it wants, its gold, and its time.</summary>
    public static BountyButton Card =>
        Template<BountyButton>(
            (BountyButton card) =>
            {
                card.Object.Add(new Image { Sprite = Plate, BlocksPointer = true });
                card.Object.Add(new Button()).Sounding(Sfx.Page);
                card.Object.Add<UIDesaturate>();
                Furnish(card, card.Size(CardWidth, CardHeight).AsColumn(14, padding: new(28, 28, 30, 28)).Object);
                card.Alert = card.Object.Alert().Holder;
            }
        );

    private static void Furnish(BountyButton card, SceneObject column)
    {
        card.Title = column.Heading().Wrapping(false);
        var marks = column.Row(10).Named("Marks").High(72);
        card.Rarity = marks.Icon(Icons.Star, 64);
        marks.Spacer();
        card.Elements = [.. Enumerable.Range(0, 3).Select(_ => marks.Icon((Sprite?)null, 64))];

        var portraits = column.Group("Heroes").High(PortraitSize + 60);
        card.HeroesRequired =
        [
            .. Enumerable
                .Range(0, BountyButton.MaximumAllowedHeroes)
                .Select(_ => portraits.Picture(Art.Icon("hood"), "Hero").Size(PortraitSize).At(0, 0)),
        ];
        card.Subtitle = column.Text().Wrapping(false);

        var reward = column.Amount(Icons.Gold, 60);
        (card.RewardImage, card.RewardAmount) = (reward.Icon, reward.Label);
        column.Spacer();

        // The time is the bar's own caption, sized to sit within its rims.
        var time = column.Group("Time").Size(CardWidth - 56, 64);
        var bar = time.Bar(Palette.Go, 64);
        bar.Root.Fill();
        card.FillBar = bar.Fill;
        bar.Fill.FillAmount = 0;
        card.TimeRemaining = bar.Label.Wrapping(false);
        card.CompletedBar = time.Caption("BOUNTY_COMPLETE").FontSized(bar.Label.FontSize).Fill().Object.Hidden();
        card.CompletedTick = card
            .Object.Icon(Art.Icon("check-mark", Palette.Go), 110)
            .Straddle(Align.TopRight, -14, -14)
            .Object.Hidden();

        card.CollectButton = column.Button("BOUNTY_COLLECT", Palette.Go).High(110);
        card.CollectButton.Object.Hidden();
    }

    /// <summary>The board with nothing on it: when the next offer comes, and one now for gems.</summary>
    public static ClearedBountiesButton EmptyBoard =>
        Template<ClearedBountiesButton>(
            (ClearedBountiesButton empty) =>
            {
                empty.Object.Add(new Image { Sprite = Plate, BlocksPointer = true });
                var column = empty.Size(CardWidth + 200, CardHeight).AsColumn(28, Align.Center, new(40)).Object;
                column.Heading("BOUNTY_BOARD_EMPTY");
                column.Icon(Art.Icon("scroll-unfurled"), 220);
                column.Text("BOUNTY_NEW_OFFER_IN").Wrapping(false);
                empty.RemainingTimeText = column.Title().Wrapping(false);
                column.Spacer();
                var refresh = column.PriceButton("BOUNTY_REFRESH", Icons.Gems, Palette.Go);
                (empty.RefreshBountiesButton, empty.RefreshBountiesCost) = (
                    refresh.Button.Size(560, 150),
                    refresh.Price
                );
            }
        );

    /// <summary>Over the team window: the chosen bounty to the left, the bonus chance and the way out to the right.</summary>
    private static void AddChoice(BountiesUI board)
    {
        // Between the header and the team window's drawer, which keeps the bottom of the screen.
        var view = board.ChooseTeamPanel = board
            .UI.Group("Choice")
            .Size(1960, TeamWindow.RowSize.Y + 160)
            .Pin(Align.Top, 0, Frames.HeaderHeight + 24)
            .Hidden();

        var chosen = view.Group("ChosenBounty").Size(480, TeamWindow.RowSize.Y + 140).Pin(Align.TopLeft);
        chosen.Add(new Image { Sprite = Plate, BlocksPointer = true });
        board.ChosenBounty = chosen.Add<BountyButton>();
        Furnish(board.ChosenBounty, chosen.AsColumn(8, padding: new(24, 24, 24, 24)));

        board.ChooseTeamLayout = TeamWindow.Party(view, Align.Top, -50, 0).Slots;

        var controls = TeamWindow.Controls(view, TeamWindow.RowSize.Y + 140, Align.TopRight);
        // Two lines, where a long heading would otherwise shrink to a small caption in a narrow window.
        var heading = controls.Row(12).High(120);
        heading.Heading("BOUNTY_BONUS_CHANCE").Grow().Wrapping();
        board.InfoButton = heading.RoundButton("info", 80).Named("BonusInfo").Sounding(Sfx.Page);
        var chance = controls.Bar(Palette.Go, 72);
        chance.Root.Named("BonusChance").Wide(480);
        (board.BonusLootLevel, board.BonusLootLevelText) = (chance.Fill, chance.Label);
        board.bonusLootOn = controls.Note("BOUNTY_PREMIUM_BONUS").Object.Hidden();
        board.MoreLootButton = controls.Button("BOUNTY_MORE_LOOT", Palette.Other, "film-projector").Size(480, 120);
        controls.Spacer();
        board.DispatchButton = controls.Button("BOUNTY_DISPATCH", Palette.Go).Size(480, 170);
    }

    public static RewardsReceivedUI GuaranteedPopUp =>
        Template<RewardsReceivedUI>(popUp => RewardTiles.Furnish(popUp, "BOUNTY_REWARDS", _ => { }));

    public static RewardsReceivedUI BonusPopUp =>
        Template<RewardsReceivedUI>(popUp => RewardTiles.Furnish(popUp, "BOUNTY_BONUS_REWARDS", _ => { }));

    public static RewardsReceivedUI EmptyBonusPopUp =>
        Template<RewardsReceivedUI>(popUp =>
            RewardTiles.Furnish(
                popUp,
                "BOUNTY_BONUS_REWARDS",
                body =>
                {
                    body.Icon(Art.Icon("open-treasure-chest"), 220);
                    body.Text("BOUNTY_NO_BONUS");
                }
            )
        );

    /// <summary>"Activate" opens the board and "Back" closes it.</summary>
    public static StateGraph Graph() =>
        new StateGraph("Bounties").In("Inactive").On("Activate", "Active").In("Active").On("Back", "Inactive");
}
