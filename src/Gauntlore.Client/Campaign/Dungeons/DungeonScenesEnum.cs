namespace Gauntlore.Client.Campaign;

/// <summary>A list of scenes for editing tools. The game does not read it.</summary>
public sealed class DungeonScenesEnum : Asset
{
    public List<string> scenes = [];
    public DungeonScenesEnum? scenesEnum;

    public static List<string> SceneNames => [];
}
