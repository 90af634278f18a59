/*
 * Holds a mission's name and declares an empty persistence type.
 */
namespace Gauntlore.Client.Daily;

[Pending]
public sealed class Mission : Component
{
    public sealed class Persistence;

    public string missionName = "";
}
