/*
 * Saves a single picture at a chosen size by briefly resizing the screen and switching off enabled
 * cameras and canvases on other objects. Setting takeHiResShot requests one at the next
 * LateUpdate, and TakeShot can also be called directly.
 */
using System.Globalization;

namespace Gauntlore.Client.Foundation;

/// <summary>For developers: a large picture of what the camera on this object sees, without the UI.</summary>
public sealed class TakeScreenShot : Component
{
    public int resWidth = 2048;
    public int resHeight = 1536;
    public bool takeHiResShot;

    protected override void LateUpdate()
    {
        if (takeHiResShot)
            TakeShot();
    }

    public static string ScreenShotName(int width, int height) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Device.Current.DataFolder}/../../screen_{width}x{height}_{Clock.LocalNow:yyyy-MM-dd_HH-mm-ss}.png"
        );

    public void TakeShot()
    {
        // Cleared first, so a shot that throws is not tried again every frame.
        takeHiResShot = false;
        var device = Device.Current;
        var screenSize = device.ScreenSize;
        // Takes only what is enabled now, so that restoring does not switch on something that was
        // already off.
        var others = Scenes.FindAll<Component>().FindAll(c => c is Camera or Canvas && c.Enabled && c.Object != Object);
        var path = ScreenShotName(resWidth, resHeight);

        device.ScreenSize = new(resWidth, resHeight);
        others.ForEach(other => other.Enabled = false);
        try
        {
            device.SaveScreen(path);
            Log.Info($"Took screenshot to: {path}");
        }
        finally
        {
            others.ForEach(other => other.Enabled = true);
            device.ScreenSize = screenSize;
        }
    }
}
