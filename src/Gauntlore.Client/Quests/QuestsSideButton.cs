namespace Gauntlore.Client.Quests;

public sealed class QuestsSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<QuestsSideButton>().Object;

    public override int Order => 50;

    public override bool HasBadge => QuestManager.HasRegularRewardToCollect;
}
