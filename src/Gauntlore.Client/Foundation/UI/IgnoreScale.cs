namespace Gauntlore.Client.Foundation;

/// <summary>A marker with no behaviour of its own.</summary>
public sealed class IgnoreScale : Component;
