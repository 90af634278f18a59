namespace Gauntlore.Client.Foundation;

/// <summary>The bar that the player types into, over everything else.</summary>
public sealed class TextPrompt : Component
{
    public required TextField input;

    /// <summary>Counts the characters against the limit, when there is one.</summary>
    public required Label counter;

    /// <summary>Says what to type; hidden when the prompt has no title.</summary>
    public Label? title;

    public string Title
    {
        get => title != null ? title.Text : "";
        set
        {
            if (title == null)
                return;
            title.Text = value;
            title.Object.SetActive(value != "");
        }
    }

    public bool IsActive { get; private set; } = true;

    /// <summary>Closed by confirming, not by cancelling.</summary>
    public bool IsDone { get; private set; }

    protected override void OnCreate()
    {
        input.Submitted.Add(_ => Confirm());
        input.Cancelled.Add(Cancel);
        input.Focus();
    }

    protected override void Update()
    {
        counter.Object.SetActive(input.MaxLength >= 0);
        counter.Text = $"{input.Text.Length}/{input.MaxLength}";

        // A click beside the field must not leave the player typing into nothing.
        if (IsActive && !input.IsFocused)
            input.Focus();
    }

    public void Confirm() => (IsDone, IsActive) = (IsActive || IsDone, false);

    public void Cancel() => IsActive = false;
}
