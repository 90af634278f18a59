namespace Gauntlore.Client.Effects;

[Pending]
public sealed class Resurrect : CardEffectLevelUpBase;
