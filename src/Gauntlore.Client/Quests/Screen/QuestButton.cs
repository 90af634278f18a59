namespace Gauntlore.Client.Quests;

/// <summary>A quest's row in the log: its name and progress, and a collect button once it is done.</summary>
public sealed class QuestButton : Component
{
    public Label title;
    public Image icon;
    public Button button;
    public SceneObject arrow;
    public SceneObject newAlert;
    public Image progress;

    private readonly ActivationController activation = new();

    // A row is shown again for another quest, which may have no picture of its own.
    private Sprite? templateIcon;

    public Quest? Quest
    {
        get;
        set
        {
            field = value;
            if (value == null)
                return;
            title.Text = value.LocalisedQuestName;
            icon.Sprite = value.Icon is var picture && picture != null ? picture : templateIcon;
            button.Object.SetActive(value.Complete);
            arrow.SetActive(!value.Complete);
            progress.FillAmount = value.Progress;
        }
    }

    protected override void OnCreate()
    {
        templateIcon = icon.Sprite;
        activation.Add(newAlert, () => Quest != null && !Quest.Complete && !Quest.Seen);
    }

    protected override void Update()
    {
        if (Quest != null && Quest.DirtyProgress)
            progress.FillAmount = Quest.Progress;
    }

    protected override void LateUpdate() => activation.Update();
}
