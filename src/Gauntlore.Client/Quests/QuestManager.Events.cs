/*
 * Turns events of the game into calls on the live quests, through Each, which does nothing while
 * there is no manager. Each walks the list that ActiveQuests builds at that moment, so a handler
 * may add or remove quests without upsetting the loop, and a quest added meanwhile does not hear
 * the current event. Events that can meet a quest's prerequisites end with FillUp, which activates
 * whatever GetNextQuest now offers. FillUp comes last so that a quest let in by an event is not
 * credited with it.
 */
namespace Gauntlore.Client.Quests;

// The entry points that the rest of the game calls as things happen. Each reaches every live quest, in the order
// they became active; a few then let new quests in.
public sealed partial class QuestManager
{
    public static void OnKill(Combatant? killer, Combatant? victim)
    {
        // With either side missing the event is dropped whole, so handlers get two combatants that
        // are not null. The damage, heal and shield events keep the same rule, but pass their
        // amount on unchecked, even 0.
        if (killer != null && victim != null)
            Each(quest => quest.OnKill(killer, victim));
    }

    public static void OnDealDamage(Combatant? dealer, int amount, Combatant? victim)
    {
        if (dealer != null && victim != null)
            Each(quest => quest.OnDealDamage(dealer, amount, victim));
    }

    public static void OnHeal(Combatant? healer, int amount, Combatant? target)
    {
        if (healer != null && target != null)
            Each(quest => quest.OnHeal(healer, amount, target));
    }

    public static void OnShield(Combatant? shielder, int amount, Combatant? target)
    {
        if (shielder != null && target != null)
            Each(quest => quest.OnShield(shielder, amount, target));
    }

    /// <summary>
    /// The player's record must already show the dungeon as completed: FillUp tests
    /// prerequisiteDungeon through Player.HasCompletedDungeon, and a quest waiting on this dungeon
    /// would otherwise not be let in by this call.
    /// </summary>
    public static void OnDungeonComplete(DungeonBase dungeon, bool raided)
    {
        Each(quest => quest.OnDungeonComplete(dungeon, raided));
        FillUp();
    }

    public static void OnCollectStars(DungeonBase dungeon, int stars) =>
        Each(quest => quest.OnCollectStars(dungeon, stars));

    /// <summary>
    /// Handlers must take an amount of 0, which OnGoldReceived sends to have the purse counted
    /// again with nothing collected.
    /// </summary>
    public static void OnCollectGold(int amount) => Each(quest => quest.OnCollectGold(amount));

    /// <summary>
    /// Gold that came otherwise than as a reward (an exchange, a sale, a letter) collects nothing, but the quests that
    /// ask the player to have gold count the purse again.
    /// </summary>
    public static void OnGoldReceived() => OnCollectGold(0);

    public static void OnCollectCraftingMaterial(CraftingMaterial material, int amount) =>
        Each(quest => quest.OnCollectCraftingMaterial(material, amount));

    /// <summary>
    /// Initialise also calls this as its last step, when the restored quests and the newly chosen
    /// ones are all live and so are all reached.
    /// </summary>
    public static void OnRefreshCardCount() => Each(quest => quest.OnRefreshCardCount());

    public static void OnUpgradeCard(Card card, int levels)
    {
        // A call with 0 levels reaches no quest, so handlers see only real upgrades.
        if (levels > 0)
            Each(quest => quest.OnUpgradeCard(card, levels));
    }

    public static void OnPutCardInDeck(Card card) => Each(quest => quest.OnPutCardInDeck(card));

    public static void OnAddFeederCard(FeederCard card) => Each(quest => quest.OnAddFeederCard(card));

    public static void OnAddWildcard(Wildcard card) => Each(quest => quest.OnAddWildcard(card));

    public static void OnUnlockAbility(Archetype hero, ArchetypeAbility ability) =>
        Each(quest => quest.OnUnlockAbility(hero, ability));

    public static void OnUpgradeAbility(Archetype hero, ArchetypeAbility ability) =>
        Each(quest => quest.OnUpgradeAbility(hero, ability));

