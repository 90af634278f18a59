/*
 * Bakes objects into bundles and reads them back, to check what survives the trip, what worlds
 * share and what is refused. The entries go through Publish and are then loaded as a download, or
 * are laid out as a folder that Bundles.OpenBuiltIn opens as the bundles beside the program. A new
 * World becomes the one that Bundles serves, so a test that wants another world makes it first,
 * then opens the folder, then asks for entries. The small types at the end give the format fields,
 * links and type names to work on.
 */
using System.Text;

namespace Gauntlore.Engine.Tests;

public sealed class BundleFormatTests : BundleTest
{
    [Fact]
    public void ATemplateComesBackWithItsShapeAndAuthoredFieldsAndNoOthers()
    {
        var root = SceneObject.Template("Chest");
        var lid = new SceneObject("Lid", root, active: false)
        {
            Tag = "wood",
            Layer = 3,
            LocalPosition = new(1, 2, 3),
            LocalScale = new(2),
        };
        var loot = new RareLoot
        {
            gold = 5,
            owner = lid,
            gem = "ruby",
        };
        // The loot links to itself and stands in the list twice, so a writer that copied each
        // mention would not end, and identity has to survive as well as values.
        loot.next = loot;
        // The fields differ in the shape they store: a list with a repeat and a null, a dictionary
        // whose order is not that of its sorted keys, a set, a tuple, a nullable and a boxed
        // number.
        root.Add(
            new Chest
            {
                Enabled = false,
                loot = [loot, loot, null],
                prices = new() { ["b"] = Color.Red, ["a"] = Color.Blue },
                marks = [LogKind.Error],
                names = ["x", "y"],
                pair = ("left", 2),
                limit = 7,
                anything = 1.5f,
                opened = true,
            }
        );
        Publish(new BundleEntry("a", "Chest", root));

        var copy = Load<SceneObject>("a", "Chest")!;
        var (chest, copiedLid) = (copy.Require<Chest>(), Assert.Single(copy.Children));
        Assert.Equal(
            ("Lid", false, "wood", 3, lid.LocalToWorld),
            (copiedLid.Name, copiedLid.IsActive, copiedLid.Tag, copiedLid.Layer, copiedLid.LocalToWorld)
        );
        // The list is declared to hold Loot, so the derived type has to be stored too, and the
        // owner must be the lid of the copy and not the one that was baked.
        var rare = Assert.IsType<RareLoot>(chest.loot[0]);
        Assert.Equal((5, "ruby", copiedLid), (rare.gold, rare.gem, rare.owner));
        Assert.Equal([rare, rare, null], chest.loot);
        Assert.Same(rare, rare.next);
        Assert.Equal([new("b", Color.Red), new("a", Color.Blue)], chest.prices.ToList());
        Assert.Equal([LogKind.Error], chest.marks);
        Assert.Equal(["x", "y"], chest.names);
        Assert.Equal((("left", 2), 7, 1.5f), (chest.pair, chest.limit, chest.anything));
        Assert.Equal((true, false, false), (copy.IsTemplate, chest.Enabled, chest.opened));
        // BeforeSave sets the text ahead of writing and AfterLoad adds to it once the field is
        // filled, so this order of words shows that both ran at their time.
        Assert.Equal("saved loaded", chest.history);
    }

    [Fact]
    public void LinksBetweenBundlesMayFormACircleAndLeadToTheOneInstance()
    {
        // The links lead to components, one of them on a child, so each bundle has to find its way
        // to a part inside an entry of the other. What is half built has to be found again, or the
        // circle would not end.
        var (first, second) = (
            SceneObject.Template("First").Add<Chest>(),
            new SceneObject("Inner", SceneObject.Template("Second")).Add<Chest>()
        );
        (first.anything, second.anything) = (second, first);
        Publish(new("a", "First", first.Object), new("b", "Second", second.Object.Root));

        var loaded = Load<SceneObject>("a", "First")!.Require<Chest>();
        var other = Assert.IsType<Chest>(loaded.anything);
        Assert.Same(loaded, other.anything);
        Assert.Same(other.Object.Root, Load<SceneObject>("b", "Second"));
    }

