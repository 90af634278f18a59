using System.Runtime.InteropServices;

namespace Gauntlore.Desktop;

/// <summary>
/// A connection to the X display, held for the rest of the process. An X server that loses its last client starts
/// over, and turns away whoever connects meanwhile: on a loaded machine, a connection made just after the last one
/// closed was turned away in 12 and 33 of 300 tries, and none was while another was held. While this one is held,
/// closing a window never leaves the display without a client.
/// </summary>
public static unsafe class DisplayHold
{
    private const int Tries = 5;
    private static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(100);
    private static readonly Lock Guard = new();

    private static delegate* unmanaged<nint, nint> open;
    private static delegate* unmanaged<nint, int> close;
    private static nint held;

    /// <summary>
    /// Whether a window can reach the display now: the connection is taken if it is not held yet, and a second one
    /// made and closed again shows that the server still answers. Always so where there is no X display to reach.
    /// </summary>
    public static bool Reached()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        lock (Guard)
        {
            if (open == null && !Load())
                return true;
            if (held == 0)
                held = Connect();
            if (held == 0)
                return false;
            var probe = Connect();
            if (probe == 0)
                return false;
            _ = close(probe);
            return true;
        }
    }

    // The window's own library loads the same one, which stays loaded.
    private static bool Load()
    {
        if (
            !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var opening)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var closing)
        )
            return false;
        open = (delegate* unmanaged<nint, nint>)opening;
        close = (delegate* unmanaged<nint, int>)closing;
        return true;
    }

    // A server in the middle of starting over is back within a few milliseconds.
    private static nint Connect()
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = open(0);
            if (display != 0 || attempt == Tries)
                return display;
            Thread.Sleep(BetweenTries);
        }
    }
}
