/*
 * Describes a change to maximum health as an amount or a percentage, with the direction kept apart
 * in Mode. Readers ask GetDirectedAmount and GetDirectedPercent; the one that does not fit the
 * kind in use returns 0, so a caller can consult both without checking.
 */
namespace Gauntlore.Client.Effects;

public sealed class ModifyMaxHealth : CardEffectBase, ICardLevelUp
{
    public enum EMode
    {
        Increase,
        Decrease,
    }

    public sealed class ModifyMaxHealthConfig : CardEffectBaseConfig
    {
        public EMode mode;
        public bool usePercentageValue;
        public int amount;
        public int percentage;
    }

    public bool UsePercentageValue;
    public int Amount;
    public int Percentage;
    public EMode Mode;
    public LevelUpData levelUpData = new();

    public bool IsAbsolute => !UsePercentageValue;
    public bool IsPercentage => UsePercentageValue;

    private int Sign => Mode == EMode.Increase ? 1 : -1;
    private int Size => IsPercentage ? Percentage : Amount;

    private string Shown(int size) => IsPercentage ? LocalisationManager.FormatPercent(size) : $"{size}";

    // It is not patched as it wakes, and shows no particles of its own.
    protected override void OnCreate() { }

    /// <summary>
    /// A decrease of 30 comes out as -30.
    /// </summary>
    public int GetDirectedAmount() => IsAbsolute ? Sign * Amount : 0;

    public int GetDirectedPercent() => IsPercentage ? Sign * Percentage : 0;

    /// <summary>
    /// Levels both fields, whichever is in use, and stores them over their old values, so repeated
    /// calls build on each other.
    /// </summary>
    public void ComputeLevelValues(int level)
    {
        Amount = levelUpData.ComputeLevelValue(level, Amount);
        Percentage = levelUpData.ComputeLevelValue(level, Percentage);
    }

    public string GetLevelValueDescription(int level) => Shown(levelUpData.ComputeLevelValue(level, Size));

    public LevelUpData GetData() => levelUpData;

    /// <summary>
    /// The sign comes from Mode and the number from Size, so a decrease of 20 ends in "-20".
    /// </summary>
    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut) =>
        $"{base.GetEffectInfo(targeting, level, active, maxedOut: false)} {(Sign > 0 ? '+' : '-')}{Shown(Size)}";
}
