namespace Gauntlore.Client.Foundation;

/// <summary>A card widget's particle effects by name.</summary>
public sealed class CardParticleDictionary : Dictionary<string, CardParticleItem>;
