/*
 * Reacts to the state graph: each change refreshes the panels, then fills the state entered, and
 * the code here answers with events such as "Back" or "ChooseLevel" that move the graph on. The
 * attempt in the Catacombs singleton decides whether floors are offered or the party set-up comes
 * at once. Victory keeps the attempt until the screen turns inactive, while defeat resets it on
 * entry.
 */
namespace Gauntlore.Client.Modes;

// What each state of the screen's graph shows, and the pop-ups that end an attempt.
public sealed partial class CatacombsUI
{
    private static bool HasPlayerTeam => DungeonFlow.HasInstance && DungeonFlow.Instance.PlayerTeam.Members.Count > 0;

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        switch (change.To)
        {
            case "ChooseLevel":
                EnterChooseLevel(change.From);
                break;
            // Coming back from the offer of a key skips the set-up, so the team window is not
            // shown anew and the dungeon picked with the arrows stays.
            case "SetupParty" when change.From != "NotEnoughKeys":
                EnterSetupParty();
                break;
            case "Inactive":
                Team.Close();
                // The attempt has to last until here after a victory, because the pop-up reads its
                // level.
                if (change.From == "Victory" && HasAttempt)
                {
                    Catacombs.DisplayResults();
                    Catacombs.ResetAttempt();
                }
                break;
            case "Victory":
                // After a restart there is no fight to tell of: only the pop-up is skipped, and the way back to
                // Inactive shows the track, which pays the floor, before the attempt is reset.
                if (HasPlayerTeam)
                    ShowVictory();
                else
                    SM.SendEvent("Back");
                ReceivedRewardsManager.Instance.Clear(Catacombs.Giver);
                break;
            case "Defeat":
                // The defeat pop-up needs the giver and not the attempt, so the reset can come
                // first.
                Catacombs.ResetAttempt();
                if (HasPlayerTeam)
                    ShowDefeat();
                else
                    SM.SendEvent("Back");
                ReceivedRewardsManager.Instance.Clear(Catacombs.Giver);
                break;
        }

        if (change.From == "Inactive")
        {
            OnboardingManager.SendEvent("OpenGauntlet");
            var tower = WorldMap.HasInstance ? WorldMap.Instance.GetLocation(FrontEnd.MapLocation.DoomTower) : null;
            if (tower != null)
                tower.ZoomIn();
        }
        else if (change.To == "Inactive" && change.From != "")
        {
            var tower = WorldMap.HasInstance ? WorldMap.Instance.GetLocation(FrontEnd.MapLocation.DoomTower) : null;
            if (tower != null)
                tower.ZoomOut(false);
        }
    }

    /// <summary>
    /// An open attempt never stops at the floor list. Coming from the party set-up it sends "Back"
    /// once more, as going forward would throw the player into the set-up just left; from elsewhere
    /// it shows the attempt's floor and moves on.
    /// </summary>
    private void EnterChooseLevel(string from)
    {
        if (from == "Inactive")
            Analytics.OnNavAction("gauntlet", "main_area", "enter");

        if (from == "SetupParty" && HasAttempt)
            SM.SendEvent("Back");
        else if (HasAttempt)
        {
            ShowFloor(Catacombs.Level);
            SM.SendEvent("ChooseLevel");
        }
        else if (from is "Inactive" or "SetupParty")
            BuildFloorList();
        else
            Team.Close();
    }

    private void EnterSetupParty()
    {
        var floor = Catacombs.CurrentLevel;
        Team.Show(
            EGameMode.Catacombs,
            floor?.partySize ?? 1,
            Session.Instance.Player.Archetypes,
            battleButton,
            TeamOrderLayout
        );
        keyCost.Text = HasAttempt ? "x0" : "x1";
        // A negative dungeon index shows the first dungeon.
        SetCurrentDungeon(Math.Max(0, Catacombs.DungeonIndex));
    }

    private void BuildFloorList()
    {
        Team.Close();
        // Locked floors are listed too, greyed and with their reason; ChooseFloor asks for the
        // reason again and refuses them.
        floorContainer.Fill(
            Enumerable.Range(0, Catacombs.levels.Count),
            floorPrefab,
            (entry, i) =>
            {
                entry.Level = i;
                var reason = LockReason(i);
                entry.ShowLock(reason);
                var grey = entry.GetInChildren<UIDesaturate>();
                if (grey != null)
                    grey.SetDesaturation(reason != null ? 1 : 0);
            },
            ChooseFloor
        );
    }

    /// <summary>Why floor <paramref name="i"/> cannot be chosen: the floor above is not done, or the fame is short.</summary>
    private string? LockReason(int i)
    {
        // The floor above is checked first, so a floor that fails both tests names that one. Floor
        // 0 has only the fame test. Fame counts from 0 but is shown from 1: a required level of 4
        // reads as 5.
        if (i > 0 && !Catacombs.CompletedLevels.Contains(i - 1))
            return "GAUNTLET_NEED_COMPLETE_PREVIOUS_LEVEL".Localise();
        var floor = Catacombs.levels[i];
        return Session.Instance.Player.FameLevel < floor.fameLevelRequired
            ? "GAUNTLET_LEVEL_FAME_LOCKED".LocaliseFormat(floor.fameLevelRequired + 1)
            : null;
    }

    private void ChooseFloor(int i)
    {
        if (LockReason(i) is { } reason)
        {
            MessageBoxManager.Refuse(reason);
            return;
        }

        Catacombs.ChooseLevel(i, false);
        ShowFloor(i);
        SM.SendEvent("ChooseLevel");
    }

    private DungeonCompletionUI PopUp()
    {
        var popUp = dungeonCompletionUI.Required.Clone(ui);
        popUp.Object.SetActive(true);
        // Dismissing must both destroy the copy and send "Back", or the graph would stay in
        // Victory or Defeat with nothing left to press.
        popUp.onDismiss = () =>
        {
            popUp.Object.Destroy();
            SM.SendEvent("Back");
        };
        return popUp;
    }

    private void ShowVictory()
    {
        var popUp = PopUp();
        // Levels count from 0. With 5 floors, level 2 tells that floor 3 is done and floor 4 comes
        // next; level 4 fails 5 < 5 and names floor 5 alone.
        var level = Catacombs.CurrentAttempt?.level ?? Catacombs.Level;
        var message =
            level + 1 < Catacombs.levels.Count
                ? "GAUNTLET_FLOOR_COMPLETE_NEXT".LocaliseFormat(level + 1, level + 2)
                : "GAUNTLET_FLOOR_COMPLETE".LocaliseFormat(level + 1);
        popUp.Show([], [message]);
    }

    private void ShowDefeat()
    {
        var popUp = PopUp();
        Analytics.OnCatacombsRewards(Catacombs.Giver);
        popUp.Show([Catacombs.Giver]);
    }
}
