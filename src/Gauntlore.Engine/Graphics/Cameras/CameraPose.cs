namespace Gauntlore.Engine;

/// <summary>Where a camera is and how it is turned, for geometry that faces it.</summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward);
