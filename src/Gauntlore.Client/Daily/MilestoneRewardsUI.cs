/*
 * Builds one row for each milestone in Start and then displays a count that the controller feeds
 * through CountingScore. Each write to that property restyles the rows through Refresh, while the
 * bar and the number follow in Step on the next Update. The controller must assign Controller,
 * Milestones, Score and MaxScore before Start runs, and MaxScore before CountingScore. Until the
 * graphics of all rows are ready, the content is kept faded out.
 */
namespace Gauntlore.Client.Daily;

/// <summary>
/// A track's screen: its milestones in a row, a bar that fills as the score counts up, and a line that names the
/// next target. Its controller fills it and drives the count.
/// </summary>
public sealed class MilestoneRewardsUI : Component
{
    public enum Mode
    {
        Pit,
        Catacombs,
    }

    public Label? title;
    public Label? subTitle;
    public Label? score;
    public Image? progress;
    public Image? pointsIcon;
    public SceneObject milestoneContainer;
    public SceneObject? milestoneContentContainer;
    public MilestoneRewardUI milestoneTemplate;
    public Button? bankRewards;
    public Button? continueButton;
    public Button? backButton;
    public Button? dimmerButton;
    public List<Color> milestoneBackgroundTints = [];
    public ScrollView? scroll;
    public SceneObject? infoItems;
    public SceneObject? rankItems;
    public bool doLargeWildcards;

    /// <summary>
    /// Rows whose graphics are not ready yet. Update removes them as they become ready, and the
    /// content fades in once the list is empty.
    /// </summary>
    private readonly List<IOnDemandDisplayStatus> waitingForGraphics = [];
    private OpacityGroup? fade;
    private float countingScore;
    /// <summary>
    /// Kept because the icon can be set before Start has made the rows, which then take it from
    /// here.
    /// </summary>
    private Sprite? pointsIconOverride;

    public Mode GameMode { get; set; }
    public List<MilestoneReward> Milestones { get; set; } = [];
    public MilestoneRewardsController? Controller { get; set; }
    public int Score { get; set; }
    public int MaxScore { get; set; }

    /// <summary>
    /// The value shown during the count, with fractions, as opposed to Score, the final one. With
    /// MaxScore 50, writing 60 stores 50.
    /// </summary>
    public float CountingScore
    {
        get => countingScore;
        set
        {
            countingScore = Math.Min(value, MaxScore);
            Refresh();
        }
    }

    /// <summary>
    /// Inactive children and children without a row component are left out.
    /// </summary>
    private IEnumerable<MilestoneRewardUI> Rows =>
        milestoneContainer
            .Children.Where(row => row.IsActive)
            .Select(row => row.Get<MilestoneRewardUI>())
            .OfType<MilestoneRewardUI>();

    protected override void Start()
    {
        waitingForGraphics.Clear();
        var content = milestoneContentContainer != null ? milestoneContentContainer : milestoneContainer;
        fade = content.GetOrAdd<OpacityGroup>();

        MilestoneRewardUI? focus = null;
        for (var i = 0; i < Milestones.Count; i++)
        {
            var row = milestoneTemplate.Clone(milestoneContainer);
            row.doLargeWildcards = doLargeWildcards;
            if (pointsIconOverride != null)
                row.SetPointsIcon(pointsIconOverride);
            waitingForGraphics.Add(row);
            row.MilestoneReward = Milestones[i];
            row.Populate();
            // The tints repeat down the list: with three of them, the fourth row takes the first
            // again.
            if (milestoneBackgroundTints.Count > 0 && row.background != null)
                row.background.Color = milestoneBackgroundTints[i % milestoneBackgroundTints.Count];
            // The first row in list order that is still above Score gets scrolled into view; when
            // all are reached, the last row takes its place.
            if (focus == null && Milestones[i].score > Score)
                focus = row;
        }
        if (focus == null)
            focus = Rows.LastOrDefault();
        if (scroll != null && focus != null)
            scroll.Reveal(focus.Object);

        Step();
        Subtitle();
        // Hidden at once, so that half-loaded rows are not seen before Update starts the fade.
        if (waitingForGraphics.Exists(row => !row.isReadyToDisplay))
            fade.Alpha = 0;
        Refresh();
    }

