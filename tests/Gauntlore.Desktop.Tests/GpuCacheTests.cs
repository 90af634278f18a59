/*
 * Checks when GpuCache disposes of the copies it made: after the world of their textures has
 * ended, or after a texture is destroyed, at the next EndFrame. A factory records each copy, so
 * the test can count the disposed ones as well as those still cached.
 */
using Gauntlore.Engine;

namespace Gauntlore.Desktop.Tests;

public sealed class GpuCacheTests
{
    [Fact]
    public void WorldsThatEndOneAfterAnotherLeaveNoCopiesBehind()
    {
        var made = new List<Copy>();
        // The limit of 5000 frames is far more than the test runs, so no copy goes merely for
        // being unused.
        using var cache = new GpuCache<Texture, Copy>(
            framesToKeep: 5000,
            _ =>
            {
                made.Add(new Copy());
                return made[^1];
            }
        );
        // The texture made next belongs to this world, which outlives the passing ones; its copy
        // must stay through every round.
        using var lasting = new World();
        var kept = new Texture { Name = "kept" };
        _ = cache[kept];

        for (var round = 0; round < 3; round++)
        {
            using (var passing = new World())
            {
                foreach (var name in new[] { "a", "b", "c" })
                    _ = cache[new Texture { Name = name }];
                cache.EndFrame();
                // The kept texture and the three of this round.
                Assert.Equal(4, cache.Count);
            }
            lasting.MakeCurrent();
            cache.EndFrame();
            Assert.Equal(1, cache.Count);
        }

        // A picture destroyed with its bundle goes at once, though its world lives on.
        var unloaded = new Texture { Name = "unloaded" };
        _ = cache[unloaded];
        unloaded.Destroy();
        cache.EndFrame();

        Assert.Equal(1, cache.Count);
        // Three rounds of three textures, and the unloaded one. The first copy made is that of the
        // kept texture.
        Assert.Equal(10, made.Count(copy => copy.IsDisposed));
        Assert.False(made[0].IsDisposed);
    }

    private sealed class Copy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
