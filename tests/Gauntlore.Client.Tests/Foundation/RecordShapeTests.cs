/*
 * Compares config components with their records by reflection and holds the differences against
 * the list in Intended. Differences sends each component through one Walk, whose Pair matches keys
 * to members by name and whose Faithful judges the types; where both sides are nested records,
 * Faithful calls Pair again. The main test fails both on a difference that is not listed and on a
 * listed one that no longer occurs, so the list has to change along with the classes. Lantern is a
 * small component with known differences that tests the comparison itself.
 */
using System.Collections;
using System.Reflection;

namespace Gauntlore.Client.Tests.Foundation;

/// <summary>
/// A config component declares its settings twice: as its own authored fields and as the record nested in it, which is
/// what the bake writes for the server and what a patch changes. The mapper pairs them by name; this holds the two
/// declarations together where it does not look: a key's type that the copy would change, an authored setting that no
/// key carries, a key that only the component's hooks may fill where it has none, and the records nested in records.
/// </summary>
public sealed class RecordShapeTests
{
    /// <summary>
    /// DeclaredOnly because Lineage goes through the base classes itself; that way the private
    /// members of a base are found too, which reflection on the derived class would leave out.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Game = typeof(Globals).Assembly;
    /// <summary>
    /// Fields declared in this assembly are passed over when looking for settings without a key,
    /// and its classes do not count as having hooks.
    /// </summary>
    private static readonly Assembly Engine = typeof(Component).Assembly;

    // The bases that only hand the record to the mapper.
    private static readonly Type[] Framework =
    [
        typeof(ConfigComponent<>),
        typeof(ConfigSingleton<,>),
        typeof(ConfigEffectTarget<>),
    ];

