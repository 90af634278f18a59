/*
 * Declares the managers as properties built by Manager, two of them with no further setup.
 * Publisher also gets a name, and Video a hidden placeholder screen with a progress bar.
 */
namespace Gauntlore.Content.Tracking;

/// <summary>The managers that speak to outside services, or to their local stand-ins.</summary>
public static class Services
{
    private const int VideoOrder = 940;

    /// <summary>
    /// The object takes its name from the class's own constant, so the two stay equal.
    /// </summary>
    public static MarrowindGameObject Publisher =>
        Manager<MarrowindGameObject>(glue => glue.Name = MarrowindGameObject.ObjectName);
    public static FacebookWrapper SocialLogin => Manager<FacebookWrapper>();
    public static NotificationManager Notifications => Manager<NotificationManager>();

    public static PlaceholderVideo Video =>
        Manager<PlaceholderVideo>(video =>
        {
            // The screen starts hidden and is assigned first, because the window below is built
            // inside it.
            video.screen = video
                .Canvas("VideoCanvas", VideoOrder)
                .Backdrop(Palette.Plum, "film-strip")
                .Named("PlaceholderVideo")
                .Hidden()
                .Object;
            var window = video.screen.Window("ADS_PLACEHOLDER_TITLE", 1300);
            window.Close.Hidden();
            window.Body.Require<ColumnLayout>().Spacing = 36;
            window.Body.Icon(Art.Medallion("film-projector", Palette.Violet, 320), 320);
            window.Body.Text("ADS_PLACEHOLDER_TEXT").FontSized(52);
            // Keeps only the bar's fill, the part that the component gets as its progress.
            video.progress = window.Body.Bar(Palette.Amber, 56).Fill;
        });

    /// <summary>The screens that offer a video look for it beside the shop.</summary>
    [Declares]
    private static void OfferVideosBesideTheShop() => Shops.ShopCatalogue.Shop.Object.Add<Advertising>();
}
