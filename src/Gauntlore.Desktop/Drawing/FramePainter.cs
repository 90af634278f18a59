using System.Diagnostics;
using Gauntlore.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

/// <summary>Draws one frame of the current world: its cameras in order of depth, then its UI.</summary>
internal sealed class FramePainter : IDisposable
{
    private const int SmoothSamples = 4;

    // Well inside the frames that the graphics card keeps an unused picture for.
    private const int FramesBetweenWarmings = 1000;

    // Pictures made on other cores at once while the game goes on, each a page's worth of memory until it is sent.
    private const int MadeAhead = 2;

    // Well inside the frames that a mesh's copy is kept for without being drawn.
    private const int FramesBetweenSceneWarmings = 100;

    private static readonly TimeSpan WarmingPerFrame = TimeSpan.FromMilliseconds(10);

    // What lies under a veil or a fading screen is kept in a picture as large as the window: 8 MB at 1920x1080, which a
    // driver without a graphics card keeps in the game's own memory. It is let go once it has not been drawn for this
    // long, as through most of a fight or a stay on the map, and made again, a millisecond or two, when a window next
    // opens.
    private const int FramesToKeepBeneath = 300;

    // What a window holds under its veil is drawn again this often all the same, so that what comes or changes under
    // it, such as a clock, is seen before long.
    private static readonly TimeSpan HeldAtMost = TimeSpan.FromSeconds(1);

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

    // The screen that hid a world, such as the loading screen, fades out at last over what it hid, and the first
    // frame of that fade draws the world, keeps it and lays the screen over it in one pass: the driver's code for all of
    // that came to 60 ms to 100 ms in the first frame of the first fight. Once the world behind it has been rehearsed,
    // that frame is drawn once, unseen, and the frame then draws the screen over it as before.
    private void RehearseFade(Cover hiding, int width, int height)
    {
        var shown = stageShown;
        PaintCameras(0, width, height);
        (camerasPainted, stageShown) = (false, shown);
        ui.Paint(width, height, to: hiding);
        var picture = RenderTarget.Begin(ref beneath, width, height, depth: false);
        picture.CopyFrom(0);
        keptUnderVeil = false;
        ShowUnderVeil(picture, 0, width, height, hiding with { Alpha = 0.5f }, shown: true);
    }

