namespace Gauntlore.Client.Foundation;

/// <summary>Asks the player for a line of text.</summary>
public sealed class TouchScreenKeyboardWrapper : Singleton<TouchScreenKeyboardWrapper>
{
    /// <summary>A template with its own canvas.</summary>
    public TextPrompt promptPrefab;

    private Action<string>? onDone;

    /// <summary>The open prompt.</summary>
    public TextPrompt? keyboard { get; private set; }

    /// <summary>-1 is no limit.</summary>
    public int maxLength { get; private set; } = -1;

    protected override void Update()
    {
        if (keyboard == null || keyboard.IsActive)
            return;

        // Closed first, as the callback may ask again.
        var (confirmed, text, done) = (keyboard.IsDone, keyboard.input.Text, onDone);
        Close();
        if (confirmed)
            done?.Invoke(text);
    }

    /// <summary>
    /// Opens an empty prompt in place of any open one, headed by the title when there is one. Cancelling calls
    /// nothing. It takes no other look.
    /// </summary>
    public void Activate(Action<string> done, string? title = null, int maxLength = -1, SceneObject? dialog = null)
    {
        Close();
        (onDone, this.maxLength) = (done, maxLength);
        keyboard = promptPrefab.Object.Clone(Object).Require<TextPrompt>();
        keyboard.input.MaxLength = maxLength;
        keyboard.Title = title ?? "";
    }

    private void Close()
    {
        if (keyboard != null)
        {
            keyboard.Object.SetActive(false);
            keyboard.Object.Destroy();
        }
        (keyboard, onDone) = (null, null);
    }
}
