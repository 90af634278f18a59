namespace Gauntlore.Client.Hub;

// After log-in and after every run. Nothing here waits for a reply: each feature deals with its own.
public sealed partial class FrontEnd
{
    private static readonly WorldLocal<bool> MarrIdAdded = new();

    /// <summary>
    /// The results of the run just ended asked for the guild war's box, and no other screen that they asked for has
    /// opened: the box waits for the shop's turn.
    /// </summary>
    public bool WantsWarBox { get; set; }

    private static void Arrive()
    {
        var player = Session.Instance.Player;
        ArriveAt(MapArrival.First, MapArrival.WithPlayer);

        player.PullStamina();
        player.PullRateGame();
        ArriveAt(MapArrival.WithPlayer, MapArrival.OnTheMap);
        TutorialLink.Tell("MapFromLoad");
        if (MusicManager.HasInstance)
            MusicManager.Instance.PlayMusic(MusicManager.MusicType.Map, loop: true);

        ArriveAt(MapArrival.OnTheMap, int.MaxValue);
        LinkAccounts(Session.Instance);
    }

    /// <summary>The features' own steps on arrival whose order lies from <paramref name="from"/> up to <paramref name="until"/>.</summary>
    private static void ArriveAt(int from, int until)
    {
        foreach (var arrival in GameFeatures.All<MapArrival>())
            if (arrival.Order >= from && arrival.Order < until)
                arrival.Arrived();
    }

    private static void LinkAccounts(Session session)
    {
        session.CheckForSocialAccountProgress();
        if (!MarrIdAdded.Value)
            session.SetMarrowindPlayerId();
        MarrIdAdded.Value = true;
    }
}
