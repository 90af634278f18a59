namespace Gauntlore.Client.Sessions;

public sealed class ConnectingWidget : Component
{
    /// <summary>Its parent is the panel that shows only during downloads.</summary>
    public required Image progress;
    public required Label text;
    public required Label sizeText;
    public required SceneObject spinner;
    public required OpacityGroup fader;

    private float age;

    private SceneObject ProgressPanel => progress.Object.Parent!;

    protected override void OnCreate() => fader.Alpha = 0;

    // It takes the pointer at once, but shows only if the wait lasts: a quick answer should not make the screen blink.
    protected override void Update()
    {
        age += Clock.UnscaledDeltaTime;
        fader.Alpha = Maths.InverseLerp(0.25f, 0.45f, age);
        spinner.LocalEulerAngles = new(0, 0, -Maths.SmoothStep(0, 360, age / 1.4f % 1));
    }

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
