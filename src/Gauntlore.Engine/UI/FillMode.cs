namespace Gauntlore.Engine.UI;

/// <summary>The way a partly filled image grows. The round ones start at the top.</summary>
public enum FillMode
{
    None,
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}
