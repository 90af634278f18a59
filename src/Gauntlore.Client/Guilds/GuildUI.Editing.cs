/*
 * Each control first checks which mode the screen is in, then writes its value straight into
 * DisplayGuild or the search filters and updates the matching label. Fame, language and access
 * work on either the edited guild or a search, depending on State, PageState and the edit mode,
 * except that access belongs to editing alone. Text arrives later through keyboard callbacks, and
 * the language and crest pickers open and close through the flags selectLanguage and selectCrest.
 * Optional labels are tested for null, so a page may leave them out.
 */
namespace Gauntlore.Client.Guilds;

// The controls that edit a guild while it is founded or managed, and that filter the two searches: name and motto on
// the keyboard, the crest and language pickers, the least fame and the way of joining.
public sealed partial class GuildUI
{
    private bool InEditMode => guildInfo != null && guildInfo.IsInEditMode();

    private bool InCreateMode => guildInfo != null && guildInfo.IsInCreateMode();

    private bool Searching => State is "SearchGuild" or "SearchGuildResults";

    public void NextMinFameLevel() => StepFame(next: true);

    public void PrevMinFameLevel() => StepFame(next: false);

    /// <summary>
    /// Picks the value to step by screen: a guild search first, then the player search, then the
    /// guild being edited. Both searches share searchMinFame, so a limit set in one carries over to
    /// the other.
    /// </summary>
    private void StepFame(bool next)
    {
        void Step(ref int value, bool joinable)
        {
            if (next)
                NextMinFameLevel(ref value, joinable);
            else
                PrevMinFameLevel(ref value, joinable);
        }

        if (Searching)
        {
            Step(ref searchMinFame, searchJoinableToggle.IsOn);
            searchMinFameText.Text = Number(searchMinFame + 1);
        }
        else if (PageState == "InvitePlayers")
        {
            Step(ref searchMinFame, false);
            if (guildInfo != null)
                guildInfo.playerSearchMinFameText.Text = Number(searchMinFame + 1);
        }
        else if (InEditMode && DisplayGuild is { } guild)
        {
            // The limit is stepped in a local and written back, and its label gains a plus sign: a
            // stored 9 shows as 10+.
            var fame = guild.minFameLevel;
            Step(ref fame, false);
            guild.minFameLevel = fame;
            if (guildInfo!.minFameLevel != null)
                guildInfo.minFameLevel.Text = $"{Number(fame + 1)}+";
        }
    }

    /// <summary>One step up, from the most back round to the least.</summary>
    public void NextMinFameLevel(ref int min_fame, bool joinable)
    {
        // With a least fame of 4 and a most of 9, stepping up from 8 gives 9, and from 9 wraps to
        // 4.
        min_fame++;
        if (min_fame > MostFame(joinable))
            min_fame = Guilds.fameLevelRequired;
    }

    /// <summary>One step down, from the least back round to the most.</summary>
    public void PrevMinFameLevel(ref int min_fame, bool joinable)
    {
        // With the same bounds, stepping down from 5 gives 4, and from 4 wraps to 9.
        min_fame--;
        if (min_fame < Guilds.fameLevelRequired)
            min_fame = MostFame(joinable);
    }

    /// <summary>
    /// A search for joinable guilds stops at the player's own fame, since a guild asking for more
    /// would not take them. Elsewhere the limit is the game's cap.
    /// </summary>
    private int MostFame(bool joinable) => Searching && joinable ? Player.FameLevel : Player.fameLevelCap;

    public void ChooseLanguage()
    {
        var searchingGuilds = State == "SearchGuild" && DisplayGuild == null;
        if (!InEditMode && !searchingGuilds && PageState != "InvitePlayers")
            return;
        var current = InEditMode ? editingLanguage : SearchLanguage;
        // Switches on the toggle for the current choice and the others off, inactive ones
        // included, because ConfirmLanguageChoice reads the choice back from the toggles. The
        // any-language toggle is recognised by reference, as its label is not a language.
        foreach (var toggle in languages.GetAllInChildren<Toggle>(includeInactive: true))
            toggle.IsOn = toggle == anyLanguageToggle ? current == "" : LabelOf(toggle) == current;
        selectLanguage = true;
    }

    public void ConfirmLanguageChoice()
    {
        var editing = InEditMode;
        var chosen = languages.GetAllInChildren<Toggle>(includeInactive: true).FirstOrDefault(toggle => toggle.IsOn);
        // If no toggle is on, neither language changes, and the picker still closes below.
        if (chosen == anyLanguageToggle)
            SearchLanguage = "";
        else if (chosen != null && editing)
            editingLanguage = LabelOf(chosen);
        else if (chosen != null)
            SearchLanguage = LabelOf(chosen);

        var shown = SearchLanguage == "" ? "GUILD_LANGUAGE_ANY".Localise() : SearchLanguage;
        if (State == "SearchGuild")
            searchGuildLanguage.Text = shown;
        else if (PageState == "InvitePlayers")
        {
            if (guildInfo != null && guildInfo.Guild != null)
                guildInfo.playerSearchLanguage.Text = shown;
        }
        else if (DisplayGuild is { } guild)
        {
            // The guild keeps the converted language name, while editingLanguage and the label
            // keep the text of the toggle, which ChooseLanguage compares when the picker opens
            // again.
            guild.language = LocalisationManager.Instance.LanguageInLocalToLanguageInEnglish(editingLanguage);
            if (guildInfo!.language != null)
                guildInfo.language.Text = editingLanguage;
        }
        selectLanguage = false;
    }

