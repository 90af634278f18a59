/*
 * Turns each state change of the hall's graph into what the screen shows. Opening starts the crest
 * loader, and once that is gone Update calls Route, which picks the first screen. The tab methods
 * record showJoinType and send an event, and the handler then fills the list by that record.
 * ShowGuildInfo drives the page, which has a graph of its own. Closing tells the page to quit,
 * zooms the map back out and unloads the crests.
 */
namespace Gauntlore.Client.Guilds;

// Where the hall goes as its graph moves: the page, the lists and the search, and the map's zoom as it opens and closes.
public sealed partial class GuildUI
{
    /// <summary>Once the crests are in: the player's guild, or what a player without one may join.</summary>
    private void Route()
    {
        // Update calls this in every frame that finds the hall in Active with no loader, so both
        // branches must send an event that leads out of Active.
        if (Guilds.PlayerGuild is { } mine)
        {
            SM!.SendEvent("OpenGuild");
            // A guild of one goes straight to inviting players; from two members on, its usual
            // page opens.
            ShowGuildInfo(mine, mine.GetMemberCount() > 1 ? "OpenGuild" : "InvitePlayers");
            return;
        }
        // A tab remembered from an earlier visit would make the call below return early, and no
        // event would be sent.
        showJoinType = EShowJoinType.None;
        if (HasInvites())
            ShowInvites();
        else
            ShowGuildsToJoin();
    }

    public void ShowInvites()
    {
        // Choosing the open tab again does nothing; to refill it, the event has to be sent
        // directly, as DenyInvite does.
        if (showJoinType == EShowJoinType.Invite)
            return;
        // Set before the event, since EnterJoinGuild picks its list and its tab colours by it.
        showJoinType = EShowJoinType.Invite;
        SM!.SendEvent("JoinGuild");
    }

    public void ShowGuildsToJoin()
    {
        if (showJoinType == EShowJoinType.Normal)
            return;
        showJoinType = EShowJoinType.Normal;
        SM!.SendEvent("JoinGuild");
    }

    public void ShowGuildInfo(Guild guild, string mode)
    {
        DisplayGuild = guild;
        // Having a guild makes the page visible. That is applied now, because a hidden page would
        // miss the event sent below.
        activation.Update();
        if (guildInfo == null || guildInfo.SM == null)
            return;
        Log.Info($"Current GuildInfo state [{guildInfo.SM.CurrentState}]");
        guildInfo.SM.SendEvent(mode);
        // The prompts are written last, since setting DisplayGuild redraws the page and could
        // replace them.
        if (mode == "CreateGuild")
        {
            guildInfo.title.Text = "GUILD_CREATE_GUILD_NAME_HERE".Localise();
            if (guildInfo.motto != null)
                guildInfo.motto.Text = "GUILD_CREATE_GUILD_MOTTO_HERE".Localise();
        }
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        var machine = SM;
        // Only the hall's own graph counts, matched by name, and a bare hall has no screen to
        // change.
        if (machine == null || change.FSM != machine.FSM.name || IsBare)
            return;
        // The page is told while it is still shown: hidden, it would hear nothing of its closing.
        if (change.To == "Inactive" && change.From is not ("" or "Inactive"))
            Closing();
        activation.Update();
        switch (change.To)
        {
            case "Active":
                // The fade starts from nothing, and Update raises it only when the crest loader is
                // gone. Clearing the guild keeps the page of an earlier visit from showing.
                uiCanvas.Alpha = 0;
                DisplayGuild = null;
                break;
            case "JoinGuild":
                EnterJoinGuild();
                break;
            case "SearchGuild":
                EnterSearchGuild(change.From);
                break;
            case "CreateGuild":
                windowTitle.Text = "GUILD_BUTTON_CREATE_GUILD".Localise();
                createGuildCost.Text = LocalisationManager.FormatCount(Guilds.createGuildCost);
                ShowGuildInfo(NewGuild(), "CreateGuild");
                break;
        }

        // Moves between open states, such as JoinGuild to SearchGuild, do not load the crests
        // again.
        if (change.From == "Inactive" && change.To != "Inactive")
            Opening();
    }

    private void EnterJoinGuild()
    {
        windowTitle.Text = "GUILD_BANNER_JOIN".Localise();
        var normal = showJoinType == EShowJoinType.Normal;
        // The chosen tab keeps its full colour and has no bar. On the guilds tab that means 0 and
        // no bar there, and tabDesaturateAmount, 0.8 by default, with a bar on the invitations.
        guildsTabDesat.SetDesaturation(normal ? 0 : tabDesaturateAmount);
        guildsTabBar.SetActive(!normal);
        guildInvitationsTabDesat.SetDesaturation(normal ? tabDesaturateAmount : 0);
        guildInvitationsTabBar.SetActive(normal);
        AddGuildsToList(normal ? Guilds.GuildsToJoin : Guilds.GuildInvitations, showJoinType == EShowJoinType.Invite);
    }

    private void EnterSearchGuild(string from)
    {
        windowTitle.Text = "GUILD_BANNER_FIND_A_GUILD".Localise();
        guildList.Empty();
        // Entering the state from itself runs the search with the fields as they stand. Coming
        // from elsewhere resets the least fame, while the chosen language is kept.
        if (from == "SearchGuild")
        {
            Search();
            return;
        }
        searchMinFame = Guilds.fameLevelRequired;
        // Shown one higher than it is stored, so 0 reads as 1.
        searchMinFameText.Text = Number(searchMinFame + 1);
        searchGuildLanguage.Text = SearchLanguage == "" ? "GUILD_LANGUAGE_ANY".Localise() : SearchLanguage;
    }

    private void Opening()
    {
        // While this is set, the hall neither routes nor fades in, and Back and Close do nothing.
        // Update clears it when loading ends, with or without success.
        onDemandReferenceLoader = new OnDemandReferenceLoader();
        var hall = GuildLocation;
        if (hall != null)
            hall.ZoomIn();
        foreach (var icon in crestIcons)
            onDemandReferenceLoader.AddReference(icon);
        onDemandReferenceLoader.Load(this);
    }

    private void Closing()
    {
        if (guildInfo != null && guildInfo.SM != null)
            guildInfo.SM.SendEvent("Quit");
        var hall = GuildLocation;
        if (hall != null)
        {
            WorldMap.Instance.UpdateCameraActivation();
            hall.ZoomOut(false);
        }
        foreach (var icon in crestIcons)
            icon.Unload(true);
        // Dropping a loader that has not finished also lifts its hold on Back and Close.
        onDemandReferenceLoader = null;
        if (Guilds.PlayerGuild != null)
            Chat.LeaveGuildChat();
    }

    /// <summary>
    /// Null where there is no world map, so callers check it before they zoom.
    /// </summary>
    private static MapLocation? GuildLocation =>
        WorldMap.HasInstance ? WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Guild) : null;
}
