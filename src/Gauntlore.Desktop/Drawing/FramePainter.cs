using System.Diagnostics;
using Gauntlore.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

/// <summary>Draws one frame of the current world: its cameras in order of depth, then its UI.</summary>
internal sealed partial class FramePainter : IDisposable
{
    private const int SmoothSamples = 4;

    private readonly Gpu gpu = new();
    private readonly Queue<Texture> unwarmed = [];
    private readonly List<Texture> askedBefore = [];
    private readonly HashSet<Texture> sentAhead = [];
    private readonly ScenePainter scene;
    private readonly BloomPainter bloom;
    private readonly UIPainter ui;
    private RenderTarget? stage;
    private RenderTarget? beneath;
    private (World? World, Cover Cover, int Views)? kept;
    private long keptSince;
    private long shownSince;
    private (World? World, int Built) warmed;
    private bool warmedUnseen;
    private World? aheadFor;
    private bool keptUnderVeil;
    private bool veilWarmed;
    private bool beneathUsed;
    private int framesBeneathUnused;
    private int framesSinceWarming;
    private bool camerasPainted;
    private bool sceneWarm = true;
    private (World?, Stage, int, int)? sceneWarmed;
    private int framesSinceSceneWarmed;
    private (World?, Stage, int, int)? rehearsed;
    private bool freshStage;
    private bool camerasShown;
    private readonly HashSet<uint> picturesRehearsed = [];
    private (World?, Stage)? stageShown;
    private int framesStill;

    public FramePainter()
    {
        scene = new(gpu);
        bloom = new(gpu);
        ui = new(gpu, scene);

        // The library skips a mode it believes is set, and still believes so after an earlier window has closed.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    public FrameCost Cost => gpu.Cost;

    public (int Textures, int Meshes) LiveCopies => (gpu.Textures.Count, gpu.Meshes.Count);

    /// <summary>
    /// Whether the last frame painted for the window would have drawn what it shows already: a screen that covers the
    /// whole window and stands still. Nothing was drawn, and there is nothing to present.
    /// </summary>
    public bool Unchanged { get; private set; }

    /// <summary>The window now shows what was last painted for it.</summary>
    public void Presented()
    {
        ui.Presented();
        shownSince = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Whether every picture built so far, and every one asked for ahead, has been sent to the graphics card, and every
    /// mesh and picture that the cameras see, while a screen hides them, has been made ready for their first drawing.
    /// </summary>
    public bool IsWarm =>
        unwarmed.Count == 0
        && warmed == (World.Current, Bundles.BuiltCount)
        && warmedUnseen
        && sceneWarm
        && aheadFor == World.Current
        && PicturesAhead.Asked.All(sentAhead.Contains);

    /// <summary>
    /// Whether the pictures that the frame does not draw are sent ahead as well. While it says no, only those that the
    /// UI draws, under a screen that covers it too, are sent ahead, and the cameras' own as ever.
    /// </summary>
    public Func<bool> WarmsUnseenPictures { get; set; } = static () => true;

    /// <summary>Smooths edges whatever that costs.</summary>
    public bool AlwaysSmooth { get; set; }

    // A graphics card smooths edges almost for free; without one it is a third of the frame.
    private int Samples => AlwaysSmooth || Device.Current.Quality >= (gpu.IsSoftware ? 3 : 1) ? SmoothSamples : 0;

    public void Paint(uint framebuffer, int width, int height)
    {
        (Cost.DrawCalls, Cost.Triangles) = (0, 0);
        var spent = Stopwatch.StartNew();
        WarmPictures(spent);
        WarmScene(spent);
        var (cover, solid) = ui.Build();
        SendAhead();
        ui.PrepareTextures(solid?.Batch ?? 0);
        if (framebuffer == 0)
        {
            framesStill = solid is { } standing && ui.ShowsAlready(standing, width, height) ? framesStill + 1 : 0;
            Rehearse(width, height, spent, solid);
        }
        // A picture taken of the world is drawn elsewhere, and leaves the window as it was.
        if (framebuffer == 0)
        {
            Unchanged =
                solid is { } still
                && ui.ShowsAlready(still, width, height)
                && Stopwatch.GetElapsedTime(shownSince) < HeldAtMost;
            if (Unchanged)
            {
                gpu.EndFrame();
                return;
            }
            ui.Drawn(solid, width, height);
        }
        WarmVeil(framebuffer, width, height);
        if (solid != null)
            PaintOver(framebuffer, width, height, solid.Value, framebuffer == 0 ? cover : null);
        else if (cover is { } fading && (!fading.IsPlain || fading.IsEntering) && !AlwaysSmooth)
            PaintFading(framebuffer, width, height, fading);
        else
        {
            kept = null;
            ui.PrepareInsets(Samples);
            PaintCameras(framebuffer, width, height);
            ui.Paint(width, height);
        }
        LetBeneathGo();
        gpu.EndFrame();
    }

    public void Dispose()
    {
        stage?.Dispose();
        beneath?.Dispose();
        ui.Dispose();
        bloom.Dispose();
        scene.Dispose();
        gpu.Dispose();
    }

    private void PaintCameras(uint framebuffer, int width, int height)
    {
        (camerasPainted, camerasShown, stageShown) = (true, true, (World.Current, Stage.Current));
        var (cameras, glow) = CamerasToPaint();

        var offScreen = cameras.Count > 0 && (Samples > 0 || glow != null);
        var picture = offScreen ? RenderTarget.Begin(ref stage, width, height, Samples) : null;
        if (picture == null)
            Bind(framebuffer, width, height);
        if (cameras is [] or [{ Clear: ClearMode.Nothing }, ..])
        {
            Gl.SetClearColor(Color.Black);
            Gl.Clear(Gl.ColorBits);
        }
        foreach (var camera in cameras)
            scene.Paint(camera, new(width, height), picture == null ? -1 : Samples);
        if (picture == null)
            return;

        picture.Resolve();
        picture.CopyTo(framebuffer);
        var glowTexture = glow == null ? 0 : bloom.Extract(picture, glow);
        Bind(framebuffer, width, height);
        if (glow != null)
            gpu.Cover("COPY", glowTexture, new Vector4(new Vector3(glow.Intensity), 0));
    }

    private static (List<Camera> Cameras, Bloom? Glow) CamerasToPaint()
    {
        var cameras = Stage.Current.Cameras.Where(camera => !camera.IsInset).OrderBy(camera => camera.Depth).ToList();

        // A camera that clears hides all that came before it.
        cameras.RemoveRange(0, Math.Max(0, cameras.FindLastIndex(camera => camera.Clear != ClearMode.Nothing)));
        var glow = cameras.Select(camera => camera.Get<Bloom>()).LastOrDefault(one => one != null && one.Enabled);
        return (cameras, glow);
    }

    private static void Bind(uint framebuffer, int width, int height)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
    }
}
