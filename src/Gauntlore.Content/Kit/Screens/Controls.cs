using static Gauntlore.Client.Foundation.SoundManager;
using static Gauntlore.Content.Kit.Placing;

namespace Gauntlore.Content.Kit;

public sealed record PriceButtonParts(Button Button, Label Label, Image Icon, Label Price);

/// <summary>A picture in a frame with a name under it. <c>Footer</c> is free for a bar or a price; <c>Glow</c> starts hidden.</summary>
public sealed record TileParts(
    Button Button,
    Image Frame,
    Image Picture,
    Label Name,
    SceneObject Footer,
    SceneObject Glow
);

/// <summary>What the player works with. All of it answers to hover and press, and clicks aloud.</summary>
public static class Controls
{
    public const float ButtonHeight = 116;

    extension(EngineObject parent)
    {
        /// <summary>Blue unless given <c>Palette.Go</c> or <c>Palette.Danger</c>. Its text is its <c>Label</c>.</summary>
        public Button Button(string? tag, Shade? shade = null, string? icon = null) =>
            parent.Group(tag ?? "Button").AsButton(tag, shade, icon);

        /// <summary>A button that shows what it costs after its text, if it has one.</summary>
        public PriceButtonParts PriceButton(string? tag, Sprite? currency, Shade? shade = null)
        {
            var button = parent.Button(tag, shade ?? Palette.Go).Wide(tag == null ? 340 : 560);
            button.Label.Object.SetActive(tag != null);
            return new(button, button.Label, button.Icon(currency, 64), button.Caption().Named("Price"));
        }

        /// <summary>An icon on a disc. Journeys find it by the icon's name unless it is <c>Named</c>.</summary>
        public Button RoundButton(string icon, float size = 112, Shade? shade = null)
        {
            var disc = parent.Surface(Art.Disc(shade ?? Palette.Plum), icon).Size(size);
            disc.Picture(Art.Icon(icon), "Icon").Part(0.2f, 0.8f, 0.2f, 0.8f);
            return disc.Tappable();
        }

        public TileParts Tile(Sprite? picture, float width = 400, float height = 520) =>
            parent.Group("Tile").AsTile(picture, width, height);

        /// <summary>A row whose tabs, like the toggles in any <c>Choice</c>, switch each other off.</summary>
        public SceneObject Tabs() => parent.Row(12, Align.Left).Named("Tabs").High(96).Choice();

        public Toggle Tab(string? tag, bool chosen = false)
        {
            var plate = parent
                .Surface(Art.Plate(Palette.Plum, Palette.Silver.Dimmed(0.35f), 26, 5), tag ?? "Tab")
                .Size(340, 96);
            var mark = plate.Picture(Art.Button(Palette.Violet), "Chosen");
            plate.Caption(tag).FontSized(42).Fill(24, 8, 24, 8);
            return Switch(plate.Object, mark, chosen).Sounding(Sfx.Page);
        }

        /// <summary>A tick box with a text beside it; a round one inside a <c>Choice</c>.</summary>
        public Toggle Toggle(string? tag, bool on = false)
        {
            var row = parent.Surface(null, tag ?? "Toggle").Tinted(Color.Clear).AsRow(20, Align.Left).High(88);
            var isChoice = row.GetInParent<ToggleGroup>() != null;
            var hollow = Palette.Plum.Dimmed(0.6f);
            var box = row.Picture(isChoice ? Art.Disc(hollow) : Art.Plate(hollow, Palette.Gold, 20, 5), "Box").Size(76);
            var mark = isChoice
                ? box.Icon(Art.Icon("plain-circle", Palette.Go), 46)
                : box.Icon(Icons.Tick, 80).At(8, 8);
            row.Text(tag).Wrapping(false).Grow();
            return Switch(row.Object, mark, on).With(toggle => (toggle.Target, toggle.Lifts) = (box, false));
        }

        /// <summary>From 0 to 1, or in whole steps from 0 to <paramref name="steps"/>.</summary>
        public Slider Slider(int steps = 0, Shade? shade = null)
        {
            var area = parent.Surface(null, "Slider").Tinted(Color.Clear).High(88);
            var track = area.Group("Track").Fill(36, 0, 36, 0);
            var bar = track.Bar(shade, 40);
            bar.Root.Fill(-9, 24, -9, 24);
            var knob = track.Picture(Art.Disc(Palette.Paper), "Knob").Size(76);
            return area.Object.Add(
                new Slider
                {
                    Max = Math.Max(1, steps),
                    WholeNumbers = steps > 0,
                    Fill = bar.Fill.Object,
                    Handle = knob.Object,
                    Target = knob,
                }
            );
        }

