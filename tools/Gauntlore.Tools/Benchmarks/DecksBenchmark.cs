using Gauntlore.Desktop;
using Gauntlore.Journeys;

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
        using var game = LoadedGame(window);
        // The day's calendar comes up by itself over the map, and a player puts it away before tapping the decks: left
        // open, it would lie over the decks and hold a stale picture of them under its veil.
        game.Given(OwningCards(Cards)).UntilLoaded().PutAwayTheCalendar().UntilMapIsStill().Wait(10);

        var decks = CardManagement.Instance;
        var hero = game.Player.Archetypes[0];
        List<double> frames = [];
        List<double> logic = [];
        frames.AddRange(StepFrames(window, () => CardManagement.Open(hero), FramesAStep, logic));
        frames.AddRange(StepFrames(window, decks.EditDeck, FramesAStep, logic));
        frames.AddRange(StepFrames(window, () => decks.SM.SendEvent("ChooseHero"), FramesAStep, logic));
        frames.AddRange(StepFrames(window, () => decks.SM.SendEvent("Collection"), FramesAStep, logic));
        var card = decks.EquipableCards.Find(owned => !game.Player.GetCardsInDecks().Contains(owned))!;
        List<double> details = [];
        details.AddRange(StepFrames(window, () => decks.SelectCard(card), FramesAStep));
        details.AddRange(StepFrames(window, decks.OnCloseDetails, FramesAStep));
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
}