    private static string LabelOf(Toggle toggle)
    {
        var label = toggle.Object.GetInChildren<Label>();
        return label != null ? label.Text : "";
    }

    /// <summary>The name is given once, as the guild is founded.</summary>
    public void EditGuildName()
    {
        if (!InCreateMode)
            return;
        TouchScreenKeyboardWrapper.Instance.Activate(
            typed =>
            {
                // Blank input keeps the old name. DisplayGuild is looked up here rather than
                // before the keyboard opens, as the guild on display may be gone by the time
                // typing ends.
                if (typed.Trim() == "" || DisplayGuild is not { } guild)
                    return;
                guild.name = typed;
                guildInfo!.title.Text = typed;
            },
            "ENTER_GUILD_NAME".Localise(),
            GuildTuning.MaxNameLength
        );
    }

    public void EditGuildMotto()
    {
        if (!InEditMode)
            return;
        TouchScreenKeyboardWrapper.Instance.Activate(
            typed =>
            {
                if (typed.Trim() == "" || DisplayGuild is not { } guild)
                    return;
                guild.motto = typed;
                if (guildInfo!.motto != null)
                    guildInfo.motto.Text = typed;
            },
            "ENTER_GUILD_MOTTO".Localise(),
            GuildTuning.MaxMottoLength
        );
    }

    /// <summary>Opens the picker of every crest the lists make: colour by colour, then background, then icon.</summary>
    public void EditCrest()
    {
        if (!InEditMode)
            return;
        selectCrest = true;
        // The crests are built on the first opening and reused afterwards, so changes to the lists
        // do not reach a picker already filled.
        if (crestList.Children.Count > 0 || guildCrestPrefab == null)
            return;
        // Makes one button per combination: 3 colours, 4 backgrounds and 5 icons give 60.
        for (var c = 0; c < crestBackgroundColours.Count; c++)
        {
            for (var b = 0; b < crestBackgrounds.Count; b++)
            {
                for (var i = 0; i < crestIcons.Count; i++)
                {
                    var crest = guildCrestPrefab.Clone(crestList);
                    crest.Object.SetActive(true);
                    crest.Set(b, c, i);
                    // The copies give each click its own numbers. Loop variables captured directly
                    // would have run on to the list counts by the time of a click, and every
                    // button would pass those same indexes, one past the end of each list.
                    var (bg, colour, icon) = (b, c, i);
                    crest.Object.GetOrAdd<Button>().Clicked.Set(() => SelectCrest(bg, colour, icon));
                }
            }
        }
    }

    public void CloseCrestPicker() => selectCrest = false;

    public void SelectCrest(int bg, int bg_color, int icon)
    {
        // The picker closes even when there is no guild to take the crest.
        if (DisplayGuild is { } guild)
        {
            (guild.crestBG, guild.crestBGColor, guild.crestIcon) = (bg, bg_color, icon);
            if (guildInfo!.crest != null)
                guildInfo.crest.Set(bg, bg_color, icon);
        }
        selectCrest = false;
    }

    public void NextMembershipType()
    {
        if (!InEditMode || DisplayGuild is not { } guild)
            return;
        var access = guild.accessType;
        NextMembershipType(ref access);
        ShowAccess(guild, access);
    }

    public void PrevMembershipType()
    {
        if (!InEditMode || DisplayGuild is not { } guild)
            return;
        var access = guild.accessType;
        PrevMembershipType(ref access);
        ShowAccess(guild, access);
    }

    /// <summary>
    /// Cycles Open, Closed, InviteOnly and back to Open, changing only the caller's variable;
    /// ShowAccess does the storing.
    /// </summary>
    public void NextMembershipType(ref EGuildAccess membership_type) =>
        membership_type = membership_type switch
        {
            EGuildAccess.Open => EGuildAccess.Closed,
            EGuildAccess.Closed => EGuildAccess.InviteOnly,
            _ => EGuildAccess.Open,
        };

    /// <summary>
    /// Runs the same cycle backwards, so a step forward and a step back return to the start. A
    /// change to the order must be made in both.
    /// </summary>
    public void PrevMembershipType(ref EGuildAccess membership_type) =>
        membership_type = membership_type switch
        {
            EGuildAccess.Open => EGuildAccess.InviteOnly,
            EGuildAccess.InviteOnly => EGuildAccess.Closed,
            _ => EGuildAccess.Open,
        };

    private void ShowAccess(Guild guild, EGuildAccess access)
    {
        guild.accessType = access;
        // The text key is built from the enum member's name, InviteOnly giving
        // GUILD_MEMBERSHIP_TYPE_INVITEONLY, so renaming a member also changes the key looked up.
        if (guildInfo!.accessType != null)
            guildInfo.accessType.Text = $"GUILD_MEMBERSHIP_TYPE_{access.ToString().ToUpperInvariant()}".Localise();
    }
}
