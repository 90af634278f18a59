namespace Gauntlore.Client.Onboarding;

[Pending]
public interface IPreventDungeonEntry
{
    bool CanEnterDungeon(DungeonBase dungeon);

    void ShowMessage();
}
