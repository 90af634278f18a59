namespace Gauntlore.Client.Presentation;

/// <summary>A marker that templates may carry. Nothing reads it.</summary>
public sealed class HomingProjectile : Component;
