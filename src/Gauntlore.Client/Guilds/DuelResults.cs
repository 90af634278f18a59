/*
 * Fills the duel block of the results screen from the current run's two teams, the session's
 * player and the opponent held by the guild controller. Show needs the run, the session and the
 * guild controller to exist, but copes with a missing opponent.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>A guild duel's block on the results screen: both teams side by side, with their ranks and the verdict.</summary>
public static class DuelResults
{
    private static DungeonFlow Run => DungeonFlow.Instance;
    private static Guild? PlayerGuild => GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;

    public static void Show(DungeonCompletionUI results)
    {
        var (opponent, won) = (GuildController.Instance.opponentPlayer, DungeonCompletionUI.Won);
        ShowDuellist(results, Run.PlayerTeam, results.duelHeroContainer1, results.duelPlayerWinLoss1, won);
        // The second side gets the negated result, so exactly one side is shown as the winner.
        ShowDuellist(results, Run.OpponentTeam, results.duelHeroContainer2, results.duelPlayerWinLoss2, !won);
        ShowRank(results.duelPlayerRank1, Session.Instance.PlayerId);
        ShowRank(results.duelPlayerRank2, opponent?.playerId);
        results.duelPlayerName1.Text = Session.Instance.Player.PlayerName ?? "";
        results.duelPlayerName2.Text = DungeonCompletionUI.NameOf(opponent?.player);
    }

    private static void ShowDuellist(
        DungeonCompletionUI results,
        CombatTeam team,
        SceneObject tiles,
        Label verdict,
        bool won
    )
    {
        // Members whose archetype is null drop out here and get no tile.
        foreach (var hero in team.Members.Select(member => member.Archetype).OfType<Archetype>())
            results.AddHeroTile(hero, tiles);
        verdict.Text = (won ? "GUILD_DUEL_WINNER" : "GUILD_DUEL_LOSER").Localise();
        verdict.Color = won ? results.winColor : results.loseColor;
    }

    private static void ShowRank(Image rank, string? playerId)
    {
        // Both ranks are looked up in the player's own guild. For an id that is null or not found
        // there, the image keeps the sprite it had; a position beyond the star list sets a null
        // sprite.
        if (playerId != null && PlayerGuild?.GetMember(playerId) is { } member)
            rank.Sprite = GuildController.Instance.memberStars.ElementAtOrDefault((int)member.position);
    }
}
