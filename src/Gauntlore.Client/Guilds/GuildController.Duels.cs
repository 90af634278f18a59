using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Guilds;

// Guild duels: a friendly fight against two of a mate's heroes, played by the computer; the result is only told in the
// guild's chat, and the server hears only that the fight began and ended.
public sealed partial class GuildController
{
    public Matchmaking.Opponent? opponentPlayer { get; set; }
    public Archetype? opponentArchetype1 { get; set; }
    public Archetype? opponentArchetype2 { get; set; }

    /// <summary>Reads the member's whole profile, then moves the team screen of the mode to the team's choice.</summary>
    public void OpenDuelTeamSelection(GuildMember member, EGameMode mode)
    {
        var screen = TeamScreenOf(mode);
        if (screen == null)
        {
            Log.Error(
                mode == EGameMode.GuildWarBattle
                    ? "Guild War UI not completely loaded"
                    : "Guild UI not completely loaded"
            );
            return;
        }
        Backend.Pull(
            "v1/player/getplayerinfo",
            this,
            reply => ReadOpponent(member, screen, reply),
            new { id_requested_player = member.playerId },
            overlay: true
        );
    }

    private static GuildDuelUI? TeamScreenOf(EGameMode mode)
    {
        if (mode == EGameMode.GuildWarBattle)
            return GuildWarUI.HasInstance ? GuildWarUI.Instance.battleUI : null;
        var page = mode == EGameMode.GuildDuel && GuildUI.HasInstance ? GuildUI.Instance.guildInfo : null;
        return page != null ? page.guildDuel : null;
    }

    private IEnumerator ReadOpponent(GuildMember member, GuildDuelUI screen, JsonNode reply)
    {
        var template = Matchmaking.HasInstance ? Matchmaking.Instance.playerPrefab : null;
        if (reply is not JsonObject profile || template == null)
            yield break;
        Log.Info(profile.ToJsonString());
        var opponent = new Matchmaking.Opponent { playerId = member.playerId, isComputer = member.computer };
        var player = template.Clone(Object);
        yield return player.Deserialize(profile.ToJsonString());
        foreach (var hero in player.Archetypes)
        {
            for (var i = hero.Deck.Count - 1; i >= 0; i--)
            {
                if (!hero.CanEquip(hero.Deck[i]))
                    hero.Deck.RemoveAt(i);
            }
        }
        yield return player.FillMissingDeckSlotsWithStartingCards();

        // A pair is drawn from the opponent's heroes: one with fewer cannot be fought.
        if (player.Archetypes.Count < 2)
        {
            player.Object.Destroy();
            MessageBoxManager.Refuse("GUILD_DUEL_TOO_FEW_HEROES".LocaliseFormat(member.name));
            yield break;
        }
        opponent.player = player;
        opponentPlayer = opponent;
        screen.ChooseTeam();
    }

    /// <summary>The duel being fought that the server was told of, until its end is told too.</summary>
    private string? duelTold;

    /// <summary>
    /// The duel's fight begins. The server hears whose heroes it meets, so that what the fight heals, shields and
    /// deals counts for the quests; a duel wins and loses nothing there.
    /// </summary>
    public void OnDuelStarted()
    {
        if (opponentPlayer == null || PlayerGuild == null)
            return;
        duelTold = opponentPlayer.playerId;
        Backend.Command("guild_duel_start", new { guildId = PlayerGuild.id, opponentId = duelTold });
    }

    /// <summary>The duel's fight is over, however it ended: won, lost, given up, or left as the game goes.</summary>
    public void OnDuelOver()
    {
        if (duelTold == null)
            return;
        duelTold = null;
        Backend.Command("guild_duel_end");
    }

    /// <summary>The duel is won: the results go on, and the guild hears of it.</summary>
    public void OnWin(Action action)
    {
        OnDuelOver();
        action();
        Post("pull", "GUILD_SOCIAL_MESSAGE_DUEL_SUCCESS", Player.PlayerName, OpponentName);
    }

    public void OnLose(Action action)
    {
        OnDuelOver();
        action();
        Post("pull", "GUILD_SOCIAL_MESSAGE_DUEL_FAIL", Player.PlayerName, OpponentName);
    }

    private string OpponentName
    {
        get
        {
            var other = opponentPlayer != null ? opponentPlayer.player : null;
            return other != null ? other.PlayerName ?? "" : "";
        }
    }

    /// <summary>Destroys the opponents' profiles held for duels.</summary>
    public void ClearDuelPlayers()
    {
        foreach (var held in Object.GetAllInChildren<Player>(includeInactive: true))
        {
            if (held.Object != Object)
                held.Object.Destroy();
        }
        opponentPlayer = null;
    }

    /// <summary>The first element of each opponent hero shown, for the team window's rating.</summary>
    public void GetOpponentElements(List<Card.ECardElement> elements)
    {
        foreach (var hero in (Archetype?[])[opponentArchetype1, opponentArchetype2])
        {
            if (hero != null && hero.combatantPrefab != null && hero.combatantPrefab.Elements.Count > 0)
                elements.Add(hero.combatantPrefab.Elements[0]);
        }
    }

    public List<Card.ECardElement> GetOpponentElements()
    {
        List<Card.ECardElement> elements = [];
        GetOpponentElements(elements);
        return elements;
    }
}
