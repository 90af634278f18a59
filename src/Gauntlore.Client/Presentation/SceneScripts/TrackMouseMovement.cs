namespace Gauntlore.Client.Presentation;

/// <summary>Marks an object that is meant to follow the pointer. It does nothing by itself.</summary>
public sealed class TrackMouseMovement : Component;
