/*
 * Counts conversions of gems to gold; with multiUse set, only those made in the multi mode count.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Gems changed for gold, once or in the mode that changes many.</summary>
public sealed class ObjectiveGoldConversion : ObjectiveBase
{
    public sealed class ObjectiveGoldConversionConfig : ObjectiveConfig
    {
        public bool multiUse;
    }

    public bool multiUse;

    public override string Description =>
        Counted(multiUse ? "OBJECTIVE_GOLD_CONVERSION_MULTI_USE" : "OBJECTIVE_GOLD_CONVERSION");

    /// <summary>
    /// A plain objective accepts both modes; only a single conversion against multiUse adds 0.
    /// </summary>
    public int OnConvertGold(bool multi) => AddProgress(multi || !multiUse ? 1 : 0);

    public override void Go()
    {
        // Until ShopUnlocked is completed, Go does nothing.
        if (OnboardingManager.HasCompleted("ShopUnlocked"))
            GoldConversion.Instance.Open();
    }
}
