/*
 * Shows news as an icon and a line of text, and serves as the base for pop-ups that add their own
 * effects through OnActivate and OnDeactivate. Opened and Closed, called by ProgressPopUp on state
 * changes, run those hooks before their own work.
 */
namespace Gauntlore.Client.Daily;

/// <summary>The news of a fame level or a finished mission, in one line of text with the kind's icon.</summary>
public class ProgressEventUI : ProgressPopUp
{
    public Label? mainLabel;
    public Image? icon;
    public Label? keys;
    public SceneObject? reward;
    public SceneObject? mentorBox;

    /// <summary>Written by a tutorial step that explains the news.</summary>
    public Label? mentorText;

    protected override void LateUpdate()
    {
        // The base call keeps the pop-up in front of its siblings.
        base.LateUpdate();
        if (reward != null)
            reward.SetActive(ProgressEvent is { type: ProgressEvents.EventType.MissionComplete });
        if (mentorBox != null)
            mentorBox.SetActive(mentorText != null && mentorText.Text != "");
    }

    protected override void Opened()
    {
        // Runs ahead of the null check, so an override is called even when there is no news and
        // must allow for that.
        OnActivate();
        if (ProgressEvent is not { } news)
            return;

        var sprites = ProgressEvents.Instance.eventSprites;
        // The enum value is the index: MissionComplete is 1 and needs at least two sprites,
        // otherwise the template's icon stays.
        if (icon != null && (int)news.type < sprites.Count)
            icon.Sprite = sprites[(int)news.type];
        if (news is ProgressEvents.ProgressEventMissionComplete mission && keys != null)
        {
            var first = mission.mission.GetAll<Reward>().FirstOrDefault();
            keys.Text = $"{(first != null ? first.GetReward() : 0)}";
        }
        if (mainLabel != null)
            mainLabel.Text = news.ToString();
    }

    protected override void Closed()
    {
        // The object still exists here, as ProgressPopUp destroys it only after Closed returns.
        OnDeactivate();
        if (ProgressEvent is { type: ProgressEvents.EventType.MissionComplete })
            OnboardingManager.SendEvent("MissionComplete");
        else if (ProgressEvent is { type: ProgressEvents.EventType.FameLevel })
            OnboardingManager.SendEvent("FameLevelUp");
    }

    public virtual void OnActivate() { }

    public virtual void OnDeactivate() { }
}
