using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>For developers: every frame as a numbered picture, at an even pace however long a frame takes, to make a video of.</summary>
public sealed class TakeScreenshot : Component
{
    public string folder = "ScreenshotFolder";
    public int frameRate = 30;

    protected override void Start()
    {
        Clock.CaptureFrameRate = frameRate;
        Directory.CreateDirectory(folder);
    }

    protected override void Update() => StartRoutine(Capture());

    private IEnumerator Capture()
    {
        yield return Wait.EndOfFrame;
        Device.Current.SaveScreen($"{folder}/{Clock.Frame:D04} shot.png");
    }
}
