using Gauntlore.Server.Modes;

namespace Gauntlore.Server.Quests;

/// <summary>
/// How the server sees each kind of objective done, by the kind's name. A kind that asks the player to hold something
/// is judged by the records as they stand; one that a lifetime total already counts, by that total's rise since the
/// quest went live; the others by the deeds that the commands which record them tell of here. What happens inside a
/// fight is bounded by the foes that the player met: each worth at most a few times its whole health in damage,
/// healing or shields. These are bounds: the client's finer filters (a family of monsters, a card's
/// rarity, the party) still decide what it reports within them.
/// </summary>
public static class Deeds
{
    public const string Kill = "ObjectiveKill";
    public const string DealDamage = "ObjectiveDealDamage";
    public const string Heal = "ObjectiveHeal";
    public const string Shield = "ObjectiveShield";
    public const string CompleteDungeon = "ObjectiveCompleteDungeon";
    public const string GetStars = "ObjectiveGetStars";
    public const string UpgradeCards = "ObjectiveUpgradeCards";
    public const string EvolveCards = "ObjectiveEvolveCards";
    public const string PutCardInDeck = "ObjectivePutCardInDeck";
    public const string SellCard = "ObjectiveSellCard";
    public const string CollectFeederCards = "ObjectiveCollectFeederCards";
    public const string CollectCraftingMaterial = "ObjectiveCollectCraftingMaterial";
    public const string GoldConversion = "ObjectiveGoldConversion";
    public const string TrainArchetype = "ObjectiveTrainArchetype";
    public const string SetPlayerName = "ObjectiveSetPlayerName";
    public const string StartBounty = "ObjectiveStartBounty";
    public const string CompleteBounty = "ObjectiveCompleteBounty";
    public const string RequestBoostersGuild = "ObjectiveRequestBoostersGuild";
    public const string RequestElementalBoostersGuild = "ObjectiveRequestElementalBoostersGuild";
    public const string DonateBoostersGuild = "ObjectiveDonateBoostersGuild";
    public const string CollectGiftBoxGuild = "ObjectiveCollectGiftBoxGuild";
    public const string GuildWarBattles = "ObjectiveGuildWarBattles";
    public const string BuyCardPack = "ObjectiveBuyCardPack";
    public const string OpenFreePack = "ObjectiveOpenFreePack";
    public const string ActivateBonusLoot = "ObjectiveActivateBonusLoot";
    public const string ActivateDoubleLoot = "ObjectiveActivateDoubleLoot";
    public const string Login = "ObjectiveMarrowindLogin";

    private const int AllStars = 511;

    /// <summary>
    /// How many times its whole health a fallen foe may account for in damage, healing and shields: a foe is healed
    /// and struck again, the heroes are healed and shielded against it, and a lesson's foe has twenty times the health
    /// of its kind.
    /// </summary>
    private const int MostAFoeGives = 25;

    /// <summary>The count now, for a kind that asks for what the player holds; null for the others.</summary>
    public static int? Held(Call call, ObjectiveRecord objective)
    {
        var profile = call.Profile;
        var heroes = call.Rows<OwnedHero>().All().Values;
        return objective.Kind switch
        {
            "ObjectiveHaveGold" => profile.gold,
            "ObjectiveHaveCards" => call.Rows<OwnedCard>().All().Values.Count(card => card.level >= objective.level),
            "ObjectiveHaveFeederCards" => profile.feederCardsMap.Values.Sum(),
            "ObjectiveHaveCraftingMaterial" => profile.craftingMaterials.GetValueOrDefault(objective.craftingMaterial),
            "ObjectiveHaveStars" => profile.dungeonResults.Values.Sum(result => int.PopCount(result.stars & AllStars)),
            "ObjectiveHaveArchetype" => heroes.Count(hero => hero.level >= objective.level),
            "ObjectiveHaveAbilities" => heroes.Sum(hero => hero.abilityLevels.Count),
            "ObjectiveUnlockAbility" when objective.ability != "" => heroes.Any(hero =>
                hero.abilityLevels.ContainsKey(objective.ability)
            )
                ? 1
                : 0,
            "ObjectiveHaveEvolutionArtisanAtLevel" => profile.evolutionArtisanLevel,
            "ObjectiveJoinAGuild" => Guilds.Guilds.Of(call) != null ? 1 : 0,
            "ObjectivePitPoints" => call.State<PitRecord>().score,
            "ObjectivePitWinStreak" => call.State<PitRecord>().winStreak,
            "ObjectiveReachCatacombsWave" => WavesReached(call, objective.level),
            "ObjectiveBeatCatacombsDungeon" when objective.specificLevel => Catacombs(call, objective.level),
            "ObjectiveCollectCatacombsReward" => Catacombs(call, objective.level),
            "ObjectiveCompleteAllDailyQuests" => DailyQuestsDone(call),
            // The day's quests screen counts premium time as the loot bonus switched on, whenever it was bought.
            ActivateBonusLoot
            or ActivateDoubleLoot when IsDaily(call, objective) && Shops.PremiumTimes.Remaining(call) > 0 =>
                int.MaxValue,
            _ => null,
        };
    }

