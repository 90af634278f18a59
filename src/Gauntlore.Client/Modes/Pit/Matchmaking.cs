using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Modes;

/// <summary>
/// Asks the server for players to fight in the Pit and makes a profile of each, whose heroes the computer plays: the
/// easiest first, only those who can field two heroes, their decks cleared of cards the heroes may not carry.
/// </summary>
public sealed class Matchmaking : Singleton<Matchmaking>
{
    public sealed class Opponent
    {
        public Pit.MatchDifficulty difficulty;
        public Player? player;
        public string playerId = "";

        /// <summary>A player that the server plays, and that the Pit says is one.</summary>
        public bool isComputer;
    }

    public Player? playerPrefab;

    public List<Opponent>? Opponents { get; set; }

    // Opponents asked for before the screen wanted them: the reply once it has come, and who waits for it meanwhile.
    private (JsonNode? Reply, Action? OnMatch)? ahead;

    public void FindMatches(Action onMatch)
    {
        Opponents = null;
        Object.DestroyChildren();
        if (!Pit.HasInstance)
            return;

        if (ahead is { } asked)
        {
            if (asked.Reply is { } reply)
            {
                ahead = null;
                ConnectingUI.Instance.HoldWhile(this, Read(reply, onMatch));
            }
            else
                ahead = (null, onMatch);
            return;
        }
        Backend.Pull("v1/matchmaking/getmatches", this, reply => Read(reply, onMatch), overlay: true);
    }

    /// <summary>
    /// Asks for opponents now, with the overlay up until they are read, for the next <see cref="FindMatches"/>: the
    /// Pit asks beside its own read, so that the player does not wait for one answer after the other.
    /// </summary>
    public void AskAhead()
    {
        if (ahead != null || !Pit.HasInstance)
            return;
        ahead = (null, null);
        var release = ConnectingUI.Instance.Hold();
        Backend.Pull(
            "v1/matchmaking/getmatches",
            reply =>
            {
                if (ahead is { } asked)
                {
                    ahead = null;
                    if (asked.OnMatch is { } onMatch)
                        ConnectingUI.Instance.HoldWhile(this, Read(reply, onMatch));
                    else
                        ahead = (reply, null);
                }
                release();
            }
        );
    }

    /// <summary>Forgets opponents asked for ahead, which the screen will not use.</summary>
    public void DropAhead()
    {
        if (ahead is { OnMatch: null })
            ahead = null;
    }

    private IEnumerator Read(JsonNode reply, Action onMatch)
    {
        List<Opponent> found = [];
        foreach (var element in reply.AsArray().OfType<JsonObject>())
        {
            if (element.Count == 0 || element.First() is not { Value: JsonObject byId } first || byId.Count == 0)
                continue;
            var pick = byId.First();
            if (pick.Value is not JsonObject profile || playerPrefab == null)
                continue;

            var opponent = new Opponent
            {
                difficulty = ParseDifficulty(first.Key),
                playerId = pick.Key,
                isComputer = element["computer"]?.GetValueKind() == System.Text.Json.JsonValueKind.True,
            };
            var copy = playerPrefab.Clone(Object);
            yield return copy.Deserialize(profile.ToJsonString());
            opponent.player = copy;
            found.Add(opponent);
        }

        found = [.. found.OrderBy(opponent => opponent.difficulty)];
        found.RemoveAll(opponent => opponent.player == null || opponent.player.Archetypes.Count < 2);
        foreach (var opponent in found)
        {
            var player = opponent.player!;
            foreach (var hero in player.Archetypes)
            {
                for (var i = hero.Deck.Count - 1; i >= 0; i--)
                {
                    if (!hero.CanEquip(hero.Deck[i]))
                        hero.Deck.RemoveAt(i);
                }
                player.StartRoutine(player.FillMissingDeckSlotsWithStartingCards());
            }
        }
        Opponents = found;
        onMatch();
    }

    private static Pit.MatchDifficulty ParseDifficulty(string key) =>
        Enum.TryParse<Pit.MatchDifficulty>(key, out var named) ? named
        : int.TryParse(key, out var number) ? (Pit.MatchDifficulty)number
        : Pit.MatchDifficulty.Easy;
}
