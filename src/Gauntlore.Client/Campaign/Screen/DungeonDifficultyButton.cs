namespace Gauntlore.Client.Campaign;

/// <summary>The parts of a difficulty tab that a location can withhold.</summary>
public sealed class DungeonDifficultyButton : Component
{
    public Image Image;
    public SceneObject Lock;
}
