/*
 * Shows one mission as a row. Assigning Mission fills in the description, icons and reward once,
 * and Update then repeats only ShowState, so progress stays current without the rest being
 * rebuilt.
 */
namespace Gauntlore.Client.Daily;

/// <summary>A mission's row: what it asks, how far it is, and its collect button once done.</summary>
public sealed class MissionButton : Component
{
    public Image icon;
    public Label description;
    public SceneObject progressGroup;
    public Image progressBar;
    public Label progressText;
    public Button collectButton;
    public Label reward;

    /// <summary>The icon beside the reward, of the reward's own kind: a purse of gems is not shown as gold.</summary>
    public Image? rewardIcon;

    /// <summary>
    /// Assigning null stops the updates but leaves the last mission's text and icons in place.
    /// </summary>
    public Mission? Mission
    {
        get;
        set
        {
            field = value;
            if (value == null)
                return;
            description.Text = value.Description;
            ShowState(value);
            if (!value.Collecting && value.Complete)
                collectButton.Clicked.Set(() => MissionManager.CollectReward(value.Id));
            if (
                value.classSpecific
                && Session.Instance.Player.GetArchetype(value.archetypeClass) is var hero
                && hero != null
            )
                icon.Sprite = hero.archetypeIcon;
            // Only the first reward is shown, even when the mission has several.
            if (value.Object.GetAll<Reward>().FirstOrDefault() is var first && first != null)
            {
                reward.Text = first.GetReward(0).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The reward type serves as an index into the sprites; one beyond the list gives
                // null and the icon stays as it was.
                var kind = Globals.HasInstance
                    ? Globals.Instance.rewardUISprites.ElementAtOrDefault((int)first.rewardType)
                    : null;
                if (rewardIcon != null && kind != null)
                    rewardIcon.Sprite = kind;
            }
        }
    }

    protected override void Update()
    {
        if (Mission != null)
            ShowState(Mission);
    }

    /// <summary>
    /// Shows progress while the mission is open, the button once it is complete, and neither while
    /// collecting.
    /// </summary>
    private void ShowState(Mission mission)
    {
        var open = !mission.Collecting && !mission.Complete;
        progressGroup.SetActive(open);
        collectButton.Object.SetActive(!mission.Collecting && mission.Complete);
        if (!open)
            return;
        progressText.Text =
            $"{LocalisationManager.FormatCount(mission.progress)}/{LocalisationManager.FormatCount(mission.quantity)}";
        // The cast avoids whole-number division, so 3 of 12 fills 0.25, and Max keeps the divisor
        // at 1 or more.
        progressBar.FillAmount = (float)mission.progress / Math.Max(1, mission.quantity);
    }
}
