/*
 * Checks the life of a card: dealt to the hand, played, charged, performed and destroyed, with its
 * template going back under the deck, and the limit break's separate place beside the hand. Dealt
 * builds a fighter with a settled hand, and the tests then call UseCard, AdvanceCardCharge and
 * PerformCardAction in the order a fight would. Performing does not remove a card at once, so Step
 * must follow before its absence is checked. The deck holds templates while the hand holds live
 * copies, so the two are compared through Prefab.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Battle;

public sealed class DeckTests : CardTableTest
{
    private static Card[] Cards(int count) => [.. Enumerable.Range(0, count).Select(_ => Template(ECardType.Buff))];

    private static Card LimitBreak()
    {
        var card = Template(ECardType.Buff);
        card.LimitBreak = true;
        card.Object.Add(Notches(4));
        return card;
    }

    /// <summary>
    /// Hand size and limit break are set before Step, because the opening hand is dealt during it.
    /// </summary>
    private Combatant Dealt(int handSize, Card[] deck, Card? limitBreak = null)
    {
        var fighter = Fighter(1, deck);
        fighter.CardsInHand = handSize;
        fighter.LimitBreakCardPrefab = limitBreak != null ? limitBreak.Object : null;
        Step();
        return fighter;
    }

    /// <summary>
    /// With a hand size of 5, the limit break leaves room for 4 ordinary cards, so 8 - 4 = 4 remain
    /// in the deck. A deck of 3 is dealt out completely either way. The limit break itself is not
    /// counted in Hand.
    /// </summary>
    [Theory]
    [InlineData(8, true, 4)]
    [InlineData(5, true, 4)]
    [InlineData(3, true, 3)]
    [InlineData(8, false, 5)]
    [InlineData(3, false, 3)]
    public void ALimitBreakTakesAPlaceInAFullHand(int deck, bool hasLimitBreak, int hand)
    {
        var fighter = Dealt(5, Cards(deck), hasLimitBreak ? LimitBreak() : null);
        Assert.Equal(
            (hand, deck - hand, hasLimitBreak),
            (fighter.Hand.Count, fighter.Deck.Count, fighter.LimitBreakCard != null)
        );
    }

    /// <summary>
    /// Four cards split into 2 in hand and 2 in the deck. Playing one makes that 1 and 3, and
    /// refilling brings back 2 and 2. The card needs 4 notches less 1 for the speed-up, hence three
    /// rounds of charging.
    /// </summary>
    [Fact]
    public void APlayedCardGoesUnderTheDeckChargesActsAndDisappears()
    {
        var fighter = Dealt(2, Cards(4));
        var card = fighter.Hand[0];
        Put(fighter, new CombatantSpeedUp { numNotches = 1 });

        fighter.Object.SendMessage("UseCard", card);
        Assert.Same(card.Prefab, fighter.Deck[^1]);
        fighter.RefillHand();
        Assert.Equal((2, 2), (fighter.Hand.Count, fighter.Deck.Count));

        for (var notch = 0; notch < 3; notch++)
        {
            Assert.False(fighter.IsCardCharged());
            fighter.AdvanceCardCharge();
        }
        Assert.True(fighter.IsCardCharged());

        fighter.PerformCardAction();
        Step(2);
        // The card is destroyed rather than set to null, and the overloaded operator reports that.
        Assert.True(card == null && fighter.CardInPlay == null);
        Assert.Empty(fighter.CardsWaitingToFinish);
    }

    [Fact]
    public void APlayedLimitBreakIsReplacedAndTheNewOneStartsEmpty()
    {
        var fighter = Dealt(2, Cards(4), LimitBreak());
        var played = fighter.LimitBreakCard!;

        fighter.UseCard(played);
        var gauge = fighter.LimitBreakCard!.Require<NotchCharge>();
        // This notch is lost: the new gauge does not fill while the played limit break is still at
        // work, which is why the charge reads 0 afterwards.
        gauge.Advance();
        Assert.NotSame(played, fighter.LimitBreakCard);
        Assert.Same(played, fighter.GetActiveLimitBreak());

        fighter.PerformCardAction();
        Step(2);
        Assert.Equal(0, fighter.GetLimitBreakCharge(out var charging, out _, out _));
        Assert.True(charging);
        // One of the four cards is in hand and three are in the deck. A played limit break does
        // not go under the deck, or there would be four.
        Assert.Equal(3, fighter.Deck.Count);
    }

    /// <summary>
    /// The credits add up over two returns: 4 - 1 = 3, then 3 - 2 = 1. All three cards share one
    /// template, so taking the played copy back out of the deck must remove a single entry and
    /// leave two.
    /// </summary>
    [Fact]
    public void AReturnedCardKeepsItsNotchesAndCostsTheDeckNoDuplicates()
    {
        var only = Template(ECardType.Buff);
        var fighter = Dealt(1, [only, only, only]);

        foreach (var (charged, stillNeeded) in new[] { (1, 3), (2, 1) })
        {
            fighter.UseCard(fighter.Hand.Single());
            fighter.NotchCharge!.AddCharge(charged);
            fighter.ReturnInPlayCardToHand();
            Step();

            Assert.Equal(stillNeeded, fighter.GetModifiedNotches(4, fighter.Hand.Single()));
            Assert.Equal(2, fighter.Deck.Count);
        }
    }

    [Fact]
    public void AWhollyDisabledHandIsRedrawnEvenWhileAPlayedCardLingers()
    {
        var fighter = Dealt(2, Cards(5));
        var lingering = Cast(fighter, Template(ECardType.Buff, [Self(), Status(ECardEffect.Regen), Notches(9)]));
        Step();

        // One disabled card is not enough, and the hand stays. When the second is disabled too,
        // both go back, so all five cards are in the deck before the refill.
        Put(fighter.Hand[0], new DisableCard());
        fighter.DiscardHandIfAllDisabled();
        Assert.Equal(2, fighter.Hand.Count);

        Put(fighter.Hand[1], new DisableCard());
        fighter.DiscardHandIfAllDisabled();
        Assert.Equal(5, fighter.Deck.Count);
        fighter.RefillHand();
        Step();

        Assert.Equal([false, false], fighter.Hand.Select(card => card.IsDisabled()));
        // The lingering card belongs to neither hand nor deck, so the discard must leave it alone.
        Assert.True(lingering != null);
    }

    /// <summary>
    /// The hand starts with three cards, since the limit break takes the fourth place. The one at
    /// index 2 is therefore still held after two plays from the front.
    /// </summary>
    [Fact]
    public void ACardPlayedCountsOnTheHandUnlessALimitBreakIsAtWork()
    {
        var counting = Template(ECardType.Buff);
        counting.Object.Add(new CardUsageCharge { EndValue = 9 });
        var limitBreak = Template(ECardType.Buff, [Self(), Status(ECardEffect.Regen), Notches(9)]);
        limitBreak.LimitBreak = true;
        limitBreak.Object.Add(Notches(4));
        var fighter = Dealt(4, [counting, counting, counting, counting, counting], limitBreak);
        var kept = fighter.Hand[2];
        float Count() => kept.Require<CardUsageCharge>().ChargeCounter.CurrentValue;

        fighter.UseCard(fighter.Hand[0]);
        fighter.PerformCardAction();
        Step(2);
        Assert.Equal(1, Count());

        // The limit break stays active through its nine-notch effect. Neither playing it nor
        // playing a card meanwhile moves the count on from 1.
        fighter.UseCard(fighter.LimitBreakCard!);
        fighter.PerformCardAction();
        Step();
        Assert.Same(fighter.CardsWaitingToFinish.Single(), fighter.GetActiveLimitBreak());
        fighter.UseCard(fighter.Hand[0]);
        Assert.Equal(1, Count());
    }

    [Fact]
    public void AConfusedFighterAimsASingleBlowAtAnyFoe()
    {
        var all = Roster(0, 1, 1, 1, 0);
        var confused = all[0];
        Put(confused, new Bamboozle());
        var blow = Template(ECardType.Attack, [Enemy(), Status(ECardEffect.Burn)]);
        var blessing = Template(ECardType.Buff, [Ally(), Status(ECardEffect.Regen)]);

        HashSet<Combatant> struck = [];
        // The aim is put back on the same foe before each play, so any other foe struck was chosen
        // by the confusion. Thirty plays make it very unlikely that one of three evenly chosen
        // foes is missed.
        for (var play = 0; play < 30; play++)
        {
            confused.TargetCombatant = all[1];
            confused.UseCard(Deal(confused, blow), false);
            struck.Add(confused.TargetCombatant!);
        }
        Assert.Equal(all[1..4].ToHashSet(), struck);

        // A card meant for an ally keeps its target in spite of the confusion.
        confused.TargetCombatant = all[4];
        confused.UseCard(Deal(confused, blessing), false);
        Assert.Same(all[4], confused.TargetCombatant);
    }

    /// <summary>
    /// 100 percent means no weakness, so no modifier is added and the factor stays 1. At 150 the
    /// modifier adds the full 150 percent on top: 1 + 1.5 = 2.5. It takes over the damage's own
    /// modifier types, which ties it to that kind of card.
    /// </summary>
    [Theory]
    [InlineData(100, new float[0], 1)]
    [InlineData(150, new[] { 150f }, 2.5f)]
    public void AHerosCardThatTheBossIsWeakToIsBoostedForItsKind(int percent, float[] boosts, float factor)
    {
        var weakness = SceneObject.Template("Weakness");
        weakness.Add(new CardTargeting { ApplyToSelf = true });
        weakness.Add(new CardStatsModifier { permanent = true });
        var blow = new DealDamage { ModifierTypes = ["ATTACK"] };
        var card = Deal(Fighter(), Template(ECardType.Attack, [Enemy(), blow]));

        Combatant.BoostAgainstBoss(card, weakness, percent);
        card.UpdateBuffs();

        var found = card.GetActiveEffectsOfType<CardStatsModifier>(false);
        Assert.Equal(boosts, found.Select(boost => boost.PercentageValue));
        Assert.All(found, boost => Assert.Equal(["ATTACK"], boost.ModifierTypes));
        Assert.Equal(factor, card.GetEffectsToCast<DealDamage>().Single().BuffFactor);
    }

    /// <summary>
    /// Both cases log a failure instead of throwing. Dealing from an empty deck at the start logs
    /// nothing, since these two messages are the whole list.
    /// </summary>
    [Fact]
    public void AMissingTemplateOrAnEmptyDeckDealsNothing()
    {
        var fighter = Dealt(5, []);
        Assert.Null(fighter.CreateAndSetUpCard(null));
        fighter.TakeCardFromDeck();

        Assert.Equal(
            ["Combatant has a null card in their card list.", "Deck is empty - how'd that happen?!"],
            TakeFailures()
        );
    }

    /// <summary>
    /// The perk chance starts at 0 and grows by 10 per level, so level 11 is ten steps up: 0 + 10 *
    /// 10 = 100, a certain perk. Rolling before the level was applied would leave the chance at 0.
    /// </summary>
    [Fact]
    public void AMonstersCardsTakeItsLevelBeforeThePerkIsRolled()
    {
        var template = Template(ECardType.Buff);
        template.Object.Add(new PerkActivator { Probability = 0, levelUpData = new(0, 10) });
        var monster = Fighter(1);
        var level = monster.Object.Add<NPCLevel>();

        Assert.False(Deal(monster, template).IsPerkedUp);
        level.Level = 11;
        Assert.True(Deal(monster, template).IsPerkedUp);
    }
}
