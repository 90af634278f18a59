namespace Gauntlore.Content.Foundation;

/// <summary>Message boxes and toasts.</summary>
public static class Notices
{
    private const int ToastOrder = 800;
    private const int SpareOrder = 900;
    private const int BoxOrder = 1000;

    // Beside the map's column of side buttons, level with its first, and under the map's name plate.
    private const float ToastLeft = 248;
    private const float ToastTop = 236;

    public static MessageBoxManager Boxes =>
        Manager<MessageBoxManager>(manager =>
        {
            manager.ui = Box.Object;
            manager.refusedSound = Sfx.Denied;
            manager.spareCanvas = manager.Canvas("SpareCanvas", SpareOrder);

            // The toasts' corner rides on this manager so that it, too, is there in every scene. It lies below the
            // map's name plate and beside its side buttons, which a toast would otherwise hide for as long as it stays.
            var corner = manager.Canvas("ToastCanvas", ToastOrder).Group("Toasts").Size(0);
            corner
                .Pin(Align.TopLeft, ToastLeft, ToastTop)
                .Add(new ToastNotifier { toastPrefab = Toast, EdgeDistance = ToastLeft });
        });

    public static MessageBox Box => Template<MessageBox>(box => Furnish(box));

    /// <summary>At least as wide as a plain button, and wider where its answer needs it, so that none is shrunk.</summary>
    public static Button BoxButton =>
        Template(button =>
            button.AsButton(null, Palette.Go).With(face => face.Require<LayoutSize>().PreferredWidth = -1)
        );

    public static ToastNotificationObjective Toast =>
        Template(root =>
        {
            var panel = root.Size(0)
                .Picture(Art.Panel, "Content")
                .Size(620, 150)
                .Pin(Align.TopLeft)
                .AsRow(padding: new(20, 28, 14, 14));
            panel.Icon(Art.Medallion("scroll-unfurled", Palette.Crimson), 92);
            var lines = panel.Column(6, Align.Left).Grow();
            var description = lines.Text().FontSized(32);
            var bar = lines.Bar(Palette.Go, 40);
            return root.Add(
                new ToastNotificationObjective
                {
                    Content = panel.Require<UIRect>(),
                    Description = description,
                    Progress = bar.Fill,
                    ProgressText = bar.Label,
                    ProgressElements = bar.Root,
                    PopInSound = Sfx.Notice,
                }
            );
        });

    /// <summary>Builds a message box on the component's object. Features with a box of their own start from this.</summary>
    public static WindowParts Furnish(MessageBox box, string? titleTag = null, float width = 1320)
    {
        var window = box.AsWindow(titleTag, width, parchment: true);
        box.Object.Add(new Canvas { SortsItself = true, SortOrder = BoxOrder });
        box.Object.Add<Button>().With(whole => (whole.Glows, whole.Lifts) = (false, false));
        window.Close.Hidden();
        if (titleTag == null)
        {
            window.Title.Holder.Hidden();
            window.Frame.Icon(Art.Medallion("scroll-unfurled", Palette.Crimson, 192), 148).Straddle(Align.Top);
        }

        window.Body.Require<ColumnLayout>().Spacing = 44;
        box.body = window.Body.Text().FontSized(52).Named("Message");
        box.customContentContainer = window.Body.Column().Named("CustomContent").Hidden();
        box.buttons = window.Body.Row(36).Named("Buttons").Hidden().Require<RowLayout>();
        box.buttonPrefab = BoxButton.Object;
        box.cancelButtonSprite = Art.Button(Palette.Other);
        return window;
    }
}
