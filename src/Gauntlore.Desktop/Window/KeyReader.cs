using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>
/// Turns a frame's key presses and typed letters into the world's strokes, in the order they were typed. The window
/// library keeps the two in queues of their own: a letter may come with a key, without one (an input method, a
/// composed letter) or with a key of another frame, and every one of them is typed.
/// </summary>
internal sealed class KeyReader
{
    public interface IKeyboard
    {
        /// <summary>The next key pressed this frame; <c>Null</c> once there are no more.</summary>
        KeyboardKey NextPressed();

        /// <summary>The next letter typed this frame, as a code point; 0 once there are no more.</summary>
        int NextLetter();

        bool IsRepeated(KeyboardKey key);

        bool IsUp(KeyboardKey key);

        string Clipboard { get; }

        bool IsShortcutHeld { get; }
    }

    public interface ISink
    {
        void Type(string text);

        void KeyDown(Key key);

        void KeyUp(Key key);
    }

    private static readonly Dictionary<KeyboardKey, Key> Keys = new(
        Enum.GetValues<Key>()
            .Where(key => Enum.IsDefined(typeof(KeyboardKey), $"{key}"))
            .Select(key => KeyValuePair.Create(Enum.Parse<KeyboardKey>($"{key}"), key))
    )
    {
        [KeyboardKey.KpEnter] = Key.Enter,
    };

    private readonly HashSet<KeyboardKey> held = [];

    public void Read(IKeyboard keyboard, ISink sink)
    {
        // Presses are queued, so even a key that is up again by now is seen.
        for (KeyboardKey pressed; (pressed = keyboard.NextPressed()) != KeyboardKey.Null; )
        {
            if (pressed == KeyboardKey.V && keyboard.IsShortcutHeld)
                sink.Type(string.Concat(keyboard.Clipboard.Where(letter => !char.IsControl(letter))));

            // Taking a letter for each key that types keeps them in order with Backspace.
            if (Types(pressed))
                TypeNextLetter(keyboard, sink);
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            if (!held.Add(pressed))
                sink.KeyUp(key);
            sink.KeyDown(key);
        }

        // Letters that came without a key of their own.
        while (TypeNextLetter(keyboard, sink)) { }

        foreach (var key in held)
        {
            if (keyboard.IsRepeated(key))
                sink.KeyDown(Keys[key]);
            if (keyboard.IsUp(key) && held.Remove(key))
                sink.KeyUp(Keys[key]);
        }
    }

    /// <summary>The printable keys, and those of the number pad that type a digit or a sign.</summary>
    private static bool Types(KeyboardKey key) =>
        key < KeyboardKey.Escape || key is >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd or KeyboardKey.KpEqual;

    private static bool TypeNextLetter(IKeyboard keyboard, ISink sink)
    {
        var letter = keyboard.NextLetter();
        // A code point that is no character (a lone surrogate) would end the frame: it is passed over.
        if (letter != 0 && System.Text.Rune.IsValid(letter))
            sink.Type(char.ConvertFromUtf32(letter));
        return letter != 0;
    }
}
