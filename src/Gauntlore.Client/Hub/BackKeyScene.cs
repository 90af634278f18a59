namespace Gauntlore.Client.Hub;

/// <summary>
/// A scene other than the map that takes the back key while it is up, once the newest pop-up has had its turn: the
/// fight's lives in its own folder. Each is a class of this in its feature's folder; the first that is up, by order,
/// has the key.
/// </summary>
public abstract class BackKeyScene : GameFeatures.IOrdered
{
    public virtual int Order => 0;

    public abstract bool IsUp { get; }

    public abstract void GoBack();
}
