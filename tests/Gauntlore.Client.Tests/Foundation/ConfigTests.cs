/*
 * Exercises the config system: components written out as records, records and JSON patches loaded
 * back, ids resolved to links through the registry, and the singletons that hold it together. The
 * constructor makes a registry and a patch manager for each test. Gem and its subclass Crown are
 * the sample components; Register enters them in the registry, and Serve hands over server patches
 * and marks both patch sources ready. Reported problems are collected with TakeFailures and
 * compared with the expected ones.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class ConfigTests : ClientTest
{
    private readonly ConfigResourceManager registry;
    private readonly ConfigPatchManager patches;

    public ConfigTests()
    {
        registry = new SceneObject("Registry").Add<ConfigResourceManager>();
        patches = new SceneObject("Patches").Add<ConfigPatchManager>();
    }

    public class Gem : ConfigComponent<Gem.GemConfig>
    {
        public class GemConfig : ConfigBase
        {
            /// <summary>
            /// Pairs with the component's Price although the case differs.
            /// </summary>
            public int price;
            public List<string> cuts = [];
        }

        public int Price;
        public List<string> cuts = [];

        /// <summary>
        /// Runs once the record's values are in place, so a negative price in a patch throws here
        /// and makes the whole load fail.
        /// </summary>
        protected override void OnLoadConfig(GemConfig record) => ArgumentOutOfRangeException.ThrowIfNegative(Price);
    }

    public sealed class Crown : Gem
    {
        public sealed class CrownConfig : GemConfig
        {
            /// <summary>
            /// A long fed from a double: the fraction is cut off towards zero, so -7.9 is written
            /// as -7.
            /// </summary>
            public long forged;

            /// <summary>
            /// The record keeps the id of the component that centre links to, and an empty string
            /// for no link.
            /// </summary>
            [Map(nameof(centre))]
            public string centreId = "";
            public List<string> rim = [];

            /// <summary>
            /// The component holds plain scene objects, so Of names the component type to look the
            /// ids up by. An id that finds nothing is reported as the Missing text followed by the
            /// id.
            /// </summary>
            [Map(Of = typeof(Gem), Missing = "No spare ")]
            public List<string> spares = [];

            /// <summary>
            /// Written into records but not read back: loading "x" leaves maker empty.
            /// </summary>
            [Map(ExportOnly = true)]
            public string maker = "";
        }

        public double forged;
        public Gem? centre;
        public List<Gem?> rim = [];
        public List<SceneObject> spares = [];
        public string maker = "";
    }

    /// <summary>
    /// Gathered by reflection, so a new concrete config component in the game's assembly is tested
    /// without being listed here.
    /// </summary>
    public static TheoryData<Type> ConfigComponents =>
        [
            .. typeof(Globals)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IConfigResource))),
        ];

    [Fact]
    public void ARecordHoldsItsBasesKeysAndLinksAsIds()
    {
        var (ruby, crown) = (Register<Gem>("ruby"), Register<Crown>("crown"));
        (crown.Price, crown.forged, crown.rim, crown.spares, crown.maker) = (
            7,
            -7.9,
            [null, ruby],
            [ruby.Object],
            "Ulm"
        );

        // A record's own keys come before those of its base. The null in rim is left out, while
        // the null centre becomes an empty id.
        Assert.Equal(
            """{"forged":-7,"centreId":"","rim":["ruby"],"spares":["ruby"],"maker":"Ulm","price":7,"cuts":[],"configType":"CrownConfig"}""",
            GameJson.Write(crown.GetConfig())
        );
    }

    [Fact]
    public void LoadingResolvesIdsAndReportsThoseThatNameNothing()
    {
        var (ruby, crown) = (Register<Gem>("ruby"), Register<Crown>("crown"));

        crown.LoadConfig(
            new Crown.CrownConfig
            {
                centreId = "lost",
                rim = ["lost", "ruby"],
                spares = ["ruby", "gone"],
                maker = "x",
            }
        );

        Assert.Null(crown.centre);
        // Ids that name nothing are dropped from a list and leave no null behind.
        Assert.Equal([ruby], crown.rim);
        Assert.Equal([ruby.Object], crown.spares);
        Assert.Equal("", crown.maker);
        // Both centreId and rim name "lost", yet it is reported once.
        Assert.Equal(
            [$"Couldn't find object of type {typeof(Gem).FullName} with id lost", "No spare gone"],
            TakeFailures()
        );
    }

    [Fact]
    public void APatchedCopyKeepsTheLinksToItsOwnParts()
    {
        var crown = Register<Crown>("crown");
        // Ruby is a child of the crown, so cloning copies it too. After the patch the copy must
        // link to its own child and not to the registered ruby of the same id.
        crown.centre = Register<Gem>("ruby", crown.Object);
        Serve("""{"crown":[{"op":"replace","path":"/price","value":9}]}""");

        var copy = crown.Clone();

        Assert.Equal((0, 9), (crown.Price, copy.Price));
        Assert.Same(copy.Object, copy.centre!.Object.Parent);
    }

    [Fact]
    public void TheRegistryGivesTheFirstLiveMatchOfTheRightType()
    {
        var (first, second) = (Register<Gem>("ruby"), Register<Gem>("ruby"));
        Assert.Same(first, registry.GetResource<Gem>("ruby"));
        Assert.Null(registry.GetResource<Crown>("ruby"));
        Assert.Equal(["The resource with id ruby is of not of the type supplied"], TakeFailures());

        // Once the first is destroyed the lookup passes over it, and the second entry with the
        // same id answers.
        first.Object.DestroyNow();

        Assert.Same(second, registry.GetResource<Gem>("ruby"));
        Assert.Equal([second], registry.GetResources<Gem>());
    }

    [Fact]
    public void OnlyTheFirstRecordReplacesTheOnDemandList()
    {
        foreach (var id in new[] { "first", "second" })
            registry.LoadConfig(
                new ConfigResourceManager.ConfigResourceManagerConfig
                {
                    onDemandResources = [new() { id = id, resourceType = typeof(Crown).AssemblyQualifiedName! }],
                }
            );

        // An entry is found through a base of its type: the Crown answers to Gem but not to Tags.
        // The plain GetResource does not see on-demand entries.
        Assert.Equal("first", registry.GetOnDemandResource<Gem>("first")?.Id);
        Assert.Null(registry.GetResource<Gem>("first"));
        Assert.Null(registry.GetOnDemandResource<Tags>("first"));
        Assert.Null(registry.GetOnDemandResource<Gem>("second"));
        Assert.Equal(2, TakeFailures().Count);
    }

    [Fact]
    public void PatchesWaitForBothSourcesAndApplyOnceServersFirst()
    {
        var template = Register<Gem>("ruby");
        Serve("""{"ruby":[{"op":"add","path":"/cuts/-","value":"server"}]}""");
        patches.AbTestSource = new AbTests();
        patches.PullAbTestPatches();
        // Must follow Serve, which marks both sources ready. The clone below is then made while
        // one source is still outstanding, and stays unpatched.
        patches.AbTestPatchesReady = false;

        var gem = template.Clone();
        Assert.Empty(gem.cuts);

        // The patch appends to a list, so applying it again would show as a second "server". Two
        // forced passes and the late readiness must still leave one entry from each source.
        patches.ApplyConfigPatches(gem, force: true);
        patches.ApplyConfigPatches(gem, force: true);
        patches.AbTestPatchesReady = true;
        Assert.Equal(["server", "test"], gem.cuts);
        // A copy of a patched gem already carries the changes and must not gain them twice; a copy
        // of the template gets them once.
        Assert.Equal(["server", "test"], gem.Clone().cuts);
        Assert.Equal(["server", "test"], template.Clone().cuts);
        // A test that gives no name is left out, and one that gives no value is recorded as "0".
        Assert.Equal(new() { ["sparkle"] = "0" }, patches.Tests);
    }

    /// <summary>
    /// The cases are an unknown operation, an unknown path, a value of the wrong type, a value
    /// OnLoadConfig refuses, JSON that is no operation, and JSON cut short.
    /// </summary>
    [Theory]
    [InlineData("""{"op":"multiply","path":"/price","value":2}""")]
    [InlineData("""{"op":"replace","path":"/cost","value":2}""")]
    [InlineData("""{"op":"replace","path":"/price","value":"dear"}""")]
    [InlineData("""{"op":"replace","path":"/price","value":-1}""")]
    [InlineData("17")]
    [InlineData("""{"op":"replace","path":"/price",""")]
    public void ABadPatchIsReportedAndChangesNothing(string operation)
    {
        var template = Register<Gem>("ruby");
        template.Price = 5;
        patches.AbTestSource = new OneTest(operation);
        patches.PullAbTestPatches();
        // This patch is good, yet cuts stays empty below: the patches of one resource take effect
        // together or not at all.
        Serve("""{"ruby":[{"op":"add","path":"/cuts/-","value":"fine"}]}""");

        var gem = template.Clone();

        Assert.Equal(5, gem.Price);
        Assert.Empty(gem.cuts);
        Assert.Contains("ruby", Assert.Single(TakeFailures()));
    }

    [Theory]
    [MemberData(nameof(ConfigComponents))]
    public void EveryRecordOfTheGameMapsToItsComponentAndToJson(Type type)
    {
        var component = (IConfigResource)SceneObject.Template(type.Name).Add((Component)FieldModel.Of(type).Create());
        var json = GameJson.ToNode(component.GetConfig());

        // The record goes to JSON, back into its record type and to JSON again. A key that the
        // type could not read would be missing from the second text.
        Assert.Equal(json.ToJsonString(), GameJson.Write(GameJson.Read(json, ConfigMapper.RecordTypeOf(type))));
        // A blank component may well complain of the links it lacks.
        TakeFailures();
    }

    [Fact]
    public void ASecondSingletonRemovesItselfAndLeavesTheFirst()
    {
        var second = new SceneObject("Another").Add<ConfigResourceManager>();
        Step();
        // Opening a scene shows that the registry made in the constructor outlives the change
        // while the newcomer is gone.
        Scenes.Open("next");

        Assert.True(second == null);
        Assert.Same(registry, ConfigResourceManager.Instance);
        Assert.Equal(["Trying to create an instance of Another but there is already one around!"], TakeFailures());

        registry.Object.DestroyNow();
        Assert.False(ConfigResourceManager.HasInstance);
    }

    public sealed class Board : Singleton<Board>;

    [Fact]
    public void ASingletonThatIsMissingIsSaidToBeSoAndIsNullOnlyWhereAskedForOne()
    {
        // Instance throws when there is no singleton, whereas Current gives null, so code that can
        // do without one should ask for Current or HasInstance.
        var missing = Assert.Throws<InvalidOperationException>(() => Board.Instance);
        Assert.Equal("No Board in this world", missing.Message);
        Assert.Equal((false, (Board?)null), (Board.HasInstance, Board.Current));

        var board = new SceneObject("Board").Add<Board>();
        Assert.Equal((true, board, board), (Board.HasInstance, Board.Current, Board.Instance));

        board.Object.DestroyNow();
        Assert.Equal((false, (Board?)null), (Board.HasInstance, Board.Current));
        Assert.Throws<InvalidOperationException>(() => Board.Instance);
    }

    [Fact]
    public void ASingletonInsideAScenesCanvasGoesWithTheSceneAndSaysNothing()
    {
        var warnings = new List<string>();
        World.Logged += entry =>
        {
            if (entry.Kind == LogKind.Warning)
                warnings.Add(entry.Message);
        };
        // The board sits under a canvas of the scene and is destroyed with it; the registry, which
        // has no parent, stays.
        var nested = new SceneObject("Board", new SceneObject("Canvas")).Add<Board>();
        Step();
        Scenes.Open("next");
        Step();

        Assert.True(nested == null);
        Assert.False(Board.HasInstance);
        Assert.Same(registry, ConfigResourceManager.Instance);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Without a parent the gem becomes a template, with one it becomes a child of that object.
    /// Either way it is entered in the registry, and a repeated id is allowed.
    /// </summary>
    private T Register<T>(string id, SceneObject? parent = null)
        where T : Gem, new()
    {
        var gem = (parent != null ? new SceneObject(id, parent) : SceneObject.Template(id)).Add(
            new T { configId = new() { value = id } }
        );
        registry.resources.Add(gem);
        return gem;
    }

    private void Serve(string json)
    {
        patches.StoreServerPatches(GameJson.Parse(json));
        // Set after the patches are stored, because readiness is what releases them to the objects
        // that wait.
        patches.ServerPatchesReady = patches.AbTestPatchesReady = true;
    }

    /// <summary>Hands its text over as it is, as the publisher's service would, whether or not it is JSON.</summary>
    private sealed class OneTest(string operation) : IAbTestSource
    {
        public IEnumerable<string> ResourceNames => ["ruby"];

        public string GetAttribute(string resource, string attribute, string fallback) =>
            attribute == "patch" ? operation : fallback;
    }

    private sealed class AbTests : IAbTestSource
    {
        public IEnumerable<string> ResourceNames => ["ab_test_1", "ab_test_unnamed", "ruby"];

        /// <summary>
        /// Only a third patch is offered for ruby, so the search for numbered patches must not stop
        /// at the first gap.
        /// </summary>
        public string GetAttribute(string resource, string attribute, string fallback) =>
            (resource, attribute) switch
            {
                ("ab_test_1", "test_name") => "sparkle",
                ("ruby", "patch3") => """{"op":"add","path":"/cuts/-","value":"test"}""",
                _ => fallback,
            };
    }
}
