namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The guild's mates to borrow a hero from, read afresh each time it opens. A mate who has lent a hero in this event
/// is shown greyed and cannot be chosen.
/// </summary>
public sealed class BossLairGuildMemberSelectPopup : BossLairUIElement
{
    public GuildMemberInfoBase rowTemplate;
    public SceneObject guildMemberList;
    public ScrollView? scroll;
    public SceneObject loadingUIContainer;
    public SceneObject noResultsUIContainer;

    public Guild? Guild => GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;

    public override void Refresh()
    {
        guildMemberList.Empty();
        var guild = Guild;
        if (guild == null)
        {
            noResultsUIContainer.SetActive(true);
            loadingUIContainer.SetActive(false);
            return;
        }
        noResultsUIContainer.SetActive(false);
        loadingUIContainer.SetActive(true);
        GuildController.Instance.PullGuildMembers(guild, () => Build(guild));
    }

    private void Build(Guild guild)
    {
        if (!Object.IsActiveInTree)
            return;
        if (scroll != null)
            scroll.VerticalPosition = 1;
        var members = guild.members ?? [];
        var mates = members.Where(member => member.playerId != Session.Instance.PlayerId);
        var rows = guildMemberList.Fill(mates, rowTemplate, (row, mate) => row.GuildMember = mate, OnTapMember);
        foreach (var row in rows.Where(row => Lair.HasUsedGuildMember(row.GuildMember!.playerId)))
        {
            row.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
            row.Require<Button>().Interactable = false;
        }
        loadingUIContainer.SetActive(false);
        noResultsUIContainer.SetActive(members.Count == 0);
    }

    /// <summary>Shows the mate's heroes to choose from.</summary>
    public void OnTapMember(GuildMember guildMember)
    {
        if (Lair.HasUsedGuildMember(guildMember.playerId))
            return;
        BossLairUI.Instance.guildHeroSelectPopup.guildMemberToDisplay = guildMember;
        BossLairUI.Instance.SM.SendEvent("ChooseHero");
    }
}
