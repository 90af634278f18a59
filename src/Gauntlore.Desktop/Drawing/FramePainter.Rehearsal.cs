using System.Diagnostics;
using Gauntlore.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

// Ways of drawing drawn once, unseen, so that the driver has built their code before a frame that is seen needs it.
internal sealed partial class FramePainter
{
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
}
