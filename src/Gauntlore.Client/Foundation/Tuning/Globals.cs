/*
 * Holds the shared tuning that level curves look up by category. LevelUpData joins its own curve
 * with the one from GetLevelUpData, and LevelUpDataWithBaseIntValue adds the number from
 * GetBaseIntValue; both check HasInstance first and do without the shared part when there is none.
 * Base values are a list here but a dictionary in GlobalsConfig, so OnGetConfig and OnLoadConfig
 * convert them by hand.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>What many features share: a few numbers, the level curves by category, and (next door) templates and icons.</summary>
public sealed partial class Globals : ConfigSingleton<Globals, Globals.GlobalsConfig>
{
    /// <summary>
    /// Numbered by position from Gold at 0, so a member inserted before others renumbers those
    /// after it.
    /// </summary>
    public enum ECurrency
    {
        Gold,
        Gems,
        Fragments,
    }

    /// <summary>
    /// The first member is 0, which makes no event the default of an unset field.
    /// </summary>
    public enum ESeasonalEventType
    {
        NO_SEASONAL_EVENT,
        NEW_YEAR,
        GAME_ANNIVERSARY,
        CHINESE_NEW_YEAR,
        EASTER,
        SUMMER_SOLSTICE,
        HALLOWEEN,
        BONFIRE_NIGHT,
        THANKSGIVING,
        WINTER_SOLSTICE,
        XMAS,
    }

    public sealed class BaseIntValue
    {
        public int value;
        public string category = "";

        public override string ToString() => $"{category}: base value={value}";
    }

    public sealed class GlobalsConfig : ConfigBase
    {
        public float uiTweenTime;
        public List<LevelUpData> levelUpData = [];

        [Unmapped]
        public Dictionary<string, int> baseIntValues = [];
        public int gemToGoldConversionRate;
        public int raidKeySalePrice;
        public long maintenanceDateTimeSerialized;
        public int bigHeadDay;
        public int bigHeadMonth;
    }

    public Color disabledTextColor;
    public float uiTweenTime;
    public int gemToGoldConversionRate;
    public int raidKeySalePrice;
    public List<string> offerBoosterTitles = [];
    public List<string> offerRarities = [];
    public int bigHeadDay;
    public int bigHeadMonth;
    public List<LevelUpData> levelUpData = [];
    public List<BaseIntValue> baseIntValues = [];
    public double maintenanceDateTimeSerialized;

    public DateTime maintenanceDateTime
    {
        get => Epoch.ToDate(maintenanceDateTimeSerialized);
        set => maintenanceDateTimeSerialized = Epoch.ToMilliseconds(value);
    }

    public static Globals GetGlobals() => Instance;

    /// <summary>
    /// The first curve with the category wins; null means that none has it.
    /// </summary>
    public LevelUpData? GetLevelUpData(string? category) => levelUpData.Find(curve => curve.category == category);

    /// <summary>Leaves the value as it is when the category has no base value.</summary>
    public void GetBaseIntValue(string? category, ref int value) =>
        value = baseIntValues.Find(entry => entry.category == category)?.value ?? value;

    protected override void OnGetConfig(GlobalsConfig record)
    {
        // Assigning through the indexer lets a repeated category overwrite the earlier entry,
        // where Add would throw.
        foreach (var entry in baseIntValues)
            record.baseIntValues[entry.category] = entry.value;
    }

    /// <summary>
    /// Replaces the whole list with new entries, so a category absent from the record is dropped,
    /// and references to old entries go stale.
    /// </summary>
    protected override void OnLoadConfig(GlobalsConfig record) =>
        baseIntValues = [
            .. record.baseIntValues.Select(entry => new BaseIntValue { category = entry.Key, value = entry.Value }),
        ];
}
