namespace Gauntlore.Client.Battle;

/// <summary>The curve that turns a hero's or monster's level into its maximum health.</summary>
public sealed class HealthData : ConfigComponent<HealthData.HealthDataConfig>
{
    public sealed class HealthDataConfig : ConfigBase
    {
        [Map(ExportOnly = true)]
        public string baseValueCategory = "";

        [Map(ExportOnly = true)]
        public float baseValueOffset;

        [Map(ExportOnly = true)]
        public LevelUpData levelUpData = new();
    }

    /// <summary>Names one of the base values in <see cref="Globals"/>.</summary>
    public string baseValueCategory = "";
    public int baseValueOffset;
    public LevelUpData levelUpData = new();

    public int GetHealth(int level)
    {
        var shared = 0;
        if (Globals.HasInstance)
            Globals.Instance.GetBaseIntValue(baseValueCategory, ref shared);
        return levelUpData.ComputeLevelValue(level, shared + baseValueOffset);
    }
}
