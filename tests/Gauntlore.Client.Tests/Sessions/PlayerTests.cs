/*
 * Plays through changes to the profile (heroes, decks, goods, runs and stamina) with a client and
 * server running together. Tests prepare server state with Given, change the client's Player, wait
 * with UntilSaved and often restart to see what was stored. Dispose then calls Finish on the
 * driver, so a test must leave both sides in agreement. The last two tests read a server record
 * into a cloned player instead, to show what an opponent's profile may touch and how its missing
 * cards are handled.
 */
using Gauntlore.Journeys;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Rewards;
using Gauntlore.Server.Sessions;
using static Gauntlore.Journeys.SampleContent;
using Runs = Gauntlore.Server.Campaign.Runs;

namespace Gauntlore.Client.Tests.Sessions;

/// <summary>The profile against the real server. Every test ends by checking that the two agree.</summary>
public sealed class PlayerTests : IDisposable
{
    private readonly GameDriver game = new GameDriver(Options).UntilLoaded();

    /// <summary>
    /// Read from the driver on each use, so that it follows the player across a restart.
    /// </summary>
    private Player Player => game.Player;

    public void Dispose()
    {
        // The using block disposes of the driver even when Finish throws.
        using (game)
            game.Finish();
    }

    [Fact]
    public void HeroesShareStartingCardsAndKeepTheirDecksAndOrderOverARestart()
    {
        var (knight, archer) = (Add("knight"), Add("archer"));
        game.UntilSaved();
        // Both heroes start with "cut", and it must be one shared object. Swapping it for "block"
        // is refused because the knight's deck already holds both.
        var (cut, block, shot) = (knight.Deck[0], knight.Deck[1], archer.Deck[1]);
        Assert.Same(cut, archer.Deck[0]);
        Assert.False(Player.SwapCards(knight, cut, block));

        Assert.True(Player.SwapCards(knight, shot, cut));
        // The empty middle slot is part of the order and must survive the restart as null.
        Player.SetTeamOrder(EGameMode.Pit, [archer, null, knight]);
        game.UntilSaved().Restart();

        Assert.Equal(["block", "shot"], Hero("knight").Deck.Select(card => card.Id));
        Assert.Same(Hero("archer").Deck[1], Hero("knight").Deck[1]);
        Assert.Equal([Hero("archer"), null, Hero("knight")], Player.TeamOrders[EGameMode.Pit]);
        game.ExpectError("already has");
        Assert.Null(Player.AddArchetype(Get<Archetype>("knight"), deserializing: false));
    }

    [Fact]
    public void AHeroWhoIsARewardJoinsOnceAndForFree()
    {
        var (gift, gold) = (Get<ArchetypeReward>("archer-gift"), Player.Gold);
        gift.GiveReward();
        // The error is announced before the second gift, which must add no hero and cost no gold.
        game.UntilSaved().ExpectError("already has");
        gift.GiveReward();

        Assert.Equal((2, gold), (Hero("archer").Deck.Count, Player.Gold));
    }

    [Fact]
    public void AStartingCardThatArrivesAfterTheReplyStillGetsItsId()
    {
        // Taking "block" out of the starting cards lets the server's reply arrive while the client
        // still lacks that card. It is then supplied as an on-demand card and must take the id the
        // server gave it, in the same deck position.
        Get<Archetype>("knight").initialCards.RemoveAt(1);
        var knight = Add("knight");
        game.UntilSaved();

        var late = new OnDemandCard();
        late.SetReference(Get<Card>("block").Object);
        knight.onDemandInitialCards.Add(late);
        game.Run(Player.AddOnDemandInitialCards(knight));

        Assert.Equal(
            game.OnServer(call => call.Rows<OwnedHero>()["knight"].deck),
            knight.Deck.Select(card => card.PersistenceId)
        );
    }

