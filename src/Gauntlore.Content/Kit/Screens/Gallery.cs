/*
 * Builds three sample scenes: a hero screen, a window of controls, and a settings menu with the
 * button that opens it. Each property gives Scene a name and a callback that puts a Canvas on the
 * root and works inwards. The first two split a body into halves, lay each half out as a column or
 * a scrolled list, and hand it to a private helper that adds pieces in reading order. Wording
 * mostly goes in through Literal on labels made without a tag, so it needs no entry among the
 * game's texts.
 */
namespace Gauntlore.Content.Kit;

/// <summary>Scenes that show the kit's pieces, to look at with the preview command and to copy from. The game never opens them.</summary>
public static class Gallery
{
    public static SceneObject Heroes =>
        Scene(
            "gallery",
            root =>
            {
                var screen = root.Canvas().Screen(null, motif: "beer-stein");
                screen.Title.Literal("Tavern");
                screen.Header.Counter(Icons.Stamina).Label.Literal("42/50");
                screen.Header.Counter(Icons.Gold).Label.Literal("12,480");
                screen.Header.Counter(Icons.Gems).Label.Literal("315");

                var halves = screen.Body.Row(40);
                Roster(halves.Panel().Grow(1.3f).AsColumn(8, padding: new(24, 24, 32, 20)));
                // A label picks its colours once, on creation, by looking up its parents for the
                // nearest image more than half opaque. The page must therefore be parchment before
                // Details writes on it, or the text would come out light and outlined.
                Details(halves.Parchment().Grow().AsColumn(padding: new(40, 40, 96, 40)));
            }
        );

    public static SceneObject Options =>
        Scene(
            "gallery_controls",
            root =>
            {
                // The explicit height turns off fitting to the content, so the body has a fixed
                // space for the halves below to share.
                var window = root.Canvas().Backdrop(Palette.Water).Window(null, 1880, 1320);
                window.Title.Literal("Controls");
                var tabs = window.Body.Tabs();
                // Each tab looks for its ToggleGroup among its parents while it is being made, so
                // it has to be created inside the Tabs row to switch the others off.
                foreach (var name in (string[])["Packs", "Offers", "Gems"])
                    tabs.Tab(null, chosen: name == "Packs").Label.Literal(name);
                tabs.Spacer();
                tabs.RoundButton("cog", 96).Alert();
                tabs.RoundButton("about", 96, Palette.Other);

                var halves = window.Body.Row(40).Grow();
                Inputs(halves.Column(align: Align.TopLeft).Grow());
                // Rows belong in the list's Content, which scrolls, not in the well around it.
                Goods(halves.Well().Grow().ScrollList().Fill(12).Content!);
            }
        );

    public static SceneObject Pause =>
        Scene(
            "gallery_pause",
            root =>
            {
                var canvas = root.Canvas();
                var opener = canvas.Backdrop(Palette.Earth).RoundButton("pause-button").Pin(Align.TopRight, 32, 32);
                SettingsMenu.Place(canvas, opener, inBattle: true);
            }
        );

    private static void Roster(SceneObject panel)
    {
        panel.Heading().Literal("Your heroes");
        // The cell size repeats the default size of Tile, which the loop relies on; change both
        // together.
        var grid = panel.ScrollGrid(400, 520).Content!;
        foreach (
            var (name, face, shade, element) in new[]
            {
                ("Aldric", "visored-helm", Palette.Fire, Icons.Fire),
                ("Wren", "hood", Palette.Earth, Icons.Earth),
                ("Corvin", "wizard-face", Palette.Water, Icons.Water),
                ("Hald", "viking-head", Palette.Neutral, Icons.Neutral),
                ("Ysolde", "witch-face", Palette.Spirit, Icons.Spirit),
                ("Tamsin", "woman-elf-face", Palette.Air, Icons.Air),
            }
        )
        {
            var tile = grid.Tile(Art.Portrait(face, shade));
            tile.Name.Literal(name);
            tile.Glow.SetActive(name == "Aldric");
            // A made-up level: "Wren" fills 4 / 9 = 0.44 and the six-letter names 0.67. The
            // divisor must stay a float, as whole-number division would give 0 for them all.
            tile.Footer.Bar(height: 44).Fill.FillAmount = name.Length / 9f;
            tile.Frame.Badge().Literal($"{name.Length}");
            tile.Frame.Icon(element, 84).Straddle(Align.TopRight, 21, 21);
        }
    }

