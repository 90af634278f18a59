/*
 * Checks guild war rules by setting the controller, the brags and the teams up by hand in a test
 * world, without playing a season. Reward tiers are built as scene objects and asked for places.
 * Brags are registered and then fed battle events in the order a fight would send them. Timers,
 * key sales and sign-up limits are tested by writing the controller's fields and reading its
 * answers.
 */
namespace Gauntlore.Client.Tests.GuildWars;

/// <summary>The war's rules that need no server: reward tiers, brags, timers and notifications.</summary>
public sealed class GuildWarRulesTests : IDisposable
{
    /// <summary>
    /// Made before each test body runs; War and the other Instance properties are used only while
    /// this world stands.
    /// </summary>
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    private static GuildWarController War => GuildWarController.Instance;

    /// <summary>
    /// Builds a season from tiers given as places, counted from 1, or as shares in percent. Only
    /// the pair of bounds that the tier's kind uses is filled; the other stays 0.
    /// </summary>
    private static GuildWarEvent EventWith(params (int From, int To, bool Share)[] tiers)
    {
        var season = new SceneObject("Season").Add<GuildWarEvent>();
        foreach (var (from, to, share) in tiers)
        {
            var tier = new SceneObject("Tier", season.Object).Add<GuildWarEventRewardsTier>();
            (tier.isPercentage, tier.minRank, tier.maxRank) = (share, share ? 0 : from, share ? 0 : to);
            (tier.minPercentage, tier.maxPercentage) = share ? (from, to) : (0, 0);
            season.rewardTiers.Add(tier);
        }
        // Comes after the tiers are listed, as it works on the season's rewards as they stand.
        season.InstantiateRewards();
        return season;
    }

    /// <summary>
    /// Ranks count from 0, so rank 3 is place 4. For each rank the row gives the index of its tier,
    /// and for each tier its first rank, or -1 if no place falls in it. With three guilds, 10 % is
    /// 0.3, so tier 0 is empty; 50 % is 1.5, rounded to 2, so tier 1 holds ranks 0 and 1, and tier
    /// 2 starts at rank 2.
    /// </summary>
    [Theory]
    // Ten guilds: the shares cover places 4–5 and 6–10; a place past every tier falls into the last one.
    [InlineData(10, new[] { 0, 2, 4, 9, 12 }, new[] { 0, 1, 2, 3, 3 }, new[] { 0, 1, 3, 5 })]
    // Three guilds: 10 % rounds to none, 50 % of 3 rounds away from zero to 2.
    [InlineData(3, new[] { 0, 1, 2 }, new[] { 1, 1, 2 }, new[] { -1, 0, 2 })]
    // No guilds: every share tier is empty.
    [InlineData(0, new[] { 0, 5 }, new[] { 2, 2 }, new[] { -1, -1, -1 })]
    public void PlacesFallIntoTiersByPlaceOrShare(int guilds, int[] ranks, int[] tiers, int[] firstRanks)
    {
        War.NumSignedUpGuilds = guilds;
        var season =
            guilds == 10
                ? EventWith((1, 1, false), (2, 3, false), (0, 50, true), (50, 100, true))
                : EventWith((0, 10, true), (10, 50, true), (50, 100, true));

        Assert.Equal(tiers, ranks.Select(season.GetTierForRank));
        Assert.Equal(firstRanks, Enumerable.Range(0, firstRanks.Length).Select(season.GetRankForTier));
        // An index outside the tiers is answered, not thrown on: -1 for the first rank, null for
        // the tier, 0 for the number of ranks.
        Assert.Equal(-1, season.GetRankForTier(season.GetNumberOfTiers()));
        Assert.Null(season.GetRelevantRewardsTier(-1));
        Assert.Equal(0, season.GetNumberOfRanksForTier(season.GetNumberOfTiers()));
    }

    /// <summary>
    /// A tier of one place shows a single number. A share that starts at 0 needs only its upper
    /// bound, while any other names both.
    /// </summary>
    [Fact]
    public void ATiersBracketNamesItsPlacesOrItsShare()
    {
        var season = EventWith((4, 4, false), (4, 10, false), (0, 10, true), (10, 50, true));
        Assert.Equal(
            [
                "4",
                "4 - 10",
                "GW_REWARD_TIER_BRACKET_01".LocaliseFormat(10),
                "GW_REWARD_TIER_BRACKET_02".LocaliseFormat(10, 50),
            ],
            season.RewardTiers.Select(tier => tier.GetTierSizeString())
        );
    }

