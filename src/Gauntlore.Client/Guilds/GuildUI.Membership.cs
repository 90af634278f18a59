/*
 * Fills the hall's guild list and carries out what a player does from it: looking at a guild,
 * joining, turning down an invitation, searching, founding and leaving. The hall's state handler
 * calls AddGuildsToList, Search and NewGuild as it enters a state, while the rows' buttons call
 * JoinGuild and DenyInvite. GuildController does the work, and its callbacks then move two
 * separate graphs, the hall's SM and the page's guildInfo.SM. DisplayGuild is shared with the page
 * and holds the draft of a new guild until CreateGuild sends it.
 */
namespace Gauntlore.Client.Guilds;

// Joining, founding and leaving: the lists of invitations and of guilds to join, the search, a new guild and the way out.
public sealed partial class GuildUI
{
    /// <summary>A list of guilds, each of which opens its page; the way in on each row fits how the guild is joined.</summary>
    public void AddGuildsToList(List<Guild> guild_list, bool invites)
    {
        guildList.Empty();
        guildScrollRect.VerticalPosition = 1;
        // PageState belongs to the guild page's graph, not the hall's; it is read once so that one
        // fill treats its rows alike.
        var browsing = PageState == "SearchGuild";
        guildList.Fill(guild_list, guildButtonPrefab, (row, guild) => SetUpRow(row, guild, invites, browsing));
    }

    private void SetUpRow(GuildButton row, Guild guild, bool invites, bool browsing)
    {
        row.Guild = guild;
        if (browsing)
        {
            // While browsing, a click only swaps the guild on the page and sends the page's graph
            // no event; joining and denying are hidden.
            row.button.Clicked.Set(() => Guilds.PullGuildMembers(guild, () => DisplayGuild = guild));
            if (row.joinButton != null)
                row.joinButton.Object.SetActive(false);
            if (row.denyButton != null)
                row.denyButton.Object.SetActive(false);
            return;
        }

        row.button.Clicked.Set(() => Guilds.PullGuildMembers(guild, () => ShowGuildInfo(guild, "JoinGuild")));
        if (row.joinButton != null)
            row.joinButton.Clicked.Set(() =>
            {
                // An open guild or an invitation lets the player in at once. Any other guild opens
                // its page instead, just as a click on the row does.
                if (guild.accessType == EGuildAccess.Open || invites)
                    JoinGuild(guild);
                else
                    Guilds.PullGuildMembers(guild, () => ShowGuildInfo(guild, "JoinGuild"));
            });
        if (row.denyButton != null)
        {
            row.denyButton.Object.SetActive(invites);
            row.denyButton.Clicked.Set(() => DenyInvite(guild));
        }
    }

    public void DenyInvite(Guild guild)
    {
        Guilds.DenyInvite(guild);
        // ShowInvites would return early here, because the invitations tab is already chosen, so
        // the event is sent directly to have the list filled again. With no invitation left, the
        // hall changes to the other tab.
        if (HasInvites())
            SM!.SendEvent("JoinGuild");
        else
            ShowGuildsToJoin();
    }

    /// <summary>
    /// Nothing moves until the join has gone through; then the hall is told first and the page
    /// second. The page gets PlayerGuild, not the guild taken from the list, and is left alone if
    /// there is none.
    /// </summary>
    public void JoinGuild(Guild guild) =>
        Guilds.JoinGuild(
            guild,
            () =>
            {
                SM!.SendEvent("OpenGuild");
                if (Guilds.PlayerGuild is { } mine)
                    ShowGuildInfo(mine, "OpenGuild");
            }
        );

    private void Search()
    {
        var name = searchInput.Text.Trim();
        // The label holds the language's native name, while the search is given the English one.
        var language = LocalisationManager.Instance.LanguageInLocalToLanguageInEnglish(searchGuildLanguage.Text);
        var joinable = searchJoinableToggle.IsOn;
        // With the toggle on, the range ends at the player's own fame level: a minimum of 3 and a
        // player at 12 ask for 3 to 12. Update keeps the minimum from rising past that end. With
        // it off, the range runs up to the level cap.
        var most = joinable ? Player.FameLevel : Player.fameLevelCap;
        // Hidden until the answer comes, so that the button cannot start a second search
        // meanwhile.
        searchButton.Object.SetActive(false);
        Guilds.SearchForGuild(
            name,
            joinable,
            language,
            searchMinFame,
            most,
            found =>
            {
                searchButton.Object.SetActive(true);
                AddGuildsToList(found, false);
            }
        );
    }

    /// <summary>A guild of one, the player as its leader, with the game's language and the least fame.</summary>
    private Guild NewGuild()
    {
        var guild = new Guild("")
        {
            language = LocalisationManager.Instance.ActiveLanguage,
            minFameLevel = Guilds.fameLevelRequired,
        };
        guild.AddMember(EGuildPosition.Leader, Session.Instance.PlayerId, Player);
        return guild;
    }

    public void CreateGuild()
    {
        // The draft is whatever guild the page holds, so without a page there is nothing to found.
        if (DisplayGuild is not { } founding)
            return;
        if (founding.name.Trim() == "")
        {
            MessageBoxManager.Refuse("GUILD_GIVE_YOUR_GUILD_A_NAME".Localise());
            return;
        }
        Guilds.CreateGuild(
            founding,
            () =>
            {
                SM!.SendEvent("GuildCreated");
                if (guildInfo != null && guildInfo.SM != null)
                    guildInfo.SM.SendEvent("InvitePlayers");
            }
        );
    }

    /// <summary>Leaves the guild after asking; a leader hands the guild over first, and a war may forbid it.</summary>
    public void LeaveGuild()
    {
        if (Guilds.PlayerGuild is not { } guild)
            return;
        var me = guild.GetMember(Session.Instance.PlayerId);
        var wars = GuildWarController.HasInstance ? GuildWarController.Instance : null;
        var count = guild.GetMemberCount();
        // The war check comes first and outranks the rest: a ban on leaving stops everybody, a ban
        // on deleting only a sole member. With no ban, a leader of five gets just the leader's
        // text, while a leader alone, or a member of any other rank, is asked yes or no.
        if (wars != null && (wars.LeavingGuildForbidden || (count == 1 && wars.DeletingGuildForbidden)))
            Answer("GW_GUILD_NO_LEAVE");
        else if (me == null || me.position != EGuildPosition.Leader || count < 2)
            MessageBoxManager.Instance.Enqueue(
                "GUILD_LEAVE_TEXT".Localise(),
                canDismiss: false,
                MessageBox.YesOrNo(() => Guilds.LeaveGuild())
            );
        else
            Answer("GUILD_LEAVE_TEXT_LEADER");
    }

    /// <summary>
    /// Shows the text for a localisation key with a single OK that has no action attached, for the
    /// cases where nothing changes.
    /// </summary>
    private static void Answer(string tag) =>
        MessageBoxManager.Instance.Enqueue(
            tag.Localise(),
            canDismiss: false,
            [new MessageBox.ButtonData("FE_OK".Localise())]
        );
}