        public TextField TextField(string? placeholderTag = null, int maxLength = -1)
        {
            var box = parent.Surface(Art.Plate(Palette.Plum.Dimmed(0.7f), Palette.Gold, 24, 4), "TextField").High(104);
            Label Line(string? tag) => box.Text(tag).Wrapping(false).Aligned(Align.Left).Fill(30, 10, 30, 10);
            return box.Object.Add(
                new TextField
                {
                    Placeholder = Line(placeholderTag).Named("Placeholder").Tinted(Palette.Quiet.WithAlpha(0.6f)),
                    Label = Line(null).Verbatim().With(label => label.ShrinkToFit = false),
                    MaxLength = maxLength,
                }
            );
        }

        /// <summary>Makes a button of the piece itself, which needs an image to be hit: a list row, a portrait.</summary>
        public Button Tappable(ESound sound = ESound.BUTTON_GENERIC)
        {
            var piece = ObjectOf(parent);
            if (piece.TryGet<Graphic>(out var face))
                face.BlocksPointer = true;
            piece.Add(new ButtonSound { Sound = sound });
            return piece.Add<Button>();
        }

        /// <summary>Makes the piece, such as the root of a template, a button.</summary>
        public Button AsButton(string? tag, Shade? shade = null, string? icon = null)
        {
            var face = ObjectOf(parent)
                .Size(440, ButtonHeight)
                .Add(new Image { Sprite = Art.Button(shade ?? Palette.Other) });
            face.AsRow(14, padding: new(32, 10));
            if (icon != null)
                face.Icon(icon, 68);
            face.Caption(tag);
            return face.Tappable(shade == Palette.Go ? ESound.BUTTON_CONFIRM : ESound.BUTTON_GENERIC);
        }

        /// <summary>Makes the piece, such as the root of a template, a tile.</summary>
        public TileParts AsTile(Sprite? picture, float width = 400, float height = 520)
        {
            const float Margin = 18;
            const float NameHeight = 72;
            var root = ObjectOf(parent).Size(width, height);
            var glow = root.Glow().Hidden();
            var frame = root.Surface(Art.Panel, "Frame");
            var window = frame.Group("Window").Top(width * 0.82f, Margin, Margin).Clipped();
            var image = window.Icon(picture, width - Margin * 2).Named("Picture");
            frame.Picture(Art.Frame(Palette.Plum, 20, 4), "Mat").Top(width * 0.82f + 12, Margin - 6, Margin - 6);
            var nameTop = Margin + width * 0.82f + 8;
            var name = frame.Caption().Named("Name").Top(NameHeight, nameTop, 24);
            var footer = frame.Group("Footer").Fill(36, nameTop + NameHeight, 36, 22);
            return new(root.Tappable().With(button => button.Target = frame), frame, image, name, footer, glow.Object);
        }
    }

    extension<T>(T control)
        where T : Control
    {
        /// <summary>The control's own text.</summary>
        public Label Label => control.GetAllInChildren<Label>(includeInactive: true)[0];

        /// <summary>Calls a method, given with <c>nameof</c>, when the control is clicked or changed.</summary>
        public T Calls(Component target, string method, object? argument = null) =>
            control.With(_ => control.Listeners.Add(new Listener(target, method, argument)));

        /// <summary>Sends an event to a state machine when the control is clicked.</summary>
        public T Sends(StateMachine machine, string trigger) =>
            control.Calls(machine, nameof(machine.SendEvent), trigger);

        public T Sounding(ESound sound) => control.With(_ => control.Object.GetOrAdd<ButtonSound>().Sound = sound);

        /// <summary>Gives the control a sound of its own in place of the named ones.</summary>
        public T Sounding(SoundClip clip) => control.With(_ => control.Object.GetOrAdd<ButtonSound>().Clip = clip);
    }

    /// <summary>Of the tabs and toggles put into this piece afterwards, one at a time is on.</summary>
    public static SceneObject Choice(this SceneObject piece) => piece.With(_ => piece.Add<ToggleGroup>());

    private static Toggle Switch(SceneObject piece, Graphic mark, bool on)
    {
        piece.Add<ButtonSound>();
        var toggle = piece.Add(new Toggle { Mark = mark, Group = piece.GetInParent<ToggleGroup>() });
        toggle.SetSilently(on);
        return toggle;
    }
}
