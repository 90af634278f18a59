namespace Gauntlore.Engine.UI;

/// <summary>Measures and arranges elements. Layouts keep themselves up to date; call this for an answer within the frame.</summary>
public static class Layout
{
    /// <summary>How often a layout of this world has had to redo itself.</summary>
    public static int Rebuilds => World.Get<UISystem>().LayoutsRebuilt;

    /// <summary>The width the object's layout, label or <see cref="LayoutSize"/> asks for; with none of them, its own.</summary>
    public static float PreferredWidth(SceneObject obj) => Measure(obj, 0).Preferred;

    public static float PreferredHeight(SceneObject obj) => Measure(obj, 1).Preferred;

    /// <summary>Arranges the object and everything below it now.</summary>
    public static void Rebuild(SceneObject obj)
    {
        ArrangeTree(obj);
        RebuildBelow(obj);
    }

    /// <summary>Brings every active layout up to date now.</summary>
    public static void RebuildAll() => World.Get<UISystem>().SettleLayouts();

    /// <summary>Arranges an object and the layouts that it drives. Heights come second, as text wraps at its width.</summary>
    internal static void ArrangeTree(SceneObject obj)
    {
        Arrange(obj, 0);
        Arrange(obj, 1);
    }

    internal static bool IsArrangedByParent(SceneObject obj) =>
        obj.Parent != null && HasEnabledChildLayout(obj.Parent) && ChildLayout.Takes(obj);

    // Asked of every layout every frame. As Enabled<ChildLayout>() and Enabled<LayoutDriver>(): a cast to a class named
    // here is checked in place, where one to a type parameter goes through the runtime's table of casts.

    private static bool HasEnabledChildLayout(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ChildLayout && components[i].Enabled)
                return true;
        return false;
    }

    internal static LayoutDriver? EnabledDriver(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutDriver driver && driver.Enabled)
                return driver;
        return null;
    }

    internal static bool FitsItself(SceneObject obj, int axis) =>
        obj.TryEnabled(out FitToContent? fit) && fit.Fits(axis);

    internal static Sizing Measure(SceneObject obj, int axis, bool stretched = false)
    {
        var told = obj.TryEnabled(out LayoutSize? size) ? size.Along(axis) : new Sizing(-1, -1, -1);
        var content = MeasureContent(obj, axis, told.Preferred < 0 && told.Min < 0 && told.Share <= 0 && !stretched);
        var min =
            told.Min >= 0 ? told.Min
            : told.Preferred >= 0 ? Math.Min(content.Min, told.Preferred)
            : content.Min;
        return new Sizing(
            min,
            Math.Max(min, told.Preferred >= 0 ? told.Preferred : content.Preferred),
            told.Share >= 0 ? told.Share : content.Share
        );
    }

    internal static void Stamp(SceneObject obj, ref HashCode stamp)
    {
        stamp.Add(obj.Area.Size);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutInput input && components[i].Enabled)
                input.Stamp(ref stamp);
        }
    }

    private static Sizing MeasureContent(SceneObject obj, int axis, bool keepsItsSize)
    {
        if (obj.TryEnabled(out ChildLayout? layout))
            return layout.Measure(axis);
        if (obj.TryEnabled(out Label? label))
            return axis == 0 ? new Sizing(0, label.PreferredWidth) : new Sizing(0, label.PreferredHeight);

        var length = keepsItsSize ? obj.Area.Size[axis] : 0;
        return new Sizing(length, length);
    }

    private static void Arrange(SceneObject obj, int axis)
    {
        if (FitsItself(obj, axis))
        {
            var size = obj.Frame.Size;
            size[axis] = Measure(obj, axis).Preferred;
            obj.Frame.Size = size;
        }

        if (!obj.TryEnabled(out ChildLayout? layout))
            return;
        layout.Arrange(axis);
        foreach (var item in layout.CollectItems())
            Arrange(item, axis);
    }

    private static void RebuildBelow(SceneObject obj)
    {
        foreach (var child in obj.Children.Where(child => child.IsActive))
        {
            if (child.Rect != null && !IsArrangedByParent(child))
                ArrangeTree(child);
            RebuildBelow(child);
        }
    }
}
