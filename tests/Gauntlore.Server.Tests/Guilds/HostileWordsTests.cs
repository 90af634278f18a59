/*
 * Drives a test server through player commands and checks what guild members later read back:
 * malformed text is refused without a trace, well-formed text comes back unchanged, and a player
 * whose name is null appears under PlayerRules.UnchosenName. Each test first prepares a player's
 * profile, then founds a guild, sends commands, and reads guild and chat state through the GET
 * endpoints. Chat checks look at the end of the list, so the order of sends and reads matters.
 */
using System.Text.Json;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Guilds;

/// <summary>What players write reaches the guild as it was typed, or not at all, and every row names its player.</summary>
public sealed class HostileWordsTests : OnePlayerTest
{
    /// <summary>
    /// The bytes 0xFF and 0xFE never occur in well-formed UTF-8, so no decoder can accept this
    /// sequence without replacing or dropping something.
    /// </summary>
    private static readonly byte[] NotUtf8 = [0x47, 0xFF, 0xFE, 0x72];

    public HostileWordsTests()
        : base(GuildTests.Config) { }

    /// <summary>
    /// Writes fame, gold and name straight into the profile, on a new player unless one is given.
    /// Leaving out the name gives "Wren"; a nameless player needs an explicit null.
    /// </summary>
    private TestPlayer Famous(TestPlayer? player = null, string? name = "Wren")
    {
        player ??= Server.NewPlayer();
        player.Edit(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.name) = (3, 1000, name));
        return player;
    }

    /// <summary>
    /// Asks the server anew on each call, so a count or last line taken earlier does not follow
    /// later messages.
    /// </summary>
    private static List<ChatMessage> Lines(TestPlayer player) =>
        player.Get("v1/guild/getmessagesguild").Json.Deserialize<List<ChatMessage>>(GameJson.Options)!;

    public static TheoryData<string, string> Broken =>
        new()
        {
            // Which command, and the argument that carries bytes that are no UTF-8, or a surrogate without its pair.
            { "guild_send_chat_message", "message" },
            { "guild_message_all", "message" },
            { "guild_edit", "motto" },
            { "name_update", "name" },
            { "guild_create", "name" },
        };

    [Theory, MemberData(nameof(Broken))]
    public void TextThatIsNotUtf8IsRefusedAndNothingOfItKept(string cmd, string argument)
    {
        var wren = Famous(Player);
        var oaks = wren.FoundGuild("Oaks");
        // One who founds has no guild yet.
        var sender = cmd == "guild_create" ? Famous(name: "Ash") : wren;
        // Builds an otherwise filled-in command for the case at hand, so that the bad text is what
        // gets it refused.
        JsonObject Args(string text)
        {
            var args = cmd switch
            {
                "guild_send_chat_message" => GameJson.ToNode(new { message = "", data = "" }),
                "guild_message_all" => GameJson.ToNode(new { message = "", guildId = oaks }),
                "guild_edit" => GameJson.ToNode(
                    new
                    {
                        guildId = oaks,
                        crest_bg = 1,
                        crest_bg_color = 1,
                        crest_icon = 1,
                        min_fame_level = 0,
                        access_type = "Open",
                        motto = "",
                        language = "English",
                    }
                ),
                "guild_create" => GameJson.ToNode(GuildFounding.Args(sender, "")),
                _ => GameJson.ToNode(new { name = "" }),
            };
            // Setting a key that is absent adds it, so a misspelt argument name in Broken would
            // send an extra field and leave the real one empty.
            args![argument] = text;
            return args.AsObject();
        }
        // Taken after the founding, so that only the two bad packets lie between the snapshots.
        // Lines are read through wren because Ash, the sender for guild_create, is in no guild.
        var before = (sender.Record.ToJsonString(), Lines(wren).Count);

        // A C# string cannot hold these bytes, so the command carries a marker and the bytes are
        // handed over separately.
        var raw = sender.SendPacketsWith(NotUtf8, TestPlayer.Packet("raw", TestPlayer.Command(cmd, Args("{bytes}"))));
        var lone = sender.SendPackets(TestPlayer.Packet("lone", TestPlayer.Command(cmd, Args("G\ud800r"))));

        Assert.Equal((Refusal.Inconsistent, Refusal.Inconsistent), (raw.Status, lone.Status));
        Assert.All([raw, lone], reply => Assert.Contains("is not valid UTF-8", reply.Text));
        Assert.Equal(before, (sender.Record.ToJsonString(), Lines(wren).Count));
        var guild = wren.Get("v1/guild/get").Json["playerGuild"]!;
        Assert.Equal(("Oaks", "Onwards"), (guild["name"]!.GetValue<string>(), guild["motto"]!.GetValue<string>()));
        // U+FFFD is what a lenient decoder puts in place of bad input; finding it in the list
        // would mean a damaged name or motto had been stored.
        Assert.DoesNotContain(
            "\uFFFD",
            wren.Get("v1/guild/getguilds", "&name=&joinableonly=False&language=&minfamelevel=0&maxfamelevel=99").Text
        );
    }

    /// <summary>Words are kept as typed, markup and all: it is the screens that draw them as plain text.</summary>
    [Fact]
    public void WellFormedWordsAreKeptAsTheyWereTyped()
    {
        var wren = Famous(Player);
        wren.FoundGuild("Oaks");
        foreach (var said in new[] { "Grüße", "<color=#ff0000>red</color>", "[b]x[/b]", "<script>", "🐉 ok" })
            wren.Send("guild_send_chat_message", new { message = said, data = "" });
        // Only the last five lines count, one for each message sent, in sending order; earlier
        // lines in the guild do not disturb the check.
        Assert.Equal(
            ["Grüße", "<color=#ff0000>red</color>", "[b]x[/b]", "<script>", "🐉 ok"],
            Lines(wren).Select(line => line.message).TakeLast(5)
        );
    }

    /// <summary>A player who never chose a name goes by the game's own in every row and post that names it.</summary>
    [Fact]
    public void APlayerWithoutANameIsNamedInRequestsPostsRowsAndLines()
    {
        var wren = Famous(Player);
        var thorns = wren.FoundGuild("Thorns", access: "InviteOnly");
        var nameless = Famous(name: null);
        // The guild is InviteOnly, so asking leaves a pending request to inspect before anyone is
        // accepted.
        Assert.True(nameless.Send("guild_request_join", new { guildId = thorns })["success"]!.GetValue<bool>());
        var request = wren.Get("v1/guild/get").Json["playerGuild"]!["joinRequests"]![0]!;
        Assert.Equal(PlayerRules.UnchosenName, request["playerName"]!.GetValue<string>());

        wren.Send("guild_accept_join_request", new { guildId = thorns, requesting_player_id = nameless.Id });
        nameless.Send("guild_send_chat_message", new { message = "hello", data = "" });
        var members = wren.Get("v1/guild/get").Json["playerGuild"]!["members"]!.AsArray();
        Assert.Contains(PlayerRules.UnchosenName, members.Select(member => member!["name"]!.GetValue<string>()));
        Assert.Equal(PlayerRules.UnchosenName, Lines(wren).Last().playerName);

        // One leaves, the other deletes the progress: each farewell names the player as the rows did.
        var gone = Famous(name: null);
        Assert.True(gone.Send("guild_request_join", new { guildId = thorns })["success"]!.GetValue<bool>());
        wren.Send("guild_accept_join_request", new { guildId = thorns, requesting_player_id = gone.Id });
        // Held as delegates so that each departure runs just before its own check; run together,
        // the second farewell would hide the first from Last().
        Action[] farewells =
        [
            () =>
                Assert.True(
                    nameless.Send("guild_leave", new { player = nameless.Id, guildId = thorns })[
                        "success"
                    ]!.GetValue<bool>()
                ),
            () => Assert.Equal(200, gone.Get("v1/auth/devicedelete", $"&deviceId={gone.DeviceId}").Status),
        ];
        foreach (var goes in farewells)
        {
            goes();
            var farewell = Lines(wren).Last();
            // The farewell's text is itself a JSON array of exactly two strings, a message key and
            // the player's name. Wren reads it, being still a member after both have gone.
            Assert.Equal(
                ["GUILD_SOCIAL_MESSAGES_PLAYER_LEFT_GUILD", PlayerRules.UnchosenName],
                GameJson.Parse(farewell.message).Deserialize<string[]>()!
            );
        }
    }
}
