/*
 * Plays the Catacombs from the front end through to its fights and checks keys, gems, party size
 * and quest progress. Tests prepare the server's records through Given, walk the screens with the
 * driver, then compare the client's state with the server's where both hold it. Recruiting Wren in
 * the field gives each test a hero to start with, and Dispose ends the game once the test is over.
 */
namespace Gauntlore.Client.Tests.Modes;

public sealed class CatacombsTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().Recruit("Wren");

    public void Dispose()
    {
        // The using block disposes the driver even when Finish throws, so a failed final check
        // still releases the game.
        using (game)
            game.Finish();
    }

    [Fact]
    public void AKeyIsNotSoldToAPartyWithAnEmptyPlace()
    {
        var catacombs = Catacombs.Instance;
        // Keys must have arrived before the count is noted; otherwise their arrival would look
        // like a purchase.
        game.Until(() => catacombs.AttemptsLeft > 0);
        game.PutAwayTheCalendar();
        var team = game.OpenTeam(EGameMode.Catacombs, 2);
        // The team has two places and only one is filled, which is what the purchase must refuse.
        team.AddArchetypeToTeam(game.Hero("Wren"));
        var (gems, keys) = (game.Player.Gems, catacombs.AttemptsLeft);

        catacombs.BuyExtraAttempt();

        game.See("DC_TEAM_INCOMPLETE");
        Assert.Equal((gems, keys), (game.Player.Gems, catacombs.AttemptsLeft));
        Assert.Null(catacombs.CurrentAttempt);
        // The server's balance is compared too, as a refusal shown only by the client could still
        // have been charged.
        Assert.Equal(gems, game.OnServer(call => call.Profile.gems));
    }

    [Fact]
    public void BackFromTheBackgroundTheOpenScreenReadsTheStateAgain()
    {
        game.ReadyForTheCatacombs([]);
        // With the screen closed, a pause and return must send nothing. The second Wait gives a
        // stray request time to show up in the count.
        var reads = game.Wire.Count("catacombs");
        game.World.SetPaused(true);
        game.Wait(1).World.SetPaused(false);
        game.Wait(1);
        Assert.Equal(reads, game.Wire.Count("catacombs"));

        game.Visit("MS_CATACOMBS").Until(() => CatacombsSteps.ScreenState == "ChooseLevel");
        // The count is taken again because opening the screen may itself read the state; only the
        // read caused by the return is to be counted.
        reads = game.Wire.Count("catacombs");
        game.World.SetPaused(true);
        game.Wait(1).World.SetPaused(false);
        game.Until(() => game.Wire.Count("catacombs") == reads + 1);
    }

    [Fact]
    public void WithoutAKeyTheWayInOffersOneThatItsExactPriceBuysAndUses()
    {
        game.ReadyForTheCatacombs([]);
        var price = Catacombs.Instance.levels[0].gemCost;
        game.Given(call =>
        {
            // Zero keys are stamped with today's index, so that the empty count belongs to the
            // current day. The gems are set to exactly the price, the lowest balance that can pay.
            var keys = call.State<Gauntlore.Server.Modes.CatacombsRecord>();
            (keys.attemptsLeft, keys.keysDay) = (0, Gauntlore.Server.Daily.DailyQuestCommands.Days.Index(call.Now));
            call.Profile.gems = price;
        });
        game.ChooseFloor(0);
        Assert.Equal(0, Catacombs.Instance.AttemptsLeft);

        game.Tap("DC_BATTLE").Until(() => CatacombsSteps.ScreenState == "NotEnoughKeys");
        Assert.Null(Catacombs.Instance.CurrentAttempt);

        // A balance of exactly the price is enough, and the key bought is the one spent on the way in.
        game.Tap("GAUNTLET_BUY_KEY");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        Assert.Equal((0, 0), (game.Player.Gems, Catacombs.Instance.AttemptsLeft));
        // The client may run ahead of the server, so its queue of commands has to be empty before
        // the server's balance is read.
        game.Until(() => CommandManager.Instance.IsIdle);
        Assert.Equal(0, game.OnServer(call => call.Profile.gems));
        Assert.True(
            game.OnServer(call => call.State<Gauntlore.Server.Modes.CatacombsRecord>().currentAttempt)!.gemAttempt
        );
    }

    [Fact]
    public void AFloorsPartyOfThreeSendsTwoOnTheFieldAndKeepsTheThirdWaiting()
    {
        game.ReadyForTheCatacombs(["Corvin"]);
        // Floor 0 is marked as completed so that floor 1, the one with a party of three, can be
        // chosen.
        game.Given(call => call.State<Gauntlore.Server.Modes.CatacombsRecord>().completedLevels = [0]);
        game.PutAwayTheCalendar().ChooseFloor(1);
        Assert.Equal(3, FrontEnd.Instance.teamOrderWindow.NumArchetypesInTeam);

        game.Descend();
        var battle = new RunningFight(game).UntilPlaying();
        Assert.Equal(
            (2, 3),
            (DungeonFlow.Instance.PlayerTeam.MaxActive, DungeonFlow.Instance.PlayerTeam.Members.Count)
        );
        Assert.Equal(2, battle.Game.GetAllies(Game.AllyFaction).Count);
    }

    [Fact]
    public void AWaveWonInALaterDungeonCountsTheFloorsWavesBeforeItForTheQuests()
    {
        var deeper = Content.Quests.QuestLine.DeeperStill;
        var goal = deeper.Object.Require<ObjectiveBase>();
        game.ReadyForTheCatacombs([]);
        game.Given(call =>
        {
            var log = call.State<Gauntlore.Server.Quests.QuestLog>();
            // The other quests are cleared so that this one starts in a log of its own.
            log.active.Clear();
            Gauntlore.Server.Quests.QuestCommands.Start(call, deeper.Id);
        });
        game.PutAwayTheCalendar().UntilMapIsStill();
        var objective = QuestManager
            .Instance.ActiveQuests.Single(quest => quest.Id == deeper.Id)
            .Object.Require<ObjectiveBase>();
        Assert.Equal((0, 3), (objective.Progress, goal.quantity));

        // The floor's first dungeon holds two rooms; its second one room, whose win is played here by hand.
        game.ChooseFloor(0).Descend().Fall(Game.EnemyFaction);
        game.Until(() => Catacombs.Instance.Track.UI != null).Tap("RS_CONTINUE");
        game.Until(() => Catacombs.Instance.Track.UI == null);
        Assert.Equal(2, objective.Progress);
        game.Descend("GAUNTLET_CONTINUE");
        // The first dungeon's two rooms brought the progress to 2. This win must add to them and
        // give 3; counted from the second dungeon alone it would be only 1.
        Catacombs.Instance.OnBeatWave(1);
        Assert.Equal(3, objective.Progress);
    }
}
