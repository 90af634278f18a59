/*
 * Checks how the Pit turns its record into what the player sees and is reminded of. Some tests
 * write the client's record directly and redraw, which allows values such as a rank of 30 without
 * playing for them. Others change the server's record and pull it, or fight a bout first. Waiting
 * for open requests to finish keeps a late answer from replacing values set by hand.
 */
namespace Gauntlore.Client.Tests.Modes;

/// <summary>What the Pit shows of its record: a rank counted from 0 and shown from 1, prices, rests and the lock.</summary>
public sealed class PitRankTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().ReadyForThePit(["Wren"]);

    private static Pit Arena => Pit.Instance;

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void ARankIsShownAPlaceOnFromWhereItCountsOnTheScreenAndItsTiers()
    {
        game.OpenThePit();
        var screen = PitUI.Instance;
        var state = Arena.Persistence!;
        var tiers = Arena.CurrentEvent!.RankedRewards!;
        Assert.True(screen.HasRankedRewards());

        // Ranks count from 0, so 4 reads as "5". A rank of -1 means unranked and shows a text in
        // place of a number.
        foreach (var (rank, shown) in new[] { (-1, "ARENA_UNRANKED".Localise()), (0, "1"), (4, "5"), (30, "31") })
        {
            state.currentEventRank = rank;
            Assert.Equal(shown, Arena.RankString);
            screen.UpdateRankAndScore();
            Assert.Equal(shown, screen.rank.Text);

            screen.ShowRankedRewards();
            // The list needs a couple of steps to be built before its rows can be read.
            game.Step(2);
            var list = game.Find<RankedRewardsUI>(_ => true);
            Assert.Equal(rank >= 0, list.currentRank.Object.IsActiveInTree);
            Assert.Equal(rank < 0, list.unranked.Object.IsActiveInTree);
            if (rank >= 0)
                Assert.Equal(shown, list.currentRank.Text);
            var rows = list.milestoneContainer.GetAllInChildren<RankedRewardUI>();
            Assert.Equal(tiers.RankedRewards.Count, rows.Count);
            // Compares the whole row of flags, so the player's tier must be marked and the others
            // must not. A tier index outside the list expects no mark at all.
            Assert.Equal(
                Enumerable.Range(0, rows.Count).Select(i => i == tiers.GetTierForRank(rank)),
                rows.Select(row => row.isCurrent)
            );
            // The list is removed before the next rank is tried, or Find could return the one
            // drawn for the rank before.
            list.Object.Destroy();
            game.Step();
        }
    }

    /// <summary>The milestone bar and its next tile stand while the track has points to go, and not from its end on.</summary>
    [Fact]
    public void TheTracksBarGoesOnceTheScoreReachesItsEnd()
    {
        game.OpenThePit();
        var screen = PitUI.Instance;
        var most = Arena.CurrentEvent!.MaxScore;
        Assert.True(most > 0);
        // Tries both sides of the end: one point short still shows the bar, while the exact
        // maximum and anything past it hide it.
        foreach (var (score, shown) in new[] { (0, true), (most - 1, true), (most, false), (most + 5, false) })
        {
            Arena.Persistence!.score = score;
            game.Step(2);
            // The score stands in both tuples only so that a failure tells which case broke.
            Assert.Equal((score, shown), (score, screen.milestoneProgressContainer.IsActiveInTree));
            Assert.Equal((score, shown), (score, screen.milestone.Object.IsActiveInTree));
        }
    }

    [Fact]
    public void TheBoardWritesEachPlaceFromOneAndMarksThePlayersOwn()
    {
        game.OpenThePit().ChooseOpponent(0).Tap("DC_BATTLE");
        game.Bout(Game.EnemyFaction).Tap("RS_CONTINUE");
        // How many windows follow a bout is not fixed here, so it taps on until neither the
        // results nor the received rewards are open.
        while (Arena.Track.UI != null || Arena.Track.RewardsReceivedUI != null)
            game.Tap("RS_CONTINUE").Wait(0.5f);
        game.Until(() => PitSteps.ScreenState == "ChooseOpponent");

        var screen = PitUI.Instance;
        // A function and not a list, so each use reads the rows as they stand at that moment.
        List<ArenaLeaderboardEntryUI> Rows() => screen.leaderboardEntries.GetAllInChildren<ArenaLeaderboardEntryUI>();
        game.Tap(screen.leaderboardButton.Object).Until(() => Rows().Count > 1);
        var board = game.OnServer(call =>
            Gauntlore.Server.Modes.PitRanking.RankOf(
                call,
                Gauntlore.Server.Modes.Pit.Current(call).occurrence,
                call.PlayerId
            )
        );
        Assert.Equal(board, Arena.Rank);
        // The background is enabled on the player's own row alone, which is how the row is found.
        var mine = Assert.Single(Rows(), row => row.bg.Enabled);
        Assert.Equal($"#{board + 1} :", mine.playerRank.Text);
        Assert.Equal(game.Player.PlayerName, mine.playerName.Text);
        var places = Rows().Select(row => row.playerRank.Text).ToList();
        // Cuts the leading "#" and the closing " :", so "#12 :" gives 12. The board need not begin
        // at place 1, so the following rows are checked as counting up from the first one shown.
        var first = int.Parse(places[0][1..^2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(places.Select((_, i) => $"#{first + i} :"), places);
    }

    [Fact]
    public void KeysCostTheSetsBoughtAndARestFillsByItsShareOfTheWhole()
    {
        Arena.Pull();
        // The record is edited below, so it must have arrived and no request may be open that
        // could overwrite it.
        game.Until(() => Arena.HasState && HTTPRequestManager.Instance.Requests.Count == 0);
        var state = Arena.Persistence!;
        foreach (var bought in new[] { 0, 1, 3 })
        {
            state.purchasedStamina = bought;
            Assert.Equal(Arena.staminaCost.ComputeLevelValue(bought), Arena.ExtraStaminaCost);
        }
        // Guards the loop above: if the first two prices were equal, it would pass even for a cost
        // that ignored the sets bought.
        Assert.NotEqual(Arena.staminaCost.ComputeLevelValue(0), Arena.staminaCost.ComputeLevelValue(1));

        var wren = game.Hero("Wren");
        var whole = Arena.archetypeCooldownTime;
        Assert.True(whole > 0);
        // A quarter of the rest gives 0.25 of the whole. The division is between integers, so the
        // share is compared to three decimals only.
        foreach (var (left, share) in new[] { (0, 0f), (whole / 4, 0.25f), (whole, 1f) })
        {
            state.archetypeCooldowns[wren.Id] = left;
            Assert.Equal(left, Arena.GetArchetypeCooldown(wren));
            Assert.Equal(share, Arena.GetArchetypeCooldownPercent(wren), 3);
        }
        state.archetypeCooldowns.Clear();
        // A hero without an entry counts as rested, the same as one with 0 seconds left.
        Assert.Equal((0, 0f), (Arena.GetArchetypeCooldown(wren), Arena.GetArchetypeCooldownPercent(wren)));

        // Open from its own fame level on, and below it only to a player who fought in a tournament.
        var fame = game.Player.FameLevel;
        Assert.Equal(fame, Arena.fameLevelRequired);
        Assert.True(Arena.IsUnlocked);
        // One level above the player's own closes the Pit to those without an event of theirs; the
        // line before shows that an equal level is enough.
        Arena.fameLevelRequired = fame + 1;
        Assert.Equal(Arena.PlayerEvent != null, Arena.IsUnlocked);
        Arena.fameLevelRequired = fame;
    }

    [Fact]
    public void RemindersAreSetForAKeyARestAStreakAndTheTournamentsEndOnlyWhileEachIsDue()
    {
        var wren = game.Hero("Wren").Id;
        var max = Arena.MaxStamina;
        var streakWarning = Arena.secondsBeforeWarningWinStreak;
        // Keys missing and the seconds to the next; a streak and its seconds left; a fight in the running tournament;
        // a hero's rest.
        foreach (
            var (keys, keyIn, streak, streakIn, fought, rest) in new[]
            {
                (max - 1, 900, 2, streakWarning + 1200, true, 300),
                (max, 0, 1, streakWarning, false, 0),
                (0, 60, 0, streakWarning + 1200, false, 5000),
            }
        )
        {
            // The state is set on the server, with the waits turned into absolute times, and then
            // pulled, so the reminders are worked out from a real answer.
            game.OnServer(call =>
            {
                var mine = Gauntlore.Server.Modes.Pit.Current(call);
                var running = Gauntlore.Server.Modes.PitSchedule.Of(call).Running(call.Now)!;
                (mine.stamina, mine.nextKeyAt) = (keys, call.Now + keyIn);
                (mine.winStreak, mine.winStreakEnd) = (streak, call.Now + streakIn);
                (mine.occurrence, mine.playerEvent) = fought ? (running.Number, running.EventId) : (-1, null);
                mine.cooldownEnds = rest > 0 ? new() { [wren] = call.Now + rest } : [];
                return 0;
            });
            Arena.Pull();
            game.Until(() => Arena.Stamina == keys && HTTPRequestManager.Instance.Requests.Count == 0);
            // The warning time is held in minutes and the time to the end in seconds, hence the
            // 60.
            var toEnd = Arena.SecondsToCurrentEventEnd - Arena.minutesBeforeWarningEventEnd * 60;
            Assert.True(toEnd > 0);

            // Reminders are scheduled when the game goes to the background, so they are read while
            // it is still paused.
            game.World.SetPaused(true);
            var scheduled = ((RecordedNotifications)OutsideServices.Current.Notifications).Scheduled;
            long? In(string text) => scheduled.Find(notification => notification.Subtitle == text)?.DelaySeconds;
            void Due(int? expected, string text)
            {
                // Up to two seconds may pass between setting the state and pausing, so a wait of
                // 900 may be scheduled as 898 to 900. A missing reminder becomes -1 and falls
                // outside the range.
                if (expected is { } seconds)
                    Assert.InRange(In(text) ?? -1, seconds - 2, seconds);
                else
                    Assert.Null(In(text));
            }
            Due(keys < max ? keyIn : null, "ARENA_NOTIFICATION_NEW_KEY".Localise());
            Due(rest > 0 ? rest : null, "ARENA_NOTIFICATION_COOLDOWN".Localise());
            // The reminder comes ahead of the streak's end by the warning time: with that time
            // plus 1200 seconds left, it is due in 1200.
            Due(
                streak > 0 && streakIn > streakWarning ? streakIn - streakWarning : null,
                "ARENA_NOTIFICATION_WIN_STREAK".Localise()
            );
            Due(
                fought ? toEnd : null,
                "ARENA_NOTIFICATION_EVENT_END".LocaliseFormat(Arena.CurrentEvent!.eventName.Localise())
            );
            // The game has to be running again before the next case can pull its state and pause
            // anew.
            game.World.SetPaused(false);
            game.Step();
        }
    }
}
