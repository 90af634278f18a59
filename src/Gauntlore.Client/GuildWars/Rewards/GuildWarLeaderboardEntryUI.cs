namespace Gauntlore.Client.GuildWars;

/// <summary>A guild's row on the war's leaderboard, with its score and record; a tap shows its members' standing.</summary>
public sealed class GuildWarLeaderboardEntryUI : GuildWarTopGuild
{
    public Label scoreText;
    public Label winsLossesText;
    public SceneObject? guildStandingPrefab;

    public void OnTapMember()
    {
        if (LeaderboardEntry == null || guildStandingPrefab == null || !GuildWarController.HasInstance)
            return;

        var view = GuildWarController.Instance.InstantiateUI(guildStandingPrefab);
        if (view == null || !view.TryGet(out GuildWarGuildStanding? standing))
            return;

        standing.opponentGuild = LeaderboardEntry;
        standing.Populate();
    }
}
