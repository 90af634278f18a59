/*
 * Feeds KeyReader one frame of input at a time and compares the text left in a field. Frame plays
 * both sides: it hands out pressed keys and letters from two separate queues, and receives the
 * typed text and key strokes that the reader makes of them. As the queues do not say which letter
 * belongs to which key, the cases concentrate on how the reader pairs them up, and on the paste
 * shortcut.
 */
using Gauntlore.Engine;
using Raylib_cs;

namespace Gauntlore.Desktop.Tests;

/// <summary>Every letter that the window library hands over is typed, in its place among the keys.</summary>
public sealed class KeyReaderTests
{
    /// <summary>One frame of the library's two queues, and the text that the strokes leave in a field.</summary>
    private sealed class Frame(KeyboardKey[] pressed, string letters, bool shortcut = false, string clipboard = "")
        : KeyReader.IKeyboard,
            KeyReader.ISink
    {
        private readonly Queue<KeyboardKey> keys = new(pressed);
        private readonly Queue<int> typed = new(CodePoints(letters));

        public string Field { get; private set; } = "";

        /// <summary>
        /// An empty queue answers Null, and the letter queue answers 0, which is how the reader
        /// learns that there is nothing more.
        /// </summary>
        public KeyboardKey NextPressed() => keys.TryDequeue(out var key) ? key : KeyboardKey.Null;

        public int NextLetter() => typed.TryDequeue(out var letter) ? letter : 0;

        public bool IsRepeated(KeyboardKey key) => false;

        public bool IsUp(KeyboardKey key) => true;

        public string Clipboard => clipboard;

        public bool IsShortcutHeld => shortcut;

        public void Type(string text) => Field += text;

        public void KeyDown(Key key)
        {
            // Backspace takes away a whole character: two chars when the field ends in a surrogate
            // pair, otherwise one. On an empty field it does nothing.
            if (key == Key.Backspace && Field.Length > 0)
                Field = Field[..^(Field.Length > 1 && char.IsLowSurrogate(Field[^1]) ? 2 : 1)];
        }

        public void KeyUp(Key key) { }

        /// <summary>As the library hands them over: pairs joined, a lone surrogate as it is.</summary>
        private static IEnumerable<int> CodePoints(string letters)
        {
            for (var i = 0; i < letters.Length; i++)
            {
                var pair = i + 1 < letters.Length && char.IsSurrogatePair(letters[i], letters[i + 1]);
                // The increment inside the call skips the second half of a pair, so that it is not
                // handed over again by itself.
                yield return pair ? char.ConvertToUtf32(letters[i], letters[++i]) : letters[i];
            }
        }
    }

    private static readonly KeyboardKey Shift = KeyboardKey.LeftShift;

    /// <summary>
    /// The keys and letters of a case need not be equal in number. Shift brings no letter, ü and ß
    /// may come without a key, and a dead key followed by E gives the one letter é. Where Backspace
    /// is pressed the order matters: A, Backspace, B with "ab" must leave "b", whereas typing all
    /// the letters first would leave "a".
    /// </summary>
    public static TheoryData<string, KeyboardKey[], string, string> Frames =>
        new()
        {
            // What was typed, the keys pressed, the letters the library hands over, and what the field holds.
            {
                "a German keyboard",
                [Shift, KeyboardKey.G, KeyboardKey.R, KeyboardKey.LeftBracket, KeyboardKey.Minus, KeyboardKey.E],
                "Grüße",
                "Grüße"
            },
            {
                "letters without a key of their own",
                [Shift, KeyboardKey.G, KeyboardKey.R, KeyboardKey.E],
                "Grüße",
                "Grüße"
            },
            { "a dead key", [KeyboardKey.Apostrophe, KeyboardKey.E, KeyboardKey.A], "éa", "éa" },
            { "a letter past the first plane", [KeyboardKey.Null], "🐉", "🐉" },
            { "a slip taken back", [KeyboardKey.A, KeyboardKey.Backspace, KeyboardKey.B], "ab", "b" },
            { "the number pad taken back", [KeyboardKey.Kp1, KeyboardKey.Kp2, KeyboardKey.Backspace], "12", "1" },
        };

    [Theory, MemberData(nameof(Frames))]
    public void EveryLetterTypedReachesTheField(string typed, KeyboardKey[] pressed, string letters, string field)
    {
        var frame = new Frame(pressed, letters);
        new KeyReader().Read(frame, frame);
        // A plain comparison with its own message, so that a failure names the case along with the
        // text the field got.
        Assert.True(field == frame.Field, $"{typed}: \"{frame.Field}\"");
    }

    [Fact]
    public void ACodePointThatIsNoCharacterIsPassedOver()
    {
        // The escape takes exactly four digits, so this is a lone surrogate followed by the letter
        // b. The surrogate is dropped, and the b after it must still arrive.
        var frame = new Frame([KeyboardKey.A, KeyboardKey.B], "\ud800b");
        new KeyReader().Read(frame, frame);
        Assert.Equal("b", frame.Field);
    }

    [Fact]
    public void APasteTypesTheClipboardWithoutItsControls()
    {
        // The letter queue is empty, as the text has to come from the clipboard. The line break is
        // left out, while ü, ß and the surrogate pair come through whole.
        var frame = new Frame([KeyboardKey.LeftControl, KeyboardKey.V], "", shortcut: true, clipboard: "Grüße\n🐉");
        new KeyReader().Read(frame, frame);
        Assert.Equal("Grüße🐉", frame.Field);
    }

    [Fact]
    public void AVTypedWithoutTheShortcutIsOnlyItsLetter()
    {
        // The clipboard is filled on purpose: a V that pasted without the shortcut would show up
        // in the field.
        var frame = new Frame([KeyboardKey.V], "v", clipboard: "Grüße");
        new KeyReader().Read(frame, frame);
        Assert.Equal("v", frame.Field);
    }
}
