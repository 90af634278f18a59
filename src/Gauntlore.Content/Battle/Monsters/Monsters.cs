using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.MonsterBuilder;
using static Gauntlore.Content.Battle.MonsterCards;
using static Gauntlore.Content.Battle.MonsterFamily;

namespace Gauntlore.Content.Battle;

/// <summary>A family for each location of the campaign, the weakest first and its leader last.</summary>
public static class Monsters
{
    public static Combatant GoblinScrapper =>
        Monster(Goblin, Earth, 110, "goblin-head", monster => monster.Body(Troupe.Goblin).Deck(Bonk, Bonk, WildSwing));
    public static Combatant GoblinPelter =>
        Monster(Goblin, Neutral, 90, "goblin", monster => monster.Body(Troupe.Goblin).Deck(Pelt, Pelt, PocketSand));
    public static Combatant GoblinCutpurse =>
        Monster(
            Goblin,
            Neutral,
            120,
            "robber",
            monster => monster.Body(Troupe.Goblin).Deck(RustyShiv, TwistTheKnife, StickyFingers)
        );
    public static Combatant TollmasterGrub =>
        Monster(
            Goblin,
            Earth,
            300,
            "troll",
            monster => monster.Body(Troupe.Ogre).Deck(Bonk, WildSwing, TollGate, PayUp).Unleashes(SackOfCoppers).Giant()
        );

    public static Combatant Tadling =>
        Monster(Croaker, Water, 60, "tadpole", monster => monster.Body(Troupe.Goblin).Deck(Nibble, Nibble));
    public static Combatant BogHopper =>
        Monster(
            Croaker,
            Water,
            150,
            "frog",
            monster => monster.Body(Troupe.Goblin).Deck(TongueLash, TongueLash, MudPie, ReedDart)
        );
    public static Combatant LanternCroaker =>
        Monster(
            Croaker,
            Water,
            130,
            "toad-teeth",
            monster => monster.Body(Troupe.Goblin).Deck(MudPie, PondRemedy, FenLantern, Dunk, TongueLash)
        );
    public static Combatant MotherTallow =>
        Monster(
            Croaker,
            Water,
            520,
            "frog-prince",
            monster =>
                monster
                    .Body(Troupe.Ogre)
                    .Deck(TongueLash, BellyFlop, Spawn, MudPie)
                    .Unleashes(EveningChorus)
                    .Boss()
                    .Pays(Reward.RewardType.Gems, 2)
        );

    public static Combatant ButtonCap =>
        Monster(
            Sporeling,
            Earth,
            170,
            "grass-mushroom",
            monster => monster.Body(Troupe.Goblin).Deck(CapButt, CapButt, SporeCloud, Regrow)
        );
    public static Combatant Puffball =>
        Monster(
            Sporeling,
            Fire,
            110,
            "unlit-bomb",
            monster => monster.Body(Troupe.Goblin).Deck(CapButt, DrowsyDust, DryRot).Unleashes(Pop)
        );
    public static Combatant PitMorel =>
        Monster(
            Sporeling,
            Earth,
            210,
            "miner",
            monster => monster.Body(Troupe.Goblin).Deck(Pickaxe, Pickaxe, DryRot, ThickSkin)
        );
    public static Combatant OldGrumblecap =>
        Monster(
            Sporeling,
            Earth,
            560,
            "super-mushroom",
            monster =>
                monster.Body(Troupe.Ogre).Deck(Pickaxe, SporeCloud, DryRot, Regrow, CapButt).Unleashes(CaveIn).Giant()
        );

    public static Combatant GutterRook =>
        Monster(
            Rook,
            Air,
            170,
            "crow-nest",
            monster => monster.Body(Troupe.Goblin).Deck(Peck, FlapAndScratch, TakeWing)
        );
    public static Combatant MagpieSharpshooter =>
        Monster(
            Rook,
            Air,
            180,
            "bird-mask",
            monster => monster.Body(Troupe.Goblin).Deck(QuillShot, QuillShot, OohShiny)
        );
    public static Combatant BelfrySexton =>
        Monster(
            Rook,
            Air,
            200,
            "plague-doctor-profile",
            monster => monster.Body(Troupe.Goblin).Deck(Clang, SteepleStrike, FlockTogether)
        );
    public static Combatant AbbotThunderquill =>
        Monster(
            Rook,
            Air,
            760,
            "griffin-symbol",
            monster =>
                monster
                    .Body(Troupe.Ogre)
                    .Deck(FlapAndScratch, SteepleStrike, Clang, TakeWing)
                    .Unleashes(ThirteenChimes)
                    .Boss()
                    .Pays(Reward.RewardType.Gems, 3)
        );

    public static Combatant Rattler =>
        Monster(
            Rattlebone,
            Spirit,
            150,
            "skeleton",
            monster => monster.Body(Troupe.Goblin).Deck(FunnyBone, FunnyBone, SpareRib)
        );
    public static Combatant BarrowWarden =>
        Monster(
            Rattlebone,
            Neutral,
            260,
            "horned-skull",
            monster => monster.Body(Troupe.Goblin).Deck(FunnyBone, CoffinLid, FunnyBone)
        );
    public static Combatant ShushingWidow =>
        Monster(
            Rattlebone,
            Spirit,
            210,
            "hooded-figure",
            monster => monster.Body(Troupe.Goblin).Deck(GraveThirst, Hush, OldGrudge, SpareRib)
        );
    public static Combatant TheLateBaron =>
        Monster(
            Rattlebone,
            Spirit,
            720,
            "crowned-skull",
            monster =>
                monster
                    .Body(Troupe.Ogre)
                    .Deck(GraveThirst, RiseAndShine, FunnyBone, SpareRib)
                    .Unleashes(LastOrders)
                    .Giant()
        );

    public static Combatant SootImp =>
        Monster(Cinderkin, Fire, 200, "imp", monster => monster.Body(Troupe.Goblin).Deck(HotCoal, HotCoal, Cackle));
    public static Combatant SlagOgre =>
        Monster(
            Cinderkin,
            Fire,
            340,
            "ogre",
            monster => monster.Body(Troupe.Ogre).Deck(SlagFist, Headlong, RingOfEmbers).Giant()
        );
    public static Combatant SuspiciousEgg =>
        Monster(
            Cinderkin,
            Fire,
            260,
            "dinosaur-egg",
            monster => monster.Body(Troupe.Goblin).Deck(HotCoal, RingOfEmbers, HotCoal).Unleashes(Hatch)
        );
    public static Combatant CinderDrake =>
        Monster(
            Cinderkin,
            Fire,
            420,
            "dragon-head",
            monster => monster.Body(Troupe.Ogre).Deck(FurnaceBreath, Headlong, HotCoal).Giant()
        );
    public static Combatant KingClinker =>
        Monster(
            Cinderkin,
            Fire,
            1100,
            "ifrit",
            monster =>
                monster
                    .Body(Troupe.Ogre)
                    .Deck(SlagFist, FurnaceBreath, RoyalTemper, Ashfall, Headlong)
                    .Unleashes(Coronation)
                    .Boss()
                    .Pays(Reward.RewardType.Gems, 5)
        );
}
