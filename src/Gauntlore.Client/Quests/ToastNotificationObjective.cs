namespace Gauntlore.Client.Quests;

/// <summary>The toast that shows an objective's progress climbing, or a plain text.</summary>
public sealed class ToastNotificationObjective : ToastNotificationBase
{
    private const float CountingSpeed = 5;

    public required Label Description;
    public required Image Progress;
    public Label? ProgressText;
    public required SceneObject ProgressElements;

    private bool doShowProgress = true;

    // A toast may wait a while before it shows, and the language may change meanwhile.
    private Func<string> wording = () => "";

    // The objective's target, kept: a quest done at once may be collected, and its objective gone, before the toast has
    // counted up to it.
    private int quantity;

    /// <summary>None for a plain text.</summary>
    public ObjectiveBase? Objective { get; set; }
    public float DisplayValue { get; private set; }
    public int TargetValue { get; private set; }

    protected override void Update()
    {
        if (CurrentState != State.Displaying)
            return;

        DisplayValue = Maths.Lerp(DisplayValue, TargetValue, CountingSpeed * Clock.DeltaTime);
        ShowProgress();
    }

    /// <summary>
    /// A plain text always may; progress waits as its objective says, while a lesson has the floor, and while results
    /// or rewards are shown, which it would cover.
    /// </summary>
    public override bool IsValidToDisplay() =>
        Objective == null
        || (Objective.IsValidToDisplayProgressNotification() && !OnboardingManager.HasTheFloor && !AreResultsShown);

    /// <summary>A run's results, or the rewards of a quest or a chapter in the log.</summary>
    private static bool AreResultsShown =>
        DungeonCompletionUI.AnyShown
        || (QuestUI.SM is var log && log != null && log.CurrentState == "ShowRewards")
        || (
            FrontEnd.HasInstance
            && FrontEnd.Instance.activeRewardsReceivedUI is var rewards
            && rewards != null
            && rewards.IsActiveInTree
        );

    public void Initialise(ObjectiveBase objective, int previousValue, int newValue)
    {
        Objective = objective;
        doShowProgress = true;
        var hasOwnWording = !string.IsNullOrEmpty(objective.OverrideDescription);
        var own = objective.OverrideDescription;
        var text = hasOwnWording ? own.Localise() : objective.Description;
        wording = () =>
        {
            if (hasOwnWording)
                return own.Localise();
            // An objective gone with its collected quest keeps the words it had.
            return EngineObject.Exists(objective) ? objective.Description : text;
        };
        Reword();
        if (hasOwnWording)
            HideCounter();
        ProgressElements.SetActive(true);
        quantity = objective.quantity;
        (DisplayValue, TargetValue) = (previousValue, newValue);
        ShowProgress();
        InitialisePos();
    }

    public override void InitialisePlainText(string text)
    {
        Objective = null;
        doShowProgress = false;
        wording = () => text.Localise();
        Reword();
        HideCounter();
        ProgressElements.SetActive(false);
        (DisplayValue, TargetValue) = (-1, -1);
        InitialisePos();
    }

    public override bool ShowsPlainText(string shown) => Objective == null && Description.Text == shown;

    public override void Reword() => Description.Text = wording();

    /// <summary>More progress for a toast that is already listed: it counts on, and stays for longer.</summary>
    public void Ammend(ObjectiveBase objective, int previousValue, int newValue)
    {
        TargetValue = newValue;
        RemainingDisplayTime = DisplayTime;
    }

    private void HideCounter()
    {
        if (ProgressText != null)
            ProgressText.Object.SetActive(false);
    }

    private void ShowProgress()
    {
        if (!doShowProgress || quantity <= 0)
            return;

        var shown = Maths.CeilToInt(DisplayValue);
        Progress.FillAmount = (float)shown / quantity;
        if (ProgressText != null)
            ProgressText.Text = $"{LocalisationManager.FormatCount(shown)}/{LocalisationManager.FormatCount(quantity)}";
    }
}

/// <summary>An objective's progress told by a toast, which counts on where the same objective's toast is still up.</summary>
public static class ObjectiveToasts
{
    public static void AddToast(this ToastNotifier toasts, ObjectiveBase objective, int previousValue, int newValue)
    {
        var same = toasts
            .Messages.OfType<ToastNotificationObjective>()
            .FirstOrDefault(toast =>
                toast.Objective != null && toast.Objective.Id == objective.Id && toast.CanBeAmmended()
            );
        if (same != null)
            same.Ammend(objective, previousValue, newValue);
        else
            toasts.Queue<ToastNotificationObjective>(toast => toast.Initialise(objective, previousValue, newValue));
    }
}
