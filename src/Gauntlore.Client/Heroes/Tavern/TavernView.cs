using System.Collections;
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Hub;

// The tavern's view of the map, which the tavern opens: the tavern stays standing as the way back, and the places of
// its yard, the hiring camp and the bounty board, come up along their paths.
public sealed partial class WorldMap
{
    /// <summary>The tavern's view coming or going, if it is.</summary>
    private Routine? tavernRoutine;

    /// <summary>Opens the tavern's view, or closes it if it is open.</summary>
    public void OnTavernTapped()
    {
        Restart(ref tavernRoutine, Tavern ? CloseTavern() : OpenTavern());
        Tavern = !Tavern;
    }

    /// <summary>Closes the campaign's view if it is open, then opens the tavern's.</summary>
    public IEnumerator GoToTavern()
    {
        if (Campaign)
        {
            Restart(ref campaignRoutine, CloseCampaign());
            yield return campaignRoutine;
        }
        Campaign = false;
        if (!Tavern)
            OnTavernTapped();
    }

    private IEnumerator OpenTavern()
    {
        TutorialLink.Tell("OpenTavern");
        Fly("Tavern", Kind.Tavern);
        SingleOut(Kind.Tavern);
        yield return Wait.Seconds(Beat);
        yield return Reveal(tavernSubLocations);
    }

    internal IEnumerator CloseTavern()
    {
        TutorialLink.Tell("CloseTavern");
        yield return ReturnToMainMap(Kind.Tavern, "MS_TAVERN", tavernSubLocations);
        Tavern = false;
    }
}
