/*
 * Builds the boss lair's manager and the data it runs on: events, milestone rewards, combat
 * levels, health curves, abilities and the dungeon of the fight. Manager is the way in; its
 * initialiser reads the private properties and helpers below, and the new object then gets its
 * weakness template and its milestone track. Milestones sets the length of the rewards, the combat
 * curve, the encounters and the resistances, which keeps those four in step. The abilities pass
 * through Passive, which names each template after the property that asks for it.
 */
using static Gauntlore.Client.Rewards.Reward;
using Element = Gauntlore.Client.Battle.Card.ECardElement;

namespace Gauntlore.Content.BossLairs;

/// <summary>
/// The boss lair's tuning: a boss each week for five days, three keys that come back hourly, twenty milestone levels
/// and the abilities the boss fights with.
/// </summary>
public static class LairManager
{
    /// <summary>
    /// Rewards are numbered 1 to 20, while the per-level lists and the combat curve are indexed 0
    /// to 19. Raising this lengthens all four, and their formulas simply run on: an entry for level
    /// 20 would hold 5 encounters and a resistance of 50.
    /// </summary>
    private const int Milestones = 20;

    /// <summary>
    /// The manager, its weakness template and its milestone track are all built under the one root
    /// handed in here.
    /// </summary>
    public static BossLairManager Manager =>
        Manager<BossLairManager>(root =>
        {
            // Integer division raises the encounters every five levels: 1 for levels 0 to 4, 2 for
            // 5 to 9, up to 4 for 15 to 19. Resistance climbs evenly from 10 at level 0 to 48 at
            // level 19. Neutral is left out of the elemental buffs, so that dictionary has no key
            // for it. The offer prices double with each rarity, from 20 to 320.
            var lair = root.Add(
                new BossLairManager
                {
                    allBosses = [LairBosses.Gravemaw],
                    allBossPassiveAbilities = [ThickHide, Gluttony, IronMaw],
                    auraAbilities = [DreadAura],
                    furyAbility = Fury,
                    debuffResistanceAbility = Resistance,
                    allBossEvents = [.. Events],
                    bossRewards = [.. Enumerable.Range(1, Milestones).Select(Milestone)],
                    recurrenceAvailability = Weekly,
                    elementalBuffs = Enum.GetValues<Element>()
                        .Where(element => element != Element.Neutral)
                        .ToDictionary(
                            element => element,
                            element =>
                                (ArchetypeAbility?)
                                    Heroes.Boons.Battleground(element, 10, "volcano", "", "BossLairAbilities")
                        ),
                    fameLevelRequired = 5,
                    keyGainInterval = 3600,
                    maxKeys = 3,
                    gemCostPerKey = 10,
                    maxCardOffers = 1,
                    commonOfferGemCostPerCard = 20,
                    uncommonOfferGemCostPerCard = 40,
                    rareOfferGemCostPerCard = 80,
                    superRareOfferGemCostPerCard = 160,
                    legendaryOfferGemCostPerCard = 320,
                    secondWindCost = 100,
                    bossCombatLevelUpCurve = CombatLevels,
                    encountersPerLevel = [.. Enumerable.Range(0, Milestones).Select(level => 1 + level / 5)],
                    resistancePerLevel = [.. Enumerable.Range(0, Milestones).Select(level => 10f + 2 * level)],
                    bossHPArchetypes = [.. HealthCurves],
                    bossCooldownMinsBase = 30,
                    bossCooldownMinsPerBossLevel = 6,
                    minionsNumBase = 6,
                    minionsNumPerBossLevel = 1,
                    minionsNumMax = 20,
                    heroCooldownBase = 20 * 60,
                    heroCooldownPerBossMilestone = 60,
                    heroCooldownPerGemPush = 5 * 60,
                    heroPushGemCostBase = 5,
                    heroPushGemsPerPush = 5,
                    heroPushMinsPerGem = 10,
                    bossLairDungeon = Den,
                    seasonalEventData = [.. Enumerable.Range(0, 11).Select(LairSeasons.Entry)],
                }
            );
            // A pattern for the weakness buff, kept under the manager's root. It is switched off
            // before the modifier goes in, so the modifier is never added to an active object.
            var weakness = new SceneObject("WeaknessBuff", root);
            weakness.SetActive(false);
            // No percentage is set on the modifier; the boosts stand with each event's weaknesses,
            // in percentBoost.
            weakness.Add(new CardStatsModifier { infoOverride = "BL_WEAKNESS_BUFF", permanent = true });
            lair.weaknessBuffTemplate = weakness;
            // The category ties the track to the lair's rewards, and giveAutomatically is passed
            // as true, so any change to how milestones are claimed starts here.
            MilestoneTrackScreen.Track(root, BossLairManager.BOSS_LAIR_REWARDS_CATEGORY, giveAutomatically: true);
            return lair;
        });

