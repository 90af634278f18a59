/*
 * Adds and renames entries in the action's Props dictionary, keyed by prop name. The presets all
 * go through AddProp, which keeps the entry already there when a name is taken, and RenameProp
 * uses it to put the prop back under its new key.
 */
namespace Gauntlore.Client.Presentation;

// Presets for whoever authors an action. Each returns its prop, to be given a template, or nothing for a name in use.
public partial class ActionBase
{
    public string SelectedProp { get; set; } = "";
    public string NewName { get; set; } = "";

    public Prop? AddChargeParticles() => AddProp("ChargeParticles", new() { BeginEnabled = true });

    public Prop? AddCastParticles() => AddProp("CastParticles", new());

    public Prop? AddActionBeginParticles() => AddProp("ActionBeginParticles", new());

    public Prop? AddWeaponParticles() => AddProp("WeaponParticles", new());

    /// <summary>
    /// Takes its key from the field that ShowImpacts reads, so the two agree even if the field is
    /// changed beforehand.
    /// </summary>
    public Prop? AddWeaponImpactParticles() => AddProp(ImpactWeaponProp, new() { AttachTo = AttachmentPoint.Weapon });

    public Prop? AddTargetImpactParticles() =>
        AddProp(ImpactTargetProp, new() { AttachTo = AttachmentPoint.Hip, AttachToTarget = true });

    public Prop? AddProjectile() => AddProp(ProjectileName, new());

    public List<string> RestrictProps() => [.. Props.Keys];

    /// <summary>
    /// The tests run before the removal, so a refused rename leaves Props as it was. Only the key
    /// changes: ProjectileName and the impact names keep their values.
    /// </summary>
    public void RenameProp()
    {
        if (NewName == "")
            Log.Error("Need a new name for the prop");
        else if (SelectedProp == "")
            Log.Error("No prop selected");
        else if (NewName != SelectedProp && Props.ContainsKey(NewName))
            Log.Error($"There is already a prop named {NewName}");
        else if (Props.Remove(SelectedProp, out var prop))
            AddProp(NewName, prop);
        else
            Log.Error("Prop not found");
    }

    private Prop? AddProp(string name, Prop prop)
    {
        if (Props.TryAdd(name, prop))
            return prop;

        Log.Error($"There is already a prop named {name}");
        return null;
    }
}
