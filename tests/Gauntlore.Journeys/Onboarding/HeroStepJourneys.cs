namespace Gauntlore.Journeys;

/// <summary>The tutorial's heroes: Wren hired where it points, and a first ability; each picks up again after a restart.</summary>
public static class HeroStepJourneys
{
    /// <summary>Past the first wins, with the tutorial's hiring still to come.</summary>
    private static GameDriver ReadyToHire(GameDriver game)
    {
        var mossgate = Locations.Mossgate;
        foreach (var dungeon in mossgate.dungeons.Take(3))
            game.OpenLocation(mossgate).Choose(dungeon).Enter().Fell(Game.EnemyFaction).BackToMap();
        return game.Undo("HireWren").PutAwayTheCalendar();
    }

    /// <summary>
    /// The toll road's fame would pay for a second hero, but the tavern stays shut until the story brings Wren; once
    /// she is in, the next hero waits for the fame of the fen, where Corvin is met.
    /// </summary>
    [Journey]
    public static void HeroesJoinNoSoonerThanTheStoryBringsThem(GameDriver game)
    {
        game.Undo("HireWren").Given(call => call.Profile.fameLevel = 1).PutAwayTheCalendar();
        game.Visit("MS_TAVERN").See("ONBOARDING_BUILDING_LOCKED").Shot("TavernShutBeforeWren").Tap("FE_OK");
        Assert.Equal("Inactive", game.Step<HireWren>().State);
        Assert.False(HubScreens.IsOpen<TavernUI>());

        game.Recruit("Wren")
            .Given(call => (call.Profile.fameLevel, call.Profile.gold) = (3, 1000))
            .PutAwayTheCalendar()
            .ReadTheNews();
        game.OpenTavern().Tap("TAVERN_HIRE_HERO").See("TAVERN_INCREASE_FAME".LocaliseFormat(5)).Tap("FE_OK");
        Assert.Equal(2, game.Player.Archetypes.Count);
    }

    /// <summary>
    /// A light falls on the tavern and the innkeeper speaks; the camera goes in, the yard is pointed out, and the hire
    /// screen offers Wren alone with its way out gone. A restart halfway begins the step again; the hire ends it and
    /// gives the controls back.
    /// </summary>
    [Journey]
    public static void WrenIsHiredInTheTavernWhereTheTutorialPoints(GameDriver game)
    {
        ReadyToHire(game);
        var hire = game.Step<HireWren>();
        game.Until(() => hire.State == "PulseTavern" && hire.GodRay != null).Shot("HireWrenTavern");
        Assert.True(WorldMap.Instance.TouchCamera!.DisableMovement);
        game.TalkThrough();

        game.Restart().PutAwayTheCalendar();
        hire = game.Step<HireWren>();
        game.Until(() => hire.State == "PulseTavern");
        game.TalkThrough().TalkThrough();
        game.TalkThrough(shot: "HireWrenYard");
        game.Until(() =>
            TavernUI.Instance.SM.CurrentState == "HireScreen" && !TavernUI.Instance.backButton.Object.IsActive
        );
        Assert.Equal("Wren", TavernUI.Instance.Archetype!.Name);
        Assert.False(TavernUI.Instance.heroBoard.IsActive);
        game.Shot("HireWrenHire").Tap("TAVERN_HIRE_HERO");

        game.TalkThrough();
        Assert.Null(OnboardingManager.GetStep<HireWren>());
        Assert.Contains(game.Player.Archetypes, hero => hero.Id == HeroSteps.Template("Wren").Id);
        Assert.False(WorldMap.Instance.TouchCamera!.DisableMovement);
        Assert.True(TavernUI.Instance.backButton.Object.IsActive);

        game.Restart();
        Assert.Null(OnboardingManager.GetStep<HireWren>());
        Assert.Equal(2, game.Player.Archetypes.Count);
    }

