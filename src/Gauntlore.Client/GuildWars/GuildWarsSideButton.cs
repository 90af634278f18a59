namespace Gauntlore.Client.GuildWars;

/// <summary>The war's battle log; before a war, its title counts down to the start.</summary>
public sealed class GuildWarsSideButton : SideButton
{
    public override int Order => 80;

    public override bool IsWanted =>
        GuildWarController.HasInstance && GuildWarController.Instance.ShouldShowGuildWarsSideButton();

    public override SceneObject Button(FrontEnd hub) => hub.guildWarsSideButton;

    public override Action Tap => () => GuildWarController.Instance.ShowBattlelog();

    public override void Refresh(FrontEnd hub)
    {
        if (
            GuildWarController.HasInstance
            && hub.guildWarsSideButton.IsActiveInTree
            && GuildWarController.Instance.GuildWarEventToAnnounce != null
            && GuildWarController.Instance.SecondsToEventStart is >= 0 and var seconds
        )
            hub.guildWarsButtonTitle.Text = TimeLeft.In("GW_WARS_START", seconds);
    }
}
