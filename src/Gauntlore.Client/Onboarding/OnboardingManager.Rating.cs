/*
 * Decides whether to show the rating prompt and clones it beside the front end's game mode
 * windows, at once or after a delay.
 */
namespace Gauntlore.Client.Onboarding;

public sealed partial class OnboardingManager
{
    /// <summary>Offers the rating prompt after a moment, where the player has played enough and the server agrees.</summary>
    public static void PromptForRatingIfAppropriate(float delay)
    {
        // The conditions are tested when the delay ends, not when it starts.
        if (HasInstance)
            Instance.CallLater(delay, Instance.ImmediatePromptForRatingIfAppropriate);
    }

    public void ImmediatePromptForRatingIfAppropriate()
    {
        if (
            !Player.ShowRatingPrompt
            || RatingPrompt.HasInstance
            || !ShouldAllowRating()
            || !FrontEnd.HasInstance
            || Globals.Instance.ratingPromptPrefab == null
        )
            return;
        Globals.Instance.ratingPromptPrefab.Clone(FrontEnd.Instance.gameModeWindows.Parent);
    }

    public bool ShouldAllowRating()
    {
        // A step that takes this event grants permission outright. Otherwise both conditions must
        // hold: with a minimum of 3, a player with the dungeon won and 2 archetypes is refused.
        if (SendEvent("AllowRatingPrompt"))
            return true;
        return dungeonToAllowRating != null
            && Player.HasCompletedDungeon(dungeonToAllowRating)
            && Player.Archetypes.Count >= numArchetypesToAllowRating;
    }
}
