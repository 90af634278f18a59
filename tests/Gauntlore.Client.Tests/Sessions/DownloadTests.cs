/*
 * Tests the connecting overlay, the clearing of the download cache and the refusal of a patched
 * bundle name. The overlay tests step a bare TestWorld frame by frame, while the cache and patch
 * tests drive a GameDriver through restarts of the game or its server. The world or driver is
 * created before a static Instance is used.
 */
using System.Collections;
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Sessions;

public sealed class DownloadTests
{
    private sealed class Waiter : Component;

    /// <summary>
    /// 1280 * 1024 bytes is exactly 1.25MB and must read 1.2MB, so this midpoint does not round up.
    /// long.MinValue is -2^63 and has no positive long counterpart, so negating it as a long would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "0B")]
    [InlineData(1023, "1023.0B")]
    [InlineData(1536, "1.5KB")]
    [InlineData(-2048, "-2.0KB")]
    [InlineData(1280 * 1024, "1.2MB")]
    [InlineData(long.MinValue, "-8.0EB")]
    public void SizesReadAsAPlayerExpects(long bytes, string text) =>
        Assert.Equal(text, ConnectingUI.BytesToString(bytes));

    [Fact]
    public void TheOverlayIsUpForAsLongAsAnybodyWaits()
    {
        using var game = new TestWorld();
        var overlay = ConnectingUI.Instance;
        // CancelAll drops this hold, and the extra Pop must not push the count below zero. Two
        // pushes then make two; the stale release takes none and the Pop takes one, so one
        // remains.
        var cancelled = overlay.Hold();
        overlay.CancelAll();
        overlay.Pop();
        overlay.Push();
        overlay.Push();
        cancelled();
        overlay.Pop();
        game.See("FE_CONNECTING");

        // A Pop on the disabled overlay must not count, so the last push lasts until the Pop after
        // it is enabled again.
        overlay.Enabled = false;
        overlay.Pop();
        overlay.Enabled = true;
        Assert.True(overlay.IsShowing());
        overlay.Pop();
        Assert.False(game.Step().Shows("FE_CONNECTING") || overlay.IsShowing());
    }

    [Fact]
    public void ARoutineHoldsTheOverlayUntilItEndsHoweverItEnds()
    {
        using var game = new TestWorld();
        var overlay = ConnectingUI.Instance;
        var owner = new SceneObject("Owner").Add<Waiter>();

        overlay.HoldWhile(owner, Frames(3));
        game.Step(2);
        Assert.True(overlay.IsShowing());
        game.Step(2);
        Assert.False(overlay.IsShowing());

        var failing = overlay.HoldWhile(owner, Failing());
        game.ExpectError("The reply made no sense").Step(2);
        Assert.True(failing.IsDone);
        Assert.False(overlay.IsShowing());

        // A hundred frames cannot run out in these few steps, so it is the owner's destruction
        // that releases the overlay.
        overlay.HoldWhile(owner, Frames(100));
        game.Step();
        owner.Object.Destroy();
        game.Step(2);
        Assert.False(overlay.IsShowing());

        static IEnumerator Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
                yield return null;
        }

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("The reply made no sense");
        }
    }

    [Fact]
    public void TheCacheIsClearedOnceAtTheNextStart()
    {
        using var game = new GameDriver().UntilLoaded();
        ContentDownloader.Instance.CleanCache();
        game.Tap("FE_YES");
        // The first load and the first restart each request the language file; the second restart
        // must find it cached, which makes two.
        game.Restart().Restart();

        Assert.Equal(2, game.Wire.Count("/language-en"));
    }

    [Fact]
    public void APatchCannotNameABundleOutsideTheCache()
    {
        using var game = new GameDriver();
        var patch = new[]
        {
            new
            {
                op = "add",
                path = "/remoteBundles/-",
                value = "../signing.key",
            },
        };
        var patches = new Dictionary<string, object> { [ContentDownloader.Instance.Id] = patch };
        File.WriteAllText(Path.Combine(game.Server.Options.DataDirectory, "patches.json"), GameJson.Write(patches));
        game.RestartServer().ExpectError("is not the name of a bundle");
        game.UntilLoaded();

        Assert.Contains(game.Logged, entry => entry.IsFailure);
        Assert.False(ContentDownloader.Instance.IsRemoteBundle("../signing.key"));
    }
}
