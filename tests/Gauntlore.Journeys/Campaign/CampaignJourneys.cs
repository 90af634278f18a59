/*
 * Plays the campaign through the client's own buttons and checks the outcome on the client and,
 * for stamina, in the server's profile as well. A journey usually chains steps that depend on one
 * another: OpenLocation starts from the map, Choose needs that location's list, Enter needs the
 * team window and returns in the first room, and Fell or FightToTheEnd returns once the results
 * are up. ToLastResults then taps to the page that offers another run, from which a journey
 * replays or returns to the map. Run and Results look up the live game objects on each use, so
 * they follow the client through replays and restarts.
 */
using Gauntlore.Engine.UI;
using Gauntlore.Server.Sessions;
using static Gauntlore.Client.Campaign.DungeonBase;
using static Gauntlore.Journeys.CampaignSteps;

namespace Gauntlore.Journeys;

public static class CampaignJourneys
{
    private static DungeonSequence Mossgate => Locations.Mossgate;
    private static DungeonBase TollRoad => Mossgate.dungeons[0];
    private static DungeonFlow Run => DungeonFlow.Instance;

    /// <summary>
    /// Gold picked up from monsters in the run so far; a missing gold entry reads as zero, so it
    /// can be compared before anything has fallen.
    /// </summary>
    private static int MonsterGold =>
        ReceivedRewardsManager.Instance.GetRewards("monster").GetValueOrDefault(RewardType.Gold);

    /// <summary>
    /// Follows one dungeon from its card to a win, a replay and a restart. The later checks rest on
    /// the values noted at the start, so a step that spends stamina or earns gold in between would
    /// upset them.
    /// </summary>
    [Journey]
    public static void ADungeonIsEnteredWonAndPlayedAgain(GameDriver game)
    {
        // Both are noted before entering: the entry takes 3 stamina, and the loot page is checked
        // against the gold gained since here.
        var (stamina, gold) = (game.Player.Stamina, game.Player.Gold);
        game.OpenLocation(Mossgate).See("DUNGEON_TOLL_ROAD").Shot("dungeons");
        Assert.False(game.Shows("DC_FOES_LOOT_ONLY"));
        game.Tap("DC_ELITE").See("DC_ELITE_LOCKED").Tap("FE_OK");
        game.Choose(TollRoad).Shot("team");
        // The chosen dungeon's mark that it tells more lies clear of its loot.
        var chosen = FrontEnd.Instance.dungeonsUI.selectedDungeonInfo;
        // The rectangles are compared on the screen because the mark and the icons are separate
        // objects with their own places in the tree. First throws if the card has no image named
        // About.
        var about = Canvas.ScreenRectOf(
            chosen.GetAllInChildren<Image>().First(image => image.Object.Name == "About").Object
        );
        Assert.DoesNotContain(
            chosen.LootIcons.Where(icon => icon.Object.IsActiveInTree),
            icon => Canvas.ScreenRectOf(icon.Object).Overlaps(about)
        );
        game.Tap("ChosenDungeon").See("DC_POSSIBLE_LOOT").Shot("objectives").Back();
        game.Tap("DC_AUTO_BATTLE").See("DC_AUTO_BATTLE_LOCKED").Tap("FE_OK");

        // Enter returns only when the run has reached its first room, so the cost has been taken
        // by the time the stamina is read.
        game.Enter();
        Assert.Equal(stamina - 3, game.Player.Stamina);
        Assert.Equal(stamina - 3, game.OnServer(call => call.Profile.stamina));
        game.FightToTheEnd().See("RS_VICTORY").See("RS_COMPLETE_STAR".LocaliseFormat(2, 2)).Shot("stars", 2.5f);
        Assert.All(Results.TopStars, star => Assert.Same(Results.filledStarSprite, star.Sprite));

        game.Tap("RS_CONTINUE").See("INVENTORY_FAME").Until(Results.CanPlayAgain).Shot("loot");
        // Playing again is offered with just the stamina it costs, and not with a point less.
        var (left, refill, cost) = (
            game.Player.Stamina,
            game.Player.SecondsToMoreStamina,
            DungeonFlow.Instance.StaminaCost
        );
        // Sets the client's stamina to either side of the limit. With a cost of 3, a stamina of 3
        // must allow another run and 2 must refuse it.
        game.Player.UpdateStaminaValues(cost, refill);
        Assert.True(Results.CanPlayAgain());
        game.Player.UpdateStaminaValues(cost - 1, refill);
        Assert.False(Results.CanPlayAgain());
        // Puts the real stamina back, since the replay below has to be affordable and
        // ToLastResults waits on the same CanPlayAgain.
        game.Player.UpdateStaminaValues(left, refill);
        // The loot page shows the gain and not the total: going from 100 gold to 140 must read
        // x40.
        game.See($"x{game.Player.Gold - gold}");
        var aldric = game.Hero("Aldric");
        Assert.Equal(1, aldric.Level);
        Assert.Single(Results.heroLayout.Children);
        // The win is too small to raise the whole level, which is still 1, so the experience shows
        // only in the fractional level against the one noted at the start of the run.
        Assert.True(DungeonCompletion.FractionalLevel(aldric) > DungeonCompletion.Instance.StartingLevels[aldric]);

        game.Enter("RS_PLAY_AGAIN");
        // The replay has only just reached its first room, so gold or kills left over from the
        // first run would show up here.
        Assert.Equal((0, 0), (MonsterGold, DungeonCompletion.Instance.kills));
        game.Fell(Game.EnemyFaction).BackToMap().Restart();
        // Read after a restart, so both results have outlasted the client that earned them. The 7
        // is 0b111, three star bits set, and the count is 2 because winning the same dungeon again
        // counts again.
        Assert.Equal((7, 2), (game.Player.GetDungeonStars(TollRoad), game.Player.TotalCampaignDungeonsWon));
    }

