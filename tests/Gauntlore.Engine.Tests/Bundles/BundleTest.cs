/*
 * Serves bundle tests from memory: the constructor gives the world's network a MediaServer that
 * answers from Files, and points the bundle loader at a temporary cache folder. Publish fills that
 * table and loads the manifest, so it has to come before Load. Each request is noted in Fetched,
 * and Finish steps frames until an operation is done.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Gauntlore.Engine.Tests;

/// <summary>A world whose media server is a table of files, and answers before the next frame.</summary>
public abstract class BundleTest : EngineTest
{
    protected BundleTest()
        : base(new FakeTimeProvider(DateTimeOffset.UtcNow))
    {
        var network = World.Get<Network>();
        network.Transport = new MediaServer(this);
        // Blocks until the exchange has run on a pool thread, so Finish can count frames instead
        // of waiting for real time.
        network.Dispatch = (_, exchange) => Task.Run(exchange).Wait();
        Bundles.Source = "http://localhost/";
        Bundles.Cache.Folder = Folder;
    }

    protected static string Folder => World.Get<TemporaryFolder>().Path;
    protected Dictionary<string, byte[]> Files { get; } = [];
    protected List<string> Fetched { get; } = [];

    /// <summary>How many of the next answers arrive with a byte changed.</summary>
    protected int Garbled { get; set; }

    protected void Publish(params BundleEntry[] entries) => Publish(BundleWriter.Write(entries));

    protected void Publish(List<(BundleInfo Info, byte[] Bytes)> bundles)
    {
        foreach (var (info, bytes) in bundles)
            Files[info.Name] = bytes;
        // The manifest lists just the bundles of this call; files of an earlier Publish stay in
        // the table but are no longer named in it.
        Files[BundleManifest.FileName] = new BundleManifest([.. bundles.Select(bundle => bundle.Info)]).ToJson();
        Assert.True(Finish(Bundles.LoadManifest()!).Succeeded);
        // Drops the requests made so far, the manifest's among them, so a test reads only what it
        // caused itself.
        Fetched.Clear();
    }

    /// <summary>A new folder that holds the published files, as the folder beside the program does.</summary>
    protected string PublishedFolder()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        foreach (var (name, bytes) in Files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        return folder;
    }

    protected T Finish<T>(T operation)
        where T : BundleOperation
    {
        // Ten frames are the limit, so an operation that never ends fails the assertion below and
        // doesn't hang the run.
        for (var frame = 0; frame < 10 && !operation.IsDone; frame++)
            Step();
        Assert.True(operation.IsDone);
        return operation;
    }

    protected T? Load<T>(string bundle, string name)
        where T : EngineObject => Finish(Bundles.LoadAsset<T>(bundle, name)).Asset;

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("gauntlore-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    private sealed class MediaServer(BundleTest test) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var name = request.RequestUri!.Segments[^1];
            test.Fetched.Add(name);
            // ToArray makes a copy, so garbling an answer leaves the published bytes whole and a
            // retry can succeed.
            if (test.Files.GetValueOrDefault(name)?.ToArray() is not { } bytes)
                return Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound));

            // A missing file has returned by now and uses up none of the count: with 2, the next
            // two files found are spoiled. One flipped bit keeps the length, so only a look at the
            // content can tell.
            if (test.Garbled-- > 0)
                bytes[^1] ^= 1;
            return Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(bytes) });
        }
    }
}
