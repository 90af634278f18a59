/*
 * Follows plays through Analytics from their start to their end and the rewards after it, reading
 * the events that the collector kept. Analytics remembers the current play between calls, so their
 * order matters: the start, then casts and finds, then the end, then the rewards, which take the
 * play's id once. xUnit creates a new instance of the class for each test, so every test has its
 * own collector and world, and Dispose ends that world.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Tracking;

/// <summary>Plays as the builders see them: a run set up by hand, with no battle and no server behind it.</summary>
public sealed class PlayAnalyticsTests : IDisposable
{
    private readonly FakePublisher collector = new() { AlwaysStarted = true };
    private readonly TestWorld game;

    /// <summary>
    /// Field initialisers run before this body, so the collector exists by the time WorldStarted
    /// hands it to the services.
    /// </summary>
    public PlayAnalyticsTests() =>
        game = new TestWorld(new() { WorldStarted = _ => OutsideServices.Current.Publisher = collector });

    public void Dispose() => game.Dispose();

    private static CombatTeam Team => DungeonFlow.Instance.PlayerTeam;

    [Fact]
    public void ABorrowedHerosCardsAreReportedWithItsLoadoutAndNoCardListGoesWithTheEnd()
    {
        var (own, lent) = (Hero("Aldric(Clone)", Archetype.Class.Melee), Hero("Wren", Archetype.Class.Ranged));
        game.Player.Archetypes.Add(own);
        Team.Initialise(2);
        // The order of joining numbers the heroes in the report: the player's own becomes hero_0
        // and the borrowed one hero_1.
        Team.AddTeamMember(own, autoPlay: false);
        Team.AddTeamMember(lent, autoPlay: false, isBorrowedHero: true);
        var (cleave, arrow) = (NewCard("Cleave(Clone)", level: 2), NewCard("Arrow", level: 0));

        Start();
        Analytics.OnHeroCastCard(own, cleave);
        Analytics.OnHeroCastCard(lent, arrow);
        Analytics.OnHeroCastCard(lent, arrow);
        // The same card at another level is counted apart, so the hero ends with
        // "Cleave,0,2,1;Cleave,0,3,1", where the last two numbers are the level and the casts.
        Analytics.OnHeroCastCard(own, NewCard("Cleave", level: 3));
        Analytics.OnHeroCastCard(lent, cleave);
        // This hero is not in the team, so the cast must show in no loadout; Wren's arrow stays at
        // the 2 casts made above.
        Analytics.OnHeroCastCard(Hero("Stranger", Archetype.Class.Magic), arrow);
        Analytics.OnPlayEnds(Analytics.EndWin);

        var end = Assert.Single(collector.Named("play_ends"));
        Assert.DoesNotContain(end.Keys, key => key.EndsWith("_cards"));
        var loadouts = Assert.Single(collector.Named("loadouts"));
        // The cards travel in an event of their own, and the play id is what ties it to the end.
        Assert.Equal(end["play_id"], loadouts["play_id"]);
        Assert.Equal(
            ["Aldric", "Fire", 1, "Melee", "Cleave,0,2,1;Cleave,0,3,1"],
            new[] { "", "_type", "_level", "_class", "_cards" }.Select(key => loadouts["hero_0" + key])
        );
        Assert.Equal(("Wren", "Arrow,0,0,2;Cleave,0,2,1"), (loadouts["hero_1"], loadouts["hero_1_cards"]));
    }

    [Fact]
    public void APlayEndsOnceWhetherGivenUpInterruptedOrReplaced()
    {
        Start();
        // A second start replaces the running play without sending an end for it. Only the newer
        // play is ended, by the surrender, and the two calls after that find no play left to end.
        Start();
        Analytics.OnQuitBattle();
        Analytics.OnBattleInterrupted();
        Analytics.OnCampaignLose();

        var starts = collector.Named("play_starts");
        Assert.Equal(2, starts.Count);
        var end = Assert.Single(collector.Named("play_ends"));
        Assert.Equal((starts[1]["play_id"], "surrender"), (end["play_id"], end["end_type"]));
        Assert.NotEqual(starts[0]["play_id"], starts[1]["play_id"]);

        // What the fight brought before it was given up goes with its play, once.
        Analytics.OnCampaignRewards();
        // The first call used up the play's id, so this one still sends its event, but with a null
        // id.
        Analytics.OnCampaignRewards();
        Assert.Equal(
            [end["play_id"], null],
            collector.Named(Analytics.EconomyEvent).Select(rewards => rewards["play_id"])
        );
    }

    [Fact]
    public void CurrencyFoundInAPlayGoesWithItsEndAndTheRewardsCarryItsIdOnce()
    {
        // Found before any play has begun, these gems belong to none, so the end below must not
        // even have the hard_currency_change key.
        Analytics.OnGiveGemReward(5, "monster");
        Start();
        Analytics.OnGiveGoldReward(10, "monster");
        Analytics.OnGiveGoldReward(15, "dungeon");
        Analytics.OnGiveFragmentReward(2, "monster");
        Analytics.OnGiveFameReward(3, "dungeon");
        Analytics.OnCampaignLose();
        Analytics.OnCampaignRewards();
        Analytics.OnCampaignRewards();

        var end = Assert.Single(collector.Named("play_ends"));
        // Gold adds up whatever its source, 10 and 15 giving 25, and fragments are reported as
        // soft_currency_3.
        Assert.Equal(
            (25, 2, false),
            (end["soft_currency_change"], end["soft_currency_3_change"], end.ContainsKey("hard_currency_change"))
        );
        Assert.Equal(
            [end["play_id"], null],
            collector.Named(Analytics.EconomyEvent).Select(rewards => rewards["play_id"])
        );
    }

    [Fact]
    public void ARunNotWonReportsItsLootWithItsPlayOnlyWhenItBroughtAny()
    {
        Start();
        Analytics.OnCampaignLose();
        Analytics.OnCampaignLootKept();
        Assert.Empty(collector.Named(Analytics.EconomyEvent));

        // The empty run let its play go, so that no later rewards take it.
        Analytics.OnCampaignRewards();
        Start();
        // Gold in the rewards tally is what makes this run's loot worth an event. With the tally
        // empty, the same call sent nothing for the run before.
        ReceivedRewardsManager.Instance.AddReward("monster", RewardType.Gold, 12);
        Analytics.OnQuitBattle();
        Analytics.OnCampaignLootKept();

        var ends = collector.Named("play_ends");
        var rewards = collector.Named(Analytics.EconomyEvent);
        // The first event comes from the rewards call made between the runs, with no play and no
        // gold; the second belongs to the run that was given up.
        Assert.Equal([null, ends[1]["play_id"]], rewards.Select(reward => reward["play_id"]));
        Assert.Equal((0, 12), (rewards[0]["soft_currency_change"], rewards[1]["soft_currency_change"]));
    }

    /// <summary>
    /// Every play starts with the same arguments, so the tests tell two of them apart by their
    /// play_id.
    /// </summary>
    private static void Start() =>
        Analytics.OnPlayStarts("pve_campaign", 3, 0, 0, "Mossgate", 0, 1, 0, false, false, 0, null);

    private static Archetype Hero(string name, Archetype.Class archetypeClass) =>
        new SceneObject(name).Add(
            new Archetype
            {
                archetypeClass = archetypeClass,
                elements = [Card.ECardElement.Fire],
                configId = new() { value = name },
            }
        );

    private static Card NewCard(string name, int level) => new SceneObject(name).Add(new Card { Level = level });
}
