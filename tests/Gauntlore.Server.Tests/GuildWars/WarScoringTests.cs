using Gauntlore.Server.GuildWars;

namespace Gauntlore.Server.Tests.GuildWars;

/// <summary>A battle's points by the content's rows: every row at its edge, the floor at none, and the two bonuses.</summary>
public sealed class WarScoringTests
{
    private static readonly GuildWarConfig Rows = new()
    {
        pointsForWinning = 100,
        pointsForLosing = 10,
        namedGuildMemberBonusPoints =
        [
            new() { position = EGuildPosition.Leader, extraPoints = 30 },
            new() { position = EGuildPosition.Elder, extraPoints = 10 },
        ],
        strikesPointsLoss =
        [
            new() { numStrikes = 1, pointsToSubtract = 10 },
            new() { numStrikes = 2, pointsToSubtract = 25 },
            new() { numStrikes = 3, pointsToSubtract = 40 },
        ],
        healthBonusPoints =
        [
            new() { minHealthPercentage = 50, extraPoints = 10 },
            new() { minHealthPercentage = 80, extraPoints = 25 },
        ],
        turnsBonusPoints = [new() { maxNumTurns = 12, extraPoints = 15 }, new() { maxNumTurns = 6, extraPoints = 30 }],
        fameLevelPoints =
        [
            new()
            {
                above = true,
                minNumLevels = 1,
                maxNumLevels = 2,
                points = 20,
            },
            new()
            {
                above = true,
                hasMaxNumLevels = false,
                minNumLevels = 3,
                points = 50,
            },
            new()
            {
                above = false,
                minNumLevels = 2,
                maxNumLevels = 4,
                points = -80,
            },
        ],
    };

    private static readonly GuildWarEventConfig Season = new()
    {
        pointsForBragCompletion = 50,
        bragCardBonusPointsPercentage = 25,
    };

    /// <summary>
    /// Won, health left, turns, the defender's rank, its strikes, the defender's fame (the attacker's is 5), brag met,
    /// featured card played; the total, the brag's part and the card's.
    /// </summary>
    private static readonly (bool, int, int, EGuildPosition, int, int, bool, bool, int, int, int)[] Battles =
    [
        // A loss scores its own points, never the brag's, and the card's share of them.
        (false, 90, 5, EGuildPosition.Leader, 0, 9, true, false, 10, 0, 0),
        (false, 0, 30, EGuildPosition.Member, 0, 5, false, true, 12, 0, 2),
        // A win just short of every bonus.
        (true, 49, 13, EGuildPosition.Member, 0, 5, false, false, 100, 0, 0),
        // Health: the best row that it reaches.
        (true, 50, 13, EGuildPosition.Member, 0, 5, false, false, 110, 0, 0),
        (true, 80, 13, EGuildPosition.Member, 0, 5, false, false, 125, 0, 0),
        // Turns: the best row within them.
        (true, 0, 12, EGuildPosition.Member, 0, 5, false, false, 115, 0, 0),
        (true, 0, 7, EGuildPosition.Member, 0, 5, false, false, 115, 0, 0),
        (true, 0, 6, EGuildPosition.Member, 0, 5, false, false, 130, 0, 0),
        // The defender's rank, where it has a row.
        (true, 0, 13, EGuildPosition.Leader, 0, 5, false, false, 130, 0, 0),
        (true, 0, 13, EGuildPosition.CoLeader, 0, 5, false, false, 100, 0, 0),
        (true, 0, 13, EGuildPosition.Elder, 0, 5, false, false, 110, 0, 0),
        // Strikes: the row of the most strikes that it has.
        (true, 0, 13, EGuildPosition.Member, 1, 5, false, false, 90, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 2, 5, false, false, 75, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 5, 5, false, false, 60, 0, 0),
        // Fame: above by a row's levels, its bounds included, or below.
        (true, 0, 13, EGuildPosition.Member, 0, 6, false, false, 120, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 0, 7, false, false, 120, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 0, 8, false, false, 150, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 0, 15, false, false, 150, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 0, 4, false, false, 100, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 0, 3, false, false, 20, 0, 0),
        (true, 0, 13, EGuildPosition.Member, 0, 0, false, false, 100, 0, 0),
        // Never below none, the brag's points on top; the card's share is of the battle's own points.
        (true, 0, 13, EGuildPosition.Member, 5, 3, true, true, 50, 50, 0),
        (true, 0, 30, EGuildPosition.Member, 0, 5, true, true, 175, 50, 25),
        (true, 50, 13, EGuildPosition.Member, 0, 5, false, true, 137, 0, 27),
    ];

    [Fact]
    public void ABattleScoresByTheRowsItReaches()
    {
        foreach (
            var (win, health, turns, defender, strikes, fame, brag, card, total, bragPoints, cardPoints) in Battles
        )
        {
            var battle = new WarScoring.Battle(win, health, turns, defender, strikes, 5, fame, brag, card);
            Assert.Equal(
                (battle, new WarScoring.Points(total, bragPoints, cardPoints)),
                (battle, WarScoring.Score(Rows, Season, battle))
            );
        }
    }
}
