/*
 * Takes game events for one quest and passes them to the objectives that count them. Each method
 * first applies the party rule where one matters: to the acting hero in combat, to the hero
 * concerned in ability and level events, to the heroes sent on a bounty, or to the whole team for
 * results of a run. Count then calls the handler on each objective of the given type and hands
 * what was added to OnObjectiveProgress. The OnRefresh methods carry no event data; they have
 * objectives look again at what the player holds.
 */
namespace Gauntlore.Client.Quests;

// The quest's half of the road from a game event to its objectives: its party rule first, then each objective of
// the kind that counts the event.
public sealed partial class Quest
{
    public void OnKill(Combatant killer, Combatant victim)
    {
        // Combat events are judged on the one who acts, not on the team: under a class rule, a
        // kill by a hero of another class adds nothing even if the rest of the team fits.
        if (HeroActs(killer))
            Count<ObjectiveKill>(objective => objective.OnKill(killer, victim));
    }

    public void OnDealDamage(Combatant dealer, int amount, Combatant victim)
    {
        if (HeroActs(dealer))
            Count<ObjectiveDealDamage>(objective => objective.OnDealDamage(dealer, amount, victim));
    }

    public void OnHeal(Combatant healer, int amount, Combatant target)
    {
        if (HeroActs(healer))
            Count<ObjectiveHeal>(objective => objective.OnHeal(healer, amount, target));
    }

    public void OnShield(Combatant shielder, int amount, Combatant target)
    {
        if (HeroActs(shielder))
            Count<ObjectiveShield>(objective => objective.OnShield(shielder, amount, target));
    }

    public void OnDungeonComplete(DungeonBase dungeon, bool raided)
    {
        // A finished dungeon is the work of the team, so the whole party is judged.
        if (IsPartyCorrect())
            Count<ObjectiveCompleteDungeon>(objective => objective.OnDungeonComplete(dungeon, raided));
    }

    /// <summary>
    /// No party rule is applied to stars. The base type is asked for, so each kind of star
    /// objective hears the event and the ones that do not override it add 0.
    /// </summary>
    public void OnCollectStars(DungeonBase dungeon, int stars) =>
        Count<ObjectiveStars>(objective => objective.OnCollectStars(dungeon, stars));

    /// <summary>Nothing is collected by a count of 0, so that one needs no party.</summary>
    public void OnCollectGold(int gold)
    {
        // OnActivate sends 0 to have gold objectives look again, and that must work before any
        // team exists.
        if (gold == 0 || IsPartyCorrect())
            Count<ObjectiveGold>(objective => objective.OnCollectGold(gold));
    }

    /// <summary>
    /// An amount of 0, as sent by OnActivate, reports no gain and only lets the objective look at
    /// the material again.
    /// </summary>
    public void OnCollectCraftingMaterial(CraftingMaterial material, int amount) =>
        Count<ObjectiveCraftingMaterial>(objective => objective.OnCollectCraftingMaterial(material, amount));

    public void OnRefreshCardCount() => Count<ObjectiveHaveCards>(objective => objective.OnRefreshCardCount());

    public void OnUpgradeCard(Card card, int levels) =>
        Count<ObjectiveUpgradeCards>(objective => objective.OnUpgradeCard(card, levels));

    public void OnPutCardInDeck(Card card) =>
        Count<ObjectivePutCardInDeck>(objective => objective.OnPutCardInDeck(card));

    public void OnAddFeederCard(FeederCard card) =>
        Count<ObjectiveFeederCards>(objective => objective.OnAddFeederCard(card));

    public void OnAddWildcard(Wildcard card) { }

    public void OnUnlockAbility(Archetype hero, ArchetypeAbility ability)
    {
        // Only the unlocking itself is bound to the hero rule.
        if (IsHeroCorrect(hero))
            Count<ObjectiveUnlockAbility>(objective => objective.OnUnlockAbility(hero, ability));
        // This one recounts the abilities owned instead of adding the event, so it runs whichever
        // hero unlocked something.
        Count<ObjectiveHaveAbilities>(objective => objective.OnRefreshAbilities());
    }

    public void OnUpgradeAbility(Archetype hero, ArchetypeAbility ability)
    {
        if (IsHeroCorrect(hero))
            Count<ObjectiveUpgradeAbility>(objective => objective.OnUpgradeAbility(hero, ability));
    }

    public void OnArchetypeLevelUp(Archetype hero)
    {
        // Both kinds below depend on the hero, so one test serves for the two.
        if (!IsHeroCorrect(hero))
            return;
        Count<ObjectiveLevelUpArchetype>(objective => objective.OnArchetypeLevelUp(hero));
        Count<ObjectiveHaveArchetype>(objective => objective.OnArchetypeLevelUp(hero));
    }

    public void OnHireArchetype(Archetype hero) =>
        Count<ObjectiveArchetype>(objective => objective.OnHireArchetype(hero));

    public void OnCollectCatacombsReward(int level, int dungeon) =>
        Count<ObjectiveCollectCatacombsReward>(objective => objective.OnCollectCatacombsRewards(level, dungeon));

    /// <summary>
    /// The hero is not tested here because ObjectiveTrainArchetype does it with Fits.
    /// </summary>
    public void OnTrainArchetype(Archetype hero) =>
        Count<ObjectiveTrainArchetype>(objective => objective.OnTrainArchetype(hero));

    public void OnSetPlayerName() => Count<ObjectiveSetPlayerName>(objective => objective.OnSetPlayerName());

    public void OnBonusLootActivated() =>
        Count<ObjectiveActivateBonusLoot>(objective => objective.OnBonusLootActivated());

