namespace Gauntlore.Engine;

/// <summary>The animated properties of one animator's objects: their authored values and this frame's.</summary>
internal sealed class Pose(AnimatorGraph graph, float[] parameters)
{
    private readonly GraphPlan.Slot[] slots = graph.Plan.Slots;
    private Target[]? targets;

    private readonly record struct Target(
        SceneObject? Object,
        Component? Component,
        AnimatedMember? Member,
        int Parameter
    );

    public Vector4[] Rest { get; } = new Vector4[graph.Plan.Slots.Length];
    public Vector4[] Values { get; } = new Vector4[graph.Plan.Slots.Length];
    public int Count => slots.Length;

    public bool IsRotation(int slot) => slots[slot].Kind == TrackKind.Rotation;

    public bool IsTrigger(int parameter) => graph.Parameters[parameter].Kind == ParameterKind.Trigger;

    /// <summary>Starts a frame's pose from the authored one, which is read on the first call.</summary>
    public void Begin(SceneObject root)
    {
        if (targets == null)
            Bind(root);
        Rest.CopyTo(Values, 0);
    }

    public void Write()
    {
        for (var i = 0; i < targets?.Length; i++)
        {
            var (target, component, member, parameter) = targets[i];
            if (target == null)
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
                    target.SetActive(value.X >= 0.5f);
                    break;
                case TrackKind.Parameter when parameter >= 0:
                    parameters[parameter] = value.X;
                    break;
                case TrackKind.Member when component != null:
                    member?.Write(component, value);
                    break;
            }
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
                Rest[i] = IsRotation(i) ? Quaternion.Identity.AsVector4() : default;
                continue;
            }

            var component = slot.Kind == TrackKind.Member ? AnimatedMember.ComponentOn(target, slot.Component) : null;
            var member = component == null ? null : AnimatedMember.Of(component.GetType(), slot.Member);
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
