/*
 * Sets up the two managers that hold the shared card tables: Speeds for the paces, and Tables for
 * growth, status effects and, through CardGraphics, looks. Each is created by Manager with a
 * callback that fills it, and both use the same order, -60. Several lists are generated from a
 * whole enum, one entry per value in enum order, so adding an enum value lengthens them without an
 * edit here.
 */
using static Gauntlore.Client.Battle.Card.ECardEffect;
using Element = Gauntlore.Client.Battle.Card.ECardElement;
using Terminator = Gauntlore.Client.Battle.CardManager.StatusEffectTerminateData;

namespace Gauntlore.Content.Battle;

/// <summary>The tables that all cards share.</summary>
public static class CardRules
{
    /// <summary>
    /// These names key the entries of evolutionStatIncreaseValues, so use the constants wherever a
    /// category is meant.
    /// </summary>
    public const string StatEvolution = "Stat";
    public const string PerkEvolution = "Perk";

    public static CardSpeeds Speeds =>
        Manager<CardSpeeds>(
            speeds =>
            {
                // Notches are the numeric value of a Pace, so a pace worth 4 would come to 4 × 0.5
                // = 2 seconds.
                speeds.SecondsPerNotch = 0.5f;
                speeds.Speeds = [.. Enum.GetValues<Pace>().Select(SpeedOf)];
            },
            order: -60
        );

    public static CardManager Tables =>
        Manager<CardManager>(
            tables =>
            {
                FillGrowth(tables);
                FillStatusRules(tables);
                CardGraphics.Fill(tables);
            },
            order: -60
        );

    /// <summary>
    /// The enum's number serves as notches and as the cost for both sides, so renumbering Pace
    /// changes the timing of play. The cast to float keeps the division from dropping its fraction;
    /// Heavy gives exactly 1 and so the Bad colour, and it must stay the highest value for the
    /// scale to hold.
    /// </summary>
    private static CardSpeedEntry SpeedOf(Pace pace) =>
        new()
        {
            CardSpeed = pace.ToString(),
            Notches = (int)pace,
            AllyTimeCost = (int)pace,
            EnemyTimeCost = (int)pace,
            UIColor = Color.Lerp(Palette.Good, Palette.Bad, (float)pace / (int)Pace.Heavy),
        };

    private static void FillGrowth(CardManager tables)
    {
        // Five entries, like the resale amounts and evolution weights below; keep these lists the
        // same length.
        tables.totalLevels = [10, 15, 20, 25, 30];
        tables.MatchingCardElementFeederScalar = 1.5f;
        tables.archetypeLevelToEquipLegendary = 14;
        (tables.minResaleMaterialsPercentage, tables.maxResaleMaterialsPercentage) = (25, 50);
        (tables.resaleXPCardPercentage, tables.resaleEvoMaterialPercentage) = (50, 50);
        tables.resaleGemAmount = [0, 0, 2, 10, 50];
        tables.resaleFragmentAmount = [1, 3, 10, 40, 200];
        tables.evolutionMaterialStatIncreaseWeights = [1, 2, 3, 5, 8];

        // A stat starts again from this percentage of its top value; a perk gains so many points of chance.
        tables.evolutionStatIncreaseValues =
        [
            new()
            {
                // With a top value of 50, the new start lies between 55 and 65. A perk is added to
                // instead: 25 becomes 28 to 32.
                evolutionStatIncreaseCategory = StatEvolution,
                minStatIncrease = 110,
                maxStatIncrease = 130,
            },
            new()
            {
                evolutionStatIncreaseCategory = PerkEvolution,
                minStatIncrease = 3,
                maxStatIncrease = 7,
            },
        ];
    }

