namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class IntroAction : ActionBase;
