using System.Diagnostics;
using Gauntlore.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

// What lies under a screen or a window's veil: drawn once and kept, and shown again under what covers it.
internal sealed partial class FramePainter
{
    // What lies under a veil or a fading screen is kept in a picture as large as the window: 8 MB at 1920x1080, which a
    // driver without a graphics card keeps in the game's own memory. It is let go once it has not been drawn for this
    // long, as through most of a fight or a stay on the map, and made again, a millisecond or two, when a window next
    // opens.
    private const int FramesToKeepBeneath = 300;

    // What a window holds under its veil is drawn again this often all the same, so that what comes or changes under
    // it, such as a clock, is seen before long.
    private static readonly TimeSpan HeldAtMost = TimeSpan.FromSeconds(1);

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
}
