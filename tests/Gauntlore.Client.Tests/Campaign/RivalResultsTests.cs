/*
 * Checks what the results screen shows after pit, guild war, guild duel and catacombs runs. Each
 * test gets its own TestWorld, and most go through the Show helper, which sets the mode, puts one
 * hero in the team and opens a clone of the screen without reward givers. War state has to be in
 * the controller before Show is called, while pit figures and messages are handed to the screen
 * afterwards.
 */
namespace Gauntlore.Client.Tests.Campaign;

/// <summary>The results of the modes that have no screens of their own yet.</summary>
public sealed class RivalResultsTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The padding stands in for rows missing from the two on either side of the player, at 76
    /// each. Rank 0 has nobody above, so the top gets 2 × 76 = 152; rank 2 of four has two above
    /// and one below, so the bottom gets 76. Rank 9 lies beyond the three others, so no row of the
    /// player's own appears.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "me a b c", 152, 0, "up")]
    [InlineData(2, 5, "a b me c", 0, 76, "up")]
    [InlineData(2, 1, "a b me c", 0, 76, "down")]
    [InlineData(2, 2, "a b me c", 0, 76, null)]
    [InlineData(9, 9, "a b c", 0, 152, null)]
    public void ThePitBoardIsCentredOnThePlayer(int rank, int before, string names, int top, int bottom, string? arrow)
    {
        var (screen, isFirst) = (Show(EGameMode.Pit), rank == 0);
        Session.Instance.Player.PlayerName = "me";
        var others = "abc".Select(
            (name, i) =>
                new PitUI.LeaderBoardEntry
                {
                    name = $"{name}",
                    id = $"{name}",
                    rank = i,
                }
        );

        // A first place is passed with -1 as the rank before, whatever the row says, and still
        // expects the arrow up. Otherwise a smaller number than before means up, as from 5 to 2,
        // and an equal one shows no arrow.
        screen.SetPitInfo(30, 5, new() { rootPlayerRank = rank, players = [.. others] }, isFirst ? -1 : before);

        var rows = screen.GetAllInChildren<ArenaLeaderboardEntryUI>();
        var padding = screen.leaderboardContainer.Require<ChildLayout>().Padding;
        // SingleOrDefault also fails the test if more than one row shows an arrow.
        var shown = rows.Select(row => row.rankChangeIcon).SingleOrDefault(icon => icon.Object.IsActive);
        Assert.Equal(names, string.Join(' ', rows.Select(row => row.playerName.Text)));
        Assert.Equal((top, bottom), (padding.Top, padding.Bottom));
        Assert.Equal(
            arrow,
            shown == null ? null
                : shown.Sprite == screen.rankChangeIconUp ? "up"
                : "down"
        );
    }

    /// <summary>
    /// A bonus above zero is shown as such, and zero and negative ones fall through to the streak
    /// itself. There a lost streak reads "Lost", one win "Started", more wins their count, and no
    /// wins "None yet".
    /// </summary>
    [Theory]
    [InlineData(12, false, 3, "+12")]
    [InlineData(0, false, 1, "Started")]
    [InlineData(0, false, 2, "2 wins in a row")]
    [InlineData(0, false, 0, "None yet")]
    [InlineData(0, true, 0, "Lost")]
    [InlineData(-3, true, 0, "Lost")]
    [InlineData(-3, false, 0, "None yet")]
    public void ThePitStreakTellsItsBonusOrThatItWasLostOrNone(int bonus, bool lost, int won, string shown)
    {
        var screen = Show(EGameMode.Pit);
        screen.SetPitInfo(3, bonus, new() { rootPlayerRank = 0, players = [] }, 0, streakLost: lost, streakWon: won);
        Assert.Equal(shown, screen.winStreakPointsEarned.Text);
    }

    [Fact]
    public void AWarBattleBreaksItsScoreDown()
    {
        // The battle score is the total, so the part earned without brags is what remains: 500 -
        // 120 - 80 = 300.
        var war = GuildWarController.Instance;
        (war.currentBattlePlayerScore, war.currentBattleBragScore, war.currentBattleBragCardScore) = (500, 120, 80);
        Shop.Instance.requiredFameLevelForCardsDownload = 3;

        Show(EGameMode.GuildWarBattle);

        game.See("300").See("+120").See("+80").See("500").See("RS_UPGRADE_HEROES");
        // The button is tapped only to see that it answers with a message.
        game.Tap("RS_WELL_OF_WAR").Until(MessageBoxManager.Instance.IsShowingMessage);
    }

    [Fact]
    public void AWarEventShowsItsBragCardAndTheBonusKeysSoFar()
    {
        var war = GuildWarController.Instance;
        war.ActiveGuildWarEvent = new SceneObject("Event").Add(
            new GuildWarEvent
            {
                bragCard = Cards.EmberCleave,
                bragCardBonusPointsPercentage = 25,
                eventBrag = new SceneObject("Brag").Add<WithinTurnsBrag>(),
                maximumBragBattleKeysAwardable = 3,
            }
        );

        var screen = Show(EGameMode.GuildWarBattle);
        game.See("(+25% points)");
        // Assert.Single returns the only child, so this also proves that the brag card was placed
        // just once.
        var shown = Assert.Single(screen.bragCardPosition.Children).Require<CardButton>().Card!;
        Assert.Equal((Cards.EmberCleave.Id, true), (shown.Id, shown.IsMaxEvolutionLevel));

        // The brag page is entered by hand, and its tally reads 0 of the 3 keys that the event can
        // award.
        screen.CurrentScreen = DungeonCompletionUI.EScreen.BRAG;
        Assert.Equal("GW_BRAG_BONUS_WAR_KEY_TALLY".LocaliseFormat(0, 3), screen.remainingKeys.Text);
        Assert.False(screen.battleKeysContainer.IsActive);
    }

    [Fact]
    public void ADuelNamesItsWinner()
    {
        var screen = Show(EGameMode.GuildDuel);

        game.See("GUILD_DUEL_WINNER");
        Assert.Equal("GUILD_DUEL_LOSER".Localise(), screen.duelPlayerWinLoss1.Text);
        Assert.Single(screen.duelHeroContainer1.Children);
    }

    [Fact]
    public void MessagesTakeThePlaceOfLootAndKeepUpdating()
    {
        var (screen, floor, dismissed) = (Show(EGameMode.Catacombs), 1, false);
        // This reward belongs to the same giver that is shown below, so there is loot that the
        // messages have to displace.
        ReceivedRewardsManager.Instance.AddReward("catacombs", RewardType.Gold, 5);
        screen.onDismiss = () => dismissed = true;

        // The last argument is a function, not a text. Floor is raised to 2 after the call, and
        // only a screen that asks again can show "Floor 2".
        screen.Show(["catacombs"], ["Cleared"], [() => $"Floor {floor}"]);
        floor = 2;

        game.See("Cleared").See("Floor 2").Tap("RS_CONTINUE");
        Assert.True(dismissed && !game.Shows("RS_LOOT"));
    }

    /// <summary>
    /// The mode and the team are set before the clone is shown, and the empty list means that no
    /// giver's rewards are asked for.
    /// </summary>
    private static DungeonCompletionUI Show(EGameMode mode)
    {
        DungeonFlow.Instance.GameMode = mode;
        DungeonFlow.Instance.PlayerTeam.AddTeamMember(Roster.Wren, false, false);
        var screen = ResultsScreen.Results.Clone(MessageBoxManager.Canvas!.Object);
        screen.Show([]);
        return screen;
    }
}
