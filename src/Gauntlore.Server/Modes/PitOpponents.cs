using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.Modes;

/// <summary>
/// The other players of the Pit. The server makes up computer opponents over a range of fame levels, each with two
/// heroes or more and their decks, who fight on the server's clock as the tournaments run. Matchmaking offers three
/// players, computer or not, an easy, a fair and a hard one.
/// </summary>
public static class PitOpponents
{
    public const string Kind = "pit";
    public const int Computers = 25;

    /// <summary>How often a computer opponent may fight.</summary>
    public static readonly TimeSpan Turn = TimeSpan.FromMinutes(30);

    private const int HighestFame = 14;
    private const int Offered = 3;

    private sealed class PitWorld
    {
        public long caughtUp;
    }

    /// <summary>
    /// Makes the computer opponents that are missing, and lets them all play up to now. Within a turn of the last
    /// catch-up nobody has a turn due, so they are left alone unless <paramref name="settling"/> asks for certainty.
    /// </summary>
    public static void Seed(Call call, bool settling = false)
    {
        var world = call.Store.State<PitWorld>(Store.World);
        if (!settling && call.Now - world.caughtUp < (long)Turn.TotalSeconds && world.caughtUp != 0)
            return;
        world.caughtUp = call.Now;

        var made = SimulatedPlayers.Of(call, Kind).Count;
        if (made < Computers)
        {
            var index = made;
            SimulatedPlayers.Create(call, Kind, Computers - made, (player, chance) => Equip(player, chance, index++));
        }

        SimulatedPlayers.CatchUp(call, Kind, Turn, TakeTurn);
        if (PitSchedule.Of(call).Running(call.Now) is { } running)
        {
            foreach (var id in SimulatedPlayers.Of(call, Kind))
                Enter(call.For(id), running);
        }
    }

    [On]
    private static void Populate(Call call, PitPopulationRequested requested) => Seed(call);

    /// <summary>
    /// Fame climbs with the index, so that every range of players has some. As a real player's would, the heroes grow
    /// in number with fame, and they and their cards in level: two thirds of the way to what the fame allows.
    /// </summary>
    private static void Equip(Call player, Random chance, int index)
    {
        var profile = player.Profile;
        profile.fameLevel = FameOf(index);
        var catalogue = player.Config.Single<ArchetypeManagerConfig>().archetypes.ToList();
        var count = Math.Min(catalogue.Count, HeroesAt(profile.fameLevel) + chance.Next(2));
        var level = Math.Max(1, Fame.ArchetypeLevelCap(player) * 2 / 3);
        for (var i = 0; i < count; i++)
        {
            var hero = catalogue[chance.Next(catalogue.Count)];
            catalogue.Remove(hero);
            OwnedHeroes.Add(player, hero);
            player.Rows<OwnedHero>()[hero].level = level;
        }
        LevelCards(player, profile.fameLevel);
        var record = player.State<PitRecord>();
        record.started = true;
    }

    public static int FameOf(int index) => index * (HighestFame + 1) / Computers;

    /// <summary>Two heroes at the start, four by the highest fame.</summary>
    public static int HeroesAt(int fame) => 2 + fame * 2 / HighestFame;

    /// <summary>The level of a card with that many levels, for a player of that fame.</summary>
    public static int CardLevelAt(int fame, int totalLevels) =>
        Math.Max(0, (totalLevels - 1) * 2 * fame / (3 * HighestFame));

    private static void LevelCards(Call player, int fame)
    {
        if (player.Config.All<Collection.CardTables>().Count == 0)
            return;
        var cards = player.Rows<OwnedCard>();
        foreach (var card in cards.All().Values.ToList())
        {
            card.level = CardLevelAt(
                fame,
                Collection.CardMath.TotalLevels(player, Collection.CardMath.KindOf(player, card))
            );
            cards.Set(card.id, card);
        }
    }

    /// <summary>A computer opponent joins the running tournament with points to its fame's measure.</summary>
    private static void Enter(Call player, PitSchedule.Occurrence running)
    {
        var record = player.State<PitRecord>();
        if (record.occurrence == running.Number)
            return;
        var seed = player.State<SimulatedPlayer>().seed;
        var chance = new Random(unchecked(seed * 31 + (int)running.Number));
        Pit.Join(player, record, running);
        record.score = chance.Next(0, 8 * (player.Profile.fameLevel + 1));
    }

