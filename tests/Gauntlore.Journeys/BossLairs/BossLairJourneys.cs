using Gauntlore.Server.BossLairs;
using static Gauntlore.Journeys.BossLairSteps;

namespace Gauntlore.Journeys;

public static class BossLairJourneys
{
    [Journey]
    public static void TheLairWaitsForFameThenShowsItsBoss(GameDriver game)
    {
        game.AfterTheNews().Visit("MS_BOSSLAIR");
        game.See("BOSS_LAIR_FAME_LOCKED".LocaliseFormat(6)).Shot("bosslair-fame").Tap("FE_OK");

        game.ReadyForTheLair("Wren").EnterTheLair();
        var figure = BossLairBossVisualManager.Instance;
        game.Until(() => figure.ShownPerformer != null && figure.IsCameraActive);
        game.See(Lair.BossLocName).See("BL_FIGHT").Shot("bosslair-landing");
        Assert.True(figure.IsShowingBoss);
        Assert.Equal(Lair.BossMaxHealth, Lair.BossCurrHealth);
        Assert.True(Lair.BossMaxHealth > 0);

        // A passive's information opens over the landing screen and closes by itself.
        var info = BossLairUI.Instance.passiveInfoPopup;
        game.Tap("PassiveInfo0").Until(() => info.Object.IsActiveInTree).Shot("bosslair-passive");
        Assert.Contains("<color=#", info.titleLabel.Text);
        game.Tap(info.closeButton.Object).Until(() => !info.Object.IsActiveInTree);
        Assert.Equal(BossLairUI.STATE_LANDING, LairState);
    }

    [Journey]
    public static void ALostFightLeavesTheBossWoundedAndTheHeroesResting(GameDriver game)
    {
        game.ReadyForTheLair("Wren").EnterTheLair().ChooseTheTeam();
        game.Shot("bosslair-team");
        game.IntoTheFight();
        var whole = Lair.BossMaxHealth;

        // The boss's banner over the fight, and its fury announced as the first round begins.
        var fury = game.Find<BossFuryUI>(_ => true);
        game.Until(() =>
            fury.CurrentBonusContainer.IsActiveInTree && Game.Instance.LimitBreakAnnounce!.Object.IsActive
        );
        game.See(Lair.BossLocName).See("BL_FURY_BONUS".LocaliseFormat("10")).Shot("bosslair-fury");
        var turn = DungeonFlow.Instance.CurrentTurn;
        Assert.Equal(
            "BL_FURY_TURNS_REMAINING".LocaliseFormat($"{10 * (turn / 3 + 2)}", $"{3 - turn % 3}"),
            fury.TurnsText.Text
        );
        game.Until(() => !Game.Instance.LimitBreakAnnounce!.Object.IsActive).Shot("bosslair-banner");
        game.LoseTheFight(300);

        var onServer = game.LairOnServer();
        Assert.InRange(onServer.bossHealth, 1, whole - 1);
        Assert.Equal(1, onServer.numKeys);
        Assert.Equal(onServer.bossHealth, Lair.BossCurrHealth);

        game.Restart().ReadyForTheLair().EnterTheLair();
        Assert.Equal(onServer.bossHealth, Lair.BossCurrHealth);
        game.Tap("BL_FIGHT").Until(() => LairState == BossLairUI.STATE_HERO_SELECT).Shot("bosslair-resting");
        Assert.True(Lair.GetArchetypeCooldownSeconds(game.Hero("Wren")) > 0);
    }

    [Journey]
    public static void TheBoardsPageAndTheEventEndsWhileTheLairIsOpen(GameDriver game)
    {
        game.ReadyForTheLair("Wren").EnterTheLair();
        game.Tap("Leaderboard").Until(() => LairState == BossLairUI.STATE_DAMAGE_LEADERBOARD);
        game.Until(() => !BossLairUI.Instance.damageLeaderboardScreen.IsRequestInProgress).Shot("bosslair-board");
        game.Tap("BL_FINISH_TIME").Until(() => !BossLairUI.Instance.damageLeaderboardScreen.IsRequestInProgress);
        var close = BossLairUI
            .Instance.damageLeaderboardScreen.GetAllInChildren<Button>()
            .First(button => button.Object.Name == "Close");
        game.Tap(close.Object);
        game.Step(20);
        Assert.Equal(BossLairUI.STATE_LANDING, LairState);

        game.Advance(TimeSpan.FromSeconds(Lair.BossTimeLeft + 2));
        game.Until(() => LairState == BossLairUI.STATE_INACTIVE && MessageBoxManager.Instance.IsShowingMessage());
        game.See("BOSS_LAIR_NO_MONSTERS".LocaliseFormat(Lair.NextBossEventTimeString)).Shot("bosslair-no-monsters");
    }

