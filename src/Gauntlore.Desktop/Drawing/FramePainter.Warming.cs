using System.Diagnostics;

namespace Gauntlore.Desktop;

// Pictures and meshes sent to the graphics card ahead of the frame that first draws them, a few milliseconds a frame.
internal sealed partial class FramePainter
{
    // Well inside the frames that the graphics card keeps an unused picture for.
    private const int FramesBetweenWarmings = 1000;

    // Pictures made on other cores at once while the game goes on, each a page's worth of memory until it is sent.
    private const int MadeAhead = 2;

    // Well inside the frames that a mesh's copy is kept for without being drawn.
    private const int FramesBetweenSceneWarmings = 100;

    private static readonly TimeSpan WarmingPerFrame = TimeSpan.FromMilliseconds(10);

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
}
