/*
 * Holds a monster's family, empty until set; Data may be null.
 */
namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class MonsterInfo : Component
{
    public sealed class MonsterData
    {
        public string Family = "";
    }

    public MonsterData? Data;
}
