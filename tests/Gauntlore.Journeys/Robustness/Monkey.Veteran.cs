using Gauntlore.Client.Guilds;
using Gauntlore.Content.Battle;
using Gauntlore.Content.Progression;
using Gauntlore.Server.Guilds;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>
/// The player the monkey plays: most seeds a player some weeks into the game, for whom every building is open and
/// every screen has something on it; every fifth a new player, who goes through the tutorial.
/// </summary>
public sealed partial class Monkey
{
    private const int SeedsPerNewPlayer = 5;

    private static readonly string[] Companions = ["Wren", "Corvin", "Hald", "Brisa", "Ysolde"];

    /// <summary>What a new player meets at the start: the tutorial's fights and talks.</summary>
    private static bool PlaysTheTutorial(int seed) => seed % SeedsPerNewPlayer == 0;

    /// <summary>Half the veterans lead a guild of five, which can go to war; the rest have yet to find one.</summary>
    private static bool LeadsAGuild(int seed) => seed % 2 == 1;

    private void BecomeVeteran(int seed)
    {
        game.UntilLoaded();
        var heroes = Companions.Select(name => HeroSteps.Template(name).Id).ToList();
        var aldric = game.Hero("Aldric");
        var first = aldric.Id;
        var top = aldric.Deck[0];
        var topLevel = CardManager.Instance.GetTotalLevels(top.CardRarity) - 1;
        var materials = top.evolutionLevels[0].targets.SelectMany(target => target.materialRequirements).ToList();
        var wildcard = Wildcards.Of(top.CardRarity);
        var snacks = Enum.GetValues<Card.ECardElement>()
            .Select(element => FeederCards.Of(element, Card.ECardRarity.Common).Id)
            .ToList();
        var spares = aldric.Deck.Select(card => card.Id).ToList();
        var (legendary, epic, wildcardId) = (Cards.OldMountain.Id, Cards.GroundRules.Id, wildcard.Id);
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold, call.Profile.gems, call.Profile.name) = (
                12,
                50_000,
                5_000,
                "Rimbold"
            );
            heroes.ForEach(id => OwnedHeroes.Add(call, id));
            // A campaign team of three, which the dungeons' teams start from.
            call.Profile.teamOrders[nameof(EGameMode.Campaign)] = [first, .. heroes.Take(2)];
            var rows = call.Rows<OwnedCard>();
            foreach (var (id, owned) in rows.All().Where(row => row.Value.configId == top.Id))
            {
                owned.level = topLevel;
                rows.Set(id, owned);
            }
            spares.ForEach(id => OwnedCards.Add(call, id));
            OwnedCards.Add(call, legendary);
            OwnedCards.Add(call, epic).evolutionLevel = 2;
            OwnedItems.AddWildcard(call, wildcardId, 2);
            materials.ForEach(need => OwnedItems.AddCraftingMaterials(call, need.materialId, need.max * 2));
            snacks.ForEach(id => OwnedItems.AddFeederCard(call, id, 20));
        });
        // Mossgate won, so that its teams can be changed and filled.
        game.HavingWon(Locations.Mossgate.dungeons).UntilLoaded();
        if (LeadsAGuild(seed))
            FoundAGuild();
        Note("is a veteran");
    }

    /// <summary>A guild of the player's own, with four of the server's players beside the player, enough to go to war.</summary>
    private void FoundAGuild() => game.FoundedTheWardens().Given(WarEventSteps.FourMatesJoin);
}
