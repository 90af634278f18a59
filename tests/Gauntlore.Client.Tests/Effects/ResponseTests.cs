/*
 * Checks effects that answer an attack, by letting fighters play real cards at one another and
 * reading what each side lost from the half health Rehearse gave them.
 */
namespace Gauntlore.Client.Tests.Effects;

public sealed class ResponseTests : RehearsalTest
{
    private static int LostBy(Combatant combatant) => (Sturdy / 2) - combatant.Health!.CurrentHealth;

    [Fact]
    public void ThornsHurtEveryAttackerUntilTheirShieldBreaks()
    {
        var hero = Rehearse([Holding(Roster.Hald, Cards.Hedgehog)], Monsters.Rattler).Hero();
        var rattler = Battle.Enemy();
        Perform(hero, Cards.Hedgehog, hero);

        for (var blow = 0; blow < 3; blow++)
            Perform(rattler, MonsterCards.FunnyBone, hero);

        // Blows of 34 and 34 use up the 56 the shield absorbs, so the third blow is not answered.
        Assert.Equal(2 * 16, LostBy(rattler));
        Assert.Equal((3 * 34) - 56, LostBy(hero));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATrapCatchesOnlyThoseWhoRunIn(bool melee)
    {
        var card = melee ? Cards.HonestCut : Cards.StraightArrow;
        var hero = Rehearse([Holding(Roster.Wren, card)], Monsters.SlagOgre).Hero();
        // The ogre lays the ring before the hero acts; the melee card then costs the hero health,
        // the arrow nothing.
        Perform(Battle.Enemy(), MonsterCards.RingOfEmbers, Battle.Enemy());

        Perform(hero, card, Battle.Enemy());

        Assert.Equal(melee, LostBy(hero) > 0);
    }
}
