namespace Gauntlore.Client.Hub;

// The header's stamina refill, told to the analytics of play.
public sealed partial class MapHeaderUI
{
    static partial void TellRefilled(int charged, int gained) => Analytics.OnRefillDungeonStamina(charged, gained);
}
