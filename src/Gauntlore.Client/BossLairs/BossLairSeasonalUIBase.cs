namespace Gauntlore.Client.BossLairs;

/// <summary>A script on a season's decoration of the landing screen, told once the decoration is in place.</summary>
public class BossLairSeasonalUIBase : Component
{
    public virtual void Initialise(BossLairLandingScreen landingScreen) { }
}
