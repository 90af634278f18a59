/*
 * Runs a made-up feature against the real game to show that a mode, a map place, a side button, a
 * run watcher and a profile section work once they are registered. The constructor registers the
 * toy classes while the world starts and then waits for a still map. The toy classes and the tests
 * share one Tally: the toys write down the calls they receive and the objects they make, and the
 * tests read these or set flags that the toys answer from. The server command EnterToyRun is found
 * through the assembly handed to GameDriver.
 */
using Gauntlore.Server;

namespace Gauntlore.Client.Tests.Foundation;

/// <summary>
/// A toy feature plugged in from outside the game's folders, as a new one would be: its own game mode with a server
/// command that opens its runs, a building of the map that is told of once it opens, a side button with a badge, a
/// slice of the profile and an ear for every run, played through the real hub and run.
/// </summary>
public sealed class PluggedFeatureTests : IDisposable
{
    /// <summary>
    /// A cast number, so that the enum needs no member for the toy.
    /// </summary>
    private const EGameMode Toy = (EGameMode)100;

    /// <summary>
    /// Made before the constructor's body runs, so the WorldStarted callback can hand the same
    /// instance to the toys. xUnit builds the class anew for each test, so no entries carry over.
    /// </summary>
    private readonly Tally tally = new();
    private readonly GameDriver game;

    public PluggedFeatureTests()
    {
        // ExtraHandlers names this assembly so that the server finds EnterToyRun, and WorldStarted
        // registers the toys before the wait for loading below.
        game = new GameDriver(
            new()
            {
                ExtraHandlers = typeof(PluggedFeatureTests).Assembly,
                WorldStarted = _ =>
                {
                    GameFeatures.Add(new ToyMode(tally));
                    GameFeatures.Add(new ToyPlace(tally));
                    GameFeatures.Add(new ToyButton(tally));
                    GameFeatures.Add(new ToyWatcher(tally));
                    ProfileSections.Add(new ToySection(tally));
                },
            }
        );
        // The tests start on a hub that has come to rest, with the calendar out of the way of
        // their taps.
        game.UntilLoaded().UntilMapIsStill().PutAwayTheCalendar();
    }

    public void Dispose()
    {
        // The using disposes of the game even when Finish throws.
        using (game)
            game.Finish();
    }

    [Fact]
    public void AToyFeaturePlaysARunOfItsOwnModeFromItsBuildingAndSideButton()
    {
        Assert.Equal(["section started"], tally.Seen);
        // Gold starts at -1, so this also fails if the section was never given its record.
        Assert.Equal(game.Player.Gold, tally.Gold);
        var button = tally.Button!;
        game.Until(() => game.CanTap(button));
        // The badge shows because Played is still false; the end of this test checks the other
        // side.
        Assert.True(tally.Badge!.IsActiveInTree);

        game.Tap(button).Wait(0.5f);
        Assert.Equal("button tapped", tally.Seen[^1]);

        var site = TakeOverASite();
        game.Step(2);
        // Visiting the site reaches ToyPlace.Visit, which sets up the run and starts it; the wait
        // ends when the run's state machine stands in a room.
        game.Visit(site.Object).Until(() => DungeonFlow.Instance.SM.CurrentState == "Room");
        Assert.Equal(Toy, DungeonFlow.Instance.GameMode);
        Assert.Same(tally.Mode, DungeonFlow.Instance.Mode);
        var hero = DungeonFlow.Instance.PlayerTeam.GetActiveMembers()[0].Combatant!.Health!;
        // The same expression as in HeroJoining, so rounding cannot tell the two apart.
        Assert.Equal(hero.MaxHealth / 2, hero.CurrentHealth);

        game.Fell(Game.EnemyFaction);
        // The whole list is compared, so it fixes the order too: the mode's Started comes before
        // the watcher's Began, and Won follows the last fight. It also shows that the section was
        // started just once.
        Assert.Equal(
            [
                "section started",
                "button tapped",
                "run started",
                "watched it begin",
                "hero joined",
                // One for each room.
                "watched its fight end",
                "watched its fight end",
                "run won",
            ],
            tally.Seen
        );
        Assert.Equal(DungeonCompletionUI.EScreen.HERO_LEVEL, CampaignSteps.Results.CurrentScreen);

        while (!FrontEnd.HasInstance)
        {
            // The number of result pages is not fixed here. The wait may end because the hub has
            // arrived and not because a button has, hence the second check before the tap.
            game.Until(() => FrontEnd.HasInstance || game.CanTap("RS_CONTINUE"));
            if (!FrontEnd.HasInstance)
                game.Tap("RS_CONTINUE").Wait(0.5f);
        }
        game.UntilLoaded().UntilMapIsStill();

        Assert.Equal("back from its run", tally.Seen[^1]);
        // ToyMode.Arrived has set this back, after adding the entry checked above.
        Assert.Equal(EGameMode.Invalid, DungeonFlow.Instance.GameMode);
        // Won set Played, which turns HasBadge off.
        Assert.False(tally.Badge.IsActiveInTree);
    }

