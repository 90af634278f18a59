namespace Gauntlore.Server.Daily;

public sealed class DailyQuestsConfig
{
    public List<string> easyQuestIds = [];
    public List<string> hardQuestIds = [];
    public int numDailyEasyQuests;
    public int numDailyHardQuests;
    public int fameLevelRequired;
    public bool dailyQuestsActive;

    /// <summary>By the subcategory's name (or its number, in a hand-written patch).</summary>
    public Dictionary<string, List<string>> dailyQuestRewards = [];

    public List<string> RewardsOf(int subcategory) =>
        dailyQuestRewards.GetValueOrDefault(SubcategoryNames.ElementAtOrDefault(subcategory) ?? "")
        ?? dailyQuestRewards.GetValueOrDefault(subcategory.ToString(System.Globalization.CultureInfo.InvariantCulture))
        ?? [];

    /// <summary>The kinds that only a member of a guild can do: boosters asked and given, and a war's battles.</summary>
    public static bool NeedsAGuild(int subcategory) =>
        SubcategoryNames.ElementAtOrDefault(subcategory)
            is "DonateBoostersGuild"
                or "RequestBoostersGuild"
                or "PlayGuildWarBattles";

    /// <summary>The kind that needs a war battle of the player's guild to fight.</summary>
    public static bool NeedsAWar(int subcategory) =>
        SubcategoryNames.ElementAtOrDefault(subcategory) is "PlayGuildWarBattles";

    private static readonly string[] SubcategoryNames =
    [
        "CompleteDungeons",
        "CompleteEliteDungeons",
        "CompleteGauntletDungeons",
        "WinArenaBattles",
        "DispatchBounties",
        "CompleteBounties",
        "DonateBoostersGuild",
        "RequestBoostersGuild",
        "LevelUpCards",
        "UseGoldHouse",
        "ActivateBonusLoot",
        "ActivateDoubleLoot",
        "PlayGuildWarBattles",
        "OpenFreePack",
        "CompleteAll",
    ];
}
