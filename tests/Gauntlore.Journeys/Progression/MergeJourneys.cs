/*
 * Plays a merge from the deck collection to its result and checks it again after a restart. The
 * server is first given both cards, the epic already at evolution level 2, and the journey then
 * waits for each screen's state before the next tap. Two state machines take turns: Decks leads as
 * far as the card's details, and Merge takes over from there until it is no longer active.
 */
using Gauntlore.Content.Battle;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class MergeJourneys
{
    /// <summary>A legendary's details lead to its merge, which takes in a twice-evolved copy of its linked epic.</summary>
    [Journey]
    public static void ALegendaryTakesInItsTwiceEvolvedEpic(GameDriver game)
    {
        var (legendary, epic) = (Cards.OldMountain, Cards.GroundRules);
        game.Given(call =>
        {
            OwnedCards.Add(call, legendary.Id);
            OwnedCards.Add(call, epic.Id).evolutionLevel = 2;
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();

        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection").Wait(1);
        var widget = Decks
            .collectionScreenCollectionList.GetAllInChildren<CardButton>()
            .First(shown => shown.Card != null && shown.Card.Id == legendary.Id);
        // Kept apart from its widget, as the level is read from it on the merge screens too.
        var card = widget.Card!;
        game.Tap(widget).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap("Merge").Until(() => Merge.SM.CurrentState == "MergeOverview").Wait(2).Shot("merge");
        // The level reads 1 before MergeConfirm is tapped, and must read the same in the result
        // and after the restart.
        Assert.Equal(1, card.EvolutionLevel);
        game.Tap(Merge.CardButton!).Wait(1);
        // The deck's own details still hold the same legendary, so they are left out to find the
        // ones opened from the merge.
        var preview = game.Find<CardDetails>(shown =>
            shown != Decks.cardDetails && shown.Card != null && shown.Card.Id == legendary.Id
        );
        game.Shot("merge-card");
        game.Back().Until(() => preview == null);
        Assert.Equal("MergeOverview", Merge.SM.CurrentState);

        game.Tap("MergeConfirm").Wait(1);
        // The question is answered only if one is asked; the merge may also go straight on.
        if (MessageBoxManager.Instance.IsShowingMessage())
            game.See("FE_YES").Tap("FE_YES");
        game.Until(() => Merge.SM.CurrentState == "Result").Wait(2).Shot("merge-result");
        Assert.Equal(1, card.EvolutionLevel);
        Assert.DoesNotContain(game.Player.Collection, owned => owned.Id == epic.Id);
        game.Tap("RS_CONTINUE").Until(() => !Merge.IsActive());

        var restarted = game.Restart().Player.Collection.Single(owned => owned.Id == legendary.Id);
        Assert.Equal(1, restarted.EvolutionLevel);
    }

    private static CardManagement Decks => CardManagement.Instance;

    private static MergeLegendaryUI Merge => MergeLegendaryUI.Instance;
}
