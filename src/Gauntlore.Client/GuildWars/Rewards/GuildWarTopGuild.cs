namespace Gauntlore.Client.GuildWars;

/// <summary>One guild of a ranking: its place, name and crest, the player's own guild in a colour of its own.</summary>
public class GuildWarTopGuild : Component
{
    public Label guildRank;
    public Label guildName;
    public GuildCrest crest;
    public Image? bg;
    public Color myGuildColor = Color.White;
    public Color otherColor = Color.White;

    [Runtime]
    public GuildWarController.LeaderboardEntry? leaderboardEntry;

    public GuildWarController.LeaderboardEntry? LeaderboardEntry
    {
        get => leaderboardEntry;
        set
        {
            leaderboardEntry = value;
            if (value == null)
                return;

            guildRank.Text = "#" + (value.rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            guildName.Text = value.name;
            if (bg != null)
                bg.Color = value.id == OwnGuildId() ? myGuildColor : otherColor;
            crest.Set(value.crest_bg, value.crest_bgBorder, value.crest_icon);
        }
    }

    /// <summary>The guild the player fights for in this event, else the one the player is in.</summary>
    private static string? OwnGuildId()
    {
        var forWar = Session.HasInstance ? Session.Instance.Player.GuildForWarEvent : null;
        if (!string.IsNullOrEmpty(forWar))
            return forWar;
        return GuildController.HasInstance ? GuildController.Instance.PlayerGuild?.id : null;
    }
}