    protected override void Update()
    {
        if (fade != null)
        {
            waitingForGraphics.RemoveAll(row => row.isReadyToDisplay);
            var target = waitingForGraphics.Count == 0 ? 1 : 0;
            // Covers a share of the remaining distance each frame. At 0.01 s the share is 0.2, so
            // alpha goes 0, 0.2, 0.36; from 0.05 s a frame the cap of 1 makes it land on the
            // target instead of overshooting.
            fade.Alpha = float.Lerp(fade.Alpha, target, Math.Min(1, Clock.DeltaTime * 20));
        }
        Step();
    }

    /// <summary>
    /// Compares each row with the running count, not with Score, so ticks appear as the count
    /// passes them; a milestone at 50 counts as reached at exactly 50. Unreached rows put the
    /// number in a sentence for the catacombs, and otherwise show it bare beside the points icon.
    /// </summary>
    public void Refresh()
    {
        if (Controller == null)
            return;

        foreach (var row in Rows)
        {
            var milestone = row.MilestoneReward;
            if (milestone == null)
                continue;

            if (countingScore >= milestone.score)
            {
                if (GameMode == Mode.Pit)
                    row.SetDesaturation(row.inactiveDesat);
                Show(row.title, false);
                Show(row.tick, true);
                Show(row.pointsIcon, false);
            }
            else if (GameMode == Mode.Catacombs)
            {
                if (row.title != null)
                    row.title.Text = "GAUNTLET_MILESTONE_TITLE".LocaliseFormat(
                        LocalisationManager.FormatCount(milestone.score)
                    );
                Show(row.pointsIcon, false);
            }
            else
            {
                if (row.title != null)
                    row.title.Text = LocalisationManager.FormatCount(milestone.score);
                Show(row.pointsIcon, true);
            }
        }
    }

    public void SetPointsIcon(Sprite sprite)
    {
        pointsIconOverride = sprite;
        if (pointsIcon != null)
            pointsIcon.Sprite = sprite;
        foreach (var row in Rows)
            row.SetPointsIcon(sprite);
    }

    private static void Show(Component? part, bool visible)
    {
        if (part != null)
            part.Object.SetActive(visible);
    }

    private void Step()
    {
        if (progress != null && Controller != null)
            progress.FillAmount = Controller.GetProgress(countingScore);
        // The cast drops the fraction: at 12.7 the text says 12 while the bar is already further
        // on.
        if (score != null)
            score.Text = LocalisationManager.FormatCount((int)countingScore);
    }

    /// <summary>
    /// Written once from Start, using the final Score, so it does not change while the count runs.
    /// </summary>
    private void Subtitle()
    {
        if (infoItems != null)
            infoItems.SetActive(GameMode == Mode.Catacombs);
        if (rankItems != null)
            rankItems.SetActive(GameMode == Mode.Pit);
        if (subTitle == null)
            return;

        // Min throws on an empty sequence of ints, so 0 stands for no milestone left. With
        // milestones at 10, 25 and 50 and Score 12, next is 25 and the points still to go are 13.
        var next = Milestones.Where(m => m.score > Score).Select(m => m.score).DefaultIfEmpty(0).Min();
        subTitle.Text =
            Score == MaxScore ? ""
            : GameMode == Mode.Catacombs ? string.Format("GAUNTLET_MILESTONES_UI_TITLE".Localise(), next)
            : next != 0 ? "ARENA_MILESTONES_UI_TITLE".LocaliseCounted(next - Score, Score, next - Score)
            : string.Format("ARENA_CURRENT_SCORE".Localise(), Score);
    }
}