    /// <summary>Level overrides 0 to 19: the boss's combat level climbs two levels a milestone.</summary>
    private static LevelUpData CombatLevels
    {
        get
        {
            // A new curve is filled on each read, so changing a returned one does not alter what
            // the next read gives.
            var curve = new LevelUpData();
            // Level 0 maps to 2, level 10 to 22 and level 19 to 40. Levels past 19 get no override
            // from this loop.
            for (var level = 0; level < Milestones; level++)
                curve.overrides[level] = 2 + 2 * level;
            return curve;
        }
    }

    /// <summary>
    /// Both events use the same boss and arena and differ in element, battleground, passives and
    /// weaknesses. The list is built anew on each read, and the manager copies it into
    /// allBossEvents.
    /// </summary>
    private static IEnumerable<BossEvent> Events =>
        [
            new()
            {
                // The three weaknesses show the three forms an entry can take: a card held by
                // reference, a card named by its id, and an entry with no card, a boost of 100 and
                // evolution 0.
                eventId = "gravemaw_ashen",
                bossConfigId = "",
                relatedBoss = LairBosses.Gravemaw,
                sceneName = LairArena.Name,
                bossElement = Element.Fire,
                battlegroundElement = Element.Water,
                battlegroundElementBuff = 10,
                auraAbility = DreadAura,
                passiveAbilities = [ThickHide, Gluttony],
                specialWeaknesses =
                [
                    Weakness(Battle.Cards.EmberCleave, 150, 1),
                    OnDemandWeakness(LairCards.GulletSpear, 175, 1),
                    Weakness(null, 100, 0),
                ],
            },
            new()
            {
                eventId = "gravemaw_wraith",
                relatedBoss = LairBosses.Gravemaw,
                sceneName = LairArena.Name,
                bossElement = Element.Spirit,
                battlegroundElement = Element.Air,
                battlegroundElementBuff = 15,
                seasonalEvent = Globals.ESeasonalEventType.HALLOWEEN,
                auraAbility = DreadAura,
                passiveAbilities = [IronMaw, Gluttony, ThickHide],
                specialWeaknesses = [Weakness(Battle.Cards.EmberCleave, 200, 2)],
            },
        ];

    /// <summary>
    /// Holds the card itself, unlike OnDemandWeakness, which stores an id and leaves the card field
    /// unset. A null card is accepted, and the first event passes one.
    /// </summary>
    private static SpecialWeakness Weakness(Card? card, float boost, int evolution) =>
        new()
        {
            card = card,
            percentBoost = boost,
            startEvoLevel = evolution,
        };

    /// <summary>
    /// A weakness that names its card by id alone, so that the card stays in its bundle until an event asks for it.
    /// </summary>
    private static SpecialWeakness OnDemandWeakness(Card card, float boost, int evolution) =>
        new()
        {
            cardId = IdOf(card),
            percentBoost = boost,
            startEvoLevel = evolution,
        };

    /// <summary>
    /// Five days open in a period of seven leaves two days closed between one window and the next.
    /// </summary>
    private static RecurrenceAvailability Weekly =>
        Template<RecurrenceAvailability>(window =>
        {
            // The start fixes the weekday and hour of every later window. It falls on a Monday at
            // midnight UTC, so a window runs from Monday to the start of Saturday, whatever the
            // player's own time zone.
            window.startDate = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            (window.duration, window.period) = (TimeSpan.FromDays(5), TimeSpan.FromDays(7));
        });

    /// <summary>
    /// One method makes all twenty rewards, so each template is given its level as its name;
    /// sharing this method's name would leave them nothing to be told apart by.
    /// </summary>
    private static MilestoneReward Milestone(int level) =>
        Template<MilestoneReward>(
            milestone =>
            {
                // The score needed equals the level, counted from 1, so the first reward asks for
                // a score of 1 and the last for 20.
                milestone.score = level;
                // Gold grows by 240 a level on top of 600: 840 at level 1, 3000 at level 10 and
                // 5400 at level 20.
                milestone.Object.Add(new Reward { rewardType = RewardType.Gold, baseAmountOffset = 600 + 240 * level });
                // Gems have no fixed part, so they are in plain proportion to the level: 8 at
                // level 1 and 160 at level 20.
                milestone.Object.Add(new Reward { rewardType = RewardType.Gems, baseAmountOffset = 8 * level });
            },
            member: $"Level{level}",
            file: "BossLairMilestones"
        );

