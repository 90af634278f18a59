namespace Gauntlore.Client.Tests.Robustness;

public sealed class TripTests
{
    /// <remarks>Memory is left to <c>soak --trips</c>, which has the process to itself.</remarks>
    [Fact]
    public void TripsToBattleAndBackLeaveNothingBehind()
    {
        // The first trips fill what stays for good, such as pools.
        var footprints = Trips.Make(6);
        Assert.Equal(footprints[2].Objects, footprints[^1].Objects);
        Assert.Equal(footprints[2].Holds, footprints[^1].Holds);
    }
}
