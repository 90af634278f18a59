using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>Hands the window's mouse and keyboard to a world's input queue.</summary>
internal sealed class WindowInput(GameWindow window)
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = new(
        Enum.GetValues<Key>()
            .Where(key => Enum.IsDefined(typeof(KeyboardKey), $"{key}"))
            .Select(key => KeyValuePair.Create(Enum.Parse<KeyboardKey>($"{key}"), key))
    )
    {
        [KeyboardKey.KpEnter] = Key.Enter,
    };

    private readonly HashSet<KeyboardKey> held = [];
    private bool buttonDown;
    private Vector2? pointer;

    /// <summary>Takes in what happened since the last call, the window's own events too.</summary>
    public void Poll(InputQueue queue)
    {
        var buttonChanges = WaitingClicks.BeforePoll();
        Raylib.PollInputEvents();
        WaitingClicks.AfterPoll(buttonChanges);

        foreach (var (down, place) in buttonChanges)
        {
            Move(queue, place ?? Raylib.GetMousePosition());
            SetButton(queue, down);
        }
        Move(queue, Raylib.GetMousePosition());
        SetButton(queue, Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            queue.Wheel(notches);

        PollKeys(queue);
    }

    private void Move(InputQueue queue, Vector2 inWindow)
    {
        // Only macOS counts the pointer in points where it counts the window in pixels.
        var pixels = OperatingSystem.IsMacOS() ? inWindow * Raylib.GetWindowScaleDPI() : inWindow;
        var place = new Vector2(pixels.X, window.Size.Height - pixels.Y);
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

    private void PollKeys(InputQueue queue)
    {
        // Presses are queued, so even a key that is up again by now is seen.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            if (pressed == KeyboardKey.V && IsShortcutHeld)
                queue.Type(string.Concat((Raylib.GetClipboardText_() ?? "").Where(letter => !char.IsControl(letter))));

            // Letters come in a queue of their own; taking one for each key that types keeps them in order with Backspace.
            if (pressed < KeyboardKey.Escape)
                TypeNextLetter(queue);
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            if (!held.Add(pressed))
                queue.KeyUp(key);
            queue.KeyDown(key);
        }

        while (TypeNextLetter(queue)) { }

        foreach (var key in held)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                queue.KeyDown(Keys[key]);
            if (Raylib.IsKeyUp(key) && held.Remove(key))
                queue.KeyUp(Keys[key]);
        }
    }

    private static bool TypeNextLetter(InputQueue queue)
    {
        var letter = Raylib.GetCharPressed();
        if (letter != 0)
            queue.Type(char.ConvertFromUtf32(letter));
        return letter != 0;
    }

    private static bool IsShortcutHeld =>
        OperatingSystem.IsMacOS()
            ? Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper)
            : Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
}
