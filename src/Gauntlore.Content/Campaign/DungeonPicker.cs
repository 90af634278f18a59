namespace Gauntlore.Content.Campaign;

/// <summary>A developer's scene for looking at an arena with the battle scene on top. The game never opens it.</summary>
public static class DungeonPicker
{
    public static SceneObject Root =>
        Scene(
            "LevelSelector",
            root =>
            {
                var list = root.Canvas().Backdrop().Column(align: Align.Center);
                var picker = list.Add(
                    new DungeonLoader
                    {
                        ButtonPrefab = Entry.Object,
                        LevelsPanel = list.Column().Named("Levels"),
                        Dungeons = [.. Locations.All.Select(location => location.sceneName).Distinct()],
                    }
                );
                list.Button("FE_OK", Palette.Go).Calls(picker, nameof(picker.LoadLevel));
            },
            remote: true
        );

    private static Button Entry => Template(o => o.AsButton(null).Wide(720));
}
