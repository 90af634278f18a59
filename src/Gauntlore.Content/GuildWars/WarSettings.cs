/*
 * Gathers the numbers that guild wars run on into one managed controller. Controller fills it in a
 * single initialiser, taking its three intensities from Pace, its elemental buffs from Buffs and
 * its battle room from Battleground. Controller and room both name WarGround's scene, so the two
 * agree on the arena. WarEvents writes war length, cooldown and key counts on each event too, with
 * the same figures as the Mid pace here, so a change to one has to be made in the other to keep
 * them alike.
 */
using Element = Gauntlore.Client.Battle.Card.ECardElement;
using Intensity = Gauntlore.Client.GuildWars.GuildWarController.Intensity;
using War = Gauntlore.Client.GuildWars.GuildWarController;

namespace Gauntlore.Content.GuildWars;

/// <summary>
/// The wars' rules of thumb: what a battle costs and scores, how keys are bought, what a battleground gives its
/// element's heroes, when the player hears of an event, and the room in which two of a rival's heroes wait.
/// </summary>
public static class WarSettings
{
    /// <summary>
    /// In seconds, and a long, so that products with it are long too; Hour / 2 is exactly 1800.
    /// </summary>
    private const long Hour = 3600;

    /// <summary>
    /// Some figures only make sense together. The announcement's six hours lead back from the 18:00
    /// start in WarEvents to noon, so moving either moves the other's hour. The notice before a
    /// war's end comes at 1800 seconds and key sales stop at 600, which leaves twenty minutes
    /// between them. The party size of 2 goes with the two heroes waiting in Battleground.
    /// </summary>
    public static GuildWarController Controller =>
        Manager<GuildWarController>(root =>
            root.Add(
                new GuildWarController
                {
                    showAnnouncementEveryNSessions = 1,
                    battleKeysPopupPrefab = Lazily(KeysBox.Box.Object),
                    eventIntensities =
                    [
                        Pace(Intensity.Low, war: 6, cooldown: 2, keys: 3),
                        Pace(Intensity.Mid, war: 4, cooldown: 1, keys: 5),
                        Pace(Intensity.High, war: 2, cooldown: 1, keys: 8),
                    ],
                    announcementSecondsBeforeEventStart = 6 * Hour,
                    pointsForWinning = 100,
                    pointsForLosing = 10,
                    pointsForDefensiveWin = 20,
                    guildWinBonusPointsPercentage = 10,
                    namedGuildMemberBonusPoints =
                    [
                        new() { position = EGuildPosition.Leader, extraPoints = 30 },
                        new() { position = EGuildPosition.CoLeader, extraPoints = 20 },
                        new() { position = EGuildPosition.Elder, extraPoints = 10 },
                    ],
                    strikesPointsLoss =
                    [
                        new() { numStrikes = 1, pointsToSubtract = 10 },
                        new() { numStrikes = 2, pointsToSubtract = 25 },
                        new() { numStrikes = 3, pointsToSubtract = 45 },
                    ],
                    healthBonusPoints =
                    [
                        new() { minHealthPercentage = 50, extraPoints = 10 },
                        new() { minHealthPercentage = 80, extraPoints = 25 },
                    ],
                    turnsBonusPoints =
                    [
                        new() { maxNumTurns = 12, extraPoints = 15 },
                        new() { maxNumTurns = 6, extraPoints = 35 },
                    ],
                    fameLevelPoints =
                    [
                        new()
                        {
                            // The bands run by difference in fame level: 1 to 3 above gives 10, 4
                            // or more above gives 25, and 4 or more below takes 10 away. A band
                            // without an upper end says so with hasMaxNumLevels = false and leaves
                            // maxNumLevels unset. An equal level, or 1 to 3 below, falls in no
                            // band.
                            above = true,
                            minNumLevels = 1,
                            maxNumLevels = 3,
                            points = 10,
                        },
                        new()
                        {
                            above = true,
                            hasMaxNumLevels = false,
                            minNumLevels = 4,
                            points = 25,
                        },
                        new()
                        {
                            above = false,
                            hasMaxNumLevels = false,
                            minNumLevels = 4,
                            points = -10,
                        },
                    ],
                    battleKeyGemsCost = 10,
                    archetypeRequestCooldown = Hour,
                    maxArchetypeDonationsPerWar = 3,
                    useDonatedArchetypeKeyCost = 1,
                    battleKeyCost = 1,
                    elementalBuffs = Buffs,
                    minSpinsPerGuildMember = 1,
                    maxSpinsPerGuildMember = 5,
                    numSpinsContributedPerMember = 1,
                    secondsAfterEventStartToNotify = Hour / 2,
                    secondsBeforeNotifyingAboutRewards = 600,
                    secondsBeforeAskingAboutDeclaration = 3 * Hour,
                    secondsBeforeStartOfEventNotify = Hour / 2,
                    secondsAfterWarStartedToNotify = 600,
                    secondsToNotifyAboutNextWar = 600,
                    secondsBeforeWarEndToNotify = Hour / 2,
                    minScoreForSpins = 100,
                    secondsBeforeWarEndPurchasingNotPermitted = 600,
                    dungeon = Battleground,
                    sceneName = WarGround.Name,
                    partySize = 2,
                    maxBattleLogEntries = 50,
                    maxDonationLogEntries = 20,
                    guildPointsResetInterval = 7 * 24 * 3600,
                }
            )
        );

    /// <summary>
    /// Takes no settings here, as each event in WarEvents brings its own brag.
    /// </summary>
    public static BragManager Brags => Manager<BragManager>();

    /// <summary>A war battle's one room, in which the rival's two heroes wait.</summary>
    public static PVPDungeon Battleground =>
        Template<PVPDungeon>(dungeon =>
        {
            (dungeon.dungeonName, dungeon.level, dungeon.sceneName) = ("GW_DUNGEON", 0, WarGround.Name);
            (dungeon.difficultyOffsets, dungeon.rewardOffsets) = ([0, 0, 0], [0, 0, 0]);
        });

    /// <summary>
    /// Builds a new dictionary at each read, which Controller does once for each controller that it
    /// fills.
    /// </summary>
    private static War.ElementalAbilityDictionary Buffs
    {
        get
        {
            var buffs = new War.ElementalAbilityDictionary();
            // Runs over the enum itself, so an element added there gets its buff with no change
            // here. Neutral is left out and has no key, so a lookup has to allow for its absence.
            foreach (var element in Enum.GetValues<Element>().Where(element => element != Element.Neutral))
                buffs[element] = Heroes.Boons.Battleground(element, 15, "crossed-swords", "War", "GuildWarAbilities");
            return buffs;
        }
    }

    /// <summary>
    /// Turns hours into seconds and reckons an event as three rounds of a war and its cooldown:
    /// Mid, with 4 and 1, lasts 3 * 5 = 15 hours, or 54000 seconds, the span that WarEvents gives
    /// its events. The one keys figure sets both the refill and the most that can be bought, while
    /// the keys won by brags stay at 3 whatever the pace.
    /// </summary>
    private static War.IntensityProperties Pace(Intensity intensity, long war, long cooldown, int keys) =>
        new()
        {
            intensity = intensity,
            warDurationSeconds = war * Hour,
            cooldownSeconds = cooldown * Hour,
            eventDurationSeconds = 3 * (war + cooldown) * Hour,
            maximumPurchasableBattleKeys = keys,
            maximumBragBattleKeysAwardable = 3,
            battleKeyRefillCount = keys,
        };
}
