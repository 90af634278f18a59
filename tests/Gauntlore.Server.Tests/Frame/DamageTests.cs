/*
 * Damages a test server's SQLite database through a connection of its own, then checks what the
 * server answers, stores and reports. Three tables matter: records holds the current JSON, earlier
 * the version to fall back on, and set_aside the damaged text that a restore took out. Spoil,
 * Decay or Execute changes a row, StartUp or a packet makes the server read it, and Stored or
 * Query shows what became of it. After a restore the player is refused until they start again, so
 * a test that goes on must log in first. One test fills the disk instead.
 */
using Gauntlore.Server.Sessions;
using Microsoft.Data.Sqlite;
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Frame;

/// <summary>Records spoilt behind the server's back, and a disk that fills up.</summary>
public sealed class DamageTests : IDisposable
{
    private readonly TestServer host = new();
    private readonly TestPlayer player;
    /// <summary>
    /// Set by a StartUp that gets as far as logging in, and needed by the request that deletes the
    /// player.
    /// </summary>
    private string sessionKey = "";

    public DamageTests()
    {
        player = host.NewPlayer();
        player.Send("store_id", new { id = "seen" });
        // Gives the player one card, so that the OwnedCard kind has a single row to spoil; Stored
        // would throw on two.
        player.Edit(call => call.Rows<OwnedCard>().Add("card", new OwnedCard { id = "card", configId = "ember" }));
    }

    public void Dispose() => host.Dispose();

