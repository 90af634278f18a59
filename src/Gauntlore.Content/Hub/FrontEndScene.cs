namespace Gauntlore.Content.Hub;

/// <summary>Where the game arrives after start-up.</summary>
public static class FrontEndScene
{
    [Pending]
    public static SceneObject FrontEnd =>
        Scene(
            "frontend",
            root =>
            {
                var canvas = root.Canvas("FrontEndCanvas");
                new SceneObject("FrontEnd", root).Add(new FrontEnd { FrontEndCanvas = canvas });

                var stage = canvas.Backdrop(motif: "mailed-fist");
                stage.Icon(Art.Rays, 1300).At(0, 200).Tinted(Palette.Gold.Light.WithAlpha(0.22f));
                stage.Icon(Art.Crest, 400).At(0, 200);
                stage.Title().Literal("Gauntlore").FontSized(180).Size(1600, 240).At(0, -170);
                var buttons = stage.Row(48).Size(1200, Controls.ButtonHeight).At(0, -420);

                ProfileScreen.Place(
                    canvas,
                    buttons.Button("PROFILE_TITLE", icon: "visored-helm").Wide(520).Named("OpenProfile")
                );
                SettingsMenu.Place(
                    canvas,
                    buttons.Button("SETTINGS_TITLE", icon: "cog").Wide(520).Named("OpenSettings")
                );
            }
        );
}
