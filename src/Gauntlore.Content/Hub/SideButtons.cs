namespace Gauntlore.Content.Hub;

/// <summary>The round buttons along the edges of the map.</summary>
public static class SideButtons
{
    private const float Step = 236;
    private const float Margin = 20;

    private sealed record Parts(SceneObject Root, Button Button, Image Icon, Label Name)
    {
        public Label Alert() => Button.Alert().With(badge => badge.Holder.Straddle(Align.TopRight, 22, 22));
    }

    public static SceneObject Highlight =>
        Effect(o =>
        {
            o.Particles(Art.Ring, Palette.Amber).Stream(1.4f).Across(330, 0).Life(1.1f, 0).Growing(0.5f);
            o.Particles(Art.Twinkle, Palette.Amber).Stream(10).FromCircle(90).Across(40).Speed(50).Life(0.8f);
        });

    private static FrontEnd Hub => FrontEndScene.Hub;

    [Declares]
    private static void AlongTheBottom()
    {
        var heroes = Bottom(0, "HUB_HEROES", "crested-helmet", Palette.Other);
        (Hub.heroesSideButton, Hub.heroManagementAlert) = (heroes.Root, heroes.Alert().Holder);
        heroes.Button.Calls(Hub, nameof(Hub.OpenHeroes));

        var decks = Bottom(1, "HUB_DECKS", "card-random", Palette.Crimson);
        decks.Button.Locked().Calls(Hub, nameof(Hub.OpenDecks));
        (Hub.cardManagementButton, Hub.cardManagementAlertAmount) = (decks.Root, decks.Alert());
        Hub.cardManagementAlert = Hub.cardManagementAlertAmount.Holder;

        var inventory = Bottom(2, "HUB_INVENTORY", "knapsack", Palette.Bronze);
        Hub.inventorySideButton = inventory.Root;
        inventory.Button.Locked().Calls(Hub, nameof(Hub.ExplainClosed), "HUB_CLOSED_INVENTORY");

        var shop = Bottom(3, "HUB_SHOP", "swap-bag", Palette.Go);
        shop.Button.Locked();
        (Hub.cardShopSideButton, Hub.shopBadge) = (shop.Root, shop.Alert().Holder);

        var back = Make("MS_BACK_TO_MAIN", "left", Palette.Plum);
        Hub.backToMainButton = back.Root.Pin(Align.BottomLeft, Margin, Margin).Sliding(0, -1.3f);
        back.Button.Named("BackToMain").Calls(Hub, nameof(Hub.BackToMainMap));
        Hub.SideButtonHighlightPrefab = Highlight;
    }

    [Declares]
    private static void DownTheSides()
    {
        var quests = Side(Align.TopLeft, 0, "HUB_QUESTS", "scroll-unfurled", Palette.Violet);
        quests.Button.Locked().Calls(Hub, nameof(Hub.ExplainClosed), "HUB_CLOSED_QUESTS");
        (Hub.missionsSideButton, Hub.missionsBadge) = (quests.Root, quests.Alert().Holder);

        var daily = Side(Align.TopLeft, 1, null, "sunrise", Palette.Danger, slides: false);
        (Hub.dailyQuestsSideButton, Hub.dailyQuestsTimer) = (daily.Root, daily.Name);
        Hub.dailyQuestsAlert = daily.Alert().Holder;
        Hub.dailyQuestsCompleted = daily.Button.Caption().FontSized(36).Bottom(44, 22);

        Hub.mailBoxSideButton = Side(Align.TopLeft, 2, "HUB_MAIL", "envelope", Palette.Other).Root;
        Hub.calendarLoginSideButton = Side(Align.TopLeft, 3, "HUB_CALENDAR", "calendar", Palette.Go).Root.Hidden();

        var offer = Side(Align.TopRight, 0.3f, null, "present", Palette.Crimson);
        (Hub.specialOfferSideButton, Hub.specialOfferTimeLeft) = (offer.Root, offer.Name);
        Hub.specialOfferSideButtonImage = offer.Icon;

        var wars = Side(Align.TopRight, 1.3f, "HUB_GUILD_WARS", "crossed-swords", Palette.Violet);
        (Hub.guildWarsSideButton, Hub.guildWarsButtonTitle) = (wars.Root, wars.Name);
    }

    private static Parts Bottom(int place, string tag, string icon, Shade shade) =>
        Make(tag, icon, shade)
            .With(root => root.Pin(Align.BottomRight, Margin + (3 - place) * Step, Margin).Sliding(0, -1.3f));

    private static Parts Side(Align corner, float place, string? tag, string icon, Shade shade, bool slides = true)
    {
        var parts = Make(tag, icon, shade).With(root => root.Pin(corner, 8, 236 + place * Step));
        return slides ? parts.With(root => root.Sliding(corner == Align.TopLeft ? -1.3f : 1.3f, 0)) : parts;
    }

    private static Parts With(this Parts parts, Action<SceneObject> place)
    {
        place(parts.Root);
        return parts;
    }

    private static Parts Make(string? tag, string icon, Shade shade)
    {
        var root = FrontEndScene.MapLayer.Group($"SideButton {icon}").Size(224, 212);
        var button = root.RoundButton(icon, 172, shade).Pin(Align.Top);
        var plate = button.Picture(Art.Pill(56, Palette.Plum), "Plate").Size(224, 56).Straddle(Align.Bottom, 0, -6);
        var name = plate.Text(tag).Wrapping(false).FontSized(36).Fill(14, 2, 14, 4);
        return new(root, button, button.Object.Children[0].Require<Image>(), name);
    }
}
