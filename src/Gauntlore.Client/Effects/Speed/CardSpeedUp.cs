namespace Gauntlore.Client.Effects;

[Pending]
public sealed class CardSpeedUp : TurnSpeedModifier;
