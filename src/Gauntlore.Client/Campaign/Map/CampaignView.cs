using System.Collections;
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Campaign;

/// <summary>
/// The campaign's view of the map, which the town gate opens: the gate stays standing as the way back, and the places
/// of the dungeon sequences come up along their paths.
/// </summary>
public static class CampaignView
{
    extension(WorldMap map)
    {
        /// <summary>Opens the campaign's view, or closes it if it is open.</summary>
        public void OnCampaignTapped()
        {
            map.Restart(ref map.campaignRoutine, map.Campaign ? map.CloseCampaign() : map.OpenCampaign());
            map.Campaign = !map.Campaign;
        }

        /// <summary>Opens a sequence's dungeons from anywhere, and goes on to set up the battle in one of them.</summary>
        public void OpenDungeon(DungeonSequence ds, DungeonBase? dungeon)
        {
            var place = map.dungeonSequenceLocations.Find(candidate => candidate.IsPlaceOf(ds));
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
            map.StartRoutine(map.OpenDungeonRoutine(place));
        }

        public IEnumerator OpenCampaign()
        {
            if (map.Tavern)
                yield return map.CloseTavern();

            OnboardingManager.SendEvent("OpenCampaign");
            map.Fly("Campaign", Kind.Campaign);
            map.SingleOut(Kind.Campaign);
            yield return Wait.Seconds(WorldMap.Beat);
            yield return WorldMap.Reveal(map.dungeonSequenceLocations);
        }

        public IEnumerator CloseCampaign()
        {
            OnboardingManager.SendEvent("CloseCampaign");
            yield return map.ReturnToMainMap(Kind.Campaign, "MS_CAMPAIGN", map.dungeonSequenceLocations);
        }

        /// <summary>In the campaign's view, tells of the first sequence opened that the player has not been told of.</summary>
        public void IntroduceNextSequence(Player player)
        {
            if (!DungeonManager.HasInstance)
                return;

            var next = DungeonManager.Instance.OpenDungeonSequences.Find(sequence =>
                !player.IntroducedLocations.Contains(sequence.Id) && sequence.GetInParent<Challenge>() == null
            );
            if (next != null)
                ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(next));
        }

        /// <summary>The campaign's view, come up on one place that is already shown.</summary>
        public IEnumerator OpenDungeonRoutine(DungeonSequenceLocation location)
        {
            if (map.Campaign)
                yield break;
            if (map.Tavern)
                yield return map.CloseTavern();

            map.Campaign = true;
            map.SingleOut(Kind.Campaign);
            yield return Wait.Seconds(WorldMap.Beat);
            location.SetTrigger("Appear");
            yield return WorldMap.Reveal(map.dungeonSequenceLocations, location);
        }
    }
}
