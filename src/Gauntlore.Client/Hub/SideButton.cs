namespace Gauntlore.Client.Hub;

/// <summary>
/// A round button along the edges of the map, with its badge. Each is a class of this in its feature's folder; the
/// hub shows it with the other side buttons, and only on the bare map.
/// </summary>
public abstract class SideButton : GameFeatures.IOrdered
{
    public enum EShowing
    {
        /// <summary>It slides in and out with the other side buttons.</summary>
        Slides,

        /// <summary>It comes and goes at once.</summary>
        Appears,

        /// <summary>Its feature shows it when it has something to say.</summary>
        ByItself,
    }

    public virtual int Order => 0;

    public virtual EShowing Showing => EShowing.Slides;

    /// <summary>Whether the feature wants its button now; the hub adds its own conditions.</summary>
    public virtual bool IsWanted => true;

    /// <summary>Whether the badge on the button shows.</summary>
    public virtual bool HasBadge => false;

    /// <summary>The button as its feature's content built it.</summary>
    public virtual SceneObject Button(FrontEnd hub) => hub.PartsOf(GetType()).Object;

    public virtual SceneObject? Badge(FrontEnd hub) => hub.PartsOf(GetType()).badge;

    /// <summary>The parts of the current map's button that <typeparamref name="T"/> drives.</summary>
    public static SideButtonParts Of<T>()
        where T : SideButton => FrontEnd.Instance.PartsOf(typeof(T));

    /// <summary>What a tap does, besides what the content itself wired.</summary>
    public virtual Action? Tap => null;

    /// <summary>Runs every frame, to keep the button's texts and pictures up to date.</summary>
    public virtual void Refresh(FrontEnd hub) { }
}
