namespace Gauntlore.Client.Hub;

/// <summary>Marks the button that leaves a screen or window, for the back key to press when it has no rule of its own.</summary>
public sealed class BackButton : Component;
