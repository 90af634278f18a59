namespace Gauntlore.Journeys;

/// <summary>A hero for a <see cref="Fight"/>: a copy of a template, or one of the player's own just as it is.</summary>
public sealed record Hero(Archetype Archetype)
{
    public bool AutoPlay { get; init; }
    public int Level { get; init; }

    /// <summary>Card templates; without them, the hero's starting deck.</summary>
    public IReadOnlyList<Card>? Deck { get; init; }
    public int CardLevel { get; init; }

    /// <summary>The level of all its abilities.</summary>
    public int AbilityLevel { get; init; } = ArchetypeAbility.Locked;

    public static implicit operator Hero(Archetype archetype) => new(archetype);

    /// <summary>The server does not know a copy, so it fights as a borrowed hero and earns nothing.</summary>
    internal void Join(CombatTeam team, SceneObject holder)
    {
        var isCopy = Archetype.Object.IsTemplate;
        team.AddTeamMember(isCopy ? CopyUnder(holder) : Archetype, AutoPlay, isBorrowedHero: isCopy);
    }

    private Archetype CopyUnder(SceneObject holder)
    {
        var hero = Archetype.Clone(holder);
        hero.Level = Level;
        hero.Abilities.ForEach(ability => ability.Level = AbilityLevel);
        hero.Deck = [.. (Deck ?? Archetype.initialCards).Select(card => card.Clone(holder))];
        hero.Deck.ForEach(card => card.Level = CardLevel);
        return hero;
    }
}
