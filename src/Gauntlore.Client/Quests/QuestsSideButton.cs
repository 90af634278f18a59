namespace Gauntlore.Client.Quests;

public sealed class QuestsSideButton : SideButton
{
    public override int Order => 50;

    public override bool HasBadge => QuestManager.HasRegularRewardToCollect;

    public override SceneObject Button(FrontEnd hub) => hub.missionsSideButton;

    public override SceneObject Badge(FrontEnd hub) => hub.missionsBadge;
}
