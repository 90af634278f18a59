using System.Globalization;

namespace Gauntlore.Client.Tracking;

/// <summary>
/// A play is one battle run of any mode: "play_starts" as it is entered, then "play_ends" and "loadouts" once its
/// result is known, all three under one play id. Each mode has its own start and end builders, which end here.
/// </summary>
public static partial class Analytics
{
    public const string EndWin = "win";
    public const string EndLose = "lose";
    public const string EndSurrender = "surrender";

    /// <summary>The cards that one hero cast in the play under way, filed by the hero's place in the team.</summary>
    private static Dictionary<int, List<CardUsage>> Casts => World.Get<PlayState>().Casts;

    private static Dictionary<string, object?>? currentPlayPayload
    {
        get => World.Get<PlayState>().Payload;
        set => World.Get<PlayState>().Payload = value;
    }

    /// <summary>The last play that ended with a result, until the rewards event that follows it takes its id.</summary>
    private static string? lastPlayId
    {
        get => World.Get<PlayState>().LastPlayId;
        set => World.Get<PlayState>().LastPlayId = value;
    }

    public static bool IsPlayUnderWay => currentPlayPayload != null;

    private static Player? LocalPlayer => Session.HasInstance ? Session.Instance.Player : null;

    public static void OnPlayStarts(
        string mode,
        int pve_energy_used,
        int pvp_energy_used,
        int pve_special_energy_used,
        string? map_name,
        int? map_number,
        int mission_number,
        int? mastery_number,
        bool is_pvp,
        bool auto_battle,
        int difficulty,
        string? defender_guild_id
    )
    {
        Casts.Clear();
        var play = currentPlayPayload = new()
        {
            ["play_id"] = Guid.NewGuid().ToString(),
            ["mode"] = mode,
            ["pve_energy_used"] = pve_energy_used,
            ["pvp_energy_used"] = pvp_energy_used,
            ["pve_special_energy_used"] = pve_special_energy_used,
            ["map_name"] = map_name,
            ["map_number"] = map_number,
            ["mission_number"] = mission_number,
            ["mastery_number"] = mastery_number,
            ["is_pvp"] = is_pvp,
            ["is_auto_battle"] = auto_battle,
            ["difficulty"] = difficulty.ToString(CultureInfo.InvariantCulture),
            ["gauntlet_attempt_timestamp"] = null,
            ["defender_guild_id"] = defender_guild_id,
        };
        if (PitEventRank() is { } rank)
            play["leaderboard_change"] = rank;
        LogEvent("play_starts", play);
    }

    public static void OnPlayEnds(string end_type)
    {
        if (currentPlayPayload is not { } play)
            return;

        // Closed first, so that no second end can find it.
        currentPlayPayload = null;
        play["end_type"] = end_type;
        AddLeaderboardChange(play);
        if (
            Equals(play["mode"], "pve_gauntlet")
            && Catacombs.HasInstance
            && Catacombs.Instance.CurrentAttempt is { } attempt
        )
            play["gauntlet_attempt_timestamp"] = Read(
                () =>
                    DateTimeOffset
                        .FromUnixTimeMilliseconds(attempt.timeStamp)
                        .UtcDateTime.ToString(CultureInfo.CurrentCulture),
                "time stamp",
                "the attempt"
            );
        var loadouts = Loadouts(play);
        Casts.Clear();
        LogEvent("play_ends", play);
        LogEvent("loadouts", loadouts);
    }

    /// <summary>
    /// The player gave up a battle of any mode but the boss lair, which ends its plays itself. What the fight brought
    /// before may still be reported, with its play.
    /// </summary>
    public static void OnQuitBattle()
    {
        KeepPlayId();
        OnPlayEnds(EndSurrender);
    }

    /// <summary>
    /// The game is going, or starting over, in the middle of a fight: the play that it opened ends as given up, so
    /// that none is left without its end.
    /// </summary>
    public static void OnBattleInterrupted() => OnQuitBattle();

