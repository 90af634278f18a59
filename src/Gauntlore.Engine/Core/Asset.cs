namespace Gauntlore.Engine;

/// <summary>Data outside the scene tree (a sprite, a mesh, a table). Clones share it; they never copy it.</summary>
public abstract class Asset : EngineObject
{
    [field: Authored]
    public sealed override string Name { get; set; } = "";

    /// <summary>Makes the asset equal <c>null</c>, as when its bundle is unloaded with its objects.</summary>
    public void Destroy()
    {
        OnDestroy();
        IsDestroyed = true;
    }

    protected virtual void OnDestroy() { }
}