    public static void OnArchetypeLevelUp(Archetype hero)
    {
        Each(quest => quest.OnArchetypeLevelUp(hero));
        // Hero level is a condition of some quests: one with prerequisiteArchetypeLevel 10 can
        // come in as its hero goes from 9 to 10, provided the new level is set before this call.
        FillUp();
    }

    /// <summary>
    /// The hero must be among Player.Archetypes before this is called, because OwnsAtLevel looks
    /// there when FillUp seeks quests that need the hero.
    /// </summary>
    public static void OnHireArchetype(Archetype hero)
    {
        Each(quest => quest.OnHireArchetype(hero));
        FillUp();
    }

    public static void OnCollectCatacombsReward(int level, int dungeon)
    {
        // Logged before the check in Each, so the line appears even when there is no manager to
        // pass the event to.
        Log.Info($"OnCollectCatacombsReward: {level} {dungeon}");
        Each(quest => quest.OnCollectCatacombsReward(level, dungeon));
    }

    public static void OnTrainArchetype(Archetype hero) => Each(quest => quest.OnTrainArchetype(hero));

    public static void OnSetPlayerName() => Each(quest => quest.OnSetPlayerName());

    public static void OnBonusLootActivated() => Each(quest => quest.OnBonusLootActivated());

    public static void OnDoubleLootActivated() => Each(quest => quest.OnDoubleLootActivated());

    public static void OnSellCard(Card card) => Each(quest => quest.OnSellCard(card));

    public static void OnEvolveCard(Card card) => Each(quest => quest.OnEvolveCard(card));

    public static void OnConvertGold(bool multiUse) => Each(quest => quest.OnConvertGold(multiUse));

    /// <summary>
    /// The quests hear of this under another name, OnRefreshApothecaryMaster; look for that one to
    /// find what reacts.
    /// </summary>
    public static void OnTrainEvolutionArtisan() => Each(quest => quest.OnRefreshApothecaryMaster());

    public static void OnBuyCardPack() => Each(quest => quest.OnBuyCardPack());

    public static void OnFreePackOpened() => Each(quest => quest.OnFreePackOpened());

    public static void OnPitVictory() => Each(quest => quest.OnPitVictory());

    public static void OnPitDefeat() => Each(quest => quest.OnPitDefeat());

    public static void OnBeatCatacombsWave(int wave, int level) =>
        Each(quest => quest.OnBeatCatacombsWave(wave, level));

    public static void OnBeatCatacombsDungeon(int dungeon, int level) =>
        Each(quest => quest.OnBeatCatacombsDungeon(dungeon, level));

    public static void OnBountyStarted(string bountyId, List<Archetype> heroes) =>
        Each(quest => quest.OnBountyStarted(bountyId, heroes));

    public static void OnBountyCompleted(string bountyId, List<Archetype> heroes) =>
        Each(quest => quest.OnBountyCompleted(bountyId, heroes));

    public static void OnJoinGuild() => Each(quest => quest.OnJoinGuild());

    public static void OnRequestBoostersGuild(Card.ECardElement element) =>
        Each(quest => quest.OnRequestBoostersGuild(element));

    public static void OnDonateBoostersGuild() => Each(quest => quest.OnDonateBoostersGuild());

    public static void OnCollectGiftBoxGuild() => Each(quest => quest.OnCollectGiftBoxGuild());

    public static void OnGuildWarBattleWin() => Each(quest => quest.OnGuildWarBattleWin());

    public static void OnGuildWarBattleLose() => Each(quest => quest.OnGuildWarBattleLose());

    public static void OnDailyQuestCompleted() => Each(quest => quest.OnDailyQuestCompleted());

    private static void Each(Action<Quest> handle)
    {
        // Events may come before the manager exists or after it is gone; they are then lost, not
        // kept for later.
        if (!HasInstance)
            return;
        foreach (var quest in Instance.ActiveQuests)
            handle(quest);
    }

    /// <summary>
    /// Needs its own check for the manager, since Each returns quietly without one and the caller
    /// then goes on to this.
    /// </summary>
    private static void FillUp()
    {
        if (HasInstance)
            Instance.ActivateNewQuestsIfNeeded();
    }
}
