namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial step that keeps some of the map's buildings shut while it lasts.</summary>
public interface IDisableMapItems
{
    bool IsDisabled(FrontEnd.MapLocation location);
}
