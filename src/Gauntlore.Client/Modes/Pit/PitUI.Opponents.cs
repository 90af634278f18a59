/*
 * Fills the list of opponents as the screen's state machine moves through its states. Entering
 * MatchMaking hands ShowOpponents to the matchmaking as its callback, which sends ChooseOpponent;
 * entering that state runs EnterChooseOpponent, which builds up to three cards. Each card's button
 * starts the battle with that card.
 */
namespace Gauntlore.Client.Modes;

// The three opponents: asked of the matchmaking, then laid out to be chosen.
public sealed partial class PitUI
{
    public void RefreshOpponents()
    {
        matchmakingList.Empty();
        SM.SendEvent("Refresh");
    }

    /// <summary>The opponents are read: shown, unless the screen has been left or let go meanwhile.</summary>
    private void ShowOpponents()
    {
        if (Object.TryGet<StateMachine>(out var machine) && machine.CurrentState == "MatchMaking")
            machine.SendEvent("ChooseOpponent");
    }

    private void EnterChooseOpponent(string from)
    {
        UpdateRankAndScore();
        if (from == "MatchMaking")
        {
            Analytics.OnNavAction("kings_arena", "main_area", "enter");
            // A window that is already open keeps its team and quest.
            if (!Team.IsOpen)
            {
                Team.Show(EGameMode.Pit, 2, Player.Archetypes, battleButton, TeamOrderLayout);
                Team.Quest = Pit.PitQuest;
            }
        }

        // A missing matchmaking and a null list both become an empty list, so the one check below
        // covers them.
        var opponents = Matchmaking.HasInstance ? Matchmaking.Instance.Opponents?.ToList() ?? [] : [];
        if (opponents.Count == 0)
        {
            MessageBoxManager.Tell("MATCHMAKING_NO_MATCH".Localise());
            SM.SendEvent("Back");
            return;
        }
        if (Pit.opponentPrefab == null)
            return;
        matchmakingList.Fill(
            opponents.Take(3),
            Pit.opponentPrefab,
            (card, opponent) =>
            {
                card.Opponent = opponent;
                card.battleButton.Clicked.Set(() => Battle(card));
            }
        );
    }
}
