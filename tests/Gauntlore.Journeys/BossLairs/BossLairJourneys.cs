using Gauntlore.Server.BossLairs;
using Gauntlore.Server.Sessions;
using static Gauntlore.Journeys.BossLairSteps;

namespace Gauntlore.Journeys;

public static class BossLairJourneys
{
    [Journey]
    public static void TheLairWaitsForFameThenShowsItsBoss(GameDriver game)
    {
        game.AfterTheNews().Visit("MS_BOSSLAIR");
        game.See("BOSS_LAIR_FAME_LOCKED".LocaliseFormat(6)).Shot("bosslair-fame").Tap("FE_OK");

        // The lair's stage is up from the tap while the lair is read.
        game.ReadyForTheLair("Wren");
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith("bosslair", StringComparison.Ordinal);
        game.Visit("MS_BOSSLAIR").Step(2).See("MS_BOSSLAIR").Shot("bosslair-reading");
        game.Wire.Delays = null;
        game.Until(() => LairState == BossLairUI.STATE_LANDING).Step(3);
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

        // The top bar's information tells how the lair works, a rule a row, and its close leads back.
        var rules = BossLairUI.Instance.infoPopup;
        game.Tap(BossLairUI.Instance.topButtonBar.infoButton.Object)
            .Until(() => LairState == BossLairUI.STATE_BOSS_LAIR_INFO && rules.Object.IsActiveInTree)
            .See("BL_INFO_TITLE")
            .Shot("bosslair-info");
        Assert.Equal(
            "BL_INFO_SCREEN_BODY".Localise().Split('\n').Select(line => line.Replace("* ", "")),
            rules.infoTextFields.Select(field => field.Text)
        );
        game.Tap(
                BossLairUI.Instance.backBtns.First(back => back.Object.Path.StartsWith(rules.Object.Path + "/")).Object
            )
            .Until(() => LairState == BossLairUI.STATE_LANDING && !rules.Object.IsActiveInTree);
    }

    /// <summary>
    /// The back key leaves the lair step by step, as it leaves the other modes: what stands over a screen first, then
    /// the team's set-up, then the landing screen; only on the bare map does it end the game.
    /// </summary>
    [Journey]
    public static void TheBackKeyStepsOutOfTheLairAScreenAtATime(GameDriver game)
    {
        game.ReadyForTheLair("Wren").EnterTheLair();
        var info = BossLairUI.Instance.passiveInfoPopup;
        game.Tap("PassiveInfo0").Until(() => info.Object.IsActiveInTree);
        game.Back().Until(() => !info.Object.IsActiveInTree);
        Assert.Equal(BossLairUI.STATE_LANDING, LairState);

        game.Tap(BossLairUI.Instance.topButtonBar.infoButton.Object)
            .Until(() => LairState == BossLairUI.STATE_BOSS_LAIR_INFO);
        game.Back().Until(() => LairState == BossLairUI.STATE_LANDING);

        game.ChooseTheTeam();
        game.Tap(BossLairUI.Instance.topButtonBar.infoButton.Object)
            .Until(() => LairState == BossLairUI.STATE_BOSS_LAIR_INFO);
        game.Back().Until(() => LairState == BossLairUI.STATE_HERO_SELECT);
        game.Back().Until(() => LairState == BossLairUI.STATE_LANDING);
        game.Back().Until(() => LairState == BossLairUI.STATE_INACTIVE);
        game.UntilMapIsStill();
        Assert.False(Device.Current.QuitRequested);

        game.Back().Wait(1);
        Assert.True(Device.Current.QuitRequested);
    }

