namespace Gauntlore.Journeys;

// Feeding and evolution at the apothecary.
public sealed partial class Evenings
{
    /// <summary>One evening's visit to the apothecary, from the map and back, with what it earned, spent and noted.</summary>
    public static Takings.Line AtTheApothecary(GameDriver game)
    {
        var ledger = new Takings();
        ledger.NewDay(0);
        var player = new Evenings(game, ledger, 0, null);
        player.Feature("evolution", player.Evolve);
        return ledger.Of("evolution");
    }

    /// <summary>At the apothecary: trains the artisan when gold allows, and evolves the first card that can be.</summary>
    private void Evolve()
    {
        if (!Player.Collection.Exists(card => card.IsReadyToEvolve) || Player.FameLevel < 3)
            return;
        game.Visit("MS_APOTHECARY").Until(() => EvolutionUI.Instance.SM.CurrentState == "Active").Wait(1);
        var apothecary = EvolutionUI.Instance;
        var ready = Player.Collection.Find(card =>
            card.IsReadyToEvolve && apothecary.CanEvolve(card) == EvolutionUI.EvolveErrorCode.NoError
        );
        if (ready == null && Player.EvolutionArtisanLevel == 0 && game.Shows("Train"))
        {
            Visited();
            var level = Player.EvolutionArtisanLevel;
            game.Tap("Train").Wait(1);
            if (MessageBoxManager.Instance.IsShowingMessage())
                game.Tap(game.Shows("FE_NO") ? "FE_NO" : "FE_OK");
            game.UntilSaved();
            ready = Player.Collection.Find(card =>
                card.IsReadyToEvolve && apothecary.CanEvolve(card) == EvolutionUI.EvolveErrorCode.NoError
            );
        }
        if (ready != null)
        {
            Visited();
            game.Tap("EvolveCards").Until(() => apothecary.SM.CurrentState == "CardList").Wait(1);
            game.Tap($"Evolve {ready.Id}").Until(() => apothecary.SM.CurrentState == "Details").Wait(1);
            game.Tap("Evolve").Wait(1);
            // Once every question is answered yes and the price is paid, the results must show.
            if (AnswerTheApothecary())
                game.Until(() => apothecary.SM.CurrentState == "Results")
                    .Wait(2)
                    .Tap("EvolveMore")
                    .Until(() => apothecary.SM.CurrentState == "Active");
        }
        for (var back = 0; back < 4 && apothecary.IsActive(); back++)
            game.Back().Wait(1);
        game.Until(() => !apothecary.IsActive());
    }

    /// <summary>
    /// The apothecary asks what must be asked before an evolution (a legendary's first, grown copies spent, fewer
    /// materials than it could take), a box at a time, and each is answered yes. Only then is the price asked: short
    /// of gold, the game offers to trade gems for it (once it has asked the server how many trades are left), and
    /// this player keeps its gems; a box that only tells is read, noted and put away.
    /// </summary>
    /// <returns>Whether the evolution went ahead.</returns>
    private bool AnswerTheApothecary()
    {
        var apothecary = EvolutionUI.Instance;
        var notes = ledger.Of(ledger.Current).Notes;
        for (var box = 0; box < 6; box++)
        {
            var asked = Within(
                () => MessageBoxManager.Instance.IsShowingMessage() || apothecary.SM.CurrentState == "Results",
                seconds: 3
            );
            if (!asked || !MessageBoxManager.Instance.IsShowingMessage())
                return true;
            if (game.Shows("NOT_ENOUGH_GOLD_USE_CONVERSION"))
            {
                notes.Add("gold ran short for an evolution");
                game.Tap("FE_NO").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
                return false;
            }
            if (game.Shows("FE_YES"))
            {
                game.Tap("FE_YES").Wait(1);
                continue;
            }
            var told = Scenes.FindAll<MessageBox>().Find(one => one.Object.IsActiveInTree);
            notes.Add($"the apothecary told: {(told != null ? told.body.Text : "")}");
            game.Tap("FE_OK").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
            return false;
        }
        return true;
    }
}
