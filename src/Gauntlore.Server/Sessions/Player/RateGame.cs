/*
 * Keeps one Rating state for the player, which ShouldAsk reads and Choose updates.
 */
namespace Gauntlore.Server.Sessions;

/// <summary>Asks for a rating once a player has settled in, again some days after a "later", and never after "done".</summary>
internal static class RateGame
{
    private const int FromFameLevel = 5;
    private const int PauseSeconds = 3 * 24 * 3600;

    private sealed class Rating
    {
        public bool done;
        public long notBefore;
        public string? message;
    }

    [Get("v1/rategame/get", Access.Player)]
    private static object ShouldAsk(Call call)
    {
        var rating = call.State<Rating>();
        // A fresh Rating has notBefore at 0, so until the first choice only the fame level holds
        // the question back.
        return new { show = !rating.done && call.Now >= rating.notBefore && call.Profile.fameLevel >= FromFameLevel };
    }

    private const int LongestMessage = 2000;

    [Post("v1/rategame/playerchoice")]
    private static void Choose(Call call, string choice, [FreeText(LongestMessage)] string? message)
    {
        call.Require(choice is "done" or "later", "Not a choice");
        var rating = call.State<Rating>();
        // Once true, done stays true, even if a "later" arrives afterwards.
        rating.done |= choice == "done";
        // Set for either choice, to 259,200 seconds (three days) from now; it matters only while
        // done is false.
        rating.notBefore = call.Now + PauseSeconds;
        // A choice sent without a message keeps the earlier one.
        rating.message = message ?? rating.message;
    }
}
