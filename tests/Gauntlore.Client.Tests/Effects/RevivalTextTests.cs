/*
 * Checks the description of the revival card NotYet in two languages and at two levels, by asking
 * the card for its info lines inside a TestWorld set to the language, without a fight.
 */
namespace Gauntlore.Client.Tests.Effects;

public sealed class RevivalTextTests : ClientTest
{
    /// <summary>A revival's line names the health it brings back, at the card's level.</summary>
    [Theory]
    [InlineData("en", false, "Brings a fallen ally back with 120 health")]
    [InlineData("de", true, "Holt einen gefallenen Verbündeten mit 390 Leben zurück")]
    public void ARevivalSaysHowMuchHealthItBringsBack(string language, bool maxedOut, string words)
    {
        using var game = new TestWorld(new() { Language = language });
        List<Card.InfoItem> lines = [],
            statuses = [];
        AbilityCards.NotYet.GetInfoItems(ref lines, ref statuses, cardInPlay: false, maxedOut);
        // Assert.Single also fails if the card gives a second line.
        Assert.Equal(words, Assert.Single(lines).Description);
    }
}
