namespace Gauntlore.Journeys;

/// <summary>
/// What a player earned and spent of each holding, feature by feature and day by day, read from the client's profile
/// after every frame: a rise is counted as earned and a fall as spent, to the feature being played at the time.
/// </summary>
public sealed class Takings
{
    public static readonly string[] Holdings = ["gold", "gems", "stamina", "fragments", "materials", "cards"];

    /// <param name="Played">On the game's clock, in play.</param>
    /// <param name="Waited">On the game's clock, with the game put down for this feature.</param>
    public sealed class Line(string name)
    {
        public string Name { get; } = name;
        public long[] Earned { get; } = new long[Holdings.Length];
        public long[] Spent { get; } = new long[Holdings.Length];
        public TimeSpan Played { get; set; }
        public TimeSpan Waited { get; set; }
        public int Visits { get; set; }
        public int Failures { get; set; }
        public List<string> Notes { get; } = [];

        public void Add(Line other)
        {
            for (var k = 0; k < Holdings.Length; k++)
                (Earned[k], Spent[k]) = (Earned[k] + other.Earned[k], Spent[k] + other.Spent[k]);
            (Played, Waited, Visits, Failures) = (
                Played + other.Played,
                Waited + other.Waited,
                Visits + other.Visits,
                Failures + other.Failures
            );
        }

        /// <summary>Gold and gems earned less spent, a minute of play.</summary>
        public double PerMinute(int holding) =>
            Played.TotalMinutes > 0 ? (Earned[holding] - Spent[holding]) / Played.TotalMinutes : 0;
    }

    private readonly Dictionary<string, Line> lines = [];
    private long[]? last;
    private World? world;
    private bool settled;
    private Line current;
    private Line today;

    public Takings()
    {
        current = Of("start");
        today = new("day 0");
    }

    public List<Line> Days { get; } = [];
    public IEnumerable<Line> Lines => lines.Values;

    public Line Of(string feature) =>
        lines.TryGetValue(feature, out var line) ? line : lines[feature] = new Line(feature);

    public string Current => current.Name;

    /// <summary>From now on, what changes is put to this feature.</summary>
    public void Charge(string feature) => current = Of(feature);

    public void NewDay(int day)
    {
        today = new($"day {day}");
        Days.Add(today);
    }

    /// <summary>A visit to the feature being played: a fight, a collection, a purchase.</summary>
    public void Visited()
    {
        current.Visits++;
        today.Visits++;
    }

    public void Played(TimeSpan time)
    {
        current.Played += time;
        today.Played += time;
    }

    public void Waited(TimeSpan time)
    {
        current.Waited += time;
        today.Waited += time;
    }

    /// <summary>
    /// Once a frame: the player's holdings against the last frame's, while a player is logged in. A game opened again
    /// is read from once it has loaded the profile, so that what changed while it was closed goes to the feature too.
    /// </summary>
    /// <param name="loaded">The game is on the map with its profile read.</param>
    public void Sample(bool loaded)
    {
        if (World.Current != world)
            (world, settled) = (World.Current, false);
        settled |= loaded;
        if (!settled || !Session.HasInstance || Session.State != "LoggedIn" || Session.Instance.Player == null)
            return;
        var player = Session.Instance.Player;
        long[] now =
        [
            player.Gold,
            player.Gems,
            player.Stamina,
            player.Fragments,
            player.CraftingMaterials.Sum(player.GetCraftingMaterial),
            player.Collection.Count + player.Wildcards.Count + player.FeederCards.Count,
        ];
        if (last != null)
            for (var k = 0; k < now.Length; k++)
            {
                var change = now[k] - last[k];
                if (change > 0)
                    (current.Earned[k], today.Earned[k]) = (current.Earned[k] + change, today.Earned[k] + change);
                else if (change < 0)
                    (current.Spent[k], today.Spent[k]) = (current.Spent[k] - change, today.Spent[k] - change);
            }
        last = now;
    }

    /// <summary>The table of features, then the table of days.</summary>
    public void Print(TextWriter output)
    {
        var header =
            $"{"", -18} {"visits", 6} {"play", 6} {"wait", 6} "
            + string.Join(" ", Holdings.Select(name => $"{name, 13}"))
            + $" {"gold/min", 8} {"gems/min", 8}";
        output.WriteLine(header);
        output.WriteLine(new string('-', header.Length));
        var all = new Line("all");
        foreach (var line in lines.Values.Where(line => line.Visits > 0 || line.Played > TimeSpan.Zero))
        {
            Write(output, line);
            all.Add(line);
        }
        output.WriteLine(new string('-', header.Length));
        Write(output, all);
        output.WriteLine();
        output.WriteLine(header);
        foreach (var day in Days)
            Write(output, day);
        foreach (var line in lines.Values.Where(line => line.Notes.Count > 0))
        foreach (var note in line.Notes.Distinct())
            output.WriteLine($"{line.Name}: {note}");
    }

    private static void Write(TextWriter output, Line line) =>
        output.WriteLine(
            $"{line.Name, -18} {line.Visits, 6} {Minutes(line.Played), 6} {Minutes(line.Waited), 6} "
                + string.Join(
                    " ",
                    Enumerable.Range(0, Holdings.Length).Select(k => $"{$"+{line.Earned[k]}/-{line.Spent[k]}", 13}")
                )
                + $" {line.PerMinute(0), 8:F1} {line.PerMinute(1), 8:F2}"
                + (line.Failures > 0 ? $"  {line.Failures} failed" : "")
        );

    private static string Minutes(TimeSpan time) =>
        time.TotalHours >= 10 ? $"{time.TotalHours:F0}h" : $"{time.TotalMinutes:F0}m";
}
