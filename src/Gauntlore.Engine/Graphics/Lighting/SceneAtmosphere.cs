namespace Gauntlore.Engine;

/// <summary>Puts a scene's atmosphere in force for as long as it is enabled.</summary>
public sealed class SceneAtmosphere : Component
{
    public Atmosphere Atmosphere = new();

    protected override void OnEnable() => Stage.Current.Atmosphere = Atmosphere;

    protected override void OnDisable()
    {
        if (Stage.Current.Atmosphere == Atmosphere)
            Stage.Current.Atmosphere = new Atmosphere();
    }
}
