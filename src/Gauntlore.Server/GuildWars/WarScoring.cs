namespace Gauntlore.Server.GuildWars;

/// <summary>The points of one battle, by the content's rows, and the bonuses for the brag and the featured card.</summary>
public static class WarScoring
{
    public sealed record Battle(
        bool Win,
        int Health,
        int Turns,
        EGuildPosition DefenderPosition,
        int DefenderStrikes,
        int AttackerFame,
        int DefenderFame,
        bool BragMet,
        bool BragCardUsed
    );

    public sealed record Points(int Total, int Brag, int Card);

    public static Points Score(GuildWarConfig config, GuildWarEventConfig season, Battle battle)
    {
        var points = battle.Win ? config.pointsForWinning + WinBonus(config, battle) : config.pointsForLosing;
        points = Math.Max(0, points);
        var brag = battle.Win && battle.BragMet ? season.pointsForBragCompletion : 0;
        var card = battle.BragCardUsed ? points * season.bragCardBonusPointsPercentage / 100 : 0;
        return new Points(points + brag + card, brag, card);
    }

    /// <summary>A win earns more against a higher rank, for a quick and healthy finish and against a stronger player; less against one struck often.</summary>
    private static int WinBonus(GuildWarConfig config, Battle battle)
    {
        var named = config.namedGuildMemberBonusPoints.Find(row => row.position == battle.DefenderPosition);
        var strikes = config
            .strikesPointsLoss.Where(row => row.numStrikes <= battle.DefenderStrikes)
            .MaxBy(row => row.numStrikes);
        var health = config
            .healthBonusPoints.Where(row => battle.Health >= row.minHealthPercentage)
            .Select(row => row.extraPoints)
            .DefaultIfEmpty(0)
            .Max();
        var turns = config
            .turnsBonusPoints.Where(row => battle.Turns <= row.maxNumTurns)
            .Select(row => row.extraPoints)
            .DefaultIfEmpty(0)
            .Max();
        var gap = battle.DefenderFame - battle.AttackerFame;
        var fame = config.fameLevelPoints.Find(row =>
            row.above == gap > 0
            && gap != 0
            && Math.Abs(gap) >= row.minNumLevels
            && (!row.hasMaxNumLevels || Math.Abs(gap) <= row.maxNumLevels)
        );
        return (named?.extraPoints ?? 0) - (strikes?.pointsToSubtract ?? 0) + health + turns + (fame?.points ?? 0);
    }
}
