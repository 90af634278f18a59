/*
 * Polls the window library once per call and turns what it finds into moves, presses, releases,
 * wheel turns and key strokes on an input queue. Poll gathers the button changes around the
 * library's own poll, replays them, then brings the queue to the library's current state. Move and
 * SetButton remember what was last sent, so only differences are queued. Keys go through a
 * KeyReader, with two small adapters linking it to the library and the queue.
 */
using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>Hands the window's mouse and keyboard to a world's input queue.</summary>
internal sealed class WindowInput(GameWindow window)
{
    /// <summary>
    /// Kept between polls because it remembers which keys are held.
    /// </summary>
    private readonly KeyReader keys = new();
    private bool buttonDown;
    private Vector2? pointer;

    /// <summary>Takes in what happened since the last call, the window's own events too.</summary>
    public void Poll(InputQueue queue)
    {
        // The order matters: BeforePoll must run before the library takes the events, and
        // AfterPoll collects what was noted while it did.
        var buttonChanges = WaitingClicks.BeforePoll();
        Raylib.PollInputEvents();
        WaitingClicks.AfterPoll(buttonChanges);

        foreach (var (down, place) in buttonChanges)
        {
            // Moving first makes the press or release land where it happened; a change without a
            // place uses the current position.
            Move(queue, place ?? Raylib.GetMousePosition());
            SetButton(queue, down);
        }
        Move(queue, Raylib.GetMousePosition());
        // Settles on the final state. If the changes ended in a press but the button is up by now,
        // this queues the release that completes the click.
        SetButton(queue, Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            queue.Wheel(notches);

        PollKeys(queue);
    }

    private void Move(InputQueue queue, Vector2 inWindow)
    {
        // Only macOS counts the pointer in points where it counts the window in pixels.
        var pixels = OperatingSystem.IsMacOS() ? inWindow * Raylib.GetWindowScaleDPI() : inWindow;
        // Flips the vertical axis, so the world's y grows upward: in a window 720 high, 20 from
        // the top becomes 700.
        var place = new Vector2(pixels.X, window.Size.Height - pixels.Y);
        // The pointer starts as null, so the first position is queued wherever it is.
        if (place != pointer)
            queue.Move(place);
        pointer = place;
    }

    private void SetButton(InputQueue queue, bool down)
    {
        if (down && !buttonDown)
            queue.Press();
        else if (!down && buttonDown)
            queue.Release();
        buttonDown = down;
    }

    private void PollKeys(InputQueue queue) => keys.Read(LibraryKeyboard.Instance, new QueueSink(queue));

    private sealed class QueueSink(InputQueue queue) : KeyReader.ISink
    {
        public void Type(string text) => queue.Type(text);

        public void KeyDown(Key key) => queue.KeyDown(key);

        public void KeyUp(Key key) => queue.KeyUp(key);
    }

    /// <summary>The window library's keyboard, as it stands after the frame's poll.</summary>
    private sealed class LibraryKeyboard : KeyReader.IKeyboard
    {
        public static readonly LibraryKeyboard Instance = new();

        public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();

        public int NextLetter() => Raylib.GetCharPressed();

        public bool IsRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

        public bool IsUp(KeyboardKey key) => Raylib.IsKeyUp(key);

        /// <summary>
        /// KeyReader filters this text letter by letter, so a null becomes an empty string.
        /// </summary>
        public string Clipboard => Raylib.GetClipboardText_() ?? "";

        public bool IsShortcutHeld =>
            OperatingSystem.IsMacOS()
                ? Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper)
                : Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
    }
}
