using System.Runtime.InteropServices;

namespace Gauntlore.Desktop;

/// <summary>
/// The window library keeps only the last state of a mouse button, so a click that begins and ends within one frame
/// would be lost. On X11 each change is noted as it is read off the display's connection, whoever reads it; on
/// Windows the system's queue is looked at before the library empties it.
/// </summary>
/// <remarks>
/// Looking at the X11 queue before the library's own read left a gap between the two reads: on a busy machine a whole
/// click could arrive in it and be taken by the library alone.
/// </remarks>
internal static unsafe partial class WaitingClicks
{
    private const int X11ButtonPress = 4;
    private const int X11ButtonRelease = 5;
    private const uint WindowsLeftButtonDown = 0x201;

    private static readonly Lock Gate = new();
    private static readonly List<(bool, Vector2?)> Read = [];
    private static nint listenedTo;
    private static delegate* unmanaged<nint, ButtonEvent*, void*, int> readPress;
    private static delegate* unmanaged<nint, ButtonEvent*, void*, int> readRelease;

    /// <summary>Called just before the library takes the system's events.</summary>
    public static List<(bool Down, Vector2? Place)> BeforePoll()
    {
        List<(bool, Vector2?)> changes = [];

        // Large enough for the event record.
        var record = stackalloc long[8];
        if (OperatingSystem.IsLinux() && CurrentDisplay() is not 0 and var display)
            Listen(display);
        else if (
            OperatingSystem.IsWindows()
            && PeekMessage(record, 0, WindowsLeftButtonDown, WindowsLeftButtonDown, 0) != 0
        )
            changes.AddRange((false, null), (true, null));
        return changes;
    }

    /// <summary>Adds the left button's changes that the library has taken since the last call, oldest first, with their places in the window.</summary>
    public static void AfterPoll(List<(bool Down, Vector2? Place)> changes)
    {
        lock (Gate)
        {
            changes.AddRange(Read);
            Read.Clear();
        }
    }

    /// <summary>The window is gone, and with it the connection to the display; the next one has readers of its own.</summary>
    public static void Forget() => listenedTo = 0;

    private static void Listen(nint display)
    {
        if (display == listenedTo)
            return;

        listenedTo = display;
        lock (Gate)
            Read.Clear();
        readPress = SetReader(display, X11ButtonPress, &OnPress);
        readRelease = SetReader(display, X11ButtonRelease, &OnRelease);
    }

    [UnmanagedCallersOnly]
    private static int OnPress(nint display, ButtonEvent* made, void* wire) =>
        Note(readPress(display, made, wire), made);

    [UnmanagedCallersOnly]
    private static int OnRelease(nint display, ButtonEvent* made, void* wire) =>
        Note(readRelease(display, made, wire), made);

    private static int Note(int made, ButtonEvent* seen)
    {
        if (made != 0 && seen->Type is X11ButtonPress or X11ButtonRelease && seen->Button == 1)
        {
            lock (Gate)
                Read.Add((seen->Type == X11ButtonPress, new(seen->X, seen->Y)));
        }
        return made;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    /// <summary>Puts a reader in the display's chain of readers for one kind of event, and returns the one it replaced.</summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static partial delegate* unmanaged<nint, ButtonEvent*, void*, int> SetReader(
        nint display,
        int kind,
        delegate* unmanaged<nint, ButtonEvent*, void*, int> reader
    );

    [LibraryImport("user32.dll", EntryPoint = "PeekMessageW")]
    private static partial int PeekMessage(void* message, nint window, uint first, uint last, uint remove);

    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
