namespace Gauntlore.Server.Tests.Rules;

/// <summary>A dungeon's stars at its three difficulties, as one mask of nine bits that client and server both keep.</summary>
public sealed class StarBitTests
{
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 4)]
    [InlineData(1, 1, 8)]
    [InlineData(2, 3, 256)]
    // Any other difficulty has no stars, however it was sent.
    [InlineData(3, 1, 0)]
    [InlineData(-1, 3, 0)]
    public void EachStarOfEachDifficultyHasABitOfItsOwn(int difficulty, int star, int bit) =>
        Assert.Equal(bit, PlayerRules.StarBit(difficulty, star));
}
