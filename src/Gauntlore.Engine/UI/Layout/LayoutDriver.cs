namespace Gauntlore.Engine.UI;

/// <summary>A component that sets sizes or positions whenever what they depend on has changed.</summary>
public abstract class LayoutDriver : Component, ILayoutInput
{
    internal int? SettledStamp { get; set; }

    /// <summary>The object's <see cref="SceneObject.LayoutVersion"/> when the stamp was last taken.</summary>
    internal int StampedVersion { get; set; }

    // What the driver and its parent stood at when it was last looked over and found settled, or not its own to
    // lay out: whether it is, and whether it is settled, read nothing else.
    private SceneObject? checkedParent;
    private int checkedVersion = -1;
    private int checkedParentVersion;

    internal bool IsCheckedAsItStands(SceneObject obj) =>
        checkedVersion == obj.LayoutVersion
        && ReferenceEquals(checkedParent, obj.Parent)
        && (checkedParent == null || checkedParentVersion == checkedParent.LayoutVersion);

    internal void MarkChecked(SceneObject obj) =>
        (checkedVersion, checkedParent, checkedParentVersion) = (
            obj.LayoutVersion,
            obj.Parent,
            obj.Parent != null ? obj.Parent.LayoutVersion : 0
        );

    internal void ForgetChecked() => (checkedVersion, checkedParent) = (-1, null);

    protected override void OnEnable()
    {
        SettledStamp = null;
        ForgetChecked();
        World.Get<UISystem>().AddDriver(this);
    }

    protected override void OnDisable() => World.Get<UISystem>().RemoveDriver(this);

    void ILayoutInput.Stamp(ref HashCode stamp) => Stamp(ref stamp);

    private protected abstract void Stamp(ref HashCode stamp);
}
