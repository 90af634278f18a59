using Gauntlore.Content.Onboarding;
using Gauntlore.Journeys;
using static Gauntlore.Client.Onboarding.OnboardingStep;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The tutorial's message panel, the baked one, placed where each of the tutorial's messages puts it.</summary>
public sealed class MessagePanelTests
{
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 1024, 768 } };

    private static IEnumerable<(string Step, OnboardingMessage Message)> TutorialMessages()
    {
        var manager = OnboardingManager.Instance;
        foreach (var step in manager.steps.Concat(manager.unlockedSteps).Distinct())
        foreach (var message in step.Messages)
            yield return (step.Object.Name, message);
    }

    /// <summary>
    /// "Click to continue" goes with the words: under their box and on the screen wherever a step puts them, so
    /// that it never stands apart over a control of the screen below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryMessageThatWaitsForAClickSaysSoUnderItsWordsOnTheScreen(int width, int height)
    {
        using var game = new TestWorld(new DriverOptions { ScreenSize = new(width, height) });
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var waiting = TutorialMessages().Where(said => said.Message.OkButton).ToList();
        Assert.NotEmpty(waiting);
        foreach (var (step, message) in waiting)
        {
            var panel = Panels.Message.Object.Clone(canvas.Object).Require<OnboardingMessageUI>();
            panel.MessageBody.Text = message.BodyText;
            if (message.OverridePos != Vector2.Zero)
                panel.Container!.Require<UIRect>().AnchoredPosition = message.OverridePos;
            game.Wait(1);

            var box = Canvas.ScreenRectOf(panel.MessageBox!.Object);
            var click = Canvas.ScreenRectOf(panel.TapAnywhere!);
            var what = $"{step}'s {message.BodyText} at {width}x{height}";
            Assert.True(click.Max.Y <= box.Y, $"{what}: the click to continue is not under the words");
            Assert.InRange(click.Center.X, box.X, box.Max.X);
            Assert.True(click.Y >= 0 && click.X >= 0 && click.Max.X <= width, $"{what}: off the screen");
            panel.Object.DestroyNow();
        }
    }
}
