namespace Gauntlore.Server.Rewards;

/// <summary>Raised for the Pit, which keeps its own keys.</summary>
public sealed record PitKeysGranted(int Keys);

/// <summary>Key rewards are also named in lists of loot, but are credited here only, once for each claim of them.</summary>
internal static class KeyGrants
{
    [Command("give_dungeon_key_reward")]
    private static void GiveDungeonKeys(Call call, string reward) =>
        Stamina.Add(call, KeysIn(call, reward, RewardType.DungeonKey));

    [Command("give_pit_key_reward")]
    private static void GivePitKeys(Call call, string reward) =>
        call.Raise(new PitKeysGranted(KeysIn(call, reward, RewardType.PitKey)));

    private static int KeysIn(Call call, string id, RewardType kind)
    {
        var reward = call.Config.Get<RewardConfig>(id);
        call.Require(reward.rewardType == kind, $"Not a {kind} reward");
        Ledger.Take(call, ClaimKind.Key, id);
        return reward.AmountAt(call, 0);
    }
}
