namespace Gauntlore.Engine;

public sealed partial class SceneObject
{
    /// <summary>Makes a live copy of this tree with the same local placement, and wakes it if it is active.</summary>
    /// <param name="prepare">Runs on the finished copy before any of its hooks.</param>
    public SceneObject Clone(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        var copy = CopyTree(this);
        copy.Name += "(Clone)";
        copy.Adopt(parent == null ? null : parent, null);
        prepare?.Invoke(copy);
        copy.RefreshActive();
        NotifyChildrenChanged(parent);
        return copy;
    }

    /// <summary>Makes a live copy at a place in the world.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Clone(parent, copy => (copy.Position, copy.Rotation) = (position, rotation));

    /// <summary>Makes an inert copy under the same name.</summary>
    public SceneObject CloneAsTemplate()
    {
        var copy = CopyTree(this);
        copy.RefreshActive();
        return copy;
    }

    /// <summary>Copies a scene's template and makes its children the roots of <paramref name="scene"/>.</summary>
    internal void Populate(Scene scene)
    {
        SceneObject[] roots = [.. CopyTree(this).children];
        using var woken = Scratch<Component>.Borrow();
        foreach (var root in roots)
        {
            root.Adopt(null, scene);
            root.SpreadActive(woken.List);
        }
        foreach (var component in woken.List)
            component.Refresh();
    }

    /// <summary>The copy is a template, and inactive in the tree until it is refreshed.</summary>
    private static SceneObject CopyTree(SceneObject source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var copier = FieldCopier.Borrow();
        try
        {
            var copy = source.CopyShape(null, copier);
            copier.CopyComponents();
            return copy;
        }
        finally
        {
            copier.GiveBack();
        }
    }

    private SceneObject CopyShape(SceneObject? parent, FieldCopier copier)
    {
        var copy = new SceneObject(Name, parent, active: false, isTemplate: true)
        {
            IsActive = IsActive,
            Tag = Tag,
            Layer = Layer,
            localPosition = localPosition,
            localRotation = localRotation,
            localScale = localScale,
        };
        copier.Pair(this, copy);
        foreach (var component in components)
            copy.Attach(copier.CopyLater(component));
        foreach (var child in children)
            child.CopyShape(copy, copier);
        return copy;
    }

    private void Adopt(SceneObject? parent, Scene? scene)
    {
        if (parent == null || !parent.IsTemplate)
            BecomeLive(World.Current.Lifecycle);
        Link(parent, scene);
        MarkMoved();
        if (Rect != null)
            Rect.FollowParent(keepPosition: false);
    }

    private void BecomeLive(Lifecycle lifecycle)
    {
        IsTemplate = false;
        foreach (var component in components)
            component.Sequence = lifecycle.NextSequence();
        foreach (var child in children)
            child.BecomeLive(lifecycle);
    }
}

public static class ComponentCloning
{
    extension<T>(T component)
        where T : Component
    {
        /// <summary>Clones the component's whole object and gives the copy of this component.</summary>
        /// <param name="prepare">Runs on the finished copy before any of its hooks.</param>
        public T Clone(SceneObject? parent = null, Action<T>? prepare = null)
        {
            var index = 0;
            while (!ReferenceEquals(component.Object.Components[index], component))
                index++;

            T? copy = null;
            component.Object.Clone(
                parent,
                root =>
                {
                    copy = (T)root.Components[index];
                    prepare?.Invoke(copy);
                }
            );
            return copy!;
        }

        public T Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
            component.Clone(parent, copy => (copy.Object.Position, copy.Object.Rotation) = (position, rotation));
    }
}
