namespace Gauntlore.Client.Heroes;

/// <summary>The heroes' training, whose badge says that one of them can learn or better an ability.</summary>
public sealed class HeroesSideButton : SideButton
{
    public override int Order => 30;

    public override bool IsWanted => !FrontEnd.Instance.HideHeroManagement;

    public override bool HasBadge => FrontEnd.ShouldShowHeroUpgradeAlert();

    public override SceneObject Button(FrontEnd hub) => hub.heroesSideButton;

    public override SceneObject Badge(FrontEnd hub) => hub.heroManagementAlert;
}
