/*
 * Plays monster cards in a running battle and judges each trick by the numbers it leaves behind:
 * health lost, a buff factor or a maximum health. Every test first calls Rehearse, which leaves
 * the fighters at half health with their minds switched off, then acts through Begin or Perform.
 * LostTo turns one performed card into a damage figure, so a buff shows as the difference between
 * a hit before it and a hit after it.
 */
namespace Gauntlore.Client.Tests.Effects;

public sealed class MonsterTrickTests : RehearsalTest
{
    [Fact]
    public void AWardensNextTwoHitsGrowByHalfItsShield()
    {
        Rehearse([Roster.Wren], Monsters.BarrowWarden);
        var warden = Battle.Enemy();
        int Lost() => LostTo(warden, MonsterCards.FunnyBone);

        var plain = Lost();
        Perform(warden, MonsterCards.CoffinLid, warden);
        var bonus = warden.CurrentShield!.CurrentHealth / 2;

        // With a bonus of zero the three expected hits would all equal the plain one, and the next
        // check would pass without any buff.
        Assert.True(bonus > 0);
        // The array calls Lost three times from left to right, so its order is the order of the
        // blows: two carry the bonus and the third shows it spent.
        Assert.Equal([plain + bonus, plain + bonus, plain], new[] { Lost(), Lost(), Lost() });
    }

    [Fact]
    public void AFlockAddsAFlatSixToTheHitsOfItsSide()
    {
        Rehearse([Roster.Wren], Monsters.BelfrySexton);
        var sexton = Battle.Enemy();
        var plain = LostTo(sexton, MonsterCards.Clang);

        Perform(sexton, MonsterCards.FlockTogether, sexton);

        Assert.Equal(plain + 6, LostTo(sexton, MonsterCards.Clang));
    }

    [Theory]
    [InlineData(1f, 1.15f)]
    [InlineData(0.5f, 1.45f)]
    [InlineData(0.2f, 1.45f)]
    public void AKingInATemperHitsHarderOnceHalfHisHealthIsGone(float health, float factor)
    {
        Rehearse([Roster.Corvin], Monsters.KingClinker);
        var king = Battle.Enemy();
        Perform(king, MonsterCards.RoyalTemper, king);
        // This replaces the half health Rehearse leaves, so the 1f row really starts above the
        // threshold; 0.5 lies right on it and already earns 1.45.
        king.Health!.SetHealth((int)(king.Health.MaxHealth * health), immediate: true);

        // Begin leaves the card in play, so its effects can still be read; Perform would wait
        // until its action is over.
        var fist = Begin(king, MonsterCards.SlagFist, Battle.Hero());

        Assert.Equal(factor, fist.GetEffectsToCast<DealDamage>()[0].BuffFactor, 3);
    }

    [Fact]
    public void AWitheringLastsForTheCastersActionsAndNotTheTargets()
    {
        var hero = Rehearse([Roster.Wren], Monsters.ShushingWidow).Hero();
        var widow = Battle.Enemy();
        var whole = hero.Health!.MaxHealth;

        Perform(widow, MonsterCards.GraveThirst, hero);
        var withered = hero.Health.MaxHealth;
        // Two more actions of the widow leave the withering in place, and the third ends it.
        Perform(widow, MonsterCards.SpareRib, hero);
        Perform(widow, MonsterCards.SpareRib, hero);
        Assert.Equal(withered, hero.Health.MaxHealth);
        Perform(widow, MonsterCards.SpareRib, hero);
        Driver.Step();

        // The loss is rounded before it is subtracted: a maximum of 120 would lose 9.6, rounded to
        // 10, and leave 110.
        Assert.Equal(whole - Maths.RoundToInt(whole * 0.08f), withered);
        Assert.Equal(whole, hero.Health.MaxHealth);
    }

    /// <summary>What the hero loses to the card.</summary>
    private int LostTo(Combatant actor, Card card)
    {
        var hero = Battle.Hero();
        var before = hero.Health!.CurrentHealth;
        Perform(actor, card, hero);
        return before - hero.Health.CurrentHealth;
    }
}
