namespace Gauntlore.Content.GuildWars;

/// <summary>The guild wars' button on the right edge, whose name the game sets to the war's state.</summary>
public static class GuildWarsButton
{
    private static FrontEnd Hub => SideButtons.Hub;

    [Declares]
    private static void GuildWars()
    {
        var wars = SideButtons.Side(
            Align.TopRight,
            1.3f,
            "HUB_GUILD_WARS",
            "crossed-swords",
            Palette.Violet,
            order: 10
        );
        wars.DrivenBy<GuildWarsSideButton>(text: wars.Name);
    }
}