    [Fact]
    public void AToyBuildingIsToldOfOnceWhenItOpens()
    {
        var site = TakeOverASite();
        // Time for news to appear if it wrongly would: the site is the toy's already, but
        // HasOpened is still false.
        game.Wait(2);
        Assert.Null(ProgressEvents.CurrentEventUI);
        Assert.DoesNotContain(ToyPlace.Id, game.Player.IntroducedLocations);

        tally.Opened = true;
        game.Until(() => ProgressEvents.CurrentEventUI != null, what: "the news of the toy's building");
        Assert.Equal(site.GetTextTag().Localise(), game.Find<ProgressEventLocationUI>().placeName!.Text);
        // The id is in the profile while the news is still on screen, before the player taps it
        // away.
        Assert.Contains(ToyPlace.Id, game.Player.IntroducedLocations);

        // Kept in a variable so that the wait below follows this very pop-up until it is
        // destroyed.
        var popUp = ProgressEvents.CurrentEventUI!;
        game.Tap("RS_CONTINUE").Until(() => popUp == null);
        game.UntilMapIsStill().Wait(2);
        Assert.Null(ProgressEvents.CurrentEventUI);
        Assert.False(ProgressEvents.HasPending);
    }

    // The toy takes over a site of the map, as content would build it one.
    private static MapLocation TakeOverASite()
    {
        // Borrows the Gauntlet's building. From here on its location is ToyYard, so a visit goes
        // to ToyPlace.
        var site = WorldMap.Instance.mapLocations.Find(building => building.location == FrontEnd.MapLocation.Gauntlet)!;
        site.location = FrontEnd.MapLocation.ToyYard;
        return site;
    }

    [Fact]
    public void AToyScreenThatSaysItCoversTheMapKeepsTheHubDownWhileItIsOpen()
    {
        var button = tally.Button!;
        game.Until(() => game.CanTap(button));
        var screen = new SceneObject("ToyScreen", FrontEnd.Instance.FrontEndCanvas.Object).Add<ToyScreen>();

        screen.open = true;
        game.Wait(1);
        // An open cover hides the side buttons and the quests and makes news of a place wait.
        // Closing it below must turn all five values round.
        Assert.Equal(
            (true, false, false, false, true),
            (
                HubScreens.AScreenIsOpen,
                FrontEnd.Instance.CanShowSideButtons(),
                button.IsActiveInTree,
                QuestUI.CanShow,
                WorldMap.NewsOfAPlaceWaits
            )
        );

        screen.open = false;
        game.Wait(1);
        Assert.Equal(
            (false, true, true, true, false),
            (
                HubScreens.AScreenIsOpen,
                FrontEnd.Instance.CanShowSideButtons(),
                button.IsActiveInTree,
                QuestUI.CanShow,
                WorldMap.NewsOfAPlaceWaits
            )
        );
    }

    private sealed class ToyScreen : Component, HubScreens.IMapCover
    {
        public bool open;

        /// <summary>
        /// Worked out on each read, so a test only has to flip open, with no call to announce the
        /// change.
        /// </summary>
        public MapCover Covering => open ? MapCover.Whole : MapCover.Nothing;

        /// <summary>
        /// The screen counts itself in when it is created, while still closed; what it covers is
        /// asked of it later.
        /// </summary>
        protected override void OnCreate() => HubScreens.CountIn(this);
    }

    private sealed class Tally
    {
        public List<string> Seen { get; } = [];
        public RunMode? Mode { get; set; }
        public SceneObject? Button { get; set; }
        public SceneObject? Badge { get; set; }
        /// <summary>
        /// Set by ToyMode.Won and read by both HasNews and HasBadge, so one won run puts out the
        /// building's news and the button's badge.
        /// </summary>
        public bool Played { get; set; }
        /// <summary>
        /// Set by a test, to open the building at a moment of its choosing.
        /// </summary>
        public bool Opened { get; set; }
        public int Gold { get; set; } = -1;
    }

    private sealed class ToyMode : RunMode
    {
        private readonly Tally tally;

        /// <summary>
        /// Leaves itself in the tally, so that the test can check that the run uses this very
        /// instance.
        /// </summary>
        public ToyMode(Tally tally) => (this.tally, tally.Mode) = (tally, this);

        public override EGameMode Mode => Toy;

        public override void Started(DungeonFlow run)
        {
            tally.Seen.Add("run started");
            // The property name dungeon matches the parameter of EnterToyRun, which opens the run
            // on the server.
            Backend.Command("enter_toy_run", new { dungeon = run.RunDungeon.configId?.Value });
        }

