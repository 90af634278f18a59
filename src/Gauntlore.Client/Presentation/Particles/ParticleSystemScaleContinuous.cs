namespace Gauntlore.Client.Presentation;

/// <summary>Marks an emitter whose live particles, too, are resized by a <see cref="ParticleSystemScale"/>.</summary>
public sealed class ParticleSystemScaleContinuous : Component;
