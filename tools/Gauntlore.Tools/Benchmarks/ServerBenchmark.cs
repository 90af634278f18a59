using Gauntlore.Server.Sessions;

namespace Gauntlore.Tools;

/// <summary>What a large collection costs the round trip of a packet.</summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const int Cards = 1000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new GameDriver().UntilLoaded().UntilSaved();
        var cards = Enumerable
            .Range(0, Cards)
            .Select(_ => new OwnedCard { id = Guid.NewGuid().ToString(), isNew = true })
            .ToList();
        game.Server.Transact(
            Session.Instance.PlayerId,
            call => cards.ForEach(card => call.Rows<OwnedCard>().Add(card.id, card))
        );

        var next = 0;
        yield return ("packet_with_1000_cards_ms", Timing.Milliseconds(() => RoundTrip(game, cards[next++ % Cards])));
    }

    /// <summary>From the client's queue to its check of the reply, without the frames in between.</summary>
    private static void RoundTrip(GameDriver game, OwnedCard card)
    {
        var answered = false;
        Backend.Command("set_card_as_viewed", new { card }, then: _ => answered = true, immediate: true);
        HTTPRequestManager.Instance.SendRequests();
        game.Wire.Carry(game.World);
        game.World.RunPosted();
        if (!answered)
            throw game.Failure("The packet was not answered");
    }
}
