/*
 * Runs a ToastNotifier with the baked toast prefab and checks how toasts queue, extend, stack and
 * show an objective's progress. AddToast takes either a text or an objective with its old and new
 * counts, and the notifier keeps the toasts in Messages until they have left. Tests move time with
 * Run and then read states and labels, so their durations depend on how long a toast comes in,
 * stays and leaves: one that isn't extended has gone within 3.5 s.
 */
using Gauntlore.Content.Foundation;
using static Gauntlore.Client.Foundation.ToastNotificationBase;

namespace Gauntlore.Client.Tests.Foundation;

public sealed class ToastTests : BakedContentTest
{
    private readonly ToastNotifier notifier;

    public ToastTests() => notifier = new SceneObject("Toasts").Add(new ToastNotifier { toastPrefab = Notices.Toast });

    /// <summary>
    /// Evaluated afresh at each use, so it gives the states in queue order at that moment.
    /// </summary>
    private IEnumerable<State> States => notifier.Messages.Select(toast => toast.CurrentState);

    [Fact]
    public void ToastsTakeTurnsAndOneThatMayNotShowYetIsPassedOver()
    {
        var waiting = Objective("Slay", valid: false);
        notifier.AddToast(waiting, 0, 1);
        notifier.AddToast("One");
        notifier.AddToast("Two");
        // The repeated text adds no toast while the first "One" is still queued, hence three
        // messages from four calls.
        notifier.AddToast("One");

        Run(2.2f);
        Assert.Equal([State.Inactive, State.Displaying, State.Inactive], States);
        Assert.Equal(0, notifier.Messages[1].Content.Object.LocalPosition.X);
        Run(1);
        Assert.Equal([State.Inactive, State.Displaying], States);
        Run(2.5f);
        // The waiting toast is still in Messages, but it doesn't count as ready until its
        // objective says it is valid.
        Assert.False(notifier.HasMessagesReadyToDisplay());

        waiting.IsValid = true;
        Run(0.5f);
        Assert.Equal([State.Displaying], States);
    }

    [Fact]
    public void MoreProgressExtendsAToastUntilItStartsToLeave()
    {
        var objective = Objective("Slay");
        notifier.AddToast(objective, 0, 1);
        Run(2);
        notifier.AddToast(objective, 1, 4);
        // Now at 3.9 s, when an unextended toast would have gone. The second call moved the target
        // of the same toast from 1 to 4 and prolonged its stay.
        Run(1.9f);

        var toast = Assert.IsType<ToastNotificationObjective>(Assert.Single(notifier.Messages));
        Assert.Equal(
            (State.Displaying, "4/10", 0.4f),
            (toast.CurrentState, toast.ProgressText!.Text, toast.Progress.FillAmount)
        );

        Run(0.2f);
        // The toast is already popping out, so this progress gets a new toast behind it instead of
        // extending the old one.
        notifier.AddToast(objective, 4, 5);
        Assert.Equal([State.PoppingOut, State.Inactive], States);
    }

    [Fact]
    public void AToastCountsOnToItsObjectivesNewValueAfterTheQuestIsCollected()
    {
        // A quest done as it comes may be collected before its toast has come in.
        var objective = Objective("Have");
        notifier.AddToast(objective, 0, 10);
        // Destroyed at once, before the toast is in, so the count to 10/10 has to work without a
        // living objective.
        objective.Object.DestroyNow();
        Run(1.5f);

        var toast = Assert.IsType<ToastNotificationObjective>(Assert.Single(notifier.Messages));
        Assert.Equal(
            (State.Displaying, "10/10", 1f),
            (toast.CurrentState, toast.ProgressText!.Text, toast.Progress.FillAmount)
        );
    }

    [Fact]
    public void StackedToastsCloseUpAsThoseAboveLeave()
    {
        notifier.OneAtATime = false;
        notifier.AddToast("One");
        Run(1.5f);
        notifier.AddToast("Two");
        var lower = notifier.Messages[1];
        // The second toast starts one toast height plus the padding below the first; once the
        // first has left, it slides up to the top, within one unit of 0.
        Assert.Equal(-(lower.Content.Height + notifier.Padding), lower.Object.LocalPosition.Y);

        Run(2);
        Assert.Equal([lower], notifier.Messages);
        Assert.InRange(lower.Object.LocalPosition.Y, -1, 0);
    }

    /// <summary>Progress brings its objective a toast from the old count to the new; none comes where nothing was added.</summary>
    [Fact]
    public void ProgressBringsAToastAndNoProgressNone()
    {
        var objective = Objective("Slay");
        Assert.Equal(4, objective.AddProgress(4));
        Run(1.5f);
        var toast = Assert.IsType<ToastNotificationObjective>(Assert.Single(notifier.Messages));
        Assert.Equal((4, "4/10"), (toast.TargetValue, toast.ProgressText!.Text));

        // Lets the first toast leave, so the empty list below shows that the later calls added
        // none.
        Run(2);
        objective.Progress = 10;
        // AddProgress returns what was really added. At 10 of 10 there is no room for 3 more, and
        // adding 0 changes nothing, so both give 0.
        Assert.Equal((0, 0), (objective.AddProgress(3), objective.AddProgress(0)));
        Assert.Empty(notifier.Messages);
    }

    /// <summary>
    /// An objective with words of its own shows them and its bar but no count; a plain text shows neither bar nor count.
    /// </summary>
    [Theory]
    [InlineData("QS_COLLECT", true, false)]
    [InlineData("", true, true)]
    [InlineData(null, false, false)]
    public void AToastShowsItsWordsWithTheBarAndCountItHas(string? ownWords, bool bar, bool count)
    {
        if (ownWords == null)
            notifier.AddToast("SETTINGS_GUEST_ACCOUNT");
        else
        {
            var objective = Objective("Slay");
            objective.OverrideDescription = ownWords;
            notifier.AddToast(objective, 0, 5);
        }
        Run(1.5f);

        var toast = Assert.IsType<ToastNotificationObjective>(Assert.Single(notifier.Messages));
        // An empty override counts as none and falls back on the objective's Description, which
        // Goal takes from its name.
        var words = ownWords switch
        {
            null => "SETTINGS_GUEST_ACCOUNT".Localise(),
            "" => "Slay",
            _ => ownWords.Localise(),
        };
        Assert.Equal(
            (words, bar, count),
            (toast.Description.Text, toast.ProgressElements.IsActive, toast.ProgressText!.Object.IsActive)
        );
        // The count text is filled in even where its object is inactive, so 5/10 holds for
        // objectives with words of their own too.
        if (bar)
            Assert.Equal((0.5f, "5/10"), (toast.Progress.FillAmount, toast.ProgressText.Text));
    }

    /// <summary>
    /// The quantity of 10 is the denominator in the expected counts, such as 4/10.
    /// </summary>
    private static Goal Objective(string name, bool valid = true) =>
        new SceneObject(name).Add(
            new Goal
            {
                quantity = 10,
                IsValid = valid,
                configId = new() { value = name },
            }
        );

    /// <summary>
    /// The smallest concrete objective; IsValid lets a test hold its toast back and release it
    /// later.
    /// </summary>
    private sealed class Goal : ObjectiveBase
    {
        public bool IsValid { get; set; }
        public override string Description => Name;

        public override void Go() { }

        public override bool IsValidToDisplayProgressNotification() => IsValid;
    }
}