    /// <summary>
    /// The back key reads the rewards that stand over the lair, those of a bought card offer and of a milestone, and
    /// puts the milestones' track away, leaving the player on the landing screen each time.
    /// </summary>
    [Journey]
    public static void TheBackKeyReadsTheLairsRewardsAndPutsAwayItsTrack(GameDriver game)
    {
        game.ReadyForTheLair("Wren").EnterTheLair();
        game.Tap("BL_BUY_CARDS").Until(() => LairState == BossLairUI.STATE_BUY_CARD_OFFER);
        var offer = BossLairUI.Instance.cardOfferPopup;
        game.Until(() => offer.getNowButton.Interactable).Tap(offer.getNowButton.Object);
        game.Until(() => Lair.IsShowingRewardsUI);
        for (var press = 0; press < 4 && Lair.IsShowingRewardsUI; press++)
            game.Back().Wait(1);
        game.Until(() => !Lair.IsShowingRewardsUI);
        Assert.Equal(BossLairUI.STATE_LANDING, LairState);

        game.ChooseTheTeam().IntoTheFight();
        game.WinTheFight();
        var track = Lair.milestoneRewardsController;
        game.Until(() => track.RewardsReceivedUI != null, seconds: 30).Wait(1);
        // The milestone's rewards are read first, and the track stays until the next press.
        game.Back().Until(() => track.RewardsReceivedUI == null);
        Assert.NotNull(track.UI);
        for (var press = 0; press < 4 && track.UI != null; press++)
            game.Back().Wait(1);
        game.Until(() => track.UI == null);
        Assert.Equal(BossLairUI.STATE_LANDING, LairState);
        Assert.False(Device.Current.QuitRequested);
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

        // The whole boss stands under the timeline and its banner, however big its level has made it.
        var boss = Game.Instance.Combatants.First(c => c != null && c.IsBossLairBoss);
        var head = boss.Performer!.GetAttachment(AttachmentPoint.TextRoot)!.Position;
        Assert.InRange(Camera.Main!.WorldToViewport(head).Y, 0.5f, 0.81f);
        game.LoseTheFight(300, shot: "bosslair-results");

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
        Assert.Equal(gold + 840, game.Player.Gold);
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
        // The mate's hero shows without its experience bar.
        Assert.False(BossLairUI.Instance.heroSelectScreen.guildHeroDisplay.levelBarParent!.IsActiveInTree);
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

    /// <summary>
    /// A mate's heroes still being read (a card of theirs comes from the media server) when another mate is shown: the
    /// record is let go and the lair backs out to the list of mates, rather than stay on a grid it will not fill.
    /// </summary>
    [Journey(FromFirstFrame = true)]
    public static void AMatesHeroesReadAfterAnotherMateIsShownBackOutToTheList(GameDriver game)
    {
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(FetchedBundle, StringComparison.Ordinal);
        game.UntilLoaded().ReadyForTheLair("Wren").InAnOpenGuild().EnterTheLair().ChooseTheTeam();
        game.Tap("BL_BORROW_HERO").Until(() => LairState == BossLairUI.STATE_GUILD_MEMBER_SELECT);
        var mates = BossLairUI.Instance.guildMemberSelectPopup;
        game.Until(() => !mates.loadingUIContainer.IsActiveInTree);
        var rows = Scenes
            .FindAll<GuildMemberInfoBase>()
            .Where(row => row.GuildMember != null && row.Object.IsActiveInTree)
            .ToList();
        var (first, second) = (rows[0].GuildMember!, rows[1].GuildMember!);
        var spear = Lair.BossWeaknessCards.Single(IsFetched).cardId;
        game.Server.Transact(
            first.playerId,
            call =>
            {
                var card = OwnedCards.Add(call, spear);
                var heroes = call.Rows<Gauntlore.Server.Heroes.OwnedHero>();
                var hero = heroes.All().Values.First();
                hero.deck[0] = card.id;
                heroes.Set(hero.id, hero);
            }
        );

        game.Tap(rows[0].Object).Until(() => LairState == BossLairUI.STATE_GUILD_HERO_SELECT);
        var heroes = BossLairUI.Instance.guildHeroSelectPopup;
        game.Until(() => heroes.GetAllInChildren<Player>(includeInactive: true).Count > 0);
        heroes.guildMemberToDisplay = second;
        game.Wire.Delays = null;
        game.Until(() => LairState == BossLairUI.STATE_GUILD_MEMBER_SELECT).Step();
        Assert.Empty(heroes.GetAllInChildren<Player>(includeInactive: true));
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

    /// <summary>
    /// A hero still resting from the last fight is dropped into the team: its rest is bought off, then the key it
    /// lacks, and it lands in the slot.
    /// </summary>
    [Journey]
    public static void ARestingHeroIsPushedThenGivenAKeyAndLands(GameDriver game)
    {
        game.ReadyForTheLair("Wren").EnterTheLair().ChooseTheTeam().IntoTheFight();
        game.LoseTheFight(100);
        game.Given(call => call.State<BossLairRecord>().numKeys = 0).ReadyForTheLair().EnterTheLair();
        game.Tap("BL_FIGHT")
            .Until(() => LairState == BossLairUI.STATE_HERO_SELECT && FrontEnd.Instance.teamOrderWindow.IsOpen);
        var team = FrontEnd.Instance.teamOrderWindow;
        var wren = game.Hero("Wren");
        Assert.False(team.CanPickUp(wren));
        // The last fight's team is not put back while it rests.
        Assert.Equal(0, Lair.NumAssignedHeroes);

        game.Tap(team.CollectionItems.First(tile => tile.Archetype == wren).Object)
            .Until(() => LairState == BossLairUI.STATE_PUSH_HERO)
            .Shot("bosslair-push");
        var (gems, push) = (game.Player.Gems, Lair.GetGemCostToPushArchetype(wren));
        Assert.True(push > 0);
        game.Tap(BossLairUI.Instance.pushHeroPopup.pushButton.Object)
            .Until(() => LairState == BossLairUI.STATE_NOT_ENOUGH_KEYS);
        Assert.True(Lair.GetArchetypeCooldownSeconds(wren) < 1);
        Assert.False(team.IsInTeam(wren));

        game.Tap(BossLairUI.Instance.notEnoughKeysPopup.buyOneButton.Object)
            .Until(() => LairState == BossLairUI.STATE_HERO_SELECT && team.IsInTeam(wren));
        game.Shot("bosslair-pushed");
        Assert.Equal(gems - push - Lair.gemCostPerKey, game.Player.Gems);
        var onServer = game.LairOnServer();
        Assert.Equal(1, onServer.numKeys);
        Assert.Equal(
            1,
            onServer.archetypeTimesPushed[BossLairRules.SlotOf((int)wren.archetypeClass, (int)wren.MainElement)]
        );
    }

    /// <summary>
    /// The weakness cards are bought once an event, each a new card at the evolution it is offered at. One of them waits
    /// on the media server: it is shown coming, and the offer cannot be bought, until it has come.
    /// </summary>
    [Journey(FromFirstFrame = true)]
    public static void TheCardOfferIsBoughtOnceForItsCards(GameDriver game)
    {
        // The lair is read as the map comes up, and its card is sent for then: it is held back from the start.
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(FetchedBundle, StringComparison.Ordinal);
        game.UntilLoaded().ReadyForTheLair().EnterTheLair();
        var weaknesses = Lair.BossWeaknessCards;
        Assert.Equal(2, weaknesses.Count);
        var fetched = weaknesses.Single(IsFetched);
        var owned = weaknesses.ToDictionary(
            weakness => weakness.cardId,
            weakness => CopiesOnServer(game, weakness.cardId)
        );
        var landing = BossLairUI.Instance.landingScreen;
        game.Until(() => landing.bossWeaknessCardNotLoadedImages.Exists(coming => coming.IsActiveInTree));
        game.Shot("bosslair-weakness-coming");

        game.Tap("BL_BUY_CARDS").Until(() => LairState == BossLairUI.STATE_BUY_CARD_OFFER);
        var offer = BossLairUI.Instance.cardOfferPopup;
        game.Step(3).See("BL_CARD_LOADING");
        Assert.True(fetched.IsLoading);
        Assert.False(offer.getNowButton.Interactable);
        Assert.Equal("-", offer.gemValueLabel.Text);
        var withoutIt = Lair.CardOfferGemCost;
        game.Shot("bosslair-offer-loading");

        game.Wire.Delays = null;
        game.Until(() => offer.getNowButton.Interactable).Step(2);
        Assert.NotNull(fetched.card);
        Assert.Equal(2, offer.cardContainers.Count(slot => slot.IsActiveInTree && slot.Children.Count > 0));
        Assert.DoesNotContain(offer.cardNotLoadedContainers, coming => coming.IsActiveInTree);
        game.See(fetched.card.Title).Shot("bosslair-offer");
        var (gems, price) = (game.Player.Gems, Lair.CardOfferGemCost);
        // Bought before the card came, the offer would have been dearer than it said.
        Assert.True(price > withoutIt && withoutIt > 0);

        game.Tap(offer.getNowButton.Object).Until(() => Lair.IsShowingRewardsUI).Shot("bosslair-offer-bought");
        for (var tap = 0; tap < 4 && Lair.IsShowingRewardsUI; tap++)
            game.Tap("RS_CONTINUE").Wait(1);
        game.Until(() => !Lair.IsShowingRewardsUI && LairState == BossLairUI.STATE_LANDING);
        Assert.Equal(gems - price, game.Player.Gems);
        foreach (var weakness in weaknesses)
        {
            var bought = CopiesOnServer(game, weakness.cardId)
                .Select(card => card.id)
                .Except(owned[weakness.cardId].Select(card => card.id))
                .ToList();
            Assert.Single(bought);
            Assert.Equal(
                weakness.startEvoLevel,
                game.OnServer(call => call.Rows<OwnedCard>().Find(bought[0])!.evolutionLevel)
            );
        }
        Assert.Contains(game.Player.Collection, card => card.Id == fetched.cardId);
        game.See("BL_OFFER_BOUGHT");
        Assert.False(Lair.CanBuyCardOffer);
    }

    /// <summary>The fetched weakness card, bought and carried by a hero of its class, strikes the boss with its boost.</summary>
    [Journey]
    public static void TheFetchedWeaknessCardIsCarriedIntoTheFightAndHitsHarder(GameDriver game)
    {
        game.ReadyForTheLair("Wren").EnterTheLair();
        var fetched = Lair.BossWeaknessCards.Single(IsFetched);
        game.Tap("BL_BUY_CARDS").Until(() => LairState == BossLairUI.STATE_BUY_CARD_OFFER);
        var offer = BossLairUI.Instance.cardOfferPopup;
        game.Until(() => offer.getNowButton.Interactable).Tap(offer.getNowButton.Object);
        game.Until(() => Lair.IsShowingRewardsUI);
        for (var tap = 0; tap < 4 && Lair.IsShowingRewardsUI; tap++)
            game.Tap("RS_CONTINUE").Wait(1);
        game.Until(() => !Lair.IsShowingRewardsUI && LairState == BossLairUI.STATE_LANDING);

        // Wren takes the spear in place of her first card, and the game starts again with it in her deck.
        var wren = game.Hero("Wren");
        var spear = game.Player.Collection.Single(card => card.Id == fetched.cardId).PersistenceId;
        game.Given(call => call.Rows<Gauntlore.Server.Heroes.OwnedHero>()[wren.Id].deck[0] = spear);
        game.ReadyForTheLair().EnterTheLair().ChooseTheTeam().IntoTheFight();

        var battle = new RunningFight(game);
        battle.UntilPlaying();
        var boss = battle.Enemy();
        Card? inHand = null;
        for (var turn = 0; turn < 12 && inHand == null; turn++)
        {
            var hero = game.UntilHandIsReady();
            inHand = hero.Hand.Find(card => card.Id == fetched.cardId);
            var other = hero.Hand[0];
            if (inHand == null)
                game.DragCard(other, other.CardType is Card.ECardType.Attack or Card.ECardType.DeBuff ? boss : hero);
        }
        Assert.NotNull(inHand);
        var boost = inHand.GetActiveEffectsOfType<CardStatsModifier>(false).Single();
        Assert.Equal(fetched.percentBoost, boost.PercentageValue);
        game.Shot("bosslair-fetched-in-hand");
        game.DragCard(inHand, boss);

        // The spear charges while the others take their turns; its blow is the one that lands as it strikes.
        game.PlayBattle(() => inHand.CurrentState == Card.ECardState.PerformingAction, mostTurns: 12);
        var before = boss.Health!.CurrentHealth;
        game.Until(() => boss.Health!.CurrentHealth < before, seconds: 30);
        game.LoseTheFight(0);
    }

    private const string FetchedBundle = "bosslair-weakness";

    /// <summary>A weakness whose card waits on the media server rather than beside the program.</summary>
    private static bool IsFetched(SpecialWeakness weakness) =>
        ConfigResourceManager.Instance.GetOnDemandResources<Card>().Exists(waiting => waiting.Id == weakness.cardId);

    private static List<OwnedCard> CopiesOnServer(GameDriver game, string cardId) =>
        game.OnServer(call => call.Rows<OwnedCard>().All().Values.Where(card => card.configId == cardId).ToList());

    /// <summary>The boss beaten at its last level is roused for one more fight, for gems.</summary>
    [Journey]
    public static void ABeatenBossGetsASecondWind(GameDriver game)
    {
        game.ReadyForTheLair();
        // The lair's read stores nothing, so the record is made the running event's here.
        var running = Lair.CurrBossEvent!.eventId;
        game.Given(call =>
            {
                var record = call.State<BossLairRecord>();
                (record.eventId, record.bossLevel) = (running, BossLairRules.SecondWindLevel);
            })
            .ReadyForTheLair();
        Assert.Equal(BossLairRules.SecondWindLevel, game.LairOnServer().bossLevel);
        game.EnterTheLair();
        Assert.Equal(BossLairRules.SecondWindLevel, Lair.CurrBossLevel);
        Assert.True(Lair.HasCompletedBossEvent);
        game.See("BL_DEFEATED").Shot("bosslair-defeated");

        game.Tap("BL_SECOND_WIND").Until(() => LairState == BossLairUI.STATE_SECOND_WIND).Shot("bosslair-second-wind");
        var gems = game.Player.Gems;
        game.Tap(BossLairUI.Instance.secondWindPopup.buyButton.Object)
            .Until(() => LairState == BossLairUI.STATE_LANDING && !Lair.HasCompletedBossEvent);
        Assert.Equal(gems - Lair.secondWindCost, game.Player.Gems);
        Assert.True(game.LairOnServer().hasBoughtSecondWind);
        game.See("BL_FIGHT");
        Assert.False(Lair.IsSecondWindAvalible);
    }

    /// <summary>
    /// While the boss rests after a win, its minions are hunted in the campaign: the kills that end its rest bring a
    /// toast, and back on the map the pop-up that the boss is back, which opens the lair on it.
    /// </summary>
    [Journey]
    public static void HuntedMinionsEndTheBossesRest(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons)
            .ReadyForTheLair("Wren")
            .EnterTheLair()
            .ChooseTheTeam()
            .IntoTheFight();
        game.WinTheFight();
        var track = Lair.milestoneRewardsController;
        game.Until(() => track.RewardsReceivedUI != null, seconds: 30);
        for (var tap = 0; tap < 4 && track.UI != null; tap++)
            game.Tap("RS_CONTINUE").Wait(1);
        game.Until(() => track.UI == null && LairState == BossLairUI.STATE_LANDING);
        Assert.True(Lair.IsBossOnCooldown);

        // While it rests, its minions take turns on the landing screen.
        var figure = BossLairBossVisualManager.Instance;
        game.Until(() => !figure.IsShowingBoss && figure.ShownPerformer != null);
        var first = figure.ShownPerformer!.Object.Parent!.Name;
        game.Wait(BossLairBossVisualManager.MINION_CYCLE_TIME + 1)
            .Until(() => figure.ShownPerformer != null && figure.ShownPerformer.Object.Parent!.Name != first);
        game.Shot("bosslair-minions");

        // Two kills are enough for this hunt: the fen's first room holds three of its minions.
        game.Given(call => call.State<BossLairRecord>().minionsNeeded = 2).ReadyForTheLair().EnterTheLair();
        game.Tap("BL_HUNT").Until(() => GoToRelevantDungeonUI.Instance != null || FrontEnd.Instance.AreDungeonsOpen);
        if (GoToRelevantDungeonUI.Instance != null)
        {
            game.Shot("bosslair-hunt");
            var row = GoToRelevantDungeonUI
                .Instance.GetAllInChildren<GoToDungeonButton>()
                .First(row => row.location.dungeon!.Name == "SoggyShortcut");
            game.Tap(row.Object);
        }
        game.See("DC_BATTLE");
        Assert.Equal("SoggyShortcut", FrontEnd.Instance.dungeonsUI.Dungeon!.Name);
        var team = FrontEnd.Instance.teamOrderWindow;
        // The window keeps the lair's team, and its drawer goes once every hero is in it.
        foreach (var tile in team.CollectionItems.Where(tile => tile.Object.IsActiveInTree).ToList())
            if (!team.HasCompleteTeam() && !team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
        game.Enter();
        // The toast shows while the fight goes on, so it is watched for on every frame of it.
        var (woken, told) = ("BL_TOAST_MESSAGE".Localise(), false);
        var battle = new RunningFight(game);
        bool Told(bool then = false) =>
            (
                told |=
                    ToastNotifier.Instance != null
                    && ToastNotifier
                        .Instance.Messages.OfType<ToastNotificationObjective>()
                        .Any(toast => toast.Description.Text == woken)
            ) && then;
        while (!battle.IsOver)
        {
            var room = battle.Run.CurrentRoomNumber;
            game.UntilHandIsReadyOr(() => Told());
            // Struck down by a hero, so that each counts as a kill of the player's.
            foreach (var foe in battle.Game.GetAllies(Game.EnemyFaction))
                foe.Health!.ModifyHealth(-foe.Health.CurrentHealth, [], battle.Hero(), true, null);
            game.Step();
            game.Until(() => Told() || battle.IsOver || battle.Run.CurrentRoomNumber != room, seconds: 120);
        }
        game.Until(() => Told(then: true) && !Lair.IsBossOnCooldown, seconds: 30);
        Assert.True(game.LairOnServer().restEnds <= game.OnServer(call => call.Now));

        // On the map the boss-is-back pop-up waits behind the day's calendar and the heroes' level-ups.
        game.BackToMap().Until(() => LairState == BossLairUI.STATE_BOSS_IS_BACK);
        game.PutAwayTheCalendar().ReadTheNews().Shot("bosslair-boss-is-back");
        game.Tap(BossLairUI.Instance.bossIsBackButton.Object).Until(() => LairState == BossLairUI.STATE_LANDING);
        // The restarts made a new lair screen, with a figure of its own.
        figure = BossLairBossVisualManager.Instance;
        game.Until(() => figure.IsShowingBoss && figure.ShownPerformer != null).See("BL_FIGHT");
    }

    /// <summary>A win in a guild opens the lair on its milestones first; the guild's chat then has the news.</summary>
    [Journey]
    public static void AWinInAGuildPaysItsMilestoneAndTellsTheGuild(GameDriver game)
    {
        game.ReadyForTheLair("Wren").InAnOpenGuild().EnterTheLair().ChooseTheTeam().IntoTheFight();
        game.WinTheFight();
        var track = Lair.milestoneRewardsController;
        game.Until(() => track.UI != null, seconds: 30);
        Assert.NotEqual(BossLairUI.STATE_LANDING, LairState);
        game.Until(() => track.RewardsReceivedUI != null, seconds: 30);
        for (var tap = 0; tap < 4 && track.UI != null; tap++)
            game.Tap("RS_CONTINUE").Wait(1);
        game.Until(() => track.UI == null && LairState == BossLairUI.STATE_LANDING);

        var post = "BL_BOSS_DEFEATED_CHAT_MESSAGE".LocaliseFormat(game.Player.PlayerName, Lair.BossLocName);
        Assert.NotEqual(
            0,
            game.LairOnServer().chatMessageTimestamps[(int)BossLairManager.EChatMessageType.BOSS_DEFEATED]
        );
        game.Shot("bosslair-after-win");
        game.Tap(BossLairUI.Instance.backBtns[0].Object).Until(() => LairState == BossLairUI.STATE_INACTIVE);
        game.UntilMapIsStill()
            .Visit("MS_GUILD")
            .Until(() => GuildUI.HasInstance && GuildUI.Instance.SM is { CurrentState: not "" });
        game.Until(() =>
            game.Find<Label>(label =>
                label.Object.IsActiveInTree && label.Text.Contains(post, StringComparison.Ordinal)
            ) != null
        );
        game.Shot("bosslair-chat-post");
    }
}
