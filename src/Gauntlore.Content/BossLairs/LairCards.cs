using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Battle.Card.ECardRarity;
using static Gauntlore.Content.Battle.CardKinds;
using static Gauntlore.Content.Battle.EffectRecipes;
using static Gauntlore.Content.Battle.Pace;

namespace Gauntlore.Content.BossLairs;

/// <summary>
/// Cards that only the lair's offer sells. They wait on the media server until an event names one, and never fall out
/// of the shop's packs or a random reward.
/// </summary>
public static class LairCards
{
    /// <summary>A hunter's spear for a beast's open maw, laid bare for the blows that follow.</summary>
    [Remote("bosslair-weakness")]
    public static Card GulletSpear =>
        OfferOnly(
            Ranged(
                Earth,
                Rare,
                Slow,
                "barbed-spear",
                card => card.Does(Pierce(50), Expose(15).For(6)).Performs(Actions.ThrowSpear)
            )
        );

    private static Card OfferOnly(Card card)
    {
        card.availableInShop = false;
        return card;
    }
}
