/*
 * Checks guild ranks through the hall's own page: which buttons a rank is shown, and what pressing
 * them changes on the client, on the server and in the guild's chat. OpenOwnGuild founds a guild
 * and opens the hall, and the tests go on from the InvitePlayers state it leaves. Tests of what is
 * offered then set disableGuilds and edit the client's guild directly, while the promotion test
 * keeps the server in play and waits for its answers. The last test covers the fame lock and the
 * wait between requests.
 */
using System.Globalization;
using Gauntlore.Server.Guilds;

namespace Gauntlore.Client.Tests.Guilds;

/// <summary>What each rank is offered over each other rank, and what a promotion or demotion makes and tells.</summary>
public sealed class GuildRankRulesTests : IDisposable
{
    private const EGuildPosition Leader = EGuildPosition.Leader;
    private const EGuildPosition CoLeader = EGuildPosition.CoLeader;
    private const EGuildPosition Elder = EGuildPosition.Elder;
    private const EGuildPosition Member = EGuildPosition.Member;

    private readonly GameDriver game = new GameDriver()
        .UntilLoaded()
        .Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (6, 5000, "Wren"));

    public void Dispose() => game.Dispose();

    private static GuildController Guilds => GuildController.Instance;
    private static GuildInfoUI Page => GuildUI.Instance.guildInfo!;
    private static string Me => Session.Instance.PlayerId;

    /// <summary>
    /// The founding must be complete before ShowUI, as the page for a guild of one's own needs
    /// PlayerGuild. Callers may send page events as soon as this returns.
    /// </summary>
    private void OpenOwnGuild()
    {
        var founded = false;
        Guilds.CreateGuild(new Guild("Oaks") { motto = "Steady" }, () => founded = true);
        game.UntilSaved().Until(() => founded);
        Guilds.ShowUI();
        game.Until(() => Page.SM!.CurrentState == "InvitePlayers");
    }

    /// <summary>
    /// A member is never offered for demotion, being on the lowest rank here. Equal or higher ranks
    /// offer nothing, and an elder has no buttons even over a member.
    /// </summary>
    public static TheoryData<EGuildPosition, EGuildPosition, string> PopUps =>
        new()
        {
            // The player's rank, the member's, and the pop-up's buttons shown: kick, demote, promote.
            { Leader, CoLeader, "kick demote promote" },
            { Leader, Elder, "kick demote promote" },
            { Leader, Member, "kick promote" },
            { CoLeader, Leader, "" },
            { CoLeader, CoLeader, "" },
            { CoLeader, Elder, "kick demote promote" },
            { CoLeader, Member, "kick promote" },
            { Elder, Member, "" },
            { Member, Member, "" },
        };

    [Theory, MemberData(nameof(PopUps))]
    public void ThePopUpOffersOnlyWhatTheRankAllows(EGuildPosition mine, EGuildPosition theirs, string offered)
    {
        OpenOwnGuild();
        // Nothing read from the server puts the ranks set here back.
        Guilds.disableGuilds = true;
        var guild = Guilds.PlayerGuild!;
        // Changes the client's copy only; on the server the player still leads the guild.
        guild.SetPosition(Me, mine);
        var mate = new GuildMember
        {
            playerId = "mate",
            name = "Bram",
            position = theirs,
        };
        guild.members.Add(mate);
        Page.SM!.SendEvent("GuildHub");
        Page.SM.SendEvent("Manage");
        Page.EditMember(mate);
        game.Step(2);

        var info = Page.memberInfo;
        // The order kick, demote, promote has to match the wording of the table, since the visible
        // names are joined and compared as one string.
        var shown = new[] { ("kick", info.kickButton), ("demote", info.demoteButton), ("promote", info.PromoteButton) }
            .Where(button => button.Item2.Object.IsActiveInTree)
            .Select(button => button.Item1);
        Assert.Equal(offered, string.Join(' ', shown));
        // The player's own pop-up offers nothing, whatever the rank.
        Page.EditMember(guild.GetMember(Me)!);
        game.Step(2);
        Assert.False(info.kickButton.Object.IsActiveInTree || info.PromoteButton.Object.IsActiveInTree);
    }

    /// <summary>
    /// The two numbers are offsets: the first is added to the guild's fame rule of 5, the second to
    /// maximumSize.
    /// </summary>
    public static TheoryData<string, int, int, EGuildPosition, bool> Invitables =>
        new()
        {
            // The player to invite's fame against the guild's rule, the members against the most, and who invites.
            { "as famous as the rule asks", 0, -1, Leader, true },
            { "below the rule", -1, -1, Leader, false },
            { "a full guild", 0, 0, Leader, false },
            { "an elder", 0, -1, Elder, true },
            { "a plain member", 0, -1, Member, false },
        };

    [Theory, MemberData(nameof(Invitables))]
    public void AnInvitationIsOfferedOnlyWithinTheRules(
        string which,
        int fameAgainstRule,
        int membersAgainstMost,
        EGuildPosition mine,
        bool offered
    )
    {
        OpenOwnGuild();
        Guilds.disableGuilds = true;
        var guild = Guilds.PlayerGuild!;
        guild.minFameLevel = 5;
        guild.SetPosition(Me, mine);
        // An offset of -1 fills the guild to one seat short of the most, and 0 fills it
        // completely. Counting starts at the present members, so the founder is included.
        for (var i = guild.GetMemberCount(); i < Guilds.maximumSize + membersAgainstMost; i++)
            guild.members.Add(new GuildMember { playerId = $"mate{i}", position = Member });
        // Reuses a row already shown on the invitation page and gives it a made-up player, so the
        // row decides afresh whether to offer its button.
        var row = game.Find<GuildInviteButton>(found => found.Object.IsActiveInTree);
        row.Player = new PlayerInfo
        {
            playerId = "asked",
            name = "Fen",
            fameLevel = 5 + fameAgainstRule,
        };
        game.Step();
        // The case's description serves as the failure message.
        Assert.True(offered == row.inviteButton.Object.IsActiveInTree, which);
    }

    /// <summary>Each step up or down lands on its rank on the server and tells the guild which way it went.</summary>
    [Fact]
    public void APromotionOrDemotionMovesOneStepAndIsToldAsSuch()
    {
        OpenOwnGuild();
        var invitable = game.Find<GuildInviteButton>(found =>
            found.Object.IsActiveInTree && found.inviteButton.Object.IsActiveInTree
        );
        game.Tap(invitable.inviteButton.Object).See("GUILD_INVITE_SENT").Tap("FE_OK");
        // The invited player joins only as time passes on the server. The pull afterwards fetches
        // the guild, and the wait ends when it has two members.
        game.Advance(TimeSpan.FromMinutes(11));
        Guilds.Pull();
        game.Until(() => Guilds.PlayerGuild!.GetMemberCount() == 2, seconds: 30);
        // Holds the id and not the member, so that each step can look up the member in whatever
        // guild the client then has.
        var mate = Guilds.PlayerGuild!.members.First(member => member.playerId != Me).playerId;
        var guild = Guilds.PlayerGuild.id;
        Page.SM!.SendEvent("GuildHub");
        Page.SM.SendEvent("Manage");

        (EGuildPosition from, bool up, EGuildPosition to, string told)[] steps =
        [
            (Member, true, Elder, "GUILD_SOCIAL_MESSAGES_PLAYER_PROMOTED"),
            (Elder, true, CoLeader, "GUILD_SOCIAL_MESSAGES_PLAYER_PROMOTED"),
            (CoLeader, false, Elder, "GUILD_SOCIAL_MESSAGES_PLAYER_DEMOTED"),
            (Elder, false, Member, "GUILD_SOCIAL_MESSAGES_PLAYER_DEMOTED"),
        ];
        // The steps form a chain, each starting from the rank the one before it reached, so they
        // cannot be reordered or run alone.
        foreach (var (from, up, to, told) in steps)
        {
            var member = Guilds.PlayerGuild!.GetMember(mate)!;
            Assert.Equal(from, member.position);
            Page.EditMember(member);
            if (up)
                Page.memberInfo.PromoteMember();
            else
                Page.memberInfo.DemoteMember();
            game.UntilSaved().Until(() => member.position == to);
            // The client's rank is awaited first, then the server's own seat is compared, so a
            // change made on one side only fails.
            Assert.Equal(to, game.OnServer(call => call.Store.Find<GuildRecord>(guild)!.Seat(mate)!.position));
            game.Until(() => LastPost()?.StartsWith($"[\"{told}\"") == true);
        }

        // The lead handed over: asked first, then the mate leads and the player is a co-leader.
        Guilds.PlayerGuild!.SetPosition(mate, CoLeader);
        // The chain left the mate a plain member. Both sides are set to co-leader, since the next
        // promotion from there hands over the lead and client and server must agree on the
        // starting rank.
        game.OnServer(call => call.Store.Find<GuildRecord>(guild)!.Seat(mate)!.position = CoLeader);
        Page.EditMember(Guilds.PlayerGuild.GetMember(mate)!);
        Page.memberInfo.PromoteMember();
        game.See("GUILD_REPLACE_LEADER_CONFIRM").Tap("FE_YES");
        // Both at once, on the server's yes, before any read of the guild brings them.
        game.Until(() => Guilds.PlayerGuild!.GetMember(mate)!.position == Leader);
        Assert.Equal(CoLeader, Guilds.PlayerGuild!.GetMember(Me)!.position);
        game.Until(() => LastPost()?.StartsWith("[\"GUILD_SOCIAL_MESSAGE_NEW_LEADER\"") == true);
        // With the lead gone, the pop-up must have let go of the member it was editing.
        Assert.Null(Page.memberInfo.GuildMember);
    }

    /// <summary>
    /// Looks only at chat items whose data is "pull" and gives null when there are none. The
    /// callers compare with true, so null simply keeps them waiting.
    /// </summary>
    private static string? LastPost() =>
        Guilds.MessageChatItems.LastOrDefault(item => item.Message.data == "pull")?.Message.message;

    [Fact]
    public void TheHallIsOpenFromItsFameAndTheMapCallsForARequestOnceItsWaitIsOver()
    {
        // The requirement is changed below and put back before the guild is founded.
        var (fame, required) = (game.Player.FameLevel, Guilds.fameLevelRequired);
        Guilds.fameLevelRequired = fame + 1;
        Assert.False(Guilds.IsUnlocked());
        Guilds.ShowUI();
        // The lock's text shows one more than the required level: with a fame of 6 the requirement
        // is 7 and the text says 8.
        game.See(string.Format(CultureInfo.InvariantCulture, "GUILD_FAME_LOCK".Localise(), fame + 2)).Tap("FE_OK");
        Guilds.fameLevelRequired = fame;
        Assert.True(Guilds.IsUnlocked());
        Guilds.fameLevelRequired = required;

        OpenOwnGuild();
        Guilds.disableGuilds = true;
        // A wait still running refuses; zero and an overrun wait of -3 both allow. The map's alert
        // has to agree with CanMakeRequest in each case.
        foreach (var (wait, may) in new[] { (1, false), (0, true), (-3, true) })
        {
            Guilds.SecondsToNextRequest = wait;
            Assert.Equal((may, may), (Guilds.CanMakeRequest(), Guilds.ShouldShowMapAlert()));
        }
    }
}
