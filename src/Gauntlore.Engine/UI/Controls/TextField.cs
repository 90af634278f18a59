/*
 * Keeps the full text and a caret index into it, and shows on the label just the stretch that fits
 * around the caret. Typing, deleting and setting Text all go through Replace, which enforces the
 * length limit, moves the caret and announces a change. Nothing is drawn at that moment: Step
 * compares the state with what was last shown and fits the label again when text, caret or label
 * size differs. Focus is held by the UI system, so a field is focused only while it is the one
 * stored there.
 */
using System.Globalization;

namespace Gauntlore.Engine.UI;

/// <summary>Lets the player type. What is typed is never read as markup.</summary>
public sealed class TextField : Control, IUIStep
{
    private const float BlinkSeconds = 1.1f;

    /// <summary>Shows the text, or the part of it around the caret when it is too long.</summary>
    public Label? Label;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder;

    /// <summary>Negative is no limit.</summary>
    public int MaxLength = -1;

    /// <summary>Text wraps, and Enter starts a new line instead of submitting.</summary>
    public bool MultiLine;

    [Authored]
    private string text = "";
    private int caret;
    private int firstShown;
    private float idleSeconds;
    private (string Text, int Caret, Vector2 Size) shown;

    public TextField() => Lifts = false;

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Escape was pressed; nothing else sees that press.</summary>
    public Signal Cancelled { get; } = new();

    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value);
    }

    public bool IsFocused => World.Get<UISystem>().Focus == this;

    protected override void OnEnable() => World.Get<UISystem>().Steppers.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Get<UISystem>().Steppers.Remove(this);
        Unfocus();
    }

    /// <summary>Sends the keyboard here, with the caret at the end.</summary>
    public void Focus() => (World.Get<UISystem>().Focus, caret, idleSeconds) = (this, text.Length, 0);

    public void Unfocus()
    {
        if (IsFocused)
            World.Get<UISystem>().Focus = null;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable)
            return;

        Focus();
        // Focus has put the caret at the end, so this must follow it. The label knows only the
        // visible part, hence firstShown is added.
        if (Label != null && text.Length > 0 && Canvas.ScreenToLocal(Label.Object, e.Position) is { } point)
            caret = Math.Min(text.Length, firstShown + Label.IndexNear(point));
    }

    internal void Take(KeyStroke stroke)
    {
        idleSeconds = 0;
        switch (stroke.Key)
        {
            case Key.None:
                // Strokes without a key carry typed text. Control characters are dropped, except
                // line breaks in a multi-line field.
                Replace(
                    caret,
                    caret,
                    string.Concat(stroke.Text.Where(c => !char.IsControl(c) || (MultiLine && c == '\n')))
                );
                break;
            case Key.Backspace:
                Replace(Before(caret), caret, "");
                break;
            case Key.Delete:
                Replace(caret, After(caret), "");
                break;
            case Key.Left or Key.Right:
                caret = stroke.Key == Key.Left ? Before(caret) : After(caret);
                break;
            case Key.Home or Key.End:
                caret = stroke.Key == Key.Home ? 0 : text.Length;
                break;
            case Key.Enter when MultiLine:
                Replace(caret, caret, "\n");
                break;
            case Key.Enter:
                Submitted.Raise(text);
                break;
            case Key.Escape:
                Input.Consume(Key.Escape);
                // Focus goes first, so a Cancelled listener may take it again.
                Unfocus();
                Cancelled.Raise();
                break;
        }
    }

    void IUIStep.Step()
    {
        if (Placeholder != null)
            Placeholder.Enabled = text.Length == 0;
        if (Label == null)
            return;

        if (shown != (text, caret, Label.Object.Frame.Size))
            ShowAroundCaret(Label);
        idleSeconds += Clock.UnscaledDeltaTime;
        // The caret shows for the first 0.66 of every 1.1 seconds; each stroke resets the clock,
        // so it stays visible during typing.
        Label.Caret = IsFocused && idleSeconds % BlinkSeconds < BlinkSeconds * 0.6f ? caret - firstShown : null;
    }

    private void ShowAroundCaret(Label label)
    {
        shown = (text, caret, label.Object.Frame.Size);
        (label.RichText, label.Wrap, label.ShrinkToFit) = (false, MultiLine, false);

        // Measures by writing the candidate into the label, so the final text must be set after
        // the last call.
        bool Fits(int start, int end)
        {
            label.Text = text[start..end];
            return !label.Overflows;
        }

        firstShown = Math.Min(firstShown, caret);
        // Moves the start back while all the rest still fits, so deleting does not leave room
        // unused.
        while (firstShown > 0 && Fits(Before(firstShown), text.Length))
            firstShown = Before(firstShown);
        // With room for five letters, "abcdefgh" and the caret at 8, the start moves from 0 to 3
        // and "defgh" is shown.
        while (firstShown < caret && !Fits(firstShown, caret))
            firstShown = After(firstShown);

        var end = caret;
        while (end < text.Length && Fits(firstShown, After(end)))
            end = After(end);
        label.Text = text[firstShown..end];
    }

    private void Replace(int start, int end, string insert)
    {
        // Replacing one letter of "abcd" under a limit of 5 leaves room for two. The cut below
        // never splits a surrogate pair.
        var room = MaxLength < 0 ? insert.Length : Math.Max(0, MaxLength - (text.Length - (end - start)));
        if (insert.Length > room)
            insert = insert[..(room > 0 && char.IsHighSurrogate(insert[room - 1]) ? room - 1 : room)];

        var before = text;
        text = text[..start] + insert + text[end..];
        // Set before announcing, since a listener may set Text itself.
        caret = start + insert.Length;
        if (text != before && Object != null)
            Announce(Changed, text);
    }

    private int Before(int index) => Math.Max(0, index - (index > 1 && char.IsLowSurrogate(text[index - 1]) ? 2 : 1));

    /// <summary>
    /// At the end of the text the length is 0, so Delete and Right do nothing there.
    /// </summary>
    private int After(int index) => index + StringInfo.GetNextTextElementLength(text, index);
}
