using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>Stands for one entry of a long sideways list, and holds a real widget, from a shared pool, only while near the view.</summary>
public class UIVisibilityProxy<T> : Component
    where T : class
{
    private static readonly WorldLocal<List<SceneObject>> pool = new(() => []);
    private static readonly WorldLocal<int> lastLayoutFrame = new();

    public SceneObject prefab;

    private bool destroyed;
    private bool hideNextFrame;
    private bool isPlaced;

    /// <summary>The list's viewport.</summary>
    public UIRect? ParentRect { get; set; }

    /// <summary>Fills the widget from <see cref="Content"/>, each time one has been attached.</summary>
    public Action? ExecuteOnVisible { get; set; }
    public T? Content { get; set; }

    public SceneObject? Widget => Object.Children.Count > 0 ? Object.Children[0] : null;
    public bool Visible => Widget != null && Widget.IsActiveInTree;

    public static void ClearPool()
    {
        foreach (var widget in pool.Value)
            widget.Destroy();
        pool.Value.Clear();
    }

    protected override void OnEnable() => hideNextFrame = false;

    protected override void LateUpdate()
    {
        // New entries all lie on one spot until the list is laid out, and every one of them would take a widget.
        if (!isPlaced && lastLayoutFrame.Value != Clock.Frame)
        {
            lastLayoutFrame.Value = Clock.Frame;
            Layout.RebuildAll();
        }
        isPlaced = true;
        UpdateVisibility();
    }

    protected override void OnDisable()
    {
        var keeper = SessionLink.Current?.Keeper;
        if (destroyed || keeper == null || !keeper.Object.IsActiveInTree)
            return;

        hideNextFrame = true;
        keeper.StartRoutine(HideIfStillDisabled());
    }

    /// <summary>For an entry moved within its list: it takes no widget until the list has been laid out again.</summary>
    public void Unplace() => isPlaced = false;

    /// <summary>Whether it overlaps the viewport widened by its own width on each side. Height plays no part.</summary>
    public bool IsVisible()
    {
        if (ParentRect == null || !EngineObject.Exists(Content))
            return false;

        var (min, max) = WorldSpan(Require<UIRect>());
        var (viewMin, viewMax) = WorldSpan(ParentRect);
        var width = max - min;
        return max >= viewMin - width && min <= viewMax + width;
    }

    public void UpdateVisibility()
    {
        if (IsVisible() != Visible)
            OnVisibilityChanged(!Visible);
    }

    public void OnVisibilityChanged(bool visible)
    {
        if (visible)
        {
            Acquire();
            ExecuteOnVisible?.Invoke();
            return;
        }

        var widget = Widget;
        if (widget == null)
            return;
        widget.SetActive(false);
        pool.Value.Add(widget);
        widget.SetParent(null, keepWorld: false);
    }

    public SceneObject Acquire()
    {
        var idle = pool.Value;
        idle.RemoveAll(pooled => pooled == null);

        var widget = Widget;
        if (widget == null && idle.Count > 0)
        {
            widget = idle[0];
            idle.RemoveAt(0);
        }
        if (widget == null)
            widget = prefab.Clone(Object);

        widget.SetParent(Object, keepWorld: false);
        widget.SetActive(true);
        return widget;
    }

    /// <summary>Gives the widget back and removes the entry.</summary>
    public void Destroy()
    {
        Content = null;
        destroyed = true;
        OnVisibilityChanged(false);
        Object.Destroy();
    }

    private static (float Min, float Max) WorldSpan(UIRect rect)
    {
        ref readonly var place = ref rect.Object.LocalToWorld;
        var centre = rect.Object.ToWorldPoint(new(rect.Area.Center, 0)).X;
        var reach = (Math.Abs(place.M11 * rect.Width) + Math.Abs(place.M21 * rect.Height)) / 2;
        return (centre - reach, centre + reach);
    }

    private IEnumerator HideIfStillDisabled()
    {
        yield return Wait.EndOfFrame;
        if (IsDestroyed || !hideNextFrame || destroyed)
            yield break;

        hideNextFrame = false;
        OnVisibilityChanged(false);
    }
}
