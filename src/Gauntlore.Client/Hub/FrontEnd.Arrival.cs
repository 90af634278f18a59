namespace Gauntlore.Client.Hub;

// After log-in and after every run. Nothing here waits for a reply: each feature deals with its own.
public sealed partial class FrontEnd
{
    private static readonly WorldLocal<bool> MarrIdAdded = new();

    private static void Arrive()
    {
        var (flow, player) = (DungeonFlow.Instance, Session.Instance.Player);
        ArriveAt(MapArrival.First, MapArrival.WithPlayer);
        EnterMap(flow);
        var wantsWarBox = OpenRequestedScreen(flow);

        player.PullStamina();
        player.PullRateGame();
        ArriveAt(MapArrival.WithPlayer, MapArrival.AfterShop);
        TutorialLink.Tell("MapFromLoad");
        if (MusicManager.HasInstance)
            MusicManager.Instance.PlayMusic(MusicManager.MusicType.Map, loop: true);

        ReturnToModes(flow, mode => mode.Order < RunMode.AfterShop);
        ReturnToShop(wantsWarBox);
        ArriveAt(MapArrival.AfterShop, MapArrival.Last);
        ReturnToModes(flow, mode => mode.Order >= RunMode.AfterShop);
        ArriveAt(MapArrival.Last, int.MaxValue);
        LinkAccounts(Session.Instance);
    }

    /// <summary>The features' own steps on arrival whose order lies from <paramref name="from"/> up to <paramref name="until"/>.</summary>
    private static void ArriveAt(int from, int until)
    {
        foreach (var arrival in GameFeatures.All<MapArrival>())
            if (arrival.Order >= from && arrival.Order < until)
                arrival.Arrived();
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
            Instance.OpenDecks();
        else if (team)
            Instance.OpenHeroes();
        return warBox && !cards && !team;
    }

    private static void ReturnToShop(bool wantsWarBox)
    {
        if (Shop.HasInstance && wantsWarBox)
            Shop.Instance.OpenShop(ShopUI.ShopContentFilter.WarBox, "guild_war");
        else if (Shop.HasInstance)
            Shop.Instance.Pull(Shop.Instance.PresentPeriodicOffer, overlay: false);
    }

    /// <summary>Each mode takes the player back from its own run, or brings itself up to date after another's.</summary>
    private static void ReturnToModes(DungeonFlow flow, Func<RunMode, bool> now)
    {
        foreach (var mode in GameFeatures.All<RunMode>().Where(now))
            mode.Arrived(flow, played: flow.GameMode == mode.Mode);
    }

    private static void LinkAccounts(Session session)
    {
        session.CheckForSocialAccountProgress();
        if (!MarrIdAdded.Value)
            session.SetMarrowindPlayerId();
        MarrIdAdded.Value = true;
    }
}
