namespace Gauntlore.Journeys;

/// <summary>What stays with the player past the tutorial: tips while the game loads, and the rating prompt.</summary>
public static class AfterTheTutorialJourneys
{
    /// <summary>On the way into a fight the loading screen has a tip to read, and on the way back another draw.</summary>
    [Journey]
    public static void TheLoadingScreenShowsATip(GameDriver game)
    {
        var loader = AsyncLevelLoader.Instance;
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Tap("DC_BATTLE");
        game.Until(() => loader.IsShowing && loader.tipPanel!.IsActiveInTree);
        var tips = TipOfTheDay.Instance.Items.Select(tip => tip.Body.Localise()).ToList();
        Assert.Contains(tips, body => loader.tipText!.Text.EndsWith(body, StringComparison.Ordinal));
        game.Wait(0.2f).Shot("LoadingTip", settleSeconds: 0);
    }

    /// <summary>Not before the first dungeon past the fen is won: then the rating prompt may come (a new ability calls it).</summary>
    [Journey]
    public static void PastTheFenThePlayerIsAskedForARating(GameDriver game)
    {
        Assert.False(OnboardingManager.Instance.ShouldAllowRating());
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (5, 2000);
            call.Profile.craftingMaterials[rune] = 5;
        });
        game.HavingWon([Locations.Grumbledeep.dungeons[0]]).PutAwayTheCalendar();
        Assert.True(OnboardingManager.Instance.ShouldAllowRating());

        // A hero's ability raised in the tavern is a good moment to ask.
        game.OpenParty();
        var ability = game.Find<AbilityUIElement>(panel => panel.Ability == TavernUI.Instance.Archetype!.Abilities[0]);
        game.Tap(ability.action).See("FE_RATING_PROMPT").Shot("rating-after-ability");
    }
}
