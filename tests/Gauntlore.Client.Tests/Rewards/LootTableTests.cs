using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Rewards;

/// <summary>Which cards a hero-card pack's slot can give, as the screens that say where a card is found ask it.</summary>
public sealed class LootTableTests : ClientTest
{
    /// <summary>
    /// A card row gives its rarity and type whatever element it keeps to; a wildcard row of a rarity gives no card of it.
    /// </summary>
    [Theory]
    [InlineData(ECardRarity.Rare, ECardType.Attack, true)]
    [InlineData(ECardRarity.Rare, ECardType.Defense, false)]
    [InlineData(ECardRarity.SuperRare, ECardType.Attack, false)]
    public void ASlotCanGiveTheCardsOfItsCardRowsOnly(ECardRarity rarity, ECardType type, bool given)
    {
        var table = new SceneObject("Slot").Add(
            new HeroCardLootTable
            {
                LootTableItems =
                [
                    new SceneObject("Row").Add(
                        new HeroCardLootTableItem
                        {
                            CardType = ECardType.Attack,
                            Rarity = ECardRarity.Rare,
                            specificElement = true,
                            element = ECardElement.Water,
                            Weight = 10,
                        }
                    ),
                ],
                WildcardTableItems =
                [
                    new SceneObject("Wildcard").Add(
                        new WildcardLootTableItem { Rarity = ECardRarity.SuperRare, Weight = 10 }
                    ),
                ],
            }
        );

        Assert.Equal(given, table.CanDropCard(rarity, type));
    }
}
