using System.Diagnostics;
using Gauntlore.Desktop;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Tools;

/// <summary>
/// The frames in which the decks open on a hero, go to its deck and then to the collection, for a player with 1,000
/// cards: each step's own frame and the two after it, while the new entries are laid out and take their widgets.
/// Then a card's details open over the collection and close again.
/// </summary>
public sealed class DecksBenchmark : WindowBenchmark
{
    private const int Cards = 1000;
    private const int FramesAStep = 3;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = new GameDriver(new DriverOptions { ScreenSize = window.Size.Vector }).UntilLoaded();
        var kinds = ConfigResourceManager
            .Instance.GetResources<Card>()
            .FindAll(card => card.heroDeckCard)
            .ConvertAll(card => card.Id);
        game.Given(call =>
            {
                for (var i = 0; i < Cards; i++)
                    OwnedCards.Add(call, kinds[i % kinds.Count]).level = i % 3 == 0 ? 1 : 0;
            })
            .UntilLoaded()
            .Wait(10);

        var decks = CardManagement.Instance;
        var hero = game.Player.Archetypes[0];
        List<double> frames = [];
        List<double> logic = [];
        frames.AddRange(Frames(window, () => CardManagement.Open(hero), logic));
        frames.AddRange(Frames(window, decks.EditDeck, logic));
        frames.AddRange(Frames(window, () => decks.SM.SendEvent("ChooseHero"), logic));
        frames.AddRange(Frames(window, () => decks.SM.SendEvent("Collection"), logic));
        var card = decks.EquipableCards.Find(owned => !game.Player.GetCardsInDecks().Contains(owned))!;
        List<double> details = [];
        details.AddRange(Frames(window, () => decks.SelectCard(card), []));
        details.AddRange(Frames(window, decks.OnCloseDetails, []));
        decks.Back();
        return
        [
            ("card_details_open_close_ms", details.Sum()),
            ("card_details_longest_frame_ms", details.Max()),
            ("decks_open_1000_cards_total_ms", frames.Sum()),
            ("decks_open_1000_cards_longest_frame_ms", frames.Max()),
            // Without drawing, which a software renderer on a busy machine dominates.
            ("decks_open_1000_cards_logic_ms", logic.Sum()),
        ];
    }

    /// <summary>The step, then whole frames from its own.</summary>
    private static IEnumerable<double> Frames(GameWindow window, Action step, List<double> logic)
    {
        UntilWarm(window);
        var times = new List<double>();
        for (var frame = 0; frame < FramesAStep; frame++)
        {
            var watch = Stopwatch.StartNew();
            if (frame == 0)
                step();
            World.Current.Step(1f / 30);
            logic.Add(watch.Elapsed.TotalMilliseconds);
            window.Draw();
            window.Present();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times;
    }
}
