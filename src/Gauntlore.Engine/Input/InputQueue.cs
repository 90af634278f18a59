namespace Gauntlore.Engine;

/// <summary>Takes raw events from the host and deals them out to frames. The game reads them through <see cref="Input"/>.</summary>
public sealed class InputQueue
{
    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    private readonly record struct RawEvent(Kind Kind, Vector2 Value = default, Key Key = Key.None, string Text = "");

    private readonly Queue<RawEvent> waiting = new();
    private readonly HashSet<Key> consumed = [];
    private bool seenPointer;

    public InputQueue() => World.Current.On(FramePhase.Input, BeginFrame);

    /// <summary>True when every event given so far has reached a frame.</summary>
    public bool IsEmpty => waiting.Count == 0;

    internal Vector2 Position { get; private set; } = new(-1, -1);
    internal Vector2 Delta { get; private set; }
    internal bool Pressed { get; private set; }
    internal bool Held { get; private set; }
    internal bool Released { get; private set; }
    internal float Scrolled { get; private set; }
    internal HashSet<Key> KeysPressed { get; } = [];
    internal HashSet<Key> KeysHeld { get; } = [];
    internal HashSet<Key> KeysReleased { get; } = [];
    internal List<KeyStroke> Strokes { get; } = [];

    /// <summary>Moves the pointer to a point in pixels from the bottom-left corner of the screen.</summary>
    public void Move(Vector2 position) => waiting.Enqueue(new(Kind.Move, position));

    public void Press() => waiting.Enqueue(new(Kind.Press));

    public void Release() => waiting.Enqueue(new(Kind.Release));

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Wheel(float notches) => waiting.Enqueue(new(Kind.Wheel, new(0, notches)));

    /// <summary>Presses a key. Sent again while the key is held, it is a repeat, which only text fields see.</summary>
    public void KeyDown(Key key) => waiting.Enqueue(new(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => waiting.Enqueue(new(Kind.KeyUp, Key: key));

    public void Type(string text) => waiting.Enqueue(new(Kind.Text, Text: text));

    internal void Consume(Key key)
    {
        KeysPressed.Remove(key);
        if (KeysHeld.Contains(key))
            consumed.Add(key);
    }

    private void BeginFrame()
    {
        Pressed = Released = false;
        Delta = default;
        Scrolled = 0;
        KeysPressed.Clear();
        KeysReleased.Clear();
        Strokes.Clear();

        // A frame sees at most one change of the button or of a key, so the quickest click spans two frames.
        while (!Pressed && !Released && waiting.TryPeek(out var next) && !ChangesKeyAgain(next))
            Apply(waiting.Dequeue());
    }

    private bool ChangesKeyAgain(RawEvent next) =>
        next.Kind == Kind.KeyUp ? KeysPressed.Contains(next.Key) : KeysReleased.Contains(next.Key);

    private void Apply(RawEvent raw)
    {
        switch (raw.Kind)
        {
            case Kind.Move:
                if (seenPointer)
                    Delta += raw.Value - Position;
                (Position, seenPointer) = (raw.Value, true);
                break;
            case Kind.Press when !Held:
                Pressed = Held = true;
                Delta = default;
                break;
            case Kind.Release when Held:
                (Released, Held) = (true, false);
                break;
            case Kind.Wheel:
                Scrolled += raw.Value.Y;
                break;
            case Kind.KeyDown:
                if (KeysHeld.Add(raw.Key))
                    KeysPressed.Add(raw.Key);
                Strokes.Add(new KeyStroke(raw.Key));
                break;
            case Kind.KeyUp when KeysHeld.Remove(raw.Key) && !consumed.Remove(raw.Key):
                KeysReleased.Add(raw.Key);
                break;
            case Kind.Text:
                Strokes.Add(new KeyStroke(Key.None, raw.Text));
                break;
        }
    }
}
