namespace Gauntlore.Client.Tests.Battle;

/// <summary>Base of tests that play a whole battle with the shipped content, without a server.</summary>
public abstract class FightTest : IDisposable
{
    protected const int Sturdy = 100_000;

    protected TestWorld Driver { get; } = new();

    protected static Combatant Goblin => Monsters.GoblinScrapper;

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A hero whose every card is this one.</summary>
    protected static Hero Holding(Archetype hero, Card card) => new(hero) { Deck = [.. Enumerable.Repeat(card, 8)] };

    /// <summary>A hero whose only ability plays a card.</summary>
    protected static Hero Gifted(Archetype hero, ArchetypeAbilityPlayCard performer)
    {
        var template = hero.Object.CloneAsTemplate().Require<Archetype>();
        var ability = new ArchetypeAbility { performerPrefab = SceneObject.Template("Performer").Add(performer) };
        template.abilities = [SceneObject.Template("Gift").Add(ability)];
        return new(template) { AbilityLevel = 0 };
    }

    /// <summary>Starts the fight with combatants whom only the test can kill.</summary>
    protected RunningFight Start(Fight fight)
    {
        var battle = fight.Start(Driver);
        battle.Game.Combatants.ForEach(combatant => combatant.Health!.MaxHealth = Sturdy);
        return battle;
    }

    /// <summary>The same, for a single room of these monsters.</summary>
    protected RunningFight StartInOneRoom(IReadOnlyList<Hero> heroes, params Combatant[] room) =>
        Start(new() { Heroes = heroes, Rooms = [room] });
}
