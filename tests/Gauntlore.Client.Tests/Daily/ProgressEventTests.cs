using Gauntlore.Content.Daily;
using static Gauntlore.Client.Daily.ProgressEvents;

namespace Gauntlore.Client.Tests.Daily;

/// <summary>The news of the player's progress, told one pop-up at a time over the hub.</summary>
public sealed class ProgressEventTests : IDisposable
{
    // The news waits for the day's calendar, which is put away first.
    private readonly GameDriver game = new GameDriver().UntilLoaded().UntilMapIsStill().PutAwayTheCalendar();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    private static Label MainLabel =>
        CurrentEventUI!.GetInChildren<ProgressPopUp>()! switch
        {
            ProgressEventUI news => news.mainLabel!,
            ProgressEventHeroLevelUpUI news => news.mainLabel!,
            var other => throw new InvalidOperationException($"{other} has no main line"),
        };

    [Fact]
    public void OfSeveralFameLevelsOnlyTheLastIsToldAndTheNewsLastsUntilItsPopUpCloses()
    {
        Add(new ProgressEventFameLevel(3));
        Add(new ProgressEventFameLevel(4));
        Assert.True(HasPending);
        Assert.False(IsShowing);

        Show(EventType.FameLevel);
        Assert.True(IsShowing);
        game.Until(() => CurrentEventUI != null).Shot("progress-fame");
        Assert.StartsWith(string.Format("PE_FAME_LEVEL_UP".Localise(), 5), MainLabel.Text);

        game.Tap("RS_CONTINUE").Step(2);
        Assert.False(IsShowing);
        Assert.False(HasPending);
    }

    /// <summary>
    /// A fame level tells of a bigger party only where the level made room for one more hero (the heroes' fame levels
    /// are 0, 1, 4, 5, ...), and with the party's sizes that it parts; the stamina grows at every level.
    /// </summary>
    [Theory]
    [InlineData(1, "1 <sprite=6> 2")]
    [InlineData(2, null)]
    [InlineData(3, null)]
    [InlineData(4, "2 <sprite=6> 3")]
    [InlineData(5, "3 <sprite=6> 4")]
    public void AFameLevelTellsOfABiggerPartyOnlyWhereItMadeRoom(int level, string? party)
    {
        game.Given(call => call.Profile.fameLevel = level).PutAwayTheCalendar().ReadTheNews();
        var player = game.Player;
        Assert.Single(player.Archetypes);
        var (oldKeys, newKeys) = (
            player.staminaLevels.ComputeLevelValue(level - 1),
            player.staminaLevels.ComputeLevelValue(level)
        );
        string[] lines =
        [
            string.Format("PE_FAME_LEVEL_UP".Localise(), level + 1),
            "",
            .. (string[])(
                party != null ? [string.Format("PE_FAME_LEVEL_UP_PARTY_SIZE".Localise(), party[0], party[^1])] : []
            ),
            string.Format("PE_FAME_LEVEL_UP_DUNGEON_KEYS".Localise(), oldKeys, newKeys),
        ];
        Assert.Equal(string.Join("\n", lines), new ProgressEventFameLevel(level).ToString());
    }

    /// <summary>Where the stamina does not grow, the news says nothing of it, and without more room it is one line.</summary>
    [Theory]
    [InlineData(1, "1 <sprite=6> 2")]
    [InlineData(2, null)]
    public void AFameLevelTellsOfNoStaminaThatDoesNotGrow(int level, string? party)
    {
        game.Given(call => call.Profile.fameLevel = level).PutAwayTheCalendar().ReadTheNews();
        game.Player.staminaLevels = new(40);
        var title = string.Format("PE_FAME_LEVEL_UP".Localise(), level + 1);
        var partyLine = string.Format("PE_FAME_LEVEL_UP_PARTY_SIZE".Localise(), party?[0], party?[^1]);
        Assert.Equal(party == null ? title : $"{title}\n\n{partyLine}", new ProgressEventFameLevel(level).ToString());
    }

