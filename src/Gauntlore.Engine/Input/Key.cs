namespace Gauntlore.Engine;

/// <summary>The keys that do something other than type a character.</summary>
public enum Key
{
    None,

    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    Tab,
}
