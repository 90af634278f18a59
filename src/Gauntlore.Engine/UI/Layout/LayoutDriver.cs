namespace Gauntlore.Engine.UI;

/// <summary>A component that sets sizes or positions whenever what they depend on has changed.</summary>
public abstract class LayoutDriver : Component, ILayoutInput
{
    internal int? SettledStamp { get; set; }

    /// <summary>The object's <see cref="SceneObject.LayoutVersion"/> when the stamp was last taken.</summary>
    internal int StampedVersion { get; set; }

    protected override void OnEnable()
    {
        SettledStamp = null;
        World.Get<UISystem>().AddDriver(this);
    }

    protected override void OnDisable() => World.Get<UISystem>().RemoveDriver(this);

    void ILayoutInput.Stamp(ref HashCode stamp) => Stamp(ref stamp);

    private protected abstract void Stamp(ref HashCode stamp);
}
