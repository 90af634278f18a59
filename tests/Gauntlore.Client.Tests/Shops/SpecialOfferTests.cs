namespace Gauntlore.Client.Tests.Shops;

public sealed class SpecialOfferTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static Shop Shop => Shop.Instance;

    private static string Id(string name) => Shop.SpecialOffers.Single(offer => offer.Object.Name == name).Id;

    private static bool Runs(string name) => Shop.ActiveSpecialOffers.ContainsKey(Id(name));

    [Fact]
    public void ANewPlayerGetsTheOffersThatSuitThemAndTheSideButtonCountsTheWelcomeDown()
    {
        game.Until(() => Runs("WelcomeOffer") && Runs("StrangerOffer"));

        // The pair needs a hero not hired and not given, the kit two heroes, and the last call waits its turn.
        Assert.False(Runs("CompanionsOffer") || Runs("VanguardOffer") || Runs("LastChanceOffer"));
        Assert.Equal(0, Shop.ActiveSpecialOffers[Id("StrangerOffer")]);
        Assert.Equal(Id("WelcomeOffer"), Shop.ActiveTimedSpecialOffer!.Id);
        Assert.True(Shop.ShouldShowSideButton);
        Assert.Equal("2.00:00:00", Welcome());
        // A discounted store item comes first on the side button, with the time its discount has left.
        Assert.NotNull(Shop.StoreItemToShowFromSideButton);
        var side = Shop.StoreItemToShowFromSideButtonSecondsLeft;
        Assert.InRange(side, 3 * 86400 - 2, 3 * 86400);
        Assert.Equal(TimeLeft.Digits(side), Shop.GetTimedSpecialOfferRemainingTime());

        game.Skip(TimeSpan.FromSeconds(61));
        Assert.Equal("1.23:58:59", Welcome());
        Assert.Equal(TimeLeft.Digits(side - 61), Shop.GetTimedSpecialOfferRemainingTime());

        string Welcome() => TimeLeft.Digits(Shop.ActiveSpecialOffers[Id("WelcomeOffer")]);
    }

    [Fact]
    public void WhenTheWelcomeEndsUnboughtItsLastCallFollowsAnHourLaterAndOutlivesARestart()
    {
        game.Until(() => Runs("WelcomeOffer"));
        var activated = Shop.ActivatedSpecialOffers[Id("WelcomeOffer")];

        game.Advance(TimeSpan.FromDays(2)).Until(() => !Runs("WelcomeOffer"));
        Assert.False(Runs("LastChanceOffer"));

        game.Advance(TimeSpan.FromHours(1));
        Shop.Pull(null, overlay: false);
        game.Until(() => Runs("LastChanceOffer"));
        Assert.True(Shop.GetSpecialOffer(Id("LastChanceOffer"))!.IsLastChance);

        game.Restart().Until(() => Shop.ServerTimeInitialised && Runs("LastChanceOffer"));
        Assert.Equal(activated, Shop.ActivatedSpecialOffers[Id("WelcomeOffer")]);
        Assert.False(Runs("WelcomeOffer"));
    }

    [Fact]
    public void ASecondOfferShownWhileTheWindowIsUpFillsItAnew()
    {
        game.Until(() => Runs("WelcomeOffer") && Runs("StrangerOffer"));
        SpecialOfferController.Activate(Shop.GetSpecialOffer(Id("WelcomeOffer"))!);
        game.Until(() => SpecialOfferController.IsActive).Step(2);
        var popUp = Shop.OfferPopUp!;
        Assert.NotEmpty(popUp.content.GetAllInChildren<CardButton>(includeInactive: true));

        var stranger = Shop.GetSpecialOffer(Id("StrangerOffer"))!;
        SpecialOfferController.Activate(stranger);
        game.Until(() => popUp.subTitle.Text == stranger.DisplayName).Step(2);

        // One window, with the stranger's hero and gold alone: nothing of the welcome's cards and gems stays.
        Assert.Same(popUp, Shop.OfferPopUp);
        Assert.Same(stranger, SpecialOfferController.Shown);
        Assert.Empty(popUp.content.GetAllInChildren<CardButton>(includeInactive: true));
        Assert.False(popUp.gemsGroup!.IsActive);
        Assert.True(popUp.archetypeContainer!.IsActive);
        Assert.Equal(
            "PROMO_UI_STRINGS_01".LocaliseFormat(LocalisationManager.FormatCount(300)),
            popUp.content.goldAmount!.Text
        );
    }

    [Fact]
    public void AnOfferHoldsWhatItsRewardsGive()
    {
        var welcome = Shop.GetSpecialOffer(Id("WelcomeOffer"))!;

        Assert.Equal((1000, 50, 5), (welcome.Gold, welcome.Gems, welcome.TotalFeederCards));
        Assert.Equal(3, welcome.Cards.Count);
        Assert.Equal(1, Assert.Single(welcome.Wildcards).Value);
        Assert.Equal(2, Shop.GetSpecialOffer(Id("VanguardOffer"))!.Wildcards.Count);
        Assert.NotNull(Shop.GetSpecialOffer(Id("StrangerOffer"))!.Hero);

        // Feeders of two kinds count together; two rewards of one kind stack.
        var other = ConfigResourceManager
            .Instance.GetResources<FeederCard>()
            .First(f => !welcome.FeederCards.ContainsKey(f));
        welcome.Object.Add(
            new PreviewableFeederCardReward
            {
                giveSpecificCard = true,
                card = other,
                quantity = 2,
            }
        );
        welcome.Object.Add(
            new PreviewableFeederCardReward
            {
                giveSpecificCard = true,
                card = other,
                quantity = 3,
            }
        );
        Assert.Equal(5 + 2 + 3, welcome.TotalFeederCards);
        Assert.Equal(5, welcome.FeederCards[other]);
    }

    [Fact]
    public void EachCardOfAnOfferIsStackedAsOftenAsItComes()
    {
        // The pair's cache, in the offers' window: one Hot Temper, then two Pocket Pebbles.
        game.Until(() => Shop.ServerTimeInitialised);
        var content = Shop.specialOfferPopUpPrefab.Template!.Clone(FrontEnd.Instance.OverlayCanvas.Object).content;
        Shop.GetSpecialOffer(Id("CompanionsOffer"))!
            .GetContent(out var cards, out var feeders, out var wildcards, out var materials, out var gold);
        content.SetContent(cards, feeders, wildcards, materials, gold);

        List<(string, int, string)> groups =
        [
            .. content
                .cardContainers.Where(group => group.root!.IsActive)
                .Select(group =>
                    (
                        group
                            .containers.Select(slot => slot.GetInChildren<CardButton>())
                            .First(face => face != null)!
                            .Card!.Title,
                        group.containers.Count(slot => slot.IsActive && slot.GetInChildren<CardButton>() != null),
                        group.amount!.Text
                    )
                ),
        ];
        Assert.Equal(
            [
                (Cards.HotTemper.Title, 1, "PROMO_UI_STRINGS_01".LocaliseFormat(1)),
                (Cards.PocketPebble.Title, 2, "PROMO_UI_STRINGS_01".LocaliseFormat(2)),
            ],
            groups
        );
    }

    private static SpecialOffer Offer(string name) => Shop.GetSpecialOffer(Id(name))!;

    /// <summary>
    /// The welcome runs its two days from the moment it was activated, to the last second, and is over at the
    /// second its time is up.
    /// </summary>
    [Theory]
    [InlineData(0, 172800L)]
    [InlineData(172799, 1L)]
    [InlineData(172800, null)]
    [InlineData(176399, null)]
    public void ATimedOfferRunsItsDurationFromItsActivation(long since, long? left)
    {
        game.Until(() => Runs("WelcomeOffer"));
        const long Activated = 1_000_000;
        var id = Id("WelcomeOffer");
        Shop.Apply(
            GameJson.Parse(
                $$"""{ "activatedSpecialOffers": { "{{id}}": {{Activated}} }, "serverTimeSeconds": {{Activated + since}} }"""
            )
        );

        Assert.Equal(left, Shop.ActiveSpecialOffers.TryGetValue(id, out var seconds) ? seconds : null);
        Assert.Equal(Activated, Shop.ActivatedSpecialOffers[id]);
    }

    /// <summary>The last call is due once the welcome's duration and its delay have both gone by, not a second sooner.</summary>
    [Theory]
    [InlineData(176399, false)]
    [InlineData(176400, true)]
    [InlineData(300000, true)]
    public void AFollowUpIsDueOnceTheDurationAndTheDelayHavePassed(long since, bool due)
    {
        game.Until(() => Runs("WelcomeOffer"));
        const long Activated = 1_000;
        var id = Id("WelcomeOffer");
        Shop.Apply(
            GameJson.Parse(
                $$"""{ "activatedSpecialOffers": { "{{id}}": {{Activated}} }, "serverTimeSeconds": {{Activated + since}} }"""
            )
        );

        Assert.Equal(due, Offer("WelcomeOffer").ShouldActivateFollowUpOffer);
        // An offer with no follow-up never has one due; one not yet activated has none either.
        Assert.False(Offer("StrangerOffer").ShouldActivateFollowUpOffer);
        Assert.False(Offer("LastChanceOffer").ShouldActivateFollowUpOffer);
    }

    /// <summary>
    /// An offer that runs to a date rather than for a time has its follow-up due once the date and the delay have both
    /// gone by, not a second sooner, whenever it was activated.
    /// </summary>
    [Theory]
    [InlineData(3599, false)]
    [InlineData(3600, true)]
    [InlineData(90000, true)]
    [InlineData(-1, false)]
    public void AFollowUpOfAnOfferToADateIsDueOnceTheDateAndTheDelayHavePassed(long afterEnd, bool due)
    {
        game.Until(() => Runs("WelcomeOffer"));
        const long End = 2_000_000;
        var welcome = Offer("WelcomeOffer");
        (welcome.hasDuration, welcome.hasEndDate, welcome.end) = (false, true, End * 1000.0);
        Shop.Apply(
            GameJson.Parse(
                $$"""{ "activatedSpecialOffers": { "{{welcome.Id}}": 1000 }, "serverTimeSeconds": {{End + afterEnd}} }"""
            )
        );

        Assert.Equal(due, welcome.ShouldActivateFollowUpOffer);
        // It runs to its date, counting down the seconds to it, and is over once the date is past.
        Assert.Equal(
            afterEnd < 0 ? -afterEnd : (long?)null,
            Shop.ActiveSpecialOffers.TryGetValue(welcome.Id, out var left) ? left : (long?)null
        );
    }

    /// <summary>
    /// The side button's offer is the first by order and, of those, the one with the most time to run: the welcome and
    /// its last call share an order; a tie of both keeps the reply's first.
    /// </summary>
    [Theory]
    [InlineData(1000, 1f, "WelcomeOffer")]
    [InlineData(100000, 1f, "LastChanceOffer")]
    [InlineData(86400, 1f, "WelcomeOffer")]
    [InlineData(1000, 0.5f, "LastChanceOffer")]
    [InlineData(100000, 1.5f, "WelcomeOffer")]
    public void TheTimedOfferShownIsTheFirstByOrderThenTheLongestToRun(long welcomeAgo, float lastOrder, string shown)
    {
        game.Until(() => Runs("WelcomeOffer"));
        const long Now = 1_000_000;
        Offer("LastChanceOffer").order = lastOrder;
        Shop.Apply(
            GameJson.Parse(
                $$"""
                { "activatedSpecialOffers": { "{{Id("WelcomeOffer")}}": {{Now - welcomeAgo}}, "{{Id(
                    "LastChanceOffer"
                )}}": {{Now}} },
                  "serverTimeSeconds": {{Now}} }
                """
            )
        );

        Assert.True(Runs("WelcomeOffer") && Runs("LastChanceOffer"));
        Assert.Equal(Id(shown), Shop.ActiveTimedSpecialOffer!.Id);
    }

    /// <summary>
    /// A timed offer warns the player an hour before it ends: with more than the hour left its warning is due at the
    /// hour before the end, with the hour or less there is none, and a countdown into the hour takes it back.
    /// </summary>
    [Theory]
    [InlineData(7200L, 0, 3600L)]
    [InlineData(3601L, 0, 1L)]
    [InlineData(3600L, 0, null)]
    [InlineData(3602L, 1, 2L)]
    [InlineData(3601L, 1, null)]
    public void ATimedOfferWarnsAnHourBeforeItEnds(long left, int tick, long? delay)
    {
        game.Until(() => Runs("WelcomeOffer"));
        const long Now = 1_000_000;
        var welcome = Offer("WelcomeOffer");
        Shop.Apply(
            GameJson.Parse(
                $$"""
                { "activatedSpecialOffers": { "{{welcome.Id}}": {{Now - welcome.durationInSeconds + left}} },
                  "serverTimeSeconds": {{Now}} }
                """
            )
        );
        Assert.Equal(left, Shop.ActiveSpecialOffers[welcome.Id]);
        Shop.DecrementSpecialOffersTimeLeft(tick);

        game.World.SetPaused(true);
        var warning = "SHOP_SPECIAL_OFFER_END_NOTIFICATION".LocaliseFormat(welcome.DisplayName);
        Assert.Equal(
            delay is { } due ? [due] : [],
            ((RecordedNotifications)OutsideServices.Current.Notifications)
                .Scheduled.Where(notification => notification.Subtitle == warning)
                .Select(notification => (long?)notification.DelaySeconds)
        );
    }

    /// <summary>Who an offer suits: its heroes owned or given, and the number of heroes it asks for.</summary>
    [Fact]
    public void AnOfferSuitsAPlayerWhoHasItsHeroesOrIsGivenThemAndEnoughOfThem()
    {
        game.Until(() => Shop.ServerTimeInitialised);
        Assert.Single(game.Player.Archetypes);
        // Fennick is not owned, but the offer gives him.
        Assert.True(Offer("StrangerOffer").DoesPlayerFulfillRequirements());
        Assert.False(Offer("CompanionsOffer").DoesPlayerFulfillRequirements());
        Assert.False(Offer("VanguardOffer").DoesPlayerFulfillRequirements());

        game.Recruit("Wren").Until(() => Shop.ServerTimeInitialised);
        Assert.Equal(2, game.Player.Archetypes.Count);
        Assert.True(Offer("CompanionsOffer").DoesPlayerFulfillRequirements());
        Assert.True(Offer("VanguardOffer").DoesPlayerFulfillRequirements());
        // The pair's cache and the kit come once the player qualifies.
        game.Until(() => Runs("CompanionsOffer") && Runs("VanguardOffer"));
    }

    /// <summary>An offer that asks for a dungeon, a quest or a step of the tutorial suits only a player who has done it.</summary>
    [Theory]
    [InlineData("dungeon")]
    [InlineData("quest")]
    [InlineData("step")]
    public void AnOfferThatAsksForADeedSuitsOnlyAPlayerWhoHasDoneIt(string deed)
    {
        game.Until(() => Shop.ServerTimeInitialised);
        var offer = Offer("StrangerOffer");
        var registry = ConfigResourceManager.Instance;
        Action done;
        switch (deed)
        {
            case "dungeon":
                var dungeon = registry.GetResources<DungeonBase>().First(d => !game.Player.HasCompletedDungeon(d));
                offer.dungeonRequirement = dungeon;
                done = () => game.Player.CompletedDungeons.Add(dungeon.Id);
                break;
            case "quest":
                var quest = registry
                    .GetResources<Quest>()
                    .First(q => !QuestManager.Instance.CompletedQuests.Contains(q.Id));
                offer.questRequirement = quest;
                done = () => QuestManager.Instance.CompletedQuests.Add(quest.Id);
                break;
            default:
                var step = OnboardingManager.Instance.steps[0];
                game.Player.CompletedOnboardingSteps.Remove(step.Id);
                offer.onboardingStepRequirement = step;
                done = () => game.Player.CompletedOnboardingSteps.Add(step.Id);
                break;
        }

        Assert.False(offer.DoesPlayerFulfillRequirements());
        done();
        Assert.True(offer.DoesPlayerFulfillRequirements());
    }

    /// <summary>A bought offer ends there, unless it may be bought again: then its follow-up still comes after it.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ABoughtOfferLeadsOnToItsFollowUpOnlyWhenItMayBeBoughtAgain(bool repeatable, bool follows)
    {
        game.Until(() => Runs("WelcomeOffer"));
        var welcome = Offer("WelcomeOffer");
        welcome.repeatable = repeatable;
        game.Player.AddPurchasedOffer(welcome.Id);

        game.Advance(TimeSpan.FromDays(2) + TimeSpan.FromHours(1));
        var pulled = false;
        Shop.Pull(() => pulled = true, overlay: false);
        game.Until(() => pulled);
        game.UntilSaved();

        Assert.Equal(follows, Runs("LastChanceOffer"));
        Assert.Equal(follows, Shop.ActivatedSpecialOffers.ContainsKey(Id("LastChanceOffer")));
        Assert.False(Runs("WelcomeOffer"));
    }

    /// <summary>Only a discounted offer with nothing to follow it is the player's last chance.</summary>
    [Theory]
    [InlineData("LastChanceOffer", true, true)]
    [InlineData("WelcomeOffer", true, false)]
    [InlineData("WelcomeOffer", false, false)]
    [InlineData("StrangerOffer", false, false)]
    public void OnlyADiscountWithNothingAfterItIsALastChance(string name, bool discounted, bool lastChance)
    {
        game.Until(() => Shop.ServerTimeInitialised);
        var offer = Offer(name);
        offer.isDiscountedOffer = discounted;
        Assert.Equal(lastChance, offer.IsLastChance);
    }

    /// <summary>An entry counts down only an offer with time left; one without an end shows no timer.</summary>
    [Fact]
    public void AnEntryShowsATimerOnlyForAnOfferWithTimeLeft()
    {
        game.Until(() => Runs("WelcomeOffer") && Runs("StrangerOffer"));
        Shop.OpenShop(ShopUI.ShopContentFilter.SpecialOffers, "test");
        game.Until(() => Shop.IsOpen).Wait(1);
        var entries = ShopUI.Instance.itemsList.GetAllInChildren<SpecialOfferButton>();
        bool Timed(string name) =>
            entries.Single(entry => entry.Offer != null && entry.Offer.Id == Id(name)).timer.IsActiveInTree;

        Assert.True(Timed("WelcomeOffer"));
        Assert.False(Timed("StrangerOffer"));
    }
}
