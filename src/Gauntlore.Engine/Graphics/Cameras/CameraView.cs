using Gauntlore.Engine.UI;

namespace Gauntlore.Engine;

/// <summary>Shows an inset camera's picture in its UI rectangle, at its place in the UI's order, while that camera is on.</summary>
public sealed class CameraView : Component, IDrawnInUI
{
    public Camera? Camera;

    public void Draw(DrawList list)
    {
        if (Camera == null || !Camera.IsRunning)
            return;

        Camera.InsetRect = Canvas.ScreenRectOf(Object);
        list.AddCustom(this);
    }
}
