/*
 * Sends requests just inside and just past the server's limits and checks both the status and what
 * was stored afterwards. A TestServer and one logged-in TestPlayer are made anew for a test.
 * SendPackets, Send and IsRefused go in over the API, while Edit and Read reach the stored state
 * directly, to fill a list to its cap or to look at the outcome. The last tests speak HTTP over
 * raw sockets, because they need a body that arrives slowly or is declared and not sent. Sizes are
 * worked out from the two constants at the end of the class.
 */
using System.Net.Sockets;
using System.Text;
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Frame;

/// <summary>
/// Requests meant to make the server work or store without end, or to slip a value past its type: each is refused
/// with nothing of it applied, and the same request within bounds is served.
/// </summary>
public sealed class HostileCostTests : IDisposable
{
    private readonly TestServer host = new();
    private readonly TestPlayer player;

    /// <summary>
    /// xUnit makes a new instance of the class for a test case, so what one case stores is not seen
    /// by the next. The player needs a running host, which the field initializer has made by the
    /// time this body runs.
    /// </summary>
    public HostileCostTests() => player = host.NewPlayer();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The limits are 500 packets in a request and 200 commands in a packet. The cases stand on
    /// both sides of each: 500 packets of one command store 500 ids, and 501 store none.
    /// </summary>
    [Theory]
    [InlineData(501, 1, Refusal.TooLarge)]
    [InlineData(1, 201, Refusal.TooLarge)]
    [InlineData(500, 1, 200)]
    [InlineData(1, 200, 200)]
    public void APacketRequestHasAtMostSoManyPacketsAndCommands(int packets, int commands, int status)
    {
        // The ids differ from one another, as "3.0" and "4.0", because an id that is already
        // stored would not raise the count compared below.
        var sent = Enumerable
            .Range(0, packets)
            .Select(p =>
                Packet(
                    $"p{p}",
                    [.. Enumerable.Range(0, commands).Select(c => Command("store_id", new { id = $"{p}.{c}" }))]
                )
            );

        Assert.Equal(status, player.SendPackets([.. sent]).Status);
        Assert.Equal(status == 200 ? packets * commands : 0, player.Read(call => call.Profile.idStore.Count));
    }

    /// <summary>
    /// The small packet stands first and is valid by itself, so an empty store shows that the limit
    /// turns away the request and not just the packet that breaks it. That differs from a bad
    /// command, which undoes its own packet alone.
    /// </summary>
    [Fact]
    public void OnePacketOfTooManyCommandsAmongSmallOnesTurnsTheWholeRequestAway()
    {
        var small = Packet("small", Command("store_id", new { id = "small" }));
        var large = Packet(
            "large",
            [.. Enumerable.Range(0, 201).Select(c => Command("store_id", new { id = $"large.{c}" }))]
        );

        Assert.Equal(Refusal.TooLarge, player.SendPackets(small, large).Status);
        Assert.Empty(player.Read(call => call.Profile.idStore));
    }

    [Fact]
    public void AListInAPlayersRecordStopsGrowingAtItsCap()
    {
        // Fills the list exactly to the cap with "0", "1" and so on, which Edit accepts.
        player.Edit(call => call.Profile.idStore.AddRange(Enumerable.Range(0, Store.MaxItems).Select(n => $"{n}")));

        // A new id would be one too many, but "7" is in the list already, so sending it succeeds
        // and leaves the count at the cap.
        player.IsRefused("store_id", new { id = "one more" });
        player.Send("store_id", new { id = "7" });
        Assert.Equal(Store.MaxItems, player.Read(call => call.Profile.idStore.Count));
    }

    /// <summary>The cap counts a list's records and a map's entries, each once, whatever they hold.</summary>
    [Theory]
    [InlineData(Store.MaxItems, true)]
    [InlineData(Store.MaxItems + 1, false)]
    public void AListOfRecordsOrAMapHoldsUpToTheCap(int items, bool held)
    {
        // Fills either the map or the list, so that the two are measured in separate edits. The
        // map's keys are distinct, which makes its count equal to items.
        void Fill(Call call, bool map)
        {
            var shelf = call.Store.State<PlayersShelf>(call.PlayerId);
            for (var n = 0; n < items; n++)
                if (map)
                    shelf.counts[$"{n}"] = n;
                else
                    shelf.slots.Add(new PlayersShelf.Slot { kind = "x" });
        }

        // One past the cap, the Refusal comes out of Edit itself and nothing of that edit is kept,
        // hence the expected counts of 0 and 0 below.
        foreach (var map in new[] { false, true })
        {
            if (held)
                player.Edit(call => Fill(call, map));
            else
                Assert.Throws<Refusal>(() => player.Edit(call => Fill(call, map)));
        }
        Assert.Equal(
            held ? (items, items) : (0, 0),
            player.Read(call =>
                (
                    call.Store.State<PlayersShelf>(call.PlayerId).slots.Count,
                    call.Store.State<PlayersShelf>(call.PlayerId).counts.Count
                )
            )
        );
    }

