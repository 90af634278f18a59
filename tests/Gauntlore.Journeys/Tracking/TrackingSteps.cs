/*
 * Turns the local publisher's event file into Logged records for the journey tests to check. Each
 * call of Reported reads the file again, so the list it gives is a snapshot.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Journeys;

/// <summary>What the game has reported, as the local collector wrote it down.</summary>
public static class TrackingSteps
{
    public sealed record Logged(int Line, string Name, JsonNode Payload)
    {
        public string? Text(string key) => Payload[key]?.GetValue<string>();

        public int Int(string key) => Payload[key]!.GetValue<int>();
    }

    extension(GameDriver game)
    {
        /// <summary>Every event so far, oldest first.</summary>
        public List<Logged> Reported()
        {
            // The cast throws if the current publisher is not a LocalPublisher. With no file yet
            // the list is empty, and Line counts from zero.
            var file = ((LocalPublisher)OutsideServices.Current.Publisher).Events.FullPath;
            return File.Exists(file)
                ?
                [
                    .. File.ReadLines(file)
                        .Select(line => GameJson.Parse(line))
                        .Select((line, number) => new Logged(number, line.Text("name"), line["payload"]!)),
                ]
                : [];
        }

        public List<Logged> Reported(params string[] names) =>
            [.. game.Reported().Where(logged => names.Contains(logged.Name))];
    }
}
