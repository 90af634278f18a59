using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Hub;

/// <summary>
/// The hub that lies over the world map. A feature adds its screen from its own folder, as a piece of one of the layers,
/// which are listed here from back to front.
/// </summary>
/// <example><code>
/// public static SceneObject Screen => Piece(FrontEndScene.Screens, o => FrontEndScene.Hub.dungeonsUI = o.Fill().Add(...));
/// </code></example>
public static class FrontEndScene
{
    public static SceneObject Root => Scene("frontend");

    public static FrontEnd Hub =>
        Piece<FrontEnd>(
            Root,
            hub =>
            {
                hub.BGCanvas = Root.Canvas("BGCanvas", order: -5);
                hub.FrontEndCanvas = Canvas;
                hub.OverlayCanvas = Root.Canvas("OverlayCanvas", order: 10);
                hub.gameModeWindows = GameModeWindows;
                hub.ShopUILayer = ShopLayer;
                hub.OnboardingUILayer = OnboardingLayer;
                hub.lockedDungeonIcon = Art.Icon("padlock", Palette.Silver);
                hub.Flasher = Flash(hub.OverlayCanvas);
            }
        );

    public static Canvas Canvas => Piece(Root, o => o.Canvas("FrontEndCanvas"));

    /// <summary>What lies on the bare map: the side buttons and the fame block.</summary>
    public static SceneObject MapLayer => Layer(1);

    /// <summary>The screens of the ways to fight, such as the campaign's dungeons.</summary>
    public static SceneObject GameModeWindows => Layer(2);

    /// <summary>Other whole screens, such as the tavern.</summary>
    public static SceneObject Screens => Layer(3);

    public static SceneObject ShopLayer => Layer(4);

    /// <summary>The counters, which float over the right 1,200 units of every screen's top bar.</summary>
    public static SceneObject HeaderLayer => Layer(5);

    /// <summary>Modal windows that veil the screens and the header.</summary>
    public static SceneObject Windows => Layer(6);

    public static SceneObject OnboardingLayer => Layer(8);

    public static ButtonInputManager BackKey => Manager<ButtonInputManager>();

    /// <summary>In front of every other window, since the header opens them from anywhere.</summary>
    public static SceneObject SettingsLayer => Layer(7);

    private static Animator Flash(Canvas canvas)
    {
        var flasher = canvas.Group("Flasher");
        flasher.Picture(null, "White").Hidden();
        var flash = Clip.Once("Flash", 0.6f)
            .Show("White", (0, true), (0.58f, false))
            .Tint("White", (0, Color.White), (0.58f, Color.White.WithAlpha(0)));
        var graph = new Graph("Flasher")
            .State("Idle")
            .State("FlashWhite", flash)
            .State("Faded")
            .Then("FlashWhite", "Faded")
            .On("ToIdle", "Faded", "Idle");
        return flasher.Add(new Animator { Graph = graph, UnscaledTime = true });
    }

    private static SceneObject Layer(int order, [CallerMemberName] string name = "") =>
        Piece(Canvas.Object, o => _ = o.Fill(), order, name);
}
