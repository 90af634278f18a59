/*
 * Builds the melee cards on demand: a property hands element, rarity, pace and a chain of recipes
 * to Melee, and runs that chain again whenever it is read. Inside the chain, Does takes the
 * effects that come with the cast, while Perk takes one that is rolled for. At, For, ForActions
 * and InBlows are called on the single recipe they follow, whereas Crits, Quickens, Wild and
 * Performs are called on the card. StartingDecks picks from these properties by name, so swapping
 * a card's role here also changes the decks that hold it.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Battle.Card.ECardRarity;
using static Gauntlore.Content.Battle.Aim;
using static Gauntlore.Content.Battle.CardKinds;
using static Gauntlore.Content.Battle.EffectRecipes;
using static Gauntlore.Content.Battle.Pace;

namespace Gauntlore.Content.Battle;

/// <summary>
/// The cards of the heroes' decks. A common card is worth about 13 damage for each notch that it charges, and each
/// rarity an eighth more; what reaches every foe deals a little over half, and a rider is paid for out of the hit.
/// </summary>
public static partial class Cards
{
    /// <summary>
    /// The yardstick for the other figures: 40 is three notches of 13, rounded up. Weigh a new
    /// common card of Normal pace against it before pricing a rider.
    /// </summary>
    public static Card HonestCut => Melee(Neutral, Common, Normal, "broadsword", card => card.Does(Hit(40)));
    /// <summary>
    /// 26 is two notches of 13. The stagger takes nothing from it, because it is only rolled for;
    /// an effect inside Does is certain and has to be paid for.
    /// </summary>
    public static Card KnuckleSandwich =>
        Melee(Neutral, Common, Fast, "punch", card => card.Does(Hit(26)).Perk(20, Stagger()).Performs(Actions.Punch));
    /// <summary>
    /// A ward on the caster may be larger than a hit: 50 here against the 26 of KnuckleSandwich, at
    /// the same rarity and pace.
    /// </summary>
    public static Card PotLid => Melee(Neutral, Common, Fast, "round-shield", card => card.Does(Ward(50).At(Self)));
    public static Card DoorKnocker => Melee(Neutral, Uncommon, Slow, "flat-hammer", card => card.Does(Smash(56)));
    public static Card WalkItOff =>
        Melee(Neutral, Uncommon, Fast, "bandage-roll", card => card.Does(Mend(48), Cleanse()).Performs(Actions.Drink));
    public static Card AfterYou =>
        Melee(Neutral, Rare, Normal, "sword-clash", card => card.Does(Ward(60).At(Self), Thorns(22), Provoke().For(6)));
    public static Card TheLastWord =>
        Melee(
            Neutral,
            SSRare,
            Heavy,
            "relic-blade",
            card => card.Does(Hit(112), Splash(30)).Perk(15, Stun(3)).Performs(Actions.Slam)
        );

    /// <summary>
    /// The hit keeps the full 40 of HonestCut, since the burn is a perk. ToastingFork carries the
    /// same burn for certain and pays for it.
    /// </summary>
    public static Card EmberCleave =>
        Melee(
            Fire,
            Common,
            Normal,
            "fire-axe",
            card => card.Does(Hit(40)).Perk(20, Burn(50, 4)).Performs(Actions.Chop)
        );
    public static Card HotTemper =>
        Melee(Fire, Common, Fast, "fire-punch", card => card.Does(Hit(27)).Crits(15).Performs(Actions.Punch));
    /// <summary>
    /// The certain burn comes out of the hit: DoorKnocker has the same rarity and pace and carries
    /// 56, so 14 points are given up here.
    /// </summary>
    public static Card ToastingFork =>
        Melee(
            Fire,
            Uncommon,
            Slow,
            "flaming-trident",
            card => card.Does(Hit(42), Burn(50, 4)).Performs(Actions.Skewer)
        );
    /// <summary>
    /// There is no damage, heal or shield here, so of the things that CardWiringRule accepts as
    /// evolvable only the perk is left; keep it. ForActions stands on both recipes, so change the
    /// two threes together.
    /// </summary>
    public static Card StokeTheForge =>
        Melee(
            Fire,
            Rare,
            Fast,
            "anvil-impact",
            card =>
                card.Does(Might(35).ForActions(3), Imbue(Fire).ForActions(3))
                    .Perk(20, FillGauge(15))
                    .Performs(Actions.WarCry)
        );
    public static Card BonfireWaltz =>
        Melee(Fire, SuperRare, Slow, "sword-spin", card => card.Does(Hit(42).At(AllFoes), Burn(30, 4)));

    public static Card Breaker =>
        Melee(
            Water,
            Common,
            Normal,
            "wave-strike",
            card => card.Does(Hit(40)).Perk(20, Hamper().For(5)).Performs(Actions.Chop)
        );
    public static Card EelFork =>
        Melee(Water, Common, Slow, "harpoon-trident", card => card.Does(Pierce(48)).Performs(Actions.Skewer));
    public static Card FloeGuard =>
        Melee(Water, Uncommon, Normal, "ice-shield", card => card.Does(Ward(78).At(Self)).Crits(15));
    /// <summary>
    /// The card's element stays Water; Essence.Ice is given to the action alone.
    /// </summary>
    public static Card ColdShoulder =>
        Melee(
            Water,
            Rare,
            Slow,
            "frozen-block",
            card => card.Does(Hit(52), Freeze(2)).Performs(Actions.Barge.Of(Essence.Ice))
        );
    public static Card DropAnchor =>
        Melee(Water, SuperRare, Heavy, "anchor", card => card.Does(Smash(88), Hamper().For(6), Anchor(6)));

    public static Card FlintChop =>
        Melee(Earth, Common, Normal, "stone-axe", card => card.Does(Hit(40)).Crits(15).Performs(Actions.Chop));
    /// <summary>
    /// Twice the hit of HonestCut, with the wild swing as part of the price. The accuracy modifier
    /// of such a swing counts for just the frame of the roll, so CardWiringRule lets it go without
    /// a duration.
    /// </summary>
    public static Card LargeRock =>
        Melee(Earth, Common, Heavy, "rock", card => card.Does(Hit(80)).Wild(15).Performs(Actions.Slam));
    /// <summary>
    /// The thorns are bought with the ward: FloeGuard, of the same rarity and pace, has 78, so 22
    /// points are given up here.
    /// </summary>
    public static Card Hedgehog =>
        Melee(Earth, Uncommon, Normal, "spiked-shield", card => card.Does(Ward(56).At(Self), Thorns(16)));
    public static Card StampDuty =>
        Melee(
            Earth,
            Rare,
            Slow,
            "quake-stomp",
            card => card.Does(Hit(52), Splash(40)).Perk(20, Stun(2)).Performs(Actions.Slam)
        );
    public static Card OldMountain =>
        Melee(Earth, SSRare, Normal, "stone-tower", card => card.Does(Ward(80).At(AllAllies), Guard(25).For(6)));

    /// <summary>
    /// Quickens leaves the common hit at its full 40, as a perk or Crits does.
    /// </summary>
    public static Card GaleSlash => Melee(Air, Common, Normal, "wind-slap", card => card.Does(Hit(40)).Quickens(20));
    /// <summary>
    /// 48 fits the price only as the sum of three blows of 16. Counted for each blow it would come
    /// to 144, far beyond a common card.
    /// </summary>
    public static Card ThreeWinds => Melee(Air, Common, Normal, "sword-slice", card => card.Does(Hit(48).InBlows(3)));
    /// <summary>
    /// As with StokeTheForge, the perk is what this card has to evolve, since haste and evasion are
    /// neither damage, heal nor shield.
    /// </summary>
    public static Card Featherfoot =>
        Melee(
            Air,
            Uncommon,
            Fast,
            "fluffy-wing",
            card => card.Does(Hasten().For(7), Evade(30).For(7)).Perk(25, Cleanse())
        );
    public static Card Weathervane =>
        Melee(
            Air,
            Rare,
            Slow,
            "thunder-blade",
            card => card.Does(Hit(46), Shock(40, 4), Stagger()).Performs(Actions.Swing.Of(Essence.Lightning))
        );
    /// <summary>
    /// 90 over five blows is 18 a blow.
    /// </summary>
    public static Card SpringCleaning =>
        Melee(Air, SuperRare, Slow, "tornado", card => card.Does(Hit(90).InBlows(5)).Crits(20));

    public static Card MoonSickle =>
        Melee(
            Spirit,
            Common,
            Normal,
            "crescent-blade",
            card => card.Does(Hit(40)).Perk(20, Leech()).Performs(Actions.Reap)
        );
    public static Card ColdHands =>
        Melee(
            Spirit,
            Common,
            Fast,
            "shadow-grasp",
            card => card.Does(Hit(22), Weaken(15).For(4)).Performs(Actions.Claw)
        );
    /// <summary>
    /// The recoil pays for a bigger hit: 76 against the 56 of DoorKnocker, at the same rarity and
    /// pace.
    /// </summary>
    public static Card HeartsToll =>
        Melee(Spirit, Uncommon, Slow, "bleeding-heart", card => card.Does(Hit(76), Recoil(25)).Performs(Actions.Stab));
    /// <summary>
    /// The hit stands before the leech, which is the order that CardWiringRule demands of a leech
    /// and its damage.
    /// </summary>
    public static Card BorrowedTime => Melee(Spirit, Rare, Slow, "bat-blade", card => card.Does(Hit(46), Leech()));
    public static Card HarvestHome =>
        Melee(Spirit, SuperRare, Heavy, "scythe", card => card.Does(Pierce(84), Bleed(30, 5)).Performs(Actions.Reap));
}
