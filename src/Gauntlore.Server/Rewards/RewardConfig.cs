/*
 * Prices a reward, either as a fixed amount or scaled by level.
 */
namespace Gauntlore.Server.Rewards;

public sealed class RewardConfig : CarriedConfig
{
    public RewardType rewardType;
    public string? baseAmountCategory;
    public int baseAmountOffset;
    public LevelCurve? levelUpData;
    public string? craftingMaterial;

    /// <summary>
    /// Without a category the offset is the whole amount and level is ignored; otherwise it shifts
    /// the base before scaling.
    /// </summary>
    public int AmountAt(Call call, int level) =>
        string.IsNullOrEmpty(baseAmountCategory)
            ? baseAmountOffset
            : call.Globals.Value(
                levelUpData ?? new(),
                level,
                call.Globals.BaseValue(baseAmountCategory) + baseAmountOffset
            );
}
