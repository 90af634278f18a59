/*
 * Answers both questions with a constant false and holds no state.
 */
namespace Gauntlore.Client.Rewards;

[Pending]
public static class GachaBoxUI
{
    public static bool IsShowingReward() => false;

    public static bool ShouldHideHeader() => false;
}
