namespace Gauntlore.Client.Heroes;

/// <summary>The team's window, which the hub holds: shown while it is open and no screen puts it away.</summary>
public sealed class TeamWindowOnTheMap : HubWindow
{
    public override SceneObject? Window(FrontEnd hub) =>
        hub.teamOrderWindow != null ? hub.teamOrderWindow.Object : null;

    public override bool IsShown(FrontEnd hub) => hub.ShouldShowTeamOrderWindow();
}
