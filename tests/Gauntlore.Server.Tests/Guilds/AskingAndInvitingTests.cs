using Gauntlore.Server.Guilds;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Guilds;

/// <summary>Who may be invited and which guilds may be asked, what each side keeps of it, and what an invitation shows.</summary>
public sealed class AskingAndInvitingTests : OnePlayerTest
{
    public AskingAndInvitingTests()
        : base(GuildTests.Config) { }

    private TestPlayer Famous(string name)
    {
        var player = Server.NewPlayer();
        player.Edit(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (3, 1000, name));
        return player;
    }

    private static bool Succeeds(TestPlayer player, string cmd, object args) =>
        player.Send(cmd, args)["success"]!.GetValue<bool>();

    private static object Invitation(TestPlayer from, string guildId, string invited) =>
        new
        {
            player = from.Id,
            invitedPlayer = invited,
            guildId,
        };

    private GuildRecord Record(string guildId) =>
        Player.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, guildId)!);

    /// <summary>
    /// An officer invites a player free to join: not one in a guild, not one who turns invitations away, not into a
    /// full guild; one who has left a guild is free again. The guild remembers whom it invited, and the invitation
    /// shows the guild's face without its inner life.
    /// </summary>
    [Fact]
    public void AnInvitationGoesOnlyToAPlayerFreeToJoin()
    {
        var wren = Famous("Wren");
        var thorns = wren.FoundGuild("Thorns", access: "InviteOnly");
        var member = Famous("Mem");
        Assert.True(Succeeds(wren, "guild_invite", Invitation(wren, thorns, member.Id)));
        Assert.True(Succeeds(member, "guild_join", new { player = member.Id, guildId = thorns }));

        var elsewhere = Famous("Else");
        elsewhere.FoundGuild("Elms");
        var blocking = Famous("Block");
        Assert.True(Succeeds(blocking, "set_block_invites", new { block = true }));
        var left = Famous("Left");
        var own = left.FoundGuild("Gone");
        Assert.True(Succeeds(left, "guild_leave", new { player = left.Id, guildId = own }));
        (TestPlayer invited, bool invites)[] cases = [(elsewhere, false), (blocking, false), (left, true)];
        foreach (var (invited, invites) in cases)
        {
            Assert.Equal(invites, Succeeds(wren, "guild_invite", Invitation(wren, thorns, invited.Id)));
            Assert.Equal(invites, Record(thorns).invited.Contains(invited.Id));
        }
        wren.IsRefused("guild_invite", Invitation(wren, thorns, "no-such-player"));

        var shown = left.Get("v1/guild/get").Json["guildInvitations"]!.AsArray().Single()!.AsObject();
        Assert.Equal(thorns, shown["id"]!.GetValue<string>());
        Assert.DoesNotContain(
            shown,
            pair => pair.Key is "members" or "messages" or "joinRequests" or "boosterCardRequests"
        );
        // Declined, the guild forgets it too.
        left.Send("guild_invite_decline", new { player = left.Id, guildId = thorns });
        Assert.DoesNotContain(left.Id, Record(thorns).invited);

        // Full, the guild invites no one more.
        foreach (var name in new[] { "F1", "F2", "F3" })
        {
            var joiner = Famous(name);
            Assert.True(Succeeds(wren, "guild_invite", Invitation(wren, thorns, joiner.Id)));
            Assert.True(Succeeds(joiner, "guild_join", new { player = joiner.Id, guildId = thorns }));
        }
        Assert.False(Succeeds(wren, "guild_invite", Invitation(wren, thorns, left.Id)));
    }

    /// <summary>
    /// Only an invite-only guild with room is asked; an accepted request seats one who left a guild before, and a
    /// request turned away for want of room is gone from the asker's side too.
    /// </summary>
    [Fact]
    public void OnlyAnInviteOnlyGuildWithRoomIsAsked()
    {
        var guilds = new[] { "Open", "Closed", "InviteOnly" }.ToDictionary(
            access => access,
            access => Famous($"Lead{access}").FoundGuild($"Of {access}", access: access)
        );
        var asker = Famous("Ash");
        Assert.Equal(
            [false, false, true],
            guilds.Values.Select(guild => Succeeds(asker, "guild_request_join", new { guildId = guild }))
        );
        Assert.Equal(
            [guilds["InviteOnly"]],
            asker.Get("v1/guild/get").Json["joinRequests"]!.AsArray().Select(id => id!.GetValue<string>())
        );

        var wren = Famous("Wren");
        var thorns = wren.FoundGuild("Thorns", access: "InviteOnly");
        var left = Famous("Left");
        var own = left.FoundGuild("Gone");
        Assert.True(Succeeds(left, "guild_leave", new { player = left.Id, guildId = own }));
        var late = Famous("Late");
        foreach (var player in new[] { left, late })
            Assert.True(Succeeds(player, "guild_request_join", new { guildId = thorns }));
        Assert.True(
            Succeeds(wren, "guild_accept_join_request", new { guildId = thorns, requesting_player_id = left.Id })
        );
        // Three more fill the guild by invitation; the late request is then turned away, and a new one refused.
        foreach (var name in new[] { "F1", "F2", "F3" })
        {
            var joiner = Famous(name);
            Assert.True(Succeeds(wren, "guild_invite", Invitation(wren, thorns, joiner.Id)));
            Assert.True(Succeeds(joiner, "guild_join", new { player = joiner.Id, guildId = thorns }));
        }
        Assert.False(
            Succeeds(wren, "guild_accept_join_request", new { guildId = thorns, requesting_player_id = late.Id })
        );
        Assert.Empty(late.Get("v1/guild/get").Json["joinRequests"]!.AsArray());
        Assert.False(Succeeds(Famous("Later"), "guild_request_join", new { guildId = thorns }));
    }

    /// <summary>A founding, an edit or a change of rank that names no way of joining or no rank is refused.</summary>
    [Fact]
    public void AWayToJoinOrARankOutsideTheRulesIsRefused()
    {
        var wren = Famous("Wren");
        var founding = GameJson.ToNode(GuildFounding.Args(wren, "Oaks"))!;
        founding["accessType"] = "7";
        wren.IsRefused("guild_create", founding);
        var oaks = wren.FoundGuild("Oaks");
        var ash = Famous("Ash");
        Assert.True(Succeeds(ash, "guild_join", new { player = ash.Id, guildId = oaks }));
        wren.IsRefused(
            "guild_edit",
            new
            {
                guildId = oaks,
                crest_bg = 1,
                crest_bg_color = 1,
                crest_icon = 1,
                min_fame_level = 0,
                access_type = "7",
                motto = "",
                language = "English",
            }
        );
        wren.IsRefused(
            "guild_change_member_position",
            new
            {
                guildId = oaks,
                position = "9",
                target_player_id = ash.Id,
            }
        );
        var guild = Record(oaks);
        Assert.Equal((EGuildAccess.Open, EGuildPosition.Member), (guild.accessType, guild.Seat(ash.Id)!.position));
    }

    /// <summary>The first a new player does with guilds may be founding one: the server's guilds' names are taken already.</summary>
    [Fact]
    public void TheServersGuildsNamesAreTakenBeforeTheFirstFounding()
    {
        var wren = Famous("Wren");
        Assert.False(Succeeds(wren, "guild_create", GuildFounding.Args(wren, "emberhold")));
        Assert.Equal(1000, wren.Read(call => call.Profile.gold));
        var named = wren.Read(call =>
            call.Store.State<GuildDirectory>(Store.World)
                .guilds.Count(id => call.Store.Find<GuildRecord>(id)!.name == "Emberhold")
        );
        Assert.Equal(1, named);
    }
}
