namespace Gauntlore.Client.Modes;

/// <summary>A floor's consolation for a lost attempt: the drop tables that lie on its object beside it.</summary>
public sealed class CatacombsFailureReward : ConfigComponent<CatacombsFailureReward.CatacombsFailureRewardConfig>
{
    public sealed class CatacombsFailureRewardConfig : ConfigBase;

    /// <summary>Each table rolls and gives its own drop, tallied under <paramref name="giver"/>.</summary>
    public void GiveRewards(string giver)
    {
        foreach (var table in GetAll<CraftingMaterialReward>())
            table.GiveReward(giver);
        foreach (var table in GetAll<FeederCardReward>())
            table.GiveReward(giver);
    }
}
