namespace Gauntlore.Journeys;

public static class OnboardingJourneys
{
    /// <summary>
    /// A new player is sent straight into a fight on the shore road: one card at first, then the speed of cards, a win
    /// and its card; and then the camera comes down onto Mossgate and the quest button pulses.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void ANewPlayerFightsOnTheShoreRoadAndArrivesInMossgate(GameDriver game)
    {
        game.TalkThrough(shot: "TutorialHerald");
        Assert.False(FrontEnd.HasInstance);
        game.TalkThrough();

        var hero = game.UntilHandIsReady();
        var turns = Game.Instance.GameManager;
        Assert.Equal([1], Enumerable.Range(0, hero.CardUI!.CardSlots.Count).Where(turns.ShouldShowCard));
        game.UntilMessage("ONBOARDING_FIRST_BATTLE_5").Shot("TutorialFirstCard");
        var goblin = Game.Instance.GetEnemies(Game.AllyFaction)[0];
        game.DragCard(hero.CardUI.CardSlots[1].CardUI!.Card!, goblin);

        game.UntilMessage("ONBOARDING_FIRST_BATTLE_6").Shot("TutorialSpeed");
        hero = game.UntilHandIsReady();
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, goblin);

        game.UntilMessage("ONBOARDING_FIRST_BATTLE_7");
        game.FightToTheEnd();
        var sawCard = false;
        List<string> seen = [];
        while (OnboardingManager.ActiveConversation == null)
        {
            seen.AddRange(game.VisibleTexts());
            sawCard |= game.Shows("CARD_TOASTING_FORK");
            game.Tap(game.Shows("RS_CONTINUE") ? "RS_CONTINUE" : "RS_BACK_TO_MAP").Wait(0.5f);
        }
        Assert.True(sawCard, string.Join(" | ", seen));
        game.TalkThrough();

        // The camera comes down out of the clouds onto the town, whose buildings rise one by one.
        game.Until(() => FrontEnd.HasInstance && game.Step<MapIntro>().State == "PreIntro", seconds: 120);
        Assert.True(WorldMap.Instance.TouchCamera!.Zooming);
        game.TalkThrough(shot: "TutorialMapIntro").UntilMessage("ONBOARDING_MAP_INTRO_3");
        Assert.NotNull(FrontEnd.Instance.missionsSideButton.GetInChildren<ParticleSystemAutoDestroy>());
        game.Shot("QuestButtonPulses");
    }

    /// <summary>Closing the game in the middle of the first fight, and coming back, starts that fight again.</summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void QuittingTheFirstFightStartsItAgain(GameDriver game)
    {
        game.TalkThrough().TalkThrough().UntilMessage("ONBOARDING_FIRST_BATTLE_5");
        game.Restart(untilLoaded: false);

        game.TalkThrough().TalkThrough().UntilMessage("ONBOARDING_FIRST_BATTLE_5");
        Assert.Equal("DragFirstCard", game.Step<ElementalFirstDungeon>().State);
        Assert.False(FrontEnd.HasInstance);
    }

    /// <summary>
    /// After a restart nothing that is done comes back: the fight is not fought again, the town's arrival is seen
    /// again only while it was unfinished, and the way to the first dungeon resumes with its light on the building.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void ARestartBetweenTheFirstStepsResumesWhereThePlayerWas(GameDriver game)
    {
        game.FirstFight();
        game.Restart();
        Assert.False(Game.HasInstance);
        game.MapIntro();

        game.Restart();
        Assert.Null(OnboardingManager.GetStep<MapIntro>());
        var intro = game.Step<CampaignIntro>();
        game.Until(() => intro.State == "WorldMap" && intro.GodRay != null);
        var campaign = WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Campaign)!;
        game.Tap(campaign.Object).Until(() => intro.State == "CampaignMap");
        game.UntilMapIsStill().Wait(1).Shot("CampaignIntroLocation");
    }
}
