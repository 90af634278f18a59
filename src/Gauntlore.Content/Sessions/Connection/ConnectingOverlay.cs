/*
 * Builds the overlay that StartUp gives to ConnectingUI as its prefab: a shade over the full
 * screen and a centred panel with a spinner, a status line and a download bar. The parts that
 * change are handed to the ConnectingWidget on the root.
 */
namespace Gauntlore.Content.Sessions;

public static class ConnectingOverlay
{
    /// <summary>In front of every screen, and behind message boxes.</summary>
    private const int Order = 950;

    public static ConnectingWidget Widget =>
        Template(root =>
        {
            root.Fill().Add(new Canvas { SortsItself = true, SortOrder = Order });
            // Besides dimming, this image takes the pointer, so that taps do not reach the screens
            // behind.
            root.Add(new Image { Color = Palette.Ink.WithAlpha(0.45f), BlocksPointer = true });

            var panel = root.Panel().Size(760, 200).At(0, 0).AsColumn(20, Align.Center, new(56, 56, 44, 44)).Fitted();
            var line = panel.Row(32).High(120);
            var spinner = line.Icon(Art.Medallion("sands-of-time", Palette.Violet), 120);
            var text = line.Heading().Wide(480).Named("Status");
            var download = panel.Bar(Palette.Go, 60);
            return root.Add(
                new ConnectingWidget
                {
                    progress = download.Fill,
                    text = text,
                    sizeText = download.Label,
                    spinner = spinner.Object,
                    fader = root.Add<OpacityGroup>(),
                }
            );
        });
}
