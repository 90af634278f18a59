/*
 * Checks the map hub of a loaded game: what the back key closes and in which order, when buildings
 * open, how the map's views change, and when the header, its badges and the side buttons show. The
 * tests act through the live singletons, chiefly FrontEnd, WorldMap and the player, then let the
 * game run for a moment, since much of the hub answers on a later frame. Where a test alters a
 * value that belongs to a feature or a hero, it puts it back in a finally block. The small
 * components at the end stand in for screens and pop-ups, so that a test controls just what the
 * hub asks of them.
 */
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Tests.Hub;

public sealed class HubTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBackKeyClosesLivePopUpsNewestFirstThenScreensItHasNoRuleFor()
    {
        List<string> closed = [];
        // The one to be destroyed is added last and would be first in line for the key. It goes
        // without being closed, so the key has to pass over it to reach the newer one.
        foreach (var name in (string[])["older", "newer", "destroyed"])
            ButtonInputManager.Instance.AddUIToClose(new SceneObject(name).Add(new PopUp(closed)));
        SceneObject.FindInScenes("destroyed")!.DestroyNow();
        var (under, over) = (Screen("under"), Screen("over"));

        // Two presses close the pop-ups and the third meets a top screen whose button is off. That
        // press must do nothing at all: it may not reach the screen beneath.
        over.Interactable = false;
        game.Back().Back().Back();
        Assert.Equal(["newer", "older"], closed);

        over.Interactable = true;
        game.Back().Back();
        Assert.Equal(["newer", "older", "over", "under"], closed);
        Assert.False(under.Object.IsActive || Device.Current.QuitRequested);

        // Nothing is left to close here, so a press might ask to quit; while the connecting screen
        // is up it must not.
        ConnectingUI.Instance.Push();
        game.Back();
        Assert.False(Device.Current.QuitRequested);

        Button Screen(string name)
        {
            var back = new SceneObject(name, FrontEnd.Instance.gameModeWindows);
            back.Add<BackButton>();
            var button = back.Add<Button>();
            button.Clicked.Add(() => closed.Add(name));
            // The screen has to go when its button is clicked, as otherwise the next press would
            // find it still on top and never reach the one under it.
            button.Clicked.Add(() => back.SetActive(false));
            return button;
        }
    }

    [Fact]
    public void ABuildingLeadsToItsFeatureOrSaysWhyNot()
    {
        var hub = FrontEnd.Instance;
        // 99 is no known building, so it counts as unavailable, and a tap on it passes without a
        // message.
        Assert.Equal(
            (false, true, true),
            (
                FrontEnd.IsLocationAvailable(new Kind(99)),
                FrontEnd.IsLocationAvailable(Kind.Tavern),
                FrontEnd.IsLocationAvailable(Kind.HeroHire)
            )
        );
        hub.OnLocationTapped(new(99));
        game.Wait(1);
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());

        // A deck with too many copies of a card is mended before the campaign opens.
        var deck = game.Player.Archetypes[0].Deck;
        // The deck already holds the first card once, so adding as many copies as the limit allows
        // puts it over the limit by at least one, whatever the limit is.
        var copies = Enumerable.Repeat(deck[0], game.Player.maxSameCardsInDeck).ToList();
        deck.AddRange(copies);
        // Only a building that leads to fights asks for it: the shop opens as it is.
        hub.OnLocationTapped(Kind.Shop);
        game.Until(() => HubScreens.IsOpen<ShopUI>());
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());
        game.Back().Until(() => !HubScreens.IsOpen<ShopUI>()).Wait(1);
        hub.OnLocationTapped(Kind.Campaign);
        // Answering no must leave the campaign shut, with the deck still as it was.
        game.See("CARD_DUPLICATE_LIMIT_WARNING").Tap("FE_NO");
        Assert.False(WorldMap.Instance.Campaign);
        // AddRange put the copies at the end, so cutting the same number from the end gives back
        // the deck as it stood.
        deck.RemoveRange(deck.Count - copies.Count, copies.Count);
        hub.OnLocationTapped(Kind.Campaign);
        Assert.True(WorldMap.Instance.Campaign);

        // With the rest of the roster recruited there is nobody left to hire, so the building
        // answers with a message and its screen stays closed.
        game.Recruit([.. Roster.All.Skip(1).Select(hero => hero.Name)]);
        FrontEnd.Instance.OnLocationTapped(Kind.HeroHire);
        game.See("TAVERN_ALL_HIRED");
        Assert.False(HubScreens.IsOpen<TavernUI>());
    }

    /// <summary>
    /// Each building of a feature opens at the fame level that its feature asks for, and where it stands on the map
    /// shows locked a level before.
    /// </summary>
    [Fact]
    public void EachBuildingOpensAtTheFameLevelItsFeatureAsksFor()
    {
        var fame = game.Player.FameLevel;
        // Each entry pairs a building with a way to read and a way to set the level its feature
        // asks for. The apothecary's level sits on the player's first artisan and not on a
        // manager.
        var artisan = game.Player.evolutionArtisanLevels[0];
        (Kind Building, Func<int> Asked, Action<int> Ask)[] buildings =
        [
            (Kind.KingsArena, () => Pit.Instance.fameLevelRequired, level => Pit.Instance.fameLevelRequired = level),
            (
                Kind.DoomTower,
                () => Catacombs.Instance.fameLevelRequired,
                level => Catacombs.Instance.fameLevelRequired = level
            ),
            (
                Kind.Guild,
                () => GuildController.Instance.fameLevelRequired,
                level => GuildController.Instance.fameLevelRequired = level
            ),
            (
                Kind.Gauntlet,
                () => Challenges.Instance.fameLevelRequired,
                level => Challenges.Instance.fameLevelRequired = level
            ),
            (
                Kind.BossLair,
                () => BossLairManager.Instance.fameLevelRequired,
                level => BossLairManager.Instance.fameLevelRequired = level
            ),
            (
                Kind.Bounty,
                () => BountyManager.Instance.FameLevelRequired,
                level => BountyManager.Instance.FameLevelRequired = level
            ),
            (Kind.Apothecary, () => artisan.fameLevelRequirement, level => artisan.fameLevelRequirement = level),
        ];
        // The feature's level is moved around the player's, which stays put. For a player at 3,
        // asking for 4 must lock the building and asking for 3 must open it, so the bound is
        // inclusive.
        foreach (var (building, asked, ask) in buildings)
        {
            var (level, place) = (asked(), WorldMap.Instance.GetLocation(building));
            try
            {
                ask(fame + 1);
                Assert.False(FrontEnd.IsLocationAvailable(building), $"{building} a level short");
                // A building may have no place on the map; then only its availability is checked.
                Assert.True(
                    place == null || place.GetLockState() == LocationBase.ELockState.Locked,
                    $"{building} shows open"
                );
                ask(fame);
                Assert.True(FrontEnd.IsLocationAvailable(building), $"{building} at its level");
                Assert.True(
                    place == null || place.GetLockState() != LocationBase.ELockState.Locked,
                    $"{building} shows locked"
                );
            }
            finally
            {
                // The old level goes back even when a check fails, so one building's altered level
                // does not outlive its turn in the loop.
                ask(level);
            }
        }
    }

    [Fact]
    public void AViewToggledTwiceAtOnceLeavesTheTownStanding()
    {
        var map = WorldMap.Instance;
        map.OnCampaignTapped();
        // The second tap comes before the first change of view has had a frame to run, so two
        // opposite moves overlap. The town must win, with its buildings at full size and the
        // dungeon places shrunk.
        map.OnCampaignTapped();
        game.Wait(1);

        Assert.False(map.Campaign);
        Assert.All(map.mapLocations, building => Assert.True(IsStanding(building)));
        Assert.All(map.dungeonSequenceLocations, place => Assert.False(IsStanding(place)));

        // Going from the tavern straight to the campaign has to clear the tavern's own places too.
        // Of the town's buildings just the campaign's stays up, as it serves there as the way
        // back.
        map.OnTavernTapped();
        game.Wait(1);
        map.OnCampaignTapped();
        game.Wait(2);

        Assert.Equal((true, false), (map.Campaign, map.Tavern));
        Assert.Equal([Kind.Campaign], map.mapLocations.Where(IsStanding).Select(building => building.location));
        Assert.DoesNotContain(map.tavernSubLocations, IsStanding);

        game.Run(map.GoToTavern()).Wait(1);
        Assert.Equal([Kind.Tavern], map.mapLocations.Where(IsStanding).Select(building => building.location));
    }

    [Fact]
    public void InTheCampaignsViewAPlaceJustOpenedIsToldOfOnceTheOpenDungeonsClose()
    {
        // The dungeons are opened before the new places are unlocked, so the news arises with them
        // already on top.
        game.OpenLocation(Locations.Mossgate).Until(() => FrontEnd.Instance.AreDungeonsOpen).Wait(1);
        (DungeonManager.Instance.allDungeonsAvailable, DungeonManager.Instance.CachedOpenDungeonSequences) = (
            true,
            null
        );
        // A check made at once would pass even if nothing held the news back; five seconds give it
        // time to appear.
        game.Wait(5);
        // The place's dungeons stand open over the view: the telling of the place just opened waits for them.
        Assert.False(ProgressEvents.HasPending || ProgressEvents.IsShowing);

        game.Back();
        game.UntilMapIsStill().Wait(2);
        Assert.True(WorldMap.Instance.Campaign);
        // The news may be queued still or on show already when the wait ends, so either one will
        // do.
        Assert.True(ProgressEvents.HasPending || ProgressEvents.IsShowing);
    }

    [Fact]
    public void TheSocialLogInWaitsUntilThePlayerHasDoneTheTutorialsStepItAsksFor()
    {
        var (hub, player) = (FrontEnd.Instance, Session.Instance.Player);
        var step = OnboardingManager.Instance.steps[0];
        // The step is taken off the player's finished ones first, so the test starts with it
        // undone whatever the loaded player had completed.
        player.CompletedOnboardingSteps.Remove(step.Id);
        Assert.False(TutorialLink.LetsTheLogInGoAhead(player));

        // Naming the step is not enough to let the log-in go ahead; it stays held until the player
        // has completed that step.
        hub.authenticationPrerequisiteStep = step;
        Assert.False(TutorialLink.LetsTheLogInGoAhead(player));
        player.SetOnboardingStepAsComplete(step);
        Assert.True(TutorialLink.LetsTheLogInGoAhead(player));
    }

    [Fact]
    public void AfterACampaignRunTheMapPullsBackToTheCampaignViewAndOpensTheRequestedScreen()
    {
        var flow = DungeonFlow.Instance;
        var fen = WorldMap.Instance.dungeonSequenceLocations[1].dungeonSequence;
        (flow.GameMode, flow.DungeonSequence) = (EGameMode.Campaign, fen);
        // Two screens are asked for at once, so the test also settles which of them goes first on
        // arrival.
        flow.OpenTeamUpgrade = flow.OpenGuildWarsGacha = true;
        var oldHub = FrontEnd.Instance;

        AsyncLevelLoader.Instance.LoadLevels(["WorldMap_01", "frontend"]);
        // The local is never assigned again, so it equals null only once the old hub has been
        // destroyed. Waiting for the loaded state alone could succeed on the old hub, before the
        // change of level had begun.
        game.Until(() => oldHub == null).Until(() => game.IsLoaded).Wait(1);

        // The map is fetched after the reload, because the earlier instance belonged to the scene
        // that has gone.
        var map = WorldMap.Instance;
        Assert.Equal((true, true), (map.Campaign, HubScreens.IsOpen<TavernUI>()));
        // The war's box waits in the shop for another arrival: the screen asked for is the one that opens.
        Assert.False(HubScreens.IsOpen<ShopUI>());
        Assert.Equal("MS_BACK_TO_MAIN", map.GetLocation(Kind.Campaign)!.UI!.GetInChildren<TextTag>()!.Tag);
        // It starts on the location just played and pulls back to the whole campaign view, centred on the wilds.
        Assert.Equal(0, map.TouchCamera!.Object.Position.X, 0.01f);
        // Arrival uses up the whole request: the mode is reset and both flags fall, the one that
        // opened nothing included.
        Assert.Equal((EGameMode.Invalid, false, false), (flow.GameMode, flow.OpenTeamUpgrade, flow.OpenGuildWarsGacha));
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());
    }

    [Fact]
    public void TheHeaderMakesWayForAScreenInItsRoomUntilTheScreenGoes()
    {
        var header = FrontEnd.Instance.header;
        game.Wait(1);
        Assert.True(header.IsActive);

        var screen = new SceneObject("over the header", FrontEnd.Instance.gameModeWindows).Add<RoomTaker>();
        game.Wait(1);
        Assert.False(header.IsActive);
        screen.takes = false;
        game.Wait(1);
        Assert.True(header.IsActive);
        screen.takes = true;
        game.Wait(1);
        Assert.False(header.IsActive);
        // The screen is destroyed while it still claims the room, so the header can come back only
        // if the hub drops screens that are gone.
        screen.Object.Destroy();
        game.Wait(1);
        Assert.True(header.IsActive);
    }

    /// <summary>
    /// The heroes' badge shows for an ability that the runes held can learn at the hero's level, or raise while it is
    /// below its cap: a rune short, a level short or the cap reached shows none.
    /// </summary>
    [Fact]
    public void TheHeroesBadgeShowsForAnAbilityTheRunesHeldCanLearnOrRaise()
    {
        var player = game.Player;
        var hero = player.Archetypes[0];
        var abilities = hero.Abilities;
        var ability = abilities.First(candidate => candidate.craftingMaterial != null);
        var material = ability.craftingMaterial!;
        // Costs and levels are noted in the order of the abilities, since the finally block writes
        // them back by index.
        var saved = abilities.ConvertAll(each => (each.unlockLevel, each.unlockMaterialCost, each.Level));
        var raises = ability.upgradeMaterialCosts;
        var (level, held) = (hero.level, player.GetCraftingMaterial(material));
        try
        {
            // Every raise costs ten runes, more than the lesser unlock: a locked ability may also pass the raise's test.
            (hero.level, ability.upgradeMaterialCosts) = (5, new(10));
            // All the hero's abilities are locked behind level 99, far above the hero's 5, so none
            // but the one under test can light the badge. The loop then sets that one anew for
            // each row.
            abilities.ForEach(each => (each.unlockLevel, each.Level) = (99, ArchetypeAbility.Locked));
            // Each row gives the unlock level, the level learnt, the runes held beyond the need,
            // and whether the badge shows. Unlocking needs 3 runes and a raise 10. So the second
            // row holds 2 and fails, the third has its 3 but the hero is a level short, the fourth
            // raises from 4 with exactly 10, and the last holds 110 at the cap of 5.
            foreach (
                var (unlockLevel, learnt, runes, shows) in new[]
                {
                    (5, ArchetypeAbility.Locked, 0, true),
                    (5, ArchetypeAbility.Locked, -1, false),
                    (6, ArchetypeAbility.Locked, 0, false),
                    (0, 4, 0, true),
                    (0, 4, -1, false),
                    (0, 5, 100, false),
                }
            )
            {
                (ability.unlockLevel, ability.unlockMaterialCost, ability.Level) = (unlockLevel, 3, learnt);
                var needed = ability.IsLocked ? ability.unlockMaterialCost : ability.GetUpgradeMaterialCost();
                // The need must be above zero, or the rows that are one rune short would ask for a
                // negative holding.
                Assert.True(needed > 0);
                // The amount added is the difference from what is held and may be negative, so the
                // holding lands on the exact number. From the fourth row to the fifth it is 10 - 1
                // - 10 = -1, which leaves 9.
                player.AddCraftingMaterials(material, needed + runes - player.GetCraftingMaterial(material));
                Assert.True(
                    shows == FrontEnd.ShouldShowHeroUpgradeAlert(),
                    $"learnt from {unlockLevel}, at {learnt}, {runes} runes over: {shows} expected"
                );
            }
        }
        finally
        {
            (hero.level, ability.upgradeMaterialCosts) = (level, raises);
            for (var i = 0; i < abilities.Count; i++)
                (abilities[i].unlockLevel, abilities[i].unlockMaterialCost, abilities[i].Level) = saved[i];
            // The same difference brings the runes back to the number held before the test,
            // whichever row it stopped at.
            player.AddCraftingMaterials(material, held - player.GetCraftingMaterial(material));
        }
    }

    /// <summary>The back key dismisses a message over a window, or a rewards pop-up over a screen, before what is under it.</summary>
    [Fact]
    public void TheBackKeyDismissesAMessageOrARewardsPopUpBeforeWhatIsUnderIt()
    {
        game.PutAwayTheCalendar().ReadTheNews();
        var exchange = GoldConversion.Instance;
        exchange.Open();
        game.Until(exchange.IsOpen);
        // The message is raised with the exchange already open, so two things could answer the
        // key; one press may take away just the message.
        MessageBoxManager.Refuse("FE_OK".Localise());
        game.Until(MessageBoxManager.Instance.IsShowingMessage);
        game.Back().Wait(1);
        Assert.Equal((false, true), (MessageBoxManager.Instance.IsShowingMessage(), exchange.IsOpen()));
        game.Back().Wait(1);
        Assert.False(exchange.IsOpen());

        // A rewards pop-up over the quest log takes the key for itself.
        game.Tap("HUB_QUESTS").Until(() => !QuestUI.IsInactive).Wait(1);
        // A bare object does for the pop-up, because the hub looks at its own field to know that
        // one is up. It has no closing of its own, so the test clears the field before the last
        // press.
        var rewards = new SceneObject("rewards", FrontEnd.Instance.FrontEndCanvas.Object);
        FrontEnd.Instance.activeRewardsReceivedUI = rewards;
        game.Back().Wait(1);
        Assert.False(QuestUI.IsInactive);
        FrontEnd.Instance.activeRewardsReceivedUI = null;
        rewards.Destroy();
        game.Back().Until(() => QuestUI.IsInactive);
    }

    /// <summary>Over a mode's screen the back key closes the mode's track first, and the screen only after.</summary>
    [Fact]
    public void TheBackKeyClosesAModesTrackBeforeTheModesScreen()
    {
        game.ReadyForThePit(["Wren"]).OpenThePit();
        var track = Pit.Instance.Require<MilestoneRewardsController>();
        track.ActivateUI(allowBanking: false);
        game.Until(() => track.UI != null).Wait(1);

        // The track must be seen to go before the second press, otherwise both presses could fall
        // on the track.
        game.Back().Until(() => track.UI == null).Wait(1);
        Assert.True(HubScreens.IsOpen<PitUI>());
        game.Back().Until(() => !HubScreens.IsOpen<PitUI>());
    }

    [Fact]
    public void TheSideButtonsMakeWayForTheNewsUntilItIsRead()
    {
        // The calendar and old news would keep the buttons away by themselves, so they are cleared
        // and the buttons checked before the new event is added.
        game.PutAwayTheCalendar().ReadTheNews();
        Assert.True(FrontEnd.Instance.CanShowSideButtons());
        ProgressEvents.Add(new ProgressEvents.ProgressEventFameLevel(1));
        ProgressEvents.Show();
        game.Until(() => ProgressEvents.CurrentEventUI != null);
        Assert.False(FrontEnd.Instance.CanShowSideButtons());
        game.ReadTheNews();
        Assert.True(FrontEnd.Instance.CanShowSideButtons());
    }

    /// <summary>Nor do the side buttons stand over a scene that the tutorial plays between its bars.</summary>
    [Fact]
    public void TheSideButtonsStayAwayWhileTheLetterBoxIsOn()
    {
        game.PutAwayTheCalendar().ReadTheNews();
        // Turning the bars on and off at once, without their movement, lets a single step be
        // enough for each check.
        LetterBox.Instance.TurnOn(instant: true);
        game.Step();
        Assert.False(FrontEnd.Instance.CanShowSideButtons());
        LetterBox.Instance.TurnOff(instant: true);
        game.Step();
        Assert.True(FrontEnd.Instance.CanShowSideButtons());
    }

    /// <summary>Each purse of the header counts its own currency.</summary>
    [Fact]
    public void EachPurseOfTheHeaderCountsItsOwnCurrency()
    {
        // Three different amounts are used, so a purse that counted the wrong currency would show
        // a number that gives it away.
        game.Given(call => (call.Profile.gold, call.Profile.gems, call.Profile.fragments) = (1234, 56, 7))
            .UntilMapIsStill()
            .Wait(1);
        var player = game.Player;
        var purses = FrontEnd.Instance.header.GetAllInChildren<CurrencyCounter>(includeInactive: true);
        // Assert.All passes on an empty list, so this makes sure first that purses were found, the
        // gems' one among them.
        Assert.Contains(purses, purse => purse.currency == Globals.ECurrency.Gems);
        Assert.All(
            purses,
            purse =>
                Assert.Equal(
                    LocalisationManager.FormatCount(
                        purse.currency switch
                        {
                            Globals.ECurrency.Gold => player.Gold,
                            Globals.ECurrency.Gems => player.Gems,
                            _ => player.Fragments,
                        }
                    ),
                    purse.amount.Text
                )
        );
    }

    [Fact]
    public void TheHeaderCountsFameLevelsFromOne()
    {
        // The profile counts fame from zero: a stored 4 has to read as 5 in the header.
        game.Given(call => call.Profile.fameLevel = 4).UntilMapIsStill().Step(2);
        Assert.Equal("5", MapHeaderUI.Instance.playerLevel.Text);
    }

    [Fact]
    public void TheDecksBadgeShowsWithASingleCardToFeed()
    {
        // The badge must be off before the card is given, or its showing afterwards would prove
        // nothing.
        Assert.False(FrontEnd.ShouldShowCardUpgradeAlert());
        var clay = Content.Progression.FeederCards.Of(Card.ECardElement.Earth, Card.ECardRarity.Common);
        // The card is added on the server's side, so the single card counted next also shows that
        // the client has heard of it.
        game.Given(call => Gauntlore.Server.Sessions.OwnedItems.AddFeederCard(call, clay.Id, 1)).UntilMapIsStill();
        Assert.Single(game.Player.FeederCards);
        Assert.True(FrontEnd.ShouldShowCardUpgradeAlert());
    }

    /// <summary>The header's fame badge wears premium time while it runs; a refill the purse cannot pay offers gems.</summary>
    [Fact]
    public void TheHeaderShowsPremiumTimeAndOffersGemsToARefillThePurseCannotPay()
    {
        var (header, player) = (MapHeaderUI.Instance, game.Player);
        // Were the two sprites the same, the checks below would pass whatever the header did.
        Assert.NotSame(header.playerLevelPremiumTimeEnabled, header.playerLevelPremiumTimeDisabled);
        player.PremiumTimeRemaining = 0;
        game.Wait(0.1f);
        Assert.Same(header.playerLevelPremiumTimeDisabled, header.playerLevelImage.Sprite);
        player.PremiumTimeRemaining = 3600;
        game.Wait(0.1f);
        Assert.Same(header.playerLevelPremiumTimeEnabled, header.playerLevelImage.Sprite);

        (player.Gems, player.Stamina) = (player.staminaRefillCost - 1, 0);
        // The purse is left one gem below the price, the nearest miss there is. The refill must
        // then leave the stamina at 0 and point to the shop.
        header.RefillStamina();
        game.See("NOT_ENOUGH_GEMS_USE_SHOP");
        Assert.Equal(0, player.Stamina);
    }

    /// <summary>The refill's offer tells its price, the next point's time, the time to full, and a bonus's share.</summary>
    [Fact]
    public void TheRefillOfferTellsItsPriceTheNextPointTheTimeToFullAndTheBonus()
    {
        var player = game.Player;
        var (cost, refill) = (player.staminaRefillCost, player.staminaPointRefillTime);
        (player.Stamina, player.SecondsToMoreStamina) = (player.MaxStamina - 3, 100);
        // Three points are missing and the next is 100 seconds off, so full comes after that one
        // and two whole refill times: with 300 seconds a point, 100 + 600 = 700.
        Assert.Equal(
            "FE_BUY_MORE_STAMINA".LocaliseFormat(cost, Span(100), Span(100 + 2 * refill)),
            MapHeaderUI.Instance.BuyMoreStaminaString()
        );

        player.GemSubscription = new() { maxStaminaIncreasePercentage = 50 };
        try
        {
            // Half as much again, rounded down by the whole-number division: a base of 15 would
            // give 22.
            Assert.Equal(player.BaseMaxStamina * 3 / 2, player.MaxStamina);
            (player.Stamina, player.SecondsToMoreStamina) = (player.MaxStamina - 1, 100);
            // With one point missing, the next point is also the last, so both times are the same
            // 100 seconds. The bonus's share comes before the price in this text.
            Assert.Equal(
                "FE_BUY_MORE_STAMINA_WITH_BONUS_ACTIVE".LocaliseFormat(50, cost, Span(100), Span(100)),
                MapHeaderUI.Instance.BuyMoreStaminaString()
            );
        }
        finally
        {
            player.GemSubscription = null;
        }

        static TimeSpan Span(int seconds) => TimeSpan.FromSeconds(seconds);
    }

    /// <summary>
    /// A place is judged by its size in the world: the views shrink what they put away, and one
    /// still growing does not count until it passes nine tenths.
    /// </summary>
    private static bool IsStanding(LocationBase place) => place.Object.WorldScale.X > 0.9f;

    private sealed class RoomTaker : Component, HubScreens.IHeaderRoom
    {
        public bool takes = true;

        /// <summary>
        /// The test flips a plain field and tells nobody, so the hub has to ask this again as time
        /// goes on to notice the change.
        /// </summary>
        public bool TakesHeaderRoom => takes;

        /// <summary>
        /// Counting itself in at creation is what makes the hub aware of the screen; the test takes
        /// no other step for it.
        /// </summary>
        protected override void OnCreate() => HubScreens.CountIn(this);
    }

    private sealed class PopUp(List<string> closed) : Component, IBackButtonClosable
    {
        /// <summary>
        /// Closing just notes the name and leaves the object alive, so it is up to the button
        /// manager to forget a pop-up once closed; otherwise the next press would close the same
        /// one again.
        /// </summary>
        public void Close() => closed.Add(Name);
    }
}
