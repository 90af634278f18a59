using System.Diagnostics;
using System.Net.Http;
using System.Text;

namespace Gauntlore.Tools;

/// <summary>
/// The memory of a server on its own, as `--server` players share it, while 200 clients each send a body at the size
/// limit at once, and a few seconds after. Two bodies: one long text, and as many small values as fit.
/// </summary>
public sealed class BurstBenchmark : IBenchmark
{
    private const int Clients = 200;
    private const int BodyBytes = 2 * 1024 * 1024 - 4096;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);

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

            foreach (var (name, body) in new[] { ("text", LongText()), ("values", ManyValues()) })
            {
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

    private static string LongText() =>
        $$"""{"player":"nobody","sessionKey":"","packets":[],"pad":"{{new string('x', BodyBytes - 64)}}"}""";

    private static string ManyValues() =>
        $$"""{"player":"nobody","sessionKey":"","packets":[{{string.Join(',', Enumerable.Repeat("0", BodyBytes / 2 - 64))}}]}""";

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

    /// <summary>The most that the process has held since it started, as the system counts it.</summary>
    private static double PeakMb(Process process)
    {
        process.Refresh();
        return process.PeakWorkingSet64 / 1048576.0;
    }
}
