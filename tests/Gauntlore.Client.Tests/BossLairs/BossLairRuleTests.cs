/*
 * Checks the numbers and limits the boss lair works by: milestones, damage boosts, hero and key
 * counts, the boss's size, and what gems buy. Most tests set a record on the server through the
 * OnServer helper, which then makes the client read the lair again, so that both sides agree
 * before anything is asserted. The rest is played through the real screens by the game field.
 * Purchases are tried one gem short and then at the exact price, with the gems set on the client
 * and the server alike.
 */
using Gauntlore.Server.BossLairs;

namespace Gauntlore.Client.Tests.BossLairs;

/// <summary>The lair's rules that decide a number or a limit: the milestone next, a card's boost, the keys a team takes.</summary>
public sealed class BossLairRuleTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().ReadyForTheLair("Wren");

    private static BossLairManager Lair => BossLairManager.Instance;

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    /// <summary>
    /// Changes the player's lair record on the server and returns only once the client has read it
    /// back, so callers may assert on Lair at once. It steps the game while it waits.
    /// </summary>
    private void OnServer(Action<BossLairRecord> change)
    {
        // The lair's read stores nothing, so the record is made the running event's here, its keys counted from now.
        var running = Lair.BossEventId;
        game.OnServer(call =>
        {
            var record = call.State<BossLairRecord>();
            (record.eventId, record.keyStamp) = (running, call.Now);
            // Runs after the event id and key stamp are set, so a test can still override either
            // of them.
            change(record);
            return 0;
        });
        // Pull answers later through its callback; the flag turns that into something Until can
        // wait on.
        var read = false;
        Lair.Pull(() => read = true);
        game.Until(() => read);
    }

    [Fact]
    public void TheNextMilestoneIsTheLevelAfterTheBossesAndTheLastOneAfterSecondWind()
    {
        var levels = Lair.bossRewards.Present().Select(reward => reward.score).Order().ToList();
        Assert.Equal(Lair.MaxBossLevel, levels[^1]);
        // The cases are no level yet, the first milestone, and one below the top. Each expects the
        // reward whose score is exactly one above the boss's level.
        foreach (var level in new[] { 0, levels[0], levels[^1] - 1 })
        {
            OnServer(record => record.bossLevel = level);
            Assert.Equal(level, Lair.CurrBossLevel);
            Assert.Equal(level + 1, Lair.NextMilestoneReward!.score);
            Assert.False(Lair.HasCompletedBossEvent);
        }

        // At the top level no reward is left, so the next milestone is null and the event counts
        // as complete.
        OnServer(record => record.bossLevel = levels[^1]);
        Assert.Null(Lair.NextMilestoneReward);
        Assert.True(Lair.HasCompletedBossEvent);

        // The level stays at the top from the call before. Second wind alone opens the event
        // again, with the last reward offered once more, until the level goes one past the top.
        OnServer(record => record.hasBoughtSecondWind = true);
        Assert.Same(Lair.bossRewards[^1], Lair.NextMilestoneReward);
        Assert.False(Lair.HasCompletedBossEvent);
        OnServer(record => record.bossLevel = levels[^1] + 1);
        Assert.True(Lair.HasCompletedBossEvent);
    }

    [Fact]
    public void AWeaknessCardHitsByItsFirstBoostAndAnyOtherCardByAHundred()
    {
        var weaknesses = Lair.CurrBossEvent!.specialWeaknesses;
        var named = weaknesses.Where(weakness => weakness.cardId != "").ToList();
        Assert.NotEmpty(named);
        foreach (var weakness in named)
        {
            // A boost of 100 would look just like the answer for a card that is no weakness, so
            // the event's data must not hold one here.
            Assert.NotEqual(100, weakness.percentBoost);
            Assert.Equal((int)weakness.percentBoost, Lair.GetDamageModifier(weakness.cardId));
        }
        Assert.Equal(100, Lair.GetDamageModifier("no such card"));

        // A second entry for the same card goes to the end of the list with 999; the first entry's
        // boost must still be the answer, so the order of the list matters.
        weaknesses.Add(new SpecialWeakness { cardId = named[0].cardId, percentBoost = 999 });
        Assert.Equal((int)named[0].percentBoost, Lair.GetDamageModifier(named[0].cardId));
        // With the list empty even a card that was a weakness falls back to 100.
        weaknesses.Clear();
        Assert.Equal(100, Lair.GetDamageModifier(named[0].cardId));
    }

    [Fact]
    public void AWinWithoutACountedBlowStillTellsOfSomeDamage()
    {
        game.EnterTheLair().ChooseTheTeam().IntoTheFight();
        var battle = new RunningFight(game).UntilPlaying();
        // Taken raw, the boss's health tells of no blow; the server takes a win of no damage for no win.
        battle.Kill(battle.Enemy());
        Assert.Equal(0, Lair.BossDamageTaken);
        game.Until(() => battle.IsOver, seconds: 120);
        game.OffTheResults();
        // The level rose from 0 to 1, so the win was accepted although BossDamageTaken read 0: the
        // report must have told of some damage.
        Assert.Equal(1, game.LairOnServer().bossLevel);
    }

    [Fact]
    public void AFightIsNotBegunWithFewerKeysThanHeroes()
    {
        // Enough keys to set up the team of two; the shortage has to come only after the heroes
        // are placed.
        OnServer(record => record.numKeys = 3);
        game.EnterTheLair().ChooseTheTeam();
        // The keys went meanwhile, as on another device.
        OnServer(record => record.numKeys = 1);
        Assert.Equal((2, 1), (Lair.NumAssignedHeroes, Lair.NumBossLairKeys));
        game.Tap("DC_BATTLE").Until(() => BossLairSteps.LairState == BossLairUI.STATE_NOT_ENOUGH_KEYS);
        // The fight must be refused before the dungeon's flow reaches its room, and the one key
        // left must not be spent.
        Assert.NotEqual("Room", DungeonFlow.Instance.SM.CurrentState);
        Assert.Equal(1, game.LairOnServer().numKeys);
    }

    /// <summary>The boss grows from its smallest at level 0 to its largest at the top level, and no further past it.</summary>
    [Fact]
    public void TheBossGrowsWithItsLevelUpToTheTop()
    {
        var boss = Lair.GetCurrentBoss()!;
        // The scales come from the boss's own data; they must differ, or the rows below could not
        // tell growth from none.
        var (least, most) = (boss.minGameObjectScaleModifier, boss.maxGameObjectScaleModifier);
        Assert.True(least < most);
        // Halfway, at 5 of 10, the scale is the mean of the two. At 15 of 10 it is held at the
        // largest, and a top level of 0 gives the smallest, where a plain division would fail.
        foreach (
            var (level, top, scale) in new[]
            {
                (0, 10, least),
                (5, 10, (least + most) / 2),
                (10, 10, most),
                (15, 10, most),
                (3, 0, least),
            }
        )
        {
            var copy = boss.GetBossCombatant(level, top, Card.ECardElement.Fire)!;
            // Level and top stand on both sides only so that a failure shows which row it came
            // from.
            Assert.Equal((level, top, scale), (level, top, copy.Object.Require<ScaleModifier>().scaleModifier));
            copy.Object.Destroy();
        }
    }

    /// <summary>A mate's hero joins only beside two of the player's own: with one, the player is told to fill the party.</summary>
    [Fact]
    public void AMatesHeroWaitsForTwoOfThePlayersOwn()
    {
        // Three keys are enough for two heroes and a mate's, so the refusal below can only come
        // from the party being too small.
        OnServer(record => record.numKeys = 3);
        game.InAnOpenGuild().EnterTheLair().ChooseTheTeam(1);
        Assert.Equal(1, Lair.NumAssignedHeroes);

        game.Tap("BL_BORROW_HERO").See("BL_FILL_PARTY_BEFORE_ALLY");
        Assert.Equal(BossLairUI.STATE_HERO_SELECT, BossLairSteps.LairState);
        Assert.False(Lair.HasAssignedGuildHero);
    }

    /// <summary>A mate's hero is let go as soon as either of the player's own two leaves the team.</summary>
    [Fact]
    public void AMatesHeroGoesOnceEitherOwnHeroLeaves()
    {
        // Two keys for the player's own heroes and one for the mate's; with fewer the borrowing
        // would end at the keys popup.
        OnServer(record => record.numKeys = 3);
        game.InAnOpenGuild().EnterTheLair().ChooseTheTeam();
        game.Tap("BL_BORROW_HERO").Until(() => BossLairSteps.LairState == BossLairUI.STATE_GUILD_MEMBER_SELECT);
        var mates = BossLairUI.Instance.guildMemberSelectPopup;
        game.Until(() => !mates.loadingUIContainer.IsActiveInTree);
        // The rows are filled once the loading sign has gone; a row without a GuildMember has
        // nobody to choose, so it is passed over.
        game.Tap(game.Find<GuildMemberInfoBase>(row => row.GuildMember != null && row.Object.IsActiveInTree).Object)
            .Until(() => BossLairSteps.LairState == BossLairUI.STATE_GUILD_HERO_SELECT);
        var heroes = BossLairUI.Instance.guildHeroSelectPopup;
        game.Until(() => heroes.playerHeroesUI.IsActiveInTree);
        game.Tap(heroes.HeroTiles.First(tile => tile.Require<Button>().Interactable).Object)
            .Until(() => BossLairSteps.LairState == BossLairUI.STATE_HERO_SELECT && Lair.HasAssignedGuildHero);

        var team = FrontEnd.Instance.teamOrderWindow;
        team.RemoveArchetypeFromTeam(game.Player.Archetypes[1]);
        game.Step(2);
        // Exactly one of the two slots may be filled: the inequality holds whichever of them was
        // emptied, but fails if both or neither were.
        Assert.True(team.IsTeamSlotFilled(0) != team.IsTeamSlotFilled(1));
        Assert.False(Lair.HasAssignedGuildHero);
    }

    /// <summary>Every hero takes a key: a mate's hero is offered only while a key is left beside the team's own.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void AMatesHeroIsOfferedOnlyWithAKeyLeftForIt(int keys, bool offered)
    {
        OnServer(record => record.numKeys = keys);
        game.InAnOpenGuild().EnterTheLair().ChooseTheTeam();
        Assert.Equal((2, keys), (Lair.NumAssignedHeroes, Lair.NumBossLairKeys));
        Assert.Equal(2, BossLairHeroSelectScreen.KEYS_ASSIGNED);

        game.Tap("BL_BORROW_HERO");
        var expected = offered ? BossLairUI.STATE_GUILD_MEMBER_SELECT : BossLairUI.STATE_NOT_ENOUGH_KEYS;
        game.Until(() => BossLairSteps.LairState == expected);
        Assert.False(Lair.HasAssignedGuildHero);
    }

    [Fact]
    public void KeysAreSoldForExactlyTheirPriceAndAGemShortBuysNothing()
    {
        // The price of the two keys bought below, which must be above zero for one gem short to
        // mean anything.
        var price = 2 * Lair.gemCostPerKey;
        Assert.True(price > 0);
        OnServer(record => record.numKeys = 0);
        var spent = game.Player.TotalGemsSpent;

        (game.Player.Gems, game.Player.TotalGemsSpent) = (price - 1, spent);
        // The server's gems are set to match the client's, so that neither side disagrees with the
        // other about what can be paid.
        game.OnServer(call => call.Profile.gems = price - 1);
        Lair.BuyExtraKeys(2);
        game.See("NOT_ENOUGH_GEMS_USE_SHOP").Tap("FE_OK");
        game.Until(() => CommandManager.Instance.IsIdle);
        // A refused purchase must leave both the keys and the server's gems untouched.
        Assert.Equal((0, price - 1), (Lair.NumBossLairKeys, game.OnServer(call => call.Profile.gems)));

        game.Player.Gems = price;
        game.OnServer(call => call.Profile.gems = price);
        Lair.BuyExtraKeys(2);
        game.Until(() => Lair.NumBossLairKeys == 2 && CommandManager.Instance.IsIdle);
        // The total spent grew by one price over both tries, so the refused one added nothing to
        // it.
        Assert.Equal((0, spent + price), (game.Player.Gems, game.Player.TotalGemsSpent));
        Assert.Equal((2, 0), (game.LairOnServer().numKeys, game.OnServer(call => call.Profile.gems)));
    }

    [Fact]
    public void SecondWindIsSoldOnceAtItsOwnLevelAndNeverForNothing()
    {
        // A price of one gem is enough for a sale, but 0 is not. The level must match exactly, so
        // one below and one above both fail, and a second wind already bought is not offered
        // again.
        var (cost, at) = (Lair.secondWindCost, BossLairRules.SecondWindLevel);
        foreach (
            var (price, level, bought, sold) in new[]
            {
                (1, at, false, true),
                (cost, at, false, true),
                (0, at, false, false),
                (cost, at - 1, false, false),
                (cost, at + 1, false, false),
                (cost, at, true, false),
            }
        )
        {
            OnServer(record => (record.bossLevel, record.hasBoughtSecondWind) = (level, bought));
            // Set only once the read is over, so nothing read can replace the price before the
            // check.
            Lair.secondWindCost = price;
            Assert.Equal(sold, Lair.IsSecondWindAvalible);
        }
        Lair.secondWindCost = cost;
    }

    [Fact]
    public void TheCardOfferIsSoldForExactlyItsPriceAndAGemShortBuysNothing()
    {
        // Nothing is changed, but the call still ties the record to the running event and has the
        // client read it.
        OnServer(_ => { });
        game.EnterTheLair();
        // That nothing is loading does not by itself mean the cards have come, so both are waited
        // for.
        game.Until(
            () => !Lair.AreAnyWeaknessCardsLoading && Lair.BossWeaknessCards.TrueForAll(w => w.card != null),
            seconds: 30
        );
        var price = Lair.CardOfferGemCost;
        Assert.True(price > 0);

        game.Player.Gems = price - 1;
        game.OnServer(call => call.Profile.gems = price - 1);
        Lair.BuyOfferCards();
        game.See("NOT_ENOUGH_GEMS_USE_SHOP").Tap("FE_OK");
        game.Until(() => CommandManager.Instance.IsIdle);
        Assert.True(Lair.CanBuyCardOffer);
        Assert.Equal(price - 1, game.OnServer(call => call.Profile.gems));

        game.Player.Gems = price;
        game.OnServer(call => call.Profile.gems = price);
        Lair.BuyOfferCards();
        // The rewards are the client's part and the idle command queue tells that the server has
        // answered; the server's gems are read only after both.
        game.Until(() => Lair.IsShowingRewardsUI && CommandManager.Instance.IsIdle);
        Assert.False(Lair.CanBuyCardOffer);
        Assert.Equal((0, 0), (game.Player.Gems, game.OnServer(call => call.Profile.gems)));
    }
}
