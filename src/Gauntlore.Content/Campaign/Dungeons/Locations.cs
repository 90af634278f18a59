/*
 * Defines the dungeon locations as data: each property describes one DungeonSequence with its
 * element, arena, stamina, predecessor and an ordered chain of dungeons, and passes them to
 * Location to build it. A dungeon is a name, a number and its groups of monsters in order. The
 * after arguments link the locations: a getter that names a predecessor runs that predecessor's
 * getter first, so the links must never form a circle, or reading one would recurse without end.
 * All gathers the seven locations that Runs.Catalogue gives to the DungeonManager; the remaining
 * ones are reached only through their own properties.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Content.Battle.Monsters;
using static Gauntlore.Content.Campaign.LocationBuilder;

namespace Gauntlore.Content.Campaign;

/// <summary>The campaign: up from the toll gate on the shore road to the king who takes the tolls.</summary>
public static class Locations
{
    /// <summary>
    /// The arena names are plain strings that the locations pass to Location, and several locations
    /// may use the same one. As public constants they are copied into any assembly that uses them,
    /// so after a change of value those assemblies must be rebuilt too.
    /// </summary>
    public const string Glade = "arena_glade";
    public const string Fen = "arena_fen";
    /// <summary>
    /// Grumbledeep, HushBarrows and LanternWake all use this arena, so a change to it shows in
    /// three places; of these, Grumbledeep alone sets its own light with Lit.
    /// </summary>
    public const string Crypt = "arena_crypt";
    /// <summary>
    /// Used by both BellwetherHeights and WindingStair; the latter sets Starlight over it.
    /// </summary>
    public const string Heights = "arena_heights";
    public const string Forge = "arena_forge";

    /// <summary>
    /// The list is built anew at each read, and the predecessors are evaluated again along the way:
    /// one read runs the Mossgate getter seven times, once directly and once through each of the
    /// six others. Keep the getters free of side effects that must happen once. A new location has
    /// to be named here to reach the catalogue, since its own after argument only points backwards.
    /// </summary>
    public static List<DungeonSequence> All =>
        [Mossgate, TallowFen, Grumbledeep, BellwetherHeights, HushBarrows, CinderCrown, WindingStair];

    /// <summary>The ambush on the shore road, where the tutorial begins: not a place on the map.</summary>
    public static DungeonSequence Prologue =>
        Location(
            Earth,
            Glade,
            stamina: 0,
            after: null,
            place => place.ForOneHero().Dungeon("ShoreRoad", 0, [GoblinScrapper])
        );

    /// <summary>A new player has one hero, and cannot change the team here.</summary>
    public static DungeonSequence Mossgate =>
        Location(
            Earth,
            Glade,
            stamina: 3,
            after: null,
            place =>
                place
                    .ForOneHero()
                    .Dungeon("TollRoad", 0, [GoblinScrapper], [GoblinScrapper])
                    .Dungeon("CutpurseCorner", 0, [GoblinScrapper], [GoblinPelter], [GoblinCutpurse])
                    .Dungeon("TheLongQueue", 1, [GoblinPelter, GoblinPelter], [GoblinScrapper, GoblinCutpurse])
                    .Dungeon("GrubsGate", 2, [GoblinScrapper, GoblinPelter], [TollmasterGrub])
        );

    /// <summary>
    /// Comes after Mossgate and is itself named by two locations, Grumbledeep and WindingStair, so
    /// the campaign forks here. The number of each dungeon never falls within a story location
    /// (here 1, 2, 2, 5), but the next location may start below the last one's end: Grumbledeep
    /// begins at 3.
    /// </summary>
    public static DungeonSequence TallowFen =>
        Location(
            Water,
            Fen,
            stamina: 4,
            after: Mossgate,
            place =>
                place
                    .Dungeon(
                        "SoggyShortcut",
                        1,
                        [Tadling, Tadling, Tadling],
                        [BogHopper, Tadling],
                        [BogHopper, GoblinCutpurse]
                    )
                    .Dungeon(
                        "FalseLights",
                        2,
                        [LanternCroaker, Tadling],
                        [BogHopper, BogHopper],
                        [LanternCroaker, BogHopper]
                    )
                    .Ambush()
                    .Dungeon(
                        "TheNursery",
                        2,
                        [Tadling, BogHopper, Tadling],
                        [LanternCroaker, Tadling, Tadling],
                        [BogHopper, LanternCroaker, BogHopper]
                    )
                    .Dungeon("MothersPond", 5, [BogHopper, LanternCroaker], [MotherTallow])
        );

    /// <summary>
    /// Mixes its own monsters with goblins from Mossgate, so a change to GoblinScrapper or
    /// GoblinPelter is felt here too. Like the other story locations, it keeps its boss for the
    /// last group of the last dungeon; OldGrumblecap is the one boss of those finales that has
    /// company, a Puffball.
    /// </summary>
    public static DungeonSequence Grumbledeep =>
        Location(
            Earth,
            Crypt,
            stamina: 4,
            after: TallowFen,
            place =>
                place
                    .Lit(ArenaThemes.Lamplight)
                    .Dungeon(
                        "MindYourHead",
                        3,
                        [ButtonCap, GoblinScrapper],
                        [Puffball, ButtonCap],
                        [PitMorel, ButtonCap]
                    )
                    .Dungeon(
                        "NoNakedFlames",
                        4,
                        [Puffball, Puffball],
                        [ButtonCap, Puffball],
                        [Puffball, PitMorel, Puffball]
                    )
                    .Dungeon("TheNightShift", 4, [PitMorel, GoblinPelter], [ButtonCap, ButtonCap], [PitMorel, PitMorel])
                    .Dungeon("RockBottom", 7, [ButtonCap, PitMorel], [Puffball, OldGrumblecap])
        );

    /// <summary>
    /// Five dungeons rather than the four of the locations before it. GoblinCutpurse and ButtonCap
    /// return from earlier locations, and the rest of the monsters first appear here.
    /// </summary>
    public static DungeonSequence BellwetherHeights =>
        Location(
            Air,
            Heights,
            stamina: 5,
            after: Grumbledeep,
            place =>
                place
                    .Dungeon("GoatsLadder", 5, [GutterRook], [GutterRook, GutterRook], [MagpieSharpshooter, GutterRook])
                    .Dungeon(
                        "LostProperty",
                        5,
                        [MagpieSharpshooter, GoblinCutpurse],
                        [GutterRook, MagpieSharpshooter],
                        [MagpieSharpshooter, MagpieSharpshooter]
                    )
                    .Ambush()
                    .Dungeon(
                        "TheIdleMill",
                        6,
                        [GutterRook, ButtonCap],
                        [BelfrySexton, GutterRook],
                        [BelfrySexton, MagpieSharpshooter]
                    )
                    .Dungeon("ChoirPractice", 6, [BelfrySexton, GutterRook], [GutterRook, BelfrySexton])
                    .Dungeon("ThirteenthHour", 8, [GutterRook, BelfrySexton], [AbbotThunderquill])
        );

    /// <summary>
    /// The one story location after Mossgate that borrows no monster from an earlier one, so its
    /// difficulty can be adjusted through its own four monsters without touching the locations
    /// before it. LanternWake and WindingStair do reuse some of them.
    /// </summary>
    public static DungeonSequence HushBarrows =>
        Location(
            Spirit,
            Crypt,
            stamina: 5,
            after: BellwetherHeights,
            place =>
                place
                    .Dungeon("TiptoeLane", 5, [Rattler, Rattler], [Rattler, BarrowWarden], [ShushingWidow, Rattler])
                    .Dungeon(
                        "TheReadingRoom",
                        7,
                        [ShushingWidow, Rattler],
                        [BarrowWarden],
                        [ShushingWidow, ShushingWidow]
                    )
                    .Dungeon("FamilyReunion", 7, [Rattler, Rattler], [ShushingWidow, Rattler], [BarrowWarden, Rattler])
                    .Dungeon("BetterLate", 8, [Rattler, ShushingWidow], [TheLateBaron])
        );

    /// <summary>
    /// The end of the longest chain: reading it runs six getters, back through HushBarrows,
    /// BellwetherHeights, Grumbledeep and TallowFen to Mossgate. TollmasterGrub, the boss of
    /// Mossgate, returns in CountingHouse beside a SlagOgre, so a change to him affects both the
    /// first location and the last of the story.
    /// </summary>
    public static DungeonSequence CinderCrown =>
        Location(
            Fire,
            Forge,
            stamina: 5,
            after: HushBarrows,
            place =>
                place
                    .Dungeon("WarmWelcome", 8, [SootImp], [SootImp, SootImp], [SlagOgre])
                    .Dungeon("TheRoyalKitchens", 9, [SootImp, Puffball], [SuspiciousEgg], [SlagOgre, SootImp])
                    .Dungeon("CountingHouse", 9, [GoblinCutpurse, SootImp], [TollmasterGrub, SlagOgre])
                    .Dungeon("DoNotTapTheEgg", 9, [SuspiciousEgg, SootImp], [CinderDrake, SootImp])
                    .Dungeon("TheHotSeat", 9, [SootImp], [KingClinker])
        );

    /// <summary>
    /// A side branch that follows TallowFen, not CinderCrown, although it stands last in All. Its
    /// table therefore holds monsters such as SootImp and SlagOgre that the story brings in much
    /// later, and they have the lowest numbers. The numbers total 24.5: GoblinScrapper's 4 is eight
    /// times SlagOgre's 0.5. The whole numbers convert to float, so fractions may be used in any
    /// row.
    /// </summary>
    public static DungeonSequence WindingStair =>
        Location(
            Neutral,
            Heights,
            stamina: 5,
            after: TallowFen,
            place =>
                place
                    .Lit(ArenaThemes.Starlight)
                    .Endless(
                        "OneMoreFlight",
                        0,
                        roomsInLevel: 1,
                        (GoblinScrapper, 4),
                        (GoblinCutpurse, 3),
                        (BogHopper, 4),
                        (LanternCroaker, 2),
                        (ButtonCap, 3),
                        (Puffball, 2),
                        (GutterRook, 2),
                        (Rattler, 2),
                        (SootImp, 1),
                        (TollmasterGrub, 1),
                        (SlagOgre, 0.5f)
                    )
        );

    /// <summary>
    /// Has no predecessor, as Mossgate has none, but is left out of All, so the catalogue does not
    /// receive it from there. Its monsters come from Mossgate, Grumbledeep and BellwetherHeights.
    /// </summary>
    public static DungeonSequence TurnipTourney =>
        Location(
            Earth,
            Glade,
            stamina: 4,
            after: null,
            place =>
                place
                    .Dungeon("TheWeighIn", 2, [GoblinScrapper, GoblinPelter], [ButtonCap, GoblinCutpurse])
                    .Dungeon(
                        "BestInShow",
                        4,
                        [GutterRook, GoblinPelter],
                        [ButtonCap, MagpieSharpshooter],
                        [PitMorel, Puffball]
                    )
                    .Dungeon(
                        "BribingTheJudge",
                        6,
                        [GoblinCutpurse, GoblinCutpurse],
                        [TollmasterGrub, GoblinScrapper, GoblinPelter]
                    )
        );

    /// <summary>
    /// Built on the same plan as TurnipTourney: no predecessor, 4 stamina, and three dungeons
    /// numbered 2, 4 and 6, so keep the two in step when adjusting either. It is likewise absent
    /// from All. TheLateBaron is shared with the finale of HushBarrows.
    /// </summary>
    public static DungeonSequence LanternWake =>
        Location(
            Spirit,
            Crypt,
            stamina: 4,
            after: null,
            place =>
                place
                    .Dungeon("LightingUp", 2, [LanternCroaker, Tadling], [Rattler, LanternCroaker])
                    .Dungeon(
                        "DanceOfTheKneecaps",
                        4,
                        [Rattler, Rattler],
                        [SootImp, LanternCroaker],
                        [BarrowWarden, Rattler]
                    )
                    .Dungeon("GuestOfHonour", 6, [ShushingWidow, LanternCroaker], [TheLateBaron])
        );
}