    /// <summary>
    /// The 2000 ids have 601 to 604 characters, about 1.2 million together. The limit met here is
    /// on the length of the stored record, and the list must come out empty rather than cut short.
    /// </summary>
    [Fact]
    public void ARecordThatWouldGrowPastItsLengthIsRefusedWhole()
    {
        Assert.Throws<Refusal>(() =>
            player.Edit(call =>
                call.Profile.idStore.AddRange(Enumerable.Range(0, 2000).Select(n => $"{n}{new string('x', 600)}"))
            )
        );
        Assert.Empty(player.Read(call => call.Profile.idStore));
    }

    /// <summary>
    /// State made for these tests, with a list of records and a map side by side so that the cap
    /// can be tried on both.
    /// </summary>
    public sealed class PlayersShelf
    {
        public sealed class Slot
        {
            public string kind = "";
        }

        public List<Slot> slots = [];
        public Dictionary<string, int> counts = [];
    }

    /// <summary>What the whole world shares grows with its players, past the cap that holds for one player's.</summary>
    [Fact]
    public void AListOfTheWorldsGrowsPastTheCapOfAPlayersList()
    {
        // The owner is Store.World instead of a player's id, and that alone lets the same kind of
        // list take one item more than the cap.
        player.Edit(call =>
            call.Store.State<WorldRollCall>(Store.World)
                .names.AddRange(Enumerable.Range(0, Store.MaxItems + 1).Select(n => $"{n}"))
        );

        Assert.Equal(Store.MaxItems + 1, player.Read(call => call.Store.State<WorldRollCall>(Store.World).names.Count));
    }

    public sealed class WorldRollCall
    {
        public List<string> names = [];
    }

    [Fact]
    public void AnOwnerHasAtMostSoManyRowsOfAKind()
    {
        // Rows "0" up to MaxItems - 1 bring the player to the limit. A report on a new id then
        // needs another row and is refused, while one on "7" finds its row there and leaves the
        // count as it was.
        player.Edit(call =>
        {
            for (var n = 0; n < Store.MaxItems; n++)
                call.Rows<CheatReport>().Set($"{n}", new CheatReport("", 0));
        });

        player.IsRefused("report_cheat", new { playerId = "someone new", name = "" });
        player.Send("report_cheat", new { playerId = "7", name = "again" });
        Assert.Equal(Store.MaxItems, player.Read(call => call.Rows<CheatReport>().Count));
    }

    public static TheoryData<string, string, string?> LenientInput =>
        new()
        {
            // A command, its arguments as JSON, and what is stored of them, if anything.
            { "set_team_order", """{ "game_mode": "Catacombs, Pit", "archetypes": [] }""", null },
            { "set_team_order", """{ "game_mode": "Bounties", "archetypes": [] }""", "Bounties" },
            { "store_id", """{ "id": true }""", null },
            { "store_id", """{ "id": {} }""", null },
            { "store_id", """{ "id": "true" }""", "true" },
            { "name_update", """{ "name": "Wr\u0000en\u202E\u200B" }""", "Wren" },
            { "name_update", """{ "name": "\u200B\u200B" }""", null },
            { "set_language", $$"""{ "language": "{{string.Concat(Enumerable.Repeat("\\u0000", 64))}}" }""", null },
            { "set_language", """{ "language": "de\u2066" }""", "de" },
        };

    [Theory]
    [MemberData(nameof(LenientInput))]
    public void AValueIsTakenOnlyAsItsOwnTypeAndTextLosesWhatHidesIt(string cmd, string args, string? stored)
    {
        // Kept as text, so that the comparison after a refusal covers the whole record and not
        // just the field the command aims at.
        var before = player.Record.ToJsonString();
        // The arguments go in as parsed JSON, which keeps true a boolean and {} an object on the
        // way to the server.
        var reply = player.SendPackets(Packet("p", new { cmd, args = GameJson.Parse(args) }));

        Assert.Equal(stored == null ? Refusal.Inconsistent : 200, reply.Status);
        var after = player.Record;
        // The quotes are part of the search, so the value has to be stored as a complete JSON
        // string: "true" passes as text, and a bare true would not.
        if (stored == null)
            Assert.Equal(before, after.ToJsonString());
        else
            Assert.Contains($"\"{stored}\"", after.ToJsonString());
    }

