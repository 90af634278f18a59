/*
 * Builds the limit breaks through LimitBreak, which is given a class and an element but neither
 * rarity nor pace, since these cards are charged in another way. The chain therefore opens with
 * ChargedByDamage or ChargedByCards; CardWiringRule reports a limit break that has no charge on
 * its root. Like the deck cards, they are built again whenever a property is read.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.Aim;
using static Gauntlore.Content.Battle.CardKinds;
using static Gauntlore.Content.Battle.EffectRecipes;
using Class = Gauntlore.Client.Heroes.Archetype.Class;

namespace Gauntlore.Content.Battle;

/// <summary>The heroes' limit breaks: each about three common hits' worth, at once.</summary>
public static class LimitBreaks
{
    /// <summary>
    /// Three common hits of 40 make the 120; the burn comes on top of them.
    /// </summary>
    public static Card HighNoon =>
        LimitBreak(
            Class.Melee,
            Fire,
            "sun-spear",
            card => card.ChargedByDamage(420).Does(Hit(120), Burn(40, 4)).Performs(Actions.Skewer)
        );
    /// <summary>
    /// 64 is a little over half of HighNoon's 120, because it strikes every foe. The title is set
    /// on the smash but its key speaks of the stun as well, so taking the stun out means changing
    /// the key too.
    /// </summary>
    public static Card Landslide =>
        LimitBreak(
            Class.Melee,
            Earth,
            "mountains",
            card => card.ChargedByDamage(420).Does(Smash(64).At(AllFoes).Titled("BOON_HIT_AND_STUN"), Stun(2))
        );
    /// <summary>
    /// 135 over five blows is 27 a blow.
    /// </summary>
    public static Card Murmuration =>
        LimitBreak(
            Class.Melee,
            Air,
            "eagle-emblem",
            card => card.ChargedByCards(6).Does(Hit(135).InBlows(5, 95), Ward(40).At(AllAllies))
        );
    public static Card WildWood =>
        LimitBreak(
            Class.Ranged,
            Earth,
            "oak",
            card => card.ChargedByDamage(400).Does(Hit(60).At(AllFoes), Poison(45, 5)).Performs(Actions.Eruption)
        );
    /// <summary>
    /// One title on the first effect speaks for both the hit and the freeze, as in Landslide, so
    /// the two effects and the key have to change together.
    /// </summary>
    public static Card Midwinter =>
        LimitBreak(
            Class.Ranged,
            Water,
            "frozen-arrow",
            card =>
                card.ChargedByDamage(400)
                    .Does(Pierce(110).Titled("BOON_HIT_AND_FREEZE"), Freeze(3))
                    .Performs(Actions.Shot.Of(Essence.Ice))
        );
    public static Card SpringThaw =>
        LimitBreak(
            Class.Magic,
            Water,
            "waterfall",
            card => card.ChargedByCards(6).Does(Mend(100).At(AllAllies), Cleanse(), Guard(25).For(6))
        );
    public static Card LightsOut =>
        LimitBreak(
            Class.Magic,
            Spirit,
            "eclipse-flare",
            card => card.ChargedByDamage(400).Does(Hit(70).At(AllFoes), Weaken(30).For(6)).Performs(Actions.Siphon)
        );
    public static Card KitchenAccident =>
        LimitBreak(
            Class.Magic,
            Fire,
            "volcano",
            card => card.ChargedByDamage(400).Does(Hit(64).At(AllFoes), Burn(40, 4)).Performs(Actions.Meteors)
        );
}
