using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Gauntlore.Desktop;

/// <summary>The native window. It draws whichever world is current. A process has at most one at a time.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Gauntlore";
    public static readonly PixelSize SmallestSize = new(640, 360);

    private const string NoDisplay = "Gauntlore needs a display to open its window on, and could not find one.";
    private const string NoOpenGL = "Gauntlore needs OpenGL 3.3, which this computer's graphics driver does not offer.";

    private static readonly (string Logged, string Told)[] Failures =
    [
        ("GLFW: Failed to initialize GLFW", NoDisplay),
        ("GLFW: Failed to get primary monitor", NoDisplay),
        ("GLFW: Failed to initialize Window", NoOpenGL),
        // No OpenGL at all, too old a version, and no usable pixel format.
        ("GLFW: Error: 65542", NoOpenGL),
        ("GLFW: Error: 65543", NoOpenGL),
        ("GLFW: Error: 65545", NoOpenGL),
    ];

    // The C library's call that hands the free pages inside its heaps back to the system, where it has one.
    private static delegate* unmanaged<nuint, int> trimHeaps;

    private readonly FramePainter painter;
    private RenderTarget? snapshot;
    private int fullCollections = GC.CollectionCount(GC.MaxGeneration);
    private int youngCollections = GC.CollectionCount(0);
    private long allocatedAtYoungCollection = GC.GetTotalAllocatedBytes();

    /// <param name="hidden">For pictures only: nothing appears on the desktop.</param>
    /// <exception cref="CannotStartException">There is no display, or none that can be reached.</exception>
    public GameWindow(PixelSize size, bool hidden = false)
    {
        if (!HasDisplay)
            throw new CannotStartException(NoDisplay);
        if (!DisplayHold.Reached())
            throw new CannotStartException(
                NoDisplay,
                $"no connection to the display {Environment.GetEnvironmentVariable("DISPLAY")}"
            );

        ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryLog);
        Raylib.SetConfigFlags(
            ConfigFlags.AlwaysRunWindow
                | (
                    hidden
                        ? ConfigFlags.HiddenWindow
                        : ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint
                )
        );
        Raylib.InitWindow(size.Width, size.Height, Title);
        Raylib.SetWindowMinSize(SmallestSize.Width, SmallestSize.Height);
        if (!hidden)
            FitToScreen(size);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetMouseScale(1, 1);
        WindowIcon.Apply();
        painter = new FramePainter();
    }

    /// <summary>Whether there is a display to open a window on, as far as can be told before opening one.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>How much of a screen a window may take, leaving room for the desktop's bars.</summary>
    public static PixelSize RoomOn(PixelSize screen) => new(screen.Width * 19 / 20, screen.Height * 9 / 10);

    /// <summary>The window that a size asked for opens at on a screen of that size.</summary>
    public static PixelSize OpenedOn(PixelSize size, PixelSize screen) => size.FittedInto(RoomOn(screen), SmallestSize);

    /// <summary>Shrinks and centres a window that the screen it opened on cannot hold, leaving room for the desktop's bars.</summary>
    private static void FitToScreen(PixelSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screen = new PixelSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0)
            return;

        var fitted = OpenedOn(size, screen);
        if (fitted == size)
            return;

        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)corner.X + (screen.Width - fitted.Width) / 2,
            (int)corner.Y + (screen.Height - fitted.Height) / 2
        );
    }

    /// <summary>
    /// A driver without a graphics card keeps pictures in the process, in blocks of megabytes. The C library would
    /// keep such a block for reuse once it is freed, and then hold on to much of its heap; this has it given back.
    /// Fixing that size also fixes how much free room the library leaves at the end of a heap before it shrinks it,
    /// at its smallest: a frame's drawing takes and frees a megabyte or two there in blocks of 64 KB, and in the first
    /// fight the heap was shrunk and grown again some 60 times a frame, a fault on every page taken back and, under
    /// load, a long wait on the other cores. Each heap keeps up to 8 MB free at its end (with 2 MB or 4 MB the
    /// first fight's still shrank and grew), and gives it back after a full collection (below). The library would
    /// open a heap for nearly every thread that calls it at once, and the driver's and the loaders' threads are many:
    /// at most four are opened, so that few heaps hold that room.
    /// </summary>
    private static void ReturnLargeBlocks()
    {
        const int trimThreshold = -1;
        const int mmapThreshold = -3;
        const int heapCount = -8;
        const int largeBlock = 1 << 20;
        const int keptAtTheEnd = 8 << 20;
        const int heaps = 4;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc))
        {
            if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            {
                _ = ((delegate* unmanaged<int, int, int>)mallopt)(mmapThreshold, largeBlock);
                _ = ((delegate* unmanaged<int, int, int>)mallopt)(trimThreshold, keptAtTheEnd);
                _ = ((delegate* unmanaged<int, int, int>)mallopt)(heapCount, heaps);
            }
            // The library stays loaded, as the process's own C library always is.
            if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
                trimHeaps = (delegate* unmanaged<nuint, int>)trim;
        }
    }

    /// <summary>
    /// The smaller blocks that the driver and the other native libraries free stay in the C library's heaps, one for
    /// each thread that has used it, some 15 MB after a load. After each full collection of the managed heap, which
    /// comes when a load ends and seldom otherwise, the free pages among them are given back too, in a millisecond or
    /// two.
    /// </summary>
    private void ReturnFreedPages()
    {
        var collections = GC.CollectionCount(GC.MaxGeneration);
        if (collections == fullCollections)
            return;
        fullCollections = collections;
        if (trimHeaps != null)
            _ = trimHeaps(0);
    }

    /// <summary>
    /// Whether the frames' young objects are collected early (below). Not while the game is still starting behind its
    /// loading screen, whose content is built a step a frame and much of it lives on: there each early collection
    /// took 6 ms to 10 ms, some ten of them before the map, and the loads end with a full collection anyway.
    /// </summary>
    public Func<bool> CollectsYoungObjects { get; set; } = static () => true;

    /// <inheritdoc cref="FramePainter.WarmsUnseenPictures"/>
    public Func<bool> WarmsUnseenPictures
    {
        get => painter.WarmsUnseenPictures;
        set => painter.WarmsUnseenPictures = value;
    }

    /// <summary>
    /// The collector lets the youngest objects fill room in proportion to the processor's cache before it collects
    /// them, some 17 MB through a fight on a server's processor, and all of that room stays in the process. Little of
    /// what a window's frames make lives on, so they are collected once 4 MB have been made since the last such
    /// collection: through the first dungeon, ten collections more, the last of 2 ms to 3 ms under load, where the
    /// collector's own last, over the larger room, took 6 ms to 10 ms.
    /// </summary>
    private void CollectYoungObjects()
    {
        const long room = 4 << 20;
        if (!CollectsYoungObjects())
            return;
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections != youngCollections)
            (youngCollections, allocatedAtYoungCollection) = (collections, allocated);
        else if (allocated - allocatedAtYoungCollection > room)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (youngCollections, allocatedAtYoungCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }
    }

    /// <summary>The drawable area, in the screen's own pixels.</summary>
    public PixelSize Size => new(Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool HasFocus => Raylib.IsWindowFocused();
    public bool CloseRequested => Raylib.WindowShouldClose();
    public FrameCost Cost => painter.Cost;

    /// <summary>The pictures and meshes that the graphics card holds for the worlds drawn so far.</summary>
    public (int Textures, int Meshes) LiveCopies => painter.LiveCopies;

    /// <summary>
    /// Whether the pictures built so far have all been sent, as they are a few a frame from the loading screen on, and
    /// what the cameras see behind a screen that hides them is ready to be drawn.
    /// </summary>
    public bool IsWarm => painter.IsWarm;

    /// <summary>
    /// Does ahead, unseen, what the first frame would do for the first time, for a host that waits for its world.
    /// </summary>
    public void WarmUp()
    {
        var size = Size;
        painter.WarmCopy(size.Width, size.Height);
    }

    /// <summary>
    /// Begins to make the pictures on other cores, for a host whose world has not drawn its first frame yet: that frame
    /// then only sends them.
    /// </summary>
    public void MakeAhead(IEnumerable<Texture> pictures) => painter.MakeAhead(pictures);

    /// <summary>Draws the current world, to be shown by <see cref="Present"/>.</summary>
    public void Draw()
    {
        CollectYoungObjects();
        ReturnFreedPages();
        var size = Size;
        painter.Paint(0, size.Width, size.Height);
    }

    /// <summary>Shows what was drawn, and returns once the drawing is over.</summary>
    public void Present()
    {
        // What the window shows is what would have been drawn.
        if (painter.Unchanged)
            return;
        Raylib.SwapScreenBuffer();
        Gl.Finish();
        painter.Presented();
    }

    /// <summary>A picture of the current world at its own screen size, whatever the window's, with smooth edges.</summary>
    public SKBitmap Capture()
    {
        var (width, height) = ((int)Device.Current.ScreenSize.X, (int)Device.Current.ScreenSize.Y);
        var target = RenderTarget.Begin(ref snapshot, width, height);
        painter.AlwaysSmooth = true;
        painter.Paint(target.Framebuffer, width, height);
        painter.AlwaysSmooth = false;

        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new uint[width * height];
        Rlgl.EnableFramebuffer(target.Framebuffer);
        fixed (uint* first = pixels)
            Gl.ReadPixels(width, height, (nint)first);

        var rows = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            rows[y * width + x] = pixels[(height - 1 - y) * width + x] | 0xFF000000;
        return picture;
    }

    public void SavePng(string path)
    {
        using var picture = Capture();
        SavePng(picture, path);
    }

    public static void SavePng(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        snapshot?.Dispose();
        painter.Dispose();
        Raylib.CloseWindow();
        WaitingClicks.Forget();
    }

    // The library logs a failure to open the window and then carries on into a crash, so the log is the only way out.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryLog(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.StartsWith("SHADER:"))
            Console.Error.WriteLine(text);
        if (
            Raylib.IsWindowReady()
            || Array.Find(Failures, failure => text.StartsWith(failure.Logged)).Told is not { } told
        )
            return;

        Console.Error.WriteLine(told);
        Environment.Exit(1);
    }
}
