namespace Gauntlore.Server.Tests.Rules;

/// <summary>
/// The fame that one more hero asks for, which the tavern shows and the server checks, and the room for one more
/// hero that a fame level's news tells of, from the same rules.
/// </summary>
public sealed class HeroRulesTests
{
    /// <summary>The catalogue's fame levels: one hero at the start, more at fame levels 1, 4 and 5.</summary>
    private static readonly int[] Needed = [0, 1, 4, 5];

    [Theory]
    [InlineData(0, 0, 0, true)] // the first hero asks for no fame
    [InlineData(1, 0, 1, false)]
    [InlineData(1, 1, 1, true)] // the level itself is enough
    [InlineData(2, 3, 4, false)]
    [InlineData(2, 4, 4, true)]
    [InlineData(3, 4, 5, false)]
    [InlineData(4, 0, 0, true)] // past the list's end nobody asks for fame
    public void AHeroMoreAsksForTheFameOfItsPlaceInTheList(int owned, int fameLevel, int asked, bool may)
    {
        Assert.Equal(asked, HeroRules.HireFameLevel(Needed, owned));
        Assert.Equal(may, HeroRules.IsFamousEnoughToHire(Needed, owned, fameLevel));
    }

    [Fact]
    public void WithoutAListNoHeroAsksForFame() => Assert.True(HeroRules.IsFamousEnoughToHire([], 3, 0));

    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 2, false)]
    [InlineData(4, 3, true)]
    [InlineData(5, 4, true)]
    [InlineData(9, 4, false)] // past the last level that makes room
    public void EachFameLevelOfTheListMakesRoomForOneHeroMore(int fameLevel, int party, bool grows)
    {
        Assert.Equal(party, HeroRules.PartySize(Needed, fameLevel));
        Assert.Equal(grows, HeroRules.PartyGrowsAt(Needed, fameLevel));
    }

    [Fact]
    public void AnEmptyListMakesNoRoom() => Assert.False(HeroRules.PartyGrowsAt([], 0));
}
