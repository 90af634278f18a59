using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Progression;

/// <summary>How many copies of a card the wildcard workshop lets the player put into a craft.</summary>
public sealed class CraftingSelectionTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static CraftingUI Workshop => CraftingUI.Instance;

    /// <summary>
    /// A card held twice goes in twice at most, which leaves a craft of three short; one taken back goes in again. A
    /// copy of another kind completes it, and then no more go in; one taken back leaves it short again.
    /// </summary>
    [Fact]
    public void NoMoreCopiesGoIntoACraftThanAreHeld()
    {
        var common = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.heroDeckCard && !card.IsLegendary && card.CardRarity == Card.ECardRarity.Common);
        var other = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card =>
                card.heroDeckCard && !card.IsLegendary && card.CardRarity == common.CardRarity && card.Id != common.Id
            );
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (6, 5_000);
            for (var i = 0; i < 2; i++)
            {
                OwnedCards.Add(call, common.Id);
                OwnedCards.Add(call, other.Id);
            }
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        game.Visit("MS_APOTHECARY").Until(() => EvolutionUI.Instance.SM.CurrentState == "Active");
        game.Tap("CraftWildcards").Until(() => Workshop.SM.CurrentState == "WCSelection").Wait(1);
        game.Tap("Craft Uncommon").Until(() => Workshop.SM.CurrentState == "CraftingOverview").Wait(1);
        game.Tap("SelectCards").Until(() => Workshop.SM.CurrentState == "CardsSelection").Wait(1);
        CardButton Fodder(Card kind) =>
            Workshop.CardsList.GetAllInChildren<CardButton>().Single(card => card.Object.Name == $"Fodder {kind.Id}");
        var (fodder, second) = (Fodder(common), Fodder(other));
        string Count(CardButton? kind = null) =>
            (kind != null ? kind : fodder).quantity.GetInChildren<Label>(includeInactive: true)!.Text;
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

        game.Tap(second.Object).Wait(1);
        Assert.True(Workshop.ReadyButton.Interactable);
        game.Tap(second.Object).Wait(1);
        Assert.Equal("1/2", Count(second));
        game.Tap(second.removeButton.Object).Wait(1);
        Assert.False(Workshop.ReadyButton.Interactable);
    }
}
