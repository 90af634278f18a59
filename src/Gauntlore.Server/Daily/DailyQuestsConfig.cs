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
