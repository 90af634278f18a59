namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>A battle of a guild war is entered, against the guild controller's opponent.</summary>
    public static void OnGuildWarBattleStart()
    {
        var opponent = GuildController.HasInstance ? GuildController.Instance.opponentPlayer : null;
        var guild = opponent?.player is var rival && rival != null ? rival.PlayerGuildId : null;
        OnPlayStarts("Guild Wars", 0, 0, 0, null, null, 0, null, true, false, 0, guild);
        if (currentPlayPayload is { } play && opponent != null)
            play["defender_id"] = opponent.playerId;
    }

    public static void OnGuildWarBattleWin() => OnPlayEnds(EndWin);

    public static void OnGuildWarBattleLose() => OnPlayEnds(EndLose);

    public static void OnGuildWarBuyKeys(int keys, int gems)
    {
        var payload = Spent(RewardType.Gems, gems);
        payload["pvp_guild_energy_change"] = keys;
        LogEconomy(payload, "Guild", "Guild wars keys");
    }

    /// <summary>After the wheel's reward was granted, before its tallies are cleared.</summary>
    public static void OnGuildWarSpinRewards() =>
        LogEconomy(BuildEconomyPayloadFromRewards("guild_war_reward"), "Guild", "Guild Wars rewards");
}