    /// <summary>The lifetime total, for a kind that one counts; null for the others.</summary>
    public static int? Total(Call call, ObjectiveRecord objective) =>
        objective.Kind switch
        {
            "ObjectiveCollectGold" => call.Profile.totalGoldEarned + call.Profile.totalGoldBought,
            "ObjectiveHireArchetype" => call.Rows<OwnedHero>().Count,
            "ObjectiveLevelUpArchetype" => call.Rows<OwnedHero>().All().Values.Sum(hero => hero.level),
            "ObjectiveUnlockAbility" => Heroes(call).Sum(hero => hero.abilityLevels.Count),
            "ObjectiveUpgradeAbility" => Heroes(call)
                .Sum(hero =>
                    hero.abilityLevels.Where(pair => objective.ability is "" || pair.Key == objective.ability)
                        .Sum(pair => pair.Value)
                ),
            "ObjectivePitFights" => call.State<PitRecord>().totalPitBattles,
            "ObjectivePitVictories" => call.State<PitRecord>().totalPitWins,
            "ObjectiveBeatCatacombsDungeon" when !objective.specificLevel =>
                call.State<CatacombsRecord>().totalCatacombsDungeonsWon,
            _ => null,
        };

    private static bool IsDaily(Call call, ObjectiveRecord objective) =>
        call.Config.Find<QuestConfig>(objective.carrier ?? "") is { IsDaily: true };

    /// <summary>A dungeon's completion, with the stars of its run's difficulty that the run reported.</summary>
    public static void DungeonCompleted(Call call, string dungeon, int stars)
    {
        Sightings.Saw(
            call,
            CompleteDungeon,
            1,
            objective => objective.specificDungeon is "" || objective.specificDungeon == dungeon
        );
        Sightings.Saw(call, GetStars, int.PopCount(stars & AllStars));
    }

    /// <summary>A kill that the server paid for.</summary>
    [On]
    private static void OnKill(Call call, Rewards.MonsterKilled kill) => Sightings.Saw(call, Kill);

    /// <summary>
    /// Foes that a run opened to the player, as often as it may meet them: what a fight with them could deal, heal
    /// and shield, whether or not they fall.
    /// </summary>
    public static void FoesMet(Call call, string combatant, int level, int times) =>
        Fought(call, (long)HealthOf(call, combatant, level) * times);

    /// <summary>A foe of this much health was met, as the lair's boss is at the start of a fight, whether or not it falls.</summary>
    public static void FoeMet(Call call, int health) => Fought(call, health);

    /// <summary>
    /// Another player's heroes met in a fight, as in the Pit or a war: the strongest of them, as many as their side
    /// fields, each admitting what a foe of its health at its level may. Where the fight's foe may have been any of
    /// several players, the strongest of them is counted.
    /// </summary>
    public static void HeroesMet(Call call, IEnumerable<string> players, int fielded) =>
        Fought(call, players.Select(player => HeroesHealth(call, player, fielded)).DefaultIfEmpty(0).Max());

    private static long HeroesHealth(Call call, string player, int fielded) =>
        call.For(player)
            .Rows<OwnedHero>()
            .All()
            .Values.Select(hero => (long)HealthOf(call, hero.id, hero.level))
            .OrderDescending()
            .Take(fielded)
            .Sum();

    private static void Fought(Call call, long health)
    {
        var most = (int)Math.Min(health * MostAFoeGives, int.MaxValue);
        foreach (var kind in new[] { DealDamage, Heal, Shield })
            Sightings.Saw(call, kind, most);
    }

    /// <summary>
    /// A dungeon fought whose kills pay nothing, as in the catacombs: each foe of its rooms was met, and fell where the
    /// dungeon was won; a lost one left at least one of them standing.
    /// </summary>
    public static void FoesFought(Call call, string dungeon, bool won)
    {
        if (call.Config.Find<Campaign.DungeonConfig>(dungeon) is not { } config)
            return;
        var foes = config.rooms.SelectMany(room => room.combatants).ToList();
        foreach (var foe in foes)
            Fought(call, HealthOf(call, foe.combatant, config.level + foe.levelOffset));
        Sightings.Saw(call, Kill, won ? foes.Count : foes.Count - 1);
    }