    /// <summary>
    /// A number is accepted where a list holds text, but a boolean or an object is not.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": ["x", "2"] }""", 200)]
    [InlineData("""{ "a": ["x", 2] }""", 200)]
    [InlineData("""{ "a": ["x", true] }""", Refusal.Malformed)]
    [InlineData("""{ "a": [{}] }""", Refusal.Malformed)]
    public void TheItemsOfAListAreTakenOnlyAsTheirOwnType(string patches, int status)
    {
        // Here patches is a parameter of the path itself and not a command's argument, so a wrong
        // type is answered with Malformed instead of Inconsistent.
        var body = new JsonObject
        {
            ["player"] = player.Id,
            ["sessionKey"] = player.SessionKey,
            ["patches"] = GameJson.Parse(patches),
        };
        Assert.Equal(status, host.Client.Post("v1/player/configpatch", body.ToJsonString()).Status);
    }

    [Fact]
    public void AChatLineLosesWhatHidesItAndIsBounded()
    {
        // Puts the player into a guild directly, so that the chat commands have one to write to.
        player.Edit(call => call.Profile.playerGuild = "oaks");
        player.Send("guild_send_chat_message", new { message = "Hi\u202E\u200B\u0000 all", data = "" });
        player.IsRefused("guild_send_chat_message", new { message = new string('x', 5000), data = "" });

        // Single also shows that the refused line of 5000 characters left no message behind.
        var lines = player.Get("v1/guild/getmessagesguild").Json.AsArray();
        Assert.Equal("Hi all", Assert.Single(lines).Text("message"));
    }

    [Fact]
    public void ABodyOfManySmallValuesOrFieldsIsRefusedBeforeItIsRead()
    {
        // The zeros reach the limit by themselves, and the object around them takes the body over
        // it. With about 200,000 characters it is far below the size limit, so the refusal is due
        // to the number of values.
        var values = string.Join(',', Enumerable.Repeat("0", MaxValues));
        var body = $$"""{"player":"{{player.Id}}","sessionKey":"{{player.SessionKey}}","packets":[{{values}}]}""";
        Assert.Equal(Refusal.TooLarge, host.Client.Post("v1/packet/execute", body).Status);

        // A form is counted by its fields, and 101 of them are too many even though the text is
        // short.
        var form = string.Join('&', Enumerable.Range(0, 101).Select(n => $"f{n}=0"));
        Assert.Equal(
            Refusal.TooLarge,
            host.Client.Post("v1/player/heartbeat", form, "application/x-www-form-urlencoded").Status
        );
    }

    [Fact]
    public void ABodyOfAsManyValuesAsTheLimitIsRead()
    {
        // The object, the list and the ends of both count as well; a name unknown to the path is then refused.
        var body = $$"""{"x":[{{string.Join(',', Enumerable.Repeat("0", MaxValues - 4))}}]}""";
        // Malformed is the sign that the body was read: 99,996 zeros and the four others make
        // exactly 100,000.
        Assert.Equal(Refusal.Malformed, host.Client.Post("v1/player/heartbeat", body).Status);
        // Replace finds "[0," once, at the start of the list, and adds one zero. That makes
        // 100,001 values, and the answer changes to TooLarge.
        Assert.Equal(Refusal.TooLarge, host.Client.Post("v1/player/heartbeat", body.Replace("[0,", "[0,0,")).Status);
    }

    [Fact]
    public void ABurstOfBodiesAtTheSizeLimitIsAnsweredInTurnWithoutFault()
    {
        // The 100 characters held back leave room for the JSON around the text, so the body stays
        // just under the limit.
        var body = GameJson.Write(new { items = new string('x', SignedApiLimit - 100) });
        // Forty workers for forty bodies let them be sent side by side, about 80 MB in all. The
        // unknown path keeps the work to taking in the body and answering.
        var replies = Enumerable
            .Range(0, 40)
            .AsParallel()
            .WithDegreeOfParallelism(40)
            .Select(_ => host.Client.Post("v1/no/such/path", body).Status)
            .ToList();

        Assert.All(replies, status => Assert.Equal(Refusal.UnknownPath, status));
        Assert.Equal(200, player.Get("v1/player/get").Status);
    }

