namespace Gauntlore.Client.Presentation;

/// <summary>One visible piece of an action, and its sound.</summary>
public sealed class Prop
{
    /// <summary>Which of the battle's generic effects stands in for an instance.</summary>
    public readonly record struct InstanceFlagSet(bool Miss, bool Blocked);

    public OnDemandGameObject onDemandPropPrefab = new();
    public SceneObject? PropPrefab;
    public OnDemandAudioClip onDemandSoundEffect = new();
    public SoundClip? SoundEffect;
    public OnDemandGameObject onDemandPerkPropPrefab = new();
    public SceneObject? PerkPropPrefab;
    public OnDemandAudioClip onDemandPerkSoundEffect = new();
    public SoundClip? PerkSoundEffect;
    public bool PlayBothSoundsWhenPerked;
    public AttachmentPoint AttachTo = AttachmentPoint.Root;

    /// <summary>One instance in the middle of the first target's side.</summary>
    public bool Party;

    /// <summary>One instance on each target.</summary>
    public bool AttachToTarget;

    /// <summary>Without it, an instance stays where it was when it is switched on or off.</summary>
    public bool ParentedToAttachment;
    public bool DestroyOnActionEnd;
    public bool BeginEnabled;

    public List<InstanceFlagSet> InstanceFlags { get; set; } = [];
    public List<SceneObject> PropInstances { get; set; } = [];
    public Prop_DrivenTransform[] DrivenComponents { get; set; } = [];

    public void DestroyInstances()
    {
        foreach (var instance in PropInstances.Present())
            instance.Destroy();
        ForgetInstances();
    }

    public void ForgetInstances() => (PropInstances, InstanceFlags) = ([], []);

    public SceneObject? TemplateFor(bool perked) => perked && PerkPropPrefab != null ? PerkPropPrefab : PropPrefab;

    /// <summary>Fills the empty links from the references that were loaded for the battle.</summary>
    public void TakeLoaded(Dictionary<string, IOnDemandReference> loaded)
    {
        Take(ref PropPrefab, onDemandPropPrefab);
        Take(ref PerkPropPrefab, onDemandPerkPropPrefab);
        Take(ref SoundEffect, onDemandSoundEffect);
        Take(ref PerkSoundEffect, onDemandPerkSoundEffect);

        void Take<T>(ref T? link, OnDemandReference<T, T> wanted)
            where T : EngineObject
        {
            if (
                link == null
                && !wanted.IsNull
                && loaded.GetValueOrDefault(wanted.GUID) is OnDemandReference<T, T> found
            )
                link = found.GetReference();
        }
    }

    public Color ValidateOnDemandProp() => onDemandPropPrefab.GetInspectorColor();

    public Color ValidateOnDemandSoundEffect() => onDemandSoundEffect.GetInspectorColor();

    public Color ValidateOnDemandPerkProp() => onDemandPerkPropPrefab.GetInspectorColor();

    public Color ValidateOnDemandPerkSound() => onDemandPerkSoundEffect.GetInspectorColor();
}