    [Fact]
    public void GoodsLeaveOnlyWithTheServersAnswer()
    {
        // Starting without gold and with one raid key lets the final sum show just what the sales
        // paid.
        game.Given(call => (call.Profile.gold, call.Profile.raidKeys) = (0, 1));
        var (joker, ore, sales) = (Get<Wildcard>("joker"), Get<CraftingMaterial>("ore"), 0);
        // The claims are opened on the server before the client adds the same goods, so that the
        // server has a grant to match each addition against.
        game.Given(call =>
        {
            Ledger.Open(call, "shop", ClaimKind.Card, "cut");
            Ledger.Open(call, "shop", ClaimKind.FeederCard, "snack", count: 3);
            Ledger.Open(call, "shop", ClaimKind.Wildcard, joker.Id, count: 3);
        });
        var card = Player.AddCardToCollection(Get<Card>("cut")).Require<Card>();
        Player.AddFeederCard(Get<FeederCard>("snack"), notifyServer: true, quantity: 3);
        Player.AddWildcard(joker, notifyServer: true, quantity: 3);
        game.UntilSaved();
        Assert.True(card.IsNew);
        Assert.Empty(card.GetAllInChildren<CardEffectBase>());
        game.Given(call => OwnedItems.AddCraftingMaterials(call, "ore", 4));

        // Of the five sales, five ore out of four and two keys out of one must fail, so the
        // callback runs three times. Until the answer comes, all three wildcards are still there
        // and the overlay is up.
        Player.SellWildcards(joker, 2, () => sales++);
        Player.SellCraftingMaterials(ore, 5, () => sales++);
        Player.SellCraftingMaterials(ore, 4, () => sales++);
        Player.SellRaidKeys(2, () => sales++);
        Player.SellRaidKeys(1, () => sales++);
        Assert.Equal((3, true), (Player.Wildcards.Count, ConnectingUI.Instance.IsShowing()));
        game.UntilSaved();

        Assert.Equal((3, 160 + Globals.Instance.raidKeySalePrice), (sales, Player.Gold));
        Assert.Equal((1, 0, 0), (Player.Wildcards.Count, Player.GetCraftingMaterial(ore), Player.RaidKeys));
        Assert.Equal(3, Player.FeederCards.Count);
        // The three feeder cards are three entries for one and the same card, not three different
        // ones.
        Assert.Single(Player.FeederCards.Distinct());
    }

    [Fact]
    public void ARaidPaysNoFameAndARunDoes()
    {
        // The rewards are given here without playing a dungeon, so a bare flow is set up when
        // there is none.
        if (!DungeonFlow.HasInstance)
            new SceneObject("Run")
                .Add(new StateMachine { FSM = new StateGraph("Run").In("Idle") })
                .Object.Add<DungeonFlow>();
        var (cave, gold, stamina) = (Get<DungeonBase>("cave"), Player.Gold, Player.Stamina);
        // The run is opened on the server first, so that there is one for the rewards to belong
        // to. The raid pays 120 gold and no fame.
        game.Given(call => Runs.Open(call, EGameMode.Campaign, cave.Id, 0, team: null, raid: true));

        Player.GiveDungeonRewards(cave, [], isRaid: true);
        Assert.Equal((gold + 120, 0, 0), (Player.Gold, Player.Fame, Player.RaidKeys));

        game.Given(call => Runs.Open(call, EGameMode.Campaign, cave.Id, 0, team: null));
        Player.AddDungeonStars(cave, 3);
        Player.OnDungeonComplete(Get<DungeonSequence>("valley"), cave);
        Player.OnLocationVisited(Get<DungeonSequence>("valley"));
        Player.StoreID("letter");
        Assert.True(Player.FameLevel > 1 && Player.Stamina > stamina);
        // The screens that start runs count their wins; these runs were opened on the server alone.
        game.UntilSaved();
        // The win count is copied from the server once everything is saved; otherwise Finish would
        // find the two sides apart.
        Player.TotalCampaignDungeonsWon = game.OnServer(call => call.Profile.totalCampaignDungeonsWon);
        game.Finish();
        game.Restart();

        // Content is looked up again after the restart rather than reusing the object from before
        // it.
        cave = Get<DungeonBase>("cave");
        Assert.True(Player.HasCompletedDungeon(cave) && Player.HasStoredID("letter"));
        // The stars were won on one difficulty, so just the first enum value may report them.
        Assert.Equal(
            [true, false, false],
            Enum.GetValues<DungeonBase.EDungeonDifficulty>().Select(d => Player.HasOneStarredDungeon(cave, d))
        );
        Assert.False(Player.HasThreeStarredDungeon(cave, DungeonBase.EDungeonDifficulty.NORMAL));
    }

