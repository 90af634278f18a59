namespace Gauntlore.Client.Effects;

[Pending]
public sealed class DestroyCard : DisableCard;
