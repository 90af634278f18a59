namespace Gauntlore.Content.Foundation;

/// <summary>The registry of config components, the scene loader and its screen.</summary>
public static class Loading
{
    /// <summary>Over every screen, and under the connecting overlay and message boxes.</summary>
    private const int ScreenOrder = 850;

    private const string Stage = "Stage";

    public static ConfigResourceManager Registry => Manager<ConfigResourceManager>(order: -90);

    public static AsyncLevelLoader Loader =>
        Manager<AsyncLevelLoader>(loader =>
        {
            var canvas = FirstScene.Canvas("LoadingScreen", ScreenOrder);
            var stage = canvas.Group(Stage).Fill();
            stage.Add<OpacityGroup>();
            loader.LoadingUI = canvas.Object;
            loader.background = stage.Surface(TitleArt.Citadel, "Background").Fill().With(image => image.Covers = true);
            stage.Picture(Art.Vignette, "Vignette").Fill();
            AddTitle(stage);

            // A dark panel, on which the tip's green title reads.
            var tip = stage.Panel().Named("Tip").Size(1300, 240).Pin(Align.Bottom, 0, 300);
            loader.tipPanel = tip;
            loader.tipText = tip.Text().Wrapping().Aligned(Align.Center).Fill(40, 24, 40, 24);
            tip.SetActive(false);

            loader.loadingGroup = stage.Group("Progress").Size(1200, 170).Pin(Align.Bottom, 0, 90);
            loader.loadingText = loader.loadingGroup.Heading().Inked().Top(84);
            var bar = loader.loadingGroup.Bar(Palette.Amber, 60);
            bar.Root.Bottom(60);
            loader.progressImage = bar.Fill;

            loader.screenAnimation = canvas.Object.Add(new Animator { Graph = Fading, UnscaledTime = true });
            loader.useAnimation = true;
        });

    /// <summary>
    /// It starts opaque, as the game starts behind it. A request while it is up must not stay latched. As it fades out,
    /// the pointer passes through it to what it uncovers.
    /// </summary>
    private static AnimatorGraph Fading =>
        Shared<AnimatorGraph>(() =>
            new Graph("Loading screen")
                .State("Load", Fade("Up", 0.1f, 1, 1))
                .State("Hiding", Fade("Out", 0.3f, 1, 0, blocks: false))
                .State("Hidden", Clip.Once("Down").Show(Stage, (0, false)).Fade(Stage, (0, 0f)).Blocks(false))
                .State("Appearing", Fade("In", 0.15f, 0, 1))
                .On("Load", "Load|Appearing|Hiding", "Load")
                .On("Load", "Hidden", "Appearing")
                .Then("Appearing", "Load")
                .On("Hide", "Load", "Hiding")
                .Then("Hiding", "Hidden")
        );

    private static MotionClip Fade(string name, float seconds, float from, float to, bool blocks = true) =>
        Clip.Once(name, seconds).Show(Stage, (0, true)).Fade(Stage, (0, from), (seconds, to)).Blocks(blocks);

    private static Clip Blocks(this Clip clip, bool blocks) =>
        clip.Set<OpacityGroup>(Stage, nameof(OpacityGroup.BlocksPointer), (0, blocks));

    /// <summary>Rises from the title's ends to its middle, as a banner over a gate.</summary>
    private static Curve Arch => new(new(0, 0, 0, 4), new(0.5f, 1), new(1, 0, -4, 0));

    private static void AddTitle(SceneObject stage)
    {
        var title = stage.Group("Title").Size(1600, 260).Pin(Align.Top, 0, 70);
        title
            .Title()
            .Literal("Gauntlore")
            .FontSized(210)
            .Fill()
            .With(label => (label.OutlineWidth, label.ShadowDrop) = (14, 12))
            .Object.Add(
                new CurvedText
                {
                    Curve = Arch,
                    CurveHeight = 70,
                    KeepLettersVertical = true,
                }
            );
        title.Divider().Wide(900).Straddle(Align.Bottom);
    }
}
