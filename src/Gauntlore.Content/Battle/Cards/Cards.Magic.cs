/*
 * Defines the magic cards, grouped by element, each handing Magic its element, rarity, pace, icon
 * name and a callback that lists the effects. Order inside Does matters: the first effect leads,
 * and a later one for the same side takes over its aim unless it has its own. Percentages for
 * burns, splashes and the like are shares of the card's first hit or heal, so changing that number
 * changes them too. Effects whose factory takes no duration get theirs from For.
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
    public static Card ChapterOne => Magic(Neutral, Common, Normal, "bolt-spell-cast", card => card.Does(Hit(40)));
    public static Card Cantrip =>
        Magic(Neutral, Common, Fast, "fairy-wand", card => card.Does(Hit(27)).Quickens(15).Performs(Actions.Beam));
    public static Card NiceCupOfTea =>
        Magic(Neutral, Common, Normal, "teapot-leaves", card => card.Does(Mend(64)).Crits(15).Performs(Actions.Drink));
    public static Card SoapBubble =>
        Magic(Neutral, Uncommon, Fast, "magic-shield", card => card.Does(Ward(56)).Crits(15));
    public static Card RequiredReading =>
        Magic(Neutral, Uncommon, Slow, "book-storm", card => card.Does(Hit(30).At(AllFoes)).Performs(Actions.Downpour));
    public static Card BeginnersLuck =>
        Magic(
            Neutral,
            Rare,
            Fast,
            "clover-spiked",
            card => card.Does(Might(25).For(9), Luck().For(9)).Perk(25, FillGauge(20))
        );
    /// <summary>
    /// Rewind takes over the hit's aim, so the cards of all foes go back to their start, not just
    /// one.
    /// </summary>
    public static Card OnceUponATime =>
        Magic(
            Neutral,
            SSRare,
            Slow,
            "pocket-watch",
            card => card.Does(Hit(50).At(AllFoes), Rewind()).Performs(Actions.Gale)
        );

    /// <summary>
    /// The burn is worth half of the hit: 50 percent of 40 is 20.
    /// </summary>
    public static Card HotPotato =>
        Magic(Fire, Common, Normal, "fireball", card => card.Does(Hit(40)).Perk(20, Burn(50, 4)));
    /// <summary>
    /// Most of a small hit comes again as fire: 90 percent of 16 is 14.4.
    /// </summary>
    public static Card CandleStub => Magic(Fire, Common, Fast, "candle-flame", card => card.Does(Hit(16), Burn(90, 4)));
    public static Card Hearthside =>
        Magic(Fire, Uncommon, Normal, "fireplace", card => card.Does(Regenerate(70, 5), Might(15).For(5)));
    /// <summary>
    /// Splash brings its own aim, the foes beside the target, and deals 35 percent of 54, or 18.9.
    /// Detonate looks for a burn already on the target; this card lays none itself.
    /// </summary>
    public static Card Flashover =>
        Magic(
            Fire,
            Rare,
            Slow,
            "fire-wave",
            card => card.Does(Hit(54), Splash(35), Detonate(Kind.Burn)).Performs(Actions.Blast)
        );
    public static Card DragonsSneeze =>
        Magic(
            Fire,
            SSRare,
            Heavy,
            "dragon-breath",
            card => card.Does(Hit(60).At(AllFoes), Burn(40, 5)).Performs(Actions.Breath)
        );

    public static Card RudeAwakening =>
        Magic(Water, Common, Normal, "water-splash", card => card.Does(Hit(40)).Perk(20, Chill(50, 4)));
    public static Card Hailstone =>
        Magic(
            Water,
            Common,
            Slow,
            "ice-bolt",
            card => card.Does(Hit(52)).Perk(20, Freeze(2)).Performs(Actions.Bolt.Of(Essence.Ice))
        );
    /// <summary>
    /// The neighbours' share comes from the leading heal: 40 percent of 58 is 23.2.
    /// </summary>
    public static Card WishingWell =>
        Magic(Water, Uncommon, Normal, "fountain", card => card.Does(Mend(58), MendBeside(40)));
    /// <summary>
    /// The mark reaches all foes with the hit, but only a water hit profits from it and uses it up.
    /// </summary>
    public static Card HighTide =>
        Magic(Water, Rare, Slow, "big-wave", card => card.Does(Hit(32).At(AllFoes), Mark(Water, 30).For(6)));
    public static Card SummerRain =>
        Magic(Water, SuperRare, Slow, "heavy-rain", card => card.Does(Mend(58).At(AllAllies), Cleanse()));

    public static Card Cobblestone =>
        Magic(
            Earth,
            Common,
            Normal,
            "stone-sphere",
            card => card.Does(Hit(40)).Perk(20, Expose(20).For(5)).Performs(Actions.Bolt.Of(Essence.Stone))
        );
    /// <summary>
    /// A share may exceed 100: the poison is worth 280 percent of 14, or 39.2, so raising the small
    /// hit raises the card steeply.
    /// </summary>
    public static Card WrongMushroom =>
        Magic(
            Earth,
            Common,
            Normal,
            "mushroom-gills",
            card => card.Does(Hit(14), Poison(280, 5)).Performs(Actions.Bolt.Of(Essence.Venom))
        );
    /// <summary>
    /// The two heals end differently: the first after 5 notches, the second after three cards
    /// played, so it gives at most 3 times 8, or 24, before growth.
    /// </summary>
    public static Card GreenFingers =>
        Magic(Earth, Uncommon, Fast, "sprout", card => card.Does(Regenerate(54, 5), MendWithEachCard(8)));
    public static Card RootCause =>
        Magic(Earth, Rare, Slow, "tree-roots", card => card.Does(Hit(52), Stun(2)).Performs(Actions.Eruption));
    public static Card GroundRules =>
        Magic(Earth, SuperRare, Heavy, "earth-crack", card => card.Does(Smash(54).At(AllFoes)).Perk(20, Stagger()));

    public static Card WoollySocks =>
        Magic(
            Air,
            Common,
            Normal,
            "lightning-arc",
            card => card.Does(Hit(40)).Perk(20, Shock(50, 4)).Performs(Actions.Zap)
        );
    public static Card DustDevil =>
        Magic(Air, Common, Fast, "whirlwind", card => card.Does(Hit(34).At(RandomFoe)).Performs(Actions.Gale));
    public static Card SecondWind =>
        Magic(Air, Uncommon, Instant, "sands-of-time", card => card.Does(Hasten().For(8)).Perk(25, FillGauge(15)));
    public static Card Gossip =>
        Magic(
            Air,
            Rare,
            Slow,
            "chain-lightning",
            card => card.Does(Hit(50), Splash(50)).Perk(20, Stun(2)).Performs(Actions.Zap)
        );
    /// <summary>
    /// Shock is worth 30 percent of 96, or 28.8. While Rattle lasts, each further hit sets the
    /// target's card back by a notch.
    /// </summary>
    public static Card ThundersAunt =>
        Magic(
            Air,
            SSRare,
            Heavy,
            "lightning-tree",
            card => card.Does(Hit(96), Shock(30, 4), Rattle(4)).Performs(Actions.Thunder)
        );

    public static Card WillOWisp =>
        Magic(Spirit, Common, Normal, "spark-spirit", card => card.Does(Hit(40)).Perk(20, Weaken(20).For(5)));
    /// <summary>
    /// No hit leads here, so a percentage would have nothing to be a share of; Afflict takes a flat
    /// 44 instead.
    /// </summary>
    public static Card Pincushion =>
        Magic(Spirit, Common, Normal, "voodoo-doll", card => card.Does(Expose(15).For(4), Afflict(Kind.Sap, 44, 4)));
    /// <summary>
    /// Leech is aimed at the caster in its factory, so it does not follow the hit to the foe.
    /// </summary>
    public static Card MidnightSnack =>
        Magic(Spirit, Uncommon, Slow, "life-tap", card => card.Does(Hit(40), Leech()).Performs(Actions.Beam));
    public static Card BatsInTheBelfry =>
        Magic(
            Spirit,
            Rare,
            Normal,
            "moon-bats",
            card => card.Does(Hit(40), Befuddle(25).For(6)).Performs(Actions.Gale)
        );
    /// <summary>
    /// Immunity finds its status by name, here Immune_To_Stun in any case; a kind without such a
    /// counterpart would throw when the card is built. The ward gets no duration, unlike the other
    /// two.
    /// </summary>
    public static Card GuardianGranny =>
        Magic(
            Spirit,
            SuperRare,
            Slow,
            "angel-wings",
            card => card.Does(Ward(84), Regenerate(44, 5), Immunity(Kind.Stun).For(8))
        );
}
