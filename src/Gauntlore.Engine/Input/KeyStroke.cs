namespace Gauntlore.Engine;

/// <summary>A key going down (or repeating), or else a piece of typed text.</summary>
public readonly record struct KeyStroke(Key Key, string Text = "");
