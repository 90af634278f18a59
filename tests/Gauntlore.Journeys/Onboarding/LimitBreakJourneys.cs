namespace Gauntlore.Journeys;

/// <summary>The story's heroes: the limit break learnt in the fen by Wren and Corvin, and Hald hired once the fen is cleared.</summary>
public static class LimitBreakJourneys
{
    /// <summary>
    /// The fen's first dungeon, the first time: Wren and Corvin face its lantern-bearer, which shows itself as they
    /// speak; once one of them has fallen the other's gauge is full and the only thing left to tap, the foe goes down,
    /// and the fight is won with its results. A restart in the middle begins the fight and the lesson again; once done
    /// the dungeon is an ordinary one.
    /// </summary>
    [Journey]
    public static void WrenAndCorvinLearnTheLimitBreakInTheFen(GameDriver game)
    {
        game.Recruit("Wren").HavingWon(Locations.Mossgate.dungeons).Undo("UseLimitBreak").PutAwayTheCalendar();
        var fen = Locations.TallowFen;
        game.OpenLocation(fen).Choose(fen.dungeons[0]).Enter();
        game.TalkThrough(shot: "UseLimitBreakIntro");
        var step = game.Step<UseLimitBreak>();
        Assert.Equal(
            ["Corvin", "Wren"],
            DungeonFlow.Instance.PlayerTeam.Members.Select(member => member.Archetype.archetypeName.Localise()).Order()
        );
        Assert.Single(Game.Instance.GetEnemies(Game.AllyFaction));

        game.Restart().PutAwayTheCalendar();
        Assert.Null(OnboardingManager.GetStep<UseLimitBreak>());
        fen = Locations.TallowFen;
        game.OpenLocation(fen).Choose(fen.dungeons[0]).Enter();
        game.TalkThrough();
        step = game.Step<UseLimitBreak>();
        game.PlayBattle(done: () => step.State == "CastLB");
        game.UntilMessage("ONBOARDING_LIMIT_BREAK_4");
        // The word comes once the fallen hero is down and the round has begun again for the one left standing, so
        // that a tap on the gauge as soon as it is said is taken.
        var last = Assert.Single(
            Game.Instance.GetAllies(Game.AllyFaction),
            hero => hero.Archetype != null && hero.Health!.IsAlive()
        );
        var turns = Game.Instance.GameManager;
        Assert.True(UseLimitBreak.TheFallenAreDown());
        Assert.True(turns.IsCombatantReadyToPlayCard(last, waitForCamera: false));
        game.Wait(1).Shot("UseLimitBreakGauge");
        // The words cover neither the fighters nor the gauge that they point at.
        var words = Canvas.ScreenRectOf(OnboardingManager.ActiveMessage!.MessageBox!.Object);
        Assert.False(words.Overlaps(Canvas.ScreenRectOf(last.LimitBreakCard!.Object)), $"The words at {words}");
        Assert.All(
            Game.Instance.GetAllies(Game.AllyFaction).Concat(Game.Instance.GetEnemies(Game.AllyFaction)),
            // The screen counts upwards from its bottom edge.
            fighter =>
                Assert.True(words.Max.Y < Canvas.ScreenRectOf(fighter.UI!.Object).Min.Y, $"The words at {words}")
        );
        Assert.All(Enumerable.Range(0, last.CardUI!.CardSlots.Count), slot => Assert.False(turns.ShouldShowCard(slot)));
        game.DragCard(last.LimitBreakCard!, Game.Instance.GetEnemies(Game.AllyFaction)[0]);

        game.TalkThrough(shot: "UseLimitBreakOutro");
        game.Until(() => OnboardingManager.GetStep<UseLimitBreak>() == null, seconds: 30);
        // The results' first star, given for every monster defeated, counts the one that fell.
        Assert.Equal(1, DungeonCompletion.Instance.kills);
        game.BackToMap();
        Assert.True(game.Player.HasCompletedDungeon(fen.dungeons[0]));
        Assert.Contains(
            OnboardingManager.Instance.unlockedSteps.Single(step => step.Object.Name == "UseLimitBreak").Id,
            game.Player.CompletedOnboardingSteps
        );

        // Done, the dungeon is the player's own again.
        game.Restart().PutAwayTheCalendar();
        fen = Locations.TallowFen;
        game.OpenLocation(fen).Choose(fen.dungeons[0]).Enter();
        Assert.Null(OnboardingManager.GetStep<UseLimitBreak>());
        Assert.True(Game.Instance.GetEnemies(Game.AllyFaction).Count > 1);
    }

