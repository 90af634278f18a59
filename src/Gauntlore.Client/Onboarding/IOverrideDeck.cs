namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial step that deals its own decks. An empty list leaves a combatant its usual one.</summary>
public interface IOverrideDeck
{
    List<SceneObject> GetPlayerDeck(Archetype? archetype);

    /// <summary>By place among the enemies; -1 for a hero on auto-play.</summary>
    List<SceneObject> GetEnemyDeck(int index);
}
