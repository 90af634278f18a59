using System.Runtime.InteropServices;

namespace Gauntlore.Desktop;

/// <summary>
/// The window library keeps only the last state of a mouse button, so a click that begins and ends within one frame
/// would be lost. This looks at the system's event queue before the library empties it.
/// </summary>
internal static unsafe partial class WaitingClicks
{
    private const int X11ButtonPress = 4;
    private const int X11ButtonRelease = 5;
    private const uint WindowsLeftButtonDown = 0x201;

    /// <summary>The left button's changes that are waiting, oldest first, with their places in the window if known.</summary>
    public static List<(bool Down, Vector2? Place)> Peek()
    {
        List<(bool, Vector2?)> changes = [];

        // Large enough for either system's event record.
        var record = stackalloc long[24];
        if (OperatingSystem.IsLinux() && CurrentDisplay() is not 0 and var display)
        {
            var handle = GCHandle.Alloc(changes);
            XCheckIfEvent(display, record, &NoteButton, GCHandle.ToIntPtr(handle));
            handle.Free();
        }
        else if (
            OperatingSystem.IsWindows()
            && PeekMessage(record, 0, WindowsLeftButtonDown, WindowsLeftButtonDown, 0) != 0
        )
            changes.AddRange((false, null), (true, null));
        return changes;
    }

    // Matching nothing makes the search visit every event and remove none.
    [UnmanagedCallersOnly]
    private static int NoteButton(nint display, ButtonEvent* seen, nint changes)
    {
        if (seen->Type is X11ButtonPress or X11ButtonRelease && seen->Button == 1)
            ((List<(bool, Vector2?)>)GCHandle.FromIntPtr(changes).Target!).Add(
                (seen->Type == X11ButtonPress, new(seen->X, seen->Y))
            );
        return 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        void* found,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> matches,
        nint argument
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