    [Fact]
    public void ATimerRunsOutOnceAndReadsTheWarAgain()
    {
        War.SecondsToEndOfWar = 3;
        // Counts any request to the war's addresses, so a second read of another kind would be
        // noticed too.
        static int Reads() =>
            HTTPRequestManager.Instance.Requests.Count(queued => queued.request.Url.ToString().Contains("guildwars/"));
        game.Skip(TimeSpan.FromSeconds(5)).Step(2);
        // The timer had 3 s left and 5 s pass: it stops at -1, not at -2. As -1 means that it is
        // not running, the next 5 s must not set off another read.
        Assert.Equal(-1, War.SecondsToEndOfWar);
        Assert.Single(
            HTTPRequestManager.Instance.Requests,
            queued => queued.request.Url.ToString().Contains("guildwars/geteventdata")
        );
        game.Skip(TimeSpan.FromSeconds(5)).Step(2);
        Assert.Equal(1, Reads());
    }

    [Theory]
    // With the next event close, the reminder of the rewards would be due before now: it goes.
    [InlineData(7200, false)]
    [InlineData(30_000, true)]
    public void TheRewardsReminderIsSetOnlyForAMomentToCome(int toNextEvent, bool reminded)
    {
        var player = Session.Instance.PlayerId;
        GuildController.Instance.PlayerGuild = new Guild("Oaks") { members = [new() { playerId = player }] };
        War.ActiveGuildWarEvent = new SceneObject("Season").Add<GuildWarEvent>();
        (War.SignedUp, War.SecondsToEventEnd, War.SecondsToNextEventStart) = (true, 40_000, toNextEvent);
        // An older reminder under the same id. It must go in both cases, also when no new one
        // takes its place.
        NotificationManager.Instance.AddLocalNotification("guild_wars_rewards", "stale", Clock.LocalNow.AddHours(9));

        War.RefreshNotifications();
        game.World.SetPaused(true);

        var scheduled = ((RecordedNotifications)OutsideServices.Current.Notifications).Scheduled;
        Assert.Equal(reminded, scheduled.Exists(n => n.Subtitle == "GW_NOTIFICATION_12".Localise()));
        Assert.DoesNotContain(scheduled, n => n.Subtitle == "stale");
    }

    /// <summary>
    /// Each row has the kind of brag, the cards played and whether the brag breaks. PotLid breaks
    /// "no heals or shields" but not "no heals". NiceCupOfTea leaves "elemental attacks" whole, so
    /// a heal is not judged as an attack. HonestCut is allowed beside EmberCleave for "fire
    /// damage", but alone it fails, as no fire was dealt.
    /// </summary>
    public static TheoryData<string, string[], bool> CardBrags =>
        new()
        {
            { "no heals or shields", ["HonestCut", "EmberCleave"], false },
            { "no heals or shields", ["HonestCut", "PotLid"], true },
            { "no heals", ["PotLid"], false },
            { "no heals", ["NiceCupOfTea"], true },
            { "elemental attacks", ["EmberCleave", "NiceCupOfTea"], false },
            { "elemental attacks", ["EmberCleave", "HonestCut"], true },
            { "fire damage", ["EmberCleave", "HonestCut"], false },
            { "fire damage", ["HonestCut"], true },
        };

    [Theory, MemberData(nameof(CardBrags))]
    public void ABragBreaksOnTheCardsItForbids(string kind, string[] played, bool failed)
    {
        var holder = new SceneObject("Brag");
        // The last arm takes any other text, so a misspelt kind in the data would be tested as
        // fire damage.
        BragBase brag = kind switch
        {
            "no heals or shields" => holder.Add<UseNoDefenseCardsBrag>(),
            "no heals" => holder.Add(new UseNoDefenseTypeCardBrag { DefenseType = Card.ECardDefenseType.Heal }),
            "elemental attacks" => holder.Add<OnlyElementalDamageBrag>(),
            _ => holder.Add(
                new SpecificElementalDamageBrag { Element = Card.ECardElement.Fire, AllowNonElementalDamage = true }
            ),
        };
        BragManager.RegisterDailyQuestBrag(brag);
        BragManager.OnBattleBegin();
        // Cards are looked up by property name; a name that Cards lacks ends in a null reference
        // here.
        foreach (var name in played)
            BragManager.OnCardUsed((Card)typeof(Cards).GetProperty(name)!.GetValue(null)!);
        // Some brags can be judged only when no more cards can come: "fire damage" with HonestCut
        // alone is lost only because no fire followed.
        BragManager.OnBattleResolved();

        Assert.Equal(failed, brag.Failed);
        BragManager.OnBattleEnd(EGameMode.Campaign, victory: true);
        // The end of the battle clears the failure, even a real one, so that the brag can be tried
        // again in the next.
        Assert.False(brag.Failed);
        BragManager.DeregisterDailyQuestBrag(brag);
        Assert.DoesNotContain(brag, BragManager.Instance.ActiveDailyQuestBrags);
    }