    /// <summary>The differences the game means, each as "Class.field", by why it stands.</summary>
    private static readonly Dictionary<string, string[]> Intended = new()
    {
        // A moment in milliseconds since 1970: a double on the component, whole in the record.
        ["a moment, whole in the record"] =
        [
            "Globals.maintenanceDateTimeSerialized ~ GlobalsConfig.maintenanceDateTimeSerialized",
            "RecurrenceAvailability.start ~ RecurrenceAvailabilityConfig.start",
            "TimeWindow.end ~ DateAvailabilityConfig.end",
            "TimeWindow.end ~ TimedResourceConfig.end",
            "TimeWindow.start ~ DateAvailabilityConfig.start",
            "TimeWindow.start ~ TimedResourceConfig.start",
        ],
        // The record gives the offset as a real number; the component adds it to a whole base.
        ["an offset, real in the record"] = ["HealthData.baseValueOffset ~ HealthDataConfig.baseValueOffset"],
        // The hooks write it under a key of another name, as ids.
        ["written as ids by the hooks"] =
        [
            "GuildWarEvent.eventBrag ~ no key",
            "GuildWarEvent.rewardTiers ~ no key",
            "GuildWarEventRewardsTier.rewards ~ no key",
            "RewardContainer.basicReward ~ no key",
            "RewardContainer.card ~ no key",
            "RewardContainer.feederCard ~ no key",
            "RewardContainer.randomRewardSet ~ no key",
            "RewardContainer.wildcard ~ no key",
        ],
        // What the component works out or counts while the game runs: no setting.
        ["state of the running game"] =
        [
            "Archetype.experience ~ no key",
            "Archetype.level ~ no key",
            "Card.evolutionLevel ~ no key",
            "Card.experience ~ no key",
            "Card.id ~ no key",
            "Card.level ~ no key",
            "CardEffectBase._Owner ~ no key",
            "ConfigResourceManager.searchId ~ no key",
            "DealBaseDamagePercentage.CachedAmount ~ no key",
            "DealDamage.unlevelled ~ no key",
            "GuildWarController.currentBattleBragCardScore ~ no key",
            "GuildWarController.currentBattleBragScore ~ no key",
            "GuildWarController.currentBattleDidCompleteBrag ~ no key",
            "GuildWarController.currentBattleDidUseBragCard ~ no key",
            "GuildWarController.currentBattlePlayerScore ~ no key",
            "Heal.unlevelled ~ no key",
            "HealBasePercentage.CachedAmount ~ no key",
            "Mission.progress ~ no key",
            "Shield.unlevelled ~ no key",
            "Targeting.Caster ~ no key",
        ],
        // Authored with the content and left out of the record: a patch cannot change it.
        ["authored, not patchable"] =
        [
            "ActivateOnCardUsed.Target ~ no key",
            "ArchetypeAbilityPassiveBuff.skipFirstRound ~ no key",
            "BossLairManager.bossLairDungeon ~ no key",
            "Card.AbilityCard ~ no key",
            "Card.MonsterCard ~ no key",
            "Card.evolutionRecipeTargets ~ no key",
            "CardEffectBase.Ability ~ no key",
            "CardEffectBase.CustomIdle ~ no key",
            "CardEffectBase.DisplayTargetTypeInInfo ~ no key",
            "CardEffectBase.Hidden ~ no key",
            "CardEffectBase.StatusEffectAttachment ~ no key",
            "CardEffectBase.UseCustomIdle ~ no key",
            "CardEffectBase.infoOverride ~ no key",
            "CardEffectBase.title ~ no key",
            "CardEffectLevelUpBase.Value ~ no key",
            "CardEffectLevelUpWithFactor.Factor ~ no key",
            "CardManager.evolutionMaterialStatIncreaseWeights ~ no key",
            "CardTargeting.ApplyToSelf ~ no key",
            "CardTargeting.DeckEffectorParticles ~ no key",
            "Challenge.dungeonSequence ~ no key",
            "Combatant.Title ~ no key",
            "CombatantAttackResponse.LinkLifetimeToEffect ~ no key",
            "CombatantAttackResponse.TriggeredEffect ~ no key",
            "CombatantData.archetype ~ no key",
            "Crafting.rewardCategory ~ no key",
            "Critical.BaseDamage ~ no key",
            "DealBaseDamagePercentage.BaseDamage ~ no key",
            "DealDamageBase.AttackType ~ no key",
            "DungeonManager.allDungeonsAvailable ~ no key",
            "ElementalFirstDungeon.RewardCard ~ no key",
            "EnvironmentTheme.DirectionalLightIntensity ~ no key",
            "EnvironmentTheme.FastFogEndDist ~ no key",
            "EnvironmentTheme.FastFogStartDist ~ no key",
            "EnvironmentTheme.GlobalFogDensity ~ no key",
            "EnvironmentTheme.GlobalFogHeight ~ no key",
            "EnvironmentTheme.GlobalFogHeightScale ~ no key",
            "EnvironmentTheme.GlobalFogStartDistance ~ no key",
            "EnvironmentTheme.OverrideDirectionalLight ~ no key",
            "EnvironmentTheme.OverrideFog ~ no key",
            "EnvironmentTheme.PointLightIntensity ~ no key",
            "EquipCardsWren.RewardFeeder ~ no key",
            "EquipCardsWren.archetype ~ no key",
            "Globals.offerBoosterTitles ~ no key",
            "Globals.offerRarities ~ no key",
            "GuildWarController.showAnnouncementEveryNSessions ~ no key",
            "HealBasePercentage.BaseHeal ~ no key",
            "HealthModifier.AdditionalModifiers ~ no key",
            "HealthModifier.BuffAbsolute ~ no key",
            "HealthModifier.BuffFactor ~ no key",
            "HealthModifier.Element ~ no key",
            "HealthModifier.LinkedHealthModifier ~ no key",
            "IAPOffer.offerName ~ no key",
            "IAPOffer.spriteType ~ no key",
            "KillArchetypesWithEffectBrag.Effect ~ no key",
            "KillArchetypesWithEffectBrag.killOnlyOne ~ no key",
            "LeechHealth.DamageEffects ~ no key",
            "MissionManager.alwaysGetNewMissions ~ no key",
            "MissionManager.testMissions ~ no key",
            "MissionManager.testMode ~ no key",
            "ModifyLBCharge.Mode ~ no key",
            "MonsterInfoData.Type ~ no key",
            "OnboardingManager.CharacterHorizontalOffset ~ no key",
            "OnboardingManager.NarratorName ~ no key",
            "PercentHealthBrag.PercentHealth ~ no key",
            "PremiumTime.rewardCategory ~ no key",
            "QuestManager.chapters ~ no key",
            "SecondDungeonA.RewardCards ~ no key",
            "SecondDungeonA.dungeon ~ no key",
            "SecondDungeonB.RewardCard ~ no key",
            "Shield.BuffAbsolute ~ no key",
            "Shield.BuffFactor ~ no key",
            "ShopPack.requiredShopTier ~ no key",
            "ShopPack.spriteType ~ no key",
            "SkipDungeonList.dungeonsThatWillCompleteThis ~ no key",
            "SpecialOffer.archetypeRewardSpeech ~ no key",
            "SpecialOffer.archetypeRewardTitle ~ no key",
            "SpecialOffer.hasDuration ~ no key",
            "SpecialOffer.numberOfArchetypesRequirement ~ no key",
            "SpecialOffer.whenInTavernTime ~ no key",
            "SpecificArchetypeClassBrag.ArchetypeClass ~ no key",
            "SpecificElementalDamageBrag.AllowNonElementalDamage ~ no key",
            "SpecificElementalDamageBrag.Element ~ no key",
            "StoreItem.hidesItems ~ no key",
            "Targeting.SyncWith ~ no key",
            "TimeWindow.hasEndDate ~ no key",
            "TimeWindow.hasStartDate ~ no key",
            "UpgradeCardWren.archetype ~ no key",
            "UpgradeCardWren.feederCardToUse ~ no key",
            "UpgradeCardWren.forceUpgradeCard ~ no key",
            "UseLimitBreak.foeHealthFactor ~ no key",
            "UseLimitBreak.storyHeroes ~ no key",
            "UseLimitBreak.wrenArchetype ~ no key",
            "UseNoDefenseTypeCardBrag.DefenseType ~ no key",
            "UseOnlyTargetModeCardsBrag.TargetingModes ~ no key",
            "VideoRewardIntro.requiredCompletedDungeon ~ no key",
            "Wildcard.description ~ no key",
            "Wildcard.title ~ no key",
            "WithinTurnsBrag.NumberOfTurns ~ no key",
            "WithoutDefenseTypeCardEquippedBrag.DefenseType ~ no key",
        ],
        // A key of the record's format that the game neither writes nor reads: it stays blank.
        ["a key left blank"] =
        [
            "nothing fills ArchetypeRequirementsConfig.archetype",
            "nothing fills BamboozleConfig.numNotches",
            "nothing fills BaseShopPackConfig.playerRequirements",
            "nothing fills BaseShopPackConfig.recurrenceAvailability",
            "nothing fills BaseShopPackConfig.requiredShopTier",
            "nothing fills BaseShopPackConfig.spriteType",
            "nothing fills BaseShopPackConfig.timeIntervalLimit",
            "nothing fills BoosterCardLootTableConfig.lootTableItems",
            "nothing fills ChallengeConfig.dateAvailability",
            "nothing fills DealBaseDamagePercentageConfig.amount",
            "nothing fills DungeonSequenceConfig.closeWhenComplete",
            "nothing fills DungeonSequenceConfig.loreTag",
            "nothing fills HeroCardLootTableConfig.lootTableItems",
            "nothing fills HeroCardLootTableConfig.wildcardTableItems",
            "nothing fills PlayerRequirementsConfig.dungeon",
            "nothing fills PlayerRequirementsConfig.onboardingStep",
            "nothing fills PlayerRequirementsConfig.quest",
            "nothing fills ShopBoosterCardPackConfig.lootTables",
            "nothing fills ShopConfig.cardPacks",
            "nothing fills ShopConfig.gachaBoxes",
            "nothing fills ShopConfig.items",
            "nothing fills ShopHeroCardPackConfig.lootTables",
            "nothing fills StoreItemConfig.dateAvailability",
            "nothing fills StoreItemConfig.discount",
            "nothing fills StoreItemConfig.duration",
            "nothing fills StoreItemConfig.playerRequirements",
            "nothing fills StoreItemConfig.rewards",
        ],
    };

