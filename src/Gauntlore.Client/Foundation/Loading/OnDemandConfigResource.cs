namespace Gauntlore.Client.Foundation;

[Pending]
public class OnDemandConfigResource
{
    public sealed class OnDemandConfigResourceConfig;

    public string Id => "";
    public Type? Type => null;

    public SceneObject? GetReference() => null;

    public OnDemandConfigResourceConfig GetConfig() => new();

    public void Initialise(OnDemandConfigResourceConfig config) { }
}
