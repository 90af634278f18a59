/*
 * Covers two helpers of the lessons on card growth: the choice of what to say about a legendary,
 * and the search for a lesson's card that loads on demand. The first is asked directly with cards
 * given to the player, the second runs as a routine that the test steps frame by frame.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The tutorial's lessons on the cards' later growth, on the baked cards.</summary>
public sealed class ProgressionStepTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    private Player Player => game.Player;

    private Card Own(Card kind) => Player.InstantiateCard(kind, notifyServer: false).Require<Card>();

    /// <summary>
    /// The legendary must name a related card, because the test looks that card up by its id to
    /// make the copy.
    /// </summary>
    private static Card Legendary =>
        ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.IsLegendary && !string.IsNullOrEmpty(card.RelevantSRConfigId));

    /// <summary>
    /// An evolution of -1 means that no copy is owned. At 1 the copy is too low and the deck makes
    /// no difference; at 2 the deck decides between SREquipped and CanMerge.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "Finish")]
    [InlineData(1, true, "SRLowLevel")]
    [InlineData(1, false, "SRLowLevel")]
    [InlineData(2, true, "SREquipped")]
    [InlineData(2, false, "CanMerge")]
    public void WhatIsSaidOfTheLegendaryHangsOnItsBestEpicCopy(int evolution, bool inDeck, string said)
    {
        var legendary = Own(Legendary);
        if (evolution >= 0)
        {
            var copy = Own(ConfigResourceManager.Instance.GetResource<Card>(legendary.RelevantSRConfigId)!);
            copy.EvolutionLevel = evolution;
            if (inDeck)
                Player.AddArchetype(ArchetypeManager.Instance.archetypes[0], deserializing: true)!.Deck.Add(copy);
        }
        Assert.Equal(said, LegendaryIntro.NextEvent(Player));
    }

    /// <summary>A card on demand whose load finishes empty: the lesson goes on without it, and lets go of the overlay.</summary>
    [Fact]
    public void TheLessonsCardThatNeverLoadsIsGivenUpOnceItsLoadHasFinished()
    {
        var missing = new OnDemandCard();
        missing.Initialise("NoSuchCard", "no-such-bundle", Guid.NewGuid().ToString(), "no-such-card", typeof(Card));
        var holder = new SceneObject("FirstRewards");
        holder.Add(new RewardContainer { type = RewardContainerType.OnDemandCard, onDemandCard = missing });
        var owner = new SceneObject("Step").Add<Marker>();

        // A null card is also the expected result, so done is kept apart to tell an answer from no
        // answer yet.
        var (done, found) = (false, (Card?)null);
        owner.StartRoutine(EvolutionLesson.FindCard(holder, owner, card => (done, found) = (true, card)));
        // The limit of 120 frames turns a search that does not end into a failed assertion instead
        // of a hanging test.
        for (var frame = 0; frame < 120 && !done; frame++)
            game.Step();

        Assert.True(done);
        Assert.Null(found);
        Assert.True(missing.Finished);
        Assert.False(ConnectingUI.Instance.IsShowing());
    }

    /// <summary>
    /// An empty component whose one use is to own the routine.
    /// </summary>
    private sealed class Marker : Component;
}
