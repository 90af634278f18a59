namespace Gauntlore.Client.GuildWars;

/// <summary>The war's battle log; before a war, its title counts down to the start.</summary>
public sealed class GuildWarsSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<GuildWarsSideButton>().Object;

    public override int Order => 80;

    public override bool IsWanted =>
        GuildWarController.HasInstance && GuildWarController.Instance.ShouldShowGuildWarsSideButton();

    public override Action Tap => () => GuildWarController.Instance.ShowBattlelog();

    public override void Refresh(FrontEnd hub)
    {
        if (
            GuildWarController.HasInstance
            && GuildWarsSideButton.Root.IsActiveInTree
            && GuildWarController.Instance.GuildWarEventToAnnounce != null
            && GuildWarController.Instance.SecondsToEventStart is >= 0 and var seconds
        )
            Of<GuildWarsSideButton>().text!.Text = TimeLeft.In("GW_WARS_START", seconds);
    }
}
