/*
 * Drives components through each frame by registering one handler per phase with the world. Enlist
 * looks up which frame hooks a component's type overrides, then queues it for its start and adds
 * it to the update lists. A component's sequence number must be set before that, because the lists
 * order by it. Updates skip a component until its start has run, and destruction requests wait in
 * a queue for their own phase.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gauntlore.Engine;

/// <summary>
/// Start, Update and LateUpdate must match the method names exactly, since FindFrameHooks looks
/// methods up by the value's text.
/// </summary>
[Flags]
internal enum Hook
{
    None = 0,
    Start = 1 << 0,
    Update = 1 << 1,
    LateUpdate = 1 << 2,
    Create = 1 << 3,
    Enable = 1 << 4,
    Disable = 1 << 5,
    Destroy = 1 << 6,
    Pause = 1 << 7,
    Resume = 1 << 8,
    Quit = 1 << 9,
    ParentChanged = 1 << 10,
    ChildrenChanged = 1 << 11,
}

/// <summary>Runs the per-frame hooks and deferred destruction. A component without such a hook is in no list.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, Hook> FrameHooksByType = new();

    private readonly Queue<Component> starting = new();
    private readonly HookList updates = new(Hook.Update);
    private readonly HookList lateUpdates = new(Hook.LateUpdate);
    private readonly Queue<EngineObject> doomed = new();
    private long lastSequence;

    public Lifecycle(World world)
    {
        world.On(FramePhase.Start, RunStarts);
        world.On(FramePhase.Update, RunUpdates);
        world.On(FramePhase.LateUpdate, RunLateUpdates);
        world.On(FramePhase.Destruction, RunDestruction);
    }

    public long NextSequence() => ++lastSequence;

    public void DestroyLater(EngineObject target) => doomed.Enqueue(target);

    public void Enlist(Component component)
    {
        var hooks = FrameHooksByType.GetOrAdd(component.GetType(), FindFrameHooks);
        // With no start to wait for, it counts as started at once; otherwise HookList.Run would
        // skip it forever.
        if ((hooks & Hook.Start) == 0)
            component.HasStarted = true;
        else if (!component.HasStarted)
            starting.Enqueue(component);

        if ((hooks & Hook.Update) != 0)
            updates.Add(component);
        if ((hooks & Hook.LateUpdate) != 0)
            lateUpdates.Add(component);
    }

    private static Hook FindFrameHooks(Type type)
    {
        var hooks = Hook.None;
        foreach (var hook in (ReadOnlySpan<Hook>)[Hook.Start, Hook.Update, Hook.LateUpdate])
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            // A method still declared by Component itself is not overridden, so the type needs no
            // place in that list.
            if (method?.DeclaringType != typeof(Component))
                hooks |= hook;
        }
        return hooks;
    }

    private void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // A component enlisted twice before its start is queued twice, and one that stopped
            // meanwhile loses its place until enlisted again.
            if (!component.IsRunning || component.HasStarted)
                continue;

            // Set before the call, so enlisting again from within the start cannot queue a second
            // one.
            component.HasStarted = true;
            component.Run(Hook.Start);
        }
    }

    private void RunUpdates()
    {
        updates.Tidy();
        // The count is fixed first, so components added during the pass get their first update
        // next frame.
        for (int i = 0, count = updates.Count; i < count; i++)
            updates.Run(i);
    }

    private void RunLateUpdates()
    {
        RunStarts();
        lateUpdates.Tidy();

        // The count is read afresh: what a late update switches on gets its own before the frame is drawn.
        for (var i = 0; i < lateUpdates.Count; i++)
        {
            lateUpdates.Run(i);
            RunStarts();
        }
    }

    private void RunDestruction()
    {
        // Runs until empty, so whatever a destruction dooms in turn goes in the same pass.
        while (doomed.TryDequeue(out var target))
        {
            if (target is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else
                ((Component)target).RemoveNow();
        }
    }

    /// <summary>Components in creation order. Those that stopped are dropped between passes, never during one.</summary>
    private sealed class HookList(Hook hook)
    {
        private readonly List<Component> components = [];
        private bool unsorted;
        private bool hasStopped;

        public int Count => components.Count;

        public void Add(Component component)
        {
            // A component that stopped and resumed before the next tidy is still listed, and must
            // not run twice a frame.
            if ((component.ListedFor & hook) != 0)
                return;

            component.ListedFor |= hook;
            // Appending 3 after 5 marks the list for sorting; appending 7 leaves it as it was.
            unsorted |= components.Count > 0 && components[^1].Sequence > component.Sequence;
            components.Add(component);
        }

        public void Run(int index)
        {
            var component = components[index];
            if (!component.IsRunning)
                hasStopped = true;
            else if (component.HasStarted)
                component.Run(hook);
        }

        public void Tidy()
        {
            if (hasStopped)
                DropStopped();
            if (unsorted)
                components.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
            hasStopped = unsorted = false;
        }

        private void DropStopped()
        {
            var kept = 0;
            for (var i = 0; i < components.Count; i++)
            {
                // Packs survivors forward in order: with the second of three stopped, the third
                // moves to index 1 and one tail slot is cut.
                if (components[i].IsRunning)
                    components[kept++] = components[i];
                else
                    components[i].ListedFor &= ~hook;
            }
            components.RemoveRange(kept, components.Count - kept);
        }
    }
}
