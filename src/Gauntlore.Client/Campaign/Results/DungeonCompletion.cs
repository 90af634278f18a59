/*
 * Follows a state machine through a run: entering DungeonCrawling records the starting point,
 * ShowUI shows the results, and Inactive tells DungeonFlow to quit. BeginRun has to come before
 * the results, since the results screen animates each hero from the level in StartingLevels to the
 * present one. Rewards are tallied under the names in Givers, which BeginRun clears and
 * ShowResults hands to the screen.
 */
using System.Collections;

namespace Gauntlore.Client.Campaign;

/// <summary>Remembers how a run began, and brings up its results when it is over.</summary>
public sealed class DungeonCompletion : Singleton<DungeonCompletion>
{
    public static IReadOnlyList<string> Givers { get; } = ["monster", "dungeon"];

    [Runtime]
    public int startingStars;

    [Runtime]
    public int kills;

    public Dictionary<Archetype, float> StartingLevels { get; private set; } = [];

    public StateMachine SM => Require<StateMachine>();

    /// <summary>The level as it is shown, with the progress towards the next as its fraction.</summary>
    public static float FractionalLevel(Archetype hero) =>
        hero.Level + 1 + (hero.Experience / (float)Math.Max(1, hero.GetExperienceToNextLevel(hero.Level)));

    public IEnumerator DelayDeactivation()
    {
        // With toasts waiting, Deactivate is held back for one display time plus half a second;
        // otherwise it goes at once.
        if (ToastNotifier.Instance is var toasts && toasts != null && toasts.HasMessagesReadyToDisplay())
            yield return Wait.Seconds(ToastNotificationBase.DisplayTime + 0.5f);
        SM.SendEvent("Deactivate");
    }

    private void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Becoming Inactive with an empty From sends no Quit.
        if (change.To == "DungeonCrawling")
            BeginRun(DungeonFlow.Instance);
        else if (change.To == "ShowUI")
            ShowResults();
        else if (change is { To: "Inactive", From: not "" })
            DungeonFlow.Instance.SM.SendEvent("Quit");
    }

    private void BeginRun(DungeonFlow run)
    {
        foreach (var giver in Givers)
            ReceivedRewardsManager.Instance.Clear(giver);
        startingStars = DungeonManager.Instance.GetDungeonStars(run.Dungeon);
        kills = 0;
        StartingLevels = [];
        // Members without an Archetype are left out. A hero at Level 4 with 50 of the 200
        // experience needed is stored as 5.25.
        foreach (var hero in run.PlayerTeam.Members.Select(member => member.Archetype).OfType<Archetype>())
            StartingLevels[hero] = FractionalLevel(hero);
    }

    private void ShowResults()
    {
        OnboardingManager.SendEvent("GiveDungeonRewards");

        // These modes show their results on their own screens.
        if (DungeonFlow.Instance.Mode.HasOwnResults)
            StartRoutine(DelayDeactivation());
        else if (Game.Instance.completionUI is var screen && screen != null)
        {
            Game.Instance.tapToExit.Show(false);
            screen.Object.SetActive(true);
            screen.Show(Givers);
        }
    }
}