    [Fact]
    public void StaminaCountsUpInStepWithTheServerAndIsReadAgainAfterAPause()
    {
        game.Given(call => Stamina.Spend(call, 10));
        var low = Player.Stamina;

        // One second beyond the countdown brings exactly one point back.
        game.Skip(TimeSpan.FromSeconds(Player.SecondsToMoreStamina + 1));
        Assert.Equal(low + 1, Player.Stamina);

        // The nine hours pass while the world is paused, so no frame counts them down. The full
        // value has to come from the read after resuming, which takes a while to arrive; hence the
        // wait.
        game.World.SetPaused(true);
        game.Time.Advance(TimeSpan.FromHours(9));
        game.World.SetPaused(false);
        game.Until(() => Player.Stamina == Player.MaxStamina);
    }

    [Fact]
    public void AnOpponentsProfileLeavesTheSessionAlone()
    {
        Add("knight");
        var record = GameJson.ToNode(game.OnServer(ProfileRequested.RecordOf));
        record["language"] = "Korean";
        // One order must remain, with a single null slot, because "stranger" is no hero of this
        // profile. "pit" in lower case and "Invalid" leave no entry.
        record["teamOrders"] = GameJson.Parse("""{"pit":["knight"],"Invalid":[],"Bounties":["stranger"]}""");
        var sent = game.Wire.Count("v1/packet/execute");
        // A volume set beforehand shows whether reading the opponent's record overwrites the
        // session's own settings.
        Player.MasterVolume = 0.25f;

        var opponent = Profiles.Player.Clone();
        game.Run(opponent.Deserialize(record.ToJsonString())).Wait(2);

        // Both deck cards must be found in the opponent's own collection, not merely be equal in
        // number.
        Assert.Equal(
            2,
            opponent.Archetypes.Single(hero => hero.Id == "knight").Deck.Intersect(opponent.Collection).Count()
        );
        Assert.Equal("HERO_INITIAL_NAME".Localise(), opponent.PlayerName);
        Assert.Equal([null], Assert.Single(opponent.TeamOrders).Value);
        Assert.Equal((sent, 0.25f), (game.Wire.Count("v1/packet/execute"), World.Get<Audio>().Volume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACardFromABundleIsWaitedForAndOneThatCannotComeEndsTheRead(bool arrives)
    {
        Add("knight");
        var record = GameJson.ToNode(game.OnServer(ProfileRequested.RecordOf));
        var cards = record["playerCards"]!["cards"]!.AsObject();
        // "block" now points to a config that has to come from a bundle. "ghost" points to one
        // that nothing supplies; it is there in both cases, so on its own it must not end the
        // read.
        cards.Single(card => card.Value!.Text("configId") == "block").Value!["configId"] = "late";
        cards["ghost"] = GameJson.ToNode(new Card.CardPersistence { configId = "ghost", id = "ghost" });
        var late = new OnDemandCard();
        late.Initialise("late", "nowhere", "", "late", typeof(Card));
        // Without this reference the card cannot be had, and the read has to give up.
        if (arrives)
            late.SetReference(Get<Card>("block").Object);
        ConfigResourceManager.Instance.onDemandResources.Add(late);

        var opponent = Profiles.Player.Clone();
        game.Run(opponent.Deserialize(record.ToJsonString())).Wait(1);

        Assert.Equal(!arrives, opponent.loadingError);
        var decks = opponent.Archetypes.Where(hero => hero.Id == "knight").Select(hero => hero.Deck);
        // On failure the knight is missing altogether, so there is no deck to count. The session
        // is ended too, although the profile belongs to an opponent.
        Assert.Equal(arrives ? [2] : [], decks.Select(deck => deck.Intersect(opponent.Collection).Count()));
        Assert.Equal(arrives ? "LoggedIn" : "KickedOut", Session.State);
        if (!arrives)
            game.See("SESSION_DOWNLOAD_FAILED");
    }

    /// <summary>
    /// AddArchetype returns null for a hero already owned, so use this once per hero.
    /// </summary>
    private Archetype Add(string id) => Player.AddArchetype(Get<Archetype>(id), deserializing: false)!;

    /// <summary>
    /// Searches the current player each time, which makes it usable after a restart, and throws
    /// unless exactly one hero has the id.
    /// </summary>
    private Archetype Hero(string id) => Player.Archetypes.Single(hero => hero.Id == id);
}
