namespace Gauntlore.Engine.UI;

/// <summary>Something drawn in its object's rectangle, over its parent and its earlier siblings.</summary>
public abstract class Graphic : Component, IDrawnInUI
{
    public Color Color = Color.White;

    /// <summary>0 is its own colours, 1 is fully grey.</summary>
    public float Grey;

    /// <summary>The pointer hits its rectangle, however transparent it is. On for images, off for labels.</summary>
    public bool BlocksPointer;

    /// <summary>Adds light to what is behind it instead of covering it.</summary>
    public bool Additive;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public abstract void Draw(DrawList list);
}
