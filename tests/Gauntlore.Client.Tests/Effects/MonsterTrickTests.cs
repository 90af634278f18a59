namespace Gauntlore.Client.Tests.Effects;

public sealed class MonsterTrickTests : RehearsalTest
{
    [Fact]
    public void AWardensNextTwoHitsGrowByHalfItsShield()
    {
        var hero = Rehearse([Roster.Wren], Monsters.BarrowWarden).Hero();
        var warden = Battle.Enemy();
        int Lost()
        {
            var before = hero.Health!.CurrentHealth;
            Perform(warden, MonsterCards.FunnyBone, hero);
            return before - hero.Health.CurrentHealth;
        }

        var plain = Lost();
        Perform(warden, MonsterCards.CoffinLid, warden);
        var bonus = warden.CurrentShield!.CurrentHealth / 2;

        Assert.True(bonus > 0);
        Assert.Equal([plain + bonus, plain + bonus, plain], new[] { Lost(), Lost(), Lost() });
    }

    [Fact]
    public void AWitheringLastsForTheCastersActionsAndNotTheTargets()
    {
        var hero = Rehearse([Roster.Wren], Monsters.ShushingWidow).Hero();
        var widow = Battle.Enemy();
        var whole = hero.Health!.MaxHealth;

        Perform(widow, MonsterCards.GraveThirst, hero);
        var withered = hero.Health.MaxHealth;
        Perform(widow, MonsterCards.SpareRib, hero);
        Perform(widow, MonsterCards.SpareRib, hero);
        Assert.Equal(withered, hero.Health.MaxHealth);
        Perform(widow, MonsterCards.SpareRib, hero);
        Driver.Step();

        Assert.Equal(whole - Maths.RoundToInt(whole * 0.08f), withered);
        Assert.Equal(whole, hero.Health.MaxHealth);
    }
}