    /// <summary>From the frailest boss to the sturdiest: its health at level 0, and what each level adds.</summary>
    private static IEnumerable<HealthData> HealthCurves =>
        new (string Name, int Base, float Step)[]
        {
            ("ExtremelyWeak", 400, 60),
            ("VeryWeak", 600, 90),
            ("Weak", 800, 120),
            ("Medium", 1000, 160),
            ("Strong", 1300, 210),
            ("VeryStrong", 1700, 280),
        }.Select(curve =>
            Template<HealthData>(
                health => (health.baseValueOffset, health.levelUpData) = (curve.Base, new LevelUpData(0, curve.Step)),
                member: curve.Name,
                file: "BossLairHealth"
            )
        );

    /// <summary>
    /// One room with one combatant, in the same arena scene that both events name. If the arena
    /// changes, the events and this dungeon follow together through LairArena.Name.
    /// </summary>
    private static Dungeon Den =>
        Template<Dungeon>(dungeon =>
        {
            (dungeon.dungeonName, dungeon.level, dungeon.sceneName) = ("BL_DUNGEON_NAME", 0, LairArena.Name);
            // The lair sets its prepared boss here before each fight; the boss of the first event stands in until then.
            dungeon.rooms =
            [
                new DungeonBase.Room { combatants = [new() { combatant = LairBosses.GravemawAshen, maxInRoom = 1 }] },
            ];
        });

    /// <summary>Its hits grow harder every three turns the fight lasts.</summary>
    public static ArchetypeAbilityPassiveBuff Fury =>
        Passive(
            "BL_FURY_ABILITY",
            new CombatantAttackUpByTurn
            {
                TurnsPerIncrease = 3,
                StartAtZero = false,
                levelUpData = new(0, 10),
                title = "BL_FURY_ABILITY",
                permanent = true,
            },
            Color.Hex(0xff5a3c)
        );

    /// <summary>Softens the heroes' debuffs, more with every level.</summary>
    public static ArchetypeAbilityPassiveBuff Resistance =>
        Passive(
            "BL_RESISTANCE",
            new DefenseUp
            {
                PercentageValue = 10,
                title = "BL_RESISTANCE",
                permanent = true,
            },
            Color.Hex(0xcbbfe6)
        );

    /// <summary>The heroes' cards all do a little less while the boss stands.</summary>
    public static ArchetypeAbilityPassiveBuff DreadAura =>
        Passive(
            "BL_AURA_DREAD",
            new CardStatsModifier
            {
                PercentageValue = -10,
                title = "BL_AURA_DREAD",
                permanent = true,
            },
            Color.Clear,
            Heroes.Boons.OnEnemies
        );

    /// <summary>
    /// The property's own name reaches Passive as the caller's name, so renaming the property also
    /// renames the template and the object that holds its effect.
    /// </summary>
    public static ArchetypeAbilityPassiveBuff ThickHide =>
        Passive("BL_PASSIVE_THICK_HIDE", Heroes.Boons.Guard(15, 0), Color.Hex(0xa8dc5a));

    /// <summary>
    /// Both events list this ability, so a change to the 200 is felt in each of them.
    /// </summary>
    public static ArchetypeAbilityPassiveBuff Gluttony =>
        Passive("BL_PASSIVE_GLUTTONY", Heroes.Boons.Vigour(200, 0), Color.Hex(0xff9a3c));

    /// <summary>
    /// Listed by the second event and by the manager's full set of passives, but not by the first
    /// event.
    /// </summary>
    public static ArchetypeAbilityPassiveBuff IronMaw =>
        Passive("BL_PASSIVE_IRON_MAW", Heroes.Boons.Might(10, 0), Color.Hex(0x5fd0ff));

    /// <summary>
    /// The compiler fills in name with the member that makes the call, so each ability property
    /// gets a template of its own without spelling it out. A call made through another helper would
    /// pass that helper's name instead, and several abilities would then share one name.
    /// </summary>
    private static ArchetypeAbilityPassiveBuff Passive(
        string tag,
        CardEffectBase effect,
        Color colour,
        CombatantTargeting? aim = null,
        [System.Runtime.CompilerServices.CallerMemberName] string name = ""
    ) =>
        Template<ArchetypeAbilityPassiveBuff>(
            buff =>
            {
                (buff.bossLairLocDescKey, buff.bossLairLocDescTextColour) = (tag, colour);
                // The targeting and the effect sit together on a child object, apart from the buff
                // that carries the description key and its colour.
                var holder = new SceneObject(name, buff.Object);
                // With no aim given, the ability falls on its owner. DreadAura is the one that
                // passes an aim, OnEnemies, which turns its -10 on the heroes.
                holder.Add(aim != null ? aim : Heroes.Boons.OnSelf);
                holder.Add(effect);
            },
            member: name,
            file: "BossLairAbilities"
        );
}
