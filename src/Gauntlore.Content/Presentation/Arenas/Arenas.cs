/*
 * Builds the scenes that dungeons are fought in, each from a mood, a lamp colour and a routine
 * that sets out its scenery. Reading a property calls Arena, which hands Scene a callback: it runs
 * the build routine, then adds the lights and the default theme, then a camera with the fog. One
 * mood feeds the sun, the ambient light, the theme and the fog, so they agree.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>The scenes that dungeons are fought in. The shared battle scene is loaded on top of one of them.</summary>
public static class Arenas
{
    public static SceneObject Glade => Arena("arena_glade", GladeArena.Air, Palette.Amber.Light, GladeArena.Build);
    public static SceneObject Fen => Arena("arena_fen", FenArena.Air, FenArena.Lanternlight, FenArena.Build);
    public static SceneObject Crypt => Arena("arena_crypt", CryptArena.Air, CryptArena.Ghostlight, CryptArena.Build);
    public static SceneObject Heights =>
        Arena("arena_heights", HeightsArena.Air, Color.Hex(0xffd9b0), HeightsArena.Build);
    public static SceneObject Forge => Arena("arena_forge", ForgeArena.Air, Palette.Fire.Light, ForgeArena.Build);

    internal static SceneObject Arena(string name, Mood mood, Color lamp, Action<SceneObject> build) =>
        Scene(
            name,
            root =>
            {
                build(root);
                LightUp(new SceneObject("Arena", root), mood, lamp);

                // The battle replaces this camera with its own, and keeps only the fog and the background.
                var camera = mood.AddCamera(root, BattleCameras.Eye, BattleCameras.Focus, BattleCameras.FieldOfView);
                // The chained assignment switches both off, which leaves the fast fog added next
                // as the fog in use.
                camera.Require<HeightFog>().Enabled = camera.Require<Bloom>().Enabled = false;
                camera.Object.Add(mood.ToFastFog());
            },
            remote: true
        );

    private static void LightUp(SceneObject arena, Mood mood, Color lamp)
    {
        // Goes to both the footlight and the default theme, so that the theme asks for the lamp
        // that the scene starts with.
        const float LampStrength = 0.16f;
        var footlight = new SceneObject("Footlight", arena) { Position = new(0, 4, -2) };
        // Take carries the mood's sun, haze and fog into the theme but not Shadows, so that colour
        // is set here.
        arena.Add(new AmbientLight { ambientLight = mood.Shadows });
        arena.Add(
            new BattleArena
            {
                DirectionalLight = mood.LightUp(arena),
                PointLight = footlight.Add(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = lamp,
                        Intensity = LampStrength,
                        Range = 16,
                    }
                ),
                DefaultTheme = new SceneObject("Theme", arena).Add<EnvironmentTheme>().Take(mood, lamp, LampStrength),
            }
        );
    }
}
