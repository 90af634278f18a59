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
}
