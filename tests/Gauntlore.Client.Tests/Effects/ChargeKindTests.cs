/*
 * Tests how the different kinds of charge fill: by cards used, by actions completed, by damage,
 * and by the rolls of a flurry. Each test puts a charge on the card table through the helpers of
 * its base class, raises the event or deals the damage directly, and reads the counter or the
 * effect that the charge keeps alive. The end values of the card and damage charges lie above what
 * the tests gain, so those never complete midway.
 */
using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Effects;

public sealed class ChargeKindTests : CardTableTest
{
    /// <summary>
    /// The played card's tags must all be among the charge's, not the other way round: ATTACK FIRE
    /// does not count for a charge of ATTACK, but FIRE counts for one of ATTACK FIRE. A charge with
    /// no tags counts any card.
    /// </summary>
    [Theory]
    [InlineData("ATTACK", "ATTACK FIRE", 0)]
    [InlineData("", "ATTACK FIRE", 1)]
    [InlineData("ATTACK FIRE", "FIRE", 1)]
    [InlineData("ATTACK FIRE", "ATTACK FIRE", 1)]
    [InlineData("ATTACK", "DEFENSE", 0)]
    public void ACardCountsOnlyWhenAllItsTagsAreAmongTheCharges(string counted, string played, int gained)
    {
        // Removing empty entries turns the empty string into no tags at all, where a plain split
        // would give one empty tag.
        var charge = Install(
            new CardUsageCharge
            {
                EndValue = 3,
                cardTypeTags = [.. counted.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
            }
        );

        charge.OnCardUsed([.. played.Split(' ')]);

        Assert.Equal(gained, charge.ChargeCounter.CurrentValue);
    }

    [Fact]
    public void ACountOfActionsLetsTheActionUnderWayGoByUncounted()
    {
        var fighter = Fighter();
        // The marker shares the card with the charge, so its presence shows whether the effect
        // still lasts.
        Cast(fighter, Template(ECardType.Buff, [Self(), new Marker(), new TurnCharge { EndValue = 2 }]));
        var actions = fighter.GetInChildren<TurnCharge>()!;

        // This first completion is the action under way and is not counted, nor is the other
        // fighter's below. The third call makes the count 1 of 2, so the marker stays; the next
        // one ends it.
        actions.OnActionComplete(fighter);
        actions.OnActionComplete(Fighter());
        actions.OnActionComplete(fighter);
        Step();
        Assert.Single(fighter.GetActiveEffectsOfType<Marker>(false));

        actions.OnActionComplete(fighter);
        Step();
        Assert.Empty(fighter.GetActiveEffectsOfType<Marker>(false));
    }

    /// <summary>
    /// In the second row a shield of 10 stops part of a hit of 40. The target gains 10 * 2 + 30 *
    /// 0.5 = 35, and the dealer 10 + 30 * 3 = 100, as its multiplier applies only to the 30 that
    /// got through.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 80, 40)]
    [InlineData(10, 40, 35, 100)]
    [InlineData(0, 40, 20, 120)]
    [InlineData(50, 0, 0, 0)]
    public void ALimitBreakFillsWithTheDamageDealtAndTakenAndWithWhatShieldsStopped(
        int shield,
        int hit,
        float taken,
        float dealt
    )
    {
        var (dealer, target) = (Fighter(Game.EnemyFaction), Fighter(Game.EnemyFaction));
        List<Charge> gauges =
        [
            .. new[] { dealer, target }.Select(owner =>
                GiveLimitBreak(
                    owner,
                    new DamageCharge
                    {
                        EndValue = 1000,
                        DamageTakenMultiplier = 0.5f,
                        DamageDealtMultiplier = 3,
                        ShieldDamageTakenMultiplier = 2,
                    }
                )
            ),
        ];
        if (shield > 0)
            Put(target, new Shield { Health = shield });

        target.Health!.ModifyHealth(-hit, [], dealer, false, null);

        Assert.Equal([dealt, taken], gauges.Select(gauge => gauge.ChargeCounter.CurrentValue));
    }

    /// <summary>
    /// The card is put in play before the hit, and the 30 damage leaves its gauge at 0.
    /// </summary>
    [Fact]
    public void ALimitBreakGathersNothingWhileItIsInPlay()
    {
        var fighter = Fighter(Game.EnemyFaction);
        var gauge = GiveLimitBreak(fighter);
        fighter.UseCard(fighter.LimitBreakCard!, false);

        fighter.Health!.ModifyHealth(-30, [], null, false, null);

        Assert.Equal(0, gauge.ChargeCounter.CurrentValue);
    }

    /// <summary>
    /// The chance is 100 before modifiers, so the rolls are certain: all three blows land
    /// untouched, and none do when aim loses 100 or nimbleness is 150.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 150, 0)]
    [InlineData(100, 0, 0)]
    public void AFlurryRollsEachBlowAgainstAimAndNimbleness(int aimLost, int nimbleness, int landed)
    {
        var (attacker, defender) = (Fighter(), Fighter(1));
        Put(attacker, new AccuracyModifier { Value = aimLost, Mode = AccuracyModifier.EMode.Descrease });
        Put(defender, new AgilityModifier { Value = nimbleness });
        var blows = Install(new Marker());
        blows.SetOwner(attacker);
        var flurry = blows.Object.Add(new FlurryCharge { EndValue = 3, chanceToHit = 100 });

        flurry.CalculateHits(blows, defender.Object);

        // Asks for blows -1 to 3, one beyond each end of the three, so blows that do not exist
        // must count as misses.
        Assert.Equal(landed, Enumerable.Range(-1, 5).Count(flurry.IsHit));
    }
}
