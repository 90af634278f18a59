namespace Gauntlore.Client.Effects;

/// <summary>Marks an effect object that acts only when its card has perked up.</summary>
public sealed class Perk : Component;