    [Fact]
    public void WorldsShareTheHeavyDataOfAnAssetButNotTheAsset()
    {
        Publish(new BundleEntry("a", "Hum", new SoundClip { Samples = new short[4000] }));
        foreach (var (name, bytes) in Files)
            File.WriteAllBytes(Path.Combine(Folder, name), bytes);
        // Folder and the first clip are taken before the second world is made, since Bundles
        // serves the new one from then on.
        var (folder, mine) = (Folder, Load<SoundClip>("a", "Hum")!);

        using var other = new World();
        Bundles.OpenBuiltIn(folder);
        var theirs = Bundles.BuiltIn<SoundClip>("Hum")!;
        Assert.NotSame(mine, theirs);
        Assert.Same(mine.Samples, theirs.Samples);
    }

    [Fact]
    public void ABundleBesideTheProgramIsReadEntryByEntryFromTheFileItChecked()
    {
        Publish(
            new BundleEntry(
                "a",
                "Hum",
                new SoundClip { Samples = [.. Enumerable.Range(0, 3000).Select(i => (short)i)] }
            ),
            new BundleEntry("a", "Chest", SceneObject.Template("Chest").Add(new Chest { names = ["lid"] }).Object)
        );
        var folder = PublishedFolder();

        // The file is checked here and held on to, so the entries below come from it. Looked up
        // again by its path, they would be read from the zeros that replace it.
        Bundles.ReadAhead(folder);
        using var other = new World();
        Bundles.OpenBuiltIn(folder);

        // A later bake puts another file in its place; the one that was checked is still the one that is read.
        var path = Path.Combine(folder, "a");
        File.WriteAllBytes(path + ".new", [.. File.ReadAllBytes(path).Select(_ => (byte)0)]);
        File.Move(path + ".new", path, overwrite: true);

        Assert.Equal(2999, Bundles.BuiltIn<SoundClip>("Hum")!.Samples[^1]);
        Assert.Equal(["lid"], Bundles.BuiltIn<SceneObject>("Chest")!.Require<Chest>().names);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ALongClipBesideTheProgramPlaysFromItsFileAsItWouldFromMemory()
    {
        // Over a megabyte of stereo samples, read a piece at a time, and mixed across the end of its loop.
        short[] samples = [.. Enumerable.Range(0, 600_000).Select(i => (short)(i * 7919 % 60001 - 30000))];
        var tune = new SoundClip
        {
            SampleRate = 32000,
            Channels = 2,
            Samples = samples,
        };
        Publish(new BundleEntry("a", "Tune", tune));
        var folder = PublishedFolder();

        static float[] Mixed(SoundClip clip)
        {
            var mixer = new SoundMixer(44100);
            // Starting half a second before the end and mixing 88,064 stereo frames, about 2 s at
            // 44100, takes the voice over the loop's end, where a piece read from the file has to
            // join the clip's beginning.
            mixer.Start(clip, clip.Length - 0.5f, new VoiceMix(0.4f, 0.3f, 1.3f, Loop: true));
            var stereo = new float[172 * 1024];
            for (var at = 0; at < stereo.Length; at += 1024)
                mixer.Fill(stereo.AsSpan(at, 1024));
            return stereo;
        }

        // The second world reads the entry without the samples' bytes, which the first left in the file.
        for (var i = 0; i < 2; i++)
        {
            using var other = new World();
            Bundles.OpenBuiltIn(folder);
            var streamed = Bundles.BuiltIn<SoundClip>("Tune")!;
            Assert.Equal((true, 0, tune.Length), (streamed.IsStreamed, streamed.Samples.Length, streamed.Length));
            Assert.Equal(samples, streamed.ReadAll());
            Assert.Equal(Mixed(tune), Mixed(streamed));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void APageBesideTheProgramLeavesItsTilesInTheFileAndIsPutTogetherFromThem()
    {
        // Noise, so that each tile's packed pixels are too many to keep in the entry.
        static byte[] Noise(int seed)
        {
            var pixels = new byte[16 * 16 * 4];
            new Random(seed).NextBytes(pixels);
            return pixels;
        }
        var page = new Atlas
        {
            Width = 32,
            Height = 16,
            Tiles = [new(0, 0, 16, 16, Atlas.Pack(Noise(1))), new(16, 0, 16, 16, Atlas.Pack(Noise(2)))],
        };
        Publish(new BundleEntry("a", "Page", page));
        var folder = PublishedFolder();

        // The second world reads the entry without the tiles' bytes, which the first left in the file.
        for (var i = 0; i < 2; i++)
        {
            using var other = new World();
            Bundles.OpenBuiltIn(folder);
            var read = Bundles.BuiltIn<Atlas>("Page")!;
            Assert.All(read.Tiles, tile => Assert.Empty(tile.Packed));
            Assert.Equal(page.ReadPixels(), read.ReadPixels());
        }

        // A file cut short since it was checked gives no page, and says so, rather than one with holes in it.
        using (var cut = new World())
        {
            Bundles.OpenBuiltIn(folder);
            var read = Bundles.BuiltIn<Atlas>("Page")!;
            // The page is read while the file is whole, and only its tiles are fetched after the
            // cut. Sharing for reading and writing lets the file be shortened while the world
            // still has it.
            using (
                var file = File.OpenHandle(
                    Path.Combine(folder, "a"),
                    FileMode.Open,
                    FileAccess.Write,
                    FileShare.ReadWrite
                )
            )
                RandomAccess.SetLength(file, RandomAccess.GetLength(file) / 2);
            var refused = Assert.Throws<InvalidDataException>(() => read.ReadPixels());
            Assert.Contains("can no longer be read", refused.Message);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ALazyTemplateIsBuiltTheFirstTimeItIsFollowedAndNotWithWhatHoldsIt()
    {
        var lid = SceneObject.Template("Lid").Add(new Chest { names = ["oak"] });
        // Door is not among the entries. Baking and building the shelf still succeed, and the
        // missing key is told only when that template is followed.
        var shelf = SceneObject.Template("Shelf").Add(new Shelf { later = new("Lid"), missing = new("Door") });
        Publish(new BundleEntry("a", "Shelf", shelf.Object), new BundleEntry("a", "Lid", lid.Object));
        var folder = PublishedFolder();
        using var other = new World();
        Bundles.OpenBuiltIn(folder);

        var built = Bundles.BuiltIn<SceneObject>("Shelf")!.Require<Shelf>();
        // The count stands still while the shelf is cloned, which shows that a clone does not
        // build what its lazy fields name. Both copies later lead to the one template.
        var before = Bundles.BuiltCount;
        var copy = built.Object.Clone();
        Assert.Equal(before, Bundles.BuiltCount);

        var followed = built.later.Template!;
        Assert.Equal(["oak"], followed.names);
        Assert.True(followed.Object.IsTemplate);
        Assert.True(Bundles.BuiltCount > before);
        Assert.Same(followed, copy.Require<Shelf>().later.Template);
        Assert.Null(built.unset.Template);
        Assert.Throws<InvalidDataException>(() => built.missing.Template);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A mesh with one array long enough for worlds to share, and two too short for it.</summary>
    private static Mesh Rock() =>
        new()
        {
            Vertices = [.. Enumerable.Range(0, 100).Select(i => new Vector3(i))],
            Normals = [Vector3.UnitY],
            Uvs = [new(0.5f, 0.25f)],
        };

    [Fact]
    public void AnotherWorldPassesOverTheSharedArraysOfAnAssetBesideTheProgramAndReadsTheRestInPlace()
    {
        var rock = Rock();
        // Long and short arrays are mixed, so a skip over shared bytes has to end exactly where
        // the next array starts. A skip that is off would show in the normals, the uvs or the
        // short blend shape.
        rock.Triangles = [.. Enumerable.Range(0, 300)];
        rock.BlendShapes =
        [
            [.. Enumerable.Range(0, 50).Select(i => new Vector3(-i))],
            [Vector3.One],
        ];
        Publish(new BundleEntry("a", "Rock", rock));
        var folder = PublishedFolder();
        Bundles.OpenBuiltIn(folder);
        var first = Bundles.BuiltIn<Mesh>("Rock")!;

        using var other = new World();
        Bundles.OpenBuiltIn(folder);
        var second = Bundles.BuiltIn<Mesh>("Rock")!;

        Assert.NotSame(first, second);
        Assert.Same(first.Vertices, second.Vertices);
        Assert.Same(first.Triangles, second.Triangles);
        Assert.Same(first.BlendShapes[0], second.BlendShapes[0]);
        Assert.Equal([Vector3.UnitY], second.Normals);
        Assert.Equal([new(0.5f, 0.25f)], second.Uvs);
        Assert.Equal([Vector3.One], second.BlendShapes[1]);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WorldsThatNobodyWatchesReadAnEntryAsOftenAsTheyLikeAsTheFirstDid()
    {
        Publish(new BundleEntry("a", "Rock", Rock()));
        var folder = PublishedFolder();

        // The first reading finds the array to share, the second leaves its bytes out, the third reads what it kept.
        List<Mesh> read = [];
        for (var i = 0; i < 3; i++)
        {
            // Each world is gone before the next opens, and the meshes kept in the list are
            // compared afterwards, so sharing here does not depend on two worlds being alive
            // together.
            using var unwatched = new World(new WorldOptions { Device = new Device { IsWatched = false } });
            Bundles.OpenBuiltIn(folder);
            read.Add(Bundles.BuiltIn<Mesh>("Rock")!);
        }

        Assert.Equal(3, read.Distinct().Count());
        foreach (var mesh in read)
        {
            Assert.Same(read[0].Vertices, mesh.Vertices);
            Assert.Equal([Vector3.UnitY], mesh.Normals);
            Assert.Equal([new(0.5f, 0.25f)], mesh.Uvs);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EntriesHandedOnAreTakenByOneWorldAtATime()
    {
        var chest = SceneObject.Template("Chest");
        chest.Add(new Chest { history = "old" });
        Publish(new BundleEntry("a", "Chest", chest), new BundleEntry("a", "Rock", new Mesh { Name = "Rock" }));
        var folder = PublishedFolder();
        // Carries built entries from one world to the next: a world that opens the folder with it
        // takes them over, gives them up when it is disposed and adds what it built itself.
        BuiltEntries handedOn = new();

        SceneObject first;
        using (var owner = new World())
        {
            Bundles.OpenBuiltIn(folder, handedOn);
            first = Bundles.BuiltIn<SceneObject>("Chest")!;

            // A world that opens the bundles while another has them builds its own.
            using (new World())
            {
                Bundles.OpenBuiltIn(folder, handedOn);
                Assert.NotSame(first, Bundles.BuiltIn<SceneObject>("Chest"));
            }
            // Making the inner world turned Bundles to it, so the owner has to be made current
            // again. The list still names one chest, the owner's, as the inner world's own was not
            // handed on.
            owner.MakeCurrent();
            Assert.Equal(["Chest"], handedOn.Entries.Select(entry => entry.Key));
        }

        using (new World())
        {
            Bundles.OpenBuiltIn(folder, handedOn);
            Assert.Same(first, Bundles.BuiltIn<SceneObject>("Chest"));
            Bundles.BuiltIn<Mesh>("Rock");
        }
        using (new World())
        {
            Bundles.OpenBuiltIn(folder);
            Assert.NotSame(first, Bundles.BuiltIn<SceneObject>("Chest"));
        }
        Assert.Equal(["Chest", "Rock"], handedOn.Entries.Select(entry => entry.Key).Order());
        Assert.Same(first, handedOn.Entries.Single(entry => entry.Key == "Chest").Root);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ABakeInTheFolderBesideTheProgramIsSeenByTheNextWorld()
    {
        // Publish is called again for the second bake, so the files of the first are copied into a
        // dictionary of their own before that.
        List<Dictionary<string, byte[]>> bakes = [];
        foreach (var (bundle, key) in new[] { ("a", "Hum"), ("b", "Drone") })
        {
            Publish(new BundleEntry(bundle, key, new SoundClip { Samples = new short[30] }));
            bakes.Add(new(Files));
        }

        var folder = Directory.CreateTempSubdirectory().FullName;
        // Both bakes go into the same folder. A world that went by what was remembered for that
        // path would look for Drone in the first bake and find nothing.
        foreach (var (bake, key) in bakes.Zip(["Hum", "Drone"]))
        {
            foreach (var (name, bytes) in bake)
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
            var world = new World();
            Bundles.OpenBuiltIn(folder);
            Assert.NotNull(Bundles.BuiltIn<SoundClip>(key));
            world.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ADamagedBundleBesideTheProgramIsRefusedWhileTheOthersAreReadBesideItAndAhead()
    {
        Publish(
            new BundleEntry("a", "Hum", new SoundClip { Samples = new short[3000] }),
            new BundleEntry("b", "Chest", SceneObject.Template("Chest").Add<Chest>().Object)
        );
        var folder = Directory.CreateTempSubdirectory().FullName;
        // Zeros keep the length of b the same, so its size alone does not give the damage away and
        // its contents have to be checked.
        foreach (var (name, bytes) in Files)
            File.WriteAllBytes(Path.Combine(folder, name), name == "b" ? [.. bytes.Select(_ => (byte)0)] : bytes);

        // What the reading ahead finds wrong is told when the bundles are opened, as it is without it.
        Bundles.ReadAhead(folder);
        using var other = new World();
        var refused = Assert.Throws<InvalidDataException>(() => Bundles.OpenBuiltIn(folder));
        Assert.Contains("The bundle b is damaged", refused.Message);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ThePicturesBuiltForATemplateAreListedForTheHostToUploadAhead()
    {
        var page = new Atlas { Width = 2, Height = 2 };
        var picture = new Sprite { Texture = page };
        var chest = SceneObject.Template("Chest").Add(new Chest { anything = picture });
        Publish(new("a", "Chest", chest.Object), new("a", "Picture", picture), new("a", "Page", page));
        // Publishing lists no textures, so the list starts empty. Only the chest is asked for
        // below, and its link brings in the sprite and that sprite's page.
        var built = Bundles.BuiltCount;
        Assert.Empty(Bundles.BuiltTextures());

        var sprite = Assert.IsType<Sprite>(Load<SceneObject>("a", "Chest")!.Require<Chest>().anything);
        Assert.Same(sprite.Texture, Assert.Single(Bundles.BuiltTextures()));
        Assert.True(Bundles.BuiltCount > built);
    }

    [Fact]
    public void WhatCannotBeBakedIsNamedByEntryAndField()
    {
        // The sprite is not an entry of its own, so there is nothing a link could lead to. The
        // field is cleared before the second case, so the first message cannot stand in the way of
        // the other.
        var chest = SceneObject.Template("Chest").Add(new Chest { anything = new Sprite() });
        Assert.StartsWith("Key: Chest.anything: It links", Refusal());
        (chest.anything, chest.names) = (null, new System.Collections.ObjectModel.Collection<string>());
        Assert.StartsWith("Key: Chest.names: A System.Collections.ObjectModel", Refusal());

        string Refusal() =>
            Assert.Throws<InvalidDataException>(() => BundleWriter.Write([new("a", "Key", chest.Object)])).Message;
    }

    /// <summary>
    /// Each forged name is as long as the one it replaces, 23 characters in the first case and 9 in
    /// the others, so lengths and places in the bytes still hold and it is the check of types that
    /// has to refuse it.
    /// </summary>
    [Theory]
    [InlineData("Gauntlore.Engine.Tests:", "System.Private.CoreLib:", "is not an authored type")]
    [InlineData("+RareLoot", "+Stranger", "is no Loot")]
    [InlineData("+RareLoot", "+OldLoot1", "another version")]
    public void ABundleThatNamesOtherTypesIsRefusedEvenWithAGoodHash(string name, string forged, string why)
    {
        var chest = SceneObject.Template("Chest").Add(new Chest { loot = [new RareLoot()] });
        var bytes = BundleWriter.Write([new("a", "Chest", chest.Object)])[0].Bytes;
        // Latin1 turns each byte into one character and back, so binary data survives the text
        // replacement. The hash is then taken of the changed bytes, so it matches.
        bytes = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(bytes).Replace(name, forged));
        Publish([(new("a", BundleInfo.HashOf(bytes), bytes.Length, []), bytes)]);

        Assert.Contains(why, Finish(Bundles.LoadAsset<SceneObject>("a", "Chest")).Error);
        Assert.Null(Load<SceneObject>("a", "Chest"));
    }

    private class Loot
    {
        public int gold;
        public SceneObject? owner;
        public Loot? next;
    }

    private sealed class RareLoot : Loot
    {
        public string gem = "";
    }

    /// <summary>
    /// Derives from Loot as RareLoot does but lacks gem, so the fields written for RareLoot do not
    /// fit it and it counts as another version.
    /// </summary>
    private sealed class OldLoot1 : Loot;

    /// <summary>
    /// Has the fields of RareLoot but does not derive from Loot, so the type alone has to rule it
    /// out. The constructor logs an error, so one that is made by mistake leaves a trace.
    /// </summary>
    private sealed class Stranger
    {
        public int gold = 0;
        public SceneObject? owner = null;
        public Loot? next = null;
        public string gem = "";

        public Stranger() => Log.Error("A stranger was made.");
    }

    private sealed class Shelf : Component
    {
        public LazyTemplate<Chest> later = new();
        public LazyTemplate<Chest> unset = new();
        public LazyTemplate<SceneObject> missing = new();
    }

    private sealed class Chest : Component, IAuthoredHooks
    {
        public List<Loot?> loot = [];
        public Dictionary<string, Color> prices = [];
        public HashSet<LogKind> marks = [];
        public IReadOnlyList<string> names = [];
        public (string, int) pair;
        public int? limit;
        public object? anything;
        public string history = "";

        /// <summary>
        /// Kept out of the bundle: set to true before baking, it comes back as false.
        /// </summary>
        [Runtime]
        public bool opened;

        public void BeforeSave() => history = "saved";

        public void AfterLoad() => history += " loaded";
    }
}
