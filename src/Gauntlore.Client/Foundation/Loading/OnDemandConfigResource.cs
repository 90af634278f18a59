namespace Gauntlore.Client.Foundation;

[Pending]
public class OnDemandConfigResource
{
    public sealed class OnDemandConfigResourceConfig;

    public string Id => "";
    public Type? Type => null;

    public bool IsLoaded => false;

    public object? Load(Component parent) => null;

    public void Unload(bool destroy) { }

    public SceneObject? GetReference() => null;

    public OnDemandConfigResourceConfig GetConfig() => new();

    public void Initialise(OnDemandConfigResourceConfig config) { }
}