    /// <summary>
    /// Each row has the saved deck, the dealt deck and the outcome; an empty dealt deck means no
    /// tutorial. In the last row the saved deck holds the shield, but the dealt one does not, so
    /// the brag stands.
    /// </summary>
    [Theory]
    // A tutorial fight deals its own deck: the brag judges that one, not the hero's saved deck.
    [InlineData(new[] { "HonestCut" }, new string[0], false)]
    [InlineData(new[] { "PotLid" }, new string[0], true)]
    [InlineData(new[] { "HonestCut" }, new[] { "HonestCut", "PotLid" }, true)]
    [InlineData(new[] { "PotLid" }, new[] { "HonestCut", "EmberCleave" }, false)]
    public void ADeckBragJudgesTheDeckThatIsPlayed(string[] saved, string[] dealt, bool failed)
    {
        static Card Named(string name) => (Card)typeof(Cards).GetProperty(name)!.GetValue(null)!;
        if (dealt.Length > 0)
        {
            var template = SceneObject.Template("ElementsIntro");
            template.Add(new StateMachine { FSM = new StateGraph("ElementsIntro").In("Waiting") });
            template.Add(
                new ElementsIntro
                {
                    configId = new() { value = "ElementsIntro" },
                    deck = [.. dealt.Select(Named)],
                }
            );
            // The steps must be listed before Initialise, and a frame must pass before the
            // tutorial step can be asked for.
            OnboardingManager.Instance.steps = [template.Require<ElementsIntro>()];
            OnboardingManager.Initialise();
            game.Step();
            // Makes sure that the dealt deck is really in force; otherwise the case would test the
            // saved deck without showing it.
            Assert.NotNull(OnboardingManager.GetStep<IOverrideDeck>());
        }
        var hero = new SceneObject("Hero").Add(new Archetype { configId = new() { value = "Hero" } });
        hero.Deck = [.. saved.Select(Named)];
        var brag = new SceneObject("Brag").Add(
            new WithoutDefenseTypeCardEquippedBrag { DefenseType = Card.ECardDefenseType.Shield }
        );
        BragManager.RegisterDailyQuestBrag(brag);

        // A brag about equipped cards is settled as soon as the hero is chosen; no battle begins
        // here.
        BragManager.OnArchetypeChosen(hero);

        Assert.Equal(failed, brag.Failed);
    }

    [Fact]
    public void TurnsAndHealthAreJudgedAsTheRunGoesAndOnlyEventBragsCountForTheBattle()
    {
        var turns = new SceneObject("Turns").Add(new WithinTurnsBrag { NumberOfTurns = 5 });
        BragManager.RegisterBrag(turns);
        // Registering the same brag twice must leave one entry, which the Single check below
        // proves.
        BragManager.RegisterBrag(turns);
        // The limit of 5 is not itself allowed: 4 turns elapsed still complete the brag, 5 fail
        // it.
        BragManager.OnTurnsElapsed(4);
        Assert.True(BragManager.IsBragCompleted(turns.Id));
        BragManager.OnTurnsElapsed(5);
        Assert.True(BragManager.IsBragFailed(turns.Id));
        Assert.Single(BragManager.Instance.ActiveBrags, turns);

        var daily = new SceneObject("Daily").Add<NoDuplicatesBrag>();
        BragManager.RegisterDailyQuestBrag(daily);
        // Questions by id are answered from the event's brags alone. One registered only for a
        // daily quest is not among them, and an unknown id counts as failed.
        Assert.True(BragManager.IsBragFailed(daily.Id));
    }

    [Fact]
    public void AWarWhoseGuildsDoNotMatchItsSidesIsNoWar()
    {
        const string war = """{ "id": "w1", "participants": [ { "guildId": "a" }, { "guildId": "b" } ] }""";
        Assert.True(War.SetUpCurrentWar(war, """[ { "id": "a" }, { "id": "b" } ]""", "{}", "{}"));
        var kept = War.CachedGuildWar;

        // Two sides but only one guild: the war is refused and there is no current war. The cached
        // war stays the very same object, w1, so a bad answer does not wipe out the last good one.
        Assert.False(War.SetUpCurrentWar(war.Replace("w1", "w2"), """[ { "id": "a" } ]""", "{}", "{}"));
        Assert.Null(War.CurrentGuildWar);
        Assert.Same(kept, War.CachedGuildWar);
    }

