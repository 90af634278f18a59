namespace Gauntlore.Client.GuildWars;

/// <summary>The brags of a war's event and of the day's quests hear each fight begin and end, in every mode.</summary>
public sealed class BragWatcher : RunWatcher
{
    public override int Order => 10;

    public override void Began(DungeonFlow run) => BragManager.OnBattleBegin();

    public override void FightFinished(DungeonFlow run)
    {
        BragManager.OnCheckArchetypeHealth();
        BragManager.OnBattleResolved();
    }
}
