namespace Gauntlore.Client.Foundation;

[Pending]
public sealed class OnDemandReferenceLoader
{
    public bool HasLoaded => true;

    public void AddReference(OnDemandConfigResource reference, Action? onLoaded = null) { }

    public void Load(Component owner) { }

    public bool Update() => true;
}
