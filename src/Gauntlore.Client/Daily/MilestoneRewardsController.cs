using ReceivedPopUp = Gauntlore.Client.Rewards.RewardsReceivedUI;

namespace Gauntlore.Client.Daily;

/// <summary>
/// A mode's track of milestones: a score that rises a point at a time, the rewards of each milestone it reaches, and
/// the track's screen with its count-up and rewards pop-up, driven by the state graph on the same object.
/// </summary>
public sealed partial class MilestoneRewardsController : Component
{
    /// <summary>Built when a track first opens: the Pit, the catacombs and the lair each hold one.</summary>
    public LazyTemplate<MilestoneRewardsUI> trackScreenTemplate = new();
    public ReceivedPopUp? rewardsPopUpTemplate;

    /// <summary>On, each milestone pays the moment the score reaches it; off, the reached ones pay together when banked or completed.</summary>
    public bool giveRewardsAutomatically;

    /// <summary>The giver under which the track's rewards are tallied and given.</summary>
    public string rewardCategory = "";

    private bool isBossLair;
    private Tween? counting;

    public int Score { get; set; }
    public SceneObject? UI { get; set; }
    public SceneObject? RewardsReceivedUI { get; set; }
    public int PreviousScore { get; set; }
    public int MaxScore { get; set; }
    public List<MilestoneReward> Milestones { get; set; } = [];
    public Action? OnDeactivate { get; set; }
    public bool AllowBanking { get; set; }

    private StateMachine SM => Require<StateMachine>();

    public bool IsActive() => SM.CurrentState is not ("" or "Inactive");

    protected override void OnCreate()
    {
        isBossLair = Object.TryGet<BossLairManager>(out _);
        OnDeactivate = null;
    }

    public void Initialise(List<MilestoneReward> milestones, int previousScore, int maxScore, bool clearRewards)
    {
        (PreviousScore, MaxScore, Milestones) = (previousScore, maxScore, milestones);
        if (clearRewards)
            ReceivedRewardsManager.Instance.Clear(rewardCategory);
    }

    /// <summary>One point at a time, so that a milestone the score passes pays; one that a set score jumps over never does.</summary>
    public void IncrementScore(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Score++;
            var reached = giveRewardsAutomatically ? Milestones.Find(m => m.score == Score) : null;
            if (reached != null)
                reached.GiveRewards(rewardCategory, isBossLair);
        }
    }

    public void ActivateUI(bool allowBanking)
    {
        AllowBanking = allowBanking;
        SM.SendEvent("Activate");
    }

    /// <summary>
    /// Closes the track. A count-up that is still running is finished first, so that its rewards are paid and shown;
    /// when that brings up the rewards pop-up, the track stays until the pop-up is dismissed.
    /// </summary>
    public void Deactivate()
    {
        if (FinishCount() && SM.CurrentState == "ReceivedRewards")
            return;

        SM.SendEvent("Deactivate");
        if (OnDeactivate is { } then)
        {
            OnDeactivate = null;
            then();
        }
    }

    public void CloseUI()
    {
        FinishCount();
        SM.SendEvent("Finished");
        SM.SendEvent("Deactivate");
    }

    /// <summary>The milestone being worked towards, or the last one once all are reached.</summary>
    public MilestoneReward? CurrentMilestone =>
        Milestones.Exists(m => m.score > Score)
            ? Milestones.Where(m => m.score > Score).MinBy(m => m.score)
            : Milestones.OrderByDescending(m => m.score).FirstOrDefault();

    public int PreviousMilestoneScore => GetPreviousMilestoneScore(Score);

    public int GetPreviousMilestoneScore(int s) =>
        Milestones.Where(m => m.score <= s).Select(m => m.score).DefaultIfEmpty(0).Max();

    public int GetNextMilestoneScore(int s) =>
        Milestones.Where(m => m.score > s).Select(m => m.score).DefaultIfEmpty(0).Min();

    /// <summary>Counts the milestone being worked towards as well.</summary>
    public int CompletedMilestones
    {
        get
        {
            var current = CurrentMilestone;
            return current == null ? 0 : Milestones.Count(m => m.score <= current.score);
        }
    }

    public List<MilestoneReward> NewMilestones => Milestones.FindAll(m => PreviousScore < m.score && m.score <= Score);

    /// <summary>
    /// The bar's fill: each gap between milestones takes an equal share of it, whatever its width in points. It stays
    /// within the bar: an empty track is empty, and past the last milestone the bar is full.
    /// </summary>
    public float GetProgress(float count)
    {
        if (Milestones.Count == 0)
            return 0;

        var reached = Milestones.Count(m => m.score <= count);
        var (previous, next) = (GetPreviousMilestoneScore((int)count), GetNextMilestoneScore((int)count));
        var part = next > previous ? (count - previous) / (next - previous) : 0;
        return Math.Clamp((reached + part) / Milestones.Count, 0, 1);
    }

    public void OnUpdateCount(float value)
    {
        var screen = Screen;
        if (screen == null)
            return;

        screen.CountingScore = Math.Min(value, screen.MaxScore);
    }

    public void OnCompleteCount()
    {
        counting = null;
        var rewardsToShow = (NewMilestones.Count > 0 && giveRewardsAutomatically) || Score == MaxScore;
        SM.SendEvent(rewardsToShow ? "DisplayReceivedRewards" : "Finished");
        var screen = Screen;
        if (screen != null)
            screen.CountingScore = Math.Min(Score, screen.MaxScore);
        PreviousScore = Score;
    }

    /// <summary>Copies a screen of the track under the UI root of the scene: the hub's, a battle's, or any there is.</summary>
    public SceneObject? InstantiateUI(SceneObject template)
    {
        Canvas? root =
            FrontEnd.HasInstance && FrontEnd.Instance.FrontEndCanvas != null ? FrontEnd.Instance.FrontEndCanvas
            : Game.HasInstance && Game.Instance.MainCanvas != null ? Game.Instance.MainCanvas
            : Scenes.Find<Canvas>();
        if (root == null)
        {
            Log.Error($"No UI root to show {template.Name} on");
            return null;
        }

        return template.Clone(root.Object);
    }

    /// <summary>Ends a running count-up at once, with all that its end does; false when none was running.</summary>
    private bool FinishCount()
    {
        if (counting is not { IsDone: false } running)
            return false;

        running.Stop();
        OnCompleteCount();
        return true;
    }
}
