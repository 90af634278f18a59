/*
 * Plays out events that change who stands on the field: a summon, a hatching, a burst and a
 * revival. Each test stages its fight with Rehearse, triggers the change, and checks the health
 * and places that result. It then lets the battle go on, with a further card, another turn or the
 * end of the fight, because a newcomer that looks right may still be unable to take part.
 */
namespace Gauntlore.Client.Tests.Effects;

public sealed class RosterEffectTests : RehearsalTest
{
    private List<Combatant> Enemies => Battle.Game.GetAllies(Game.EnemyFaction);

    [Fact]
    public void ASummonerHoldsTheLastSlotAndFillsItWithAMonsterThatTakesTurns()
    {
        var mother = Rehearse([Roster.Aldric], Monsters.MotherTallow, Goblin).Enemy();
        // The level must be set before the card is begun, as the young one's health is compared
        // with that of level 5.
        mother.Require<NPCLevel>().Level = 5;

        var spawn = Begin(mother, MonsterCards.Spawn, mother);
        // The slot is already held while the card is still in play, before any monster stands in
        // it.
        Assert.Null(Battle.Game.GetFreeSlot(Game.EnemyFaction));
        // The card compares equal to null once it has been destroyed.
        PassUntil(() => spawn == null);

        var young = Assert.Single(Enemies, enemy => enemy.Id == Monsters.Tadling.Id);
        Assert.Equal(Monsters.Tadling.Require<HealthData>().GetHealth(5), young.Health!.CurrentHealth);
        Perform(young, MonsterCards.Nibble, Battle.Hero());
        Assert.True(Battle.Hero().Health!.CurrentHealth < Sturdy / 2);
    }

    [Fact]
    public void AnEggHatchesWithItsShareOfHealthAndNoneOfItsAilments()
    {
        var egg = Rehearse([Holding(Roster.Wren, Cards.Bindweed)], Monsters.SuspiciousEgg).Enemy();
        // Kept from before the hatching, to show that the old performer is destroyed while the egg
        // remains the same combatant.
        var shell = egg.Performer!;
        Perform(Battle.Hero(), Cards.Bindweed, egg);

        Perform(egg, MonsterCards.Hatch, egg);
        PassUntil(() => Battle.Turns.IsCombatantReadyToPlayCard(egg, true), egg);

        var drake = Monsters.CinderDrake;
        Assert.True(shell == null);
        Assert.Equal(drake.Require<HealthData>().GetHealth(0), egg.Health!.MaxHealth);
        // The share of health carries over, not the points: the egg stood at half, so the drake
        // stands at half of its own maximum.
        Assert.Equal(0.5, egg.Health.HealthPercent, 0.01);
        Assert.False(egg.HasActiveEffect<CombatantSlowDown>());
        Assert.All(egg.Hand, card => Assert.Contains(card.Prefab, drake.CardPrefabs));
        Assert.Equal(nameof(Monsters.CinderDrake), egg.Require<MonsterInfo>().Data.Type);
        // This needs no check after it: Begin looks the card up among the actor's own prefabs and
        // throws if the drake's cards are not there.
        Perform(egg, MonsterCards.FurnaceBreath, Battle.Hero());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APuffballBurstsAndIsGone(bool alone)
    {
        var puffball = Rehearse([Roster.Aldric], alone ? [Monsters.Puffball] : [Monsters.Puffball, Goblin]).Enemy();
        var hero = Battle.Hero();

        Perform(puffball, MonsterCards.Pop, hero);

        Assert.True(hero.Health!.CurrentHealth < Sturdy / 2);
        Assert.Equal(alone ? 0 : 1, Enemies.Count);
        if (alone)
            Assert.True(Battle.UntilOver(seconds: 30));
        else
            PassUntil(() => Battle.Turns.IsCombatantReadyToPlayCard(hero, true), hero);
    }

    [Fact]
    public void TheRevivedStandUpWithTheCardsHealthAndPlayOn()
    {
        var fallen = Rehearse([Roster.Aldric, new(Roster.Brisa) { AbilityLevel = 0 }], Goblin).Hero();
        PassUntil(() => Battle.Turns.IsCombatantReadyToPlayCard(fallen, true), fallen);

        Battle.Kill(fallen);
        // The test plays no revival itself; it passes turns until the fallen hero is alive again.
        PassUntil(() => fallen.Health!.IsAlive());

        Assert.Equal(120, fallen.Health!.CurrentHealth);
        Perform(fallen, Cards.HonestCut, Battle.Enemy());
        Assert.True(Battle.Enemy().Health!.CurrentHealth < Sturdy / 2);
    }
}
