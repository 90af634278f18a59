namespace Gauntlore.Client.Effects;

[Pending]
public class CardEffectBase : Component;
