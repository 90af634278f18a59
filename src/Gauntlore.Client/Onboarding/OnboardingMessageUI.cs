namespace Gauntlore.Client.Onboarding;

/// <summary>A narrator's message: the picture sits on the text box however tall the text makes it.</summary>
public sealed class OnboardingMessageUI : Component
{
    public required Label NarratorName;
    public required Label MessageBody;
    public Button? OkButton;

    /// <summary>A tap anywhere on the panel presses OK.</summary>
    public SceneObject? TapAnywhere;
    public UIRect? Character;
    public UIRect? MessageBox;
    public SceneObject? Container;
    public Image? Dimmer;
    public Image? NarratorIcon;
    public Image? NarratorBanner;

    [Runtime]
    public List<SceneObject> ExtraUIElementInstances = [];

    protected override void LateUpdate()
    {
        if (Character == null || MessageBox == null)
            return;
        var box = MessageBox.Object.LocalPosition;
        Character.Object.LocalPosition = box with { Y = box.Y + MessageBox.Height };
    }
}
