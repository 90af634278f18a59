/*
 * Holds the map's optional canvas and touch camera, and reports daytime as constantly true.
 */
namespace Gauntlore.Client.Hub;

[Pending]
public sealed partial class WorldMap : Singleton<WorldMap>
{
    public Canvas? UIRoot;

    public bool DayTime => true;

    protected override bool Persistent => false;

    public Component? TouchCamera;

    public void OnTavernTapped() { }
}