    // The last one holds a wrong type for a member of each kind.
    public static TheoryData<string, string> Damages()
    {
        // Five kinds by four texts make 20 rows: JSON cut short, a null, an array where an object
        // belongs, and members of wrong types.
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { "Profile", "Account", "OwnedCard", "AnsweredPacket", "Device" })
        {
            foreach (
                var json in new[]
                {
                    "{\"gold\":",
                    "null",
                    "[1,2]",
                    "{\"gold\":\"lots\",\"level\":\"high\",\"sessionEnd\":\"soon\",\"time\":\"now\",\"playerId\":[]}",
                }
            )
                data.Add(kind, json);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedRecordIsSetAsideTheLastGoodVersionPutBackAndThePlayerTold(string kind, string json)
    {
        // A first start-up comes before the snapshot, so whatever logging in writes is already in
        // the row when it is read.
        var record = StartUp().Record;
        var before = Stored(kind);
        Spoil(kind, json);

        var damaged = StartUp();
        // Read between the two start-ups, so that it shows the restore's work and not what the
        // next log-in writes.
        var restored = Stored(kind);
        var again = StartUp();

        Assert.Equal(Refusal.Restored, damaged.Status);
        Assert.Equal(before, restored);
        Assert.Equal((200, record), (again.Status, again.Record));
        // The damaged text is kept word for word, and once, though two start-ups followed the
        // damage.
        Assert.Equal([json], SetAside(kind));
        Assert.Contains(host.TakeFaults(), fault => fault.Contains(kind) && fault.Contains("last good version"));
    }

    [Fact]
    public void TheLastGoodVersionIsWhatATransactionLeftNotWhatItWroteOnTheWay()
    {
        // A row made and then filled in one transaction, and one replaced and then changed in another.
        player.Send("test_keep", new { key = "new", text = "whole" });
        // The command wrote an empty Filler and then its text in one transaction. The version to
        // fall back on must be the finished row, not the empty one in between.
        Decay("Filler", "{\"text\":");
        Assert.Equal(
            Refusal.Restored,
            player.SendPackets(Packet("a", Command("test_read", new { key = "new" }))).Status
        );
        Assert.Equal("{\"text\":\"whole\"}", Stored("Filler"));

        // The restore has this player refused until a new log-in; without it the next test_keep
        // would not be applied.
        player.LogInAgain();
        player.Send("test_keep", new { key = "new", text = "again" });
        Decay("Filler", "null");
        player.SendPackets(Packet("b", Command("test_read", new { key = "new" })));
        // The second transaction took the row from "whole" through empty to "again", so the
        // version from before it is "whole".
        Assert.Equal("{\"text\":\"whole\"}", Stored("Filler"));
        host.TakeFaults();
    }

    [Fact]
    public void APlayerWhoMissedTheReplyThatToldOfARestoreIsToldAgainUntilTheyStartAgain()
    {
        // The same packet goes out before and after the log-in. A 200 the second time, with the id
        // stored, shows that the refusal was not kept as the packet's answer.
        var store = Packet("s", Command("store_id", new { id = "later" }));
        Spoil("OwnedCard", "{\"level\":");
        // This command needs the card, which is how the server comes upon the damage in the middle
        // of a session.
        Assert.Equal(
            Refusal.Restored,
            player.SendPackets(Packet("c", Command("set_card_as_viewed", new { card = new { id = "card" } }))).Status
        );

        // That reply was lost: the same player's next requests are told the same, and none of them is applied.
        Assert.Equal(Refusal.Restored, player.SendPackets(store).Status);
        Assert.Equal(Refusal.Restored, player.Get("v1/player/get").Status);
        player.LogInAgain();
        Assert.Equal(200, player.SendPackets(store).Status);
        Assert.Contains("later", Stored("Profile"));
        host.TakeFaults();
    }

    /// <summary>What was put back is kept as the last good version too, so that damage after it is mended again.</summary>
    [Fact]
    public void ARecordDamagedAgainAfterItsRestoreIsRestoredAgain()
    {
        var record = StartUp().Record;
        var before = Stored("OwnedCard");
        Spoil("OwnedCard", "{\"level\":");
        Assert.Equal(Refusal.Restored, StartUp().Status);

        // Decay keeps the fallback as the restore left it. Spoil alone would refresh it from the
        // mended row and so hide a restore that had kept none.
        Decay("OwnedCard", "null");

        Assert.Equal(Refusal.Restored, StartUp().Status);
        Assert.Equal(before, Stored("OwnedCard"));
        Assert.Equal((200, record), StartUp());
        host.TakeFaults();
    }

    [Fact]
    public void ARestoredRecordIsToldOverAnEarlierPacketsRefusal()
    {
        // The first packet is refused for its unknown command and the second meets the damaged
        // card. The reply has one status, and it must be the restore's, which the player has to
        // act on by starting again.
        Spoil("OwnedCard", "{\"level\":");
        var reply = player.SendPackets(
            Packet("refused", Command("no_such_command")),
            Packet("c", Command("set_card_as_viewed", new { card = new { id = "card" } }))
        );

        Assert.Equal(Refusal.Restored, reply.Status);
        host.TakeFaults();
    }

    [Fact]
    public void ARecordWithNoGoodVersionIsLeftAsItIsAndEveryStartSaysSo()
    {
        Spoil("Profile", "{");
        // This has to come second: changing the row in records replaces the kept version, so
        // damage done to earlier first would be lost.
        Spoil("Profile", "{", table: "earlier");

        Assert.All(new[] { StartUp(), StartUp() }, start => Assert.Equal(Refusal.Damaged, start.Status));
        // No new profile takes its place: a damaged row without a fallback stays, unlike a missing
        // one, which is started anew.
        Assert.Equal("{", Stored("Profile"));
        Assert.NotEmpty(host.TakeFaults());
    }

    [Fact]
    public void ADeletedPlayerLeavesNothingBehindOfWhatWasKeptOrSetAside()
    {
        Spoil("Profile", "null");
        Assert.Equal(Refusal.Restored, StartUp().Status);
        host.TakeFaults();
        // Starts again now that the restore has been told, which sets a session key that the
        // deletion can use.
        StartUp();

        var deleted = host.Client.Get(
            $"v1/auth/devicedelete?player={player.Id}&sessionKey={sessionKey}&deviceId={player.DeviceId}"
        );

        Assert.Equal(200, deleted.Status);
        // The restore above put the damaged text into set_aside, so that table is searched for the
        // player's rows along with the other two.
        Assert.Empty(
            Query(
                """
                SELECT json FROM records WHERE owner = $player UNION ALL
                SELECT json FROM earlier WHERE owner = $player UNION ALL
                SELECT json FROM set_aside WHERE owner = $player
                """,
                ""
            )
        );
    }

    [Fact]
    public void AMissingProfileStartsAnewAsANewPlayersWithTheAccountAndTheRestKept()
    {
        // Marks the old profile: a new one has 0 raid keys, so a 5 would betray that the old one
        // came back.
        player.Edit(call => call.Profile.raidKeys = 5);
        Execute("DELETE FROM records WHERE kind = 'Profile'");

        // Told until the player starts again, whatever they send meanwhile, and none of it applied.
        Assert.Equal(Refusal.Renewed, player.SendPackets(Packet("p", Command("store_id", new { id = "x" }))).Status);
        Assert.Equal(Refusal.Renewed, player.SendPackets(Packet("q", Command("store_id", new { id = "y" }))).Status);
        var again = StartUp();

        Assert.Equal(200, again.Status);
        var profile = JsonNode.Parse(again.Record)!;
        Assert.Equal((0, 500, 50), ((int)profile["raidKeys"]!, (int)profile["gold"]!, (int)profile["gems"]!));
        // The empty store shows that the id "seen" went with the old profile and that neither "x"
        // nor "y" was applied.
        Assert.Empty(profile["idStore"]!.AsArray());
        Assert.NotNull(Stored("OwnedCard"));
        Assert.Contains(host.TakeFaults(), fault => fault.Contains("Profile") && fault.Contains("started anew"));
    }

    [Fact]
    public void AMissingRecordWhoseEarlierVersionWasKeptIsPutBack()
    {
        var record = StartUp().Record;
        var kept = Stored("Profile")!;
        Execute("DELETE FROM records WHERE kind = 'Profile'");
        // Deleting the profile leaves no version to fall back on, or the test above would see a
        // restore, so one is put in by hand.
        Execute("INSERT INTO earlier (kind, owner, key, json) VALUES ('Profile', $player, '', $json)", json: kept);

        Assert.Equal(Refusal.Restored, StartUp().Status);
        Assert.Equal((200, record), StartUp());
        host.TakeFaults();
    }

    [Fact]
    public void OnAFullDiskReadsAnswerAWriteIsRefusedWholeAndTheServerStartsCleanlyAfter()
    {
        host.Restart(options => options with { DatabaseSizeLimit = 1 });

        var (refused, filler, id) = FillTheDisk();
        Assert.Equal(Refusal.DiskFull, refused.Status);
        // Five hours give stamina time to refill, so the reads below have something new to work
        // out. They must answer all the same, with the clock's stored row left as it was.
        host.Clock.Advance(TimeSpan.FromHours(5));
        var clock = Stored("StaminaClock");
        Assert.Equal(200, player.Get("v1/player/stamina").Status);
        Assert.Equal(200, player.Get("v1/player/get").Status);
        Assert.Equal(clock, Stored("StaminaClock"));
        Assert.NotEmpty(host.TakeFaults());

        host.Restart(options => options with { DatabaseSizeLimit = null });
        // The refused packet stored its id before the write that did not fit, so the id's absence
        // shows that the whole packet was undone.
        Assert.DoesNotContain(id, StoredIds());
        // The very same packet is applied once there is room: its refusal left nothing behind that
        // would stand for an answer.
        Assert.Equal(200, player.SendPackets(filler).Status);
        Assert.Contains(id, StoredIds());
    }

    private IEnumerable<string?> StoredIds() => player.Record["idStore"]!.AsArray().Select(id => (string?)id);

    /// <summary>Sends packets that each store more until one does not fit; that one stores an id besides.</summary>
    private (Reply Refused, object Packet, string Id) FillTheDisk()
    {
        // Each round adds a row of 3,000 characters, so 500 rounds come to 1.5 million. Getting
        // past them means that the limit did not hold, and the exception fails the test.
        for (var round = 0; round < 500; round++)
        {
            var id = $"id-{round}";
            var packet = Packet(
                $"fill-{round}",
                Command("store_id", new { id }),
                Command("test_fill", new { key = id })
            );
            var reply = player.SendPackets(packet);
            if (reply.Status != 200)
                return (reply, packet, id);
        }
        throw new InvalidOperationException("The disk never filled.");
    }

    /// <summary>What a client does when it starts: find its player, log in, read the profile.</summary>
    private (int Status, string Record) StartUp()
    {
        // Stops at the first step that does not answer 200 and returns its status with an empty
        // record, so a test sees the refusal wherever in the start it comes.
        var client = host.Client;
        var exists = client.Get($"v1/auth/deviceexists?deviceId={player.DeviceId}");
        if (exists.Status != 200)
            return (exists.Status, "");
        var login = client.PostForm(
            "v1/auth/devicelogin",
            new
            {
                deviceId = player.DeviceId,
                playerId = player.Id,
                version = ConnectionSettings.GameVersion,
            }
        );
        if (login.Status != 200)
            return (login.Status, "");
        sessionKey = login.Json.Text("sessionKey");
        var read = client.Get($"v1/player/get?player={player.Id}&sessionKey={sessionKey}");
        if (read.Status != 200)
            return (read.Status, "");
        var record = read.Json.AsObject();
        // Dropped so that the profiles of two start-ups can be compared as text.
        record.Remove("lastPlayedVersion");
        return (200, record.ToJsonString());
    }

    /// <summary>
    /// A row is found by its owner or, for the device's, by its key. Null means that there is no
    /// row, and more than one throws. The table's name is put into the text because SQL parameters
    /// can stand for values alone.
    /// </summary>
    private string? Stored(string kind, string table = "records") =>
        Query($"SELECT json FROM {table} WHERE kind = $kind AND (owner = $player OR key = $device)", kind)
            .SingleOrDefault();

    private List<string> SetAside(string kind) => Query("SELECT json FROM set_aside WHERE kind = $kind", kind);

    /// <summary>
    /// An UPDATE, so it does nothing where no row exists. On records it also moves the fallback:
    /// the text from before the change becomes the one in earlier, which is what a restore then
    /// puts back.
    /// </summary>
    private void Spoil(string kind, string json, string table = "records") =>
        Execute(
            $"UPDATE {table} SET json = $json WHERE kind = $kind AND (owner = $player OR key = $device)",
            kind,
            json
        );

    /// <summary>Spoils a record as a disk would, leaving the version kept before its latest change as it was.</summary>
    private void Decay(string kind, string json)
    {
        // Read first, since spoiling the row in records replaces the kept version; the last step
        // puts it back.
        var earlier = Stored(kind, "earlier")!;
        Spoil(kind, json);
        Spoil(kind, earlier, table: "earlier");
    }

    private List<string> Query(string sql, string kind)
    {
        using var connection = Open();
        using var command = Prepare(connection, sql, kind, "");
        using var reader = command.ExecuteReader();
        List<string> found = [];
        while (reader.Read())
            found.Add(reader.GetString(0));
        return found;
    }

    private void Execute(string sql, string kind = "", string json = "")
    {
        using var connection = Open();
        using var command = Prepare(connection, sql, kind, json);
        command.ExecuteNonQuery();
    }

    private SqliteConnection Open()
    {
        // Without pooling, disposing a connection closes the database file, so none of these
        // connections holds it while the server restarts or is disposed.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(host.Folder, "gauntlore.db"),
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return connection;
    }

    private SqliteCommand Prepare(SqliteConnection connection, string sql, string kind, string json)
    {
        var command = new SqliteCommand(sql, connection);
        // All four are bound whatever the statement, and those that its text does not name are
        // passed over. A new name in a statement has to be added here, as an unbound one makes the
        // command throw.
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$json", json);
        command.Parameters.AddWithValue("$player", player.Id);
        command.Parameters.AddWithValue("$device", player.DeviceId);
        return command;
    }

    /// <summary>Writes a row with nothing in it, and only then what it holds.</summary>
    [Command("test_keep")]
    private static void Keep(Call call, string key, string text) =>
        call.Rows<Filler>().Set(key, new Filler()).text = text;

    /// <summary>
    /// Reading the row is enough to make the server notice its damage.
    /// </summary>
    [Command("test_read")]
    private static string Read(Call call, string key) => call.Rows<Filler>()[key].text;

    /// <summary>
    /// Adds a row instead of replacing one, so the database grows with each call; FillTheDisk gives
    /// a new key every round.
    /// </summary>
    [Command("test_fill")]
    private static void Fill(Call call, string key) =>
        call.Rows<Filler>().Add(key, new Filler { text = new string('x', 3000) });

    /// <summary>
    /// A kind of record for these tests alone. The class's name is the kind in the tables and the
    /// field's name the JSON member, so renaming either breaks the texts that the tests compare.
    /// </summary>
    public sealed class Filler
    {
        public string text = "";
    }
}
