namespace Gauntlore.Client.Campaign;

/// <summary>
/// Back from a run, before any other screen: the map shows the view that fits it, and at most one of the screens
/// that its results asked for opens.
/// </summary>
public sealed class RunReturn : MapArrival
{
    public override int Order => WithPlayer - 10;

    public override void Arrived()
    {
        var flow = DungeonFlow.Instance;
        EnterMap(flow);
        FrontEnd.Instance.WantsWarBox = OpenRequestedScreen(flow);
    }

    private static void EnterMap(DungeonFlow flow)
    {
        if (TutorialLink.HoldsTheMap)
            WorldMap.Instance.OnEnterMap(EGameMode.Invalid, null);
        else if (flow.GameMode is not (EGameMode.Campaign or EGameMode.Invalid))
            WorldMap.Instance.OnEnterMap(flow.GameMode, null);
        else
        {
            WorldMap.Instance.OnEnterMap(flow.GameMode, flow.DungeonSequence);
            (flow.GameMode, flow.DungeonSequence) = (EGameMode.Invalid, null);
        }
    }

    /// <summary>Opens at most one of the screens that the results asked for.</summary>
    /// <returns>Whether that is the guild-war box, which has to wait for the shop's turn.</returns>
    private static bool OpenRequestedScreen(DungeonFlow flow)
    {
        var (cards, team, warBox) = (flow.OpenCardUpgrade, flow.OpenTeamUpgrade, flow.OpenGuildWarsGacha);
        flow.OpenCardUpgrade = flow.OpenTeamUpgrade = flow.OpenGuildWarsGacha = false;
        if (cards)
            FrontEnd.Instance.OpenDecks();
        else if (team)
            FrontEnd.Instance.OpenHeroes();
        return warBox && !cards && !team;
    }
}

/// <summary>
/// Each mode takes the player back from its own run, or brings itself up to date after another's: those that go
/// before the shop once the map's music plays, the others once the shop has had its turn.
/// </summary>
public abstract class ModesReturn : MapArrival
{
    protected abstract bool FollowsTheShop { get; }

    public override void Arrived()
    {
        var flow = DungeonFlow.Instance;
        foreach (
            var mode in GameFeatures.All<RunMode>().Where(mode => (mode.Order >= RunMode.AfterShop) == FollowsTheShop)
        )
            mode.Arrived(flow, played: flow.GameMode == mode.Mode);
    }
}

public sealed class ModesBeforeShop : ModesReturn
{
    public override int Order => OnTheMap;

    protected override bool FollowsTheShop => false;
}

public sealed class ModesAfterShop : ModesReturn
{
    public override int Order => Last - 1;

    protected override bool FollowsTheShop => true;
}
