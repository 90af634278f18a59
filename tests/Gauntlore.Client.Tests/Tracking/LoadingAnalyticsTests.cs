/*
 * Checks the loading_ends event that Analytics sends for a loaded level, against a player whose
 * cards and items are set up by hand. The collection must be complete before OnAppLoadLevel is
 * called, since the strings are counted from it then. Items are listed by name and count, action
 * cards by rarity and evolution.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Tracking;

public sealed class LoadingAnalyticsTests
{
    [Fact]
    public void ALoadIsReportedWithTheCollectionCountedByRarityAndEvolution()
    {
        var collector = new FakePublisher { AlwaysStarted = true };
        using var game = new TestWorld(new() { WorldStarted = _ => OutsideServices.Current.Publisher = collector });
        var player = game.Player;
        Own(player, 0, ready: true);
        Own(player, 0, ready: false);
        Own(player, 0, ready: false);
        Own(player, 1, ready: true);
        // The super rare line has five places, for evolutions 0 to 4, so a card at 5 is counted in
        // none of them and the line stays all zeros.
        Own(player, 5, ready: false, Card.ECardRarity.SuperRare);
        var (alpha, beta) = (
            new SceneObject("Alpha(Clone)").Add(new Wildcard()),
            new SceneObject("Beta").Add(new Wildcard())
        );
        // The same wildcard twice is one entry with a count of 2, under its name without
        // "(Clone)".
        player.Wildcards.AddRange([alpha, alpha, beta]);
        var ore = new SceneObject("Ore").Add(new CraftingMaterial { configId = new() { value = "ore" } });
        ConfigResourceManager.Instance.resources.Add(ore);
        player.AddCraftingMaterials(ore, 5);
        player.FeederCards.Add(new SceneObject("Booster").Add(new FeederCard()));

        // The start lies 1.2349 seconds back and is reported as 1234: the part of a millisecond is
        // cut off, where rounding would give 1235.
        Analytics.OnAppLoadLevel(Clock.UnscaledTime - 1.2349f, "WorldMap_01");
        var load = Assert.Single(collector.Named("loading_ends"));
        Assert.Equal("Alpha|2,Beta|1,Ore|5,Booster|1", load["inventory"]);
        Assert.Equal("SSR: 0|0|0|0|0|0;SR: 0|0|0|0|0; R: 0|0|0|0; U: 0|0|0; C: 3|1;", load["inventory_action"]);
        Assert.Equal("SSR: 0|0|0|0|0;SR: 0|0|0|0; R: 0|0|0; U: 0|0; C: 2;", load["apothecary"]);
        Assert.Equal(("WorldMap_01", 1234), (load["loading_type"], load["load_time_ms"]));
    }

    /// <summary>A card at the top of its levels with an evolution to go is ready to evolve.</summary>
    private static void Own(Player player, int evolution, bool ready, Card.ECardRarity rarity = Card.ECardRarity.Common)
    {
        var card = new SceneObject("Card").Add(
            new Card
            {
                CardRarity = rarity,
                Level = ready ? 100 : 0,
                EvolutionLevel = evolution,
                evolutionLevels = [new(), new(), new()],
            }
        );
        player.InstantiateCard(card, notifyServer: false);
    }
}