    /// <summary>A place that the player has been to is no news: its stored news and its news in line are dropped.</summary>
    [Fact]
    public void APlaceBeenToIsToldNoMore()
    {
        var (mossgate, fen) = (Locations.Mossgate, Locations.TallowFen);
        Add(new ProgressEventLocation(mossgate));
        Add(new ProgressEventLocation(fen));
        Show(EventType.Location);
        Add(new ProgressEventLocation(mossgate));
        Introduced(mossgate);

        Assert.False(HasPending);
        List<string?> told = [];
        while (IsShowing)
        {
            game.Until(() => CurrentEventUI != null);
            told.Add(
                (CurrentEventUI!.GetInChildren<ProgressPopUp>()!.ProgressEvent as ProgressEventLocation)!.dungeonId
            );
            game.Tap("RS_CONTINUE").Until(() => CurrentEventUI == null).Step(2);
        }
        Assert.Equal([fen.Id], told);
    }

    /// <summary>The back key closes a pop-up that stands over a place's dungeons before the dungeons' screen.</summary>
    [Fact]
    public void TheBackKeyClosesThePopUpBeforeTheScreenUnderIt()
    {
        game.OpenLocation(Locations.Mossgate).Until(() => FrontEnd.Instance.AreDungeonsOpen).Wait(1);
        Add(new ProgressEventFameLevel(3));
        Show(EventType.FameLevel);
        game.Until(() => CurrentEventUI != null).Wait(1);

        game.Back().Step(2);
        Assert.False(IsShowing);
        Assert.True(FrontEnd.Instance.AreDungeonsOpen);

        game.Back().Until(() => !FrontEnd.Instance.AreDungeonsOpen);
    }

    [Fact]
    public void AHerosLevelUpShowsWhatTheLevelJustReachedGave()
    {
        var (first, second) = (game.Player.Archetypes[0], Hire());
        Add(new ProgressEventArchetypeLevel(first, 3));
        Add(new ProgressEventArchetypeLevel(second, 4));

        Show(EventType.ArchetypeLevel);
        game.Until(() => CurrentEventUI != null).Shot("progress-hero-level");

        var expected = $"{"TAVERN_HP2".Localise()}: {second.GetHealth(3)} <sprite=6> {second.GetHealth(4)}";
        Assert.Equal(expected, MainLabel.Text);
        game.Back().Step(2);
        Assert.False(IsShowing);
    }

    /// <summary>
    /// A finished mission tells what it pays, the amount of its first reward, which a fame level's news has not; a
    /// lesson's words over the news show in their box, which stays hidden while they are empty.
    /// </summary>
    [Fact]
    public void AMissionsNewsTellsWhatItPaysAndALessonsWordsShowInTheirBox()
    {
        Add(new ProgressEventMissionComplete(MissionSet.Purse));
        Show(EventType.MissionComplete);
        game.Until(() => CurrentEventUI != null).Step();
        var news = CurrentEventUI!.GetInChildren<ProgressEventUI>()!;
        Assert.Equal((true, "5", false), (news.reward!.IsActive, news.keys!.Text, news.mentorBox!.IsActive));
        news.mentorText!.Text = "Missions pay in gems.";
        game.Step();
        Assert.True(news.mentorBox.IsActive);
        game.Tap("RS_CONTINUE").Until(() => !IsShowing);
    }

    /// <summary>A hero at the level cap is marked so on its level-up, once the player has risen a fame level.</summary>
    [Fact]
    public void AHeroAtTheCapIsMarkedSoOnItsLevelUp()
    {
        Assert.Equal(0, game.Player.FameLevel);
        Assert.False(Marked(belowTheCap: 0));
        game.Given(call => call.Profile.fameLevel = 1).PutAwayTheCalendar().ReadTheNews();
        Assert.Equal((true, false), (Marked(belowTheCap: 0), Marked(belowTheCap: 1)));

        bool Marked(int belowTheCap)
        {
            var hero = game.Player.Archetypes[0];
            var level = hero.level;
            hero.level = game.Player.ArchetypeLevelCap - belowTheCap;
            try
            {
                Add(new ProgressEventArchetypeLevel(hero, hero.level));
                Show(EventType.ArchetypeLevel);
                game.Until(() => CurrentEventUI != null);
                return CurrentEventUI!.GetInChildren<ProgressEventHeroLevelUpUI>()!.maxedOut!.IsActive;
            }
            finally
            {
                game.Back().Until(() => !IsShowing);
                hero.level = level;
            }
        }
    }