    private static void Details(SceneObject page)
    {
        page.Ribbon(width: 600).Literal("Aldric");
        var stats = page.Row(12);
        stats.Stat("hearts", "GALLERY_HEALTH").Label.Literal("480");
        stats.Stat("broadsword", "GALLERY_CLASS").Label.Literal("Melee");

        foreach (
            var (name, text, icon, shade) in new[]
            {
                ("Furnace Heart", "Limit break: 260 Fire damage to all.", "focused-lightning", Palette.Fire),
                ("Stand Firm", "Takes 8% <sprite=6> 12% less damage.", "arrows-shield", Palette.Water),
            }
        )
        {
            var row = page.ListRow(168);
            row.Icon(Art.Emblem(icon, shade), 136);
            var lines = row.Column(4, Align.Left).Grow();
            lines.Text().FontSized(52).Literal(name);
            // The note must keep rich text on, since the second text draws its arrow with a sprite
            // mark.
            lines.Note().Literal(text);
        }

        var cards = page.Row().Grow();
        foreach (
            var (name, icon, shade) in new[]
            {
                ("Cleave", "fire-axe", Palette.Fire),
                ("Bulwark", "shield-reflect", Palette.Water),
                ("Mend", "healing", Palette.Spirit),
            }
        )
        {
            var card = cards.Tile(Art.CardArt(icon, shade), 236, 340);
            card.Name.Literal(name).FontSized(38);
            // Whole-number division gives 3 for "Cleave", 3 for "Bulwark" (7 / 2) and 2 for
            // "Mend", all within the 4 passed first.
            card.Footer.Stars(4, name.Length / 2, 44);
        }

        var buttons = page.Row();
        buttons.Button(null).Grow().Label.Literal("Party");
        // With a tag the button is 560 wide and shows its text before the cost; the cost itself
        // starts empty and is filled through Price.
        var train = buttons.PriceButton("GALLERY_TRAIN", Icons.Gold);
        train.Button.Grow(1.7f);
        train.Price.Literal("1,250");
    }

    private static void Inputs(SceneObject column)
    {
        // Sprite marks count from zero in the font's list, so 1 is the gems.
        column
            .Text()
            .Literal(
                "Text for reading wraps at the edge of its column, and can hold <color=#ffe29a>colours</color> and <sprite=1> pictures."
            );
        column.Divider();
        column.TextField("ENTER_YOUR_NAME");
        // Without steps the range is 0 to 1 and fractions are kept, so 0.6 is a valid position.
        column.Slider().SetSilently(0.6f);
        column.Toggle(null, on: true).Label.Literal("A toggle");
        // Choice has to come before the toggles: each checks for a group as it is made, and draws
        // a round box if it finds one and a square box otherwise, like the toggle above.
        var choice = column.Row().Choice();
        choice.Toggle(null, on: true).Label.Literal("This");
        choice.Toggle(null).Label.Literal("Or that");
        // Fill and text are set separately and must be kept in agreement by hand: 336 / 480 = 0.7.
        var health = column.Bar(Palette.Go, 56);
        (health.Fill.FillAmount, health.Label.Text) = (0.7f, "336/480");
        column.Spacer();
        var buttons = column.Row();
        buttons.Button(null, Palette.Danger, "trash-can").Grow().Label.Literal("Sell");
        buttons.Button("GALLERY_TRAIN", Palette.Go).Grow().Interactable = false;
    }

    private static void Goods(SceneObject list)
    {
        foreach (
            var icon in new[]
            {
                Icons.Gold,
                Icons.Gems,
                Icons.Fragments,
                Icons.Stamina,
                Icons.Key,
                Icons.Fame,
                Icons.Experience,
                Icons.Premium,
            }
        )
        {
            var row = list.ListRow();
            row.Amount(icon, 96).Label.Literal("250");
            row.Spacer();
            // Without a tag the button narrows to 340 and its text label is switched off. Label
            // would still return that hidden one, as it includes inactive children, so the cost is
            // written through Price.
            row.PriceButton(null, Icons.Gems).Price.Literal("40");
        }
    }
}
