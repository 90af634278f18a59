namespace Gauntlore.Client.Heroes;

/// <summary>The heroes' training, whose badge says that one of them can learn or better an ability.</summary>
public sealed class HeroesSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<HeroesSideButton>().Object;

    public override int Order => 30;

    public override bool IsWanted => !FrontEnd.Instance.HideHeroManagement;

    public override bool HasBadge => FrontEnd.ShouldShowHeroUpgradeAlert();
}