    [Fact]
    public void AllTheNewsIsToldKindByKindOneAtATime()
    {
        var hero = Hire();
        Add(new ProgressEvents.ProgressEventHireHero(hero));
        Add(new ProgressEventFameLevel(1));

        Show();
        game.Until(() => CurrentEventUI != null);
        Assert.IsType<ProgressEventUI>(CurrentEventUI!.GetInChildren<ProgressPopUp>());
        game.Tap("RS_CONTINUE")
            .Until(() => CurrentEventUI != null && CurrentEventUI.Has<Gauntlore.Client.Daily.ProgressEventHireHero>());
        Assert.True(IsShowing);
        game.Shot("progress-hired");
        Assert.Equal(
            hero.archetypeName.Localise(),
            CurrentEventUI!.Require<Gauntlore.Client.Daily.ProgressEventHireHero>().heroName!.Text
        );
        game.Tap("RS_CONTINUE").Step(2);
        Assert.False(IsShowing);
    }

    /// <summary>
    /// Nothing in play asks for the class check, and the server gives a hero only where a step of the tutorial
    /// offered it, so the pop-up is shown here and not chosen from.
    /// </summary>
    [Fact]
    public void ANewClassOffersTwoOfItsHeroes()
    {
        var level = game.Player.classUnlockFameLevels[0];
        game.Given(call => call.Profile.fameLevel = level).PutAwayTheCalendar().ReadTheNews();
        var missing = Enum.GetValues<Archetype.Class>().Except(game.Player.Classes).Last();
        game.Player.AddNewClassEventIfRequired();
        Show(EventType.ClassUnlocked);
        game.Until(() => CurrentEventUI != null).Shot("progress-new-class");

        var news = CurrentEventUI!.Require<NewClassEventUI>();
        var offered = ArchetypeManager
            .Instance.archetypes.Where(hero => hero.archetypeClass == missing)
            .Take(2)
            .Select(hero => hero.archetypeIcon);
        Assert.Equal($"PE_CLASS_{missing.ToString().ToUpperInvariant()}".Localise(), news.text!.Text);
        Assert.Equal(offered, news.images.Take(offered.Count()).Select(image => image.Sprite));
    }

    /// <summary>A lesson that tells a hero's level-up in its own words, in place of the pop-up.</summary>
    private sealed class TellsLevelUps : OnboardingStep
    {
        public int told;

        public override bool SendEvent(string eventName)
        {
            if (eventName != "HeroLevelUp")
                return false;
            told++;
            return true;
        }
    }

    [Fact]
    public void ALevelUpThatTheTutorialTellsLeavesTheRestOfTheNewsInItsTurn()
    {
        var holder = new SceneObject(nameof(TellsLevelUps), OnboardingManager.Instance.Object, active: false);
        holder.Add(new StateMachine { FSM = new StateGraph(nameof(TellsLevelUps)).In("Waiting") });
        var lesson = holder.Add(new TellsLevelUps { configId = new() { value = nameof(TellsLevelUps) } });
        OnboardingManager.UnlockStep(nameof(TellsLevelUps));

        Add(new ProgressEventArchetypeLevel(game.Player.Archetypes[0], 3));
        Add(new ProgressEventLocation(FrontEnd.MapLocation.Guild));
        Add(new ProgressEventFameLevel(1));
        Show();

        List<EventType> shown = [];
        while (IsShowing)
        {
            game.Until(() => CurrentEventUI != null);
            shown.Add(CurrentEventUI!.GetInChildren<ProgressPopUp>()!.ProgressEvent!.type);
            game.Tap("RS_CONTINUE").Until(() => CurrentEventUI == null).Step(2);
        }
        Assert.Equal([EventType.FameLevel, EventType.Location], shown);
        Assert.Equal(1, lesson.told);
        Assert.False(HasPending);
    }

    /// <summary>A hero of the catalogue whom the player does not have: the news needs no more than the template.</summary>
    private Archetype Hire() => ArchetypeManager.Instance.archetypes.First(hero => !game.Player.HasArchetype(hero));
}
