/*
 * Follows bundles from the download through the cache into use and out again, with a crypt bundle
 * whose sprite needs a texture in a bundle named common. The constructor publishes both, and the
 * tests then load through Bundles and read what was fetched, held, cached or destroyed. A few
 * change the published files in between, so the order of publishing, loading and unloading matters
 * to them.
 */
using Microsoft.Extensions.Time.Testing;

namespace Gauntlore.Engine.Tests;

public sealed class BundleDownloadTests : BundleTest
{
    public BundleDownloadTests() => PublishCrypt("Tomb");

    [Fact]
    public void ABundleAndWhatItNeedsStayUntilTheLastHoldGoes()
    {
        Bundles.Download("crypt");
        var sprite = Load<Sprite>("crypt", "Skull")!;
        var stone = Load<Texture>("common", "Stone")!;
        Assert.Equal(["crypt", "common"], Fetched);
        // Download and the sprite's load each hold the crypt, while common counts only its own
        // load: being needed by the crypt adds no hold, yet keeps it alive.
        Assert.Equal(new() { ["crypt"] = 2, ["common"] = 1 }, Bundles.Holds);

        Bundles.Unload("common", destroy: true);
        // The second call finds no hold left to give back and must not take the stone from the
        // crypt.
        Bundles.Unload("common", destroy: true);
        Bundles.Unload("crypt", destroy: true);
        Assert.False(sprite.IsDestroyed || stone.IsDestroyed);

        Bundles.Unload("crypt", destroy: true);
        Assert.True(sprite.IsDestroyed && stone.IsDestroyed);
        Assert.Empty(Bundles.Holds);

        var kept = Load<Sprite>("crypt", "Skull")!;
        Bundles.Unload("crypt", destroy: false);
        Assert.False(kept.IsDestroyed);
    }

    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("is in use", 0)]
    [InlineData("expires", 1)]
    [InlineData("is damaged", 1)]
    [InlineData("is cleared", 1)]
    [InlineData("is outdated", 1)]
    public void TheCacheServesABundleUntilIt(string happens, int downloads)
    {
        var time = (FakeTimeProvider)World.Options.Time;
        Bundles.Cache.Expiry = TimeSpan.FromDays(10);
        Assert.True(Bundles.NeedsDownload("crypt"));
        Visit();
        Assert.False(Bundles.NeedsDownload("crypt"));
        Fetched.Clear();

        time.Advance(TimeSpan.FromDays(6));
        // A visit after 6 days renews the copy, so 12 days after the first it is only 6 days old,
        // under the limit of 10. Without the visit it has expired.
        if (happens == "is in use")
            Visit();
        if (happens is "is in use" or "expires")
            time.Advance(TimeSpan.FromDays(6));
        else if (happens == "is damaged")
            File.AppendAllText(Directory.GetFiles(Folder, "crypt*").Single(), "!");
        else if (happens == "is cleared")
            Assert.True(Bundles.Cache.Clear());
        else if (happens == "is outdated")
            PublishCrypt("Vault");

        Visit();
        Assert.Equal(downloads, Fetched.Count(name => name == "crypt"));
        Assert.Single(Directory.GetFiles(Folder, "crypt*"));

        void Visit()
        {
            Assert.NotNull(Load<Sprite>("crypt", "Skull"));
            Bundles.Unload("crypt", destroy: true);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ADamagedDownloadIsFetchedOnceMoreAndNeverKept(int garbled, bool arrives)
    {
        // One garbled answer is made good by the second fetch. Two end the load after the same 2
        // fetches, and as nothing was cached the next call starts afresh.
        Garbled = garbled;
        Assert.Equal(arrives, Finish(Bundles.Download("common")).Succeeded);
        Assert.Equal((2, !arrives), (Fetched.Count, Bundles.NeedsDownload("common")));
        Assert.True(Finish(Bundles.Download("common")).Succeeded);
    }

    [Fact]
    public void EveryLoadEndsHoweverItFails()
    {
        Assert.Null(Load<Sprite>("nowhere", "Skull"));
        Assert.Null(Load<Sprite>("common", "Nothing"));
        Assert.Null(Load<Sprite>("common", "Stone"));
        Assert.False(Finish(Bundles.LoadScene("Nowhere")).Succeeded);

        // Unloading takes away the one hold while the load is still under way, and the load has to
        // end as failed and not stay open.
        var abandoned = Bundles.LoadAsset<Sprite>("crypt", "Skull");
        Bundles.Unload("crypt", destroy: true);
        Assert.False(Finish(abandoned).Succeeded);

        Files.Remove("crypt");
        Assert.False(Finish(Bundles.LoadScene("crypt", "Crypt")).Succeeded);
        Assert.Equal(0, Bundles.TotalDownloadSize);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"bundles":[null]}""")]
    [InlineData("""{"bundles":[{"name":"../../evil","hash":"00","size":1,"dependencies":[]}]}""")]
    [InlineData("""{"bundles":[{"name":"crypt","hash":"00","size":1}]}""")]
    [InlineData("""{"bundles":[{"name":null,"hash":"00","size":1,"dependencies":[]}]}""")]
    public void A_manifest_that_is_damaged_or_names_a_path_is_refused(string json)
    {
        Files[BundleManifest.FileName] = System.Text.Encoding.UTF8.GetBytes(json);
        Assert.False(Finish(Bundles.LoadManifest()!).Succeeded);
    }

    [Fact]
    public void ASceneReportsItsDownloadAndItsProgressAndThenOpens()
    {
        var load = Bundles.LoadScene("crypt", "Crypt");
        Assert.Equal(Files["crypt"].Length + Files["common"].Length, Bundles.TotalDownloadSize);
        Step();
        // The download is over after a step while the opening of the scene goes on, so no bytes
        // are left and the load is still not done.
        Assert.Equal((0, false), (Bundles.TotalDownloadSize, load.IsDone));
        Assert.InRange(load.Progress, 0.1f, 0.99f);
        Assert.Equal(1, Finish(load).Progress);
        Assert.NotNull(SceneObject.FindInScenes("Tomb"));
    }

    [Fact]
    public void WithATotalOfTheCallersTheDownloadedSizeCountsOn()
    {
        // With a total set by the caller, sizes add up over separate downloads; without one, the
        // total is 0 again once nothing is pending.
        Bundles.ManualTotalSize = 9999;
        Finish(Bundles.Download("common"));
        Finish(Bundles.Download("crypt"));
        Assert.Equal(
            (9999, Files["crypt"].Length + Files["common"].Length),
            (Bundles.TotalDownloadSize, Bundles.DownloadedSize)
        );
        Bundles.ManualTotalSize = null;
        Assert.Equal(0, Bundles.TotalDownloadSize);
    }

    private void PublishCrypt(string room)
    {
        // The sprite's link to the stone is what makes the crypt need common. Another room name
        // changes the crypt's bytes, which is how a test makes the cached copy outdated.
        var stone = new Texture();
        Publish(
            new("common", "Stone", stone),
            new("crypt", "Skull", new Sprite { Texture = stone }),
            new("crypt", BundleEntry.KeyOfScene("Crypt"), new SceneObject(room, SceneObject.Template("Crypt")).Root)
        );
    }
}
