/*
 * Plays through the tavern's screens: hiring heroes, training them, unlocking and upgrading
 * abilities, and going from a missing material to a dungeon that has it. Each journey sets the
 * player up through Given or by playing, taps its way by text tags, then checks what the player
 * owns, in several cases again after Restart to prove that it was saved. Stored fame and hero
 * levels count from 0 while the texts count from 1, so a stored 1 meets a demand for 2.
 */
namespace Gauntlore.Journeys;

public static class TavernJourneys
{
    /// <summary>
    /// Refused for fame, the hire adds no hero; with a stored fame of 1 the demand is gone. The
    /// 1000 gold must end at 700 after one No and one Yes, so a No that also charged would show
    /// here.
    /// </summary>
    [Journey]
    public static void AHireIsRefusedForFameAndLaterConfirmed(GameDriver game)
    {
        game.OpenTavern()
            .See("TAVERN_HIRE_NEEDS_FAME".LocaliseFormat(2))
            .See("TAVERN_FAME_NEEDED".LocaliseFormat(2))
            .Shot("hire-refused")
            .Tap("TAVERN_HIRE_HERO")
            .See("TAVERN_INCREASE_FAME".LocaliseFormat(2))
            .Tap("FE_OK");
        Assert.Single(game.Player.Archetypes);

        game.Given(call => (call.Profile.fameLevel, call.Profile.gold) = (1, 1000));
        game.OpenTavern().Tap("HERO_CORVIN").See("HERO_CORVIN_LORE").Shot("hire");
        Assert.False(game.Shows("TAVERN_HIRE_NEEDS_FAME".LocaliseFormat(2)));
        game.Tap("TAVERN_HIRE_HERO").See("FE_CONFIRM_HIRE_HERO").Shot("hire-confirm").Tap("FE_NO");
        game.Tap("TAVERN_HIRE_HERO").Tap("FE_YES");
        // The tavern closes by itself after a hire, and the checks below read the state that this
        // leaves.
        game.Until(() => TavernUI.Instance.SM.CurrentState == "Inactive");

        Assert.Equal(700, game.Player.Gold);
        Assert.False(WorldMap.Instance.Tavern);
        // Restart runs first, so the deck here and the gold below come from the saved game.
        Assert.NotEmpty(game.Restart().Hero("Corvin").Deck);
        Assert.Equal(700, game.Player.Gold);
    }

