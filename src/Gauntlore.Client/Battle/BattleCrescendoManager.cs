/*
 * Holds the crescendo buff and answers false for every dungeon game mode.
 */
namespace Gauntlore.Client.Battle;

[Pending]
public sealed class BattleCrescendoManager : Singleton<BattleCrescendoManager>
{
    public ArchetypeAbility CrescendoBuff;

    public bool IsValidGameMode(DungeonFlow.EGameMode mode) => false;
}
