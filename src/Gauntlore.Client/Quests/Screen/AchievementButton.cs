/*
 * Assigning Quest fills the row once, and later progress shows only when it is assigned again,
 * even with the same quest. Whoever fills the list sets up the collect button.
 */
namespace Gauntlore.Client.Quests;

/// <summary>An achievement's row: how far it has come, what it pays, and its collect button.</summary>
public sealed class AchievementButton : Component
{
    public Label title;
    public Label rewardAmount;
    public Image rewardIcon;
    public Image progressFill;
    public Label progressPercent;
    public Button collectButton;

    public Quest? Quest
    {
        get;
        set
        {
            field = value;
            if (value == null)
                return;
            title.Text = value.LocalisedQuestName;
            var objectives = value.Object.GetAll<ObjectiveBase>();
            // Objectives are pooled, so larger ones weigh more: 5 of 10 and 0 of 30 make 5/40, and
            // 12.5 rounds to the even 12%. Without objectives the sum is 0, and the bar stays
            // empty instead of dividing by it.
            var needed = objectives.Sum(objective => objective.quantity);
            var fill = needed == 0 ? 0 : (float)objectives.Sum(objective => objective.Progress) / needed;
            progressFill.FillAmount = fill;
            progressPercent.Text = LocalisationManager.FormatPercent(
                (int)Math.Round(fill * 100, MidpointRounding.ToEven)
            );
            if (value.Object.TryGet(out Reward? reward))
            {
                rewardAmount.Text = LocalisationManager.FormatCount(reward.GetReward());
                rewardIcon.Sprite = Globals.Instance.rewardUISprites[(int)reward.rewardType];
            }
        }
    }
}
