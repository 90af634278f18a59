namespace Gauntlore.Client.Tests.Battle;

public sealed class SoakTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheComputerFightsItselfToAnEnd(int seed) => Assert.NotNull(Soak.Play(seed).Won);

    [Fact]
    public void ASeedAlwaysGivesTheSameFight() => Assert.Equal(Soak.Play(9), Soak.Play(9));

    /// <summary>Health frame by frame, turns and the result: leaving out what is only seen changes none of them.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void AFightThatNobodyWatchesPlaysTheSame(int seed) =>
        Assert.Equal(Soak.Play(seed), Soak.Play(seed, watched: false));

    /// <summary>The window's shape changes the camera's framing, the panels and the hand's layout, and no draw of the fight.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void AFightPlaysTheSameAtEitherShape(int seed) =>
        Assert.Equal(Soak.Play(seed), Soak.Play(seed, screenSize: new(1024, 768)));

    /// <summary>
    /// Stepped at ten frames a second, a fight plays the same turns as at thirty and is about as long on the game's
    /// clock: its waits end in the frame in which their time is up. What still waits for a frame keeps it a little longer.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void AFightIsAboutAsLongAtTenFramesASecondAsAtThirty(int seed)
    {
        var (slow, watched) = (Soak.Play(seed), Soak.Play(seed, frameRate: Soak.WatchedFrameRate));
        Assert.Equal(watched.Turns, slow.Turns);
        Assert.InRange(slow.Seconds / watched.Seconds, 0.98, 1.06);
    }

    /// <summary>
    /// A fight that nobody watches takes the templates that the last one built, so no fight may write into them: after
    /// two, they are baked to the same bytes as the same templates read afresh, and hold on to neither fight's world.
    /// </summary>
    [Fact]
    public void AFightLeavesTheTemplatesThatItHandsOnAsTheyWereRead()
    {
        BuiltEntries handedOn = new();
        List<WeakReference> worlds = [];
        Assert.Equal(Soak.Play(2), Soak.Play(2, world => worlds.Add(new(world)), watched: false, templates: handedOn));
        Soak.Play(9, world => worlds.Add(new(world)), watched: false, templates: handedOn);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(worlds, world => world.IsAlive);

        var played = handedOn.Entries;
        using var fresh = new TestWorld();
        var read = played.ConvertAll(entry => entry with { Root = Bundles.Find<EngineObject>(entry.Key)! });
        Assert.True(played.Count > 1000, $"Only {played.Count} entries were handed on");
        Assert.Equal(Baked(read), Baked(played));
    }

    private static List<string> Baked(List<BundleEntry> entries) =>
        [.. BundleWriter.Write(entries).Select(bundle => $"{bundle.Info.Name} {bundle.Info.Hash}")];
}
