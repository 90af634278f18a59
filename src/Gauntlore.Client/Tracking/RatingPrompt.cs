/*
 * Runs a dialog in two stages, told apart by GettingRating: true goes with the rating banner,
 * false with the spacer and the feedback button. A good rating answers at once and ends the
 * prompt; a bad one only switches the stage, and ProvideFeedback or Close answers later. Update
 * refreshes what is shown and slides the dialog as the text field gains or loses focus.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>Asks for a rating: a good one leads to the store's page, a bad one to a feedback form.</summary>
public sealed class RatingPrompt : Singleton<RatingPrompt>
{
    public required SceneObject DialogBox;
    public required SceneObject RatingBanner;
    public required SceneObject Spacer;
    public required SceneObject ProvideFeedbackButton;
    public required TextField MessageText;
    public required Label MentorText;
    public Vector3 KeyboardOpenPos;

    private readonly ActivationController activation = new();

    public bool GettingRating { get; private set; } = true;
    public bool Editing { get; private set; }

    protected override bool Persistent => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        activation.Add(RatingBanner, () => GettingRating);
        activation.Add(Spacer, () => !GettingRating);
        activation.Add(ProvideFeedbackButton, () => !GettingRating);
        // Applied once here, so that the first stage is set up before the first Update.
        activation.Update();
        MentorText.Text = "FE_RATING_PROMPT".Localise();
        Report("rating", "enter");
    }

    protected override void Update()
    {
        activation.Update();
        if (MessageText.IsFocused)
            OnBeginEdit();
        else
            OnEndEdit();
        // Covers a share of the remaining way each frame: at a delta of 0.02 s the share is 0.2,
        // so a gap of 100 shrinks to 80, then 64.
        DialogBox.LocalPosition = Maths.Lerp(
            DialogBox.LocalPosition,
            Editing ? KeyboardOpenPos : Vector3.Zero,
            10 * Clock.DeltaTime
        );
    }

    public void GoodRating(int rating)
    {
        Log.Guard(Session.OpenStorePage);
        Answer("done", "");
        Report("rating", $"rate {rating}");
        Report("rating", "exit");
    }

    public void BadRating(int rating)
    {
        // Nothing is sent to the player's server call yet; that waits for ProvideFeedback or
        // Close.
        GettingRating = false;
        MentorText.Text = "FE_FEEDBACK_PROMPT".Localise();
        Report("rating", $"rate {rating}");
        Report("feedback", "enter");
    }

    public void ProvideFeedback()
    {
        Answer("done", MessageText.Text);
        Report("feedback", "entered feedback");
        Report("feedback", "exit");
    }

    public void Close()
    {
        // Text already typed is dropped: the message goes out empty.
        Answer("later", "");
        Report("feedback", "exit");
    }

    public void OnBeginEdit() => Editing = true;

    public void OnEndEdit() => Editing = false;

    private void Answer(string choice, string message)
    {
        Object.Destroy();
        Session.Instance.Player.SendRateGame(choice, message);
    }

    private static void Report(string stage, string result) =>
        Analytics.OnNavAction("rating_prompt", stage, "main_area", result);
}