    [On]
    private static void OnLogin(Call call, PlayerLoggedIn login) => Sightings.Saw(call, Login);

    /// <summary>A material gained, as the collecting kinds count it.</summary>
    public static void MaterialGained(Call call, string material, int amount) =>
        Sightings.Saw(
            call,
            CollectCraftingMaterial,
            amount,
            objective => objective.craftingMaterial is "" || objective.craftingMaterial == material
        );

    /// <summary>Feeder cards of an element asked of the guild.</summary>
    public static void BoostersRequested(Call call, int element)
    {
        Sightings.Saw(call, RequestBoostersGuild);
        Sightings.Saw(call, RequestElementalBoostersGuild, 1, objective => objective.element == element);
    }

    [ConfigTypes("HealthDataConfig")]
    private sealed class HealthRecord : CarriedConfig
    {
        public string baseValueCategory = "";
        public float baseValueOffset = 0;
        public LevelCurve levelUpData = new();
    }

    private static int HealthOf(Call call, string combatant, int level)
    {
        var curve = call.Config.All<HealthRecord>().Values.FirstOrDefault(health => health.carrier == combatant);
        if (curve == null)
            return 0;
        var globals = call.Globals;
        return globals.Value(
            curve.levelUpData,
            level,
            globals.BaseValue(curve.baseValueCategory) + (int)curve.baseValueOffset
        );
    }

    private static IEnumerable<OwnedHero> Heroes(Call call) => call.Rows<OwnedHero>().All().Values;

    /// <summary>
    /// What a kind credits as the quest goes live, beyond what it counts after: an upgrade of abilities where the
    /// heroes at the level cap have nothing left to upgrade (none of them at the cap included).
    /// </summary>
    public static int AtStart(Call call, ObjectiveRecord objective)
    {
        if (objective.Kind != "ObjectiveUpgradeAbility")
            return 0;
        var cap = Fame.ArchetypeLevelCap(call);
        var capped = Heroes(call).Where(hero => hero.level == cap).ToList();
        bool AtCap(OwnedHero hero, string ability) =>
            hero.abilityLevels.TryGetValue(ability, out var level)
            && level >= hero.level - (call.Config.Find<AbilityRecord>(ability)?.unlockLevel ?? 0);
        List<string> AbilitiesOf(OwnedHero hero) => call.Config.Find<HeroRecord>(hero.id)?.abilities ?? [];
        var done = objective.ability is ""
            ? capped.TrueForAll(hero => AbilitiesOf(hero).TrueForAll(ability => AtCap(hero, ability)))
            : capped.Exists(hero => AbilitiesOf(hero).Contains(objective.ability) && AtCap(hero, objective.ability));
        return done ? 1 : 0;
    }

    [ConfigTypes("ArchetypeConfig")]
    private sealed class HeroRecord
    {
        public List<string> abilities = [];
    }

    [ConfigTypes("ArchetypeAbilityConfig")]
    private sealed class AbilityRecord
    {
        public int unlockLevel = 0;
    }

    /// <summary>The most dungeons won at once on a floor of the catacombs.</summary>
    private static int Catacombs(Call call, int level)
    {
        var record = call.State<CatacombsRecord>();
        var best = record.maxScores.GetValueOrDefault(
            level.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        return record.currentAttempt is { } attempt && attempt.level == level ? Math.Max(best, attempt.score) : best;
    }

    /// <summary>The rooms of the floor's dungeons won at best, and of the one after them, which may have been part won.</summary>
    private static int WavesReached(Call call, int level)
    {
        var floor = call.Config.All<CatacombsConfig>().Values.SingleOrDefault()?.levels.ElementAtOrDefault(level);
        if (floor == null)
            return 0;
        return floor
            .dungeonIds.Take(Catacombs(call, level) + 1)
            .Sum(dungeon => call.Config.Find<Campaign.DungeonConfig>(dungeon)?.rooms.Count ?? 0);
    }

    /// <summary>Today's daily quests that the player completed, besides the one that asks for all of them.</summary>
    private static int DailyQuestsDone(Call call)
    {
        var today = call.State<Daily.DailyQuestDay>();
        if (today.day != Daily.DailyQuestCommands.Days.Index(call.Now))
            return 0;
        var completed = call.State<QuestLog>().completed;
        return today
            .easy.Concat(today.hard)
            .Count(quest =>
                completed.Contains(quest)
                && call.Config.Get<QuestConfig>(quest)
                    .objectives.TrueForAll(objective =>
                        call.Config.Read<ObjectiveRecord>(objective) is not { IsCompleteAll: true }
                    )
            );
    }
}
