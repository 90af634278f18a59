namespace Gauntlore.Client.Effects;

[Pending]
public class DisableCard : CardEffectBase;
