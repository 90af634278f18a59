/*
 * Holds what the dungeon screen works on: the chosen dungeon and sequence, its root object, back
 * button and team canvas.
 */
namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class DungeonsUI : Component
{
    public void OnIncentivisedVideoWatched() { }

    public SceneObject ui;

    public OpacityGroup? chooseTeamCanvas { get; private set; }

    public DungeonBase? Dungeon { get; set; }

    public DungeonSequence? DungeonSequence { get; set; }

    public Button backButton;

    public void Battle() { }

    public void Back() { }
}