    [Journey]
    public static void ALootPictureOnADungeonsCardNamesItselfAndChoosesTheDungeon(GameDriver game)
    {
        game.OpenLocation(Mossgate);
        // The names run in the same order as the card's icons, so checking the first and the last
        // catches a list that is shifted or reversed.
        var (_, _, names) = TollRoad.RewardIcons;
        var card = game.Find<CampaignNodeUI>(node => node.Dungeon == TollRoad);
        game.Hover(card.LootIcons[0].Object).See(names[0]);
        game.Hover(card.LootIcons[^1].Object).See(names[^1]).Shot("loot-named");
        // A tap on the picture must act as a tap on the card itself, which brings up the team
        // window with its battle button.
        game.Tap(card.LootIcons[^1].Object).See("DC_BATTLE");
    }

    [Journey]
    public static void AClickThroughTheCloseUpOpensOnTheStarsEarned(GameDriver game)
    {
        game.OpenLocation(Mossgate).Choose(TollRoad).Enter();
        // The first pass is the first win and the second is the replay, as the stars must be
        // filled in both.
        foreach (var replay in new[] { false, true })
        {
            var battle = new RunningFight(game);
            // The rooms are cleared by hand because Fell would wait until the results are up, and
            // the close-up before them has to be clicked here.
            while (!battle.Run.IsLastBattle())
            {
                // Noted before the kill, because the wait below recognises the next room by its
                // number having changed.
                var room = battle.Run.CurrentRoomNumber;
                game.UntilHandIsReady();
                battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);
                game.Until(() => battle.Run.CurrentRoomNumber != room, seconds: 120);
            }
            // No further room follows the last battle, so there is no number to wait for and the
            // close-up comes next.
            game.UntilHandIsReady();
            battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);

            // A player clicks as soon as the close-up asks, and sees the stars before anything else.
            game.See("HUD_TAP_TO_CONTINUE").Tap("TapToExit").See("RS_VICTORY").Wait(2.5f);
            Assert.Equal(DungeonCompletionUI.EScreen.STARS, Results.CurrentScreen);
            Assert.All(Results.TopStars, star => Assert.Same(Results.filledStarSprite, star.Sprite));
            game.See("RS_COMPLETE_STAR".LocaliseFormat(2, 2));
            if (replay)
                break;

