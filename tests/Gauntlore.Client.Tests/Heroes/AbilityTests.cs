/*
 * Plays real fights against goblins to check what heroes' abilities do at a given level, and how
 * often they act over a run. Begin covers fights in a single room and returns on the first hero's
 * turn; tests that need several rooms build a Fight and wait for each room themselves. Boons
 * narrows a combatant's effects to those that an ability gave.
 */
using Gauntlore.Client.Tests.Battle;

namespace Gauntlore.Client.Tests.Heroes;

public sealed class AbilityTests : FightTest
{
    [Fact]
    public void LockedAbilitiesDoNothing()
    {
        var battle = Begin(Roster.Corvin, Roster.Fennick);
        // Two heroes and one goblin make three, so no ability has added a combatant of its own.
        Assert.Equal(3, battle.Game.Combatants.Count);
        Assert.Empty(Boons<CardEffectBase>(battle.Hero()));
        Assert.True(battle.Hero().LimitBreakCard == null);
    }

    [Fact]
    public void PassivesReachTheirTargetsOnceAtTheirLevel()
    {
        var battle = Begin(Trained(Roster.Brisa), Trained(Roster.Ysolde));
        // Applied once more by hand after the fight has begun. Finding a single effect on each
        // bearer shows that a repeat does not stack.
        battle.Hero().GetInChildren<ArchetypeAbilityPassiveBuff>()!.ApplyToTargets();
        Driver.Step(3);

        Assert.Equal(6, Assert.Single(Boons<DefenseUp>(battle.Hero(0))).PercentageValue);
        Assert.Equal(6, Assert.Single(Boons<DefenseUp>(battle.Hero(1))).PercentageValue);
        Assert.Equal(8, Assert.Single(Boons<DefenseDown>(battle.Enemy())).PercentageValue);
        Assert.Empty(Boons<DefenseUp>(battle.Enemy()));
    }

    [Fact]
    public void TraitsAndWardsChangeTheirBearers()
    {
        var fight = new Fight
        {
            Heroes = [Trained(Roster.Hald), Trained(Roster.Fennick)],
            Rooms =
            [
                [Goblin],
            ],
        };
        var battle = fight.Start(Driver);
        var hald = battle.UntilTurnOf(battle.Hero()).Hero();

        // Current health equals the raised maximum, so the hero enters the fight at full health
        // rather than short by the amount gained.
        Assert.Equal((634, 634), (hald.Health!.MaxHealth, hald.Health.CurrentHealth));
        Assert.Equal(42, Assert.Single(hald.GetActiveEffectsOfType<Shield>(false)).TotalHealth);
    }

    [Fact]
    public void OneTotemStaysForTheWholeRunAndItsCardOpensEachRoom()
    {
        List<Combatant> room = [Goblin];
        var battle = new Fight { Heroes = [Trained(Roster.Fennick)], Rooms = [room, room, room] }.Start(Driver);
        for (var number = 0; number < 3; number++)
        {
            // The room number alone is not enough: the wait also needs a living enemy, because the
            // loop goes on to read and kill the goblin.
            Driver.Until(
                () => battle.Run.CurrentRoomNumber == number && battle.Game.GetAllies(Game.EnemyFaction).Count > 0,
                60
            );
            var goblin = battle.UntilTurnOf(battle.Hero()).Enemy();
            // Single fails both when the totem is gone and when a later room has added a second
            // one.
            var totem = Assert.Single(battle.Game.AllyPositions[0].TotemSlots, slot => !slot.IsFree()).Occupant!;
            Assert.Equal(84, totem.Health!.CurrentHealth);
            // The goblin is hurt before the hero has acted in this room, which only something
            // played at its opening can explain.
            Assert.True(goblin.GetHealthDecimal() < 1);
            battle.Kill(goblin);
        }
    }

    [Fact]
    public void ABuffForEachRoomIsGivenAfreshAndATraitOnceARun()
    {
        List<Combatant> room = [Goblin];
        var battle = new Fight { Heroes = [Trained(Roster.Ysolde), Trained(Roster.Hald)], Rooms = [room, room] }.Start(
            Driver
        );
        for (var number = 0; number < 2; number++)
        {
            Driver.Until(
                () => battle.Run.CurrentRoomNumber == number && battle.Game.GetAllies(Game.EnemyFaction).Count > 0,
                60
            );
            var goblin = battle.UntilTurnOf(battle.Hero()).Enemy();
            // Found by title rather than by position, so the health check does not depend on the
            // order of the party.
            var hald = battle.Game.GetAllies(Game.AllyFaction).Find(hero => hero.Title == Roster.Hald.archetypeName)!;
            var buffs = battle
                .Game.GetAllies(Game.AllyFaction)
                .Select(hero => hero.GetInChildren<ArchetypeAbilityPassiveBuff>()!)
                .Select(buff => (buff.applyEachRound, buff.LastRoundTriggeredFor));

            // Pairs are in party order, Ysolde before Hald. In the second room they read (true, 1)
            // and (false, 0): the first buff was triggered again, the trait not since room 0.
            Assert.Equal([(true, number), (false, 0)], buffs);
            Assert.Equal(8, Assert.Single(Boons<DefenseDown>(goblin)).PercentageValue);
            Assert.Equal(634, hald.Health!.MaxHealth);
            battle.Kill(goblin);
        }
    }

    [Fact]
    public void AFallenAllyIsAvenged()
    {
        var battle = Begin(Roster.Wren, Trained(Roster.Hald));
        // Health is noted before the kill, because the answer may follow at once and a later
        // reading would already include it.
        var (goblin, before) = (battle.Enemy().Health!, battle.Enemy().Health!.CurrentHealth);
        var hald = battle.Hero(1);
        battle.Kill(battle.Hero());
        Driver.Until(() => goblin.CurrentHealth < before, seconds: 60);

        // It answers one death in a run, and is then gone.
        Assert.DoesNotContain(hald.GetAllInChildren<ArchetypeAbilityPlayCard>(), ability => ability.AnswersDeaths);
    }

    /// <summary>
    /// Effects without an ability behind them, such as those a played card may give, are left out.
    /// </summary>
    private static List<T> Boons<T>(Combatant bearer)
        where T : CardEffectBase => bearer.GetActiveEffectsOfType<T>(false).FindAll(effect => effect.Ability != null);

    private static Hero Trained(Archetype hero) => new(hero) { AbilityLevel = 2 };

    /// <summary>
    /// Returns only when the first hero's turn has come, so that what happens at the start of the
    /// fight is over before anything is asserted.
    /// </summary>
    private RunningFight Begin(params Hero[] heroes)
    {
        var battle = StartInOneRoom(heroes, Goblin);
        return battle.UntilTurnOf(battle.Hero());
    }
}
