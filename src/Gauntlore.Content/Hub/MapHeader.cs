/*
 * Builds the hub's header in the callback given to Piece, and hands the created widgets to a
 * MapHeaderUI through its fields. The counters and the cog share one right-aligned row, while the
 * account button and the player's corner sit in sliding holders on the map layer, which also join
 * the hub's mapCorners list. Taps are bound by method name to the header or to the settings menu.
 */
namespace Gauntlore.Content.Hub;

/// <summary>The counters and the settings at the top right of the hub, and the player's own corner at the top left.</summary>
public static class MapHeader
{
    public static MapHeaderUI Header =>
        Piece<MapHeaderUI>(
            FrontEndScene.HeaderLayer,
            header =>
            {
                FrontEndScene.Hub.header = header.Object.Fill();
                AddCounters(header, header.Row(22, Align.Right).Size(1200, 112).Pin(Align.TopRight, 28, 8));
                AddPlayerCorner(header);
            }
        );

    private static void AddCounters(MapHeaderUI header, SceneObject row)
    {
        var stamina = Counter(row, "Stamina", Icons.Stamina, 320);
        (header.staminaContainer, header.stamina, header.staminaPlus) = (
            stamina.Button.Object,
            stamina.Amount,
            stamina.Plus
        );
        header.refillStamina = stamina.Button.Calls(header, nameof(header.OnStaminaButton));

        // Gold is added before gems, which sets their order both in the row and in the header's
        // lists.
        AddCurrency(header, row, Globals.ECurrency.Gold, 370, nameof(header.OpenGoldConversion));
        AddCurrency(header, row, Globals.ECurrency.Gems, 310, nameof(header.OpenCurrencyShop));
        AddSettings(header, row);
    }

    private static void AddCurrency(
        MapHeaderUI header,
        SceneObject row,
        Globals.ECurrency currency,
        float width,
        string opens
    )
    {
        var (button, amount, plus) = Counter(row, $"{currency}", Icons.Of(currency), width);
        button.Object.Add(
            new CurrencyCounter
            {
                currency = currency,
                amount = amount,
                changeSound = currency == Globals.ECurrency.Gold ? Sfx.Coins : Sfx.Sparkle,
                tick = Sfx.Tick,
            }
        );
        // The button and the plus are added in the same call, so equal indexes in the two lists
        // belong to the same currency.
        header.currencyButtons.Add(button.Calls(header, opens));
        header.currencyPluses.Add(plus);
    }

    /// <summary>The cog, and under it the account's own corner.</summary>
    private static void AddSettings(MapHeaderUI header, SceneObject row)
    {
        var cog = row.RoundButton("cog", 108).Hinted("SETTINGS_TITLE").Named("OpenSettings");
        header.settings = cog.Object;
        // The menu has to exist before the account button below, which calls a method on it.
        var settings = SettingsMenu.Place(FrontEndScene.SettingsLayer, cog);

        // The row starts 8 down and is 112 high, so it ends at 120, and 136 leaves a gap of 16
        // under it.
        var corner = Corner("Account", 108, 108, 1.5f).Pin(Align.TopRight, 28, 136);
        header.marrButton = corner
            .RoundButton("quill-ink", 108)
            .Hinted("SETTINGS_ACCOUNT")
            .Calls(settings, nameof(settings.OpenMarrowindWindow))
            .Object;
    }

    private static (Button Button, Label Amount, Image Plus) Counter(
        SceneObject row,
        string name,
        Sprite icon,
        float width
    )
    {
        var (root, _, amount) = row.Counter(icon, width);
        // The insets keep the number clear of the icon and of the plus, which takes its size of 68
        // and a margin of 2, hence 70.
        amount.Fill(62, 0, 70, 0);
        var plus = root.Picture(Art.Disc(Palette.Go), "Plus").Size(68).Pin(Align.Right, 2);
        plus.Icon("plus", 40);
        root.Add(new Image { Color = Color.Clear });
        return (root.Named($"{name}Counter").Tappable(), amount, plus);
    }

    private static void AddPlayerCorner(MapHeaderUI header)
    {
        var corner = Corner("PlayerCorner", 700, 190, -1.1f).Pin(Align.TopLeft, 24, 14);
        var fame = header.fameContainer = corner.Panel().Named("Fame").Size(560, 140).Pin(Align.TopLeft, 110, 14);
        // The portrait is 176 wide and the panel starts at 110, so the portrait covers the panel's
        // first 66. The name starts at 88 to stay clear of it.
        header.playerName = fame.Caption().Verbatim().Aligned(Align.Left).FontSized(42).Fill(88, 16, 32, 70);
        (var bar, header.fameProgress, _) = fame.Bar(Palette.Amber, 40);
        // The bar starts where the fame icon ends: 72 plus its width of 56 is 128.
        bar.Fill(128, 76, 32, 24);
        fame.Icon(Icons.Fame, 56).Pin(Align.BottomLeft, 72, 16);

        // Made after the panel, so that it is drawn over the panel's left end.
        var portrait = corner.Surface(Art.RoundPortrait("visored-helm", Palette.Water), "OpenProfile").Size(176);
        ProfileScreen.Place(FrontEndScene.SettingsLayer, portrait.Pin(Align.TopLeft).Tappable());

        header.playerLevelPremiumTimeDisabled = Art.Disc(Palette.Crimson);
        header.playerLevelPremiumTimeEnabled = Art.Disc(Palette.Violet);
        header.playerLevel = portrait.Badge(Align.BottomLeft, 80, Palette.Crimson);
        header.playerLevelImage = header.playerLevel.Holder.Straddle(Align.BottomLeft, 30, 24).Require<Image>();
    }

    /// <summary>A holder that slides off sideways when a screen needs the room.</summary>
    private static SceneObject Corner(string name, float width, float height, float away) =>
        FrontEndScene.MapLayer.Group(name).Size(width, height).Sliding(away, 0).With(FrontEndScene.Hub.mapCorners.Add);
}
