namespace Gauntlore.Client.Tests.Kit;

/// <summary>The game in German, the longer of its languages, in a window of either shape.</summary>
public static class GermanWindow
{
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 1024, 768 } };

    public static GameDriver Start(int width, int height) =>
        new GameDriver(new DriverOptions { Language = "de", ScreenSize = new(width, height) }).UntilLoaded();
}
