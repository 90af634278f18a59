/*
 * Drives the guild hall through a loaded game and checks what its screens show against the
 * client's guild and the server's stored record. xUnit builds the class anew for each test, so the
 * driver, the profile and any guild founded belong to one test alone. Tests of the hall itself
 * start with OpenOwnGuild, then move by state machine events or by taps, and wait with Until for
 * whatever arrives later. The tests of post wording and row ages call static methods and need no
 * guild.
 */
using Gauntlore.Server.Guilds;

namespace Gauntlore.Client.Tests.Guilds;

/// <summary>The guild hall's screens against the real server: management, the chat's rows and the duel's refusal.</summary>
public sealed class GuildScreenTests : IDisposable
{
    /// <summary>
    /// The profile is filled in before any test body runs. The name Wren matters later: the duel
    /// test looks for it both in the refusal and in the logged profile.
    /// </summary>
    private readonly GameDriver game = new GameDriver()
        .UntilLoaded()
        .Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (6, 5000, "Wren"));

    public void Dispose() => game.Dispose();

    private static GuildController Guilds => GuildController.Instance;
    private static GuildUI Hall => GuildUI.Instance;
    /// <summary>
    /// Read afresh at each use and asserted not to be null, so it can be used only once the hall
    /// has its guild page.
    /// </summary>
    private static GuildInfoUI Page => GuildUI.Instance.guildInfo!;

    /// <summary>Founds a guild and opens the hall on it.</summary>
    private void OpenOwnGuild()
    {
        // The callback sets the flag, and both the save and the flag are awaited before the hall
        // opens, so the page finds a guild to show. The helper returns in the state InvitePlayers,
        // from which its callers go on.
        var founded = false;
        Guilds.CreateGuild(new Guild("Oaks") { motto = "Steady" }, () => founded = true);
        game.UntilSaved().Until(() => founded);
        Guilds.ShowUI();
        game.Until(() => Page.SM!.CurrentState == "InvitePlayers");
    }

    [Fact]
    public void TheHallsFadeEndsAtFullOnceItHidesTheMap()
    {
        OpenOwnGuild();
        // IsOpaque is the moment at which the hall covers the map. The alpha must then be exactly
        // 1, not merely close to it, or the map would shimmer through.
        game.Until(() => Hall.IsOpaque);
        Assert.Equal(1, Hall.uiCanvas.Alpha);
    }

    [Fact]
    public void ManagementPutsBackWhatWasNotSavedAndKeepsItOverARead()
    {
        OpenOwnGuild();
        Page.SM!.SendEvent("GuildHub");
        Page.SM.SendEvent("Manage");
        Assert.True(Page.IsInEditMode());
        // Kept from before the edits, so that the later comparison does not depend on what level a
        // new guild starts with.
        var fame = Guilds.PlayerGuild!.minFameLevel;
        // A new guild is Open, and the next type after Open is Closed. The edit shows on
        // PlayerGuild at once, before any save, which is why leaving without saving has something
        // to put back.
        Hall.NextMembershipType();
        Hall.NextMinFameLevel();
        Assert.Equal(EGuildAccess.Closed, Guilds.PlayerGuild!.accessType);

        // Off to the guild search with the edits unsaved: they go back first.
        Page.SM.SendEvent("SearchGuild");
        game.Step(2);
        Assert.Null(Page.Guild);
        Assert.Equal((EGuildAccess.Open, fame), (Guilds.PlayerGuild!.accessType, Guilds.PlayerGuild.minFameLevel));

        Page.SM.SendEvent("Back");
        Page.SM.SendEvent("GuildHub");
        Page.SM.SendEvent("Manage");
        // Back from Open wraps round to InviteOnly, a value that differs both from the stored one
        // and from the edit tried earlier.
        Hall.PrevMembershipType();
        var read = false;
        // The server still holds Open at this point. If the read simply replaced the guild, the
        // unsaved InviteOnly would be lost while the player is still editing.
        Guilds.Pull(() => read = true);
        game.Until(() => read);
        Assert.Equal(EGuildAccess.InviteOnly, Guilds.PlayerGuild!.accessType);

        Page.SM.SendEvent("Save");
        game.UntilSaved();
        // Asks the server's own store rather than the client's copy, which showed InviteOnly even
        // before the save. The comparison is by the value's name.
        var stored = game.OnServer(call => call.Store.Find<GuildRecord>(Guilds.PlayerGuild!.id)!.accessType);
        Assert.Equal("InviteOnly", stored.ToString());

        // The hall closed on unsaved edits puts them back before it lets the guild go.
        Page.SM.SendEvent("Manage");
        // InviteOnly steps on to Open here, so finding InviteOnly after the close proves that the
        // edit was undone and the saved value kept.
        Hall.NextMembershipType();
        Hall.Close();
        game.Step(2);
        Assert.Equal(("Inactive", EGuildAccess.InviteOnly), (Page.SM.CurrentState, Guilds.PlayerGuild!.accessType));
    }

    /// <summary>Every letter typed reaches the line, the guild and its row: umlauts, a sharp s, an accent, a dragon.</summary>
    [Fact]
    public void ATypedLineArrivesLetterForLetter()
    {
        const string Typed = "Grüße, Ærø! Café 🐉 ÿ";
        OpenOwnGuild();
        game.Tap("GUILD_TAB_CHAT").Until(() => Page.SM!.CurrentState == "Chat");
        game.Tap("GUILD_BUTTON_SAY").Tap("TextField");
        // One letter a keystroke, as a keyboard sends them.
        var letters = System.Globalization.StringInfo.GetTextElementEnumerator(Typed);
        while (letters.MoveNext())
            game.Type(letters.GetTextElement());
        // Checked before the line is sent, so that a letter lost in typing is told apart from one
        // lost on the way to the server or back.
        Assert.Equal(Typed, TouchScreenKeyboardWrapper.Instance.keyboard!.input.Text);
        game.Tap("FE_OK");
        game.Until(() =>
            Page.chatHistoryItems.GetAllInChildren<GuildChatElement>().Any(row => row.message.Text == Typed)
        );

        // The guild's history, read again from the server, holds the line as it was typed.
        game.UntilSaved();
        // The sent line is already in this list. Without emptying it, the wait below would be met
        // by the old item and prove nothing about the server's history.
        Guilds.MessageChatItems.Clear();
        Chat.JoinGuildChat(Guilds.PlayerGuild!.id);
        game.Until(() => Guilds.MessageChatItems.Exists(item => item.Message.message == Typed));
    }

    /// <summary>Management is offered to the ranks that may manage; there, a tap anywhere on a mate's row opens it.</summary>
    [Fact]
    public void AMatesRowOpensItsPopUpWhereverItIsTappedAndOnlyThoseWhoMayManageAreOfferedIt()
    {
        OpenOwnGuild();
        // The server's players take the invitations on their next turn.
        for (var i = 0; i < 2; i++)
        {
            // Looked up again on each pass, and only a row whose invite button is showing will do,
            // so the second invitation needs a row that can still be invited.
            var invitable = game.Find<GuildInviteButton>(found =>
                found.Object.IsActiveInTree && found.inviteButton.Object.IsActiveInTree
            );
            game.Tap(invitable.inviteButton.Object).See("GUILD_INVITE_SENT").Tap("FE_OK");
        }
        game.Advance(TimeSpan.FromMinutes(11));
        Guilds.Pull();
        // Three members are the founder and the two players invited above.
        game.Until(() => Guilds.PlayerGuild!.GetMemberCount() == 3, seconds: 30);

        game.Tap("GUILD_TAB_MY_GUILD").Until(() => Page.SM!.CurrentState == "GuildHub");
        game.Tap("GUILD_BUTTON_MANAGE").Until(() => Page.SM!.CurrentState == "Manage");
        // The pattern passes over rows that hold no member, and the id test passes over the
        // player's own row.
        var mate = game.Find<GuildMemberButton>(row =>
            row.Object.IsActiveInTree && row.GuildMember is { } member && member.playerId != Session.Instance.PlayerId
        );
        // Name, rank and trophies are objects of their own within the row, so a tap on one of them
        // could be swallowed before it reached the row. The pop-up is closed after each tap, so
        // that each part must open it by itself.
        foreach (
            var part in new[] { mate.playerName.Object, mate.rankTitle!.Object, mate.trophies!.Object, mate.Object }
        )
        {
            game.Tap(part).Until(() => Page.memberInfo.GuildMember == mate.GuildMember);
            game.Tap("Close").Until(() => Page.memberInfo.GuildMember == null);
        }
        game.Tap("GUILD_BUTTON_CANCEL").Until(() => Page.SM!.CurrentState == "GuildHub");
        Assert.True(game.CanTap("GUILD_BUTTON_MANAGE"));

        // An elder and a plain member may manage no one and nothing: the hub offers them no management.
        foreach (var rank in new[] { EGuildPosition.Elder, EGuildPosition.Member })
        {
            // The rank is changed in the server's record only. The client learns of it through the
            // pull that follows, and the extra steps give the hub time to redraw.
            game.OnServer(call =>
                call.Store.Find<GuildRecord>(Guilds.PlayerGuild!.id)!.Seat(call.PlayerId)!.position = rank
            );
            var read = false;
            Guilds.Pull(() => read = true);
            game.Until(() => read).Step(2);
            Assert.Equal(rank, Guilds.PlayerGuild!.GetMember(Session.Instance.PlayerId)!.position);
            Assert.False(game.CanTap("GUILD_BUTTON_MANAGE"));
            // The leave button shows that the hub is still on screen, so the missing management
            // button is withheld and not just out of sight with the rest.
            Assert.True(game.CanTap("GUILD_BUTTON_LEAVE"));
        }
    }

    [Fact]
    public void FameStepsWrapWithinTheirBoundsAndJoiningCyclesThreeWays()
    {
        OpenOwnGuild();
        var least = Guilds.fameLevelRequired;
        var cap = game.Player.fameLevelCap;
        var fame = cap;
        // Starting at the cap, one step up must land on the least level, and one step down from
        // there must return to the cap. The overloads with ref change the local variable and not
        // the guild.
        Hall.NextMinFameLevel(ref fame, joinable: false);
        Assert.Equal(least, fame);
        Hall.PrevMinFameLevel(ref fame, joinable: false);
        Assert.Equal(cap, fame);

        var access = EGuildAccess.InviteOnly;
        // InviteOnly is the last of the three, so the next one wraps to Open, and stepping back
        // from Open returns to it.
        Hall.NextMembershipType(ref access);
        Assert.Equal(EGuildAccess.Open, access);
        Hall.PrevMembershipType(ref access);
        Assert.Equal(EGuildAccess.InviteOnly, access);
    }

    [Fact]
    public void GuildPostsAreWordedInTheReadersLanguageAndAnythingElseShowsAsItCame()
    {
        (string message, string data, string shown)[] cases =
        [
            ("Hello <b>all</b>", "", "Hello <b>all</b>"),
            ("[\"GUILD_SOCIAL_MESSAGES_JOINED_GUILD\",\"Wren\"]", "pull", "Wren joined the guild"),
            ("[\"GUILD_SOCIAL_MESSAGE_DUEL_SUCCESS\",\"Wren\",\"Bram\"]", "pull", "Wren won a duel against Bram"),
            ("[\"GUILD_SOCIAL_MESSAGES_JOINED_GUILD\",\"{0}{1}\"]", "pull", "{0}{1} joined the guild"),
            ("[\"SOME_NEWER_TAG {9}\",\"Wren\"]", "info", "[\"SOME_NEWER_TAG {9}\",\"Wren\"]"),
            ("[\"GUILD_SOCIAL_MESSAGES_JOINED_GUILD\",\"a\",\"b\",\"c\",\"d\"]", "info", ""),
            ("not json", "info", "not json"),
        ];
        // A post is worded only if it is a JSON array with a known tag, and names are put in once:
        // a player called {0}{1} keeps those braces. Plain chat, broken JSON and unknown tags come
        // out unchanged, while a known tag with four names gives an empty text.
        foreach (var (message, data, shown) in cases)
            Assert.Equal(shown, GuildInfoMessageUI.Wording(new Chat.Message { message = message, data = data }));
    }

    [Fact]
    public void ALongChatOpensOnItsNewestRowsAndDrawsTheOlderAboveThemInTheirPlace()
    {
        OpenOwnGuild();
        // No read of the server's guild takes the lines and the request made here away meanwhile.
        Guilds.disableGuilds = true;
        var now = Shop.Instance.ServerTimeSeconds * 1000;
        const int Lines = 200;
        for (var i = 0; i < Lines; i++)
            Guilds.OnMessageReceived(
                new Chat.Message
                {
                    id = $"line-{i}",
                    timestamp = now - ((Lines - i) * 60_000L),
                    message = $"Line {i}",
                    playerId = "mate",
                    playerName = "Mate",
                }
            );
        var asked = new GuildBoosterCardRequest
        {
            id = "ask",
            chatTimeStamp = now - (100 * 60_000L) - 30_000,
            playerId = "mate",
        };
        Guilds.BoosterRequestChatItems.Add(new(asked));

        game.Tap("GUILD_TAB_CHAT").Until(() => Page.SM!.CurrentState == "Chat");
        var rows = Page.chatHistoryItems.Children;
        // Only a first batch may be drawn when the chat opens, far fewer than the 201 entries. The
        // rest must follow while the view stays at the newest row.
        Assert.InRange(rows.Count, 1, 40);
        Assert.True(Page.IsAtBottomOfChat());

        game.Until(() => !Page.IsDrawingOlderRows).Step();
        // A row that is neither a line nor a request gives its object's name, so a stray row
        // breaks the comparison instead of being skipped.
        string Named(SceneObject row) =>
            row.TryGet<GuildChatElement>(out var line) ? line.chatMessage!.Message.id ?? ""
            : row.TryGet<GuildBoosterRequestMessageUI>(out var request) ? request.BoosterRequest!.Request.id
            : row.Name;
        Assert.Equal(
            [
                .. Enumerable.Range(0, 100).Select(i => $"line-{i}"),
                "ask",
                .. Enumerable.Range(100, Lines - 100).Select(i => $"line-{i}"),
            ],
            rows.Select(Named)
        );
        // Rows added above push the content down, so the position is checked again once the older
        // ones are in.
        Assert.True(Page.IsAtBottomOfChat());
    }

    [Fact]
    public void AChatRowsAgeCountsWholeMinutesHoursAndDays()
    {
        (int seconds, string shown)[] cases =
        [
            (59, " "),
            (60, "1 min ago"),
            ((59 * 60) + 59, "59 min ago"),
            (3600, "1 h ago"),
            ((23 * 3600) + (59 * 60), "23 h ago"),
            (24 * 3600, "1 d ago"),
            (49 * 3600, "2 d ago"),
        ];
        // Ages are rounded down to the largest whole unit: 23 hours and 59 minutes is still 23 h,
        // and 49 hours is 2 d. Under a minute the text is a single space.
        foreach (var (seconds, shown) in cases)
            Assert.Equal(shown, GuildChatBase.AgeText(1, TimeSpan.FromSeconds(seconds)));
        // With 0 as the first argument the text stays blank, even for an age of five hours.
        Assert.Equal(" ", GuildChatBase.AgeText(0, TimeSpan.FromHours(5)));
    }

    [Fact]
    public void AGiftFromAMateWhoHasLeftIsShownUnderTheMatesName()
    {
        OpenOwnGuild();
        var card = Content.Progression.FeederCards.Of(Card.ECardElement.Fire, Card.ECardRarity.Common).Id;
        var request = new GuildBoosterCardRequest
        {
            playerId = Session.Instance.PlayerId,
            element = Card.ECardElement.Fire,
        };
        // Neither donor is in the guild, so the name can come only from the donation itself. The
        // second donation carries none and falls back to question marks.
        request.donations.Add(new GuildBoosterCardDonation("gone", card) { playerName = "Bram" });
        request.donations.Add(new GuildBoosterCardDonation("nameless", card));
        Page.PopulateViewDonationWindow(request, collect: false);
        Assert.Equal(["Bram", "???"], Page.boosterDonorList.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void AMatesProfileIsLoggedAndOneWithFewerThanTwoHeroesCannotBeDuelled()
    {
        OpenOwnGuild();
        Page.SM!.SendEvent("Chat");
        Assert.NotNull(Page.guildDuel);
        var alone = new GuildMember { playerId = Session.Instance.PlayerId, name = "Wren" };
        // Marks where the log stands, so that only entries written by the duel request are
        // searched.
        var before = game.Logged.Count;
        // The member carries the player's own id, so the profile that comes back is Wren's own,
        // with fewer than two heroes.
        Guilds.OpenDuelTeamSelection(alone, EGameMode.GuildDuel);
        game.See("Wren has fewer than two heroes and cannot duel yet").Tap("FE_OK");

        // The profile that the server sent is in the log as it came.
        var logged = game
            .Logged.Skip(before)
            .Where(entry => entry.Kind == LogKind.Info && entry.Message.StartsWith('{'));
        Assert.Contains(logged, entry => GameJson.Parse(entry.Message).Text("name", "") == "Wren");
        // The refusal must leave nothing behind: no opponent is kept and the duel window never
        // leaves its inactive state.
        Assert.Null(Guilds.opponentPlayer);
        Assert.Equal("Inactive", Page.guildDuel!.SM.CurrentState);
    }
}
