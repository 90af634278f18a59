/*
 * Builds the prompt for typing a line of text and gives it to the keyboard wrapper as its prefab.
 * Prompt lays a panel over a veil and stacks the title, the field with its counter, and the two
 * answers.
 */
namespace Gauntlore.Content.Foundation;

public static class TextEntry
{
    /// <summary>Over every screen, and under the message boxes that may interrupt typing.</summary>
    private const int Order = 850;

    public static TouchScreenKeyboardWrapper Keyboard =>
        Manager<TouchScreenKeyboardWrapper>(keyboard => keyboard.promptPrefab = Prompt);

    public static TextPrompt Prompt =>
        Template(root =>
        {
            var veil = root.Canvas(order: Order).Surface(null, "Veil").Tinted(Palette.Ink.WithAlpha(0.6f)).EasingIn(1);
            var bar = veil.Panel().Size(1500, 440).At(0, 120).AsColumn(36, Align.Center, new(56, 48)).EasingIn(0.9f);
            var title = bar.Heading().Named("Title");
            var line = bar.Row();
            var input = line.TextField("TEXT_PROMPT_HINT").Grow();
            var counter = line.Note().Wrapping(false).Named("Counter");
            // Added once the field, counter and title exist, as it refers to them, and before the
            // answers, whose buttons need it as the target of Cancel and Confirm.
            var prompt = root.Add(
                new TextPrompt
                {
                    input = input,
                    counter = counter,
                    title = title,
                }
            );

            var answers = bar.Row(48);
            answers.Button("FE_CANCEL").Calls(prompt, nameof(prompt.Cancel));
            answers.Button("FE_OK", Palette.Go).Calls(prompt, nameof(prompt.Confirm));
            return prompt;
        });
}
