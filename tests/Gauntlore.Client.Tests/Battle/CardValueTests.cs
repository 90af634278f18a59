/*
 * Checks the figures and info lines that a card shows. The tests build templates from lists of
 * effects, deal or clone them, and read the result through GetValue, GetInfoItems or
 * GetChargeNotches. Buffs come in through Put, on the card or on its owner, and enter the shown
 * value when UpdateBuffs runs. ValueOf bundles that order of calls, and tests with no buffs on the
 * card go straight to GetValue.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Battle;

public sealed class CardValueTests : CardTableTest
{
    /// <summary>
    /// UpdateBuffs has to run before GetValue, since a buff put on after the deal would otherwise
    /// be absent from the second number. The percentage flag is dropped here.
    /// </summary>
    private static (int Base, int Buffed) ValueOf(Card card)
    {
        card.UpdateBuffs();
        card.GetValue(out var plain, out var buffed, out _);
        return (plain, buffed);
    }

    private static DealDamage Hit(int damage, params string[] tags) =>
        new() { Damage = damage, ModifierTypes = [.. tags] };

    [Fact]
    public void AnAttackShowsItsHitsAndFlurriesOnly()
    {
        var counter = Hit(1000);
        // Expected value is 30 + 12 = 42. The flurry's hit counts once, not three times. The timed
        // hit (100), the perk hit (200) and the hit that a response triggers (1000) stay out of
        // the sum, the last even though it is also listed as an effect of its own.
        var template = Template(
            ECardType.Attack,
            [Enemy(), Hit(30)],
            [Enemy(), Hit(12), new FlurryCharge { EndValue = 3 }],
            [Enemy(), Hit(100), Notches(3)],
            [Enemy(), Hit(200), new Perk()],
            [Self(), new CombatantAttackResponse { TriggeredEffect = counter }],
            [Enemy(), counter]
        );
        var card = Deal(Fighter(), template);

        Assert.Equal((42, 42), ValueOf(card));
        // Effects left out of the shown value are still cast: the six lists in the template give
        // six entries.
        Assert.Equal(6, card.EffectsToCast.Count);
    }

    [Fact]
    public void FactorsAddWithinAFamilyAndMultiplyAcrossThem()
    {
        var owner = Fighter();
        var card = Deal(owner, Template(ECardType.Attack, [Enemy(), Hit(100, "FIRE")]));
        // The two matching attack buffs add to 1 + 0.25 + 0.25 = 1.5, and the card modifier is a
        // family of its own worth 2. That gives 100 * 1.5 * 2 = 300, and the absolute 7 is added
        // last for 307. The 900s would swamp the result if they counted: WATER does not match the
        // FIRE hit, and DefenseDown on the attacker does not raise its own damage.
        Put(owner, new CombatantAttackUp { PercentageValue = 25 });
        Put(owner, new CombatantAttackUp { PercentageValue = 25, ModifierTypes = ["FIRE"] });
        Put(owner, new CombatantAttackUp { PercentageValue = 900, ModifierTypes = ["WATER"] });
        Put(owner, new CombatantAttackUp { UseAbsoluteValue = true, AbsoluteValue = 7 });
        Put(owner, new DefenseDown { PercentageValue = 900 });
        Put(card, new CardStatsModifier { PercentageValue = 100 });
        Put(owner, new AddModifiers { Modifiers = ["PIERCE"] });

        card.UpdateBuffs();

        Assert.Equal((100, 307), ValueOf(card));
        Assert.Equal(["PIERCE"], card.GetEffectsToCast<DealDamage>()[0].AdditionalModifiers);
    }

    /// <summary>
    /// The card needs four notches, so a buff lasting three is gone by the cast. Damage then keeps
    /// just the card modifier, 100 * 1.5 = 150, and healing stays at 40. With four notches both
    /// count on damage, 100 * 1.5 * 1.5 = 225, while healing takes the card modifier alone, 40 *
    /// 1.5 = 60.
    /// </summary>
    [Theory]
    [InlineData(3, 150, 40)]
    [InlineData(4, 225, 60)]
    public void ABuffThatRunsOutBeforeTheCastIsLeftOutExceptCardStatsOnDamage(int lasts, int damage, int healing)
    {
        var owner = Fighter();
        Put(owner, new CombatantAttackUp { PercentageValue = 50 }, Notches(lasts));
        Put(owner, new CardStatsModifier { PercentageValue = 50 }, Notches(lasts));

        Assert.Equal(damage, ValueOf(Deal(owner, Template(ECardType.Attack, [Enemy(), Hit(100)]))).Buffed);
        Assert.Equal(
            healing,
            ValueOf(Deal(owner, Template(ECardType.Defense, [Self(), new Heal { Amount = 40 }]))).Buffed
        );
    }

    /// <summary>
    /// The first untimed effect wins, so a heal over time is passed over even when it is listed
    /// first, and its 9 shows only when nothing else is there.
    /// </summary>
    [Theory]
    [InlineData("heal shield regen", 40)]
    [InlineData("shield heal", 70)]
    [InlineData("regen heal", 40)]
    [InlineData("regen", 9)]
    public void ADefenceCardShowsWhatItLeadsWith(string effects, int shown)
    {
        static Component[] Effect(string name) =>
            name switch
            {
                "heal" => [Self(), new Heal { Amount = 40 }],
                "regen" => [Self(), new Heal { Amount = 9 }, Notches(3)],
                _ => [Self(), new Shield { Health = 70 }],
            };

        Assert.Equal(
            (shown, shown),
            ValueOf(Deal(Fighter(), Template(ECardType.Defense, [.. effects.Split(' ').Select(Effect)])))
        );
    }

    /// <summary>
    /// Midpoints go to the even neighbour, so 12.5 falls to 12 while 13.5 rises to 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    public void ABuffShowsItsPercentageRoundedToEven(float percentage, int shown)
    {
        var card = Template(ECardType.Buff, [Self(), new CombatantAttackUp { PercentageValue = percentage }]).Clone();
        card.GetValue(out var plain, out var buffed, out var isPercentage);
        Assert.Equal((shown, shown, true), (plain, buffed, isPercentage));
    }

    /// <summary>
    /// The self-inflicted recoil is listed first but comes second, behind the first effect on the
    /// enemy. The two identical burns collapse into one line, and the stun's text takes its PERK
    /// form.
    /// </summary>
    [Fact]
    public void InfoLinesLeadWithThePrimaryEffectAndNeverRepeat()
    {
        var card = Template(
                ECardType.Attack,
                [Self(), Status(ECardEffect.Recoil)],
                [Enemy(), Status(ECardEffect.ShieldBreak)],
                [Enemy(), Status(ECardEffect.Burn), Notches(3)],
                [Enemy(), Status(ECardEffect.Burn), Notches(3)],
                [Enemy(), Status(ECardEffect.Stun), new Perk(), Notches(2)]
            )
            .Clone();
        card.Object.Add(new PerkActivator { perkType = ECardEffect.Stun });
        List<Card.InfoItem> lines = [];
        List<Card.InfoItem> statuses = [];

        card.GetInfoItems(ref lines, ref statuses, false, false);

        Assert.Equal(
            ["EFFECT_SHIELDBREAK_INFO", "EFFECT_RECOIL_INFO", "EFFECT_BURN_TURNS", "EFFECT_STUN_PERK_TURNS"],
            lines.Select(line => line.Description)
        );
        Assert.Empty(statuses);
    }

    /// <summary>
    /// The lookup is case-sensitive: "Custom" reads ChargeTurns, "Normal" ignores it and gives 4,
    /// and the unknown "custom" falls back to one notch and logs a failure.
    /// </summary>
    [Theory]
    [InlineData("Normal", 4, 0)]
    [InlineData("Custom", 9, 0)]
    [InlineData("custom", 1, 1)]
    public void TheSpeedNameGivesTheNotches(string speed, int notches, int errors)
    {
        var card = Install(new Card { CardSpeed = speed, ChargeTurns = 9 });
        Assert.Equal((notches, errors), (card.GetChargeNotches(), TakeFailures().Count));
    }
}
