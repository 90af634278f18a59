namespace Gauntlore.Client.Campaign;

/// <summary>A dungeon of the campaign's sequences: entering it takes stamina, and winning it gives stars.</summary>
public class CampaignMode : RunMode
{
    public override EGameMode Mode => EGameMode.Campaign;

    public override bool IsCampaign => true;

    public override TeamRules TeamRules => new CampaignTeamRules();

    public override void Started(DungeonFlow run)
    {
        run.EnterSequence();
        Analytics.OnCampaignStart(run.DungeonSequence, run.Dungeon, run.PlayerTeam.HasAutoPlayHeroes(), raid: false);
    }

    public override void Won(DungeonFlow run, Action finish)
    {
        run.WinCampaignDungeon();
        finish();
    }

    public override void Lost(DungeonFlow run, Action finish)
    {
        run.PayKeysForDungeon(immediate: false);
        Analytics.OnCampaignLose();

        // What the monsters gave before the party fell is the player's all the same.
        Analytics.OnCampaignLootKept();
        finish();
    }

    public override void Surrendered(DungeonFlow run)
    {
        base.Surrendered(run);
        Analytics.OnCampaignLootKept();
    }

    // It sends the kills of the last second first, as they belong to the run.
    public override void Interrupted(DungeonFlow run)
    {
        run.PayKeysForDungeon(true);
        Analytics.OnBattleInterrupted();
        Analytics.OnCampaignLootKept();
    }

    // The kills already sent stand on the server, so their loot is reported with the play that they ended.
    public override void Abandoned(DungeonFlow run)
    {
        if (!Analytics.IsPlayUnderWay)
            return;

        Analytics.OnBattleInterrupted();
        Analytics.OnCampaignLootKept();
    }
}
