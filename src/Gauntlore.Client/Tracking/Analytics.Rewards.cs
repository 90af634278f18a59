namespace Gauntlore.Client.Tracking;

/// <summary>
/// Rewards as they are given. The currencies that come in during a play add to its payload, so that "play_ends"
/// shows what the battle brought; what they change of the player's holdings goes out with the feature's own
/// economy event.
/// </summary>
public static partial class Analytics
{
    public static void OnGiveGemReward(int quantity, string source) => AddToPlay("hard_currency_change", quantity);

    public static void OnGiveGoldReward(int quantity, string source) => AddToPlay("soft_currency_change", quantity);

    public static void OnGiveRaidTicketReward(int quantity, string source) =>
        AddToPlay("soft_currency_2_change", quantity);

    public static void OnGiveFragmentReward(int quantity, string source) =>
        AddToPlay("soft_currency_3_change", quantity);

    public static void OnGivePitKeyReward(int quantity, string source) { }

    public static void OnGiveDungeonKeyReward(int quantity, string source) { }

    public static void OnGiveFameReward(int quantity, string source) { }

    public static void OnGiveExperienceReward(List<Archetype> heroes, int quantity, string source) { }

    public static void OnGiveMaterialReward(CraftingMaterial? material, int quantity, string giver) { }

    public static void OnGiveFeederCardReward(FeederCard? card, int quantity, string giver) { }

    public static void OnGiveWildcardReward(Wildcard? card, int quantity, string giver) { }

    public static void OnGiveCardReward(Card? card, int quantity, string giver) { }

    /// <summary><paramref name="stamina"/> is what the refill brought: the most the player can hold, less what was held.</summary>
    public static void OnRefillDungeonStamina(int gems, int stamina)
    {
        var payload = Spent(RewardType.Gems, gems);
        payload["pve_energy_change"] = stamina;
        LogEconomy(payload, "Enter Battle Dialog", "Out of pve_energy");
    }

    private static void AddToPlay(string key, int quantity)
    {
        if (currentPlayPayload is { } play)
            play[key] = (play.GetValueOrDefault(key) is int sum ? sum : 0) + quantity;
    }
}
