using Gauntlore.Content.Progression;
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.GuildWars;

/// <summary>
/// The war events, seven of them that the server runs in turn, every other day: announced at noon, six hours ahead,
/// three wars of four hours with an hour between them through the night, an hour until the winners are told, and the
/// rest of that day and the next morning quiet, for the wheel, before the next is announced. A player of the evenings
/// fights one evening and spins the next.
/// Each has a battleground element, a brag, a featured card and five reward tiers of eight rewards, the first tier's
/// best a legendary card.
/// </summary>
public static class WarEvents
{
    private const long Hour = 3600;

    // A Monday, six hours after an announcement at noon: each event's two days then begin at noon, UTC.
    private static readonly DateTime FirstStart = new(2026, 1, 12, 18, 0, 0, DateTimeKind.Utc);

    private const int DaysApart = 2;

    // The seven events in turn; the calendar counts its seasons from the first one's first start.
    [Remote("guild-war-emberfall")]
    public static GuildWarEvent Emberfall =>
        Event(
            0,
            "EMBERFALL",
            ECardElement.Fire,
            Cards.EmberCleave,
            Cards.TheLastWord,
            brag => brag.Add(new WithinTurnsBrag { NumberOfTurns = 15 })
        );

    [Remote("guild-war-tidebreak")]
    public static GuildWarEvent Tidebreak =>
        Event(
            1,
            "TIDEBREAK",
            ECardElement.Water,
            Cards.Icicle,
            Cards.FirstSnow,
            brag => brag.Add<ElementallyWeakArchetypesBrag>()
        );

    [Remote("guild-war-rootbound")]
    public static GuildWarEvent Rootbound =>
        Event(
            2,
            "ROOTBOUND",
            ECardElement.Earth,
            Cards.BriarShot,
            Cards.OldMountain,
            brag => brag.Add(new SpecificArchetypeClassBrag { ArchetypeClass = Archetype.Class.Ranged })
        );

    [Remote("guild-war-galecrest")]
    public static GuildWarEvent Galecrest =>
        Event(
            3,
            "GALECREST",
            ECardElement.Air,
            Cards.Swift,
            Cards.SplitTheApple,
            brag => brag.Add(new KillArchetypesWithEffectBrag { Effect = ECardEffect.Bleed, killOnlyOne = true })
        );

    [Remote("guild-war-duskveil")]
    public static GuildWarEvent Duskveil =>
        Event(
            4,
            "DUSKVEIL",
            ECardElement.Spirit,
            Cards.GhostArrow,
            Cards.OnceUponATime,
            brag => brag.Add(new PercentHealthBrag { PercentHealth = 60 })
        );

    [Remote("guild-war-cinderwake")]
    public static GuildWarEvent Cinderwake =>
        Event(
            5,
            "CINDERWAKE",
            ECardElement.Fire,
            Cards.Matchstick,
            Cards.DragonsSneeze,
            brag => brag.Add(new UseOnlyTargetModeCardsBrag { TargetingModes = [Targeting.ETargetMode.Single] })
        );

    [Remote("guild-war-frostmere")]
    public static GuildWarEvent Frostmere =>
        Event(
            6,
            "FROSTMERE",
            ECardElement.Water,
            Cards.WetBlanket,
            Cards.ThundersAunt,
            brag =>
                brag.Add(
                    new SpecificElementalDamageBrag { Element = ECardElement.Water, AllowNonElementalDamage = true }
                )
        );

    private static GuildWarEvent Event(
        int day,
        string name,
        ECardElement element,
        Card featured,
        Card legendary,
        Func<SceneObject, BragBase> brag,
        [System.Runtime.CompilerServices.CallerMemberName] string member = ""
    ) =>
        Template<GuildWarEvent>(
            season =>
            {
                Season(season, FirstStart.AddDays(day * DaysApart), $"GW_EVENT_{name}", element, featured);
                season.eventBrag = brag(season.Object.Group("Brag"));
                Tiers(season, legendary, element);
            },
            member: member
        );

    private static void Season(GuildWarEvent season, DateTime start, string name, ECardElement element, Card card)
    {
        (season.hasStartDate, season.hasEndDate) = (true, true);
        (season.startDate, season.endDate) = (start, start.AddHours(15).AddMilliseconds(-1));
        (season.eventName, season.eventElement, season.elementBuff, season.bragCard) = (name, element, 20, card);
        (season.minPlayersGuild, season.intensity) = (5, GuildWarController.Intensity.Mid);
        (season.warDurationSeconds, season.cooldownSeconds, season.cooldownAfterEndSeconds) = (4 * Hour, Hour, Hour);
        (season.bragCardBonusPointsPercentage, season.pointsForBragCompletion) = (25, 50);
        (season.maximumPurchasableBattleKeys, season.maximumBragBattleKeysAwardable, season.battleKeyRefillCount) = (
            5,
            3,
            5
        );
    }