    /// <summary>
    /// With Wren in the party, Aldric's craft is asked for: the map steps back and only the heroes' button is left;
    /// in his screen the first ability pulses with no way out, and learning it gives everything back.
    /// </summary>
    [Journey]
    public static void AldricLearnsHisFirstAbilityWhereTheTutorialPoints(GameDriver game)
    {
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        var hired = Gauntlore.Content.Quests.QuestLine.SecondBlade.Id;
        var wren = HeroSteps.Template("Wren").Id;
        game.Given(call =>
            {
                Gauntlore.Server.Heroes.OwnedHeroes.Add(call, wren);
                call.Profile.craftingMaterials[rune] = 5;
                call.State<Gauntlore.Server.Quests.QuestLog>().completed.Add(hired);
            })
            .Undo("UnlockTrait")
            .PutAwayTheCalendar();
        var step = game.Step<UnlockTrait>();
        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_1").Shot("UnlockTraitIntro");
        Assert.Equal(1, DecksSideButton.Root.Require<UIDesaturate>().CurrentDesaturation);

        game.Restart().PutAwayTheCalendar();
        step = game.Step<UnlockTrait>();
        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_1");
        game.Tap("HUB_HEROES");
        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_2").Shot("UnlockTraitAbility");
        Assert.Equal("Unlock", step.State);
        Assert.False(TavernUI.Instance.backButton.Object.IsActive);
        var first = game.Find<AbilityUIElement>(panel => panel.Ability == TavernUI.Instance.Archetype!.Abilities[0]);
        game.Tap(first.action).See(": 1/1");

        game.Until(() => OnboardingManager.GetStep<UnlockTrait>() == null);
        Assert.True(TavernUI.Instance.backButton.Object.IsActive);
        game.Back();
        Assert.Equal(0, DecksSideButton.Root.Require<UIDesaturate>().CurrentDesaturation);
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<UnlockTrait>());
    }

    /// <summary>
    /// Aldric's quest may open while a screen is over the map (Wren's quest collected with the inventory open):
    /// his lesson, which points at the map's heroes button, waits until the screen is left, and begins there.
    /// </summary>
    [Journey]
    public static void AldricsLessonWaitsForTheMapWhenItsQuestOpensOverAScreen(GameDriver game)
    {
        ReadyToHire(game).Undo("UnlockTrait").PutAwayTheCalendar();
        var hire = game.Step<HireWren>();
        game.Until(() => hire.State == "PulseTavern");
        game.TalkThrough().TalkThrough().TalkThrough();
        game.Until(() => TavernUI.Instance.SM.CurrentState == "HireScreen").Tap("TAVERN_HIRE_HERO");
        game.TalkThrough();
        Assert.Null(OnboardingManager.GetStep<HireWren>());
        if (TavernUI.Instance.ui.IsActive)
            game.Back().Until(() => !TavernUI.Instance.ui.IsActive);
        game.UntilMapIsStill().Tap("HUB_INVENTORY").Until(() => HubScreens.IsOpen<InventoryUI>());

        var hired = QuestManager.Instance.ActiveQuests.Single(quest =>
            quest.Id == Gauntlore.Content.Quests.QuestLine.SecondBlade.Id
        );
        game.Until(() => hired.Complete);
        hired.CollectRewards(null);
        // The news of the fame it brought is read first, as it holds every lesson back while it shows.
        game.Until(() => OnboardingManager.GetStep<UnlockTrait>() != null);
        game.ReadTheNews().Wait(2);
        Assert.True(HubScreens.IsOpen<InventoryUI>());
        var step = game.Step<UnlockTrait>();
        Assert.Equal("Inactive", step.State);
        Assert.Null(OnboardingManager.ActiveMessage);

        game.Back().Until(() => !HubScreens.IsOpen<InventoryUI>());
        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_1");
        Assert.Equal("Intro", step.State);
        game.Tap("HUB_HEROES");
        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_2");
        Assert.Equal("Unlock", step.State);
    }
}
