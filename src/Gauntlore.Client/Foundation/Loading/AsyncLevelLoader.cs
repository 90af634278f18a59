namespace Gauntlore.Client.Foundation;

[Pending]
public sealed class AsyncLevelLoader : Singleton<AsyncLevelLoader>
{
    public void LoadLevel(string level) => LoadLevels([level]);

    public void LoadLevels(List<string> levels) { }

    public Dictionary<string, object> OnDemandReferences { get; } = [];
}
