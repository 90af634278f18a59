/*
 * Builds the cards that go through Ranged, at the same prices as the melee ones, so a figure can
 * be checked against the melee card of the same rarity and pace. Some cards are counterparts that
 * differ in little but the element and the effect they bring, and a change to one calls for a look
 * at its siblings. StartingDecks takes common, uncommon and rare cards from here, but no SuperRare
 * or SSRare one. The Kind alias serves Prolong, which is given the kind of an effect instead of a
 * recipe.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Battle.Card.ECardRarity;
using static Gauntlore.Content.Battle.Aim;
using static Gauntlore.Content.Battle.CardKinds;
using static Gauntlore.Content.Battle.EffectRecipes;
using static Gauntlore.Content.Battle.Pace;
using Kind = Gauntlore.Client.Battle.Card.ECardEffect;

namespace Gauntlore.Content.Battle;

public static partial class Cards
{
    /// <summary>
    /// The same 40 as HonestCut: being ranged is not priced in, so both classes share one
    /// yardstick.
    /// </summary>
    public static Card StraightArrow => Ranged(Neutral, Common, Normal, "high-shot", card => card.Does(Hit(40)));
    public static Card PocketPebble =>
        Ranged(Neutral, Common, Fast, "slingshot", card => card.Does(Hit(27)).Crits(15).Performs(Actions.ThrowStone));
    /// <summary>
    /// A heal is worth more than a hit: 46 here against the 27 of PocketPebble, about 1.7 times as
    /// much at the same rarity, pace and Crits.
    /// </summary>
    public static Card PackedLunch =>
        Ranged(Neutral, Common, Fast, "shiny-apple", card => card.Does(Mend(46)).Crits(15).Performs(Actions.Drink));
    /// <summary>
    /// Reaching every foe costs nearly half the figure: DoorKnocker has 56 at this rarity and pace,
    /// and 30 is about 54 percent of that. With two foes standing the sum is 60, so the card only
    /// pulls ahead from the second foe on.
    /// </summary>
    public static Card LightShowers =>
        Ranged(Neutral, Uncommon, Slow, "arrow-cluster", card => card.Does(Hit(30).At(AllFoes)));
    /// <summary>
    /// An uncommon card of Normal pace is worth about 40 * 9 / 8 = 45, so the plunder costs 7. By
    /// the same sum CatchOfTheDay gives up 11 for its hampering, and NettleDart and SandmansDart 19
    /// for the poison and the lull.
    /// </summary>
    public static Card LuckyPenny =>
        Ranged(
            Neutral,
            Uncommon,
            Normal,
            "coinflip",
            card => card.Does(Hit(38), Plunder(50).For(10)).Performs(Actions.ThrowStone.Of(Essence.Gold))
        );
    /// <summary>
    /// For is called on one recipe, so guard and trap each carry their own; change both nines to
    /// keep the durations equal.
    /// </summary>
    public static Card MindTheStep =>
        Ranged(
            Neutral,
            Rare,
            Fast,
            "wolf-trap",
            card => card.Does(Guard(20).At(Self).For(9), Trap(48).For(9)).Perk(20, FillGauge(15))
        );
    public static Card SplitTheApple =>
        Ranged(Neutral, SSRare, Heavy, "william-tell", card => card.Does(SureHit(108)).Perk(30, Encore()));

    /// <summary>
    /// Icicle and BriarShot are the counterparts in Water and Earth: the same hit of 40, the same
    /// Perk(20) and the same (50, 4), with chill or poison in place of the burn.
    /// </summary>
    public static Card Matchstick =>
        Ranged(Fire, Common, Normal, "flaming-arrow", card => card.Does(Hit(40)).Perk(20, Burn(50, 4)));
    /// <summary>
    /// The mark costs 9 points against the 27 of PocketPebble. Fire is written twice, once for the
    /// card and once for the mark, and a copy for another element has to change both, as WetBlanket
    /// does.
    /// </summary>
    public static Card LampOil =>
        Ranged(
            Fire,
            Common,
            Fast,
            "molotov",
            card => card.Does(Hit(18), Mark(Fire, 50).For(7)).Performs(Actions.ThrowFlask)
        );
    public static Card FestivalRocket =>
        Ranged(Fire, Uncommon, Slow, "firework-rocket", card => card.Does(Hit(46), Splash(40)).Performs(Actions.Blast));
    public static Card SlowFuse =>
        Ranged(Fire, Rare, Normal, "burning-dot", card => card.Does(Hit(34), Burn(70, 5)).Performs(Actions.Blast));
    /// <summary>
    /// Prolong is in Does and the burn is in the perk, so the card prolongs burning with the cast
    /// itself but brings a burn of its own only when the roll succeeds. Cards that burn for
    /// certain, such as SlowFuse, go well before it.
    /// </summary>
    public static Card FallingStars =>
        Ranged(
            Fire,
            SuperRare,
            Heavy,
            "burning-meteor",
            card => card.Does(Hit(52).At(AllFoes), Prolong(Kind.Burn)).Perk(25, Burn(40, 4)).Performs(Actions.Meteors)
        );

    /// <summary>
    /// Essence.Ice belongs to the thrown spear alone; the element that the card is built with is
    /// Water.
    /// </summary>
    public static Card Icicle =>
        Ranged(
            Water,
            Common,
            Normal,
            "ice-spear",
            card => card.Does(Hit(40)).Perk(20, Chill(50, 4)).Performs(Actions.ThrowSpear.Of(Essence.Ice))
        );
    public static Card WetBlanket =>
        Ranged(
            Water,
            Common,
            Fast,
            "water-bolt",
            card => card.Does(Hit(18), Mark(Water, 50).For(7)).Performs(Actions.ThrowFlask)
        );
    public static Card CatchOfTheDay =>
        Ranged(
            Water,
            Uncommon,
            Normal,
            "fishing-net",
            card => card.Does(Hit(34), Hamper().For(6)).Performs(Actions.ThrowSpear)
        );
    public static Card WhalersHello =>
        Ranged(
            Water,
            Rare,
            Slow,
            "harpoon-chain",
            card => card.Does(Pierce(50), Bleed(30, 4)).Performs(Actions.ThrowSpear)
        );
    /// <summary>
    /// The chill is certain and the freeze is rolled for, so the stronger hold is not part of what
    /// the cast promises.
    /// </summary>
    public static Card FirstSnow =>
        Ranged(
            Water,
            SSRare,
            Slow,
            "snowing",
            card =>
                card.Does(Hit(48).At(AllFoes), Chill(35, 4))
                    .Perk(15, Freeze(2))
                    .Performs(Actions.Downpour.Of(Essence.Ice))
        );

    public static Card BriarShot =>
        Ranged(Earth, Common, Normal, "thorned-arrow", card => card.Does(Hit(40)).Perk(20, Poison(50, 4)));
    public static Card Acorn =>
        Ranged(
            Earth,
            Common,
            Fast,
            "acorn",
            card => card.Does(Hit(26)).Perk(20, Stagger()).Performs(Actions.ThrowStone)
        );
    public static Card NettleDart =>
        Ranged(
            Earth,
            Uncommon,
            Normal,
            "dart",
            card => card.Does(Hit(26), Poison(90, 5)).Performs(Actions.ThrowKnife.Of(Essence.Venom))
        );
    /// <summary>
    /// Hampering and exposure have a For(6) each; lengthening one does not lengthen the other.
    /// </summary>
    public static Card Bindweed =>
        Ranged(
            Earth,
            Rare,
            Slow,
            "vine-whip",
            card => card.Does(Hit(52), Hamper().For(6), Expose(15).For(6)).Performs(Actions.ThrowAxe)
        );
    /// <summary>
    /// 66 over six blows is 11 a blow. The poison has half the first figure of NettleDart's, 45
    /// against 90, and leaves more of the price to the hit.
    /// </summary>
    public static Card BorrowedBeehive =>
        Ranged(
            Earth,
            SuperRare,
            Slow,
            "bee",
            card => card.Does(Hit(66).InBlows(6), Poison(45, 5)).Performs(Actions.ThrowKnife)
        );

    public static Card Swift => Ranged(Air, Common, Normal, "winged-arrow", card => card.Does(Hit(40)).Quickens(20));
    /// <summary>
    /// 46 over two blows is 23 a blow. ThreeWinds, its melee relative, has 48 over three, so the
    /// total hardly moves with the number of blows.
    /// </summary>
    public static Card TwoForJoy => Ranged(Air, Common, Normal, "double-shot", card => card.Does(Hit(46).InBlows(2)));
    /// <summary>
    /// Haste alone would leave nothing to evolve by the list in CardWiringRule, so the perk is
    /// needed here too.
    /// </summary>
    public static Card Tailwind =>
        Ranged(
            Air,
            Uncommon,
            Fast,
            "windsock",
            card => card.Does(Hasten().At(AllAllies).For(7)).Perk(25, Evade(20).For(7))
        );
    public static Card BoltFromTheBlue =>
        Ranged(
            Air,
            Rare,
            Slow,
            "lightning-bow",
            card => card.Does(SureHit(48), Shock(40, 4)).Performs(Actions.Shot.Of(Essence.Lightning))
        );
    public static Card RoundTrip =>
        Ranged(
            Air,
            SuperRare,
            Normal,
            "boomerang",
            card => card.Does(Hit(34).At(AllFoes)).Perk(25, Stagger()).Performs(Actions.ThrowAxe)
        );

    /// <summary>
    /// Piercing costs the 4 points that are missing from StraightArrow's 40. Crits is not the
    /// reason, as FlintChop has the same Crits(15) and keeps its 40.
    /// </summary>
    public static Card GhostArrow => Ranged(Spirit, Common, Normal, "spectre", card => card.Does(Pierce(36)).Crits(15));
    /// <summary>
    /// The blinding costs 7 points against the 27 of PocketPebble, a little less than the mark of
    /// LampOil.
    /// </summary>
    public static Card PinchOfDusk =>
        Ranged(
            Spirit,
            Common,
            Fast,
            "smoke-bomb",
            card => card.Does(Hit(20), Blind(25).For(5)).Performs(Actions.ThrowFlask)
        );
    public static Card SandmansDart =>
        Ranged(Spirit, Uncommon, Normal, "sleepy", card => card.Does(Hit(26), Lull(4)).Performs(Actions.ThrowKnife));
    /// <summary>
    /// The ranged counterpart of BorrowedTime, with the same 46, and again the hit comes before the
    /// leech that feeds on it.
    /// </summary>
    public static Card Heartseeker => Ranged(Spirit, Rare, Slow, "cupidon-arrow", card => card.Does(Hit(46), Leech()));
    public static Card BadNews =>
        Ranged(Spirit, SuperRare, Heavy, "raven", card => card.Does(Hit(92), Weaken(25).For(6)));
}
