using System.Collections;
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Hub;

// The campaign's view of the map, which the town gate opens: the gate stays standing as the way back, and the places
// of the dungeon sequences come up along their paths.
public sealed partial class WorldMap
{
    /// <summary>The places of the campaign, one a dungeon sequence, in the map's order.</summary>
    public List<DungeonSequenceLocation> dungeonSequenceLocations = [];

    /// <summary>The campaign's view coming or going, if it is.</summary>
    private Routine? campaignRoutine;

    /// <summary>Opens the campaign's view, or closes it if it is open.</summary>
    public void OnCampaignTapped()
    {
        Restart(ref campaignRoutine, Campaign ? CloseCampaign() : OpenCampaign());
        Campaign = !Campaign;
    }

    /// <summary>Opens a sequence's dungeons from anywhere, and goes on to set up the battle in one of them.</summary>
    public void OpenDungeon(DungeonSequence ds, DungeonBase? dungeon)
    {
        var place = dungeonSequenceLocations.Find(candidate => candidate.IsPlaceOf(ds));
        if (place == null)
        {
            FrontEnd.Instance.DungeonSequence = ds;
            FrontEnd.Instance.SendToDungeons("Activate");
            FrontEnd.Instance.SetUpBattle(ds, dungeon);
            return;
        }

        place.OnClick(true);
        if (dungeon != null && OnboardingManager.HasCompleted("CanChooseDungeon"))
            FrontEnd.Instance.SetUpBattle(ds, dungeon);
        StartRoutine(OpenDungeonRoutine(place));
    }

    /// <summary>Shows, at once, the view that fits the run that has just ended.</summary>
    public void OnEnterMap(EGameMode game_mode, DungeonSequence? selected_dungeon_seq)
    {
        var fromCampaign = game_mode == EGameMode.Campaign;
        Campaign |= fromCampaign;
        foreach (var building in mapLocations)
            building.SetAnimState(
                fromCampaign && building.location == Kind.Campaign ? "Selected" : StateOf(!Campaign && !Tavern)
            );
        tavernSubLocations.ForEach(place => place.SetAnimState(StateOf(Tavern && !Campaign)));
        dungeonSequenceLocations.ForEach(place => place.SetAnimState(StateOf(Campaign)));
        if (!fromCampaign)
            return;

        SetLabel(Kind.Campaign, BackToMain);
        var played = dungeonSequenceLocations.Find(place => place.IsPlaceOf(selected_dungeon_seq));
        if (played != null)
            played.ZoomOut(true);

        static string StateOf(bool shown) => shown ? "Showing" : "Hidden";
    }

    public IEnumerator OpenCampaign()
    {
        if (Tavern)
            yield return CloseTavern();

        OnboardingManager.SendEvent("OpenCampaign");
        Fly("Campaign", Kind.Campaign);
        SingleOut(Kind.Campaign);
        yield return Wait.Seconds(Beat);
        yield return Reveal(dungeonSequenceLocations);
    }

    public IEnumerator CloseCampaign()
    {
        OnboardingManager.SendEvent("CloseCampaign");
        yield return ReturnToMainMap(Kind.Campaign, "MS_CAMPAIGN", dungeonSequenceLocations);
    }

    /// <summary>The campaign's view, come up on one place that is already shown.</summary>
    public IEnumerator OpenDungeonRoutine(DungeonSequenceLocation location)
    {
        if (Campaign)
            yield break;
        if (Tavern)
            yield return CloseTavern();

        Campaign = true;
        SingleOut(Kind.Campaign);
        yield return Wait.Seconds(Beat);
        location.SetTrigger("Appear");
        yield return Reveal(dungeonSequenceLocations, location);
    }

    /// <summary>The gate's plate, and those of the places with their stars, beside the town's.</summary>
    internal void PutUpCampaignPlates()
    {
        SetLabel(Kind.Campaign, Campaign ? BackToMain : "MS_CAMPAIGN");
        foreach (var place in dungeonSequenceLocations.Where(place => place.dungeonSequence != null))
        {
            place.UI = DungeonLocationUI.Clone(labelLayer);
            place.ShowStars();
        }
    }

    /// <summary>In the campaign's view, tells of the first sequence opened that the player has not been told of.</summary>
    internal static void IntroduceNextSequence(Player player)
    {
        if (!DungeonManager.HasInstance)
            return;

        var next = DungeonManager.Instance.OpenDungeonSequences.Find(sequence =>
            !player.IntroducedLocations.Contains(sequence.Id) && sequence.GetInParent<Challenge>() == null
        );
        if (next != null)
            ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(next));
    }
}