    /// <summary>
    /// The limit break's lesson on a slow machine: the fallen hero goes down before the one left standing is offered a
    /// hand, so that no card is shown and then taken back, and the gauge is tapped as the lesson asks. With this seed
    /// Wren falls just before Corvin's turn to choose.
    /// </summary>
    [Journey(FrameRate = 10, Seed = 6)]
    public static void TheLimitBreakIsLearntAtTenFramesASecond(GameDriver game)
    {
        game.Recruit("Wren").HavingWon(Locations.Mossgate.dungeons).Undo("UseLimitBreak").PutAwayTheCalendar();
        // The story's heroes come at the level of the player's best, as far on as the campaign has them here.
        foreach (var hero in game.Player.Archetypes)
            hero.Level = 4;
        var fen = Locations.TallowFen;
        game.OpenLocation(fen).Choose(fen.dungeons[0]).Enter();
        foreach (var hero in game.Player.Archetypes)
            hero.Level = 0;
        game.TalkThrough();
        var step = game.Step<UseLimitBreak>();
        var offeredWhileFalling = false;
        game.PlayBattle(done: () =>
        {
            offeredWhileFalling |=
                DungeonFlow.Instance.PlayerTeam.IsWaitingForDeathAnimation() && CardPlay.HeroToPlay != null;
            return step.State == "CastLB";
        });
        Assert.False(offeredWhileFalling, "A hand was offered while a hero was still falling");
        game.UntilMessage("ONBOARDING_LIMIT_BREAK_4");
        CastTheLastHerosLimitBreak(game);
        Assert.Equal(1, DungeonCompletion.Instance.kills);
    }

    /// <summary>The one hero left standing drags its limit break onto the first foe, as the lesson's last word asks.</summary>
    public static void CastTheLastHerosLimitBreak(GameDriver game)
    {
        var last = Game
            .Instance.GetAllies(Game.AllyFaction)
            .Single(hero => hero.Archetype != null && hero.Health!.IsAlive());
        game.DragCard(last.LimitBreakCard!, Game.Instance.GetEnemies(Game.AllyFaction)[0]);
        game.TalkThrough();
        game.Until(() => OnboardingManager.GetStep<UseLimitBreak>() == null, seconds: 30);
    }

    /// <summary>
    /// With the fen cleared, the quest for a third hero has the hiring yard offer Hald alone, the inventory greyed
    /// meanwhile; hiring him ends the step and gives the button back, and a restart brings none of it back. Back on the
    /// map two more heroes ask to join, through a restart too, and the one tapped is the player's.
    /// </summary>
    [Journey]
    public static void HaldIsHiredOnceTheFenIsCleared(GameDriver game)
    {
        var done = new[]
        {
            Gauntlore.Content.Quests.QuestLine.SecondBlade.Id,
            Gauntlore.Content.Quests.QuestLine.CardsOnTheTable.Id,
        };
        game.Recruit("Wren").HavingWon([.. Locations.Mossgate.dungeons, .. Locations.TallowFen.dungeons]);
        game.Given(call =>
            {
                call.State<Gauntlore.Server.Quests.QuestLog>().completed.AddRange(done);
                (call.Profile.fameLevel, call.Profile.gold) = (10, 20000);
            })
            .Undo("HireHald", "UnlockArchetypes")
            .PutAwayTheCalendar();
        Assert.NotNull(OnboardingManager.GetStep<HireHald>());
        game.Until(() => InventorySideButton.Root.TryGet<UIDesaturate>(out var grey) && grey.CurrentDesaturation == 1);
        game.UntilMapIsStill().ReadTheNews().UntilMapIsStill();
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        game.Visit("MS_TAVERN").Visit("MS_HEROHIRE").See("TAVERN_HIRE_HERO").Wait(1).Shot("HireHald");
        Assert.Equal(HeroSteps.Template("Hald").Id, TavernUI.Instance.Archetype!.Id);
        game.Tap("TAVERN_HIRE_HERO");
        if (game.Shows("FE_YES"))
            game.Tap("FE_YES");
        game.Until(() => OnboardingManager.GetStep<HireHald>() == null);
        Assert.Contains(game.Player.Archetypes, hero => hero.Id == HeroSteps.Template("Hald").Id);
        Assert.Equal(0, InventorySideButton.Root.Require<UIDesaturate>().CurrentDesaturation);
        Assert.NotNull(OnboardingManager.GetStep<UnlockArchetypes>());
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<HireHald>());
        Assert.Equal(3, game.Player.Archetypes.Count);

        // Back on the map, two more heroes ask to join; the news waits for a pick, through a restart too.
        var picker = NewHeroes(game);
        game.Shot("NewHeroes");
        Assert.Equal(2, picker.GetAllInChildren<Button>().Count(button => button.Object.Name == "Pick"));
        game.Restart();
        picker = NewHeroes(game);
        var tamsin = HeroSteps.Template("Tamsin");
        game.Tap(GameDriver.FirstHeroOffered(picker)!.Object);
        game.Until(() =>
            ProgressEvents.CurrentEventUI == null && OnboardingManager.GetStep<UnlockArchetypes>() == null
        );
        game.UntilSaved();
        Assert.True(game.OnServer(call => call.Rows<Server.Heroes.OwnedHero>().Find(tamsin.Id) != null));

        game.Restart();
        Assert.Null(OnboardingManager.GetStep<UnlockArchetypes>());
        Assert.Equal(4, game.Player.Archetypes.Count);
        Assert.False(ProgressEvents.IsShowing);
    }

    private static SceneObject NewHeroes(GameDriver game)
    {
        game.Until(() => ProgressEvents.CurrentEventUI is var news && news != null && news.Has<NewArchetypesEventUI>());
        game.Wait(1);
        return ProgressEvents.CurrentEventUI!;
    }
}
