/*
 * Start makes a button for each scene name in Dungeons, and a click stores that name's index and
 * recolours the buttons. LoadLevel then opens the battle scene with the selected arena added to
 * it. No DungeonFlow is set up on the way.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>A developer's list of arenas, which opens one together with the battle scene and without a run.</summary>
public sealed class DungeonLoader : Component
{
    /// <summary>
    /// Holds null until Start has run.
    /// </summary>
    private static readonly WorldLocal<DungeonLoader?> instance = new();

    public SceneObject ButtonPrefab;
    public SceneObject? LevelsPanel;
    public List<string> Dungeons = [];

    public static DungeonLoader? Instance => instance.Value;

    public List<Button> DungeonButtons { get; } = [];
    /// <summary>
    /// An index into Dungeons; it starts at 0, so the first arena is selected before any click.
    /// </summary>
    public int SelectedDungeon { get; private set; }

    protected override void Start()
    {
        instance.Value = this;
        foreach (var (index, scene) in Dungeons.Index())
        {
            if (LevelsPanel == null || !ButtonPrefab.Clone(LevelsPanel).TryGet(out Button? button))
                continue;

            DungeonButtons.Add(button);
            if (button.GetInChildren<Label>() is var caption && caption != null)
                caption.Text = scene;
            button.Clicked.Add(() => SelectDungeon(index));
        }
        UpdateDungeonSelection();
    }

    public void SelectDungeon(int index)
    {
        SelectedDungeon = index;
        UpdateDungeonSelection();
    }

    public void UpdateDungeonSelection()
    {
        foreach (var (index, button) in DungeonButtons.Index())
            button.Require<Graphic>().Color = index == SelectedDungeon ? Color.White : Color.Grey;
    }

    public void LoadLevel()
    {
        // Dungeons must not be empty: the lookup throws then, before a scene is opened.
        var arena = Dungeons[SelectedDungeon];
        Bundles.OpenScene("battle_shared");
        // The arena goes second and additively, so that it joins the battle scene instead of
        // replacing it.
        Bundles.OpenScene(arena, additive: true);
    }

    public void QuitToFrontend() => Bundles.OpenScene("LevelSelector");
}