    /// <summary>
    /// Now and then a fight, won more often the higher the opponent's fame, scored as a real player's is: a win's
    /// points with the bonus of the streak it extends, which lapses as a player's does; a loss's, which ends it.
    /// </summary>
    private static void TakeTurn(Call player, Random chance)
    {
        var state = player.State<SimulatedPlayer>();
        var when = state.born + (state.turns + 1) * (long)Turn.TotalSeconds;
        if (PitSchedule.Of(player).Running(when) is not { } running || chance.Next(3) == 0)
            return;

        Enter(player, running);
        var difficulty = chance.Next(3);
        var won = chance.Next(100) < WinChance(player.Profile.fameLevel);
        Bout(player, player.State<PitRecord>(), won, difficulty, when);
    }

    /// <summary>One bout of a computer player at a moment of the server's clock, scored as a player's bout is.</summary>
    public static void Bout(Call player, PitRecord record, bool won, int difficulty, long when)
    {
        var config = Pit.Config(player);
        record.totalPitBattles++;
        if (!won)
        {
            record.winStreak = 0;
            record.score += config.lossPoints.ElementAtOrDefault(difficulty);
            return;
        }

        var streak = record.winStreakEnd > when ? record.winStreak : 0;
        record.score +=
            config.winPoints.ElementAtOrDefault(difficulty) + player.Globals.Value(config.winStreakBonus, streak);
        (record.winStreak, record.winStreakEnd) = (streak + 1, when + config.winStreakTime);
        record.totalPitWins++;
    }

    /// <summary>In a hundred bouts: a third at the lowest fame, nine in ten at the highest, never all.</summary>
    public static int WinChance(int fame) => 33 + 57 * Math.Clamp(fame, 0, HighestFame) / HighestFame;

    /// <summary>
    /// Three others who can field a team, by fame near the player's: the weakest is the easy one, the strongest the
    /// hard one. What only the owner may see is left out of their records.
    /// </summary>
    [Get("v1/matchmaking/getmatches", Writes = true)]
    private static object GetMatches(Call call)
    {
        Seed(call);
        var record = Pit.Current(call);
        var fame = call.Profile.fameLevel;
        // Equals are taken in the order the server made its players, as ids are drawn afresh on every run.
        var made = SimulatedPlayers.Of(call, Kind).Select((id, place) => (id, place)).ToDictionary();
        var candidates = call
            .Store.All<PitRecord>()
            .Select(found => found.Owner)
            .Where(id => id != call.PlayerId && call.For(id).Rows<OwnedHero>().Count >= 2)
            .Select(id => (id, fame: call.Store.Find<Sessions.Profile>(id)?.fameLevel ?? 0))
            .OrderBy(candidate => Math.Abs(candidate.fame - fame))
            .ThenBy(candidate => made.GetValueOrDefault(candidate.id, int.MaxValue))
            .ThenBy(candidate => candidate.id, StringComparer.Ordinal)
            .Take(Offered * 3)
            .ToList();

        List<(string id, int fame)> chosen = [];
        for (var i = 0; i < Offered && candidates.Count > 0; i++)
        {
            var pick = candidates[call.Random.Next(candidates.Count)];
            candidates.Remove(pick);
            chosen.Add(pick);
        }

        record.offers.Clear();
        var ordered = chosen
            .OrderBy(pick => pick.fame)
            .ThenBy(pick => made.GetValueOrDefault(pick.id, int.MaxValue))
            .ThenBy(pick => pick.id, StringComparer.Ordinal)
            .ToList();
        return ordered
            .Select(
                (pick, i) =>
                {
                    var difficulty = ordered.Count == 1 ? 1 : i * 2 / Math.Max(1, ordered.Count - 1);
                    record.offers[pick.id] = difficulty;
                    return new Dictionary<string, object>
                    {
                        [Names[difficulty]] = new Dictionary<string, object> { [pick.id] = RecordOf(call, pick.id) },
                        ["computer"] = SimulatedPlayers.IsSimulated(call, pick.id),
                    };
                }
            )
            .ToList();
    }

    private static readonly string[] Names = ["Easy", "Normal", "Hard"];

    private static object RecordOf(Call call, string id) =>
        ProfileRequested
            .RecordOf(call.For(id))
            .Where(member => !PlayerProgress.Private.Contains(member.Key))
            .ToDictionary();
}
