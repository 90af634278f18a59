using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.Modes;

/// <summary>
/// The king's arena: five keys that come back one every half hour, points by the opponent's difficulty with a bonus
/// for each win in a row, heroes that rest after a bout, and the track of the running tournament, which pays as the
/// points pass its milestones.
/// </summary>
public static class PitMode
{
    public const string SceneName = "arena_pit";

    public static Pit Manager =>
        Manager<Pit>(root =>
        {
            var pit = root.Add(
                new Pit
                {
                    fameLevelRequired = 4,
                    dungeon = Dungeon,
                    sceneName = SceneName,
                    staminaLevels = new(baseValue: 5),
                    staminaPointRefillTime = 1800,
                    staminaCost = new(baseValue: 30, b: 10),
                    winPoints = [10, 15, 25],
                    lossPoints = [2, 3, 5],
                    winStreakBonus = new(baseValue: 0, b: 3),
                    winStreakTime = 7200,
                    minutesBeforeWarningEventEnd = 60,
                    secondsBeforeWarningWinStreak = 600,
                    archetypeCooldownTime = 1800,
                    dungeonCompletionUI = Lazily(Campaign.ResultsScreen.Results),
                    opponentPrefab = PitScreen.OpponentCard,
                    mainUI = OnDemand(PitScreen.Screen),
                    eventDetailUI = OnDemand(PitEventScreen.Screen),
                }
            );
            pit.milestoneRewardsController = MilestoneTrackScreen.Track(
                root,
                "pit_milestones",
                giveAutomatically: true
            );
            return pit;
        });

    public static Matchmaking Matches => Manager<Matchmaking>(matches => matches.playerPrefab = Profiles.Player);

    /// <summary>One room, in which the other player's two heroes wait.</summary>
    public static PVPDungeon Dungeon =>
        Template<PVPDungeon>(dungeon =>
        {
            (dungeon.dungeonName, dungeon.level) = ("DUNGEON_THE_PIT", 0);
            (dungeon.difficultyOffsets, dungeon.rewardOffsets) = ([0, 0, 0], [0, 0, 0]);
        });
}
