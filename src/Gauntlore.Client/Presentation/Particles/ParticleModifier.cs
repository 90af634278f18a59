namespace Gauntlore.Client.Presentation;

/// <summary>A fixed factor on the size of an effect's particles.</summary>
public class ParticleModifier : Component
{
    public float Scale = 1;

    protected override void Start() => RefreshValues();

    /// <summary>Applies the factor once more.</summary>
    public virtual void RefreshValues() =>
        GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.StartSize *= Scale);
}
