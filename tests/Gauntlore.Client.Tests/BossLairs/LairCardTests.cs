/*
 * Takes the weakness cards named by the lair's events that are held back as on-demand resources,
 * and loads each through its reference. Until then a card must not be found among the loaded
 * resources or in the shop, and once loaded it must still be marked as not for sale.
 */
namespace Gauntlore.Client.Tests.BossLairs;

/// <summary>The lair's weakness cards that wait on the media server until an event names them.</summary>
public sealed class LairCardTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACardFetchedForTheLairComesByIdAndFallsOutOfNoPackOrReward()
    {
        var registry = ConfigResourceManager.Instance;
        var fetched = BossLairManager
            .Instance.allBossEvents.SelectMany(season => season.specialWeaknesses)
            .Select(weakness => registry.GetOnDemandResources<Card>().Find(waiting => waiting.Id == weakness.cardId))
            .OfType<OnDemandConfigResource>()
            .ToList();
        Assert.NotEmpty(fetched);

        foreach (var reference in fetched)
        {
            Assert.Null(registry.GetResource<Card>(reference.Id));
            Assert.DoesNotContain(reference.Id, Shop.Instance.cards);
            // Load is a routine, so it goes on only as the world is stepped by the wait below.
            BossLairManager.Instance.StartRoutine(reference.Load(BossLairManager.Instance));
            world.Until(() => reference.GetReference() != null);
            var card = reference.GetReference()!.Require<Card>();
            Assert.True(card.heroDeckCard && !card.availableInShop, card.Name);
        }
    }
}
