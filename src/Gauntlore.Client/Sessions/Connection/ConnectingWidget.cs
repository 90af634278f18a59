namespace Gauntlore.Client.Sessions;

public sealed class ConnectingWidget : Component
{
    /// <summary>Its parent is the panel that shows only during downloads.</summary>
    public required Image progress;
    public required Label text;
    public required Label sizeText;

    private SceneObject ProgressPanel => progress.Object.Parent!;

    public void ShowConnecting()
    {
        text.Text = "FE_CONNECTING".Localise();
        progress.FillAmount = 0;
        ProgressPanel.SetActive(false);
    }

    public void ShowDownload(long downloaded, long total)
    {
        var fraction = (float)downloaded / total;
        if (ProgressPanel.IsActive && progress.FillAmount >= fraction)
            return;

        text.Text = "FE_DOWNLOADING_SHORT".Localise();
        sizeText.Text = $"{ConnectingUI.BytesToString(downloaded)} / {ConnectingUI.BytesToString(total)}";
        ProgressPanel.SetActive(true);
        progress.FillAmount = fraction;
    }
}
