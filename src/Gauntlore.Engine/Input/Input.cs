namespace Gauntlore.Engine;

/// <summary>This frame's mouse and keyboard. The left mouse button is also the one touch.</summary>
public static class Input
{
    private static InputQueue State => World.Get<InputQueue>();

    /// <summary>In pixels from the bottom-left corner of the screen.</summary>
    public static Vector2 MousePosition => State.Position;
    public static Vector2 MouseDelta => State.Delta;

    /// <summary>The button went down in this frame.</summary>
    public static bool MousePressed => State.Pressed;
    public static bool MouseHeld => State.Held;

    /// <summary>The button came up in this frame.</summary>
    public static bool MouseReleased => State.Released;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Scrolled;

    /// <summary>1 from the frame of the press up to and including the frame of the release, else 0.</summary>
    public static int TouchCount => MouseHeld || MouseReleased ? 1 : 0;

    /// <summary>The touch, while <see cref="TouchCount"/> is 1.</summary>
    public static Touch FirstTouch => new(Stage, MousePosition, MouseDelta);

    /// <summary>The keys pressed and the text typed in this frame, in order.</summary>
    public static IReadOnlyList<KeyStroke> KeyStrokes => State.Strokes;

    private static TouchStage Stage =>
        MousePressed ? TouchStage.Began
        : !MouseHeld ? TouchStage.Ended
        : MouseDelta == Vector2.Zero ? TouchStage.Still
        : TouchStage.Moved;

    public static bool KeyPressed(Key key) => State.KeysPressed.Contains(key);

    public static bool KeyHeld(Key key) => State.KeysHeld.Contains(key);

    public static bool KeyReleased(Key key) => State.KeysReleased.Contains(key);

    /// <summary>Hides a key press that has been dealt with from the rest of the frame, and its release when that comes.</summary>
    public static void Consume(Key key) => State.Consume(key);
}
