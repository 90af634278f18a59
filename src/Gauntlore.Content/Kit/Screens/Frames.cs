using static Gauntlore.Content.Kit.Placing;

namespace Gauntlore.Content.Kit;

/// <summary>A whole screen. <c>Header</c> is a row at the right of the top bar, for counters; <c>Body</c> is all below it.</summary>
public sealed record ScreenParts(SceneObject Root, Label Title, Button Back, SceneObject Header, SceneObject Body);

/// <summary>A modal window. <c>Root</c> is the veil over the screen, which the game shows and hides; <c>Body</c> is a column.</summary>
public sealed record WindowParts(SceneObject Root, SceneObject Frame, Label Title, Button Close, SceneObject Body);

/// <summary>The outermost pieces: canvases, screens and windows.</summary>
public static class Frames
{
    public const float HeaderHeight = 136;

    private const float QuickFadeSeconds = 0.15f;

    extension(EngineObject parent)
    {
        /// <summary>A root for screens. A higher order draws in front.</summary>
        public Canvas Canvas(string name = "Canvas", int order = 0)
        {
            var root = new SceneObject(name, ObjectOf(parent));
            RectOf(root).SizeDelta = new(2731, 1536);
            return root.Add(new Canvas { SortOrder = order });
        }

        /// <summary>The lit stage behind a screen, in a hue and with an icon for its wallpaper if given.</summary>
        public Image Backdrop(Shade? shade = null, string? motif = null) =>
            parent.Surface(Art.Backdrop(shade, motif), "Backdrop").With(image => image.Covers = true);

        public ScreenParts Screen(string? titleTag, Shade? shade = null, string? motif = null)
        {
            var root = parent.Backdrop(shade, motif).Named(titleTag ?? "Screen").Object;
            var body = root.Group("Body").Fill(48, HeaderHeight + 48, 48, 48).EasingIn(0.97f);
            var bar = root.Surface(Art.HeaderBar, "Header")
                .Top(HeaderHeight)
                .AsRow(40, Align.Left, new(200, 40, 0, 10));
            var back = bar.RoundButton("left", 124).Named("Back").Pin(Align.TopLeft, 36, 14);
            back.Object.Add<BackButton>();
            back.Sounding(Sfx.Back);
            var title = bar.Title(titleTag).Grow();
            var counters = bar.Row(28, Align.Right).Named("Counters");
            Wish(counters).WidthShare = 0;
            return new(root, title, back, counters, body);
        }

        /// <summary>
        /// A mode's screen over the dimmed map, hidden until shown. It slides in with a quick fade, since every frame
        /// of the fade draws the whole map again behind it.
        /// </summary>
        public SceneObject OverDimmedMap(string name)
        {
            var root = parent.Group(name).Sliding(0, 0).Hidden();
            root.Require<UIShowHide>().TransitionTime = QuickFadeSeconds;
            root.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.6f)).BlocksPointer = true;
            return root;
        }

        /// <summary>A window that pops up over the screen it stands on, which it dims and keeps from the pointer.</summary>
        public WindowParts PopUp(string? titleTag, float width, float dim = 0.5f)
        {
            var root = ObjectOf(parent);
            root.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(dim)).BlocksPointer = true;
            var window = root.Window(titleTag, width);
            window.Root.Popping();
            return window;
        }

        /// <summary>Without a height, the window is as high as its body. Hide <c>Close</c> where it must be answered.</summary>
        public WindowParts Window(string? titleTag, float width = 1400, float height = 0, bool parchment = false) =>
            parent.Group(titleTag ?? "Window").AsWindow(titleTag, width, height, parchment);

        /// <summary>Makes the piece, such as the root of a template, a window.</summary>
        public WindowParts AsWindow(string? titleTag, float width = 1400, float height = 0, bool parchment = false)
        {
            var root = ObjectOf(parent).Fill().EasingIn(1, Sfx.Open);
            root.Add(new Image { Color = Palette.Ink.WithAlpha(0.72f), BlocksPointer = true });
            var frame = (parchment ? root.Parchment() : root.Panel()).Named("Frame").Size(width, height).At(0, -16);
            frame.AsColumn(padding: new(56, 56, 112, 52)).Fitted(height: height == 0).EasingIn(0.8f);
            var body = frame.Column().Named("Body");
            Wish(body).HeightShare = 1;
            var title = frame.Ribbon(titleTag, MathF.Min(860, width - 400));
            var close = frame
                .RoundButton("close", 100, Palette.Crimson)
                .Named("Close")
                .Straddle(Align.TopRight, 20, 20);
            close.Object.Add<BackButton>();
            close.Sounding(Sfx.Back);
            return new(root, frame, title, close, body);
        }
    }

    extension<T>(T piece)
        where T : EngineObject
    {
        /// <summary>Gives the piece a show/hide transition that pops it up from nothing.</summary>
        public T Popping()
        {
            ObjectOf(piece).Add(new UIShowHide { useScale = true, ShowScaleEaseType = Ease.OutBack });
            return piece;
        }

        /// <summary>Gives the piece a show/hide transition that slides it in from so many of its widths to the right and heights above.</summary>
        public T Sliding(float x, float y)
        {
            ObjectOf(piece).GetOrAdd<OpacityGroup>();
            ObjectOf(piece)
                .Add(
                    new UIShowHide
                    {
                        usePosition = true,
                        HiddenPosNormalized = new(x, y, 0),
                        FadeWhenHidden = true,
                    }
                );
            return piece;
        }

        /// <summary>Fades in, growing from the given scale, each time it is shown, with the sound if given.</summary>
        public T EasingIn(float fromScale = 0.8f, SoundClip? sound = null)
        {
            ObjectOf(piece)
                .Add(
                    new EaseIn
                    {
                        fromScale = fromScale,
                        fader = ObjectOf(piece).GetOrAdd<OpacityGroup>(),
                        sound = sound,
                    }
                );
            return piece;
        }
    }
}
