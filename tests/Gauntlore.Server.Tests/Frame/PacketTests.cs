/*
 * Checks how packets of commands are applied: whole or not at all, and once even when sent again.
 * The test commands at the end of the class, found by their Command attribute, change an
 * AcornPouch and PlantedTree rows. A test sends packets that call them and then reads Acorns or
 * the rows to see what was kept. Some tests restart the server or move its clock, to see how long
 * an answered packet is remembered.
 */
using Microsoft.Data.Sqlite;
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Frame;

public sealed class PacketTests : IDisposable
{
    private readonly TestServer host = new();
    private readonly TestPlayer player;

    public PacketTests() => player = host.NewPlayer();

    /// <summary>
    /// Reads the stored state anew at each use, so it shows what was kept and not what a reply
    /// said.
    /// </summary>
    private int Acorns => player.Read(call => call.State<AcornPouch>().acorns);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AResentPacketIsAnsweredAgainButAppliedOnceEvenAcrossARestart()
    {
        // The second quantity is text, which is taken as the number 3, so the pouch holds 2 and
        // then 5.
        var packet = Packet(
            "p",
            Command("test_gather", new { quantity = 2 }),
            Command("test_gather", new { quantity = "3" })
        );
        var first = player.SendPackets(packet);
        host.Restart();

        Assert.Equal("""{"p":[{"resp":{"acorns":2}},{"resp":{"acorns":5}}]}""", first.Text);
        // The reply must equal the first one, 2 and 5. Applied again, the packet would have
        // answered 7 and 10.
        Assert.Equal(first, player.SendPackets(packet));
        Assert.Equal(5, Acorns);
    }

