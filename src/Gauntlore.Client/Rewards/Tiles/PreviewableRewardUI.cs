namespace Gauntlore.Client.Rewards;

/// <summary>A small tile that explains itself when it is tapped.</summary>
public sealed class PreviewableRewardUI : RewardUI, IPointerClick
{
    public Button? button;

    /// <summary>Also the words shown while the pointer rests on the tile, which is only a picture.</summary>
    public new string Title
    {
        get => title;
        set
        {
            title = value;
            if (Object.TryGet<HoverHint>(out var hint))
                hint.Words = value;
        }
    }

    private string title = "";
    public string Body { get; set; } = "";
    public Func<SceneObject>? CreateCustomContent { get; set; }

    public static void Explain(string title, string body, Func<SceneObject>? createContent)
    {
        SoundManager.Play(SoundManager.ESound.BUTTON_GENERIC);
        if (title == "" && createContent == null)
            return;

        MessageBoxManager.Instance.Enqueue(
            title != "" && body != "" ? $"{title}:\n\n{body}" : title,
            true,
            [new MessageBox.ButtonData("FE_OK".Localise())],
            customContent: createContent?.Invoke()
        );
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (button == null || button.Enabled)
            Explain(Title, Body, CreateCustomContent);
    }
}
