namespace Gauntlore.Journeys;

// A bout in the Pit.
public sealed partial class Evenings
{
    /// <summary>A bout against the first opponent offered, fought as a player fights.</summary>
    private void Pit()
    {
        if (!PitSteps.Arena.IsUnlocked || Player.Archetypes.Count < 2)
            return;
        game.Visit("MS_ARENA")
            .Until(() => PitSteps.EventState is "Active" or "ShowResults" || PitSteps.ScreenState == "ChooseOpponent");
        // A tournament that has ended gives its rewards first; the next one is announced.
        var board = PitEventUI.HasInstance ? PitEventUI.Instance : null;
        if (board != null && PitSteps.EventState == "ShowResults")
        {
            game.Tap(board.collectRewardsButton.Object).Wait(1);
            // The rewards come over the next tournament's news, each window with its own button on.
            for (var tap = 0; tap < 4 && Within(() => ReachableOnward() != null, seconds: 3); tap++)
            {
                var onward = ReachableOnward();
                if (onward != null)
                    game.Tap(onward).Wait(1);
            }
        }
        game.Until(() => PitSteps.EventState == "Active" || PitSteps.ScreenState == "ChooseOpponent");
        if (board != null && PitSteps.EventState == "Active")
            game.Tap(board.tapToContinueButton.Object).Until(() => PitSteps.EventState == "Inactive");
        game.Until(() => PitSteps.ScreenState == "ChooseOpponent");
        Visited();
        game.ChooseOpponent(0);
        game.Tap("DC_BATTLE");
        FightThrough();
        // The results, which come once the board around the player is read, then the tournament's track of
        // milestones, paid as it passes them.
        var track = PitSteps.Arena.Track;
        Within(() => OnwardButton() != null || PitSteps.ScreenState is not ("Victory" or "Defeat"), seconds: 20);
        for (
            var tap = 0;
            tap < 24
                && (
                    PitSteps.ScreenState is "Victory" or "Defeat" || track.UI != null || track.RewardsReceivedUI != null
                );
            tap++
        )
            TapOn();
        if (PitSteps.ScreenState is "Victory" or "Defeat")
            throw new JourneyException($"The bout's results stay: {game.WhyNot("RS_CONTINUE")}");
        game.CloseThePit();
    }
}
