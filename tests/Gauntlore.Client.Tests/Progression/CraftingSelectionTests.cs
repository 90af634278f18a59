using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Progression;

/// <summary>How many copies of a card the wildcard workshop lets the player put into a craft.</summary>
public sealed class CraftingSelectionTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static CraftingUI Workshop => CraftingUI.Instance;

    /// <summary>A card held twice goes in twice at most, which leaves a craft of three short; one taken back goes in again.</summary>
    [Fact]
    public void NoMoreCopiesGoIntoACraftThanAreHeld()
    {
        var common = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.heroDeckCard && !card.IsLegendary && card.CardRarity == Card.ECardRarity.Common);
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (6, 5_000);
            for (var i = 0; i < 2; i++)
                OwnedCards.Add(call, common.Id);
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        game.Visit("MS_APOTHECARY").Until(() => EvolutionUI.Instance.SM.CurrentState == "Active");
        game.Tap("CraftWildcards").Until(() => Workshop.SM.CurrentState == "WCSelection").Wait(1);
        game.Tap("Craft Uncommon").Until(() => Workshop.SM.CurrentState == "CraftingOverview").Wait(1);
        game.Tap("SelectCards").Until(() => Workshop.SM.CurrentState == "CardsSelection").Wait(1);
        var fodder = Workshop
            .CardsList.GetAllInChildren<CardButton>()
            .Single(card => card.Object.Name == $"Fodder {common.Id}");
        string Count() => fodder.quantity.GetInChildren<Label>(includeInactive: true)!.Text;
        Assert.Equal("2", Count());
        Assert.True(Crafting.Instance.GetRequirement(Card.ECardRarity.Uncommon)!.numCardsRequired > 2);

        for (var i = 0; i < 3; i++)
            game.Tap(fodder.Object).Wait(1);
        Assert.Equal("2/2", Count());
        Assert.False(Workshop.ReadyButton.Interactable);

        game.Tap(fodder.removeButton.Object).Wait(1);
        Assert.Equal("1/2", Count());
        game.Tap(fodder.Object).Wait(1);
        Assert.Equal("2/2", Count());
    }
}