    [Fact]
    public void ALargeBodyIsServedAndRefusedAsASmallOneIs()
    {
        // 300 packets of three commands stay within both count limits, and the 50 added characters
        // in an id make the body large.
        var packets = Enumerable
            .Range(0, 300)
            .Select(p =>
                Packet(
                    $"p{p}",
                    [
                        .. Enumerable
                            .Range(0, 3)
                            .Select(c => Command("store_id", new { id = $"{p}.{c}.{new string('x', 50)}" })),
                    ]
                )
            )
            .ToArray();
        var body = GameJson.Write(
            new
            {
                player = player.Id,
                sessionKey = player.SessionKey,
                packets,
            }
        );
        // Guards the test's own premise: with a smaller body it would pass without reaching the
        // handling of large ones.
        Assert.True(body.Length > 64 * 1024);

        // Only the whole parse finds a name given twice, so this refusal comes from where large bodies are parsed.
        var twice = $$"""{{body[..^1]}},"player":"{{player.Id}}"}""";
        Assert.Equal(Refusal.Malformed, host.Client.Post("v1/packet/execute", twice).Status);
        // Sent after the refused body, so the 900 ids counted next, 300 times 3, come from this
        // request.
        Assert.Equal(200, host.Client.Post("v1/packet/execute", body).Status);
        Assert.Equal(900, player.Read(call => call.Profile.idStore.Count));
    }

    [Fact]
    public async Task BodiesThatTrickleInHoldNoTurnForLong()
    {
        using var trickling = new CancellationTokenSource();
        var address = host.Server.Address;
        // The list matters: a lazy query would make new completion sources whenever it was
        // enumerated, and the wait below would be on others than the senders complete.
        var started = Enumerable.Range(0, 20).Select(_ => new TaskCompletionSource()).ToList();
        var senders = started.Select(start =>
            Task.Run(async () =>
            {
                using var tcp = new TcpClient();
                await tcp.ConnectAsync(address.Host, address.Port);
                var stream = tcp.GetStream();
                var head = "POST /v1/player/heartbeat HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"{head}Content-Length: {SignedApiLimit}\r\n\r\n"));
                // Completed once the head is written, so the ordinary request below is not sent
                // before the slow ones have begun.
                start.SetResult();
                // A kilobyte a second: the whole body would take more than half an hour.
                try
                {
                    // A sender ends quietly either when the server cuts the connection, an
                    // IOException, or when the test cancels it. Any other failure surfaces where
                    // the senders are awaited.
                    while (!trickling.IsCancellationRequested)
                    {
                        await stream.WriteAsync(new byte[1024], trickling.Token);
                        await Task.Delay(1000, trickling.Token);
                    }
                }
                catch (Exception cut) when (cut is IOException or OperationCanceledException) { }
            })
        );
        // Starts the tasks, once. Enumerating the query again would open another twenty
        // connections.
        var sending = senders.ToList();
        await Task.WhenAll(started.Select(start => start.Task));

        // Get blocks, so it runs on another thread, and a reply that takes over a minute fails the
        // test with a timeout instead of hanging it.
        var reply = await Task.Run(() => player.Get("v1/player/get")).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(200, reply.Status);
        // The senders are stopped and awaited before the test returns, so none still writes while
        // Dispose takes the server down.
        await trickling.CancelAsync();
        await Task.WhenAll(sending);
    }

    /// <summary>
    /// A length beyond what all requests together may hold must not wait for room that never comes, nor keep the
    /// requests behind it waiting.
    /// </summary>
    [Fact]
    public void ABodyDeclaredLargerThanEverythingInFlightIsRefusedAtOnce()
    {
        var address = host.Server.Address;
        using var tcp = new TcpClient(address.Host, address.Port);
        // If the server did wait for the body, the read below would fail after 30 seconds rather
        // than block for good.
        tcp.ReceiveTimeout = 30_000;
        var stream = tcp.GetStream();
        var head = "POST /v1/player/heartbeat HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\n";
        // Declares 200 MiB and sends none of it, so the 413 can rest on the declared length alone.
        stream.Write(Encoding.ASCII.GetBytes($"{head}Content-Length: {100 * SignedApiLimit}\r\n\r\n"));

        Assert.StartsWith("HTTP/1.1 413", new StreamReader(stream).ReadLine());
        Assert.Equal(200, player.Get("v1/player/get").Status);
    }

    /// <summary>
    /// Both constants have to agree with the limits the server applies, since the tests build
    /// bodies that sit right at them.
    /// </summary>
    private const int SignedApiLimit = 2 * 1024 * 1024;
    private const int MaxValues = 100_000;
}