    /// <summary>
    /// Abstract classes are left out, but their members are still checked through the concrete
    /// classes that inherit them.
    /// </summary>
    public static IEnumerable<Type> Components =>
        Game.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IConfigResource)));

    /// <summary>
    /// Has one field for each outcome: brightness changes from real to whole, fuel agrees, colour
    /// has no key, wicks leads into a nested pair, and glass is no setting and so goes unreported.
    /// It lies in the test assembly, so Components does not pick it up.
    /// </summary>
    public sealed class Lantern : ConfigComponent<Lantern.LanternConfig>
    {
        public sealed class LanternConfig : ConfigBase
        {
            public int brightness;
            public float fuel;

            /// <summary>
            /// Lantern declares no hook, so nothing can fill this key and it is reported as such.
            /// </summary>
            [Unmapped]
            public string maker = "";
            public List<WickConfig> wicks = [];
        }

        public sealed class Wick
        {
            /// <summary>
            /// Real here and whole in WickConfig. The difference is reported under Wick, not under
            /// the list that led to it.
            /// </summary>
            public float length;
            public bool lit;
        }

        public sealed class WickConfig
        {
            public int length;
        }

        public float brightness;
        public float fuel;
        public int colour;
        public List<Wick> wicks = [];
        public SceneObject? glass;
    }

    [Fact]
    public void ADifferenceIsNamedByItsClassAndField()
    {
        Assert.Equal(
            [
                "Lantern.brightness ~ LanternConfig.brightness",
                "Lantern.colour ~ no key",
                "Wick.length ~ WickConfig.length",
                "Wick.lit ~ no key",
                "nothing fills LanternConfig.maker",
            ],
            Differences([typeof(Lantern)], out var pairs).Order()
        );
        // Lantern with LanternConfig, and Wick with WickConfig, which was reached through the
        // list.
        Assert.Equal(2, pairs);
    }

    [Fact]
    public void EveryRecordKeepsTheShapeOfItsComponent()
    {
        var found = Differences(Components, out var pairs);
        // The reasons that group the names in Intended are for the reader; the comparison uses the
        // names alone.
        var meant = Intended.Values.SelectMany(names => names).ToHashSet();
        var unmeant = found.Where(difference => !meant.Contains(difference)).Order().ToList();
        // Runs the other way round: names on the list that the walk did not find.
        var stale = meant.Where(difference => !found.Contains(difference)).Order().ToList();

        // Without this floor, a search that found few or no components would leave little to
        // compare, and the check for undeclared differences could pass without having looked at
        // much.
        Assert.True(pairs > 200, $"only {pairs} pairs of component and record were found");
        Assert.True(unmeant.Count == 0, "Differences nobody declared:\n" + string.Join("\n", unmeant));
        // A difference mended is taken off the list, so that the list says what the game still means.
        Assert.True(stale.Count == 0, "Declared differences that are gone:\n" + string.Join("\n", stale));
    }

    /// <summary>Each difference as "Owner.member ~ Record.key", or with "no key" or "no member" on one side.</summary>
    private static HashSet<string> Differences(IEnumerable<Type> components, out int pairs)
    {
        // One walk for all components, so that a record shared by several is compared once and the
        // filled keys of all of them come together.
        var walk = new Walk();
        // A component has hooks when a class in its lineage, outside the engine and the Framework
        // bases, declares OnGetConfig, OnLoadConfig, GetConfig or LoadConfig. What the hook does
        // with a particular key is not examined.
        foreach (var component in components)
            walk.Pair(component, ConfigMapper.RecordTypeOf(component), HasHooks(component));
        pairs = walk.Pairs;
        // Must wait until the loop is done: keys are named by the class that declares them, so a
        // key inherited by several records has one name, and a single component with hooks is
        // enough to count it as filled.
        walk.Unfilled.ExceptWith(walk.Filled);
        return [.. walk.Found, .. walk.Unfilled.Select(key => $"nothing fills {key}")];
    }

    private sealed class Walk
    {
        /// <summary>
        /// Pairs already entered. This keeps records that contain each other from recursing without
        /// end.
        /// </summary>
        private readonly HashSet<(Type, Type)> seen = [];

        /// <summary>
        /// Holds the differences as text. An inherited field is met once for each subclass but has
        /// the same name each time, so the set keeps it once.
        /// </summary>
        public HashSet<string> Found { get; } = [];

        /// <summary>
        /// Unmapped keys met under a component without hooks. A name may be in Filled as well;
        /// Differences takes those out at the end.
        /// </summary>
        public HashSet<string> Unfilled { get; } = [];

        public HashSet<string> Filled { get; } = [];

        public int Pairs => seen.Count;

        /// <summary>
        /// Compares one class with one record in both directions: settings that no key carries,
        /// then keys that have no member or one of another kind. The flag hooked belongs to the
        /// component at the top and is handed down to the records nested in it.
        /// </summary>
        public void Pair(Type owner, Type record, bool hooked)
        {
            // GetFields also returns inherited public fields, so the keys of base records are
            // included; those of ConfigBase itself are left out.
            var keys = record
                .GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(key => key.DeclaringType != typeof(ConfigBase))
                .ToList();
            // Stands before the check on seen on purpose: the same pair can come up again under a
            // component that does have hooks, and that visit must still count its keys as filled.
            foreach (var key in keys.Where(key => key.IsDefined(typeof(UnmappedAttribute))))
                (hooked ? Filled : Unfilled).Add(Name(key));

            if (!seen.Add((owner, record)))
                return;

            // A key may name its member through MapAttribute; otherwise its own name counts.
            // Unmapped keys are included, so a field that shares its name with one is not reported
            // as lacking a key.
            var named = keys.Select(key => Simple(key.GetCustomAttribute<MapAttribute>()?.Member ?? key.Name))
                .ToHashSet();
            // Fields that are no setting, such as Lantern's glass, are dropped by IsSetting; of
            // the rest, those whose simplified name matches no key are reported, as colour is.
            foreach (var field in FieldModel.Of(owner).Fields.Where(field => field.DeclaringType!.Assembly != Engine))
                if (IsSetting(field.FieldType) && !named.Contains(Simple(FieldModel.NameOf(field))))
                    Found.Add($"{Name(field)} ~ no key");

            foreach (var key in keys.Where(key => !key.IsDefined(typeof(UnmappedAttribute))))
            {
                // The blank attribute stands in for a missing one: its Member is null, so the
                // key's own name is used below.
                var map = key.GetCustomAttribute<MapAttribute>() ?? new MapAttribute();
                // MemberFor gives null when nothing matches, and the pattern then fails; otherwise
                // it unpacks the member and its type for the branch below.
                if (MemberFor(owner, map.Member ?? key.Name) is not var (member, type))
                    Found.Add($"no member ~ {Name(key)}");
                else if (!Faithful(type, key.FieldType, map, hooked))
                    Found.Add($"{Name(member)} ~ {Name(key)}");
            }
        }

        // As the mapper converts, but a number only to a number of its own kind, and a record's parts pair in turn.
        private bool Faithful(Type member, Type key, MapAttribute map, bool hooked)
        {
            // Equal types need no conversion. This also settles text to text, so the string case
            // further down is left with links.
            if (member == key)
                return true;
            // Size does not matter, only whole against real: int with long passes, an enum with
            // int passes, and float with int fails, as Lantern.brightness does.
            if (IsNumber(member) && IsNumber(key))
                return IsWhole(member) == IsWhole(key);
            // A text key can carry a link to an object, so a component, an interface or a scene
            // object may stand opposite it. A number opposite a text is a difference.
            if (key == typeof(string))
                return member.IsAssignableTo(typeof(Component)) || member.IsInterface || member == typeof(SceneObject);
            // Lists are judged by their elements, so a List of Wick against a List of WickConfig
            // comes down to comparing those two classes.
            if (ElementOf(member) is { } element && ElementOf(key) is { } keyElement)
                return Faithful(element, keyElement, map, hooked);
            // Key and value types must be exactly the same; unlike list elements, they are not
            // compared part by part.
            if (member.IsAssignableTo(typeof(IDictionary)) && key.IsAssignableTo(typeof(IDictionary)))
                return member.GenericTypeArguments.SequenceEqual(key.GenericTypeArguments);
            if (IsRecord(member) && IsRecord(key))
            {
                // Pair reports the differences inside under the nested classes' own names, so the
                // field that leads there counts as faithful.
                Pair(member, key, hooked);
                return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Looks through the class and its bases for a field or property whose simplified name matches.
    /// Fields win over properties, then the exact spelling wins, and since the sort is stable, the
    /// class nearest to the owner wins after that. The cast to a nullable pair makes FirstOrDefault
    /// give null when nothing is found, and not a pair of nulls.
    /// </summary>
    private static (MemberInfo Member, Type Type)? MemberFor(Type owner, string name) =>
        Lineage(owner)
            .SelectMany(type => type.GetMembers(Declared))
            .Where(member => member is FieldInfo or PropertyInfo && Simple(member.Name) == Simple(name))
            .OrderBy(member => member is PropertyInfo)
            .ThenBy(member => member.Name != name)
            .Select(member =>
                (member, member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType)
            )
            .Cast<(MemberInfo, Type)?>()
            .FirstOrDefault();

    // What a record could carry: a number, a text, a link to another config object, or a list of them.
    private static bool IsSetting(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type.IsAssignableTo(typeof(IConfigResource))
        || (Nullable.GetUnderlyingType(type) is { } inner && IsSetting(inner))
        || (ElementOf(type) is { } element && IsSetting(element));

    // The hooks that write and read the keys the mapper leaves alone.
    private static bool HasHooks(Type component) =>
        Lineage(component)
            .Where(type =>
                type.Assembly != Engine
                && !Framework.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type)
            )
            .Any(type =>
                type.GetMethods(Declared)
                    .Any(method => method.Name is "OnGetConfig" or "OnLoadConfig" or "GetConfig" or "LoadConfig")
            );

    /// <summary>
    /// Cuts off the mark of a generic class, so that a type named Box`1 is reported as Box.
    /// </summary>
    private static string Plain(Type type) => type.Name.Split('`')[0];

    /// <summary>
    /// Makes _Owner and owner the same name. Underscores are dropped at the front only.
    /// </summary>
    private static string Simple(string name) => name.TrimStart('_').ToLowerInvariant();

    /// <summary>
    /// Uses the class that declares the member, not the one being examined. That is why Intended
    /// lists a field such as CardEffectBase.title once, and not again for every effect.
    /// </summary>
    private static string Name(MemberInfo member) =>
        $"{Plain(member.DeclaringType!)}.{(member is FieldInfo field ? FieldModel.NameOf(field) : member.Name)}";

    /// <summary>
    /// Enums count as numbers. A bool does not, though it is primitive, so a bool opposite an int
    /// is a difference; decimal is not primitive and so does not count either.
    /// </summary>
    private static bool IsNumber(Type type) => type.IsEnum || (type.IsPrimitive && type != typeof(bool));

    /// <summary>
    /// Means something only for a type that IsNumber accepts: for a string it would answer true as
    /// well.
    /// </summary>
    private static bool IsWhole(Type type) => type != typeof(float) && type != typeof(double);

    /// <summary>
    /// Text and collections are shut out as IEnumerable, and engine objects because they are linked
    /// to, not nested. Structs are no records either.
    /// </summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAssignableTo(typeof(IEnumerable)) && !type.IsAssignableTo(typeof(EngineObject));

    /// <summary>
    /// Recognises List itself and nothing else: an array or another collection gives null, and so
    /// counts neither as a list of settings nor as a list to compare.
    /// </summary>
    private static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    /// <summary>
    /// Starts with the type itself and climbs to object. The order matters to MemberFor, where the
    /// nearer class wins a tie; a null type yields nothing.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type != null; type = type.BaseType)
            yield return type;
    }
}
