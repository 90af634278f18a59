/*
 * Covers numbers that grow: values computed for a level, perk chances and the gains of an
 * evolution. ComputeLevelValues turns authored level data into the values that are read, so it
 * runs before the assertions on them. Evolution works from two inputs, the manager's table of
 * minimum and maximum gains and the results recorded on the card, each of which says where between
 * the two a gain landed.
 */
using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Effects;

public sealed class LevelledEffectTests : CardTableTest
{
    /// <summary>
    /// As a percentage the value becomes 1 + value / 100 and stops at 0, so -150 gives 0 and not
    /// -0.5. As an amount it goes to Value and leaves Factor at 0; the property that is not in use
    /// stays 0 either way.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 1.25f, 0)]
    [InlineData(false, -40, 0.6f, 0)]
    [InlineData(false, -150, 0f, 0)]
    [InlineData(true, 25, 0f, 25)]
    public void ALevelledNumberIsAnAmountOrAFactorThatNeverTurnsNegative(
        bool absolute,
        int value,
        float factor,
        int amount
    )
    {
        var loot = Install(new ModifyLootValue { UseAbsoluteValue = absolute, LevelUpData = new(value) });

        loot.ComputeLevelValues(0);

        Assert.Equal(factor, loot.Factor, 5);
        Assert.Equal(amount, loot.Value);
    }

    /// <summary>
    /// The chances lie at or beyond the ends of the range, or the luck overrules them, so no case
    /// depends on a random roll.
    /// </summary>
    [Theory]
    [InlineData(101, null, true)]
    [InlineData(0, null, false)]
    [InlineData(0, ModifyPerkChance.EMode.AlwaysPerk, true)]
    [InlineData(90, ModifyPerkChance.EMode.NeverPerk, false)]
    public void APerkComesUpByItsChanceAndTheLuckOfItsHolder(float chance, ModifyPerkChance.EMode? luck, bool perks)
    {
        var holder = Fighter();
        // The luck has to be on the holder before the deal, because IsPerkedUp is read as soon as
        // the card is dealt.
        if (luck != null)
            Put(holder, new ModifyPerkChance { Mode = luck.Value });
        var template = Template(ECardType.Buff, [Self(), Status(ECardEffect.Haste)]);
        template.Object.Add(new PerkActivator { Probability = chance });

        Assert.Equal(perks, Deal(holder, template).IsPerkedUp);
    }

    // Stats grow from a share of their top-level value, here their value at level 4 (base + 40); perks by points.
    [Theory]
    [InlineData("damage", new[] { 0.5f }, 1, 168)]
    [InlineData("damage", new[] { 0f, 1f }, 2, 252)]
    [InlineData("damage", new[] { 0.5f, 1f }, 1, 168)]
    [InlineData("heal", new[] { 0.5f }, 1, 168)]
    [InlineData("shield", new[] { 1f }, 1, 182)]
    [InlineData("perk", new[] { 0.5f }, 1, 14)]
    [InlineData("perk", new[] { 0.5f, 1f }, 2, 20)]
    [InlineData("perk", new[] { 0.5f, 1f }, 0, 10)]
    public void AnEvolutionRaisesAStatByWhereItLandedInItsRange(
        string stat,
        float[] results,
        int evolutions,
        int evolved
    )
    {
        // Stat bounds are percentages of the top value, perk bounds are points to add. A result of
        // 0.5 lands halfway: 120% of 140 is 168, and a perk goes from 10 to 14. A second evolution
        // starts from the first: 110% of 140 is 154, which tops out at 194, and 130% of that is
        // 252.
        Manager.evolutionStatIncreaseValues =
        [
            new()
            {
                evolutionStatIncreaseCategory = "Stat",
                minStatIncrease = 110,
                maxStatIncrease = 130,
            },
            new()
            {
                evolutionStatIncreaseCategory = "Perk",
                minStatIncrease = 2,
                maxStatIncrease = 6,
            },
        ];
        var growth = new LevelUpData(0, 10);
        CardEffectBase effect = stat switch
        {
            "damage" => new DealDamage { Damage = 100, levelUpData = growth },
            "heal" => new Heal { Amount = 100, levelUpData = growth },
            _ => new Shield { Health = 100, levelUpData = growth },
        };
        var card = Template(ECardType.Attack, [Enemy(), effect]);
        var perk = card.Object.Add(new PerkActivator { Probability = 10, configId = ConfigId.New() });
        EvolutionTarget target = stat == "perk" ? perk : effect;
        // Results are recorded for every evolution in the case, even those the card has not
        // reached. EvolutionLevel then decides how many count, so the same two results give a perk
        // of 10, 14 or 20.
        for (var evolution = 0; evolution < results.Length; evolution++)
        {
            var category = target is PerkActivator ? "Perk" : "Stat";
            card.evolutionLevels.Add(
                new() { targets = [new() { target = target, evolutionStatIncreaseCategory = category }] }
            );
            card.AddEvolutionResult(target.Id!, evolution, results[evolution]);
        }
        card.EvolutionLevel = evolutions;

        int Evolved() =>
            target switch
            {
                DealDamage damage => damage.EvolutionDamage,
                Heal heal => heal.EvolutionValue,
                Shield shield => shield.EvolutionHealth,
                _ => perk.EvolutionProbability,
            };
        Assert.Equal(evolved, Evolved());

        // Levels then grow from the evolved value, and again from the authored one when they are computed anew.
        if (target is DealDamage hit)
        {
            // From 168, level 2 gives 188. Computing twice would show 208 if the growth piled up.
            hit.ComputeLevelValues(2);
            hit.ComputeLevelValues(2);
            Assert.Equal(evolved + 20, hit.Damage);
        }
    }

    [Fact]
    public void TheNextEvolutionIsPreviewedAsTheGrowthOfTheTopValue()
    {
        Manager.evolutionStatIncreaseValues =
        [
            new()
            {
                evolutionStatIncreaseCategory = "Stat",
                minStatIncrease = 110,
                maxStatIncrease = 130,
            },
        ];
        var hit = new DealDamage { Damage = 100, levelUpData = new(0, 10) };
        // Called for what it does to the hit, which becomes part of a card; the template itself is
        // not needed.
        Template(ECardType.Attack, [Enemy(), hit]);
        // The bounds go in as percentages of the top value and come back as the increase over it,
        // with fractions dropped: 194 / 140 is 38.57% more and is shown as 38.
        var (least, most) = (110, 130);

        // 140 at the top; 110% of it is 154, which tops out at 194, 38% more; 130% reaches 222, 58% more.
        hit.GetMinAndMaxEvoIncrease(ref least, ref most);

        Assert.Equal((38, 58), (least, most));
    }
}