    /// <summary>First place, second and third, then the best quarter, half and all of the guilds that signed up.</summary>
    private static void Tiers(GuildWarEvent season, Card legendary, ECardElement element)
    {
        var held = season.Object.Group("Tiers").Hidden();
        season.rewardTiers =
        [
            Tier(
                held,
                "Champions",
                (1, 1, false),
                t =>
                {
                    Card(t, legendary);
                    Basic(t, RewardType.Gems, 16, Often);
                    Basic(t, RewardType.Gold, 1200, Often);
                    Wild(t, ECardRarity.SuperRare);
                    Feeder(t, element, ECardRarity.Rare, 3);
                    Material(t, element, 2, 2);
                    Basic(t, RewardType.PitKey, 3);
                    Basic(t, RewardType.Fragments, 90);
                }
            ),
            Tier(
                held,
                "Podium",
                (2, 3, false),
                t =>
                {
                    Wild(t, ECardRarity.SuperRare);
                    Basic(t, RewardType.Gems, 10, Often);
                    Basic(t, RewardType.Gold, 780, Often);
                    Feeder(t, element, ECardRarity.Rare, 2);
                    Material(t, element, 1, 3);
                    Basic(t, RewardType.PitKey, 2);
                    Basic(t, RewardType.Fragments, 60);
                    Wild(t, ECardRarity.Rare);
                }
            ),
            Tier(
                held,
                "Vanguard",
                (0, 25, true),
                t =>
                {
                    Wild(t, ECardRarity.Rare);
                    Basic(t, RewardType.Gems, 6, Often);
                    Basic(t, RewardType.Gold, 480, Often);
                    Feeder(t, element, ECardRarity.Uncommon, 3);
                    Material(t, element, 2, 1);
                    Basic(t, RewardType.PitKey, 2);
                    Basic(t, RewardType.Fragments, 35);
                    Feeder(t, ECardElement.Neutral, ECardRarity.Rare, 1);
                }
            ),
            Tier(
                held,
                "Line",
                (25, 50, true),
                t =>
                {
                    Basic(t, RewardType.Gems, 4, Often);
                    Wild(t, ECardRarity.Uncommon);
                    Basic(t, RewardType.Gold, 300, Often);
                    Feeder(t, element, ECardRarity.Uncommon, 2);
                    Material(t, element, 1, 2);
                    Basic(t, RewardType.PitKey, 1);
                    Basic(t, RewardType.Fragments, 25);
                    Feeder(t, ECardElement.Neutral, ECardRarity.Uncommon, 2);
                }
            ),
            Tier(
                held,
                "Reserve",
                (50, 100, true),
                t =>
                {
                    Basic(t, RewardType.Gold, 175, Often);
                    Basic(t, RewardType.Gems, 2, Often);
                    Wild(t, ECardRarity.Common);
                    Feeder(t, element, ECardRarity.Common, 3);
                    Material(t, element, 1, 1);
                    Basic(t, RewardType.PitKey, 1);
                    Basic(t, RewardType.Fragments, 10);
                    Feeder(t, ECardElement.Neutral, ECardRarity.Common, 2);
                }
            ),
        ];
    }

    private static GuildWarEventRewardsTier Tier(
        SceneObject held,
        string name,
        (int From, int To, bool Share) bounds,
        Action<GuildWarEventRewardsTier> fill
    )
    {
        var tier = held.Group(name)
            .Add(new GuildWarEventRewardsTier { tierName = $"GW_TIER_{name.ToUpperInvariant()}" });
        if (bounds.Share)
            (tier.isPercentage, tier.minPercentage, tier.maxPercentage) = (true, bounds.From, bounds.To);
        else
            (tier.minRank, tier.maxRank) = (bounds.From, bounds.To);
        fill(tier);
        return tier;
    }

    private static void Card(GuildWarEventRewardsTier tier, Card card) =>
        Give(tier, new RewardContainer { type = RewardContainerType.Card, card = card });

    private static void Wild(GuildWarEventRewardsTier tier, ECardRarity rarity) =>
        Give(tier, new RewardContainer { type = RewardContainerType.Wildcard, wildcard = Wildcards.Of(rarity) });

    private static void Feeder(GuildWarEventRewardsTier tier, ECardElement element, ECardRarity rarity, int count) =>
        Give(
            tier,
            new RewardContainer
            {
                type = RewardContainerType.FeederCard,
                feederCard = FeederCards.Of(element, rarity),
                quantity = count,
            }
        );

    private static void Material(GuildWarEventRewardsTier tier, ECardElement element, int grade, int count) =>
        Basic(
            tier,
            new Reward
            {
                rewardType = RewardType.CraftingMaterial,
                craftingMaterial = EvolutionMaterials.Of(element, grade),
                baseAmountOffset = count,
            }
        );

    /// <summary>
    /// The weight of a tier's gold and gems on the wheel, the other slices weighing 1: a season's few spins then pay
    /// them in smaller amounts more often, so that a war's gold and gems hang less on the luck of a draw or two.
    /// </summary>
    private const int Often = 2;

    private static void Basic(GuildWarEventRewardsTier tier, RewardType kind, int amount, int weight = 1) =>
        Basic(tier, new Reward { rewardType = kind, baseAmountOffset = amount }, weight);

    private static void Basic(GuildWarEventRewardsTier tier, Reward reward, int weight = 1) =>
        Give(
            tier,
            new RewardContainer
            {
                type = RewardContainerType.Reward,
                basicReward = tier.Object.Add(reward),
                weight = weight,
            }
        );

    /// <summary>Each reward on an object of its own under the tier, so that the wheel can tell its slices apart.</summary>
    private static void Give(GuildWarEventRewardsTier tier, RewardContainer reward) =>
        tier.rewards.Add(tier.Object.Group($"Reward{tier.rewards.Count}").Add(reward));
}
