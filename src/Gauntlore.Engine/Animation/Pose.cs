/*
 * Binds the slots of an animator's plan to the objects, components and parameters below a root,
 * and carries one frame's values to them. Each frame Begin resets Values to Rest, PoseMix then
 * lays its layers over Values, and Write hands the result on. Begin must therefore come first:
 * until it has run there are no targets, and Write does nothing. ReadParts lets the pose skip
 * placements that nobody reads; its version tells Begin when the flags in Placed must be worked
 * out again.
 */
namespace Gauntlore.Engine;

/// <summary>The animated properties of one animator's objects: their authored values and this frame's.</summary>
internal sealed class Pose(AnimatorGraph graph, float[] parameters)
{
    private readonly GraphPlan.Slot[] slots = graph.Plan.Slots;
    private Target[]? targets;
    private ReadParts? readParts;
    /// <summary>
    /// No version is below zero, so -1 makes the next Begin work out Placed, even for a ReadParts
    /// to which nothing was added.
    /// </summary>
    private int placedForVersion = -1;

    private readonly record struct Target(
        SceneObject? Object,
        Component? Component,
        AnimatedMember? Member,
        int Parameter
    );

    public Vector4[] Rest { get; } = new Vector4[graph.Plan.Slots.Length];
    public Vector4[] Values { get; } = new Vector4[graph.Plan.Slots.Length];
    public int Count => slots.Length;

    /// <summary>Which slots are worked out and written: all of them, unless the pose follows what is read.</summary>
    public bool[] Placed { get; private set; } = [.. graph.Plan.Slots.Select(_ => true)];

    public void Follow(ReadParts parts) => (readParts, placedForVersion) = (parts, -1);

    public bool IsRotation(int slot) => slots[slot].Kind == TrackKind.Rotation;

    public bool IsTrigger(int parameter) => graph.Parameters[parameter].Kind == ParameterKind.Trigger;

    /// <summary>Starts a frame's pose from the authored one, which is read on the first call.</summary>
    public void Begin(SceneObject root)
    {
        // Objects are resolved and Rest is read only once, so a later change to an object's
        // authored placement does not reach Rest.
        if (targets == null)
            Bind(root);
        // Comes after Bind, because FindPlaced looks through the bound targets.
        if (readParts != null && placedForVersion != readParts.Version)
            (Placed, placedForVersion) = (FindPlaced(root, readParts), readParts.Version);
        // A slot to which no layer gives weight thus returns to its authored value, and additive
        // layers do not pile up from frame to frame.
        Rest.CopyTo(Values, 0);
    }

    public void Write()
    {
        for (var i = 0; i < targets?.Length; i++)
        {
            var (target, component, member, parameter) = targets[i];
            // A slot that is not placed is left as it stands: its object keeps the placement it
            // last had.
            if (target == null || !Placed[i])
                continue;

            var value = Values[i];
            switch (slots[i].Kind)
            {
                case TrackKind.Position:
                    target.LocalPosition = value.AsVector3();
                    break;
                case TrackKind.Rotation:
                    target.LocalRotation = value.AsQuaternion();
                    break;
                case TrackKind.Scale:
                    target.LocalScale = value.AsVector3();
                    break;
                case TrackKind.AnchoredPosition when target.Rect != null:
                    target.Rect.AnchoredPosition = value.AsVector2();
                    break;
                case TrackKind.Active:
                    // A blend cannot be half active: 0.5 and above switches the object on, 0.4
                    // switches it off.
                    target.SetActive(value.X >= 0.5f);
                    break;
                case TrackKind.Parameter when parameter >= 0:
                    // This is the array given to the constructor, so an animated parameter loses
                    // whatever else was set in it. While no layer gives it weight, it goes back to
                    // its default.
                    parameters[parameter] = value.X;
                    break;
                case TrackKind.Member when component != null:
                    member?.Write(component, value);
                    break;
            }
        }
    }

