/*
 * Checks that a hero whose whole hand is disabled gets a new one, both in the hand and on the
 * board. Lock disables a single card, so the test can first show that one usable card is enough to
 * keep the hand.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class LockedHandTests : FightTest
{
    private static void Lock(Card card)
    {
        var effect = new SceneObject("Lock", card.Object);
        effect.Add(new CardTargeting { ApplyToSelf = true });
        var lockout = effect.Add(new DisableCard { permanent = true });
        // The effect is applied to the card and then also registered with it, as two separate
        // steps.
        lockout.OnApply(card.Object);
        card.OnEffectAdded(effect);
    }

    [Fact]
    public void AHandThatIsLockedThroughoutIsDealtAfreshOnTheBoard()
    {
        var battle = StartInOneRoom([Roster.Aldric], Goblin);
        var hero = battle.UntilTurnOf(battle.Hero()).Hero();
        var locked = hero.Hand;
        Assert.Equal(hero.HandSize, locked.Count);

        locked.Skip(1).ToList().ForEach(Lock);
        Driver.Step(2);
        Assert.Equal(locked, hero.Hand);

        Lock(locked[0]);
        List<Card?> Shown() =>
            [
                .. hero.CardUI!.CardSlots.Where(slot => !slot.LimitBreak && slot.CardUI != null)
                    .Select(slot => slot.CardUI!.Card),
            ];
        // Waits for hand and board together, since the new cards need not reach the slots in the
        // same frame.
        Driver.Until(() =>
            !hero.Hand.Intersect(locked).Any() && hero.Hand.Count == hero.HandSize && Shown().Count == hero.HandSize
        );

        Assert.All(locked, card => Assert.True(card == null));
        Assert.DoesNotContain(hero.Hand, card => card.IsDisabled());
        Assert.Equal(hero.Hand.ToHashSet<Card?>(), Shown().ToHashSet());
        battle.UntilTurnOf(hero);
    }
}
