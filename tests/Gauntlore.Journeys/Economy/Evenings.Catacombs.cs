namespace Gauntlore.Journeys;

// A floor of the catacombs.
public sealed partial class Evenings
{
    /// <summary>
    /// The highest floor open to the party, dungeon after dungeon with the wounds carried over, each milestone taken
    /// as the floor's track pays it, until the floor is won or the party falls.
    /// </summary>
    private void Catacombs()
    {
        var floors = CatacombsSteps.Floors;
        if (!floors.IsUnlocked || (floors.AttemptsLeft < 1 && floors.CurrentAttempt == null))
            return;
        var highest = Enumerable
            .Range(0, floors.levels.Count)
            .LastOrDefault(
                k =>
                    floors.levels[k].fameLevelRequired <= Player.FameLevel
                    && floors.levels[k].partySize <= Player.Archetypes.Count
                    && (k == 0 || floors.CompletedLevels.Contains(k - 1)),
                -1
            );
        if (highest < 0)
            return;
        game.Visit("MS_CATACOMBS")
            .Until(() => CatacombsSteps.ScreenState is "ChooseLevel" or "SetupParty" or "Victory" or "Defeat");
        TakeTheTrack();
        // An attempt that ended with the game closed shows its end first.
        var descended = CatacombsSteps.ScreenState is "ChooseLevel" or "SetupParty";
        if (CatacombsSteps.ScreenState == "ChooseLevel")
        {
            var floor = CatacombsUI
                .Instance.GetAllInChildren<CatacombsFloorUI>()
                .FirstOrDefault(entry =>
                    entry.Object.IsActiveInTree && entry != CatacombsUI.Instance.currentFloor && entry.Level == highest
                );
            if (floor == null)
            {
                ledger.Of(ledger.Current).Notes.Add($"floor {highest + 1} was not offered");
                game.Tap("Back").Until(() => CatacombsSteps.ScreenState == "Inactive");
                return;
            }
            game.Tap(floor.Object).Until(() => CatacombsSteps.ScreenState == "SetupParty");
            foreach (var tile in Team.CollectionItems.TakeWhile(_ => !Team.HasCompleteTeam()))
                if (!Team.IsInTeam(tile.Archetype!))
                    game.Tap(tile.Object);
            Visited();
            game.Descend();
        }
        else if (descended)
        {
            // An attempt left under way goes on where it stood.
            Visited();
            game.Descend("GAUNTLET_CONTINUE");
        }
        for (var dungeon = 0; dungeon < 8 && descended; dungeon++)
        {
            FightThrough();
            // Back on the map the screen opens again once the attempt is read: on the track when a milestone was
            // passed, on the floor's end, or on the party for the next dungeon.
            Within(
                () => floors.Track.UI != null || CatacombsSteps.ScreenState is "Victory" or "Defeat" || GoesOn(),
                seconds: 20
            );
            TakeTheTrack();
            if (!Within(GoesOn, seconds: 2))
                break;
            Visited();
            game.Descend("GAUNTLET_CONTINUE");
        }
        // The floor's end: its pop-up, then the track that pays the floor on the way out.
        for (var tries = 0; tries < 12 && CatacombsSteps.ScreenState is not ("" or "Inactive"); tries++)
        {
            TakeTheTrack();
            var onward = OnwardButton();
            if (onward != null)
                game.Tap(onward).Wait(0.5f);
            else if (game.CanTap("Back"))
                game.Tap("Back").Wait(0.5f);
            else
                game.Wait(0.5f);
        }
        TakeTheTrack();

        bool GoesOn() =>
            CatacombsSteps.ScreenState == "SetupParty"
            && floors.CurrentAttempt is { state: Client.Modes.Catacombs.AttemptState.InProgress }
            && floors.Track.UI == null
            && CommandManager.Instance.IsIdle
            && game.CanTap("GAUNTLET_CONTINUE");

        void TakeTheTrack()
        {
            for (var tap = 0; tap < 12 && (floors.Track.UI != null || floors.Track.RewardsReceivedUI != null); tap++)
                TapOn();
        }
    }
}