            // Ends in the replay's first room, where the next pass picks up with a RunningFight of
            // its own.
            game.ToLastResults().Enter("RS_PLAY_AGAIN");
        }
    }

    [Journey]
    public static void ClearingALocationOpensEliteAndTheNextOne(GameDriver game)
    {
        // Marks all but the last dungeon as won and plays that one, so the location is cleared by
        // a real victory and not by an edited profile.
        game.HavingWon(Mossgate.dungeons[..^1]).OpenLocation(Mossgate).Choose(Mossgate.dungeons[^1]).Enter();
        game.Fell(Game.EnemyFaction).BackToMap().Shot("campaign-after-a-battle");

        // The same checks run in the session that won and again after a restart, so what was
        // opened must hold both in memory and once loaded anew.
        foreach (var restarted in new[] { false, true })
        {
            (restarted ? game.Restart() : game).OpenLocation(Locations.TallowFen).See("DUNGEON_SOGGY_SHORTCUT");
            // Waits for the list to close before the map is used again, as OpenLocation takes
            // another path while a list is open.
            game.Tap("Back").Until(() => !FrontEnd.Instance.AreDungeonsOpen);
            game.UntilMapIsStill();
            if (!restarted)
                game.Shot("campaign-after-backing-out");
            game.OpenLocation(Mossgate).Shot(restarted ? "elite-after-restart" : "elite");
            Assert.Equal(EDungeonDifficulty.ELITE, Run.Difficulty);
        }

        game.Choose(TollRoad).Enter().Fell(Game.EnemyFaction);
        // The low three bits keep the single star that HavingWon gave on the normal difficulty,
        // and the elite win fills the three above them: 1 + 56 = 57.
        Assert.Equal(0b111_001, game.Player.GetDungeonStars(TollRoad));
    }

    [Journey]
    public static void TheArrowsStepBetweenOpenLocationsOnly(GameDriver game)
    {
        // Nothing has been won yet, so neither arrow has another open location to go to and
        // Mossgate must still be shown.
        game.OpenLocation(Mossgate).Tap("PreviousLocation").Tap("NextLocation");
        Assert.Equal(Mossgate.Id, ConfigBase.Save(FrontEnd.Instance.dungeonsUI.DungeonSequence));

        // The locations just before the stair are still closed, so the arrow passes over them.
        game.HavingWon([.. Mossgate.dungeons, .. Locations.TallowFen.dungeons]).OpenLocation(Locations.WindingStair);
        // One step on and one step back must return to the stair, which shows that both directions
        // pass over the same closed locations.
        game.Tap("NextLocation").Tap("PreviousLocation").See("DUNGEON_MIND_YOUR_HEAD").Shot("arrows");
        game.Tap("PreviousLocation").See("DUNGEON_SOGGY_SHORTCUT");
        // The list is closed first so that Mossgate is opened from the map, after the arrows have
        // changed which location the list showed last.
        game.Tap("Back").Until(() => !FrontEnd.Instance.AreDungeonsOpen);
        game.UntilMapIsStill().OpenLocation(Mossgate).See("DUNGEON_TOLL_ROAD");
    }

    /// <summary>
    /// Fell takes the side that drops, so passing the allies loses the run. The defeat must leave
    /// no stars and its upgrade button must lead to the tavern.
    /// </summary>
    [Journey]
    public static void ADefeatPointsToTheTavern(GameDriver game)
    {
        game.OpenLocation(Mossgate).Choose(TollRoad).Enter().Fell(Game.AllyFaction).See("RS_DEFEAT");
        game.ToLastResults().See("RS_UPGRADE_PROMPT").Shot("defeat").Tap("RS_UPGRADE_HEROES");
        game.Until(HubScreens.IsOpen<TavernUI>);
        Assert.Equal(0, game.Player.GetDungeonStars(TollRoad));
    }

    [Journey]
    public static void TheCardsButtonOfADefeatOpensTheDecksOnTheMap(GameDriver game)
    {
        game.OpenLocation(Mossgate).Choose(TollRoad).Enter().Fell(Game.AllyFaction).See("RS_DEFEAT");
        game.ToLastResults().See("RS_UPGRADE_PROMPT").Tap("RS_UPGRADE_CARDS");
        // Back closes the card window, and the hub's deck button behind it shows that the player
        // was brought to the map and not left in the results.
        game.Until(() => CardManagement.HasInstance && CardManagement.Instance.IsOpen).See("CM_EDIT_DECK").Back();
        game.See("HUB_DECKS");
    }

    [Journey]
    public static void AQuitRunLeaksNoLootIntoTheNext(GameDriver game)
    {
        game.OpenLocation(Mossgate).Choose(TollRoad).Enter().PlayBattle(() => Run.CurrentRoomNumber == 1);
        // Proves that there is loot to leak; without it the journey would pass even if the first
        // room had dropped nothing.
        Assert.NotEqual(0, MonsterGold);
        game.UntilHandIsReady();
        // A surrender asks nothing and goes straight back to the map, past any results.
        var sawResults = false;
        game.Tap("Pause")
            .Tap("SETTINGS_QUIT_DUNGEON")
            .Until(() =>
            {
                // Gathered on each poll, since results that came up briefly and went again would
                // be missed by a single look at the end. Game.HasInstance is asked first because
                // Results goes through Game.Instance, which may be gone on the way to the map.
                sawResults |= Game.HasInstance && Results.Object.IsActive;
                return FrontEnd.HasInstance;
            });
        Assert.False(sawResults);
        Assert.Equal(0, game.Player.GetDungeonStars(TollRoad));

        // Noted only after the surrender, so the gain checked below belongs to the second run
        // alone.
        var gold = game.UntilLoaded().UntilMapIsStill().Player.Gold;
        game.OpenLocation(Mossgate).Choose(TollRoad).Enter().Fell(Game.EnemyFaction).ToLastResults();
        game.See($"x{game.Player.Gold - gold}");
    }

    /// <summary>
    /// The pause menu stops the fight and lets it ease back, leads to the settings, and gives the run up; Escape's
    /// settings stop it too. Each stands over a veil.
    /// </summary>
    [Journey]
    public static void ThePauseMenuStopsTheFightLetsItEaseBackAndQuitsTheRun(GameDriver game)
    {
        var stamina = game.Player.Stamina;
        game.OpenLocation(Mossgate).Choose(TollRoad).Enter().UntilHandIsReady();
        // The fight's own speed, noted before any pause, is what resuming has to return to.
        var speed = Game.Instance.GameSpeed;

        game.Tap("Pause").See("SETTINGS_PAUSED").Shot("pause-menu");
        AssertVeiled("the pause menu");
        var stopped = Clock.Time;
        game.Wait(1);
        // Compares scale and time together: a scale of zero with a clock that still moved would
        // fail as well.
        Assert.Equal((0f, stopped), (Clock.TimeScale, Clock.Time));

        // Time comes back over a few frames, not at once.
        game.Tap("SETTINGS_RESUME").Step();
        // A single step must land strictly between stopped and full speed. At a speed of 1 that
        // means 0.01 to 0.99, so an instant jump fails, and so does a clock that has not begun to
        // move.
        Assert.InRange(Clock.TimeScale, 0.01f, speed - 0.01f);
        game.Until(() => MathF.Abs(Clock.TimeScale - speed) < 0.01f);
        Assert.True(Clock.Time > stopped);

        // The settings take the pause over, and their Resume ends it.
        game.Tap("Pause").Tap("Options").See("SETTINGS_MASTER_VOLUME").Shot("settings-from-pause");
        AssertVeiled("the settings from the pause menu");
        // Gives time the chance to creep back while the settings replace the pause menu; the scale
        // must still be zero afterwards.
        game.Wait(0.5f);
        Assert.Equal(0, Clock.TimeScale);
        game.Tap("SETTINGS_RESUME").Until(() => Clock.TimeScale > 0.5f);

        // Escape in the fight opens the settings, which stop it as well.
        game.Back().See("SETTINGS_MASTER_VOLUME").Shot("settings-from-escape");
        AssertVeiled("the settings opened with Escape");
        Assert.Equal(0, Clock.TimeScale);
        game.Tap("SETTINGS_RESUME").Until(() => Clock.TimeScale > 0.5f);

        game.Tap("Pause").Tap("SETTINGS_QUIT_DUNGEON").Until(() => FrontEnd.HasInstance);
        game.UntilLoaded();
        // The run was given up while time stood still, so the map must not inherit the stopped
        // clock.
        Assert.Equal(1, Clock.TimeScale);
        Assert.Equal(0, game.Player.GetDungeonStars(TollRoad));
        // Giving up returns nothing: the entry's 3 stamina stay spent on the server.
        Assert.Equal(stamina - 3, game.OnServer(call => call.Profile.stamina));
    }

    // A window over the fight darkens the whole screen behind it, the figures and the hand included.
    private static void AssertVeiled(string window)
    {
        // Builds a fresh list of what is drawn at this moment. The pattern also fails when nothing
        // covers the screen, so a missing veil is reported just like one that is too faint.
        var drawn = new DrawList();
        drawn.Build();
        Assert.True(drawn.Covering is { IsPlain: true, Alpha: > 0.5f }, $"{window} stands without its veil");
    }

    /// <summary>However a run is entered and however it is left early, the stamina is the server's at every step.</summary>
    [Journey]
    public static void StaminaIsTakenOnEnteringAndAgreesWithTheServerHoweverARunIsQuit(GameDriver game)
    {
        (string Way, Action<GameDriver> Quit)[] quits =
        [
            ("the pause button", game => game.Tap("Pause").Tap("SETTINGS_QUIT_DUNGEON")),
            (
                "Escape",
                game => game.Back().Until(() => game.CanTap("SETTINGS_QUIT_DUNGEON")).Tap("SETTINGS_QUIT_DUNGEON")
            ),
            ("closing the game", game => game.Restart()),
            ("a lost line", QuitWhileTheLineIsDown),
        ];
        // Each way of quitting is tried on a first entry and on a replay. A way therefore takes
        // three entries, or 9 stamina: one that is quit, one won to reach the results, and the
        // replay that is quit.
        foreach (var (way, quit) in quits)
        foreach (var replay in new[] { false, true })
        {
            if (replay)
                game.OpenLocation(Mossgate).Choose(TollRoad).Enter().Fell(Game.EnemyFaction).ToLastResults();
            // Read after any won run, so its cost and rewards are already in and the expected drop
            // is that of a single entry.
            var stamina = game.Player.Stamina;
            if (replay)
                game.Enter("RS_PLAY_AGAIN");
            else
                game.OpenLocation(Mossgate).Choose(TollRoad).Enter();
            AssertAgrees($"on entering{(replay ? " again" : "")}", stamina - 3);

            game.UntilHandIsReady();
            quit(game);
            game.Until(() => FrontEnd.HasInstance);
            game.UntilLoaded();
            AssertAgrees($"after quitting{(replay ? " a replay" : "")} by {way}", stamina - 3);
        }

        static void QuitWhileTheLineIsDown(GameDriver game)
        {
            // The line goes down before the quit is tapped, so the client has to report that it
            // cannot connect.
            game.Wire.Drops = _ => true;
            game.Tap("Pause").Tap("SETTINGS_QUIT_DUNGEON").See("SESSION_CANNOT_CONNECT");
            // Must be restored before the retry, or the retry would run into the same dead line.
            game.Wire.Drops = null;
            game.Tap("FE_RETRY");
        }

        // Client and server must both match the expected number; comparing them only with each
        // other would let a shared mistake through.
        void AssertAgrees(string when, int expected) =>
            Assert.True(
                (game.Player.Stamina, game.OnServer(call => call.Profile.stamina)) == (expected, expected),
                $"{when}: the client has {game.Player.Stamina}, the server {game.OnServer(call => call.Profile.stamina)}, not {expected}"
            );
    }

    /// <summary>
    /// The window put away and brought back just as the battle is asked for reads the stamina again; the server
    /// answers that read before it has the entry, and the answer comes after the entry's cost was taken.
    /// </summary>
    [Journey]
    public static void AStaminaReadAheadOfTheEntryLeavesItsCostTaken(GameDriver game)
    {
        game.OpenLocation(Mossgate).Choose(TollRoad);
        var stamina = game.Player.Stamina;
        // Tapped directly and not through Enter, which would wait for the first room and leave no
        // entry under way for the pause to overlap.
        game.Tap("DC_BATTLE");
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Until(() => DungeonFlow.Instance.SM.CurrentState == "Room");
        // Lets outstanding saves finish, so that the server's number is compared after the entry
        // has reached it.
        game.UntilSaved();
        Assert.Equal((stamina - 3, stamina - 3), (game.Player.Stamina, game.OnServer(call => call.Profile.stamina)));
    }

    [Journey]
    public static void AWonDungeonCanBeLeftToTheHeroes(GameDriver game)
    {
        // The dungeon itself is marked as won because auto battle stays locked on one that is not,
        // as the first journey sees on the toll road.
        game.Recruit("Wren").HavingWon([.. Mossgate.dungeons, Locations.TallowFen.dungeons[0]]);
        game.OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]).Shot("two-heroes");
        game.Enter("DC_AUTO_BATTLE");
        new RunningFight(game).UntilOver();
        game.ToLastResults().Shot("two-heroes-results");
        Assert.Equal(2, Results.heroLayout.Children.Count);
    }

    /// <summary>A guild mate's hero earns the player nothing, on either side, though it is the same hero as one of theirs.</summary>
    [Journey]
    public static void ABorrowedHeroEarnsNothingFromTheDungeon(GameDriver game)
    {
        game.Recruit("Wren").HavingWon([.. Mossgate.dungeons, Locations.TallowFen.dungeons[0]]);
        game.OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]).Enter();
        // Holds on to the player's own Wren and her experience before the swap, so the check
        // afterwards looks at this hero and not at the copy.
        var (wren, experience) = (game.Hero("Wren"), game.Hero("Wren").Experience);

        // The mate's copy, with cards of the mate's own, stands in the place of the player's.
        var lent = Run.PlayerTeam.Members.Single(member => member.Archetype == wren);
        (lent.Archetype, lent.IsBorrowedHero) = (HeroSteps.Template("Wren").Clone(), true);

        game.Fell(Game.EnemyFaction).BackToMap();
        Assert.Equal(experience, wren.Experience);
        // Shows that the run did give experience; otherwise Wren's unchanged number would prove
        // nothing.
        Assert.NotEqual(0, game.Hero("Aldric").Experience);
    }

    [Journey]
    public static void ADungeonIsRaidedUntilStaminaRunsOutAndRefilledForGems(GameDriver game)
    {
        game.HavingWon([TollRoad], stars: 7)
            .Given(call =>
            {
                call.Profile.raidKeys = 9;
                // Spends all but 3, which is enough for exactly one raid: from 20 stamina it takes
                // 17.
                Stamina.Spend(call, Stamina.Read(call).stamina - 3);
            });
        game.OpenLocation(Mossgate)
            .Choose(TollRoad)
            .Tap("DC_RAID")
            .See("RAID_REWARDS")
            .Shot("raid", 2)
            .Tap("RS_CONTINUE");
        Assert.Equal((0, 1), (game.Player.Fame, game.Player.TotalRaidKeysSpent));

        // A raid may find stamina, too.
        while (game.UntilSaved().Player.Stamina >= 3)
            game.Tap("DC_RAID").Tap("RS_CONTINUE");

        // Read after the loop has brought stamina under 3, so the next raid must ask for a refill
        // and the difference in gems is the price of that refill alone.
        var gems = game.Player.Gems;
        game.Tap("DC_RAID").Until(MessageBoxManager.Instance.IsShowingMessage).Shot("refill-for-raid").Tap("FE_YES");
        game.Until(() => game.Player.Stamina == game.Player.MaxStamina);
        Assert.Equal(gems - game.Player.staminaRefillCost, game.Player.Gems);
    }

    [Journey]
    public static void TheEndlessStairGoesOnUntilTheHeroesFall(GameDriver game)
    {
        game.Recruit("Wren").HavingWon([.. Mossgate.dungeons, .. Locations.TallowFen.dungeons]);
        game.OpenLocation(Locations.WindingStair).See("DC_FOES_LOOT_ONLY").Shot("endless");
        game.Choose(Locations.WindingStair.dungeons[0]).Enter();
        game.PlayBattle(() => Run.CurrentRoomNumber == 2);
        // On the endless stair the heroes' fall is the normal end, so the results must offer the
        // loot gathered on the way.
        game.Fell(Game.AllyFaction).See("RS_LOOT");
        game.BackToMap();
    }

    [Journey]
    public static void AChallengeAppearsIsPlayedAndExpires(GameDriver game)
    {
        game.Recruit("Wren").Given(call => call.Profile.fameLevel = 2).UntilMapIsStill().ReadTheNews();
        game.Tap(Challenge.Site!.Object).See("LOCATION_NAME_COMING_SOON").Tap("FE_OK");

        // The challenge runs out in two places: first while its team window is open, then in the
        // middle of its battle.
        foreach (var expiresInBattle in new[] { false, true })
        {
            // The day passes while the client is closed, so it finds the new challenge on starting
            // up.
            game.Restart(whileClosed: () => game.Time.Advance(TimeSpan.FromDays(1)))
                .Until(() => Challenges.Active != null);
            // Kept now because Challenges.Active turns null on expiry, while the checks at the end
            // still need the sequence and the building's name.
            var (sequence, building) = (Challenges.Active!.dungeonSequence, Challenges.Active.buildingPrefab!.Name);
            game.Shot($"map-{building}", 4)
                .Tap(Challenge.Site!.Object)
                .See(sequence.dungeonSequenceName)
                .Shot($"dungeons-{building}");
            game.UntilMapIsStill().Choose(sequence.dungeons[0]).Shot($"team-{building}");
            game.Enter();
            // The fight goes on after the challenge has ended, and the win must still be counted.
            if (expiresInBattle)
                Expire();
            game.Fell(Game.EnemyFaction).BackToMap();
            Assert.Equal(EGameMode.Challenge, Run.GameMode);
            Assert.True(game.Player.HasCompletedDungeon(sequence.dungeons[0]));

            if (!expiresInBattle)
            {
                game.Tap(Challenge.Site!.Object).See(sequence.dungeonSequenceName);
                game.UntilMapIsStill().Choose(sequence.dungeons[0]);
                Expire();
                // The expiry itself must close the list and the team window, as nothing is tapped
                // here.
                game.Until(() => !FrontEnd.Instance.AreDungeonsOpen);
            }
            // Holds after both passes: the building has left its site and the sequence is no
            // longer among the open ones.
            Assert.Null(Challenge.Site!.Object.Find(building));
            Assert.DoesNotContain(DungeonManager.Instance.OpenDungeonSequences, open => open.Id == sequence.Id);
        }

        // Monday comes while the game is open: the countdown runs out and the server names no challenge. The client
        // counts whole seconds, so it may ask a second early and be told to wait one more.
        void Expire() =>
            game.UntilSaved()
                .Advance(TimeSpan.FromSeconds(Challenges.Instance.SecondsToChallengeEnd))
                .Until(() => Challenges.Active == null, seconds: 3);
    }
}
