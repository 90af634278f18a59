/*
 * Checks the look-ups in the shared rule tables: charge speeds, which status effects an incoming
 * effect ends, and how the tables print themselves. Each test overwrites just the tables it needs
 * on the Speeds and Manager that the CardTableTest constructor installed, and leaves the rest at
 * their defaults there. Failures reported during a look-up are collected and compared through
 * TakeFailures.
 */
using static Gauntlore.Client.Battle.Card;
using Item = Gauntlore.Client.Battle.CardManager.StatusEffectTerminateData.Item;
using Terminator = Gauntlore.Client.Battle.CardManager.StatusEffectTerminateData;

namespace Gauntlore.Client.Tests.Battle;

public sealed class CardRuleTableTests : CardTableTest
{
    /// <summary>
    /// The rows cover a hit, a near miss and the special name. "normal" differs only in case, so it
    /// is not found and each answer falls back to 1. "Custom" takes its notches from the card's own
    /// ChargeTurns of 7, but its times still come from the table and fall back to 1.
    /// </summary>
    [Theory]
    [InlineData("Normal", 4, 3, 5)]
    [InlineData("normal", 1, 1, 1)]
    [InlineData("Custom", 7, 1, 1)]
    public void ASpeedIsFoundByItsExactNameAndTheFirstRowWins(string speed, int notches, float allies, float enemies)
    {
        // The second "Normal" row with 9 notches must never win; the expected 4 comes from the
        // first.
        Speeds.Speeds =
        [
            new()
            {
                CardSpeed = "Normal",
                Notches = 4,
                AllyTimeCost = 3,
                EnemyTimeCost = 5,
            },
            new() { CardSpeed = "Normal", Notches = 9 },
        ];
        var card = Install(new Card { CardSpeed = speed, ChargeTurns = 7 });
        // The name is part of the failure message, so it is set before any look-up can report one.
        card.Object.Name = "Sample";

        Assert.Equal(notches, card.GetChargeNotches());
        Assert.Equal((allies, enemies), (Speeds.GetTime(card, true), Speeds.GetTime(card, false)));

        // Every look-up of a speed that the table lacks is reported; "Custom" is never looked up for its notches.
        var unknown =
            speed == "Normal" ? 0
            : speed == "Custom" ? 2
            : 3;
        Assert.Equal(Enumerable.Repeat($"Unknown card speed \"{speed}\" in card \"Sample\"", unknown), TakeFailures());
    }

    /// <summary>
    /// The incoming kind is Poison. Its two rows contribute Bleed and Burn in table order, the
    /// Haste row between them is passed over, and Poison itself comes last unless DontTerminateSelf
    /// lists it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { ECardEffect.Bleed, ECardEffect.Burn, ECardEffect.Poison })]
    [InlineData(true, new[] { ECardEffect.Bleed, ECardEffect.Burn })]
    public void AnEffectEndsTheKindsItsRowsNameAndItsOwnUnlessTold(bool keepsOwn, ECardEffect[] ended)
    {
        Manager.DontTerminateSelf = keepsOwn ? [ECardEffect.Poison] : [];
        Manager.StatusEffectTerminators =
        [
            Ends(ECardEffect.Poison, ECardEffect.Bleed),
            Ends(ECardEffect.Haste, ECardEffect.Slow),
            Ends(ECardEffect.Poison, ECardEffect.Burn),
        ];

        var items = Manager.GetStatusEffectsToTerminate(ECardEffect.Poison);

        Assert.Equal(ended, items.Select(item => item.EffectType));
        // Ends sets no destroy mode, so for the rows this also pins down that Terminate is the
        // default.
        Assert.All(items, item => Assert.Equal(EStatusEffectDestroyMode.Terminate, item.DestroyMode));
        // Ending an effect and being immune to it are separate tables: Poison ends Burn here, yet
        // the only immunity installed is that of Wet against Burn.
        Assert.False(Manager.HasStatusEffectImmunity(ECardEffect.Poison, ECardEffect.Burn));
    }

    [Fact]
    public void TheTablesDescribeThemselves()
    {
        // The strings are compared in full, so the wording of ToString is fixed by this test. An
        // empty list reads "Nothing", an element trigger adds the word "Damage", and a missing
        // TextTag leaves empty brackets. The last table sets neither an event nor a destroy mode,
        // so its line shows the defaults of both.
        Assert.Equal(
            [
                "Immune to: BURN, CHILL",
                "Immune to: Nothing",
                "STUN Immune to: SLEEP",
                "FIRE Damage Teminates: FREEZE (FillCharge) [STATUS_THAWED]",
                "HEALTHDAMAGETAKEN Teminates: SLEEP (Terminate) [], WET (Terminate) []",
            ],
            new object[]
            {
                new CardManager.StatusEffectImmunityList { ImmuneTo = [ECardEffect.Burn, ECardEffect.Chill] },
                new CardManager.StatusEffectImmunityList(),
                new CardManager.StatusEffectImmunityPair
                {
                    ActiveEffect = ECardEffect.Stun,
                    ImmuneTo = [ECardEffect.Sleep],
                },
                new Terminator
                {
                    TriggerType = Terminator.ETriggerType.ElementType,
                    IncomingElementalDamage = ECardElement.Fire,
                    EffectsToTerminate =
                    [
                        new()
                        {
                            EffectType = ECardEffect.Freeze,
                            DestroyMode = EStatusEffectDestroyMode.FillCharge,
                            TextTag = "STATUS_THAWED",
                        },
                    ],
                },
                new Terminator
                {
                    TriggerType = Terminator.ETriggerType.EventType,
                    EffectsToTerminate =
                    [
                        new() { EffectType = ECardEffect.Sleep },
                        new() { EffectType = ECardEffect.Wet },
                    ],
                },
            }.Select(table => table.ToString())
        );
    }

    /// <summary>
    /// A row that fires on an incoming effect, as opposed to an element or an event, and ends a
    /// single kind.
    /// </summary>
    private static Terminator Ends(ECardEffect incoming, ECardEffect ended) =>
        new()
        {
            TriggerType = Terminator.ETriggerType.EffectType,
            IncomingEffect = incoming,
            EffectsToTerminate = [new Item { EffectType = ended }],
        };
}
