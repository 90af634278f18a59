namespace Gauntlore.Content.Hud;

/// <summary>
/// The board along the bottom of a battle: heroes on the left, the hand or the auto-play controls in the middle, the
/// limit break on the right. It is just narrow enough for a 4:3 window.
/// </summary>
public static class HeroBoard
{
    public const float Width = 2016;
    public const float Height = 150;

    /// <summary>The room at either end, beside the hand.</summary>
    public const float Wing = 410;

    /// <summary>How far the board reaches below the screen, so that it has no lower rim.</summary>
    public const float Sunk = 40;

    public static CardUI Board => Piece<CardUI>(BattleScene.CardLayer, Build);

    /// <summary>The panels' plum, with a breath of a hero's element.</summary>
    public static Sprite Ground(Shade element) =>
        Art.Plate(new(Color.Lerp(Palette.Plum.Light, element.Dark, 0.16f), Palette.Plum.Dark), Palette.Gold);

    /// <summary>A name on a hero's ribbon, which is drawn smaller than it was painted.</summary>
    public static Label NameRibbon(SceneObject parent, float width, out Image ribbon)
    {
        var scale = width > 200 ? 0.6f : 0.5f;
        ribbon = parent
            .Picture(Art.Ribbon(Palette.Violet), "Ribbon")
            .Size(width / scale, 112)
            .Straddle(Align.Bottom, 0, 34);
        ribbon.Object.LocalScale = new(scale);
        return parent.Caption().Named("Name").FontSized(64 * scale).Size(width - 20, 60).Straddle(Align.Bottom, 0, 35);
    }

    private static void Build(CardUI board)
    {
        BattleScene.Game.CardUI = board.Fill();
        BattleScene.Game.PlayerCardUI = HandBoard.Hand.Object;
        board.BoardContainer = board.Surface(Art.Panel, "Board").Size(Width, Height + Sunk).Pin(Align.Bottom, 0, -Sunk);

        // What is left to see while no limit break stands here.
        board
            .BoardContainer.Icon(Art.Glyph("power-lightning"), 84)
            .Named("Socket")
            .Tinted(Palette.Quiet.WithAlpha(0.22f))
            .Straddle(Align.BottomRight, Wing / 2, Sunk + 68);

        var heroes = board.BoardContainer.Group("Heroes").Size(Wing, 340).Pin(Align.BottomLeft, 0, Sunk + 18);
        board.SingleHeroElemets = heroes.Group("One").Hidden();
        board.SingleHeroUI = Entry(board.SingleHeroElemets, 0, 220, 270);

        board.TwoHeroElemets = heroes.Group("Two").Hidden();
        var pair = board.TwoHeroElemets.Group("Pair");
        board.TwoHeroUI = [Entry(pair, -90, 176, 168), Entry(pair, 96, 176, 168)];
        board.SwitchHeroButton = board
            .TwoHeroElemets.RoundButton("anticlockwise-rotation", 104, Palette.Other)
            .Named("SwitchHero")
            .Straddle(Align.Bottom, 2, 276);
        board.SwitchHeroButton.DisabledTint = Color.White;
        AddAutoPlayControls(board);
    }

    private static CardUI.HeroEntry Entry(SceneObject parent, float x, float side, float ribbonWidth)
    {
        var container = parent.Group("Hero").Size(side, side + 48).Pin(Align.Bottom, x);
        container.Add(new UIDesaturate { DesaturatedTint = Palette.Quiet });
        var frame = container.Picture(Art.Panel, "Frame").Top(side);
        var icon = frame.Picture(Art.Crest, "Portrait").Fill(10);
        frame.Picture(Art.Frame(Palette.Gold, 34, 8), "Rim");
        var title = NameRibbon(container, ribbonWidth, out var ribbon);
        return new()
        {
            Container = container,
            Icon = icon,
            Banner = ribbon,
            Title = title,
        };
    }

    /// <summary>Two cells, which lie side by side in the middle of the board or stacked above the heroes.</summary>
    private static void AddAutoPlayControls(CardUI board)
    {
        const float CellWidth = 360;
        const float CellHeight = 116;
        var ground = board.BoardContainer;
        board.AIControlsInMiddle = ground
            .Group("Middle")
            .Size(CellWidth * 2 + 160, CellHeight + 60)
            .Pin(Align.Bottom, 0, Sunk + 22);
        board.AIControlsBesideHand = ground
            .Group("BesideHand")
            .Size(Wing - 16, CellHeight * 2 + 24)
            .Pin(Align.BottomLeft, 4, Sunk + 238);
        board.AIControls = board.AIControlsInMiddle.Panel().Named("AutoPlay").Hidden();
        board.AIControls.Add(
            new GridLayout
            {
                CellSize = new(CellWidth, CellHeight),
                Spacing = new(60, -8),
                Alignment = Align.Center,
            }
        );

        var tactics = board.AIControls.Group("Tactics");
        tactics
            .Text("HUD_AUTO_DEFEND")
            .Wrapping(false)
            .FontSized(34)
            .Aligned(Align.Left)
            .Top(42, 2, 12)
            .Tinted(Palette.Water.Light);
        tactics
            .Text("HUD_AUTO_ATTACK")
            .Wrapping(false)
            .FontSized(34)
            .Aligned(Align.Right)
            .Top(42, 2, 12)
            .Tinted(Palette.Fire.Light);
        var slider = tactics.Slider(shade: Palette.Danger).Named("Aggression").Bottom(88, -8);
        (slider.Min, slider.Max) = (-1, 1);
        slider.SetSilently(0);
        board.AgressionSlider = slider.Calls(board, nameof(board.OnChangeAgression));

        board.AutoUseTrait = board
            .AIControls.Toggle("HUD_AUTO_LIMIT_BREAK", on: true)
            .Calls(board, nameof(board.OnTogggleAutoUseTrait));
        board.AutoUseTrait.Label.FontSized(38).Wrapping();
    }
}