    /// <summary>
    /// Up to and including day 30 the repeat is only answered, and the pouch stays at 1. On day 31
    /// it is taken as new and makes 2.
    /// </summary>
    [Theory]
    [InlineData(29, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    public void APacketIsRememberedForThirtyDaysFromItsAnswerAndForgottenAtTheLogInAfter(int days, int applied)
    {
        var packet = Packet("p", Command("test_gather", new { quantity = 1 }));
        player.SendPackets(packet);
        host.Clock.Advance(TimeSpan.FromDays(days));
        // Moving the clock is not enough: old packets are forgotten at a log-in.
        player.LogInAgain();

        Assert.Equal(200, player.SendPackets(packet).Status);
        Assert.Equal(applied, Acorns);
    }

    [Theory]
    [InlineData(64, 200)]
    [InlineData(65, Refusal.Inconsistent)]
    [InlineData(0, Refusal.Inconsistent)]
    public void APacketsIdIsAtMostSixtyFourCharacters(int length, int status)
    {
        var reply = player.SendPackets(Packet(new string('p', length), Command("test_gather", new { quantity = 1 })));

        Assert.Equal((status, status == 200 ? 1 : 0), (reply.Status, Acorns));
    }

    [Fact]
    public void APlayerWhoHasSentVeryManyPacketsLatelyCanStillSendMore()
    {
        var now = host.Clock.GetUtcNow().ToUnixTimeSeconds();
        // Writes the rows straight into the database, which spares sending MaxItems packets.
        // Without pooling, the connection really closes the file when it is disposed.
        using (
            var connection = new SqliteConnection(
                $"Data Source={Path.Combine(host.Folder, "gauntlore.db")};Pooling=False"
            )
        )
        {
            connection.Open();
            // The recursive query counts from 0 to $count - 1 and so makes the keys old-0 up to
            // old-(MaxItems - 1), with the same time for all.
            using var answered = new SqliteCommand(
                """
                WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i + 1 < $count)
                INSERT INTO records (kind, owner, key, json)
                    SELECT 'AnsweredPacket', $player, 'old-' || i, '{"time":' || $now || ',"results":"[]"}' FROM n
                """,
                connection
            );
            answered.Parameters.AddWithValue("$count", Store.MaxItems);
            answered.Parameters.AddWithValue("$player", player.Id);
            answered.Parameters.AddWithValue("$now", now);
            answered.ExecuteNonQuery();
        }
        var latest = Packet("latest", Command("test_gather", new { quantity = 2 }));

        // The first sending has to find room among the remembered packets. The second must be
        // recognised, so the pouch holds 2 and not 4.
        Assert.Equal(200, player.SendPackets(latest).Status);
        Assert.Equal(200, player.SendPackets(latest).Status);
        Assert.Equal(2, Acorns);

        // The oldest were forgotten to make room: the newest of them is still answered, not applied again.
        player.SendPackets(Packet($"old-{Store.MaxItems - 1}", Command("test_gather", new { quantity = 1 })));
        Assert.Equal(2, Acorns);
        // This one made way for the newer packet, so its command is applied as if new and the
        // pouch goes from 2 to 3.
        player.SendPackets(Packet("old-0", Command("test_gather", new { quantity = 1 })));
        Assert.Equal(3, Acorns);
    }

    /// <summary>
    /// Among the less plain cases, the second elm clashes with the one planted just before it in
    /// the same packet, and 2147483647 overflows the 2 acorns held by then. The admin command is
    /// refused because this server does not run as a development server.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"no_such_command","args":{}}""")]
    [InlineData("""{"cmd":"test_plant","args":{"id":"oak","cost":1000}}""")]
    [InlineData("""{"cmd":"test_plant","args":{"id":"elm","cost":0}}""")]
    [InlineData("""{"cmd":"test_plant","args":{"id":"\ud800","cost":0}}""")]
    [InlineData("""{"cmd":"test_gather","args":{"quantity":-1}}""")]
    [InlineData("""{"cmd":"test_gather","args":{"quantity":"-1"}}""")]
    [InlineData("""{"cmd":"test_gather","args":{"quantity":2147483647}}""")]
    [InlineData("""{"cmd":"test_gather","args":{"quantity":1e99}}""")]
    [InlineData("""{"cmd":"test_gather","args":{"quantity":[1]}}""")]
    [InlineData("""{"cmd":"test_gather","args":{"quantity":null}}""")]
    [InlineData("""{"cmd":"test_gather","args":{}}""")]
    [InlineData("""{"cmd":"test_gather"}""")]
    [InlineData("""{"cmd":"test_admin","args":{}}""")]
    [InlineData("""{"cmd":7,"args":{}}""")]
    [InlineData("null")]
    public void A_bad_command_undoes_its_whole_packet_and_no_other(string command)
    {
        var gather = """{"cmd":"test_gather","args":{"quantity":1}}""";
        var plant = """{"cmd":"test_plant","args":{"id":"elm","cost":0}}""";
        // The body is written out as text so that a command can take any shape, even null or a
        // lone surrogate.
        var reply = host.Client.Post(
            "v1/packet/execute",
            $$"""
            {"player":"{{player.Id}}","sessionKey":"{{player.SessionKey}}","packets":[
                {"id":"before","commands":[{{gather}}]},
                {"id":"bad","commands":[{{gather}},{{plant}},{{command}}]},
                {"id":"after","commands":[{{gather}}]}]}
            """
        );

        Assert.Equal(Refusal.Inconsistent, reply.Status);
        // One acorn each from "before" and "after". The bad packet's own acorn and elm are gone,
        // although those commands had succeeded.
        Assert.Equal(2, Acorns);
        Assert.Equal(0, player.Read(call => call.Rows<PlantedTree>().Count));
    }

    /// <summary>
    /// Unlike a bad command, which is Inconsistent, a body that is no object of the expected form
    /// is Malformed. A name given twice falls under this too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("42")]
    [InlineData("[]")]
    [InlineData("""{"packets":"none"}""")]
    [InlineData("""{"packets":[],"packets":[]}""")]
    public void A_malformed_payload_is_a_bad_request(string body) =>
        Assert.Equal(Refusal.Malformed, host.Client.Post("v1/packet/execute", body).Status);

    [Fact]
    public void AHugeBodyIsTurnedAwayAndTheServerGoesOn()
    {
        Assert.Equal(413, host.Client.Post("v1/packet/execute", new string(' ', 5_000_000)).Status);
        Assert.Equal(1, player.Send("test_gather", new { quantity = 1 }).Int("acorns"));
    }

    [Fact]
    public void ASessionKeyOpensOnlyItsOwnPlayersState()
    {
        var packets = new[] { Packet("p", Command("test_gather", new { quantity = 1 })) };
        // Both halves are valid by themselves, but the session key belongs to another player than
        // the id.
        var payload = new
        {
            player = player.Id,
            sessionKey = host.NewPlayer().SessionKey,
            packets,
        };

        Assert.Equal(Refusal.NoSession, host.Client.Post("v1/packet/execute", GameJson.Write(payload)).Status);
        Assert.Equal(0, Acorns);
    }

    [Fact]
    public void AdminCommandsWorkOnADevelopmentServer()
    {
        // The same command is refused in the bad-command cases above, where Development is not
        // set.
        host.Restart(options => options with { Development = true });
        player.Send("test_admin");
        Assert.Equal(99, Acorns);
    }

    [Fact]
    public void RowsKeepTheOrderInWhichTheyWereAddedWhenTheyChange()
    {
        foreach (var id in new[] { "oak", "ash", "elm" })
            player.Send("test_plant", new { id, cost = 0 });
        // Changes the row that was added first. If saving it moved it to the end, oak would come
        // last below.
        player.Edit(call => call.Rows<PlantedTree>()["oak"].height = 4);

        var trees = player.Read(call => call.Rows<PlantedTree>().All());
        Assert.Equal([("oak", 4), ("ash", 0), ("elm", 0)], trees.Select(tree => (tree.Key, tree.Value.height)));
    }

    [Command("test_gather")]
    private static AcornPouch Gather(Call call, int quantity)
    {
        // Without checked, a sum past the int range would wrap round to a negative number instead
        // of failing the command.
        call.State<AcornPouch>().acorns = checked(call.State<AcornPouch>().acorns + quantity);
        // The returned pouch becomes the command's "resp", as in {"acorns":2}.
        return call.State<AcornPouch>();
    }

    [Command("test_plant")]
    private static void Plant(Call call, string id, int cost)
    {
        // The row is added before the cost is checked, so a refusal for lack of acorns leaves
        // something to undo. With the check first, the packet tests would prove less.
        call.Rows<PlantedTree>().Add(id, new PlantedTree());
        call.Require(call.State<AcornPouch>().acorns >= cost);
    }

    [Command("test_admin", Admin = true)]
    private static void Admin(Call call) => call.State<AcornPouch>().acorns = 99;

    public sealed class AcornPouch
    {
        /// <summary>
        /// The field's name is the one that appears in the replies' JSON, and the tests compare
        /// that text exactly.
        /// </summary>
        public int acorns;
    }

    public sealed class PlantedTree
    {
        public int height;
    }
}
