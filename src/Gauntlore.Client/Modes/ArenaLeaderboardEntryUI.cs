/*
 * One leaderboard row's labels and images, with a highlight that SetCurrentPlayer turns on for the
 * player's own entry.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class ArenaLeaderboardEntryUI : Component
{
    public Label playerRank;
    public Label playerName;
    public Label score;
    public Image rankChangeIcon;
    public SceneObject highlight;

    public void SetCurrentPlayer(bool isPlayer, bool premium) => highlight.SetActive(isPlayer);
}
