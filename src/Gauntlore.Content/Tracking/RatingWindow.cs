/*
 * Builds the rating prompt: a window with a mentor's text, a row of stars and a feedback form,
 * whose buttons call methods of one RatingPrompt component. The widgets the component refers to
 * are made first, and the calls to it are wired afterwards. OfferToGlobals stores the finished
 * object in the global settings.
 */
namespace Gauntlore.Content.Tracking;

public static class RatingWindow
{
    private const int Stars = 5;
    /// <summary>
    /// Ratings 1 to 3 call BadRating, 4 and 5 call GoodRating. Above Stars, no star would call
    /// GoodRating.
    /// </summary>
    private const int LowestGoodRating = 4;

    public static RatingPrompt Prompt =>
        Template(root =>
        {
            var window = root.AsWindow("FE_RATING_TITLE", 1400, parchment: true);
            window.Frame.At(0, 0);
            window.Body.Require<ColumnLayout>().Spacing = 36;
            var mentor = window.Body.Text().FontSized(52);
            var banner = window.Body.Row(28).Named("Ratings").High(190);
            var form = window.Body.Column().Named("Feedback");
            var entry = form.TextField("FE_FEEDBACK_PLACEHOLDER", maxLength: 500)
                .High(260)
                .With(box => box.MultiLine = true);
            var send = window.Body.Button("FE_FEEDBACK_SEND", Palette.Go);
            var prompt = root.Add(
                new RatingPrompt
                {
                    DialogBox = window.Frame,
                    RatingBanner = banner,
                    Spacer = form,
                    ProvideFeedbackButton = send.Object,
                    MessageText = entry,
                    MentorText = mentor,
                    KeyboardOpenPos = new(0, 140, 0),
                }
            );

            // Counts from 1 through Stars, so the number serves as name, caption and argument: the
            // third star is "Rate3" and passes 3.
            for (var rating = 1; rating <= Stars; rating++)
            {
                var star = banner.Surface(Art.Icon("star", Palette.Amber, 256), $"Rate{rating}").Size(190);
                star.Caption().Literal($"{rating}").Inked().FontSized(60);
                star.Tappable()
                    .Calls(
                        prompt,
                        rating >= LowestGoodRating ? nameof(prompt.GoodRating) : nameof(prompt.BadRating),
                        rating
                    );
            }
            // Using nameof makes a renamed method fail to compile here.
            send.Calls(prompt, nameof(prompt.ProvideFeedback));
            window.Close.Calls(prompt, nameof(prompt.Close));
            return prompt;
        });

    [Declares]
    private static void OfferToGlobals() => Tuning.Globals.ratingPromptPrefab = Prompt.Object;
}
