/*
 * Bakes small sets of declarations into a temporary folder and checks the outcome: links between
 * objects, the bundle an asset lands in, ids, reuse of earlier work, and errors. The static
 * classes towards the end are the inputs, and a test passes one of them by type. Bake turns it
 * into a ContentSet and writes that to the folder; OpenBaked then loads the result into a new
 * world, so it needs a Bake before it. The tests on bundles and ids stop at the ContentSet and
 * never call the Baker.
 */
using SkiaSharp;
using static Gauntlore.Content.Kit.Declare;

namespace Gauntlore.Client.Tests.Baking;

public sealed class BakeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case finds the output or cache of
    /// another, which would lower the counts that Bake returns.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gauntlore-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void DeclarationsAreBuiltOnceMayLinkInCirclesAndComeBackFromTheBake()
    {
        Bake(typeof(Cellar));
        using var world = OpenBaked();
        // Up targets an Image on Down, and Down one on Up. Two hops must end at the very object
        // they began with, not at an equal copy.
        Assert.Same(Cellar.Up, Cellar.Up.Target!.Require<Button>().Target!.Require<Button>());
        // Early comes first through its order of -1, and Own, made in the scene's body, precedes
        // the pieces of default order. Those go by name: Alpha is before Zeta although Zeta is
        // declared first.
        Assert.Equal(["Early", "Own", "Alpha", "Zeta"], Cellar.Hall.Children.Select(child => child.Name));
        // The recipe gives -2, 0 and 1. The -2 is cut to -1 before scaling; dividing by the peak
        // instead would have turned the 1 into about half of short.MaxValue.
        Assert.Equal([-short.MaxValue, 0, short.MaxValue], Cellar.Drip.Samples);

        // The colours are four RGBA bytes read as a little-endian number: red is FF 00 00 FF in
        // memory, hence 0xFF0000FF.
        foreach (var (sprite, color) in new[] { (Cellar.Red, 0xFF0000FF), (Cellar.Blue, 0xFFFF0000) })
        {
            var pixels = sprite.Texture.ReadPixels();
            // The first point lies one pixel outside the region, so the picture's colour has to
            // reach past its edge in the shared texture.
            Assert.All(
                [sprite.Region.Min - Vector2.One, sprite.Region.Center, sprite.Region.Max],
                point =>
                    Assert.Equal(
                        color,
                        BitConverter.ToUInt32(pixels, 4 * (((int)point.Y * sprite.Texture.Width) + (int)point.X))
                    )
            );
        }
        Assert.Same(Cellar.Red.Texture, Cellar.Blue.Texture);
    }

    [Fact]
    public void OnlyWhatNothingLocalLinksToGoesToTheMediaServer()
    {
        var content = ContentSet.Build(typeof(Shipping));
        // ToDictionary throws on a repeated key, so nameless roots are dropped first and each
        // remaining name has to occur once. That also proves that the two uses of "both" gave one
        // asset.
        var bundles = content
            .Entries.Where(entry => entry.Root.Name != "")
            .ToDictionary(entry => entry.Root.Name, entry => entry.Bundle);
        Assert.Equal(("east", "east", "west"), (bundles["East"], bundles["only east"], bundles["West"]));
        // Two remote bundles link to "both", so neither can own it. Pulled is marked for the west,
        // but Home is local and links to it, which outweighs the mark.
        Assert.Equal(("builtin", "builtin"), (bundles["both"], bundles["Pulled"]));
        Assert.Equal(("builtin", "west"), (bundles["Shown"], bundles["Sent"]));

        var registry = content.Parts<ConfigResourceManager>().Single().Part;
        var waiting = registry.onDemandResources.Single(resource => resource.AssetBundleName == "east");
        var reference = content.ValuesOf<OnDemandConfigResource>().Single().Value;
        // The registry's entry and the link that the content holds are compared as JSON, so they
        // need equal records but need not be one object.
        Assert.Equal(GameJson.Write(waiting.GetConfig()), GameJson.Write(reference.GetConfig()));
        Assert.Equal(
            ["ConfigResourceManager", "Pulled", "Shown"],
            registry.resources.Select(resource => resource.Name).Order()
        );
        // Sent is the one config resource left in the west: West is a mere Holder, and Pulled has
        // moved to the built-in bundle.
        Assert.IsType<OnDemandCard>(registry.onDemandResources.Single(resource => resource.AssetBundleName == "west"));
    }

    [Fact]
    public void IdsComeFromNamesSoThatSavedGamesSurviveARebuild()
    {
        var ids = ContentSet.Build(typeof(Twins)).Parts<IConfigResource>().Select(found => found.Part.Id).ToList();
        // The literal pins the rule that derives ids. If it stops matching, ids stored under the
        // old rule no longer find their resources.
        Assert.Equal("41f7019c-4f87-bdb5-6507-c6eb6cea5481", ids[0]);
        // Two components on Twin, one on Single and one in each of the two copies embedded in Pair
        // make five. Neither a shared object nor a shared source template may give two of them the
        // same id.
        Assert.Equal(5, ids.Distinct().Count());
    }

    [Fact]
    public void ASecondBakePaintsNothingAndWritesNothing()
    {
        // Bake returns how many recipes it had to run: here two pictures and one sound.
        Assert.Equal(3, Bake(typeof(Cellar)));
        var written = Stamps();
        Assert.Equal(0, Bake(typeof(Cellar)));
        Assert.Equal(written, Stamps());

        // The cache lies inside the folder, so its files are compared too. Sorting is needed
        // because GetFiles promises no order.
        List<(string, DateTime)> Stamps() =>
            [
                .. Directory
                    .GetFiles(folder, "*", SearchOption.AllDirectories)
                    .Order()
                    .Select(file => (file, File.GetLastWriteTimeUtc(file))),
            ];
    }

    [Fact]
    public void ARecipeIsToldByItsCapturedValuesAndByTheCodeItReaches()
    {
        // Four pictures need three runs. The two Square(1) are one recipe, Square(2) captures
        // another number, and OtherSquare(1) captures the same number but reaches other code.
        Assert.Equal(3, Bake(typeof(Recipes)));
        Assert.Equal(3, ContentSet.Build(typeof(Recipes)).Parts<Sprite>().Count());
    }

    [Theory]
    [InlineData(typeof(Nameless), "needs a name")]
    [InlineData(typeof(Nested), "declared twice")]
    [InlineData(typeof(Stray), "BakeTests.Lost Button.Target: ")]
    public void ADeclarationThatWouldGoWrongInSilenceStopsTheBake(Type declarations, string why) =>
        Assert.Contains(why, Assert.ThrowsAny<Exception>(() => Bake(declarations)).Message);

    private int Bake(Type declarations) =>
        Baker.Bake(ContentSet.Build(declarations), folder, Path.Combine(folder, "cache"));

    /// <summary>
    /// Opens what the last Bake wrote to the folder. The caller disposes the world.
    /// </summary>
    private World OpenBaked()
    {
        var world = new World();
        Bundles.OpenBuiltIn(Path.Combine(folder, BakedContent.StartupFolder));
        return world;
    }

    private static class Cellar
    {
        public static Sprite Red => Picture(30, 20, canvas => canvas.Clear(SKColors.Red));
        public static Sprite Blue => Picture(8, 8, canvas => canvas.Clear(SKColors.Blue));
        public static SoundClip Drip => Sound(() => [-2, 0, 1]);
        /// <summary>
        /// The tuple is evaluated from left to right, so the Image is on this object before Down is
        /// read. Down's body asks Up for just that Image, so swapping the two would break the
        /// circle.
        /// </summary>
        public static Button Up =>
            Template<Button>(up => (_, up.Target) = (up.Object.Add<Image>(), Down.Require<Image>()));
        public static Button Down =>
            Template<Button>(down => (_, down.Target) = (down.Object.Add<Image>(), Up.Require<Image>()));
        public static SceneObject Hall => Scene("hall", root => _ = (Zeta, new SceneObject("Own", root)));
        private static SceneObject Zeta => Piece(Hall, _ => { });
        private static SceneObject Alpha => Piece(Hall, _ => { });
        private static SceneObject Early => Piece(Hall, _ => { }, order: -1);
    }

    private static class Shipping
    {
        public static ConfigResourceManager Registry => Manager<ConfigResourceManager>();
        public static Holder Home =>
            Template<Holder>(home => (home.links, home.later) = ([Pulled], OnDemandConfig(East)));

        [Remote("east")]
        public static DateAvailability East =>
            Template<DateAvailability>(east =>
                east.Object.Add(new Holder { links = [Named("only east"), Named("both")] })
            );

        [Remote("west")]
        public static Holder West => Template<Holder>(west => west.links = [Named("both"), Shown]);

        /// <summary>Only a remote thing shows it, yet it stays with the other cards.</summary>
        public static Card Shown => Template<Card>(_ => { });

        [Remote("west")]
        public static Card Sent => Template<Card>(_ => { });

        [Remote("west")]
        public static DateAvailability Pulled => Template<DateAvailability>(_ => { });

        private static Material Named(string name) => Shared(() => new Material(), name);
    }

    private static class Twins
    {
        public static DateAvailability Twin =>
            Template<DateAvailability>(twin => _ = IdOf(twin.Object.Add<DateAvailability>()) + IdOf(twin));
        public static SceneObject Pair =>
            Template(pair =>
            {
                Embed(Single, pair);
                Embed(Single, pair);
            });
        private static DateAvailability Single => Template<DateAvailability>(single => _ = IdOf(single));
    }

    private static class Recipes
    {
        public static Sprite[] All => [Of(Square(1)), Of(Square(1)), Of(Square(2)), Of(OtherSquare(1))];

        private static Sprite Of(Action<SKCanvas> paint) => Picture(4, 4, canvas => paint(canvas));

        private static Action<SKCanvas> Square(int side) => canvas => canvas.Scale(side);

        private static Action<SKCanvas> OtherSquare(int side) => canvas => canvas.Scale(side + 1);
    }

    private static class Nameless
    {
        public static SceneObject One => Make(1);

        /// <summary>
        /// The template is made in a helper method with an argument and is given no name, which is
        /// what the bake must refuse.
        /// </summary>
        private static SceneObject Make(int layer) =>
            Template(root =>
            {
                root.Layer = layer;
            });
    }

    private static class Nested
    {
        public static Holder Outer =>
            Template<Holder>(outer =>
            {
                // Shared gets no name here, so it falls under the name Outer, which the
                // surrounding template already has.
                outer.links = [Shared(() => new Material())];
            });
    }

    private static class Stray
    {
        /// <summary>
        /// The Image is made with new and belongs to no declared object, so the bake has nothing to
        /// point the link at.
        /// </summary>
        public static Button Lost => Template<Button>(button => button.Target = new Image());
    }

    private sealed class Holder : Component
    {
        public List<EngineObject> links = [];
        public OnDemandConfigResource? later;
    }
}
