namespace Gauntlore.Client.Hud;

/// <summary>A card widget's particle effects by name.</summary>
public sealed class CardParticleDictionary : Dictionary<string, CardParticleItem>;