    public void OnDoubleLootActivated() =>
        Count<ObjectiveActivateDoubleLoot>(objective => objective.OnDoubleLootActivated());

    public void OnDailyQuestCompleted() =>
        Count<ObjectiveCompleteAllDailyQuests>(objective => objective.OnDailyQuestCompleted());

    public void OnSellCard(Card card) => Count<ObjectiveSellCard>(objective => objective.OnSellCard(card));

    public void OnEvolveCard(Card card) => Count<ObjectiveEvolveCards>(objective => objective.OnEvolveCard(card));

    public void OnConvertGold(bool multi) =>
        Count<ObjectiveGoldConversion>(objective => objective.OnConvertGold(multi));

    public void OnRefreshApothecaryMaster() =>
        Count<ObjectiveHaveEvolutionArtisanAtLevel>(objective => objective.OnRefreshArtisanLevel());

    public void OnBuyCardPack() => Count<ObjectiveBuyCardPack>(objective => objective.OnBuyCardPack());

    public void OnFreePackOpened() => Count<ObjectiveOpenFreePack>(objective => objective.OnFreePackOpened());

    public void OnPitVictory()
    {
        // ObjectivePitWinStreak derives from ObjectivePitFights, so it is reached by this call too
        // and answers with the current streak instead of one more fight.
        if (IsPartyCorrect())
            Count<ObjectivePitFights>(objective => objective.OnPitVictory());
    }

    public void OnPitDefeat()
    {
        // Defeats are passed on as well, since an objective may count fights fought; the win
        // streak answers 0.
        if (IsPartyCorrect())
            Count<ObjectivePitFights>(objective => objective.OnPitDefeat());
    }

    public void OnBeatCatacombsWave(int wave, int level)
    {
        // The objective compares the level with its own and takes the wave as a number to count up
        // to, so the order of the two arguments matters.
        if (IsPartyCorrect())
            Count<ObjectiveReachCatacombsWave>(objective => objective.OnBeatCatacombsWave(wave, level));
    }

    public void OnBeatCatacombsDungeon(int dungeon, int level)
    {
        if (IsPartyCorrect())
            Count<ObjectiveBeatCatacombsDungeon>(objective => objective.OnBeatCatacombsDungeon(dungeon, level));
    }

    public void OnBountyStarted(string bountyId, List<Archetype> heroes)
    {
        // Bounties are done by the heroes sent, who need not be the team of the last run, so the
        // list given is judged.
        if (IsPartyCorrect(heroes))
            Count<ObjectiveStartBounty>(objective => objective.OnBountyStarted(bountyId));
    }

    public void OnBountyCompleted(string bountyId, List<Archetype> heroes)
    {
        if (IsPartyCorrect(heroes))
            Count<ObjectiveCompleteBounty>(objective => objective.OnBountyCompleted(bountyId));
    }

    public void OnJoinGuild() => Count<ObjectiveJoinAGuild>(objective => objective.OnJoinGuild());

    /// <summary>
    /// Also reaches ObjectiveRequestElementalBoostersGuild through the base type; that one compares
    /// the element, the base counts any.
    /// </summary>
    public void OnRequestBoostersGuild(Card.ECardElement element) =>
        Count<ObjectiveRequestBoostersGuild>(objective => objective.OnRequestBoostersGuild(element));

    public void OnDonateBoostersGuild() =>
        Count<ObjectiveDonateBoostersGuild>(objective => objective.OnDonateBoostersGuild());

    public void OnCollectGiftBoxGuild() =>
        Count<ObjectiveCollectGiftBoxGuild>(objective => objective.OnCollectGiftBoxGuild());

    public void OnGuildWarBattleWin()
    {
        if (IsPartyCorrect())
            Count<ObjectiveGuildWarBattles>(objective => objective.OnGuildWarBattleWin());
    }

    public void OnGuildWarBattleLose()
    {
        if (IsPartyCorrect())
            Count<ObjectiveGuildWarBattles>(objective => objective.OnGuildWarBattleLose());
    }

    public void OnRefreshFeederCardCount() =>
        Count<ObjectiveHaveFeederCards>(objective => objective.OnRefreshFeederCardCount());

    public void OnRefreshArchetypes() => Count<ObjectiveHaveArchetype>(objective => objective.OnRefreshArchetypes());

    public void OnRefreshAbilities()
    {
        // Unlock and upgrade objectives can be met by what a hero already has, so they are asked
        // along with those that count owned abilities.
        Count<ObjectiveUnlockAbility>(objective => objective.OnRefreshAbilities());
        Count<ObjectiveHaveAbilities>(objective => objective.OnRefreshAbilities());
        Count<ObjectiveUpgradeAbility>(objective => objective.OnRefreshAbilities());
    }

    public void OnRefreshStarCount() => Count<ObjectiveStars>(objective => objective.OnRefreshStarCount());

    /// <summary>
    /// A combatant without an archetype is no hero and never counts. The combatant itself is passed
    /// along so that an element rule reads its own elements and not those of the hero's prefab.
    /// </summary>
    private bool HeroActs(Combatant actor) => actor.Archetype != null && IsHeroCorrect(actor.Archetype, actor);

    /// <summary>
    /// The handler must raise the objective's own Progress and return the amount added, because
    /// OnObjectiveProgress only reports that amount and then checks for completion.
    /// </summary>
    private void Count<T>(Func<T, int> handler)
        where T : ObjectiveBase
    {
        foreach (var objective in Object.GetAll<T>())
        {
            var added = handler(objective);
            // A result of 0 means nothing changed, so no command is sent and no row is redrawn.
            if (added > 0)
                OnObjectiveProgress(objective, added);
        }
    }
}
