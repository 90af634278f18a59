using System.Diagnostics;
using System.Net.Http;
using System.Text;

namespace Gauntlore.Tools;

/// <summary>
/// A server on its own, as `--server` players share it: how many small packets it answers under load, then its memory
/// while 200 clients each send a body at the size limit at once, and a few seconds after. Three bodies: one long text,
/// just fewer small values than the server takes, and texts nested as deep as it reads.
/// </summary>
public sealed class BurstBenchmark : IBenchmark
{
    private const int Clients = 200;
    private const int BodyBytes = 2 * 1024 * 1024 - 4096;

    /// <summary>Values in a body that the server still reads, and the length of a text that fills it with them.</summary>
    private const int Values = 99_000;
    private const int ValueLength = (BodyBytes - 128) / Values - 3;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(5);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("gauntlore-burst-").FullName;
        using var server = StartServer(folder, out var address);
        try
        {
            var key = File.ReadAllText(Path.Combine(folder, "signing.key")).Trim();
            using var http = new HttpClient(
                new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Clients }
            );
            Thread.Sleep(Settle);
            yield return ("burst_idle_working_set_mb", WorkingSetMb(server));

            foreach (var clients in new[] { 50, 200 })
            {
                var (perSecond, p99) = Load(http, address, key, clients);
                yield return ($"packets_at_{clients}_clients_per_s", perSecond);
                yield return ($"packets_at_{clients}_clients_p99_ms", p99);
            }

            // The players that the load made stay in the server's caches, so a burst is measured against this too.
            Thread.Sleep(Settle);
            yield return ("burst_before_working_set_mb", WorkingSetMb(server));

            foreach (
                var (name, body) in new[] { ("text", LongText()), ("values", ManyValues()), ("nesting", DeepNesting()) }
            )
            {
                ForgetPeak(server);
                Burst(http, address, key, body);
                yield return ($"burst_{name}_peak_working_set_mb", PeakMb(server));
                Thread.Sleep(Settle);
                yield return ($"burst_{name}_after_working_set_mb", WorkingSetMb(server));
            }
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Burst(HttpClient http, Uri address, string key, string body)
    {
        var signature = Signature.Of(key, body);
        var sends = Enumerable
            .Range(0, Clients)
            .Select(_ =>
            {
                var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, "v1/packet/execute"))
                {
                    Content = new StringContent(body, Encoding.UTF8, "application/json"),
                };
                request.Headers.Add(Signature.HeaderName, signature);
                return http.SendAsync(request);
            })
            .ToArray();
        Task.WaitAll(sends);
        var statuses = sends.Select(send => (int)send.Result.StatusCode).Distinct().ToList();
        if (statuses.Any(status => status >= 500))
            throw new InvalidOperationException($"The burst was answered with {string.Join(", ", statuses)}.");
    }

    /// <summary>Players who each send one small packet after another, as fast as they are answered.</summary>
    private static (double PerSecond, double P99) Load(HttpClient http, Uri address, string key, int clients)
    {
        var players = Enumerable.Range(0, clients).Select(_ => LogIn(http, address, key)).ToList();
        var times = new System.Collections.Concurrent.ConcurrentBag<double>();
        var watch = Stopwatch.StartNew();
        Parallel.ForEach(
            players,
            new ParallelOptions { MaxDegreeOfParallelism = clients },
            player =>
            {
                while (watch.Elapsed < LoadTime)
                {
                    var id = Guid.NewGuid().ToString();
                    var command = new { cmd = "store_id", args = new { id } };
                    var body = GameJson.Write(
                        new
                        {
                            player = player.Id,
                            sessionKey = player.SessionKey,
                            packets = new[] { new { id, commands = new[] { command } } },
                        }
                    );
                    var sent = Stopwatch.StartNew();
                    if (Send(http, address, key, "v1/packet/execute", body, "application/json").Status != 200)
                        throw new InvalidOperationException("A packet under load was refused.");
                    times.Add(sent.Elapsed.TotalMilliseconds);
                }
            }
        );
        var sorted = times.Order().ToList();
        return (sorted.Count / watch.Elapsed.TotalSeconds, sorted[(int)(sorted.Count * 0.99)]);
    }

    private static (string Id, string SessionKey) LogIn(HttpClient http, Uri address, string key)
    {
        var device = Guid.NewGuid().ToString();
        var form = "application/x-www-form-urlencoded";
        var id = GameJson
            .Parse(Send(http, address, key, "v1/auth/new", $"deviceId={device}", form).Text)
            .Text("playerId");
        var login = $"deviceId={device}&playerId={id}&version={Uri.EscapeDataString(ConnectionSettings.GameVersion)}";
        var session = GameJson.Parse(Send(http, address, key, "v1/auth/devicelogin", login, form).Text);
        return (id, session.Text("sessionKey"));
    }

    private static (int Status, string Text) Send(
        HttpClient http,
        Uri address,
        string key,
        string path,
        string body,
        string type
    )
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, path))
        {
            Content = new StringContent(body, Encoding.UTF8, type),
        };
        request.Headers.Add(Signature.HeaderName, Signature.Of(key, body));
        using var reply = http.Send(request);
        return ((int)reply.StatusCode, new StreamReader(reply.Content.ReadAsStream()).ReadToEnd());
    }

    private static string LongText() =>
        $$"""{"player":"nobody","sessionKey":"","packets":[],"pad":"{{new string('x', BodyBytes - 64)}}"}""";

    /// <summary>Just fewer values than the server takes, each a short text, to fill the body.</summary>
    private static string ManyValues() =>
        $$"""{"player":"nobody","sessionKey":"","packets":[{{string.Join(',', Enumerable.Repeat($"\"{new string('x', ValueLength)}\"", Values))}}]}""";

    /// <summary>Texts each inside as many arrays as the server reads, with fewer values in all than it takes.</summary>
    private static string DeepNesting()
    {
        const int depth = 60;
        var groups = Values / (2 * depth + 1);
        var text = new string('x', BodyBytes / groups - 2 * depth - 4);
        var group = new string('[', depth) + $"\"{text}\"" + new string(']', depth);
        return $$"""{"player":"nobody","sessionKey":"","packets":[],"pad":[{{string.Join(',', Enumerable.Repeat(group, groups))}}]}""";
    }

    private static Process StartServer(string folder, out Uri address)
    {
        var name = OperatingSystem.IsWindows() ? "Gauntlore.Server.exe" : "Gauntlore.Server";
        var program = Path.Combine(AppContext.BaseDirectory, name);
        var server =
            Process.Start(
                new ProcessStartInfo(program, ["--data-dir", folder])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            ) ?? throw new InvalidOperationException($"{program} could not be started.");
        // Each refusal is a line; unread, they would fill the pipe and stall the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server said nothing.");
        address = new Uri(line["Listening on ".Length..]);
        return server;
    }

    private static double WorkingSetMb(Process process)
    {
        process.Refresh();
        return process.WorkingSet64 / 1048576.0;
    }

    /// <summary>Starts the system's count of the process's peak again where the system allows it (Linux), so that each
    /// burst's peak is its own; elsewhere the peak is the largest so far.</summary>
    private static void ForgetPeak(Process process)
    {
        try
        {
            File.WriteAllText($"/proc/{process.Id}/clear_refs", "5");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The most that the process has held since it started, or since its peak was forgotten.</summary>
    private static double PeakMb(Process process)
    {
        process.Refresh();
        return process.PeakWorkingSet64 / 1048576.0;
    }
}
