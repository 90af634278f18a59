/*
 * Fills one row of the daily quests' list from a quest and from the flag saying whether its reward
 * was taken. Assigning the quest lays out the name, icon, bar and buttons in one go. After that
 * only the bar follows the quest, in Update while its progress is dirty, and the alert marker is
 * re-evaluated in LateUpdate.
 */
namespace Gauntlore.Client.Daily;

/// <summary>A day's quest in its screen: its name and progress, and a way to it, a collect button or the tick.</summary>
public sealed class DailyQuestButton : Component
{
    public Label title;
    public Image icon;
    public Button button;
    public Button collectButton;
    public Button goButton;
    public Image collectedIcon;
    public SceneObject newAlert;
    public Image BG;
    public Sprite? selectedSprite;
    public Sprite? normalSprite;
    public Image progress;

    public ActivationController Activation { get; } = new();

    /// <summary>Set before the quest, which lays the row out by it.</summary>
    public bool RewardCollected { get; set; }

    /// <summary>
    /// Assigning the same quest again repeats the layout, which is how a language change rewrites
    /// the name. Null is stored, but the row keeps its last look.
    /// </summary>
    public Quest? Quest
    {
        get;
        set
        {
            field = value;
            if (value != null)
                LayOut(value);
        }
    }

    protected override void OnCreate() =>
        Activation.Add(newAlert, () => Quest != null && !RewardCollected && !Quest.Complete && !Quest.Seen);

    protected override void Update()
    {
        if (Quest != null && !RewardCollected && Quest.DirtyProgress)
            progress.FillAmount = Quest.Progress;
    }

    protected override void LateUpdate() => Activation.Update();

    public void SetSelected(bool selected)
    {
        if ((selected ? selectedSprite : normalSprite) is var sprite && sprite != null)
            BG.Sprite = sprite;
    }

    private void LayOut(Quest quest)
    {
        title.Text = quest.LocalisedQuestName;
        if (quest.Icon is var picture && picture != null)
            icon.Sprite = picture;
        // At most one is true, and neither once the reward is collected. A CompleteAll quest under
        // way is open yet gets no go button.
        var (ready, open) = (!RewardCollected && quest.Complete, !RewardCollected && !quest.Complete);
        progress.FillAmount = RewardCollected ? 1 : quest.Progress;
        collectButton.Object.SetActive(ready);
        goButton.Object.SetActive(open && quest.questSubcategory != Quest.ESubcategory.CompleteAll);
        collectedIcon.Object.SetActive(RewardCollected);
    }
}
