namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class TransformAction : ActionBase;
