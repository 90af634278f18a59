/*
 * Plays rehearsed battles and checks effects that unfold over time: disabled, lost and burning
 * cards, notch changes, a rewound charge and a poison set off early. A test first calls Rehearse
 * to set the battle up, then Perform or Begin to play a card, then PassUntil or Driver.Wait to let
 * time run. What Perform returns compares equal to null once that card has gone, and several tests
 * use this as the sign that its effect is over.
 */
namespace Gauntlore.Client.Tests.Effects;

public sealed class TimingEffectTests : RehearsalTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LockedAndStolenCardsComeBack(bool stolen)
    {
        var (monster, card, count) = stolen
            ? (Monsters.GoblinCutpurse, MonsterCards.StickyFingers, 1)
            : (Monsters.ShushingWidow, MonsterCards.Hush, 2);
        var hero = Rehearse([Roster.Aldric], monster).Hero();
        var hand = hero.Hand;

        var played = Perform(Battle.Enemy(), card, hero);
        Assert.Equal(count, hand.Count(held => held.IsDisabled()));

        PassUntil(() => played == null);
        Assert.DoesNotContain(hand, held => held == null || held.IsDisabled());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALostCardGoesUnderTheDeckOnceAndIsReplaced(bool crumbles)
    {
        var (monster, card) = crumbles
            ? (Monsters.PitMorel, MonsterCards.DryRot)
            : (Monsters.MagpieSharpshooter, MonsterCards.OohShiny);
        var hero = Rehearse([Roster.Aldric], monster).Hero();
        var hand = hero.Hand;
        // Hand.Count takes in empty slots too, so this compares lengths before and after: a card
        // put under the deck twice would raise the sum.
        var cards = hand.Count + hero.Deck.Count;

        var played = Perform(Battle.Enemy(), card, hero);
        PassUntil(() => played == null);
        PassUntil(() => Battle.Turns.IsCombatantReadyToPlayCard(hero, true), hero);
        Driver.Wait(2);

        Assert.Single(hand, held => held == null);
        Assert.Equal(cards, hero.Hand.Count + hero.Deck.Count);
    }

    [Fact]
    public void ABurningCardFadesOutOverASecond()
    {
        var hero = Rehearse([Roster.Aldric], Monsters.MagpieSharpshooter).Hero();
        Begin(Battle.Enemy(), MonsterCards.OohShiny, hero);
        // Slots of the hand can be null while a card is being replaced, hence the check before
        // asking for its effect.
        PassUntil(() => hero.Hand.Exists(card => card != null && card.HasActiveEffect<DestroyCard>()));
        var burning = hero.Hand.Find(card => card != null && card.HasActiveEffect<DestroyCard>())!;
        var burn = burning.GetActiveEffectsOfType<DestroyCard>(false)[0];
        var start = burn.DestructionProgress;

        Driver.Wait(0.5f);

        // Progress grows by one a second, so a burn met at 0.1 stands near 0.6 here and its card
        // at an alpha near 0.4.
        Assert.Equal(start + 0.5f, burn.DestructionProgress, 0.05f);
        Assert.Equal(1 - burn.DestructionProgress, burning.CardButton!.DesiredCardAlpha, 0.001f);
    }

    [Fact]
    public void HasteAndSlownessChangeACardsNotchesAndCancelEachOther()
    {
        var hero = Rehearse([Holding(Roster.Corvin, Cards.SecondWind)], Monsters.BogHopper).Hero();
        int Notches() =>
            hero.GetModifiedNotches(3, Cards.HonestCut.Clone(prepare: card => card.ParentEffectTarget = hero));

        Perform(Battle.Enemy(), MonsterCards.MudPie, hero);
        Assert.Equal(4, Notches());

        var haste = Perform(hero, Cards.SecondWind, hero);
        // From a base of 3, slowness gave 4. Haste gives 2 and not 3, so it removed the slowness
        // instead of merely offsetting it.
        Assert.Equal(2, Notches());

        PassUntil(() => haste == null);
        Assert.Equal(3, Notches());
    }

    [Fact]
    public void ARewindSendsAChargingCardBackToItsStart()
    {
        var ogre = Rehearse([Holding(Roster.Corvin, Cards.OnceUponATime)], Monsters.SlagOgre).Enemy();
        // Begin is used because the card must still be charging when the rewind reaches it.
        var charge = Begin(ogre, MonsterCards.Headlong, Battle.Hero());

        Perform(Battle.Hero(), Cards.OnceUponATime, ogre);

        Assert.Equal(Card.ECardState.Charging, charge.CurrentState);
        Assert.Equal(0, ogre.NotchCharge!.ChargeCounter.CurrentValue);
    }

    [Fact]
    public void ADetonationDeliversAllOfAPoisonAtOnce()
    {
        var hero = Rehearse([Roster.Aldric], Monsters.OldGrumblecap).Hero();
        var grumblecap = Battle.Enemy();
        // The damage range below is reckoned for a hero without elements.
        hero.Elements = [];
        Perform(grumblecap, MonsterCards.SporeCloud, hero);

        Perform(grumblecap, MonsterCards.CaveIn, hero);

        Assert.False(hero.HasActiveEffect<DealDamage>());
        // Loss is measured from Sturdy / 2 and must lie between 60 and 70. With no DealDamage left
        // on the hero, none of the poison is still to come.
        Assert.InRange(Sturdy / 2 - hero.Health!.CurrentHealth, 24 + 36, 34 + 36);
    }
}
