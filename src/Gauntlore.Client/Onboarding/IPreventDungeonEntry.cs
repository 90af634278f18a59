namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial step that keeps a dungeon shut for now, and says why when the player presses battle.</summary>
public interface IPreventDungeonEntry
{
    bool CanEnterDungeon(DungeonBase dungeon);

    void ShowMessage();
}
