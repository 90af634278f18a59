namespace Gauntlore.Client.Effects;

[Pending]
public sealed class Bamboozle : AccuracyModifier;
