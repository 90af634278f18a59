namespace Gauntlore.Client.Guilds;

/// <summary>One guild member: name, fame, trophies, gift points and rank, on a background that marks the player's own.</summary>
public class GuildMemberInfoBase : Component
{
    public Image? bg;
    public Label playerName;
    public Label? fameLevel;
    public Label? trophies;
    public Label? giftPoints;
    public Label? rankTitle;
    public Image? memberStars;
    public Color playerColor = Color.White;
    public Color otherColor = Color.White;

    /// <summary>Marks a member that the server plays.</summary>
    public SceneObject? computerMark;

    private GuildMember? guildMember;

    /// <summary>The guild page that made this row or pop-up.</summary>
    public GuildInfoUI? infoUI { get; set; }

    public virtual GuildMember? GuildMember
    {
        get => guildMember;
        set
        {
            guildMember = value;
            if (value == null)
                return;
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            var own = value.playerId == Session.Instance.PlayerId;
            // A player who never chose a name goes by the game's own for them.
            playerName.Text =
                own && string.IsNullOrEmpty(value.name) ? Session.Instance.Player.PlayerName ?? "" : value.name;
            if (bg != null)
                bg.Color = own ? playerColor : otherColor;
            if (fameLevel != null)
                fameLevel.Text = (value.fameLevel + 1).ToString(culture);
            if (trophies != null)
                trophies.Text = LocalisationManager.FormatCount(value.arenaScore);
            if (giftPoints != null)
                giftPoints.Text = value.giftPoints.ToString(culture);
            if (computerMark != null)
                computerMark.SetActive(value.computer);
            DrawRank();
        }
    }

    protected override void Update()
    {
        if (guildMember != null)
            DrawRank();
    }

    private void DrawRank()
    {
        var position = guildMember!.position;
        if (memberStars != null && GuildUI.HasInstance && GuildController.HasInstance)
            memberStars.Sprite = GuildController.Instance.memberStars.ElementAtOrDefault((int)position);
        if (rankTitle != null)
            rankTitle.Text = Guild.GetRankName(position);
    }

    /// <summary>Whether the page may manage this member, who is not the player.</summary>
    protected bool Manageable =>
        guildMember != null
        && infoUI != null
        && infoUI.Guild != null
        && infoUI.CanEditMember(guildMember)
        && guildMember.playerId != Session.Instance.PlayerId;
}
