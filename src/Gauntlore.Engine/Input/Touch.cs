namespace Gauntlore.Engine;

public enum TouchStage
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>A finger on the screen, in pixels from the bottom-left corner.</summary>
public readonly record struct Touch(TouchStage Stage, Vector2 Position, Vector2 Delta);
