namespace Gauntlore.Client.Presentation;

/// <summary>Shows its object on the world map only by day, or only by night.</summary>
public sealed class DayNightActivation : Component
{
    public bool DayTime;

    protected override void OnCreate()
    {
        if (WorldMap.HasInstance)
            Object.SetActive(DayTime == WorldMap.Instance.DayTime);
    }
}
