using System.Reflection;
using System.Text.Json.Nodes;
using Gauntlore.Server;

namespace Gauntlore.Journeys;

/// <summary>
/// The server killed at random: between two requests, or just after it has answered a packet whose answer then never
/// arrives. A new server starts on what the dead one left on disk, and whatever a packet's answer told the client was
/// done must be there.
/// </summary>
public sealed partial class Monkey
{
    private const string PacketPath = "/v1/packet/execute";

    /// <summary>Out of a hundred answered packets, those after which the server dies before the answer is out.</summary>
    private const int KillsAfterAnswerPercent = 5;

    /// <summary>The server dies after one step in so many, between two requests.</summary>
    private const int StepsPerKill = 40;

    /// <summary>
    /// The packets that the server has answered and the client has read since the last look, across the game's own
    /// restarts: the server keeps each answer for a month, far longer than a run.
    /// </summary>
    private readonly List<(string Player, string Packet)> answered = [];
    private bool killsServer;
    private bool killAfterAnswer;
    private int kills;

    private void KillAtRandom()
    {
        if (!killsServer || IsOffline || dice.Next(StepsPerKill) != 0)
            return;
        Note("kills the server");
        Kill();
    }

    /// <summary>Reads the packets' answers on their way, and now and then kills the server before one arrives.</summary>
    private void WatchAnswers(Uri address, HttpResponseMessage reply)
    {
        if (!address.AbsolutePath.EndsWith(PacketPath, StringComparison.Ordinal) || !reply.IsSuccessStatusCode)
            return;
        lock (answered)
        {
            if (killsServer && !killAfterAnswer && dice.Next(100) < KillsAfterAnswerPercent)
            {
                killAfterAnswer = true;
                throw new HttpRequestException("The server died before its answer was out.");
            }
            reply.Content.LoadIntoBufferAsync().Wait();
            var player = PlayerOf(reply.RequestMessage);
            if (JsonNode.Parse(reply.Content.ReadAsStringAsync().Result) is JsonObject ids)
                answered.AddRange(ids.Select(id => (player, id.Key)));
        }
    }

    /// <summary>The player that a packet request speaks for, from its body.</summary>
    private static string PlayerOf(HttpRequestMessage? request) =>
        request?.Content is { } body
        && JsonNode.Parse(body.ReadAsStringAsync().Result) is JsonObject fields
        && fields["player"]?.GetValue<string>() is { } player
            ? player
            : "";

    private void KillIfAnswerWasLost()
    {
        if (!killAfterAnswer)
            return;
        Note("kills the server, which had answered a packet that never arrived");
        Kill();
        killAfterAnswer = false;
    }

    /// <summary>
    /// What the files held as the process died is what the new server finds: the folder is copied while the server
    /// writes nothing, and the old server is let go of without another look at it.
    /// </summary>
    private void Kill()
    {
        kills++;
        var dead = game.Server;
        var folder = dead.Options.DataDirectory;
        var image = Path.Combine(Path.GetDirectoryName(folder)!, $"server-{kills}");
        // Inside a read the server writes nothing, not even for a chat's socket on a thread of its own.
        dead.Read(
            "",
            _ =>
            {
                CopyFolder(folder, image);
                game.Wire.ServerDied();
                return true;
            }
        );
        game.ReplaceServer(dead.Options with { DataDirectory = image, Port = dead.Address.Port });
        Directory.Delete(folder, recursive: true);
        wantsCheck = true;
        CheckAnswered();
    }

    /// <summary>Fails unless the server holds every packet whose answer the client has read since the last look.</summary>
    private void CheckAnswered()
    {
        // A player whose progress was deleted has gone with all that was answered to them.
        var player = Session.Instance.PlayerId;
        List<string> told;
        lock (answered)
        {
            told = [.. answered.Where(answer => answer.Player == player).Select(answer => answer.Packet)];
            answered.Clear();
        }
        var lost = told.FindAll(id => !game.Server.Read(player, call => IsAnswered(call, id)));
        if (lost.Count > 0)
            throw game.Failure(
                $"The server does not hold {lost.Count} packets that it answered: {string.Join(", ", lost)}"
            );
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // The lock is the living process's; the write-ahead log's index is rebuilt from the log by whoever opens it next.
        foreach (var file in Directory.GetFiles(from))
            if (
                Path.GetFileName(file) is var name
                && name != "lock"
                && !name.EndsWith("-shm", StringComparison.Ordinal)
            )
                File.Copy(file, Path.Combine(to, name));
    }

    /// <summary>The server keeps each packet's answer, to answer a resend with it; the store is read as it is.</summary>
    private static bool IsAnswered(Call call, string id)
    {
        var record = typeof(GameServer)
            .Assembly.GetType("Gauntlore.Server.Packets")!
            .GetNestedType("AnsweredPacket", BindingFlags.NonPublic)!;
        var rows = typeof(Call).GetMethod(nameof(Call.Rows))!.MakeGenericMethod(record).Invoke(call, null)!;
        return rows.GetType().GetMethod("Find")!.Invoke(rows, [id]) != null;
    }
}
