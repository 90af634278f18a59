namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>A bout of the Pit is entered; nothing outside an event.</summary>
    public static void OnPitStart(bool auto_battle)
    {
        if (!Pit.HasInstance || Pit.Instance.CurrentEvent == null)
            return;

        Pit.Instance.TotalPitBattles++;
        OnPlayStarts("pvp_arena", 0, 1, 0, null, null, PitMilestones(), null, true, auto_battle, 0, null);
    }

    /// <summary>The server has answered the win, and the player's new rank is stored.</summary>
    public static void OnPitWin(int opponent_rank, int opponent_score)
    {
        if (Pit.HasInstance)
            Pit.Instance.TotalPitWins++;
        EndPit(EndWin, opponent_rank, opponent_score);
    }

    public static void OnPitLose(int opponent_rank, int opponent_score) =>
        EndPit(EndLose, opponent_rank, opponent_score);

    /// <summary>The Pit's milestone track or its ranked rewards paid out under <paramref name="giver"/>.</summary>
    public static void OnPitRewards(string giver) =>
        LogEconomy(WithLastPlay(BuildEconomyPayloadFromRewards(giver)), "Battle Complete Dialog", "Reward pvp_arena");

    /// <summary><paramref name="stamina"/> is what the refill brought: the most the player can hold, less what was held.</summary>
    public static void OnRefillPitStamina(int gems, int stamina)
    {
        var payload = Spent(RewardType.Gems, gems);
        payload["pvp_energy_change"] = stamina;
        LogEconomy(payload, "Enter Battle Dialog", "Out of pvp_energy");
    }

    private static void EndPit(string endType, int opponentRank, int opponentScore)
    {
        if (currentPlayPayload is { } play && Pit.HasInstance)
        {
            var pit = Pit.Instance;
            play["mission_number"] = PitMilestones();
            if (pit.Opponent is { } opponent)
            {
                play["defender_id"] = opponent.playerId;
                var guild = opponent.player != null ? opponent.player.PlayerGuildId : null;
                play["defender_guild_id"] = string.IsNullOrEmpty(guild) ? null : guild;
            }
            play["defender_leaderboard_score"] = opponentScore;
            play["defender_leaderboard_rank"] = opponentRank;
        }
        KeepPlayId();
        OnPlayEnds(endType);
    }

    private static int PitMilestones() =>
        Pit.HasInstance && Pit.Instance.milestoneRewardsController is var track && track != null
            ? track.CompletedMilestones
            : 0;
}