    /// <summary>A card that a hero of the player's team cast, not counting its limit break.</summary>
    public static void OnHeroCastCard(Archetype? hero, Card? card)
    {
        if (hero == null || card == null || !IsPlayUnderWay || Team() is not { } members)
            return;

        // The very hero first; a copy with its id (a borrowed hero stands as a copy of the lender's) after that.
        var place = members.FindIndex(member => member != null && member.Archetype == hero);
        if (place < 0)
            place = members.FindIndex(member =>
                member?.Archetype is var own && own != null && hero.Id != "" && own.Id == hero.Id
            );
        if (place < 0)
            return;

        if (!Casts.TryGetValue(place, out var casts))
            Casts[place] = casts = [];
        var (name, level, evoLevel) = (
            CleanName(card),
            Read(() => card.Level, "level", card) as int?,
            card.EvolutionLevel
        );
        var usage = casts.Find(cast => cast.card == name && cast.level == level && cast.evoLevel == evoLevel);
        if (usage != null)
            usage.count++;
        else
            casts.Add(
                new CardUsage
                {
                    count = 1,
                    card = name,
                    level = level,
                    evoLevel = evoLevel,
                }
            );
    }

    /// <summary>One card as one hero cast it in a play: its name, level and evolution level, and how often.</summary>
    public sealed class CardUsage
    {
        public int count;
        public string card = "";
        public int? level;
        public int? evoLevel;

        public override string ToString() => $"{card},{evoLevel},{level},{count}";
    }

    /// <summary>The team's heroes as they fought, each with the cards that it cast, most cast first.</summary>
    private static Dictionary<string, object?> Loadouts(Dictionary<string, object?> play)
    {
        Dictionary<string, object?> loadouts = new()
        {
            ["play_id"] = play["play_id"],
            ["mode"] = play["mode"],
            ["end_type"] = play["end_type"],
        };
        if (Team() is not { } members)
            return loadouts;

        var number = 0;
        for (var place = 0; place < members.Count; place++)
        {
            var hero = members[place]?.Archetype;
            if (hero == null)
                continue;

            var key = string.Format(CultureInfo.InvariantCulture, "hero_{0}", number++);
            loadouts[key] = CleanName(hero);
            loadouts[key + "_type"] = hero.elements.Count > 0 ? NameOf(hero.elements[0]) : null;
            loadouts[key + "_level"] = hero.Level + 1;
            loadouts[key + "_class"] = NameOf(hero.archetypeClass);
            if (Casts.TryGetValue(place, out var casts) && casts.Count > 0)
                loadouts[key + "_cards"] = string.Join(';', casts.OrderByDescending(cast => cast.count));
        }
        return loadouts;
    }

    private static List<CombatTeamMember?>? Team() =>
        DungeonFlow.HasInstance && DungeonFlow.Instance.PlayerTeam is { Members: { } members } ? [.. members] : null;

    /// <summary>The player's rank in the Pit's event, while the player takes part in the one that runs.</summary>
    private static int? PitEventRank() =>
        Pit.HasInstance
        && Pit.Instance.CurrentEvent is var current
        && current != null
        && Pit.Instance.PlayerEvent is var joined
        && joined != null
        && joined.Id == current.Id
            ? Pit.Instance.PlayerEventRank
            : null;

    private static void AddLeaderboardChange(Dictionary<string, object?> play)
    {
        if (PitEventRank() is not { } rank)
        {
            play["leaderboard_change"] = 0;
            return;
        }

        if (Equals(play["is_pvp"], true) && Pit.Instance.PlayerEvent is var joined && joined != null)
            play["event_id"] = joined.EventEnd;
        play["leaderboard_change"] =
            play.TryGetValue("leaderboard_change", out var atStart) && atStart is int before ? rank - before : 0;
    }

    /// <summary>Keeps the id of the play that is ending, for the rewards event that follows it.</summary>
    private static void KeepPlayId()
    {
        if (currentPlayPayload is { } play)
            lastPlayId = play["play_id"] as string;
    }

    private sealed class PlayState
    {
        public Dictionary<string, object?>? Payload;
        public string? LastPlayId;
        public readonly Dictionary<int, List<CardUsage>> Casts = [];
    }
}
