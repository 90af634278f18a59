namespace Gauntlore.Client.Hub;

/// <summary>What a screen that stands over the map keeps down while it is open (<see cref="HubScreens.IMapCover"/>).</summary>
[Flags]
public enum MapCover
{
    Nothing = 0,

    /// <summary>The map's buildings and side buttons are out of reach: the hub counts a screen open.</summary>
    Map = 1 << 0,

    /// <summary>The news of a place, told over the map itself, waits.</summary>
    News = 1 << 1,

    SideButtons = 1 << 2,

    /// <summary>The quest log stays down, and does not open by itself for a quest to collect.</summary>
    QuestLog = 1 << 3,

    DailyQuests = 1 << 4,

    /// <summary>A quest's toast waits: the screen's rows lie under the toasts' corner.</summary>
    QuestToasts = 1 << 5,

    /// <summary>The map's name plates, which would show between the panels of a screen that only dims the map.</summary>
    NamePlates = 1 << 6,

    /// <summary>The dungeons' screen of a place, which it stands over.</summary>
    Dungeons = 1 << 7,

    /// <summary>The banner that a challenge hangs over its dungeons' screen.</summary>
    ChallengeBanner = 1 << 8,

    /// <summary>The modes' windows of the hub.</summary>
    ModeWindows = 1 << 9,

    /// <summary>The inventory, which keeps its state under it.</summary>
    Inventory = 1 << 10,

    /// <summary>The team's window, which stays open under it but is put away meanwhile.</summary>
    TeamWindow = 1 << 11,

    /// <summary>The map itself, out of sight: its camera stops drawing.</summary>
    Sight = 1 << 12,

    /// <summary>The header's fame, stamina, settings and player's button, whose room a screen under the header takes.</summary>
    HeaderCounters = 1 << 13,

    /// <summary>The header's pluses, which lead to the shop.</summary>
    HeaderPluses = 1 << 14,

    /// <summary>
    /// The map's telling of the places that have opened, which waits for a place's dungeons' screen to close (unlike the
    /// news of a place, which the finder opens with it).
    /// </summary>
    Introductions = 1 << 15,

    /// <summary>What a screen that stands over the whole map keeps down, as the tavern does.</summary>
    Whole = Map | News | SideButtons | QuestLog | DailyQuests,
}
