namespace Gauntlore.Client.Presentation;

/// <summary>Shows its object only within a range of graphics quality levels.</summary>
public sealed class QualityLevelActivator : Component
{
    public enum EQualityLevel
    {
        Low = 1,
        Medium = 2,
        High = 3,
    }

    private static readonly WorldLocal<List<QualityLevelActivator>> Activators = new(() => []);

    public EQualityLevel ActiveFrom = EQualityLevel.High;
    public EQualityLevel ActiveTo = EQualityLevel.High;

    protected override void OnCreate()
    {
        Activators.Value.Add(this);
        UpdateQualityLevel();
    }

    protected override void OnDestroy() => Activators.Value.Remove(this);

    public static void OnUpdateQualityLevel()
    {
        // By index: an object that wakes may hold more activators.
        for (var i = 0; i < Activators.Value.Count; i++)
            Activators.Value[i].UpdateQualityLevel();
    }

    public void UpdateQualityLevel() =>
        Object.SetActive(Device.Current.Quality >= (int)ActiveFrom && Device.Current.Quality <= (int)ActiveTo);
}
