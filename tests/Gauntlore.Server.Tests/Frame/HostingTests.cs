/*
 * Covers starting, stopping and restarting a server on a data folder: what it reads there, what
 * stops the start, and what survives a kill. The usual path is to start a TestServer, change a
 * file in its folder, call Restart and look at the failure or at what is served. Where a file is
 * damaged or replaced, the server is often disposed first so that it no longer holds the folder.
 * The kill test runs the server as a process of its own through Killing, then restarts the
 * in-process one on the same folder to read what was kept.
 */
using System.Diagnostics;
using System.Net.Sockets;
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Frame;

public sealed class HostingTests
{
    [Fact]
    public void ASecondServerOnTheSameFolderSaysSo()
    {
        using var host = new TestServer();
        // Starts with the running server's own options, and so on the same folder. The ping
        // afterwards shows that the failed start did not disturb the first server.
        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(host.Server.Options));
        Assert.Contains("already running", failure.Message);
        Assert.Equal(200, host.Client.Get("ping").Status);
    }

    /// <summary>
    /// Offset 0 overwrites the SQLite header at the start of the file, while 4096 leaves it whole
    /// and damages what follows, which the header alone would not reveal.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void ADamagedDatabaseIsReportedAndLeftAsItIs(int damageFrom)
    {
        using var host = new TestServer();
        host.NewPlayer();
        // Closes the database before its bytes are read and overwritten.
        host.Server.Dispose();
        var path = Path.Combine(host.Folder, "gauntlore.db");
        var damaged = File.ReadAllBytes(path);
        Array.Fill(damaged, (byte)0x55, damageFrom, 4096);
        File.WriteAllBytes(path, damaged);

        Assert.Contains("damaged", Assert.Throws<ServerStartException>(() => host.Restart()).Message);
        // The failed start must not have written to the file, neither to repair it nor to begin a
        // new one.
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The first text breaks off and is not JSON. The second is valid JSON but a list, where
    /// records are expected by name, and so gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": ", "cannot be read")]
    [InlineData("[1, 2]", "holds no records")]
    public void ContentRecordsThatDoNotReadStopTheStartAndSaySo(string text, string said)
    {
        using var host = new TestServer(new { });
        host.Server.Dispose();
        File.WriteAllText(Path.Combine(host.Folder, "config.json"), text);

        var failure = Assert.Throws<ServerStartException>(() => host.Restart());
        Assert.Contains("config.json", failure.Message);
        Assert.Contains(said, failure.Message);
    }

    [Fact]
    public void EachDataFolderHasAPrivateSigningKeyOfItsOwn()
    {
        using var host = new TestServer();
        using var other = new TestServer();
        var key = host.Server.SigningKey;
        // The restart uses the same folder, so the key has to come back from disk, while the other
        // server's folder must have led to a different one.
        host.Restart();

        Assert.Equal(key, host.Server.SigningKey);
        Assert.NotEqual(key, other.Server.SigningKey);
        // Unix file modes cannot be read on Windows. Elsewhere the owner alone may read and write
        // the key file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(host.Folder, "signing.key"))
            );
    }

    /// <summary>A key file written by hand keeps its key without the line's end; an emptied one gets a new key.</summary>
    [Theory]
    [InlineData("own-key\n", "own-key")]
    [InlineData("", null)]
    [InlineData(" \n", null)]
    public void TheSigningKeyIsReadAsItStandsOrMadeAnewWhenEmptied(string text, string? key)
    {
        using var host = new TestServer();
        host.Server.Dispose();
        File.WriteAllText(Path.Combine(host.Folder, "signing.key"), text);
        host.Restart();

        // A file with nothing but white space counts as emptied. The new key is then 66 lower-case
        // hex digits, which is 33 bytes.
        if (key != null)
            Assert.Equal(key, host.Server.SigningKey);
        else
            Assert.Matches("^[0-9a-f]{66}$", host.Server.SigningKey);
        Assert.Equal(200, host.Client.Get("ping").Status);
    }

    /// <summary>
    /// %2F and %5C are an encoded slash and backslash, which must not lead out of the folder. Five
    /// steps up from /media/assetbundles/production/1/Desktop/ arrive at /signing.key, outside the
    /// media path, where the answer is 401 instead of 404.
    /// </summary>
    [Theory]
    [InlineData("heroes", 200)]
    [InlineData("arena_glade", 200)]
    [InlineData("guild-war.v2", 200)]
    [InlineData("missing", 404)]
    [InlineData("..%2Fsigning.key", 404)]
    [InlineData("..%5Csigning.key", 404)]
    [InlineData("../signing.key", 404)]
    [InlineData("../../../../../signing.key", 401)]
    public void MediaRequestsReachOnlyTheBundles(string name, int status)
    {
        using var host = new TestServer(config: new { });
        // The bundles lie one folder below signing.key, so "..%2Fsigning.key" would name a real
        // file if it were followed.
        var bundles = Directory.CreateDirectory(Path.Combine(host.Folder, "bundles")).FullName;
        foreach (var bundle in (string[])["heroes", "arena_glade", "guild-war.v2"])
            File.WriteAllText(Path.Combine(bundles, bundle), "data");

        // By hand, as an HTTP client would tidy the path before sending it.
        using var socket = new TcpClient(host.Server.Address.Host, host.Server.Address.Port);
        using var writer = new StreamWriter(socket.GetStream()) { AutoFlush = true };
        writer.Write($"GET /media/assetbundles/production/1/Desktop/{name} HTTP/1.1\r\nHost: localhost\r\n\r\n");
        Assert.StartsWith($"HTTP/1.1 {status}", new StreamReader(socket.GetStream()).ReadLine());
    }

    [Fact]
    public void TheServerPlaysByThePatchesThatItHandsOut()
    {
        using var host = new TestServer(
            config: new { oak = new { configType = "TreeConfig", price = 5 }, ash = new { configType = "Other" } }
        );
        const string patches = """{"oak":[{"op":"replace","path":"/price","value":8}]}""";
        File.WriteAllText(Path.Combine(host.Folder, "patches.json"), patches);
        // The patches were written after the first start, and the restart makes the server read
        // them.
        host.Restart();

        Assert.Equal(patches, host.Client.Get("v1/config/patch?version=1.17.0").Text);
        // The record says 5 and the patch 8, so the server has applied the same text that it hands
        // out to clients.
        Assert.Equal(8, host.Server.Config.Single<TreeConfig>().price);
        // The record is there, but its configType is "Other", so asking for it as a TreeConfig is
        // refused.
        Assert.Throws<Refusal>(() => host.Server.Config.Get<TreeConfig>("ash"));
    }

    /// <summary>
    /// The operations fail in three ways: an unknown op, a path to a field the record lacks, and a
    /// replace without a value.
    /// </summary>
    [Theory]
    [InlineData("""{"op":"multiply","path":"/price","value":2}""")]
    [InlineData("""{"op":"replace","path":"/cost","value":2}""")]
    [InlineData("""{"op":"replace","path":"/price"}""")]
    public void APatchThatDoesNotFitItsRecordIsReportedAndNeitherPlayedNorHandedOut(string operation)
    {
        using var host = new TestServer(config: new { oak = new { configType = "TreeConfig", price = 5 } });
        // A good operation precedes the bad one. The price must still be 5 and not 8, which shows
        // that a record's patch is taken whole or not at all.
        File.WriteAllText(
            Path.Combine(host.Folder, "patches.json"),
            $$"""{"oak":[{"op":"replace","path":"/price","value":8},{{operation}}]}"""
        );
        host.Restart();

        Assert.Equal("{}", host.Client.Get("v1/config/patch?version=1.17.0").Text);
        Assert.Equal(5, host.Server.Config.Single<TreeConfig>().price);
        Assert.Contains("oak", Assert.Single(host.TakeFaults()));
    }

    [Fact]
    public void AfterAKillEveryAnsweredPacketIsThereAndNoneIsHalfApplied()
    {
        using var host = new TestServer();
        var player = host.NewPlayer();
        // One Killing serves the five rounds, so packet numbers run on and ids are not repeated
        // from round to round.
        var killed = new Killing(host.Folder, host.Server.SigningKey, player.DeviceId);
        HashSet<int> answered = [];
        HashSet<int> mayBeThere = [];
        for (var round = 0; round < 5; round++)
        {
            // The in-process server has to release the folder before the separate process can
            // start on it.
            host.Server.Dispose();
            answered.UnionWith(killed.SendUntilKilled(checkSecondCopy: round == 0));
            // The packet on its way at the kill may have been applied, only its answer lost.
            mayBeThere.UnionWith([.. answered, killed.Sent]);
            host.Restart();

            var stored = player.Read(call => call.Profile.idStore).ToHashSet();
            // One stored id is enough to count a packet as applied, and the first check then
            // demands the rest of its ids. The two after it say that no answered packet is lost
            // and that nothing is stored beyond what may be there.
            var applied = Enumerable
                .Range(1, killed.Sent)
                .Where(number => Killing.IdsOf(number).Any(stored.Contains))
                .ToList();
            Assert.All(applied, number => Assert.Superset(Killing.IdsOf(number).ToHashSet(), stored));
            Assert.Subset(applied.ToHashSet(), answered);
            Assert.Subset(mayBeThere, applied.ToHashSet());
        }
    }

    /// <summary>A real server process, sent packets until it is killed at a random moment.</summary>
    private sealed class Killing(string folder, string key, string deviceId)
    {
        /// <summary>
        /// More than one command a packet is needed for a half-applied one to show, as some ids
        /// present and others absent.
        /// </summary>
        private const int CommandsAPacket = 12;

        /// <summary>
        /// Raised before a packet goes out, so at the kill it is the number of the packet whose
        /// answer was lost.
        /// </summary>
        public int Sent { get; private set; }

        public static IEnumerable<string> IdsOf(int packet) =>
            Enumerable.Range(0, CommandsAPacket).Select(command => $"p{packet}-{command}");

        /// <returns>The numbers of the packets that were answered.</returns>
        public List<int> SendUntilKilled(bool checkSecondCopy)
        {
            using var process = Start();
            List<int> answered = [];
            try
            {
                // Waits for the first line the process prints and takes its last word as the
                // server's address.
                var client = new SignedClient(new Uri(process.StandardOutput.ReadLine()!.Split(' ')[^1]), key);
                // Done before the kill is set off, while the first process is sure to be holding
                // the folder.
                if (checkSecondCopy)
                    RefusesSecondCopy();

                var (player, sessionKey) = client.LogIn(deviceId);
                // Runs on its own thread because the sending below blocks. The kill comes 10 to
                // 399 milliseconds later, so it falls at differing points of the work.
                new Thread(() =>
                {
                    Thread.Sleep(Random.Shared.Next(10, 400));
                    process.Kill();
                }).Start();
                while (true)
                {
                    var number = ++Sent;
                    var packet = Packet($"p{number}", [.. IdsOf(number).Select(id => Command("store_id", new { id }))]);
                    var payload = new
                    {
                        player,
                        sessionKey,
                        packets = new[] { packet },
                    };
                    Assert.Equal(200, client.Post("v1/packet/execute", GameJson.Write(payload)).Status);
                    answered.Add(number);
                }
            }
            catch (Exception failure) when (failure is HttpRequestException or SocketException)
            {
                return answered;
            }
            finally
            {
                // Also ends the process when an assertion failed. Waiting for the exit frees the
                // folder for the restart that follows.
                process.Kill();
                process.WaitForExit();
            }
        }

        private void RefusesSecondCopy()
        {
            using var second = Start(redirectErrors: true);
            // The copy must give up by itself. Its exit code can be read only after it has ended,
            // hence the wait first.
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)));
            Assert.Equal(1, second.ExitCode);
            Assert.Contains("already running", second.StandardError.ReadToEnd());
        }

        /// <summary>
        /// Runs the server's own assembly on the same data folder. Standard output is redirected
        /// because the address is read from it, errors only for the copy whose message is checked.
        /// </summary>
        private Process Start(bool redirectErrors = false) =>
            Process.Start(
                new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "--data-dir", folder])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = redirectErrors,
                }
            )!;
    }

    /// <summary>
    /// Stands for the records whose configType is "TreeConfig", which is how Single finds oak in
    /// the tests above.
    /// </summary>
    public sealed class TreeConfig
    {
        public int price;
    }
}
