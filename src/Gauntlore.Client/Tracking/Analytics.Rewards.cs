namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    [Pending]
    public static void OnGiveGemReward(int quantity, string source) { }

    [Pending]
    public static void OnGiveGoldReward(int quantity, string source) { }

    [Pending]
    public static void OnGiveRaidTicketReward(int quantity, string source) { }

    [Pending]
    public static void OnGiveFragmentReward(int quantity, string source) { }

    [Pending]
    public static void OnGivePitKeyReward(int quantity, string source) { }

    [Pending]
    public static void OnGiveDungeonKeyReward(int quantity, string source) { }

    [Pending]
    public static void OnGiveFameReward(int quantity, string source) { }

    [Pending]
    public static void OnGiveExperienceReward(List<Archetype> heroes, int quantity, string giver) { }

    [Pending]
    public static void OnGiveMaterialReward(CraftingMaterial material, int quantity, string giver) { }

    [Pending]
    public static void OnGiveFeederCardReward(FeederCard card, int quantity, string giver) { }

    [Pending]
    public static void OnGiveWildcardReward(Wildcard card, int quantity, string giver) { }

    [Pending]
    public static void OnGiveCardReward(Card card, int quantity, string giver) { }

    [Pending]
    public static void OnRefillDungeonStamina(int gems, int stamina) { }
}
