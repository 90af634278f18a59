namespace Gauntlore.Engine.UI;

/// <summary>A component that is drawn at its object's place in the UI's order, when it lies under a canvas.</summary>
public interface IDrawnInUI
{
    /// <summary>Adds its quads. One that does not is handed to the host as a <see cref="DrawBatch.Custom"/> batch.</summary>
    void Draw(DrawList list) => list.AddCustom(this);
}