    private static void FillStatusRules(CardManager tables)
    {
        tables.StandardWeaknessPercentage = 30;
        tables.StandardResistancePercentage = 30;
        tables.StandardCriticalPercentage = 50;
        tables.StandardShieldBreakPercentage = 100;

        // What is merely a kind of hit passes on to the shield, and never replaces anything.
        Card.ECardEffect[] hits =
        [
            CriticalHit,
            Splash,
            Card.ECardEffect.Counter,
            Recoil,
            ShieldBreak,
            ShieldPierce,
            PerfectShot,
            Flurry,
        ];
        // Both this list and the next spread hits, so a kind added there reaches the two at once.
        tables.NotBlockedByShields = [.. hits];
        tables.DontTerminateSelf = [None, .. hits, Leech, SplashHeal];
        tables.HideActivationText = [Splash, SplashHeal, Flurry, PerfectShot, Card.ECardEffect.Death];
        tables.CurableEffects =
        [
            Bleed,
            Burn,
            Poison,
            Shock,
            Chill,
            Sap,
            Drown,
            Stun,
            Sleep,
            Freeze,
            Confuse,
            Card.ECardEffect.Bamboozle,
            Slow,
            AttackDown,
            DefenceDown,
            AccuracyDown,
            CardStatsDown,
            MaxHPDown,
            LuckDown,
            Oil,
            Wet,
            Terra,
            Storm,
            Darken,
            PreventHaste,
            Card.ECardEffect.Death,
        ];
        // Every kind needs an entry, even if it is 0, to keep the list in step with the enum. Burn
        // and Poison get opposite signs.
        tables.damageOverTimeRampStartPercent =
        [
            .. Enum.GetValues<Card.ECardEffect>()
                .Select(kind =>
                    kind switch
                    {
                        Burn => 40,
                        Poison => -40,
                        _ => 0,
                    }
                ),
        ];
        // Elements without immunities still get an entry with an empty list, so that no position
        // is skipped.
        tables.ElementalImmunities =
        [
            .. Enum.GetValues<Element>()
                .Select(element => new CardManager.StatusEffectImmunityList { ImmuneTo = ImmunitiesOf(element) }),
        ];
        // These hold only while the first effect is active. Stun lists itself, so a stunned target
        // cannot be stunned again until it wears off.
        tables.StatusEffectImmunities =
        [
            new() { ActiveEffect = Wet, ImmuneTo = [Burn] },
            new() { ActiveEffect = PreventHaste, ImmuneTo = [Haste] },
            new() { ActiveEffect = Stun, ImmuneTo = [Stun, Sleep] },
        ];
        // Three kinds of trigger end an effect: damage of an element, an incoming effect, or an
        // event. Fire damage, for instance, ends Freeze, Chill and Oil, while Sleep ends when
        // health damage is taken, whatever the element.
        tables.StatusEffectTerminators =
        [
            EndedBy(Element.Fire, Ends(Freeze, "STATUS_THAWED"), Ends(Chill, "STATUS_THAWED"), Ends(Oil)),
            EndedBy(Element.Water, Ends(Burn, "STATUS_DOUSED"), Ends(Wet)),
            EndedBy(Element.Earth, Ends(Terra)),
            EndedBy(Element.Air, Ends(Storm)),
            EndedBy(Element.Spirit, Ends(Darken)),
            .. Opposites(Haste, Slow),
            .. Opposites(AttackUp, AttackDown),
            .. Opposites(DefenceUp, DefenceDown),
            new()
            {
                TriggerType = Terminator.ETriggerType.EventType,
                IncomingEvent = CardEffectBase.EEffectEvent.HealthDamageTaken,
                EffectsToTerminate = [Ends(Sleep, "EFFECT_AWAKEN_ACTIVATE")],
            },
        ];
    }

    private static List<Card.ECardEffect> ImmunitiesOf(Element element) =>
        element switch
        {
            Element.Fire => [Burn],
            Element.Water => [Chill, Drown],
            Element.Earth => [Poison],
            Element.Air => [Shock],
            Element.Spirit => [Sap],
            _ => [],
        };

    private static Terminator.Item Ends(Card.ECardEffect kind, string text = "") =>
        new() { EffectType = kind, TextTag = text };

    private static Terminator EndedBy(Element element, params Terminator.Item[] ended) =>
        new()
        {
            TriggerType = Terminator.ETriggerType.ElementType,
            IncomingElementalDamage = element,
            EffectsToTerminate = [.. ended],
        };

    /// <summary>
    /// Yields two rules for each pair, one per direction: for Haste and Slow, incoming Haste ends
    /// Slow and incoming Slow ends Haste. One call is therefore enough.
    /// </summary>
    private static IEnumerable<Terminator> Opposites(Card.ECardEffect one, Card.ECardEffect other) =>
        new[] { (one, other), (other, one) }.Select(pair => new Terminator
        {
            TriggerType = Terminator.ETriggerType.EffectType,
            IncomingEffect = pair.Item1,
            EffectsToTerminate = [Ends(pair.Item2)],
        });
}
