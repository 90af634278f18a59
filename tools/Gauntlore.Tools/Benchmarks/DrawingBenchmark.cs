/*
 * Times frames drawn in the window: first a reference that depends on little but the machine's
 * fill rate, then staged scenes, one of them at each quality level. Each measurement sets up a
 * world of its own and disposes it before the next begins. Figures are yielded lazily, so the work
 * happens while the caller enumerates.
 */
using Gauntlore.Desktop;

namespace Gauntlore.Tools;

public sealed class DrawingBenchmark : WindowBenchmark
{
    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        yield return ("reference_frame_ms", ReferenceFrame(window));
        yield return ("gallery_frame_ms", SceneFrame(window, "gallery", quality: 2));
        for (var quality = 0; quality < Device.QualityLevels; quality++)
        {
            yield return ($"glade_quality_{quality}_frame_ms", SceneFrame(window, "glade", quality));
            // The row above must come first: this count is read from the window after the glade
            // has been drawn at this quality.
            yield return ($"glade_quality_{quality}_triangles", window.Cost.Triangles);
        }
    }

    /// <summary>A clear and four blended pictures that fill the screen: how fast this machine draws, to judge the rest by.</summary>
    internal static double ReferenceFrame(GameWindow window)
    {
        using var world = new World();
        var texture = new Static { Width = window.Size.Width, Height = window.Size.Height };
        var picture = new Sprite { Texture = texture, Region = new(Vector2.Zero, window.Size.Vector) };
        var canvas = new SceneObject("Canvas");
        canvas.Add<UIRect>();
        canvas.Add<Canvas>();
        for (var i = 0; i < 4; i++)
        {
            var layer = new SceneObject("Picture", canvas);
            layer.Add<UIRect>().Stretch();
            layer.Add(new Image { Sprite = picture, Color = Color.White.WithAlpha(0.5f) });
        }
        return FrameMilliseconds(window);
    }

    private static double SceneFrame(GameWindow window, string scene, int quality)
    {
        using var world = Staging.OpenWorld(window.Size, quality);
        new Staging().Open(scene);
        return FrameMilliseconds(window);
    }

    private sealed class Static : Texture
    {
        public override byte[] ReadPixels()
        {
            var pixels = new byte[Width * Height * 4];
            // The fixed seed repeats the same noise, four bytes a pixel: 100 by 50 pixels take
            // 20,000 bytes.
            new Random(1).NextBytes(pixels);
            return pixels;
        }
    }
}
