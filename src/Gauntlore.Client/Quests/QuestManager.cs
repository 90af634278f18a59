namespace Gauntlore.Client.Quests;

[Pending]
public static class QuestManager
{
    public static void Initialise(Dictionary<string, Quest.Persistence> activeQuests, List<string> completedQuests) { }

    public static void OnAddFeederCard(FeederCard card) { }

    public static void OnAddWildcard(Wildcard card) { }

    public static void OnDungeonComplete(DungeonBase dungeon, bool raided) { }

    public static void OnPutCardInDeck(Card card) { }

    public static void OnRefreshCardCount() { }

    public static void OnKill(Combatant dealer, Combatant victim) { }

    public static void OnDealDamage(Combatant dealer, int amount, Combatant target) { }

    public static void OnHeal(Combatant dealer, int amount, Combatant target) { }

    public static void OnCollectGold(int amount) { }

    public static void OnCollectCraftingMaterial(CraftingMaterial material, int amount) { }

    public static void OnBonusLootActivated() { }

    public static void OnDoubleLootActivated() { }

    public static void OnSetPlayerName() { }

    public static void OnShield(Combatant caster, int amount, Combatant target) { }

    public static void OnCollectStars(DungeonBase dungeon, int stars) { }

    public static void OnArchetypeLevelUp(Archetype hero) { }

    public static void OnCollectCatacombsReward(int level, int dungeonIndex) { }

    public static void OnHireArchetype(Archetype hero) { }

    public static void OnTrainArchetype(Archetype hero) { }

    public static void OnUnlockAbility(Archetype hero, ArchetypeAbility ability) { }

    public static void OnUpgradeAbility(Archetype hero, ArchetypeAbility ability) { }

    public static int CurrentChapterNumber => 1;

    public static bool HasRegularRewardToCollect => false;
}
