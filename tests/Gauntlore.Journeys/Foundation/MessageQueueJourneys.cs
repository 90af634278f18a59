using static Gauntlore.Client.Foundation.MessageBox;

namespace Gauntlore.Journeys;

public static class MessageQueueJourneys
{
    private const string LongAnswer = "Ring it once more, for luck";

    [Journey]
    public static void BoxesComeOneAtATimeAndCloseByTheirRules(GameDriver game)
    {
        List<string> pressed = [];
        ButtonData Choice(string tag, ButtonData.ButtonType type = default) =>
            new ButtonDataAction(tag.Localise(), _ => pressed.Add(tag), type);

        var boxes = MessageBoxManager.Instance;
        boxes.Enqueue("The bell tolls.", true, [Choice("FE_OK")]);
        boxes.Enqueue("Leave the tavern?", false, [Choice("FE_OK"), Choice("FE_CANCEL", ButtonData.ButtonType.Cancel)]);
        boxes.Enqueue("Anywhere will do.", true, [Choice(LongAnswer)]);
        boxes.Enqueue("Gone by itself.", false, [], autoDismiss: () => pressed.Count == 4);

        game.See("The bell tolls.").Shot("message-box-queued");
        Assert.False(game.Shows("Leave the tavern?"));
        game.Back().See("Leave the tavern?").Shot("message-box-question");

        // A question that a tap beside it cannot close is turned down by the back key, as by its cancel button.
        Assert.True(Left("FE_CANCEL") < Left("FE_OK"));
        game.Back().See("Anywhere will do.");
        // A long answer widens its button rather than shrinking to a whisper.
        var answer = Scenes.FindAll<Label>().Single(label => label.Text == LongAnswer);
        Assert.Equal(answer.FontSize, answer.ShownFontSize);

        game.Tap("Anywhere will do.").See("Gone by itself.");
        Assert.Equal(["FE_OK", "FE_CANCEL", LongAnswer], pressed);
        // With no cancel button and no tap beside it, the box waits for its own end.
        game.Back().Step(3);
        Assert.True(game.Shows("Gone by itself."));
        pressed.Add("time");
        game.Until(() => !boxes.IsShowingMessage());
        Assert.False(game.Shows("Gone by itself."));
    }

    private static float Left(string tag) =>
        Canvas.ScreenRectOf(Scenes.FindAll<Label>().Single(label => label.Text == tag.Localise()).Object).X;
}
