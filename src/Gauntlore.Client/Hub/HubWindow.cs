namespace Gauntlore.Client.Hub;

/// <summary>
/// A window of a feature that the hub holds in its scene, shown while the feature wants it. Each is a class of this in
/// its feature's folder; the hub shows and hides it with its own parts.
/// </summary>
public abstract class HubWindow : GameFeatures.IOrdered
{
    public virtual int Order => 0;

    /// <summary>The window in this hub, or null where its scene has none.</summary>
    public abstract SceneObject? Window(FrontEnd hub);

    /// <summary>Whether the window is shown now.</summary>
    public abstract bool IsShown(FrontEnd hub);
}
