/*
 * Checks what a card works out about itself and how it moves between states: the list of effects
 * to cast, the effect that aims it, refused state changes, buffs that run out too early and the
 * health preview. No turn engine runs, so the tests call the state methods or set CurrentState
 * themselves.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Client.Tests.Battle;

public sealed class CardStateTests : CardTableTest
{
    private static DealDamage Hit(int damage) => new() { Damage = damage };

    [Fact]
    public void EachEffectIsCastOnceInTheOrderItIsFirstNamed()
    {
        // The same instance serves twice, as the effect triggered by the response and as the
        // content of the third step.
        var counter = Hit(5);
        var template = Template(
            ECardType.Attack,
            [Self(), new CombatantAttackResponse { TriggeredEffect = counter }],
            [Enemy(), Hit(30)],
            [Enemy(), counter]
        );
        var steps = template.Require<CardSequencer>().Sequencer;
        var (response, hit) = (steps[0].targetEffects[0], steps[1].targetEffects[0]);
        steps.Add(new() { Engine = steps[0].Engine, targetEffects = [hit, response, hit] });

        // The counter comes second because the response names it, ahead of its own step. The added
        // step repeats known effects and so contributes nothing.
        Assert.Equal([response.Object, counter.Object, hit.Object], template.EffectsToCast);
    }

    /// <summary>Targets by letter: s self, e one enemy, m many enemies, a one ally.</summary>
    [Theory]
    [InlineData(ECardType.Attack, "see", 1)]
    [InlineData(ECardType.Attack, "eme", 0)]
    [InlineData(ECardType.Attack, "aa", -1)]
    [InlineData(ECardType.Defense, "es", 0)]
    [InlineData(ECardType.Defense, "ee", 0)]
    public void TheCardIsAimedByItsPrimaryEffectWhichOtherSingleHitsFollow(ECardType type, string aims, int primary)
    {
        // Each letter becomes one effect in its own step, so an index into the string is also an
        // index into the targetings.
        static Component[] Aim(char aim) =>
            aim switch
            {
                's' => [Self(), new Marker()],
                'e' => [Enemy(), new Marker()],
                'm' => [Enemy(ETargetMode.Multi), new Marker()],
                _ => [Ally(), new Marker()],
            };
        var card = Template(type, [.. aims.Select(Aim)]).Clone();
        var targetings = card.GetEffectsToCast<Targeting>();

        // An attack passes over self and ally effects: "see" is aimed by index 1, and "aa" has no
        // primary effect, for which IndexOf gives -1. A defence card simply takes its first effect
        // in these rows.
        Assert.Equal(primary, targetings.IndexOf(card.GetPrimaryEffect()!));
        for (var i = 0; i < aims.Length; i++)
        {
            var follows = type == ECardType.Attack && primary >= 0 && i != primary && aims[i] == 'e';
            Assert.Equal(follows ? targetings[primary] : null, targetings[i].SyncWith);
        }
    }

    [Fact]
    public void AStepFromTheWrongStateIsReportedAndChangesNothing()
    {
        var card = Template(ECardType.Attack, [Enemy(), Hit(10)]).Clone();

        // The first two calls meet an inactive card and are refused. The first OnCast succeeds and
        // starts the charge, so only the second one is reported.
        card.PerformCardAction();
        card.OnActionFinished();
        card.OnCast();
        card.OnCast();

        Assert.Equal(ECardState.Charging, card.CurrentState);
        Assert.Equal(
            [
                "Trying to cast a card that isn't in the correct state (Inactive) [TITLE]",
                "Trying to finish a card from the wrong state (Inactive) [TITLE]",
                "Trying to charge a card that isn't in the correct state (Charging) [TITLE]",
            ],
            TakeFailures()
        );
        Assert.True(card.IsActive());
    }

    /// <summary>The card charges four notches.</summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(4, -1, false)]
    [InlineData(5, 1.7f, false)]
    [InlineData(5, 2, true)]
    public void ATimedBuffThatEndsBeforeTheCardHasChargedWillExpire(int notches, float counted, bool expires)
    {
        var owner = Fighter();
        var buff = Put(owner, new CombatantAttackUp { PercentageValue = 50 }, Notches(notches));
        // What counts is the whole notches left. With 5 notches and 1.7 counted, 3.3 remain, which
        // still lasts for a card that needs four; with 2 counted, 3 remain and the buff expires.
        buff.Require<NotchCharge>().ChargeCounter.CurrentValue = counted;
        var card = Deal(owner, Template(ECardType.Attack, [Enemy(), Hit(10)]));

        Assert.Equal(expires, card.WillExpireBeforeCast(buff));
        // Once the card is acting, no buff can run out before it, whatever its counter says.
        card.CurrentState = ECardState.PerformingAction;
        Assert.False(card.WillExpireBeforeCast(buff));
    }

    [Fact]
    public void ThePreviewCountsInstantHealthChangesForTheSideTheyReach()
    {
        var (caster, foe, friend) = (Fighter(0), Fighter(1), Fighter(0));
        var card = Deal(
            caster,
            Template(
                ECardType.Attack,
                [Enemy(), Hit(30)],
                [Enemy(), Hit(100), Notches(3)],
                [Ally(), new Heal { Amount = 40 }]
            )
        );
        card.UpdateBuffs();

        // Damage counts as negative and healing as positive. The hit for 100 carries a notch
        // charge, so it is not instant and is left out, leaving -30 for the foe.
        Assert.Equal((-30, 40), (card.GetPreviewHealthDelta(foe), card.GetPreviewHealthDelta(friend)));
    }
}