        // The mode's heroes come in wounded, as they would where wounds carry over.
        public override void HeroJoining(Archetype archetype, HealthComponent health)
        {
            tally.Seen.Add("hero joined");
            health.SetHealth(health.MaxHealth / 2, immediate: true);
        }

        public override void Won(DungeonFlow run, Action finish)
        {
            tally.Seen.Add("run won");
            // Set before finish, so whatever finish leads to already sees the run as played.
            tally.Played = true;
            finish();
        }

        public override void Arrived(DungeonFlow run, bool played)
        {
            // An arrival that does not come from a played run leaves no entry and keeps the mode
            // as it is.
            if (!played)
                return;

            tally.Seen.Add("back from its run");
            run.GameMode = EGameMode.Invalid;
        }
    }

    /// <summary>Hears every run, whatever its mode, as the brags and the lair do.</summary>
    private sealed class ToyWatcher(Tally tally) : RunWatcher
    {
        public override void Began(DungeonFlow run) => tally.Seen.Add("watched it begin");

        public override void FightFinished(DungeonFlow run) => tally.Seen.Add("watched its fight end");
    }

    /// <summary>The toy's side of the server: its runs pay out what their dungeon holds, as the campaign's do.</summary>
    [Command("enter_toy_run")]
    private static void EnterToyRun(Call call, string dungeon) =>
        Gauntlore.Server.Campaign.Runs.Open(call, Toy, dungeon, 0, team: null);

    private sealed class ToyPlace(Tally tally) : MapPlace
    {
        /// <summary>
        /// What the profile's IntroducedLocations holds once the news of the building has been
        /// shown.
        /// </summary>
        public const string Id = "toy_yard";

        public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.ToyYard;

        public override bool HasNews => !tally.Played;

        public override string Introduced => Id;

        public override bool HasOpened => tally.Opened;

        public override void Visit()
        {
            // Takes the first dungeon of the first sequence. Dungeon, scene and mode are set and
            // the team is filled before StartDungeon, which then finds the run complete.
            var (run, sequence) = (DungeonFlow.Instance, DungeonManager.Instance.dungeonSequences[0]);
            var dungeon = sequence.dungeons[0];
            (run.Dungeon, run.SceneName, run.GameMode) = (dungeon, sequence.GetSceneName(dungeon), Toy);
            // A team of one: the player's first archetype, played by hand.
            run.PlayerTeam.Initialise(1);
            run.PlayerTeam.AddTeamMember(Player.Archetypes[0], autoPlay: false);
            FrontEnd.Instance.StartDungeonCrawl();
            run.StartDungeon();
        }
    }

    private sealed class ToyButton(Tally tally) : SideButton
    {
        public override bool HasBadge => !tally.Played;

        public override Action Tap => () => tally.Seen.Add("button tapped");

        // The mail's place on the map is free while there is no mail; the copy starts out where the mail rests.
        public override SceneObject Button(FrontEnd hub)
        {
            var mail = MailSideButton.Root;
            // The copy is kept in the tally for the tests to tap and is put beside the mail's own
            // button.
            var button = tally.Button = mail.Clone(mail.Parent);
            button.Name = "ToyButton";
            button.Require<UIRect>().AnchoredPosition = mail.Require<UIShowHide>().AnchorPos;
            // Borrows the look of the quests' badge. It hangs under the copied button and so goes
            // out of sight with it.
            tally.Badge = SideButton.Of<QuestsSideButton>().badge!.Clone(button.GetInChildren<Button>()!.Object);
            return button;
        }

        /// <summary>
        /// Returns what Button made, so Button has to run first.
        /// </summary>
        public override SceneObject Badge(FrontEnd hub) => tally.Badge!;
    }

    private sealed class ToySection(Tally tally) : ProfileSection<ToySection.Keys>
    {
        public override ProfileStep Step => ProfileStep.Counters;

        protected override void Start(Player player, Keys record)
        {
            tally.Seen.Add("section started");
            tally.Gold = record.gold;
        }

        public sealed class Keys
        {
            /// <summary>
            /// Receives the gold of the player's profile, which the first test compares with
            /// Player.Gold.
            /// </summary>
            public int gold { get; set; }
        }
    }
}

/// <summary>The toy's building, numbered past the game's own.</summary>
public static class ToyLocation
{
    extension(FrontEnd.MapLocation)
    {
        // An extension member, so that ToyYard reads like one of the game's own locations. A new
        // value is built on each read, so matching a place to its site rests on equal values, not
        // on the same instance.
        public static FrontEnd.MapLocation ToyYard => new(100, "ToyYard");
    }
}