    // That last pass, with the screen's picture, is also drawn once for each picture as soon as it hides the world,
    // in case the world behind it is revealed before it has been looked at.
    private void RehearsePicture(Cover hiding, int width, int height)
    {
        if (ui.PictureOf(hiding) is not { } cover || !picturesRehearsed.Add(cover.Picture))
            return;
        var picture = RenderTarget.Begin(ref beneath, width, height, depth: false);
        Bind(0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        gpu.Cover("PICTURED", picture.Texture, cover.Picture, cover.Tint, cover.Place);
    }

    private void LetBeneathGo()
    {
        if (beneathUsed || beneath == null)
            framesBeneathUnused = 0;
        else if (++framesBeneathUnused > FramesToKeepBeneath)
        {
            beneath.Dispose();
            (beneath, kept, keptUnderVeil, framesBeneathUnused) = (null, null, false, 0);
        }
        beneathUsed = false;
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

    // A picture drawn before it was sent is made and sent in one long frame. Sending each soon after it is loaded keeps
    // that behind the loading screen and the map, and never in the middle of a fight when an effect first shows a
    // picture of a new page. Its pixels are made on other cores, and a few milliseconds of each frame go to sending
    // them, so that the loading screen, the map and the requests that they wait on go on. A backdrop waits until it is
    // drawn, as it costs little to send and much to keep.
    // Pictures that nothing draws yet may be held back, as those of every screen that the first scene links while the
    // game starts: what the UI draws changes from frame to frame then, so it is looked at again in each.
    private void WarmPictures(Stopwatch spent)
    {
        var now = (World.Current, Bundles.BuiltCount);
        var unseen = WarmsUnseenPictures();
        if (now != warmed || unseen != warmedUnseen || !unseen || ++framesSinceWarming >= FramesBetweenWarmings)
        {
            (warmed, warmedUnseen, framesSinceWarming) = (now, unseen, 0);
            unwarmed.Clear();
            foreach (var picture in SentAhead(Bundles.BuiltTextures(), unseen, ui.Draws))
                unwarmed.Enqueue(picture);
        }

        while (spent.Elapsed < WarmingPerFrame && unwarmed.TryPeek(out var picture))
        {
            if (picture == null || gpu.Textures[picture].Prepare())
            {
                unwarmed.Dequeue();
                continue;
            }

            // The first is still being made on other cores; the next few are begun meanwhile, and sent when they are ready.
            foreach (var next in unwarmed.Skip(1).Take(MadeAhead))
                if (next != null)
                    gpu.Textures[next].Prepare();
            break;
        }
    }

    // A world hidden behind a screen, such as a fight behind the loading screen, would otherwise make its meshes'
    // copies and send the pictures that only it draws in the first frame that shows it again, as that screen begins
    // to fade: some 50 meshes and a page or two of pictures, 30 ms to 120 ms in one frame under a software renderer.
    // They are made a few milliseconds a frame while it stays hidden instead. Once all is made, the hidden world is
    // looked at again only when it has more or fewer renderers, and now and then, so that its copies are kept for as
    // long as it stays hidden.
    private void WarmScene(Stopwatch spent)
    {
        var painted = camerasPainted;
        (camerasPainted, sceneWarm) = (false, true);
        if (painted)
        {
            sceneWarmed = null;
            return;
        }

        var now = (World.Current, Stage.Current, Stage.Current.Renderers.Count, Bundles.BuiltCount);
        if (now == sceneWarmed && ++framesSinceSceneWarmed < FramesBetweenSceneWarmings)
            return;

        foreach (var camera in Stage.Current.Cameras)
            if (!camera.IsInset && camera.Enabled && !scene.Warm(camera, () => spent.Elapsed < WarmingPerFrame))
                sceneWarm = false;
        (sceneWarmed, framesSinceSceneWarmed) = (sceneWarm ? now : null, 0);
    }

    /// <summary>
    /// Of the pictures built, those sent ahead: never a backdrop, and while the <paramref name="unseen"/> wait, only those
    /// that the UI <paramref name="draws"/>.
    /// </summary>
    internal static IEnumerable<Texture> SentAhead(
        IEnumerable<Texture> built,
        bool unseen,
        Func<Texture, bool> draws
    ) => built.Where(picture => picture != null && !Gpu.IsBackdrop(picture) && (unseen || draws(picture)));

    // Once what a hidden world's cameras see is ready, each way of drawing that it, or a template that it may show,
    // asks for and that this window has not drawn yet is drawn once, unseen, behind the screen that hides it: a driver
    // builds its code for each the first time, and that fell to the first frame that showed a fight, its water or its
    // lava, after the loading screen, or to the first time a card's sparks were drawn over a figure. Only a stage that
    // has something new, such as a fight being set up behind the loading screen, has its templates looked at: a screen
    // over the map would otherwise take on what the map's templates might show one day. The game's start is no
    // exception: a new player's first world is the tutorial's first fight, whose sparks, trails and effects drawn over
    // the figures would otherwise build their code in its first turns. The pass of the screen's own picture alone waits
    // for a window that has shown a world: before that, nothing lies under the screen to be revealed, and the copy of
    // the window that the pass needs is only memory held.
    private void Rehearse(int width, int height, Stopwatch spent, Cover? hiding)
    {
        if (hiding is not { } screen)
            return;
        if (camerasShown)
            RehearsePicture(screen, width, height);
        if (!sceneWarm || sceneWarmed is not var (world, onStage, renderers, built))
            return;
        if (rehearsed == (world, onStage, renderers, built))
            return;
        // A screen that comes over a world the window has just shown, such as the shop over the map, is looked behind
        // once it stands still, in a frame that would draw nothing new: while it comes in, the player waits on it.
        if (stageShown == (world, onStage) && framesStill == 0)
        {
            sceneWarm = false;
            return;
        }

        var (cameras, glow) = CamerasToPaint();
        var offScreen = Samples > 0 || glow != null;
        if (cameras.Count > 0 && offScreen)
            RenderTarget.Begin(ref stage, width, height, Samples);
        else
            Bind(0, width, height);
        var (size, samples, done) = (new Vector2(width, height), offScreen ? Samples : -1, true);
        bool GoesOn() => spent.Elapsed < WarmingPerFrame;
        foreach (var camera in cameras)
        {
            // What the stage itself shows would be drawn for the first time in the frame that reveals it anyway.
            var (found, all) = scene.Rehearse(camera, size, samples, null, static () => true);
            freshStage |= found;
            done &= all;
            if (done && freshStage)
                done &= scene.Rehearse(camera, size, samples, Bundles.BuiltRenderers(), GoesOn).Done;
        }
        if (done && freshStage)
            RehearseFade(screen, width, height);
        if (done)
            (rehearsed, freshStage) = ((world, onStage, renderers, built), false);
        sceneWarm = done;
    }

    // A picture asked for ahead, such as the backdrop of a screen that the idle map may open, has its pixels made on
    // other cores and is sent once they are ready, and it is kept while it is asked for. One that is no longer asked
    // for, and that the frame does not draw, is let go at once: what comes instead, such as a fight, needs the memory.
    private void SendAhead()
    {
        var asked = PicturesAhead.Asked;
        if (aheadFor == World.Current)
            foreach (var picture in askedBefore)
                if (!asked.Contains(picture) && !ui.Draws(picture))
                    gpu.Textures.Release(picture);
        aheadFor = World.Current;
        askedBefore.Clear();
        askedBefore.AddRange(asked);
        sentAhead.Clear();
        foreach (var picture in asked)
            if (gpu.Textures[picture].Prepare())
                sentAhead.Add(picture);
    }

    /// <summary>
    /// Begins to make the pictures on other cores, to be sent by the frame that first draws them: the first frame of the
    /// game's loading screen waited 50 ms to 140 ms for its backdrop's pixels, begun only once its UI was built.
    /// </summary>
    public void MakeAhead(IEnumerable<Texture> pictures)
    {
        foreach (var picture in pictures)
            gpu.Textures[picture].Prepare();
    }

    /// <summary>
    /// Makes the picture that a window's veil keeps and copies it to the window's hidden side and back, as the first
    /// frame that sends pictures would: for a window that has nothing else to do before its first frame.
    /// </summary>
    public void WarmCopy(int width, int height) => WarmVeil(0, width, height, ahead: true);

    // A software driver builds its code for copying a picture drawn off screen to the window, and back, the first time
    // it does so, 45 ms to 200 ms by the machine's load, which fell to the first frame of the first window to come up
    // over the map. So it does for the pass that shows that picture under a plain veil, which came to 50 ms to 70 ms in
    // the first frame of the evolution lesson's panel. The picture that a window's veil keeps is made, copied both ways
    // and shown under a veil that leaves all of it once before the first frame, or while the pictures are sent behind
    // the loading screen; the frame then draws over what was copied.
    private void WarmVeil(uint framebuffer, int width, int height, bool ahead = false)
    {
        if (veilWarmed || (unwarmed.Count == 0 && !ahead))
            return;

        (veilWarmed, beneathUsed) = (true, true);
        var veil = RenderTarget.Begin(ref beneath, width, height, depth: false);
        Gl.SetClearColor(Color.Black);
        Gl.Clear(Gl.ColorBits);
        veil.CopyTo(framebuffer);
        veil.CopyFrom(framebuffer);
        Bind(framebuffer, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        gpu.Cover("VEILED", veil.Texture, new Vector4(0, 0, 0, 255));
    }

    // What lies under a veil is drawn into the window itself, which has the depth that the world needs, and a copy of
    // it kept: the kept picture then needs no depth of its own, 8 MB less at 1920x1080.
    private void KeepBeneath(uint framebuffer, int width, int height)
    {
        beneathUsed = true;
        RenderTarget.Begin(ref beneath, width, height, depth: false).CopyFrom(framebuffer);
    }

    // A screen drawn over the whole window hides the world and all the UI before it, so none of it is drawn, even
    // while a window's veil or another screen fades in over it. What such a veil lies over on that screen is drawn
    // once and kept from its second frame standing still, as the loading screen does under the connecting veil
    // through the log-in: only the veil and what lies on it, such as the turning wheel, are drawn in every frame.
    private void PaintOver(uint framebuffer, int width, int height, Cover solid, Cover? veil)
    {
        kept = null;
        ui.PrepareInsets(Samples, solid.Batch);
        if (veil is { IsPlain: true } over && over.Quad > solid.Quad)
        {
            if (!ui.KeepsAlready(solid, over, width, height))
            {
                ui.Kept(solid, over, width, height);
                keptUnderVeil = false;
            }
            else
            {
                beneathUsed = true;
                if (!keptUnderVeil || beneath == null)
                {
                    Bind(framebuffer, width, height);
                    ui.Paint(width, height, from: solid, to: over);
                    KeepBeneath(framebuffer, width, height);
                    keptUnderVeil = true;
                    ShowUnderVeil(beneath!, framebuffer, width, height, over, shown: true);
                }
                else
                    ShowUnderVeil(beneath, framebuffer, width, height, over, shown: false);
                return;
            }
        }
        Bind(framebuffer, width, height);
        ui.Paint(width, height, from: solid);
    }

    // While a screen fades in over the whole window, what it hides is drawn once and kept: the world under it would
    // otherwise be drawn in every frame of the fade, which under a software renderer is most of each. So is what a
    // window's veil lies over while the window comes into view, and while a window that holds what lies under it
    // stands open, until a camera moves or for a second at most. A screen that fades out shows the world as it goes
    // on, so that is drawn afresh, and so is the world under any other window that stands open.
    private void PaintFading(uint framebuffer, int width, int height, Cover cover)
    {
        var views = cover.IsEntering ? Views() : 0;
        var same =
            kept is (var world, var before, var drawn)
            && world == World.Current
            && (before.Batch, before.Quad) == (cover.Batch, cover.Quad)
            && (
                before.Alpha < cover.Alpha
                || (
                    cover.IsEntering
                    && before.Alpha == cover.Alpha
                    && drawn == views
                    && Stopwatch.GetElapsedTime(keptSince) < HeldAtMost
                )
            )
            && beneath is { } picture
            && (picture.Width, picture.Height) == (width, height);
        if (same)
            ui.PrepareInsets(Samples, cover.Batch);
        else
        {
            ui.PrepareInsets(Samples);
            keptUnderVeil = false;
            PaintCameras(framebuffer, width, height);
            ui.Paint(width, height, to: cover);
            KeepBeneath(framebuffer, width, height);
            keptSince = Stopwatch.GetTimestamp();
        }
        kept = (World.Current, cover, views);
        beneathUsed = true;
        ShowUnderVeil(beneath!, framebuffer, width, height, cover, shown: !same);
    }

    // A kept picture is shown with what the frame draws over it. Under a plain veil of one colour, or a screen's picture
    // in one tint, the two are drawn in one pass: under a software renderer each pass over the whole window costs
    // several milliseconds, and copying and then covering took two in every frame of a window's entrance or a
    // screen's fade. A picture kept in this frame is what the window shows already.
    private void ShowUnderVeil(RenderTarget picture, uint framebuffer, int width, int height, Cover veil, bool shown)
    {
        if (ui.PictureOf(veil) is { } cover)
        {
            Bind(framebuffer, width, height);
            Rlgl.DisableDepthTest();
            gpu.Cover("PICTURED", picture.Texture, cover.Picture, cover.Tint, cover.Place);
            ui.Paint(width, height, from: veil with { Quad = veil.Quad + 1 });
            return;
        }
        if (ui.VeilOf(veil) is not { } veiled)
        {
            if (!shown)
                picture.CopyTo(framebuffer);
            Bind(framebuffer, width, height);
            ui.Paint(width, height, from: veil);
            return;
        }

        Bind(framebuffer, width, height);
        Rlgl.DisableDepthTest();
        gpu.Cover("VEILED", picture.Texture, veiled);
        ui.Paint(width, height, from: veil with { Quad = veil.Quad + 1 });
    }

    // What a window's veil holds is drawn again once a camera under it moves.
    private static int Views()
    {
        var digest = new HashCode();
        foreach (var camera in Stage.Current.Cameras)
            digest.Add((camera.Pose, camera.FieldOfView, camera.Enabled));
        return digest.ToHashCode();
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
