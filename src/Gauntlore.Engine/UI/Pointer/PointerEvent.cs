namespace Gauntlore.Engine.UI;

/// <summary>The pointer as an event finds it. Positions are pixels from the bottom-left corner of the screen.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public float Wheel { get; set; }

    /// <summary>The front-most object under the pointer.</summary>
    public SceneObject? Over { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object where the drag began.</summary>
    public SceneObject? Dragged { get; set; }
    public bool IsDragging { get; set; }

    /// <summary>The point of the UI's plane under the pointer.</summary>
    public Vector3 WorldPosition => Canvas.ScreenToWorld(Position);
}
