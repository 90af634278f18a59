namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial step that takes over the hire screen or, when not hiring, the party screen.</summary>
public interface IOverrideTavernHeroes
{
    bool RestrictTavernHeroes(bool hiring);

    Archetype? GetAllowedArchetype(bool hiring);
}
