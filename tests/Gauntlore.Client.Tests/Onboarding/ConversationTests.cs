/*
 * Plays the conversation panel in a small test world, with lines built by the tests. Start clones
 * the baked panel onto a canvas and hooks its two callbacks to the fields finished and advanced.
 * The tests then alternate UntilReady with ShowNextItem, since a line has to settle before the
 * next click is judged.
 */
using Gauntlore.Journeys;
using static Gauntlore.Client.Onboarding.ConversationUI;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The tutorial's conversation panel, the baked one, played line by line.</summary>
public sealed class ConversationTests : IDisposable
{
    private readonly TestWorld game = new();
    /// <summary>
    /// Collects the number the panel reports at each advance, in order.
    /// </summary>
    private readonly List<int> advanced = [];
    private bool finished;

    public void Dispose() => game.Dispose();

    private static Item Line(ESide side, string tag) =>
        new()
        {
            Side = side,
            BodyText = tag,
            Type = Item.EType.Dialogue,
        };

    private ConversationUI Start(bool explicitClose, params Item[] items)
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var panel = Content.Onboarding.Panels.Conversation.Object.Clone(canvas.Object).Require<ConversationUI>();
        panel.Init([.. items], explicitClose, () => finished = true, advanced.Add);
        return panel;
    }

    /// <summary>
    /// Inactive counts as settled too, so a conversation that has already ended does not run into
    /// the time limit. A caller that needs a line on show has to check for it.
    /// </summary>
    private void UntilReady(ConversationUI talk) =>
        game.Until(() => talk.CurrentState is EState.ReadyForNext or EState.Inactive, seconds: 10);

    [Fact]
    public void LinesAdvanceOnClicksAndTheEndIsToldWithTheCountOfLines()
    {
        var talk = Start(false, Line(ESide.Left, "ONE"), Line(ESide.Right, "TWO"), Line(ESide.Right, "THREE"));
        UntilReady(talk);
        Assert.Equal(0, talk.CurrentItem);
        Assert.Equal(ESide.Left, talk.ActiveSide);
        // Showing the first line is not reported as an advance; only the clicks after it are.
        Assert.Empty(advanced);

        foreach (var expected in new[] { 1, 2 })
        {
            talk.ShowNextItem();
            UntilReady(talk);
            Assert.Equal(expected, talk.CurrentItem);
        }
        Assert.Equal(ESide.Right, talk.ActiveSide);
        Assert.False(finished);

        // The click past the last line ends the talk and reports 3, one more than the last index,
        // so the reports for three lines run 1, 2, 3.
        talk.ShowNextItem();
        game.Until(() => finished, seconds: 10);
        Assert.Equal([1, 2, 3], advanced);
    }

    [Fact]
    public void WithAnExplicitCloseTheLastLineWaitsForTheCloseButton()
    {
        var talk = Start(true, Line(ESide.Left, "ONE"));
        UntilReady(talk);
        talk.ShowNextItem();
        // Thirty frames give a wrongly started ending time to show itself before the panel is
        // found still waiting.
        game.Step(30);
        Assert.False(finished);
        Assert.Equal(EState.ReadyForNext, talk.CurrentState);

        talk.Close();
        game.Until(() => finished, seconds: 10);
    }

    [Fact]
    public void TheSpeakersSideIsDrawnOverTheSilentOnesAndTheCloseButtonOverBoth()
    {
        var talk = Start(true, Line(ESide.Left, "ONE"), Line(ESide.Right, "TWO"), Line(ESide.Left, "THREE"));
        // The left actor is entry 0 and the right one entry 1. A higher sibling index is drawn
        // later, and so on top.
        int Order(ESide side) => talk.ActorUI[side == ESide.Left ? 0 : 1].Container!.Object.SiblingIndex;
        // The speakers repeat the sides of the three lines. Going back to the left at the end
        // shows that the order is changed on each line, not just once.
        foreach (var speaker in new[] { ESide.Left, ESide.Right, ESide.Left })
        {
            UntilReady(talk);
            var silent = speaker == ESide.Left ? ESide.Right : ESide.Left;
            Assert.True(Order(speaker) > Order(silent), $"{speaker} under {silent}");
            Assert.True(talk.NextButton!.SiblingIndex > Order(speaker));
            talk.ShowNextItem();
        }
    }

    /// <summary>
    /// With no lines there is nothing to wait on, so even an explicit close must not keep the panel
    /// open.
    /// </summary>
    public static TheoryData<bool> Closes => [false, true];

    [Theory]
    [MemberData(nameof(Closes))]
    public void AConversationWithoutLinesEndsAtOnce(bool explicitClose)
    {
        var talk = Start(explicitClose);
        game.Until(() => finished, seconds: 10);
        Assert.Equal(EState.Inactive, talk.CurrentState);
    }
}
