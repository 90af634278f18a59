namespace Gauntlore.Client.Presentation;

/// <summary>Replays the emitter beside it for ever, after a fresh pause each time.</summary>
public sealed class Particle_RandomizeStartDelay : Component
{
    public float MinDelay;
    public float MaxDelay;

    private ParticleEmitter? PS;

    protected override void Start() => PS = Get<ParticleEmitter>();

    protected override void Update()
    {
        if (PS == null || PS.IsAlive())
            return;

        PS.StartDelay = LooksRng.Range(MinDelay, MaxDelay);
        PS.Play();
    }
}