    /// <summary>
    /// The first location's team is fixed and saved by its first fight, so a second hero may only come after one, and
    /// must come before the first dungeon for two.
    /// </summary>
    [Journey]
    public static void ANewPlayerHiresBetweenTheFirstWinsAndTheFirstTeamOfTwo(GameDriver game)
    {
        var mossgate = Locations.Mossgate;
        // This tap is refused now and accepted after three wins, which bring the fame it asks for.
        game.OpenTavern().Tap("TAVERN_HIRE_HERO").See("TAVERN_INCREASE_FAME".LocaliseFormat(2)).Tap("FE_OK").Back();
        foreach (var dungeon in mossgate.dungeons.Take(3))
            game.OpenLocation(mossgate).Choose(dungeon).Enter().Fell(Game.EnemyFaction).BackToMap();

        // OpenTavern starts from the map's main view, while the fights were reached through the
        // campaign's.
        game.Visit("MS_BACK_TO_MAIN");
        game.OpenTavern().Tap("TAVERN_HIRE_HERO").Tap("FE_YES");
        game.Until(() => TavernUI.Instance.SM.CurrentState == "Inactive");
        // The hire was a quest's, and its log opens to collect it.
        game.ReadTheNews().See("QUEST_SECOND_BLADE").Back().Until(() => QuestUI.IsInactive);
        foreach (var dungeon in mossgate.dungeons.Skip(3))
        {
            game.OpenLocation(mossgate).Choose(dungeon);
            Assert.Equal(("Aldric", false), (Team.Lineup(), Team.AllowEditingTeam()));
            game.Enter().Fell(Game.EnemyFaction).BackToMap();
        }

        // No tile is tapped here: both slots must fill by themselves with the two heroes owned.
        game.OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]);
        Assert.Equal("Aldric Wren", Team.Lineup());
    }

    /// <summary>
    /// Trains the only hero from level 0 to 3, the cap at a stored fame of 1. One more tap gets a
    /// message and takes no gold: 1000 - 60 - 140 - 220 leaves 580.
    /// </summary>
    [Journey]
    public static void AHeroIsTrainedToTheCap(GameDriver game)
    {
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (1, 1000);
            // Single throws unless the player owns exactly one hero. The experience set here is
            // why the first level costs 60 and not 80.
            call.Rows<Server.Heroes.OwnedHero>().All().Values.Single().experience = 10;
        });
        game.OpenParty()
            .Shot("party")
            .Tap("HERO_WREN")
            .See("TAVERN_HERO_NOT_IN_PARTY".LocaliseFormat("Wren"))
            .Shot("not-in-party")
            .Tap("FE_OK");
        foreach (var level in new[] { 1, 2, 3 })
        {
            // The button must keep its colour until the cap, and waiting for each level keeps the
            // next tap from overtaking the training before it.
            Assert.Equal(0, TrainButtonGrey());
            game.Tap("TAVERN_TRAIN_HERO").Until(() => game.Hero("Aldric").Level == level);
        }
        Assert.Equal(1, TrainButtonGrey());
        game.Tap("TAVERN_TRAIN_HERO").See("TAVERN_MORE_FAME_TO_TRAIN").Shot("trained-to-the-cap").Tap("FE_OK");

        // Three quarters of the first level's 80, then 140 and 220.
        Assert.Equal((580, 3), (game.Player.Gold, game.Hero("Aldric").Level));
        // Tuple parts are evaluated from left to right, so the level too is read after the
        // restart.
        Assert.Equal((580, 3), (game.Restart().Player.Gold, game.Hero("Aldric").Level));

        // Looks the dialog up at each call; 0 is full colour and 1 is grey.
        float TrainButtonGrey() =>
            game.Find<TrainArchetypeDialog>().trainButton.Require<UIDesaturate>().CurrentDesaturation;
    }

    /// <summary>Before the tutorial's lesson on a first ability, training waits: its grey button says why.</summary>
    [Journey]
    public static void TrainingThatWaitsForItsLessonSaysWhy(GameDriver game)
    {
        game.Undo("UnlockTrait").Given(call => call.Profile.gold = 871).PutAwayTheCalendar();
        // The lesson is on its way: its quest has woken it.
        OnboardingManager.UnlockStep("UnlockTrait");
        game.OpenParty().Wait(1);
        // Grey is only a look: the button still takes the tap below, which must change neither
        // gold nor level.
        Assert.Equal(1, game.Find<TrainArchetypeDialog>().trainButton.Require<UIDesaturate>().CurrentDesaturation);
        game.Tap("TAVERN_TRAIN_HERO").See("TAVERN_TRAIN_NOT_YET").Shot("train-not-yet").Tap("FE_OK");
        Assert.Equal((871, 0), (game.Player.Gold, game.Hero("Aldric").Level));
    }

    /// <summary>
    /// Follows one ability from locked to level 2 and into a fight. The panel shows the ability's
    /// level and then its present limit, which training the hero raises: 1/1, then 1/2, then 2/2.
    /// </summary>
    [Journey]
    public static void AnAbilityIsUnlockedAndUpgraded(GameDriver game)
    {
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        game.Given(call => call.Profile.craftingMaterials[rune] = 5);
        // A call's receiver is evaluated before its arguments, so the party is open by the time
        // Panel looks for its row.
        game.OpenParty()
            .Tap(Panel(game, 1).action)
            .See("TAVERN_HERO_LEVEL_FOR_UNLOCK".LocaliseFormat(2, Panel(game, 1).title.Text))
            .Tap("FE_OK");
        game.Tap(Panel(game, 0).action).See(": 1/1").Shot("unlocked", 0.2f);
        game.Tap(Panel(game, 0).action)
            .See("TAVERN_UPGRADE_HERO".LocaliseFormat(Panel(game, 0).title.Text))
            .Tap("FE_OK");
        game.Tap("TAVERN_TRAIN_HERO").See(": 1/2").Tap(Panel(game, 0).action).See(": 2/2");
        game.Tap(Panel(game, 0).icon).See("HERO_ABILITY_EFFECT_TRAIT_DESC").Shot("ability-kind").Tap("FE_OK");
        // The unlock and the upgrade together used 4 of the 5 pieces given above.
        Assert.Equal((200, 1), (game.Player.Gold, game.Player.GetCraftingMaterial(rune)));

        // The hero has been trained once, so the tap that was refused for his level now gets as
        // far as the missing material.
        game.Tap(Panel(game, 1).action).See($"1 × {"MATERIAL_HERO_CRYSTAL".Localise()}").Shot("missing-material");
        game.Tap("FE_NO");

        // The hero is taken from a restarted game, so the fight tests the ability as it was saved:
        // by his turn he must have a single defence effect, of 9 percent.
        var battle = new Fight
        {
            Heroes = [game.Restart().Hero("Aldric")],
            Rooms =
            [
                [Monsters.GoblinScrapper],
            ],
        }.Start(game);
        var guards = battle.UntilTurnOf(battle.Hero()).Hero().GetActiveEffectsOfType<DefenseUp>(false);
        Assert.Equal(9, Assert.Single(guards).PercentageValue);
    }

    [Journey]
    public static void AMissingMaterialLeadsToADungeonThatHasIt(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons.Take(2));
        game.OpenParty();
        var material = Panel(game, 0).Ability.craftingMaterial!;
        game.Tap(Panel(game, 0).action).Tap("FE_YES").See("FINDER_TITLE");

        // A middle row, so that a finder that opens the first or the last place instead shows it.
        var button = GoToRelevantDungeonUI.Instance!.GetAllInChildren<GoToDungeonButton>()[1];
        // Read before the tap, which leaves the finder; the screens that follow are compared with
        // these.
        var (dungeon, difficulty) = (button.location.dungeon!, button.location.difficulty);
        game.Tap(button.Object).See("DC_BATTLE");
        Assert.Equal("Inactive", TavernUI.Instance.SM.CurrentState);
        Assert.Equal(
            (dungeon.Id, difficulty),
            (FrontEnd.Instance.dungeonsUI.Dungeon!.Id, DungeonFlow.Instance.Difficulty)
        );
        // The material must be found there at the chosen difficulty, not just somewhere in the
        // dungeon.
        Assert.True(dungeon.ContainsMaterial(material, difficulty));

        game.Enter();
        Assert.Equal(dungeon.Id, DungeonFlow.Instance.Dungeon!.Id);
    }

    /// <summary>
    /// The hire page and the player's own heroes share one list, so a scroll in the first could
    /// carry over to the second. VerticalPosition is 1 at the top and falls as the list scrolls
    /// down.
    /// </summary>
    [Journey]
    public static void TheHeroesListOpensAtItsTopAfterTheTavernsWasScrolled(GameDriver game)
    {
        game.OpenTavern();
        var list = game.Find<TavernUI>().archetypesList.GetInParent<ScrollView>()!;
        game.Scroll(list, -10).Wait(1);
        Assert.True(list.VerticalPosition < 0.5f);

        // One press leaves both the hire page and the tavern's view, so OpenParty can start from
        // the map.
        game.Back();
        game.OpenParty().Wait(0.5f).Shot("party-after-a-scrolled-tavern");
        Assert.Equal(1, list.VerticalPosition, 0.01f);
        Assert.True(game.CanTap("HERO_ALDRIC"));
    }

    /// <summary>
    /// Opens each hero's page in turn and looks for the description. Skip(1) leaves out the
    /// roster's first hero, whom the player has from the start.
    /// </summary>
    [Journey]
    public static void EveryHeroHasAPageAndTheBackKeyLeaves(GameDriver game)
    {
        string[] others = [.. Roster.All.Skip(1).Select(hero => hero.Name)];
        game.Recruit(others)
            .Teach("Hald", 1)
            .Given(call =>
            {
                call.Profile.fameLevel = 12;
                foreach (var hero in call.Rows<Server.Heroes.OwnedHero>().All().Values)
                    hero.level = 11;
            })
            // At fame 12 the map tells of the places opened on the way, and a tap that meets that news is lost.
            .ReadTheNews();

        game.OpenParty();
        foreach (var hero in game.Player.Archetypes)
        {
            // Asking for a Button limits the search to tiles that can be tapped.
            game.Tap(game.Find<HeroCollectionItem>(tile => tile.Archetype == hero && tile.Has<Button>()));
            game.See(hero.description);
            if (hero.MainElement == Card.ECardElement.Earth && hero.archetypeClass == Archetype.Class.Melee)
                game.Shot("party-veteran");
        }
        game.Back().Until(() => !TavernUI.Instance.ui.IsActive);
    }

    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    /// <summary>
    /// Finds the row by the ability of the hero whose page is open, so a page must be showing when
    /// this is called.
    /// </summary>
    private static AbilityUIElement Panel(Driver game, int index) =>
        game.Find<AbilityUIElement>(panel => panel.Ability == TavernUI.Instance.Archetype!.Abilities[index]);
}
