namespace Gauntlore.Client.Hub;

/// <summary>
/// What the hub tells the tutorial's lessons and asks of them: what happens on the map, told by name; whether a gate
/// that a lesson keeps shut is open yet; and what the lessons under way hold on the map meanwhile, the back key
/// among it. The tutorial says it from its own folder; where there is none, nothing is held and nothing is told.
/// </summary>
public abstract class TutorialLink
{
    private static TutorialLink? Current => TheOne.Of<TutorialLink>();

    /// <summary>Offers what happened to the lessons under way, until one of them takes it.</summary>
    public static void Tell(string happened) => Current?.Offer(happened);

    /// <summary>Tells what happened to every lesson under way, whatever they make of it.</summary>
    public static void TellAll(string happened) => Current?.OfferToAll(happened);

    /// <summary>Whether the gate is open: it is, unless a lesson under way still needs it shut.</summary>
    public static bool HasCompleted(string gate) => Current?.IsOpen(gate) ?? true;

    /// <summary>While a lesson speaks or points, and a moment after: the news of a place waits.</summary>
    public static bool HasTheFloor => Current?.HoldsTheFloor == true;

    /// <summary>The player has done the step that the social log-in waits for; with no tutorial, it waits.</summary>
    public static bool LetsTheLogInGoAhead(Player player) => Current?.HasPassedLogInStep(player) == true;

    /// <summary>The first fight's lesson takes the player from the map into it, before any arrival.</summary>
    public static bool LeadsPastTheMap => Current?.TakesTheArrival == true;

    /// <summary>A lesson keeps buildings shut: the map is entered as it stands, whatever the last run was.</summary>
    public static bool HoldsTheMap => Current?.KeepsBuildingsShut == true;

    /// <summary>Whether a lesson under way keeps this building shut.</summary>
    public static bool IsLocked(FrontEnd.MapLocation location) => Current?.KeepsShut(location) == true;

    /// <summary>The bounty board's lesson is pointing at the board: the side buttons keep out of its way.</summary>
    public static bool IsPointingAtBountyBoard => Current?.PointsAtBountyBoard == true;

    /// <summary>A shop lesson holds the purse's buttons on the map.</summary>
    public static bool HoldsThePurse => Current?.HoldsPurse == true;

    /// <summary>The back key shows a conversation's next line, or closes it after its last.</summary>
    /// <returns>Whether a conversation was up to take the key.</returns>
    public static bool AdvanceConversation() => Current?.NextLine() == true;

    /// <summary>The back key confirms a lesson's message that a tap anywhere would.</summary>
    /// <returns>Whether such a message took the key.</returns>
    public static bool ConfirmMessage() => Current?.Confirm() == true;

    protected abstract void Offer(string happened);

    protected abstract void OfferToAll(string happened);

    protected abstract bool IsOpen(string gate);

    protected abstract bool HoldsTheFloor { get; }

    protected abstract bool TakesTheArrival { get; }

    protected abstract bool HasPassedLogInStep(Player player);

    protected abstract bool KeepsBuildingsShut { get; }

    protected abstract bool KeepsShut(FrontEnd.MapLocation location);

    protected abstract bool PointsAtBountyBoard { get; }

    protected abstract bool HoldsPurse { get; }

    protected abstract bool NextLine();

    protected abstract bool Confirm();
}
