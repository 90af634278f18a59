using Gauntlore.Server.GuildWars;

namespace Gauntlore.Client.Tests.GuildWars;

/// <summary>The war controller against the real server: a season from its announcement to its winners.</summary>
public sealed class GuildWarControllerTests : IDisposable
{
    private readonly GameDriver game = new GameDriver()
        .UntilLoaded()
        .Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.gems) = (6, 5000, 500));

    public void Dispose() => game.Dispose();

    private static GuildWarController War => GuildWarController.Instance;

    private void PullAndWait()
    {
        var done = false;
        War.Pull(() => done = true);
        game.Until(() => done);
    }

    /// <summary>A guild of the player's, with four of the server's players in it, enough to declare.</summary>
    private Guild Found()
    {
        var founded = false;
        GuildController.Instance.CreateGuild(new Guild("Oaks"), () => founded = true);
        game.Until(() => founded && GuildController.Instance.PlayerGuild != null);
        game.JoinedByFourMatesUnseen();
        return GuildController.Instance.PlayerGuild!;
    }

    /// <summary>Readies a won or lost battle against a member of the rival guild, with the player's first hero.</summary>
    private void Fought(GuildWar war, Guild mine)
    {
        var rival = war.GetOpponent(mine)!;
        GuildController.Instance.opponentPlayer = new Matchmaking.Opponent { playerId = rival.members[0].playerId };
        var run = DungeonFlow.Instance;
        run.PlayerTeam.Initialise(2);
        run.PlayerTeam.AddTeamMember(game.Player.Archetypes[0], false);
    }

    /// <summary>The bundles of the war's events that the game holds, and those of the events it has copies of.</summary>
    private static (Dictionary<string, int> Held, List<string> Named) EventBundles()
    {
        var named = new[] { War.PreviousGuildWarEvent, War.ActiveGuildWarEvent, War.GuildWarEventToAnnounce }
            .Where(season => season != null)
            .Select(season =>
                ConfigResourceManager.Instance.GetOnDemandResource<GuildWarEvent>(season!.Id)!.AssetBundleName
            )
            .Distinct()
            .Order()
            .ToList();
        var events = ConfigResourceManager
            .Instance.GetOnDemandResources<GuildWarEvent>()
            .Select(resource => resource.AssetBundleName)
            .ToHashSet();
        return (Bundles.Holds.Where(hold => events.Contains(hold.Key)).ToDictionary(), named);
    }

    [Fact]
    public void AWinnersReadDroppedAtARebootDoesNotKeepTheNextFromBeingAsked()
    {
        War.GetEventWinners(null);
        Assert.True(War.pullingWinners);

        // The reboot drops the read before its answer: the controller lives on and must ask again.
        Session.Instance.Reboot();
        game.UntilLoaded();
        Assert.False(War.pullingWinners);
        var read = false;
        War.GetEventWinners(() => read = true);
        game.Until(() => read);
        Assert.False(War.pullingWinners);
    }

    [Fact]
    public void AnEventThatTheServerNamesNoMoreLeavesNoBundleHeld()
    {
        PullAndWait();
        var (held, named) = EventBundles();
        Assert.Equal(2, named.Count);
        Assert.Equal(named, held.Keys.Order());

        // Two days on, each event of the first read has made way for the next in its slot: before, the game held the
        // bundle of every event that it had ever been told of.
        foreach (var _ in Enumerable.Range(0, 4))
        {
            game.Advance(TimeSpan.FromHours(12));
            PullAndWait();
        }
        var (later, namedLater) = EventBundles();
        Assert.NotEqual(named, namedLater);
        Assert.Equal(namedLater, later.Keys.Order());
        Assert.All(later.Values, holds => Assert.Equal(1, holds));
    }

    [Fact]
    public void AReadWhoseEventsFailToDownloadLeavesNoBundleHeld()
    {
        PullAndWait();
        var events = new[] { War.ActiveGuildWarEvent, War.GuildWarEventToAnnounce, War.PreviousGuildWarEvent }
            .Where(season => season != null)
            .Select(season => season!.Id)
            .ToList();
        Assert.Equal(2, events.Count);
        foreach (var slot in Enumerable.Range(0, 3))
            War.CreateEventObjectIfNeeded(slot, null);
        Assert.Empty(EventBundles().Held);

        // One event of the read downloads and the other does not: the read makes nothing, and holds nothing.
        ConfigResourceManager.Instance.GetOnDemandResource<GuildWarEvent>(events[0])!.name = "Nothing";
        War.Pull();
        game.Until(() => Session.State == "KickedOut").Step(30);
        Assert.True(War.ActiveGuildWarEvent == null && War.GuildWarEventToAnnounce == null);
        Assert.Empty(EventBundles().Held);
    }

    [Fact]
    public void ASeasonIsDeclaredFoughtWithItsBragAndEnds()
    {
        var guild = Found();
        PullAndWait();
        Assert.NotNull(War.GuildWarEventToAnnounce);
        Assert.InRange(War.SecondsToEventStart, 6 * 3600 - 60, 6 * 3600);
        Assert.True(War.ShouldShowGuildWarsSideButton());
        Assert.False(War.LeavingGuildForbidden);

        var declared = false;
        War.EventSignUp(() => declared = true);
        game.Until(() => declared);
        Assert.True(War.SignedUp && War.LeavingGuildForbidden);
        // Ranks may change until the event begins.
        Assert.False(War.ChangingMemberPositionForbidden);

        // The countdown reads the war as the event begins; the guild meets its rival.
        game.Advance(TimeSpan.FromSeconds(War.SecondsToEventStart + 2));
        PullAndWait();
        Assert.True(War.ThereIsAnActiveGuildWarEvent() && War.IsWarTime());
        var war = War.CurrentGuildWar!;
        Assert.Equal(2, war.participants.Count);
        Assert.All(war.participants, side => Assert.NotNull(side.guild));
        Assert.Equal(War.ActiveGuildWarEvent!.battleKeyRefillCount, game.Player.BattleKeys);
        Assert.True(War.LeavingGuildForbidden && War.ChangingMemberPositionForbidden);

        // A won battle whose brag held scores its bonus and takes one key on the client.
        Fought(war, guild);
        BragManager.OnBattleBegin();
        var ended = false;
        War.OnWin(90, 5, () => ended = true);
        game.Until(() => ended);
        Assert.True(War.currentBattleDidCompleteBrag);
        Assert.Equal(War.ActiveGuildWarEvent!.pointsForBragCompletion, War.currentBattleBragScore);
        Assert.True(War.currentBattlePlayerScore > War.currentBattleBragScore);
        Assert.Equal(
            War.currentBattlePlayerScore,
            War.CurrentGuildWar!.GetOpponentParticipant(War.CurrentGuildWar.GetOpponent(guild)!)!
                .scores[Session.Instance.PlayerId]
                .score
        );
        Assert.True(BragManager.WasAwardedBattleKey);
        game.CheckProfile();

        // Past the last war and the winners, only the last season is known.
        game.Advance(TimeSpan.FromSeconds(War.SecondsToAnnounceWinners + 2));
        PullAndWait();
        Assert.Null(War.ActiveGuildWarEvent);
        Assert.NotNull(War.PreviousGuildWarEvent);
        Assert.True(War.DeletingGuildForbidden);
        // Once the winners are told, members may leave and change ranks again.
        Assert.False(War.LeavingGuildForbidden || War.ChangingMemberPositionForbidden);
        Assert.True(War.Rank >= 0 && War.EventScore >= War.currentBattlePlayerScore);
        Assert.True(War.GetRemainingSpins() > 0);
    }

    [Fact]
    public void KeysAreBoughtToTheCapAndABattleTheServerRefusesScoresNothing()
    {
        var guild = Found();
        PullAndWait();
        War.EventSignUp(null);
        game.Until(() => War.SignedUp);
        game.Advance(TimeSpan.FromSeconds(War.SecondsToEventStart + 2));
        PullAndWait();
        var cap = War.ActiveGuildWarEvent!.maximumPurchasableBattleKeys;
        var (keys, gems) = (game.Player.BattleKeys, game.Player.Gems);

        // The box offers one key and all that are left; the second buys them all and closes it.
        War.OfferBattleKeys();
        var box = War.BattleKeysPopupInstance!.Require<MessageBoxBattleKeys>();
        game.Step(2).See("GUILD_WARS_REMAINING_KEYS".LocaliseFormat(cap)).See($"{cap * War.battleKeyGemsCost}");
        game.Tap(box.MaxKeyBuyButton.Object);
        game.UntilSaved().Until(() => War.BattleKeysPopupInstance == null);
        Assert.Equal((keys + cap, gems - cap * War.battleKeyGemsCost), (game.Player.BattleKeys, game.Player.Gems));
        Assert.Equal(cap, game.Player.BattleKeysPurchasedDuringCurrentWar);
        game.CheckProfile();
        War.OfferBattleKeys();
        game.See("GUILD_WARS_NO_MORE_KEYS").Tap("FE_OK");
        Assert.Null(War.BattleKeysPopupInstance);

        // A battle reported after its war is over scores nothing: the last battle's results go.
        var war = War.CurrentGuildWar!;
        Fought(war, guild);
        War.currentBattlePlayerScore = War.currentBattleBragScore = 70;
        game.Skip(TimeSpan.FromSeconds(War.SecondsToEndOfWar + 1));
        var ended = false;
        War.OnLose(0, 9, () => ended = true);
        game.Until(() => ended);
        Assert.Equal(
            (0, 0, false),
            (War.currentBattlePlayerScore, War.currentBattleBragScore, War.currentBattleDidCompleteBrag)
        );
    }

    [Fact]
    public void ABattleEndsItsRunEvenWhenThePlayerHasLeftTheGuild()
    {
        War.currentBattlePlayerScore = 40;
        var ended = false;
        War.OnWin(100, 3, () => ended = true);
        Assert.True(ended);
        Assert.Equal(0, War.currentBattlePlayerScore);
    }

    [Fact]
    public void ALentHerosMateIsKeptUntilTheBattleThatMayFightWithItIsOver()
    {
        game.Recruit("Wren");
        var open = GuildController.Instance.GuildsToJoin.First(guild => guild.accessType == EGuildAccess.Open);
        var joined = false;
        GuildController.Instance.JoinGuild(open, () => joined = true);
        game.UntilSaved().Until(() => joined);
        game.Advance(TimeSpan.FromHours(6) + TimeSpan.FromMinutes(5));
        game.Until(() => War.IsWarTime(), seconds: 30);
        War.RequestArchetype();
        game.UntilSaved().Advance(TimeSpan.FromMinutes(3));
        PullAndWait();
        var donor = War.Donor!;
        Assert.NotNull(donor);

        // The war ends under a battle with the lent hero: the read that follows lends none, but the mate stays.
        var run = DungeonFlow.Instance;
        run.PlayerTeam.Initialise(3);
        run.PlayerTeam.AddTeamMember(donor.Archetypes[0], false, isBorrowedHero: true);
        game.Skip(TimeSpan.FromSeconds(War.SecondsToEndOfWar + 1));
        PullAndWait();
        Assert.Null(War.Donor);
        Assert.False(donor.IsDestroyed);

        // Once the next run has its own team, the next read lets the mate go.
        run.PlayerTeam.Initialise(2);
        PullAndWait();
        game.Step(2);
        Assert.True(donor.IsDestroyed);
    }

    /// <summary>
    /// A hero lent and used in a battle no longer stands in the way of the next request; one not yet used does, and so
    /// does the wait between requests to its last second.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, true, null)]
    [InlineData(true, true, 1, false, null)]
    [InlineData(true, false, 0, false, "GW_REQUEST_HERO_DENIED_HAVE_HERO")]
    [InlineData(false, false, 0, false, "GW_REQUEST_HERO_DENIED_ACTIVE_REQUEST")]
    public void AnOwnRequestBlocksTheNextUntilItsHeroIsUsed(
        bool filled,
        bool used,
        int wait,
        bool asks,
        string? refusal
    )
    {
        var open = GuildController.Instance.GuildsToJoin.First(guild => guild.accessType == EGuildAccess.Open);
        var joined = false;
        GuildController.Instance.JoinGuild(open, () => joined = true);
        game.UntilSaved().Until(() => joined);
        game.Advance(TimeSpan.FromHours(6) + TimeSpan.FromMinutes(5));
        game.Until(() => War.IsWarTime(), seconds: 30);

        War.ArchetypeRequests =
        [
            new GuildWar.GuildWarArchetypeRequest
            {
                timeStamp = 1,
                requesterId = Session.Instance.PlayerId,
                guildId = open.id,
                donorId = filled ? "mate" : null,
                archetypeId = filled ? "hero" : null,
                used = used,
            },
        ];
        game.Until(() => CommandManager.Instance.IsIdle);
        War.SecondsToNextArchetypeRequest = wait;
        War.RequestArchetype();
        Assert.Equal(asks, !CommandManager.Instance.IsIdle);
        if (refusal != null)
            game.See(refusal);
        if (wait > 0)
            return;

        game.UntilSaved();
        Assert.Equal(asks ? 2 : 1, War.ArchetypeRequests.Count);
        if (asks)
            Assert.True(War.ArchetypeRequests[1].IsOpen);
    }
}
