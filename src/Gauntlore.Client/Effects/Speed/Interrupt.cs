namespace Gauntlore.Client.Effects;

[Pending]
public class Interrupt : CardEffectBase;
