namespace Gauntlore.Client.Tests.Robustness;

public sealed class TripTests
{
    /// <remarks>Memory is left to <c>soak --trips</c>, which has the process to itself.</remarks>
    [Fact]
    public void TripsToBattleAndBackLeaveNothingBehind()
    {
        // The first trips fill what stays for good, such as pools; by the fourth the fame they bring has opened the
        // bounty board, whose building then shows its unlocked parts.
        var footprints = Trips.Make(7);
        Assert.Equal(footprints[3].Objects, footprints[^1].Objects);
        Assert.Equal(footprints[3].Holds, footprints[^1].Holds);
    }
}
