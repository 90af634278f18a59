namespace Gauntlore.Engine;

public sealed partial class SceneObject
{
    /// <summary>Destroys the object at the end of this frame, or of the frame that a delay ends in.</summary>
    public void Destroy(float afterSeconds = 0)
    {
        if (IsDestroyed)
            return;

        if (afterSeconds > 0)
            World.Current.DelayedCalls.Add(this, () => Destroy(), afterSeconds, null);
        else
            World.Current.Lifecycle.DestroyLater(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void DestroyNow() => DestroyTogether([this]);

    /// <summary>Runs every hook before anything reads as destroyed, as hooks use their neighbours.</summary>
    internal static void DestroyTogether(ReadOnlySpan<SceneObject> roots)
    {
        List<SceneObject> dying = [];
        for (var done = 0; CollectDying(roots, dying) > done; done = dying.Count)
        {
            var hooked = dying.Skip(done).SelectMany(o => o.components).Where(c => !c.IsBeingDestroyed).ToList();
            foreach (var component in hooked)
                component.StopForDestruction();
            foreach (var component in hooked)
                component.RunDestructionHook();
        }

        foreach (var sceneObject in dying)
            sceneObject.Bury();
    }

    /// <summary>Adds what is not dying yet; asked again after the hooks, which may have made children.</summary>
    private static int CollectDying(ReadOnlySpan<SceneObject> roots, List<SceneObject> dying)
    {
        foreach (var root in roots)
        foreach (var sceneObject in root.Tree())
        {
            if (!sceneObject.isBeingDestroyed)
                dying.Add(sceneObject);
            sceneObject.isBeingDestroyed = true;
        }
        return dying.Count;
    }

    private void Bury()
    {
        var parent = Parent;
        if (!ReferenceEquals(parent, null))
            parent.children.Remove(this);
        else
            Scene?.RootList.Remove(this);

        Parent = null;
        IsDestroyed = true;
        IsActiveInTree = false;
        foreach (var component in components)
            component.IsDestroyed = true;
        NotifyChildrenChanged(parent);
    }
}