    [Journey]
    public static void AWinPaysItsMilestoneFirstAndTheBossRestsWhileKeysAreBought(GameDriver game)
    {
        game.ReadyForTheLair("Wren").EnterTheLair().ChooseTheTeam();
        game.IntoTheFight();
        var gold = game.Player.Gold;
        game.WinTheFight();

        // Back on the map the lair opens by itself, on the track of milestones.
        var track = Lair.milestoneRewardsController;
        game.Until(() => track.UI != null, seconds: 30).Shot("bosslair-milestones");
        game.Until(() => track.RewardsReceivedUI != null, seconds: 30).Tap("RS_CONTINUE");
        for (var tap = 0; tap < 3 && track.UI != null; tap++)
            game.Wait(1).Tap("RS_CONTINUE");
        game.Until(() => track.UI == null, seconds: 30);
        Assert.Equal(BossLairUI.STATE_LANDING, LairState);
        Assert.Equal(gold + 300, game.Player.Gold);
        Assert.Equal(1, game.LairOnServer().bossLevel);
        game.See("BL_HUNT").Shot("bosslair-resting-boss");

        game.Tap("MoreKeys").Until(() => LairState == BossLairUI.STATE_NOT_ENOUGH_KEYS).Shot("bosslair-keys");
        var gems = game.Player.Gems;
        game.Tap(BossLairUI.Instance.notEnoughKeysPopup.buyOneButton.Object);
        game.Until(() => LairState == BossLairUI.STATE_LANDING);
        Assert.Equal((gems - 10, 2), (game.Player.Gems, Lair.NumBossLairKeys));
    }

    /// <summary>
    /// A mate of a joined guild lends a hero beside two of the player's own, for three keys; after the fight the mate
    /// is listed greyed and cannot lend again in this event.
    /// </summary>
    [Journey]
    public static void AGuildMateLendsAHeroForTheThirdKeyAndIsGreyedAfterwards(GameDriver game)
    {
        game.ReadyForTheLair("Wren").InAnOpenGuild().EnterTheLair().ChooseTheTeam();
        game.Tap("BL_BORROW_HERO").Until(() => LairState == BossLairUI.STATE_GUILD_MEMBER_SELECT);
        var mates = BossLairUI.Instance.guildMemberSelectPopup;
        game.Until(() => !mates.loadingUIContainer.IsActiveInTree).Shot("bosslair-mates");
        var row = game.Find<GuildMemberInfoBase>(row => row.GuildMember != null && row.Object.IsActiveInTree);
        var lender = row.GuildMember!;
        game.Tap(row.Object).Until(() => LairState == BossLairUI.STATE_GUILD_HERO_SELECT);
        var heroes = BossLairUI.Instance.guildHeroSelectPopup;
        game.Until(() => heroes.playerHeroesUI.IsActiveInTree).Shot("bosslair-mate-heroes");
        var tile = heroes.HeroTiles.First(tile => tile.Require<Button>().Interactable);
        game.Tap(tile.Object).Until(() => LairState == BossLairUI.STATE_HERO_SELECT && Lair.HasAssignedGuildHero);
        Assert.Equal(lender.playerId, Lair.GuildPlayerDonor!.playerId);
        Assert.Equal(3, Lair.NumAssignedHeroes);
        game.Shot("bosslair-borrowed");

        game.IntoTheFight();
        Assert.Equal(3, DungeonFlow.Instance.PlayerTeam.Members.Count);
        game.LoseTheFight(100);
        var onServer = game.LairOnServer();
        Assert.Equal(0, onServer.numKeys);
        Assert.Equal([lender.playerId], onServer.guildMembersUsed);
        Assert.False(Lair.HasAssignedGuildHero);

        // Rested and with keys again, the same mate is offered greyed and cannot be chosen.
        game.Given(call =>
            {
                var record = call.State<BossLairRecord>();
                record.numKeys = 3;
                record.archetypeCooldownTimestamps = [.. new long[record.archetypeCooldownTimestamps.Count]];
            })
            .ReadyForTheLair()
            .EnterTheLair()
            .ChooseTheTeam();
        game.Tap("BL_BORROW_HERO").Until(() => LairState == BossLairUI.STATE_GUILD_MEMBER_SELECT);
        game.Until(() => !mates.loadingUIContainer.IsActiveInTree);
        var used = game.Find<GuildMemberInfoBase>(row =>
            row.GuildMember?.playerId == lender.playerId && row.Object.IsActiveInTree
        );
        Assert.False(used.Require<Button>().Interactable);
        Assert.Equal(1, used.Require<UIDesaturate>().CurrentDesaturation);
        game.Shot("bosslair-mate-greyed");
    }

    /// <summary>The lair's events come round week by week; the one of a season dresses the map's building and the landing screen.</summary>
    [Journey]
    public static void TheLairDressesForItsSeason(GameDriver game)
    {
        game.ReadyForTheLair();
        for (
            var week = 0;
            week < 8 && Lair.CurrBossEvent?.seasonalEvent != Globals.ESeasonalEventType.HALLOWEEN;
            week++
        )
            game.Advance(TimeSpan.FromDays(7)).ReadyForTheLair();
        Assert.Equal(Globals.ESeasonalEventType.HALLOWEEN, Lair.CurrBossEvent?.seasonalEvent);

        var building = game.Find<MapLocation>(place => place.location == FrontEnd.MapLocation.BossLair);
        var dressed = building.mapAdditions;
        Assert.True(dressed != null && dressed.Name == "MapHALLOWEEN");
        game.PutAwayTheCalendar().UntilMapIsStill().Shot("bosslair-season-map");

        game.EnterTheLair();
        var landing = BossLairUI.Instance.landingScreen;
        Assert.NotNull(landing.SeasonalAddOn);
        Assert.True(landing.SeasonalAddOn.IsActiveInTree);
        game.Shot("bosslair-season");
    }
}
