/*
 * Drives the queue of message boxes through Enqueue, button clicks, the back key and a scene
 * change, then checks which box is active and which actions ran. The boxes are built from the
 * baked Notices.Box, and Step lets frames pass so that the queue can move on. Choice makes buttons
 * whose action writes their text to the shared list pressed, which is how a test tells a button
 * press from a box that closed by itself.
 */
using Gauntlore.Content.Foundation;
using static Gauntlore.Client.Foundation.MessageBox;

namespace Gauntlore.Client.Tests.Foundation;

public sealed class MessageBoxTests : BakedContentTest
{
    private readonly MessageBoxManager boxes;
    /// <summary>
    /// Texts of the choices whose action ran, in the order they ran; a box that closes without a
    /// press adds nothing.
    /// </summary>
    private readonly List<string> pressed = [];

    public MessageBoxTests()
    {
        boxes = new SceneObject("Boxes").Add(new MessageBoxManager { ui = Notices.Box.Object });
        // The canvas that a box falls back on while no FrontEnd offers one.
        boxes.spareCanvas = new SceneObject("Spare", boxes.Object).Add<Canvas>();
    }

    [Fact]
    public void BoxesShowOneAtATimeAndOneDestroyedWhileWaitingIsSkipped()
    {
        var first = boxes.Enqueue("First", false, [Choice("OK")]);
        // Destroyed before any Step, so it is still waiting in the queue and has to be passed over
        // when the first box goes.
        boxes.Enqueue("Withdrawn", false, []).Destroy();
        var last = boxes.Enqueue("Last", false, []);
        Step(3);
        Assert.Equal((true, false), (first.IsActiveInTree, last.IsActiveInTree));

        ButtonsOf(first)[0].Click();
        Step(3);
        // The variable still holds its reference: a destroyed object compares equal to null.
        Assert.True(first == null && last.IsActiveInTree);
        Assert.Equal(["OK"], pressed);
    }

    [Fact]
    public void CancelButtonsStandFirstAndAButtonMayLeaveTheBoxOpen()
    {
        var help = Choice("Help");
        help.dismissOnClick = false;
        var box = boxes.Enqueue("Sure?", false, [Choice("OK"), help, Choice("No", ButtonData.ButtonType.Cancel)]);
        Step(2);

        // Cancel was passed in last and comes out first; the other two keep the order they were
        // given in.
        var buttons = ButtonsOf(box);
        Assert.Equal(["No", "OK", "Help"], buttons.Select(button => button.GetAllInChildren<Label>()[0].Text));
        Assert.Equal(
            [true, false, false],
            buttons.Select(button => button.Require<Image>().Sprite == Notices.Box.cancelButtonSprite)
        );

        buttons[2].Click();
        Step(2);
        Assert.Equal(["Help"], pressed);
        Assert.True(boxes.IsShowingMessage());
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, false)]
    public void TheBackKeyPressesTheOnlyButtonOfABoxThatAllowsIt(bool canDismiss, int buttons, bool closes)
    {
        // Three cases: one button on a dismissable box is pressed; a box that forbids it stays;
        // with two buttons the key has no single choice to press, so the box stays too.
        boxes.Enqueue("Notice", canDismiss, [.. Enumerable.Repeat(Choice("OK"), buttons)]);
        Step(2);
        boxes.DismissActiveMessageBox();
        Step();

        Assert.Equal((closes, closes ? 1 : 0), (!boxes.IsShowingMessage(), pressed.Count));
    }

    [Fact]
    public void ABoxFollowsItsTextAndClosesByItselfWithItsContentAndNoAction()
    {
        var left = 3;
        var content = new SceneObject("Prize");
        // Text and closing condition are functions read again as frames pass, so changing left is
        // enough to change the box.
        var box = boxes.Enqueue(() => $"{left}", true, [Choice("OK")], () => left == 0, customContent: content);
        Step(2);
        left = 2;
        Step();
        Assert.Equal("2", box.Require<MessageBox>().body.Text);
        Assert.True(content.IsUnder(box) && content.IsActiveInTree);

        left = 0;
        Step();
        // The content went under the box, so it is destroyed along with it.
        Assert.True(box == null && content == null);
        Assert.Empty(pressed);
    }

    [Fact]
    public void AWaitingBoxOutlivesASceneChangeAndTakesTheCanvasThereIs()
    {
        var early = boxes.Enqueue("", true, [Choice("OK")]);
        // Opened before any Step, so the box is still waiting when the scene changes.
        Scenes.Open("empty");
        Step(2);
        Assert.Equal(boxes.spareCanvas!.Object, early.Parent);
        // With an empty text the body is switched off.
        Assert.False(early.Require<MessageBox>().body.Object.IsActive);

        boxes.DismissActiveMessageBox();
        var hub = new SceneObject("Hub").Add<Canvas>();
        // Added disabled: the test needs it for its FrontEndCanvas.
        hub.Object.Add(new FrontEnd { FrontEndCanvas = hub, Enabled = false });
        var late = boxes.Enqueue("Late", true, []);
        Step(3);
        Assert.Equal(hub.Object, late.Parent);
    }

    private ButtonDataAction Choice(string text, ButtonData.ButtonType type = default) =>
        new(text, choice => pressed.Add(choice.text), type);

    private static List<Button> ButtonsOf(SceneObject box) =>
        box.Require<MessageBox>().buttons.GetAllInChildren<Button>();
}
