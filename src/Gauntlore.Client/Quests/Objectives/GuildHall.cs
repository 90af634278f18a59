namespace Gauntlore.Client.Quests;

/// <summary>The way to the guild hall that the guild objectives share.</summary>
internal static class GuildHall
{
    public static void Open()
    {
        if (WorldMap.HasInstance)
            WorldMap.Instance.GoToMainMap();
        FrontEnd.Instance.OnLocationTapped(FrontEnd.MapLocation.Guild);
    }
}