    /// <summary>
    /// Without killOnlyOne every hero must fall by the effect, so the first that does not breaks
    /// the brag. With it, one such kill is enough, so two misses out of three still leave a chance
    /// and the third does not.
    /// </summary>
    [Theory]
    // Three enemy heroes; with one to kill by the effect, the brag holds until the last falls without it.
    [InlineData(true, new[] { false, false }, false)]
    [InlineData(true, new[] { false, false, false }, true)]
    [InlineData(true, new[] { false, true, false }, false)]
    [InlineData(false, new[] { true, false }, true)]
    [InlineData(false, new[] { true, true, true }, false)]
    public void AnEffectsBragCountsTheHeroesItKilled(bool killOnlyOne, bool[] byTheEffect, bool failed)
    {
        var run = DungeonFlow.Instance;
        // The team is given its size and heroes before the brag's battle begins, since the brag
        // has to know how many foes there are.
        run.OpponentTeam.Initialise(3);
        var foes = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var hero = new SceneObject($"Hero{i}").Add<Archetype>();
                run.OpponentTeam.AddTeamMember(hero, true);
                var combatant = new SceneObject($"Foe{i}").Add<Combatant>();
                combatant.Archetype = hero;
                return combatant;
            })
            .ToList();
        var brag = new SceneObject("Brag").Add(
            new KillArchetypesWithEffectBrag { Effect = Card.ECardEffect.Burn, killOnlyOne = killOnlyOne }
        );
        // The brag's own methods are called here without BragManager, so it needs no registering.
        brag.OnBattleBegin();
        for (var i = 0; i < byTheEffect.Length; i++)
            brag.OnArchetypeKilledByEffect(foes[i], byTheEffect[i] ? [Card.ECardEffect.Burn] : []);
        Assert.Equal(failed, brag.Failed);

        // Brought back, a hero that fell without the effect no longer counts against the brag.
        if (!killOnlyOne && failed)
        {
            // Only the row { true, false } gets here, so the one brought back is foe 1, the first
            // that fell without the effect.
            brag.OnArchetypeResurrected(foes[Array.IndexOf(byTheEffect, false)]);
            Assert.False(brag.Failed);
        }
    }

    [Fact]
    public void KeysAreSoldTillTheWarsLastStretchAndAnAttackTakesABorrowedHerosKeysBeside()
    {
        var stretch = War.secondsBeforeWarEndPurchasingNotPermitted;
        // The limit itself is closed: sales are open with one second more than the stretch left,
        // and shut at exactly the stretch.
        foreach (var (left, open) in new[] { (stretch + 1, true), (stretch, false), (0, false) })
        {
            War.SecondsToEndOfWar = (int)left;
            Assert.Equal(open, War.CanBuyBattleKeys);
        }

        var (own, lent) = (War.battleKeyCost, War.battleKeyCost + War.useDonatedArchetypeKeyCost);
        // The rows below rely on both costs being above 0: only then does lent - 1 still pay for
        // an attack with the player's own heroes but not for one with a borrowed hero.
        Assert.True(War.useDonatedArchetypeKeyCost > 0 && own > 0);
        Assert.Equal((own, lent), (War.AttackKeyCost(false), War.AttackKeyCost(true)));
        var player = Session.Instance.Player;
        // Keys held: an attack with the player's own heroes, one with a borrowed hero.
        foreach (
            var (keys, alone, borrowing) in new[]
            {
                (own - 1, false, false),
                (lent - 1, true, false),
                (lent, true, true),
            }
        )
        {
            player.BattleKeys = keys;
            // Holding exactly the cost is enough, so lent keys allow both attacks.
            Assert.Equal((alone, borrowing), (War.CanAttack(false), War.CanAttack(true)));
        }

        // A guild declares with the season's least number of members, and not one fewer.
        var season = War.ActiveGuildWarEvent = new SceneObject("Season").Add<GuildWarEvent>();
        var least = season.GetMinPlayersGuild();
        season.minPlayersGuild = 5;
        least = season.GetMinPlayersGuild();
        // Keeps least - 1 from going below 0, on which Enumerable.Range would throw.
        Assert.True(least >= 1);
        foreach (var (members, enough) in new[] { (least - 1, false), (least, true) })
        {
            // The members are made-up ids without the player's own: only their number counts for
            // this rule.
            GuildController.Instance.PlayerGuild = new Guild("Oaks")
            {
                members = [.. Enumerable.Range(0, members).Select(i => new GuildMember { playerId = $"p{i}" })],
            };
            Assert.Equal(enough, War.GuildHasNumberOfPlayersRequired());
        }
    }
}
