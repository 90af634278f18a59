namespace Gauntlore.Server.Sessions;

/// <summary>
/// Players that the server makes up where a mode needs others to play against or beside: named, seeded from the
/// server's chance, and moved on the server's clock. Other players see them through the same records as anyone.
/// </summary>
public static class SimulatedPlayers
{
    /// <summary>Turns taken in one catch-up at most; a server that slept for long lets the rest go.</summary>
    public const int MostTurnsAtOnce = 1000;

    private static readonly string[] Openings =
        "Ash Bram Cor Dun El Fen Gar Hal Isen Jor Kel Lor Mor Nim Os Per Quill Ros Syl Thal Ul Vor Wyn Yr".Split(' ');

    private static readonly string[] Endings = "a ric wen dor ith mar wyn gar is en ald ora ek iel un os".Split(' ');

    /// <summary>
    /// Makes that many more players of the kind, each with a name, a seed and the profile that a new player starts with.
    /// </summary>
    /// <param name="equip">Fills the new player's own state, on a call of its own.</param>
    public static List<string> Create(Call call, string kind, int count, Action<Call, Random>? equip = null)
    {
        List<string> made = [];
        var before = Of(call, kind).Count;
        for (var i = 0; i < count; i++)
        {
            var id = call.NewId();
            var seed = call.Random.Next();
            var player = call.For(id);
            call.Store.State<Profile>(id);
            player.Raise(new PlayerCreated());
            var state = player.State<SimulatedPlayer>();
            (state.kind, state.seed, state.born, state.place) = (kind, seed, call.Now, before + i);

            var chance = new Random(seed);
            player.Profile.name = NameOf(chance, TakenNames(call));
            equip?.Invoke(player, chance);
            made.Add(id);
        }
        return made;
    }

    public static bool IsSimulated(Call call, string playerId) => call.Store.Find<SimulatedPlayer>(playerId) != null;

    /// <summary>
    /// The ids of the kind's players, oldest first; those made in one second, in the order they were made. Ids are drawn
    /// afresh on every run, so an order by them would let the players take their turns differently each time.
    /// </summary>
    public static List<string> Of(Call call, string kind) =>
        [
            .. call
                .Store.All<SimulatedPlayer>()
                .Where(found => found.Value.kind == kind)
                .OrderBy(found => found.Value.born)
                .ThenBy(found => found.Value.place)
                .ThenBy(found => found.Owner, StringComparer.Ordinal)
                .Select(found => found.Owner),
        ];

    /// <summary>
    /// Lets each of the kind's players take one turn for every whole period since it was made that it has not taken
    /// yet. Each turn has chance of its own, from the player's seed and the turn's number, so that what a player does
    /// does not hang on how often the server is asked.
    /// </summary>
    public static void CatchUp(Call call, string kind, TimeSpan period, Action<Call, Random> turn)
    {
        var seconds = (long)period.TotalSeconds;
        if (seconds < 1)
            throw new ArgumentOutOfRangeException(nameof(period), "A turn lasts a second at least");

        foreach (var id in Of(call, kind))
        {
            var player = call.For(id);
            call.Store.State<Profile>(id);
            player.Raise(new PlayerCreated());
            var state = player.State<SimulatedPlayer>();
            var due = (call.Now - state.born) / seconds;
            state.turns = Math.Max(state.turns, due - MostTurnsAtOnce);
            for (; state.turns < due; state.turns++)
                turn(player, new Random(unchecked((state.seed * 397) ^ (int)state.turns)));
        }
    }

    /// <summary>A name that none of the server's players has yet, as long as the names to draw from last.</summary>
    private static string NameOf(Random chance, HashSet<string> taken)
    {
        var name = "";
        for (var draw = 0; draw < Openings.Length * Endings.Length; draw++)
        {
            name = Openings[chance.Next(Openings.Length)] + Endings[chance.Next(Endings.Length)];
            if (!taken.Contains(name))
                break;
        }
        return name;
    }

    private static HashSet<string> TakenNames(Call call) =>
        [
            .. call
                .Store.All<SimulatedPlayer>()
                .Select(found => call.Store.Find<Profile>(found.Owner)?.name)
                .OfType<string>(),
        ];
}
