namespace Gauntlore.Engine.UI;

/// <summary>Cuts everything below it to its rectangle, for the eye and for the pointer.</summary>
public sealed class ClipMask : Component;
