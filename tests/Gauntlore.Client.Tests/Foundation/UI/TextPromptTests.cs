/*
 * Drives the text prompt through a whole test world: a prompt is opened with Activate on the
 * shared keyboard wrapper, then typed into and closed by button or key as a player would. Answers
 * reach the test only through the callback given to Activate, which adds them to a list. xUnit
 * makes a new instance for each case, so each starts with a fresh world and an empty list.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests;

public sealed class TextPromptTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly List<string> answers = [];

    private static TouchScreenKeyboardWrapper Keyboard => TouchScreenKeyboardWrapper.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("FE_OK", Key.None, true)]
    [InlineData("FE_CANCEL", Key.None, false)]
    [InlineData(null, Key.Enter, true)]
    [InlineData(null, Key.Escape, false)]
    public void TypingStopsAtTheLimitAndOnlyConfirmingAnswers(string? button, Key key, bool confirmed)
    {
        Keyboard.Activate(answers.Add, "ENTER_YOUR_NAME".Localise(), 16);
        // The name has 21 characters and the limit is 16, so typing stops after "Aldric the Unrea"
        // and the counter reads 16/16.
        game.Type("Aldric the Unready II").See("16/16");
        (button != null ? game.Tap(button) : game.Hit(key)).Step(2);

        // Cancel and Escape must not call back at all, not even with an empty text.
        Assert.Equal(confirmed ? ["Aldric the Unrea"] : [], answers);
        Assert.False(game.Shows("FE_OK"));
    }

    [Theory]
    [InlineData("Name your guild", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ThePromptIsHeadedByItsTitle(string? title, bool headed)
    {
        Keyboard.Activate(answers.Add, title);
        game.Step(2);

        // The heading object exists in each case; without a title, null or empty, it is only
        // switched off.
        var heading = Keyboard.keyboard!.title!;
        Assert.Equal(headed, heading.Object.IsActiveInTree);
        if (headed)
            Assert.True(game.Shows(title!));
    }

    [Fact]
    public void ANewPromptReplacesTheOpenOneAndAnAnswerMayAskAgain()
    {
        Keyboard.Activate(_ => answers.Add("forgotten"));
        game.Type("stale");
        // The first answer opens the next prompt from inside its own callback, so closing the old
        // prompt must not take the new one with it. "ab" also shows that neither "stale" nor the
        // replaced callback survives.
        Keyboard.Activate(first => Keyboard.Activate(second => answers.Add(first + second)));
        game.Type("a").Hit(Key.Enter).Step(2).Type("b").Hit(Key.Enter).Step(2);

        Assert.Equal(["ab"], answers);
    }
}
