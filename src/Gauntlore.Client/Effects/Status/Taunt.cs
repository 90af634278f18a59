namespace Gauntlore.Client.Effects;

[Pending]
public sealed class Taunt : CardEffectBase;
