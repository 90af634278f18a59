using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class EveningJourneys
{
    /// <summary>
    /// The economy soak's player at the apothecary, with a card whose only copy has been fed and the least materials,
    /// so that two questions come before the price: with the gold it evolves the card, and short of it declines the
    /// trade of gems and leaves, the card as it was, rather than waiting for results or opening the exchange.
    /// </summary>
    [Journey]
    public static void TheEveningsPlayerEvolvesACardPastTheApothecarysQuestions(GameDriver game) =>
        AtTheApothecary(game, goldEnough: true);

    /// <inheritdoc cref="TheEveningsPlayerEvolvesACardPastTheApothecarysQuestions"/>
    [Journey]
    public static void TheEveningsPlayerShortOfGoldLeavesTheApothecaryWithItsGems(GameDriver game) =>
        AtTheApothecary(game, goldEnough: false);

    private static void AtTheApothecary(GameDriver game, bool goldEnough)
    {
        var kind = game.Hero("Aldric").Deck[0];
        var top = CardManager.Instance.GetTotalLevels(kind.CardRarity) - 1;
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold, call.Profile.evolutionArtisanLevel) = (
                12,
                goldEnough ? 20_000 : 10,
                1
            );
            var rows = call.Rows<OwnedCard>();
            foreach (var (id, owned) in rows.All().Where(row => row.Value.configId == kind.Id))
            {
                owned.level = top;
                rows.Set(id, owned);
            }
            var copy = OwnedCards.Add(call, kind.Id);
            copy.level = 1;
            rows.Set(copy.id, copy);
            foreach (
                var requirement in kind.evolutionLevels[0].targets.SelectMany(target => target.materialRequirements)
            )
                OwnedItems.AddCraftingMaterials(call, requirement.materialId, requirement.min);
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        var card = game.Hero("Aldric").Deck[0];
        var gems = game.Player.Gems;

        var visit = Evenings.AtTheApothecary(game);

        Assert.True(visit.Failures == 0, string.Join("\n", visit.Notes));
        Assert.Equal(goldEnough ? 1 : 0, card.EvolutionLevel);
        Assert.Equal(gems, game.Player.Gems);
        Assert.Equal(!goldEnough, visit.Notes.Contains("gold ran short for an evolution"));
        Assert.False(GoldConversion.HasInstance && GoldConversion.Instance.IsOpen(), "The gold exchange was left open");
        Assert.False(EvolutionUI.HasInstance && EvolutionUI.Instance.IsActive());
    }
}
