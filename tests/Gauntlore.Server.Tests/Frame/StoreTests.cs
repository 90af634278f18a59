namespace Gauntlore.Server.Tests.Frame;

/// <summary>What one transaction sees of the rows that it removes.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly TestServer host = new();
    private readonly TestPlayer player;

    public StoreTests() => player = host.NewPlayer();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARowRemovedIsGoneForTheRestOfItsTransactionAndNotWrittenBackWhateverItWasChanged()
    {
        var (added, changed) = player.Read(call =>
        {
            var cards = call.Rows<OwnedCard>();
            cards.Add("fresh", new OwnedCard { id = "fresh", configId = "ember" });
            cards.Add("worn", new OwnedCard { id = "worn", configId = "ember" });
            cards.Remove("fresh");
            // Changed first, then spent, as a command that levels a card before it sells it.
            cards["worn"].level = 3;
            cards.Remove("worn");
            return (cards.Find("fresh"), cards.Find("worn"));
        });

        Assert.Equal((null, null), (added, changed));
        Assert.Equal(0, player.Read(call => call.Rows<OwnedCard>().Count));
    }
}
