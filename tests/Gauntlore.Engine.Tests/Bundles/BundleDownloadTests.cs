using Microsoft.Extensions.Time.Testing;

namespace Gauntlore.Engine.Tests;

public sealed class BundleDownloadTests : BundleTest
{
    public BundleDownloadTests() => PublishCrypt("Tomb");

    [Fact]
    public void A_bundle_and_what_it_needs_stay_until_the_last_hold_goes()
    {
        Bundles.Download("crypt");
        var sprite = Load<Sprite>("crypt", "Skull")!;
        var stone = Load<Texture>("common", "Stone")!;
        Assert.Equal(["crypt", "common"], Fetched);
        Assert.Equal(new() { ["crypt"] = 2, ["common"] = 1 }, Bundles.Holds);

        Bundles.Unload("common", destroy: true);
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
    public void The_cache_serves_a_bundle_until_it(string happens, int downloads)
    {
        var time = (FakeTimeProvider)World.Options.Time;
        Bundles.Cache.Expiry = TimeSpan.FromDays(10);
        Assert.True(Bundles.NeedsDownload("crypt"));
        Visit();
        Assert.False(Bundles.NeedsDownload("crypt"));
        Fetched.Clear();

        time.Advance(TimeSpan.FromDays(6));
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
    public void A_damaged_download_is_fetched_once_more_and_never_kept(int garbled, bool arrives)
    {
        Garbled = garbled;
        Assert.Equal(arrives, Finish(Bundles.Download("common")).Succeeded);
        Assert.Equal((2, !arrives), (Fetched.Count, Bundles.NeedsDownload("common")));
        Assert.True(Finish(Bundles.Download("common")).Succeeded);
    }

    [Fact]
    public void Every_load_ends_however_it_fails()
    {
        Assert.Null(Load<Sprite>("nowhere", "Skull"));
        Assert.Null(Load<Sprite>("common", "Nothing"));
        Assert.Null(Load<Sprite>("common", "Stone"));
        Assert.False(Finish(Bundles.LoadScene("Nowhere")).Succeeded);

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
    public void A_manifest_that_is_damaged_or_names_a_path_is_refused(string json)
    {
        Files[BundleManifest.FileName] = System.Text.Encoding.UTF8.GetBytes(json);
        Assert.False(Finish(Bundles.LoadManifest()!).Succeeded);
    }

    [Fact]
    public void A_scene_reports_its_download_and_its_progress_and_then_opens()
    {
        var load = Bundles.LoadScene("crypt", "Crypt");
        Assert.Equal(Files["crypt"].Length + Files["common"].Length, Bundles.TotalDownloadSize);
        Step();
        Assert.Equal((0, false), (Bundles.TotalDownloadSize, load.IsDone));
        Assert.InRange(load.Progress, 0.1f, 0.99f);
        Assert.Equal(1, Finish(load).Progress);
        Assert.NotNull(SceneObject.FindInScenes("Tomb"));
    }

    [Fact]
    public void With_a_total_of_the_callers_the_downloaded_size_counts_on()
    {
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
        var stone = new Texture();
        Publish(
            new("common", "Stone", stone),
            new("crypt", "Skull", new Sprite { Texture = stone }),
            new("crypt", BundleEntry.KeyOfScene("Crypt"), new SceneObject(room, SceneObject.Template("Crypt")).Root)
        );
    }
}
