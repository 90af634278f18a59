namespace Gauntlore.Journeys;

public static class CardPlayJourneys
{
    [Journey]
    public static void ATappedCardIsExplainedAndADragClosesTheBox(GameDriver game)
    {
        var battle = Skirmish(Roster.Wren).Start(game);
        var hand = game.UntilHandIsReady().CardUI!.CardSlots.ConvertAll(slot => slot.CardUI!);

        game.Tap(hand[0]).Shot("card-explained");
        Assert.Same(hand[0].Card, InfoBoxUI.Instance!.InfoCard);
        Assert.Equal(1.1f, hand[0].Object.LocalScale.X, 0.02f);
        game.Tap(hand[3]).Wait(0.5f);
        Assert.Same(hand[3].Card, InfoBoxUI.Instance!.InfoCard);
        game.Tap(hand[3]).Wait(0.5f);
        Assert.Null(InfoBoxUI.Instance);

        game.Tap(hand[0]).Wait(0.5f).Drag(hand[3], Canvas.WorldToScreen(new(0, -150, 0))).Wait(0.5f);
        Assert.Null(InfoBoxUI.Instance);
        Assert.True(battle.Hero().CardInPlay == null);
    }

    [Journey]
    public static void TwoHeroesTakeTurnsWithOneHandOnScreen(GameDriver game)
    {
        var battle = Skirmish(Roster.Aldric, Roster.Corvin).Start(game);
        var first = game.UntilHandIsReady();
        game.Shot("two-heroes").Tap("SwitchHero");
        game.Until(() => CardPlay.HeroToPlay != null && CardPlay.HeroToPlay != first).Shot("switched");
        Assert.True(first.CardUI!.IsInState(CombatantCardUI.State.Hidden));

        game.PlayBattle(() =>
        {
            var boards = battle.Game.Combatants.Select(combatant => combatant.CardUI).Present();
            Assert.True(boards.Count(board => board.IsInState(CombatantCardUI.State.Showing)) <= 1);
            return battle.IsOver;
        });
        Assert.True(battle.Run.Success);
    }

    [Journey]
    public static void AutoPlaySettingsAreKeptForEachHero(GameDriver game)
    {
        var battle = Skirmish(Automatic(Roster.Aldric), Automatic(Roster.Wren)).Start(game).UntilPlaying();
        var board = battle.Game.CardUI!;
        var (first, second) = (board.TwoHeroUI[0].AI!, board.TwoHeroUI[1].AI!);

        game.Tap("HUD_AUTO_LIMIT_BREAK").Tap("SwitchHero");
        Assert.True(board.AutoUseTrait.IsOn);
        game.Drag(board.AgressionSlider, Canvas.WorldToScreen(new(900, -700, 0))).Shot("auto-play");

        Assert.Equal(
            (false, 0, true, 1),
            (first.AutoUseTrait, first.AggressionModifier, second.AutoUseTrait, second.AggressionModifier)
        );
        Assert.Equal(
            (0, 1),
            (game.Store.GetInt("AutoUseTraitInvalid0", -1), game.Store.GetFloat("AggressionModifierInvalid1"))
        );
        Assert.False(game.Store.Has("AutoUseTraitInvalid1") || game.Store.Has("AggressionModifierInvalid0"));
    }

    [Journey]
    public static void AnAutomaticHeroFightsBesideThePlayers(GameDriver game)
    {
        game.Store.Set("AggressionModifierInvalid1", -0.5f);
        var battle = Skirmish(Roster.Brisa, Automatic(Roster.Corvin)).Start(game);
        game.UntilHandIsReady();
        var board = battle.Game.CardUI!;
        Assert.Equal((-0.5f, -0.5f), (board.SelectedAI!.AggressionModifier, board.AgressionSlider.Value));

        game.Tap("HUD_AUTO_LIMIT_BREAK").Shot("half-automatic");
        Assert.False(board.SelectedAI.AutoUseTrait);
        game.PlayBestCard();
    }

    private static Hero Automatic(Archetype hero) => new(hero) { AutoPlay = true };

    private static Fight Skirmish(params Hero[] heroes) =>
        new()
        {
            Heroes = heroes,
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.TollmasterGrub, Monsters.GoblinPelter],
            ],
        };
}
