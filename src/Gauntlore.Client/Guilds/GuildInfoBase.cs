namespace Gauntlore.Client.Guilds;

/// <summary>
/// A summary of one guild: name, motto, fame needed, members against the most, language, how it is joined, trophies
/// and crest. The player's own guild always shows as it was last read.
/// </summary>
public class GuildInfoBase : Component
{
    public SceneObject crestContainer;
    public GuildCrest? crest;
    public Label title;
    public Label? motto;
    public Label? language;
    public Label? accessType;
    public Label? capacity;
    public Label? minFameLevel;
    public Label? trophies;

    private Guild? guild;

    /// <summary>The guild shown; once it is the player's own, the live record that every read keeps up to date.</summary>
    public Guild? Guild
    {
        get =>
            guild != null
            && GuildController.HasInstance
            && GuildController.Instance.PlayerGuild is { } live
            && live.id == guild.id
                ? live
                : guild;
        set
        {
            guild = value;
            RefreshUIElements();
            Refresh();
        }
    }

    public virtual void Refresh() { }

    public void RefreshUIElements()
    {
        if (Guild is not { } shown)
            return;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        title.Text = shown.name;
        if (motto != null)
            motto.Text = shown.motto;
        if (minFameLevel != null)
            minFameLevel.Text = string.Format(culture, "{0}+", shown.minFameLevel + 1);
        if (capacity != null)
            capacity.Text = string.Format(culture, "{0}/{1}", shown.GetMemberCount(), MaximumSize);
        if (language != null)
            language.Text = LocalisationManager.HasInstance
                ? LocalisationManager.Instance.LanguageInEnglishToLanguageInLocal(shown.language)
                : "";
        if (accessType != null)
            accessType.Text = $"GUILD_MEMBERSHIP_TYPE_{shown.accessType.ToString().ToUpperInvariant()}".Localise();
        if (trophies != null)
            trophies.Text = LocalisationManager.FormatCount(shown.arenaScore);
        DrawCrest(shown);
    }

    private void DrawCrest(Guild shown)
    {
        crest = crestContainer.GetInChildren<GuildCrest>();
        var template = GuildUI.HasInstance ? GuildUI.Instance.guildCrestPrefab : null;
        if (crest == null && template != null)
            crest = template.Clone(crestContainer);
        if (crest != null)
            crest.Guild = shown;
    }

    private static int MaximumSize => GuildController.HasInstance ? GuildController.Instance.maximumSize : 0;
}
