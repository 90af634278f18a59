namespace Gauntlore.Engine;

/// <summary>Draws something in 3D while it is enabled, once with each of its materials.</summary>
public abstract class Renderer : Component, IAuthoredHooks
{
    /// <summary>Shared with other renderers: replace them freely, but change their values through <see cref="OwnMaterial"/>.</summary>
    public List<Material> Materials = [];

    /// <summary>Below this quality level it is left out.</summary>
    public int MinQuality;

    /// <summary>Below this quality level it has no outline.</summary>
    public int MinOutlineQuality;

    private readonly List<Material> owned = [];

    /// <summary>The first material, as it is shared.</summary>
    public Material? SharedMaterial
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Count > 0)
                Materials.RemoveAt(0);
            if (value != null)
                Materials.Insert(0, value);
        }
    }

    /// <summary>The materials that it draws with once it is shown, which a template may not have yet.</summary>
    public virtual IEnumerable<Material> DrawnMaterials => Materials;

    /// <summary>The box around what it draws, in world space.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnEnable() => Stage.Current.Renderers.Add(this);

    protected override void OnDisable() => Stage.Current.Renderers.Remove(this);

    // A clone will share these materials, so they are no longer ours alone to change.
    void IAuthoredHooks.BeforeSave() => owned.Clear();

    /// <summary>A material that only this renderer uses, copied from the shared one when first asked for.</summary>
    public Material OwnMaterial(int index = 0)
    {
        if (Materials.Count == 0)
            Materials.Add(new Material());

        if (!owned.Contains(Materials[index]))
        {
            owned.RemoveAll(material => !Materials.Contains(material));
            owned.Add(Materials[index] = Materials[index].Copy());
        }
        return Materials[index];
    }
}
