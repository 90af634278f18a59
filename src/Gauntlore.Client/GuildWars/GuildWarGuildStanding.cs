/*
 * Lists a guild's members with their war scores, for the player's own guild or for the one in
 * opponentGuild. Populate writes the reward tier and the crest at once, then asks the controller
 * for the ranks and hands it SetupGuildRanks as the callback, which reads the matching list back
 * from the controller. Both methods test opponentGuild, so it has to be set before Populate and
 * kept until the callback has run.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>
/// A guild's war standing: its reward tier and its members in the server's order. Without <see cref="opponentGuild"/>
/// it is the player's own guild; with one, the guild of a leaderboard's row, shown with its name and crest.
/// </summary>
public sealed class GuildWarGuildStanding : Component
{
    public Label guildCurrentRewardText;
    public GuildWarMemberButton playersListEntryPrefab;
    public SceneObject playersList;
    public Button? closeButton;
    public SceneObject? guildInfoContainer;
    public GuildCrest guildCrest;
    public Label guildName;

    public GuildWarController.LeaderboardEntry? opponentGuild { get; set; }

    private static GuildWarController War => GuildWarController.Instance;

    protected override void Start()
    {
        if (closeButton != null)
            closeButton.Clicked.Set(() => Object.Destroy());
    }

    public void Populate()
    {
        if (!GuildWarController.HasInstance)
            return;
        // The same tier is worded as current while an event runs and as final once none does.
        var tag = War.ThereIsAnActiveGuildWarEvent() ? "GW_CURRENT_REWARD_TIER" : "GW_TITLE_FINAL_REWARD_TIER";
        if (opponentGuild is { } other)
        {
            var relevant = War.GetRelevantEvent();
            // A leaderboard row brings only its rank, so its tier is looked up from the relevant
            // event; with no event or no tier the label keeps its earlier text.
            var tier = relevant != null ? War.GetRewardsTier(relevant.GetTierForRank(other.rank)) : null;
            if (tier != null)
                guildCurrentRewardText.Text = tag.LocaliseFormat(tier.tierName.Localise());
            if (guildInfoContainer != null)
            {
                guildInfoContainer.SetActive(true);
                guildCrest.Set(other.crest_bg, other.crest_bgBorder, other.crest_icon);
                guildName.Text = other.name;
            }
            War.GetOpponentGuildRank(other.id, SetupGuildRanks);
            return;
        }

        var own = War.GetGuildRewardsTier();
        if (own != null)
            guildCurrentRewardText.Text = tag.LocaliseFormat(own.tierName.Localise());
        if (guildInfoContainer != null)
            guildInfoContainer.SetActive(false);
        War.GetGuildRank(SetupGuildRanks);
    }

    public void SetupGuildRanks()
    {
        // The ranks can arrive after the player has closed the screen, when there is no list left
        // to fill.
        if (IsDestroyed)
            return;
        var ranks = opponentGuild != null ? War.OpponentGuildMembersRanks : War.GuildMembersRanks;
        if (ranks == null)
        {
            Log.Error("No ranks within guild!");
            return;
        }
        playersList.Fill(
            ranks,
            playersListEntryPrefab,
            (row, entry) =>
            {
                row.SetUpScores(new GuildWar.GuildWarGuildMemberScore(entry));
                // Only these four fields are filled from the rank entry; the button gets no fuller
                // member record.
                row.GuildMember = new GuildMember
                {
                    playerId = entry.id,
                    name = entry.name,
                    fameLevel = entry.fameLevel,
                    position = entry.position,
                };
            }
        );
    }
}
