/*
 * Takes the player to one place that a search has found. OpenLocation tests the flags first, in
 * the order pit, catacombs, shop, and falls back on the dungeon when none is set. Sequence is
 * searched for on each read, so OpenLocation reads it once and hands the result to OpenDungeon.
 */
namespace Gauntlore.Client.Campaign;

public sealed partial class GoToRelevantDungeonUI
{
    /// <summary>One place that was found: a dungeon at a difficulty, or else what its flags say.</summary>
    public sealed class LocationEntry
    {
        public DungeonBase? dungeon;
        public DungeonBase.EDungeonDifficulty difficulty;
        public bool pit;
        public bool catacombs;
        public bool buyMaterial;
        public bool buyFeeders;
        public int catacombs_level;

        /// <summary>
        /// Gives the first open sequence that holds the dungeon, or null when dungeon is null or no
        /// open sequence has it; OpenLocation then does nothing.
        /// </summary>
        public DungeonSequence? Sequence =>
            DungeonManager.Instance.OpenDungeonSequences.Find(open =>
                dungeon != null && open.GetDungeonIndex(dungeon) >= 0
            );

        public void OpenLocation()
        {
            if (pit)
                Pit.Instance.ShowUI();
            else if (catacombs)
                Catacombs.Instance.ActivateUI(catacombs_level);
            else if (buyMaterial || buyFeeders)
                Shop.Instance.OpenShop(
                    buyMaterial ? ShopUI.ShopContentFilter.Materials : ShopUI.ShopContentFilter.Cards,
                    HubScreens.IsOpen<EvolutionUI>() ? "apothecary" : "quests"
                );
            else if (Sequence is var sequence && sequence != null)
                OpenDungeon(sequence);
        }

        private void OpenDungeon(DungeonSequence sequence)
        {
            var hub = FrontEnd.Instance;
            // The sequence and difficulty are set before WorldMap opens the dungeon, because that
            // call brings up the dungeon screen.
            hub.DungeonSequence = sequence;
            hub.dungeonsUI.ForceDifficultyNextOpen = DungeonFlow.Instance.Difficulty = difficulty;

            // Left open for another dungeon, it would take this for the tap that starts the battle.
            hub.teamOrderWindow.Close();
            WorldMap.Instance.OpenDungeon(sequence, dungeon);
            // Challenges and places already introduced get no introduction.
            if (Player.IntroducedLocations.Contains(sequence.Id) || sequence.GetInParent<Challenge>() != null)
                return;

            ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(sequence));
            ProgressEvents.Show(ProgressEvents.EventType.Location);
        }
    }
}
