/*
 * Puts the monsters together from the cards in MonsterCards. Each property calls Monster with a
 * family, an element, a number, a picture name and a callback that sets the body and deck and,
 * where wanted, an unleashed card and a Giant or Boss rank. Nothing is stored in this class:
 * reading a property builds the monster again, and its deck with it. Tadling, Rattler and
 * CinderDrake are also reached from cards that summon them or turn into them, so their decks must
 * not contain those cards.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.MonsterBuilder;
using static Gauntlore.Content.Battle.MonsterCards;
using static Gauntlore.Content.Battle.MonsterFamily;

namespace Gauntlore.Content.Battle;

/// <summary>A family for each location of the campaign, the weakest first and its leader last.</summary>
public static class Monsters
{
    /// <summary>
    /// A card may be listed more than once to give it more weight: Bonk fills two of the three
    /// places here, WildSwing one. Each mention reads the property again, so the two are built
    /// separately.
    /// </summary>
    public static Combatant GoblinScrapper =>
        Monster(Goblin, Earth, 110, "goblin-head", monster => monster.Body(Troupe.Goblin).Deck(Bonk, Bonk, WildSwing));
    public static Combatant GoblinPelter =>
        Monster(
            Goblin,
            Neutral,
            90,
            "goblin",
            monster => monster.Body(GoblinFigures.Pelter).Deck(Pelt, Pelt, PocketSand)
        );
    public static Combatant GoblinCutpurse =>
        Monster(
            Goblin,
            Neutral,
            120,
            "robber",
            monster => monster.Body(GoblinFigures.Cutpurse).Deck(RustyShiv, TwistTheKnife, StickyFingers)
        );
    /// <summary>
    /// The charged card goes to Unleashes and stays out of Deck, which holds only cards with an
    /// ordinary pace. The other monsters with an Instant card keep to the same split.
    /// </summary>
    public static Combatant TollmasterGrub =>
        Monster(
            Goblin,
            Earth,
            340,
            "troll",
            monster =>
                monster
                    .Body(GoblinFigures.Tollmaster)
                    .Deck(Bonk, WildSwing, TollGate, PayUp)
                    .Unleashes(SackOfCoppers)
                    .Giant()
        );

    /// <summary>
    /// Spawn summons this one, so a change here also changes MotherTallow's fight. The deck must
    /// stay free of Spawn.
    /// </summary>
    public static Combatant Tadling =>
        Monster(Croaker, Water, 60, "tadpole", monster => monster.Body(CroakerFigures.Tadling).Deck(Nibble, Nibble));
    public static Combatant BogHopper =>
        Monster(
            Croaker,
            Water,
            150,
            "frog",
            monster => monster.Body(CroakerFigures.Hopper).Deck(TongueLash, TongueLash, MudPie, ReedDart)
        );
    public static Combatant LanternCroaker =>
        Monster(
            Croaker,
            Water,
            130,
            "toad-teeth",
            monster => monster.Body(CroakerFigures.LanternBearer).Deck(MudPie, PondRemedy, FenLantern, Dunk, TongueLash)
        );
    /// <summary>
    /// Boss takes the place of Giant and asks for a number of gems, 2 here, then 3 for
    /// AbbotThunderquill and 5 for KingClinker. The leaders in between are merely Giant and name no
    /// gems.
    /// </summary>
    public static Combatant MotherTallow =>
        Monster(
            Croaker,
            Water,
            620,
            "frog-prince",
            monster =>
                monster
                    .Body(CroakerFigures.Mother)
                    .Deck(TongueLash, BellyFlop, Spawn, MudPie)
                    .Unleashes(EveningChorus)
                    .Boss(gems: 2)
        );

    public static Combatant ButtonCap =>
        Monster(
            Sporeling,
            Earth,
            170,
            "grass-mushroom",
            monster => monster.Body(SporelingFigures.ButtonCap).Deck(CapButt, CapButt, SporeCloud, Regrow)
        );
    /// <summary>
    /// Shows that Unleashes is not kept for leaders. The element is Fire, unlike the Earth of its
    /// family, and matches Pop, the card it unleashes.
    /// </summary>
    public static Combatant Puffball =>
        Monster(
            Sporeling,
            Fire,
            110,
            "unlit-bomb",
            monster => monster.Body(SporelingFigures.Puffball).Deck(CapButt, DrowsyDust, DryRot).Unleashes(Pop)
        );
    public static Combatant PitMorel =>
        Monster(
            Sporeling,
            Earth,
            210,
            "miner",
            monster => monster.Body(SporelingFigures.Morel).Deck(Pickaxe, Pickaxe, DryRot, ThickSkin)
        );
    /// <summary>
    /// The deck is built around poison: SporeCloud lays it, DryRot prolongs it and CaveIn detonates
    /// it. Swap one of them and the others lose much of their point.
    /// </summary>
    public static Combatant OldGrumblecap =>
        Monster(
            Sporeling,
            Earth,
            640,
            "super-mushroom",
            monster =>
                monster
                    .Body(SporelingFigures.Grumblecap)
                    .Deck(Pickaxe, SporeCloud, DryRot, Regrow, CapButt)
                    .Unleashes(CaveIn)
                    .Giant()
        );

    public static Combatant GutterRook =>
        Monster(
            Rook,
            Air,
            170,
            "crow-nest",
            monster => monster.Body(RookFigures.Gutter).Deck(Peck, FlapAndScratch, TakeWing)
        );
    public static Combatant MagpieSharpshooter =>
        Monster(
            Rook,
            Air,
            180,
            "bird-mask",
            monster => monster.Body(RookFigures.Magpie).Deck(QuillShot, QuillShot, OohShiny)
        );
    public static Combatant BelfrySexton =>
        Monster(
            Rook,
            Air,
            180,
            "plague-doctor-profile",
            monster => monster.Body(RookFigures.Sexton).Deck(Clang, SteepleStrike, FlockTogether)
        );
    public static Combatant AbbotThunderquill =>
        Monster(
            Rook,
            Air,
            800,
            "griffin-symbol",
            monster =>
                monster
                    .Body(RookFigures.Abbot)
                    .Deck(FlapAndScratch, SteepleStrike, Clang, TakeWing)
                    .Unleashes(ThirteenChimes)
                    .Boss(gems: 3)
        );

    /// <summary>
    /// Stands on its own and is also what RiseAndShine summons for TheLateBaron, so making it
    /// stronger makes him stronger too.
    /// </summary>
    public static Combatant Rattler =>
        Monster(
            Rattlebone,
            Spirit,
            130,
            "skeleton",
            monster => monster.Body(RattleboneFigures.Rattler).Deck(FunnyBone, FunnyBone, SpareRib)
        );
    public static Combatant BarrowWarden =>
        Monster(
            Rattlebone,
            Neutral,
            260,
            "horned-skull",
            monster => monster.Body(RattleboneFigures.Warden).Deck(FunnyBone, CoffinLid, FunnyBone)
        );
    public static Combatant ShushingWidow =>
        Monster(
            Rattlebone,
            Spirit,
            210,
            "hooded-figure",
            monster => monster.Body(RattleboneFigures.Widow).Deck(GraveThirst, Hush, OldGrudge, SpareRib)
        );
    /// <summary>
    /// The number given to Monster is 560, below the 800 of AbbotThunderquill one family earlier.
    /// Do not count on it rising from leader to leader; this one also brings in Rattlers through
    /// RiseAndShine.
    /// </summary>
    public static Combatant TheLateBaron =>
        Monster(
            Rattlebone,
            Spirit,
            560,
            "crowned-skull",
            monster =>
                monster
                    .Body(RattleboneFigures.Baron)
                    .Deck(GraveThirst, RiseAndShine, FunnyBone, SpareRib)
                    .Unleashes(LastOrders)
                    .Giant()
        );

    public static Combatant SootImp =>
        Monster(
            Cinderkin,
            Fire,
            180,
            "imp",
            monster => monster.Body(CinderkinFigures.Imp).Deck(HotCoal, HotCoal, Cackle)
        );
    /// <summary>
    /// Giant is not a mark of the leader: this monster and CinderDrake have it as well, while the
    /// family's leader has Boss.
    /// </summary>
    public static Combatant SlagOgre =>
        Monster(
            Cinderkin,
            Fire,
            340,
            "ogre",
            monster => monster.Body(Troupe.Ogre).Deck(SlagFist, Headlong, RingOfEmbers).Giant()
        );
    /// <summary>
    /// Hatch, once charged by 150 damage, turns it into CinderDrake. The egg's own deck therefore
    /// covers only the time before that, and holds HotCoal twice around RingOfEmbers.
    /// </summary>
    public static Combatant SuspiciousEgg =>
        Monster(
            Cinderkin,
            Fire,
            240,
            "dinosaur-egg",
            monster => monster.Body(CinderkinFigures.Egg).Deck(HotCoal, RingOfEmbers, HotCoal).Unleashes(Hatch)
        );
    /// <summary>
    /// Hatch reads this property, so whatever is set here also holds for the creature that comes
    /// out of SuspiciousEgg. It must not unleash Hatch itself.
    /// </summary>
    public static Combatant CinderDrake =>
        Monster(
            Cinderkin,
            Fire,
            340,
            "dragon-head",
            monster => monster.Body(CinderkinFigures.Drake).Deck(FurnaceBreath, Headlong, HotCoal).Giant()
        );
    /// <summary>
    /// The largest deck of the family, five different cards, with Coronation charged separately by
    /// 600 damage.
    /// </summary>
    public static Combatant KingClinker =>
        Monster(
            Cinderkin,
            Fire,
            860,
            "ifrit",
            monster =>
                monster
                    .Body(CinderkinFigures.King)
                    .Deck(SlagFist, FurnaceBreath, RoyalTemper, Ashfall, Headlong)
                    .Unleashes(Coronation)
                    .Boss(gems: 5)
        );
}