    /// <summary>
    /// Every slot but the placement of a part below which nothing is read: no part named, none that a component of the
    /// body links to but to draw it, and none that carries a component, whose place a rule or a drawing might ask for.
    /// </summary>
    private bool[] FindPlaced(SceneObject root, ReadParts named)
    {
        // Renderers are left out, since their links to parts serve only to draw the body and would
        // mark those parts as read.
        HashSet<SceneObject> linked = [];
        foreach (var part in root.Tree())
        foreach (var component in part.Components)
        foreach (var field in component is Renderer ? [] : FieldModel.Of(component.GetType()).Fields)
            AddLinked(field.GetValue(component), linked);

        Dictionary<SceneObject, bool> holdsRead = [];
        // A part must be placed if it or anything below it is read, as a parent's placement moves
        // its children. With arm, hand and finger in a chain without components or links, and only
        // the hand named, arm and hand are placed and the finger is not. Answers are kept, so that
        // shared branches are walked once.
        bool HoldsRead(SceneObject part)
        {
            if (holdsRead.TryGetValue(part, out var known))
                return known;
            var holds = named.Contains(part) || linked.Contains(part) || part.Components.Count > 0;
            for (var i = 0; i < part.Children.Count && !holds; i++)
                holds = HoldsRead(part.Children[i]);
            return holdsRead[part] = holds;
        }

        var placed = new bool[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var target = targets![i].Object;
            // Only position, rotation and scale can be skipped; switching objects, parameters and
            // members has effects beyond placement. The root is placed whatever lies below it.
            placed[i] =
                slots[i].Kind is not (TrackKind.Position or TrackKind.Rotation or TrackKind.Scale)
                || target == null
                || target == root
                || HoldsRead(target);
        }
        return placed;
    }

    /// <summary>
    /// Collects the object behind a field's value: the part itself, or the one that carries the
    /// linked component. Null and other values add nothing.
    /// </summary>
    private static void AddLinked(object? value, HashSet<SceneObject> linked)
    {
        switch (value)
        {
            case SceneObject part:
                linked.Add(part);
                break;
            case Component component:
                linked.Add(component.Object);
                break;
            case System.Collections.IEnumerable many and not string:
                // Only direct elements count, so a list within a list is not followed.
                foreach (var one in many)
                    if (one is SceneObject or Component)
                        AddLinked(one, linked);
                break;
        }
    }

    private void Bind(SceneObject root)
    {
        targets = new Target[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var target = ClipTrack.Resolve(root, slot.Path);
            if (target == null)
            {
                // The target stays empty and Write passes it by, but a mix still reads Rest here,
                // and a rotation of all zeros would be no turn at all.
                Rest[i] = IsRotation(i) ? Quaternion.Identity.AsVector4() : default;
                continue;
            }

            var component = slot.Kind == TrackKind.Member ? AnimatedMember.ComponentOn(target, slot.Component) : null;
            var member = component == null ? null : AnimatedMember.Of(component.GetType(), slot.Member);
            // Negative when the plan has no such parameter; both Rest and Write test for that
            // before they index with it.
            var parameter = graph.Plan.ParameterIndex(slot.Member);
            targets[i] = new Target(target, component, member, parameter);
            Rest[i] = slot.Kind switch
            {
                TrackKind.Position => target.LocalPosition.AsVector4(),
                TrackKind.Rotation => target.LocalRotation.AsVector4(),
                TrackKind.Scale => target.LocalScale.AsVector4(),
                TrackKind.AnchoredPosition when target.Rect != null => target.Rect.AnchoredPosition.AsVector4(),
                TrackKind.Active => new(target.IsActive ? 1 : 0),
                TrackKind.Parameter when parameter >= 0 => new(graph.Parameters[parameter].Default),
                TrackKind.Member when component != null && member != null => member.Read(component),
                _ => default,
            };
        }
    }
}

/// <summary>The parts of a body whose placement something reads, with a version that grows as parts are added.</summary>
internal sealed class ReadParts
{
    private readonly HashSet<SceneObject> parts = [];

    public int Version { get; private set; }

    public void Add(SceneObject part)
    {
        // Adding a part again leaves the version alone, which spares the pose another walk over
        // the body.
        if (parts.Add(part))
            Version++;
    }

    public bool Contains(SceneObject part) => parts.Contains(part);
}
