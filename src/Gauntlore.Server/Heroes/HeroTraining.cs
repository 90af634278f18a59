/*
 * Sells hero levels and the unlocking and upgrading of abilities. Train pays gold for the
 * experience missing to the next level, while Unlock and Upgrade look up the hero and ability
 * through Find, check the level rules and settle the price in Charge. An ability's presence in the
 * hero's abilityLevels is what marks it as unlocked.
 */
namespace Gauntlore.Server.Heroes;

/// <summary>Levels and abilities that are bought in the tavern.</summary>
public static class HeroTraining
{
    private sealed class ArchetypeAbilityConfig
    {
        public BasedCurve upgradeGoldCosts = new();
        public BasedCurve upgradeMaterialCosts = new();
        public int unlockGoldCost = 0;
        public int unlockMaterialCost = 0;
        /// <summary>
        /// Blank means that the ability takes no material, whatever the material cost says.
        /// </summary>
        public string craftingMaterial = "";
        /// <summary>
        /// Gates the unlocking and also holds back upgrades, as each ability level needs a further
        /// hero level.
        /// </summary>
        public int unlockLevel = 0;
    }

    [Command("train_archetype")]
    private static void Train(Call call, string archetype)
    {
        var hero = call.Rows<OwnedHero>()[archetype];
        call.Require(hero.level < Fame.ArchetypeLevelCap(call), "The hero is at the level cap");

        var fullPrice = call.Globals.Value(call.Config.Single<ArchetypeManagerConfig>().archetypeTrainCost, hero.level);
        // With 100 needed to leave the level and 40 held, 60 is added below, which brings the hero
        // exactly to the threshold. The price also takes the experience held into account.
        var needed = OwnedHeroes.ExperienceToLeave(call, hero, hero.level);
        call.Profile.SpendGold(HeroRules.TrainCost(fullPrice, hero.experience, needed));
        OwnedHeroes.AddExperience(call, hero, needed - hero.experience);
        Quests.Sightings.Saw(call, Quests.Deeds.TrainArchetype);
    }

    [Command("unlock_ability")]
    private static object Unlock(Call call, string archetype, string ability)
    {
        var (hero, config) = Find(call, archetype, ability);
        call.Require(hero.level >= config.unlockLevel, "The hero's level is too low");
        // An unlocked ability starts at level 0. TryAdd fails if it is there already, so a repeat
        // cannot reset its level.
        call.Require(hero.abilityLevels.TryAdd(ability, 0), "The ability is unlocked already");
        return Charge(call, config, config.unlockGoldCost, config.unlockMaterialCost);
    }

    /// <summary>An upgrade is priced at the level that it leaves.</summary>
    [Command("upgrade_ability")]
    private static object Upgrade(Call call, string archetype, string ability)
    {
        var (hero, config) = Find(call, archetype, ability);
        call.Require(hero.abilityLevels.TryGetValue(ability, out var level), "The ability is locked");
        // A level 10 hero with an ability unlocked at 4 can raise it to 6: level 5 passes, since 5
        // < 6, and level 6 is refused.
        call.Require(level < hero.level - config.unlockLevel, "The hero's level is too low");
        hero.abilityLevels[ability] = level + 1;
        return Charge(
            call,
            config,
            call.Globals.Value(config.upgradeGoldCosts, level),
            call.Globals.Value(config.upgradeMaterialCosts, level)
        );
    }

    private static (OwnedHero, ArchetypeAbilityConfig) Find(Call call, string archetype, string ability)
    {
        // Without this check, a hero could be given an ability that belongs to another.
        call.Require(
            call.Config.Get<ArchetypeConfig>(archetype).abilities.Contains(ability),
            "Not this hero's ability"
        );
        return (call.Rows<OwnedHero>()[archetype], call.Config.Get<ArchetypeAbilityConfig>(ability));
    }

    private static object Charge(Call call, ArchetypeAbilityConfig ability, int gold_cost, int material_cost)
    {
        call.Profile.SpendGold(gold_cost);
        // Materials are taken by adding a negative amount. The reply carries both costs even when
        // no material is used.
        if (ability.craftingMaterial != "")
            OwnedItems.AddCraftingMaterials(call, ability.craftingMaterial, -material_cost);
        return new { gold_cost, material_cost };
    }
}
