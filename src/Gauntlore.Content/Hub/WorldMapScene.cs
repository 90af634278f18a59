/*
 * Looks up the scene "WorldMap_01", flagged as remote, whenever Map is read.
 */
namespace Gauntlore.Content.Hub;

[Pending]
public static class WorldMapScene
{
    public static SceneObject Map => Scene("WorldMap_01", remote: true);
}
