namespace Gauntlore.Client.Presentation;

/// <summary>Keeps its object parallel to the screen.</summary>
public sealed class CameraFacingUI : Component
{
    protected override void Update()
    {
        if (Camera.Main is var camera && camera != null)
            Object.Rotation = camera.Object.Rotation;
    }
}
