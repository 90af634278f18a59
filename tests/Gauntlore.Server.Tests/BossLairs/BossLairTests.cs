/*
 * Drives the boss lair through player commands and reads, and checks the replies, the refusals and
 * the state left behind. Tests work on a Player whom the constructor gives three heroes and 1,000
 * gems, and move time only through the test clock, so countdowns come out exact. A fight is opened
 * by bosslair_started and closed by bosslair_heroesdefeated or bosslair_bossdefeated; a result
 * sent with no fight open is refused. The board tests add more players or a second server.
 */
using Gauntlore.Server.BossLairs;
using Gauntlore.Server.Campaign;
using Gauntlore.Server.Guilds;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.BossLairs;

/// <summary>The lair as the server keeps it: its events on the clock, keys, the boss's wounds and rests, and what it sells.</summary>
public sealed class BossLairTests : OnePlayerTest
{
    // Events of five days, one a week, from the Monday of the test clock's week; the boss has 1,100 health at level 0: 250 for its combat level 1, and 850 of its curve.
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer", "squire"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "archetypeClass": 0, "elements": [1], "experienceLevels": { "baseValue": 50 } },
          "squire": { "configType": "ArchetypeConfig", "archetypeClass": 0, "elements": [1], "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "archetypeClass": 1, "elements": [3], "experienceLevels": { "baseValue": 50 } },
          "lair": { "configType": "BossLairConfig", "recurrenceAvailability": "weekly", "maxKeys": 3, "keyGainInterval": 3600,
            "gemCostPerKey": 10, "secondWindCost": 50, "maxCardOffers": 1, "rareOfferGemCostPerCard": 40,
            "heroCooldownBase": 600, "heroCooldownPerBossMilestone": 60, "heroPushGemCostBase": 5, "heroPushGemsPerPush": 2,
            "heroPushMinsPerGem": 1, "bossCooldownMinsBase": 60, "bossCooldownMinsPerBossLevel": 0,
            "minionsNumBase": 2, "minionsNumPerBossLevel": 0, "minionsNumMax": 2,
            "bossCombatLevelUpCurve": { "overrides": { "0": 1, "1": 2, "2": 3 } }, "encountersPerLevel": [1, 2],
            "bossHPArchetypes": ["weak"], "bossRewardIds": ["m1", "m2", "m3"],
            "bossEvents": [{ "eventId": "ogre", "bossConfigId": "ogre-boss", "sceneName": "arena", "bossElement": 1,
              "passiveAbilityIds": [], "specialWeaknesses": [{ "cardId": "axe", "percentBoost": 150, "startEvoLevel": 2 }, { "cardId": "" }] }] },
          "weekly": { "configType": "RecurrenceAvailabilityConfig", "start": 1893974400000, "durationSeconds": 432000, "periodSeconds": 604800 },
          "ogre-boss": { "configType": "BossConfig", "relatedBossMonsterConfigIds": ["ogre"], "relatedBossMinionConfigIds": ["rat", "ogre"],
            "hpArchetype": 0, "healthBonusPerLevel": 250 },
          "weak": { "configType": "HealthDataConfig", "baseValueOffset": 750, "levelUpData": { "b": 100 } },
          "m1": { "configType": "MilestoneRewardConfig", "score": 1 },
          "m1-gold": { "configType": "RewardConfig", "carrier": "m1", "rewardType": 0, "baseAmountOffset": 100 },
          "m2": { "configType": "MilestoneRewardConfig", "score": 2 },
          "m3": { "configType": "MilestoneRewardConfig", "score": 3 },
          "axe": { "configType": "CardConfig", "cardRarity": 2 },
          "den": { "configType": "DungeonConfig", "rooms": [{ "combatants": [{ "combatant": "rat" }, { "combatant": "rat" }] }] },
          "rat": { "configType": "CombatantConfig" },
          "ogre": { "configType": "CombatantConfig" },
          "slay": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["slay-kill"] },
          "slay-kill": { "configType": "ObjectiveKillConfig", "carrier": "slay", "quantity": 5 },
          "bruise": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["bruise-hit"] },
          "bruise-hit": { "configType": "ObjectiveConfig", "kind": "ObjectiveDealDamage", "carrier": "bruise", "quantity": 100000 }
        }
        """;

    /// <summary>
    /// xUnit builds the class anew for each test, so Equip runs before every one of them. The base
    /// constructor comes first and provides the Player that Equip changes.
    /// </summary>
    public BossLairTests()
        : base(Config) => Equip(Player);

    /// <summary>
    /// Gives the player the three heroes and the 1,000 gems from which the prices below are
    /// reckoned, and hands the same player back so that the board test can call it inside a Select.
    /// </summary>
    private static TestPlayer Equip(TestPlayer player)
    {
        player.Edit(call =>
        {
            foreach (var hero in new[] { "knight", "archer", "squire" })
                OwnedHeroes.Add(call, hero);
            call.Profile.gems = 1000;
        });
        return player;
    }

    /// <summary>
    /// Asks the server afresh at each use, so a read after Advance shows the countdowns at the new
    /// time. Keep it in a local to compare several fields of one moment.
    /// </summary>
    private JsonNode Lair => Player.Get("v1/player/bosslair").Json;

    private static object Fight(params string[] heroes) => new { archetypes = heroes };

    /// <summary>
    /// Needs an open fight. One point of damage is enough for a win to be accepted, whatever health
    /// the boss has left; zero is refused.
    /// </summary>
    private void Win() => Player.Send("bosslair_bossdefeated", new { damage = 1 });

    private void Advance(TimeSpan time) => Server.Clock.Advance(time);

    [Fact]
    public void TheReadHoldsEveryKeyWithIdleCountdownsAndTheEventOfTheWeek()
    {
        var lair = Lair;
        Assert.Equal(3, lair.Int("numKeys"));
        // With all three keys in hand no key is on its way, and the countdown reads -1 rather than
        // 0.
        Assert.Equal(-1, lair.Int("timeTillNextKey"));
        // Before the first fight the health reads 0, not the full 1,100. It reads 0 again after a
        // win.
        Assert.Equal(0, lair.Int("bossHealth"));
        Assert.Equal(0, lair.Int("cooldownTimeRemaining"));
        Assert.Equal(15, lair["archetypeCooldownTimestamps"]!.AsArray().Count);
        Assert.Equal(15, lair["archetypeTimesPushed"]!.AsArray().Count);
        Assert.Equal(3, lair["chatMessageTimestamps"]!.AsArray().Count);
        Assert.Equal(Server.Clock.GetUtcNow().ToUnixTimeMilliseconds(), lair.Long("serverTime"));
        var shown = lair["currentBossEvent"]!;
        // The id shown is the configured one with more added to it, so the board tests take the
        // full id from this read instead of writing it out.
        Assert.StartsWith("ogre-", shown.Text("eventId"));
        Assert.Equal("ogre-boss", shown.Text("bossConfigId"));
        Assert.True(shown["doUseDebuffResistance"]!.GetValue<bool>());

        // Monday noon: the event ends at Saturday midnight, and the next begins on Monday.
        Assert.Equal((long)TimeSpan.FromHours(108).TotalSeconds, lair.Long("timeTillBossEnds"));
        // This is one hour past the end, Saturday at one, which leaves 47 hours to Monday
        // midnight. Between events the event object is still there, with an empty id.
        Advance(TimeSpan.FromHours(109));
        var over = Lair;
        Assert.Equal("", over["currentBossEvent"]!.Text("eventId"));
        Assert.Equal((long)TimeSpan.FromHours(47).TotalSeconds, over.Long("timeTillNextBoss"));
    }

    [Fact]
    public void AFightTakesAKeyAHeroAndRestsItsHeroesSlotWhileKeysComeBackHourly()
    {
        var started = Player.Send("bosslair_started", Fight("knight", "archer"));
        // Each hero costs a key, so two heroes take 3 keys down to 1, and the hourly countdown
        // starts at once.
        Assert.Equal(1, started.Int("keys"));
        Assert.Equal(3600, started.Int("timeTillNextKey"));
        var rests = started["archetypeCooldownTimestamps"]!.AsArray();
        var now = Server.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // A rest is kept as the time it ends, in milliseconds: now plus the 600 seconds of
        // heroCooldownBase. Slot 10 is the knight's and slot 6 the archer's. The squire has the
        // knight's class and element in Config, and so the same slot.
        Assert.Equal(now + 600_000, rests[10]!.GetValue<long>());
        Assert.Equal(now + 600_000, rests[6]!.GetValue<long>());

        // The health sent is kept as it is: 700, though 1,100 less the 300 damage would be 800.
        Player.Send("bosslair_heroesdefeated", new { damage = 300, bossHealth = 700 });
        Assert.Equal(700, Lair.Int("bossHealth"));

        // The squire shares the knight's slot, and rests with it.
        Player.IsRefused("bosslair_started", Fight("squire"));
        // An hour brings one key back, from 1 to 2, and also outlasts the 600 seconds of rest, so
        // the squire may go now.
        Advance(TimeSpan.FromHours(1));
        Assert.Equal(2, Lair.Int("numKeys"));
        Player.Send("bosslair_started", Fight("squire"));
    }

    [Fact]
    public void ALostFightsHealthIsClampedToTheBossesWholeAndAWinRaisesTheLevelAndRests()
    {
        Player.Send("bosslair_started", Fight("knight"));
        // The figure sent is more than the boss can have, so the server keeps the full 250 + 850 =
        // 1,100.
        Player.Send("bosslair_heroesdefeated", new { damage = 0, bossHealth = 99_999 });
        Assert.Equal(1100, Lair.Int("bossHealth"));

        // The archer goes in because no time has passed and the knight's slot still rests.
        Player.Send("bosslair_started", Fight("archer"));
        var won = Player.Send("bosslair_bossdefeated", new { damage = 1 });
        Assert.Equal(1, won.Int("bossLevel"));
        // The rest is the 60 minutes of bossCooldownMinsBase; Config adds nothing for the level.
        Assert.Equal(3600, won.Int("cooldownTimeRemaining"));
        Assert.Equal(0, Lair.Int("bossHealth"));

        // The milestone of level 1 is paid once.
        var gold = Player.Record.Int("gold");
        // The level just won reaches the score of 1, and the reward pays its baseAmountOffset of
        // 100.
        Player.Send("bosslair_give_milestone_rewards", Milestone("m1-gold", 1));
        Assert.Equal(gold + 100, Player.Record.Int("gold"));
        Player.IsRefused("bosslair_give_milestone_rewards", Milestone("m1-gold", 1));

        // A result needs a fight, and the resting boss takes none.
        Player.IsRefused("bosslair_bossdefeated", new { damage = 1 });
        Player.IsRefused("bosslair_started", Fight("knight"));
        // 61 minutes outlast both the boss's hour and the knight's ten minutes.
        Advance(TimeSpan.FromMinutes(61));
        Player.Send("bosslair_started", Fight("knight"));
    }

    private static object Milestone(string reward, int score) =>
        new
        {
            rewards = new[] { reward },
            wildcards = Array.Empty<string>(),
            score,
            bossEventId = "",
        };

    [Fact]
    public void AFightCountsForTheQuestsAsFarAsTheBossItMetCouldGiveAndItsFallAsAKill()
    {
        Player.Send("activate_quest", new { quest = "slay" });
        Player.Send("activate_quest", new { quest = "bruise" });
        Player.Send("bosslair_started", Fight("knight"));
        Player.Send("bosslair_heroesdefeated", new { damage = 400, bossHealth = 700 });
        // A lost fight allows no kill, so the million kills claimed come to 0.
        Report("slay", "slay-kill");
        Report("bruise", "bruise-hit");
        // A boss of 1,100 health may account for 25 times it, whether or not it falls.
        Assert.Equal((0, 27_500), (Progress("slay", "slay-kill"), Progress("bruise", "bruise-hit")));

        // The second fight meets the boss at the 700 health left by the first, so it allows 25
        // times 700 = 17,500 more damage, and the win allows one kill.
        Player.Send("bosslair_started", Fight("archer"));
        Win();
        Report("slay", "slay-kill");
        Report("bruise", "bruise-hit");
        Assert.Equal((1, 27_500 + 17_500), (Progress("slay", "slay-kill"), Progress("bruise", "bruise-hit")));

        // Claims a million each time. The quests ask for 5 kills and 100,000 damage, more than the
        // totals expected above, so it is the fights and not the quests' own goals that cut the
        // claim down.
        void Report(string quest, string objective) =>
            Player.Send(
                "add_quest_progress",
                new
                {
                    quest,
                    objective,
                    progress = 1_000_000,
                }
            );
        int Progress(string quest, string objective) =>
            Player.Record["activeQuests"].Member(quest).Member("objectives").Member(objective).Int("progress");
    }

    [Fact]
    public void MinionsOfTheBossFelledInARunShortenItsRestOnceEachUntilItEnds()
    {
        Player.Send("bosslair_started", Fight("knight"));
        // The win starts the boss's rest of 3,600 seconds, which the minions then shorten.
        Win();
        // Opens the run directly, so that stamina and locks play no part. The den's one room holds
        // two rats.
        Player.Edit(call => Runs.Open(call, EGameMode.Campaign, "den", 0, null));

        // Config lists the ogre among the boss's minions, but the den holds none. Such a kill is
        // answered with false, not refused.
        Assert.False(
            Player.Send("bosslair_miniondefeated", new { minionConfigId = "ogre" }).Bool("didDecreaseCooldown")
        );
        var first = Player.Send("bosslair_miniondefeated", new { minionConfigId = "rat" });
        Assert.True(first.Bool("didDecreaseCooldown"));
        // With minionsNumBase at 2, each minion takes away half of the whole rest: 3,600, then
        // 1,800, then 0.
        Assert.Equal(1800, first.Int("cooldownTimeRemaining"));
        var second = Player.Send("bosslair_miniondefeated", new { minionConfigId = "rat" });
        Assert.Equal(0, second.Int("cooldownTimeRemaining"));

        // The den held two rats; a third kill of it is not believed.
        Assert.False(
            Player.Send("bosslair_miniondefeated", new { minionConfigId = "rat" }).Bool("didDecreaseCooldown")
        );
    }

    [Fact]
    public void PurchasesChargeTheClientsPriceAndRefuseWhatCannotBeBought()
    {
        var keys = Player.Send("bosslair_bosslairbuykey", new { numKeys = 3 });
        // Bought keys may go past maxKeys: 3 held and 3 bought make 6, at 10 gems each.
        Assert.Equal(6, keys.Int("keys"));
        Assert.Equal(970, keys.Int("gems"));

        Player.Send("bosslair_started", Fight("knight"));
        // The archer has not fought, so there is no rest to cut short.
        Player.IsRefused("bosslair_bosslairbuyheropush", new { archetypes = new[] { "archer" } });
        // Stops 61 seconds before the knight's 600 are over, one second more than a minute, to
        // show that a minute begun is charged whole.
        Advance(TimeSpan.FromSeconds(539));
        var pushed = Player.Send("bosslair_bosslairbuyheropush", new { archetypes = new[] { "knight" } });

        // 61 seconds left: the base, and two gems for the minutes begun.
        Assert.Equal(970 - BossLairRules.PushCost(61, 5, 2, 1, 0), pushed.Int("gems"));
        // Pins the price as a number too, 970 less 5 + 2, so that a change in PushCost cannot move
        // both sides of the check above unnoticed.
        Assert.Equal(963, pushed.Int("gems"));
        Assert.Equal(1, pushed["archetypeTimesPushed"]!.AsArray()[10]!.GetValue<int>());

        // The boss is at level 0, too low for second wind to be sold; 963 gems would cover its
        // price of 50.
        Player.IsRefused("bosslair_bosslairsecondwind");
        var offer = Player.Send("bosslair_buyoffercards");
        Assert.Equal(923, offer.Int("gems"));
        // One card comes for the 40 gems of rareOfferGemCostPerCard, at the startEvoLevel that the
        // ogre's event gives the axe.
        var card = Assert.Single(offer["added_cards"]!.AsArray());
        Assert.Equal(2, card.Int("evolutionLevel"));
        // The 923 gems left would pay for another card, so it is maxCardOffers of 1 that refuses.
        Player.IsRefused("bosslair_buyoffercards");

        Player.Edit(call => call.Profile.gems = 5);
        Player.IsRefused("bosslair_bosslairbuykey", new { numKeys = 1 });
        // The refused purchase, 5 gems against a price of 10, added nothing: six keys less the one
        // that the knight's fight took.
        Assert.Equal(6 - 1, Lair.Int("numKeys"));
    }

    [Fact]
    public void AGuildMateLendsAHeroOnceAnEventAndAStrangerNever()
    {
        var mate = Server.NewPlayer();
        var stranger = Server.NewPlayer();
        // The player and the mate share a guild; the stranger is left out of it, and so cannot
        // lend.
        Player.Edit(call => call.Profile.playerGuild = "oak");
        mate.Edit(call => call.Profile.playerGuild = "oak");

        Player.IsRefused("bosslair_started", new { archetypes = new[] { "knight" }, guildMemberUsed = stranger.Id });
        var started = Player.Send(
            "bosslair_started",
            new { archetypes = new[] { "knight", "archer" }, guildMemberUsed = mate.Id }
        );
        // The lent hero costs a key like the player's own, so two heroes and the mate's take all
        // 3.
        Assert.Equal(0, started.Int("keys"));
        Assert.Equal(mate.Id, started.Text("guildHeroesUsed"));
        Player.Send("bosslair_heroesdefeated", new { damage = 10, bossHealth = 1090 });

        // Two keys are bought so that the next refusal cannot come from a lack of keys.
        Player.Send("bosslair_bosslairbuykey", new { numKeys = 2 });
        Player.IsRefused("bosslair_started", new { archetypes = Array.Empty<string>(), guildMemberUsed = mate.Id });
        Assert.Equal(2, Lair.Int("numKeys"));
        // The mate's id stands here once: the accepted fight added it, and the refused one did not
        // add it again.
        Assert.Equal([mate.Id], Lair["guildMembersUsed"]!.AsArray().Select(id => id!.GetValue<string>()));
    }

    [Fact]
    public void RequestsTheLairCannotGrantAreRefusedAndChangeNothing()
    {
        // Two lost fights leave one key of three and put both slots to rest. The clock stands
        // still between them, so both rests end at the same moment.
        Player.Send("bosslair_started", Fight("knight"));
        Player.Send("bosslair_heroesdefeated", new { damage = 100, bossHealth = 1000 });
        Player.Send("bosslair_started", Fight("archer"));
        Player.Send("bosslair_heroesdefeated", new { damage = 100, bossHealth = 900 });
        // Half of the 600 seconds is over, so both slots still rest.
        Advance(TimeSpan.FromSeconds(300));
        // One gem is too little for a key at 10, for the card at 40, and for the knight's push,
        // which with 300 seconds left costs 5 + 5 = 10.
        Player.Edit(call => call.Profile.gems = 1);
        // The whole read can be compared as text because the clock stands still during the loop;
        // otherwise serverTime and the countdowns would differ.
        var (before, gems) = (Lair.ToJsonString(), Player.Record.Int("gems"));

        // Some of these requests break several rules at once; the theory below takes rules one by
        // one. No fight is open, so both results are refused. The boss is at level 0, short of the
        // milestone's score of 1. Message kinds run from 0 to 2, one for each of the three
        // timestamps.
        foreach (
            var (cmd, args) in new (string, object?)[]
            {
                // The knight's slot, the squire's too, rests.
                ("bosslair_started", Fight("squire")),
                ("bosslair_started", Fight()),
                ("bosslair_started", Fight("knight", "knight")),
                ("bosslair_started", Fight("dragon")),
                ("bosslair_heroesdefeated", new { damage = 1, bossHealth = 1 }),
                ("bosslair_bossdefeated", new { damage = 5000 }),
                ("bosslair_bosslairbuyheropush", new { archetypes = new[] { "knight" } }),
                ("bosslair_bosslairbuyheropush", new { archetypes = new[] { "dragon" } }),
                ("bosslair_bosslairbuykey", new { numKeys = 1 }),
                ("bosslair_bosslairbuykey", new { numKeys = -3 }),
                ("bosslair_buyoffercards", null),
                ("bosslair_bosslairsecondwind", null),
                ("bosslair_give_milestone_rewards", Milestone("m1-gold", 1)),
                ("bosslair_chatmessage", new { messageType = 3, messageTS = 1L }),
                ("bosslair_chatmessage", new { messageType = -1, messageTS = 1L }),
                ("bosslair_chatmessage", new { messageType = 0, messageTS = -1L }),
            }
        )
        {
            Player.IsRefused(cmd, args);
            Assert.Equal((before, gems), (Lair.ToJsonString(), Player.Record.Int("gems")));
        }

        // Rested, two heroes want two keys, and one is left.
        Advance(TimeSpan.FromSeconds(300));
        // Read again, since the clock has moved serverTime and the countdowns. Ten minutes in all
        // are too short for a new key.
        before = Lair.ToJsonString();
        Player.IsRefused("bosslair_started", Fight("knight", "archer"));
        Assert.Equal(before, Lair.ToJsonString());
    }

    /// <summary>
    /// Each request breaks one rule alone, from a player who could otherwise have it: every key, gems enough, the
    /// heroes and the boss rested. Each is refused, with nothing changed.
    /// </summary>
    [Theory]
    [InlineData("three of the player's own")]
    [InlineData("a hero twice")]
    [InlineData("a hero not owned")]
    [InlineData("no hero")]
    [InlineData("a boss that rests")]
    [InlineData("a hero that rests")]
    [InlineData("a win of no damage")]
    [InlineData("too many keys")]
    [InlineData("a push of no hero")]
    [InlineData("a push of a rested hero")]
    [InlineData("a second wind before the last level")]
    [InlineData("a second wind twice")]
    [InlineData("a post of no kind")]
    [InlineData("a post before time began")]
    public void ARequestThatBreaksOneRuleIsRefused(string rule)
    {
        // A case may replace the command, and does its setup before the snapshot at the end, so
        // that only the request under test is measured.
        object? args = null;
        var cmd = "bosslair_started";
        switch (rule)
        {
            case "three of the player's own":
                // Three keys are in hand, and the guild test sends in three heroes when one is
                // lent, so the limit here is on the player's own.
                args = Fight("knight", "archer", "squire");
                break;
            case "a hero twice":
                args = Fight("archer", "archer");
                break;
            case "a hero not owned":
                args = Fight("dragon");
                break;
            case "no hero":
                args = Fight();
                break;
            case "a boss that rests":
                // The archer's slot is free, so only the boss's rest stands in the way.
                Player.Send("bosslair_started", Fight("knight"));
                Win();
                args = Fight("archer");
                break;
            case "a hero that rests":
                // The fight is lost, not won, so the boss does not rest; the squire is stopped by
                // the knight's slot.
                Player.Send("bosslair_started", Fight("knight"));
                Player.Send("bosslair_heroesdefeated", new { damage = 100, bossHealth = 1000 });
                args = Fight("squire");
                break;
            case "a win of no damage":
                // A fight is open, and the same request with a damage of 1 would pass.
                Player.Send("bosslair_started", Fight("knight"));
                (cmd, args) = ("bosslair_bossdefeated", new { damage = 0 });
                break;
            // Eleven keys would cost 110 of the 1,000 gems, so it is the number that is refused
            // and not the price.
            case "too many keys":
                (cmd, args) = ("bosslair_bosslairbuykey", new { numKeys = 11 });
                break;
            case "a push of no hero":
                (cmd, args) = ("bosslair_bosslairbuyheropush", new { archetypes = Array.Empty<string>() });
                break;
            case "a push of a rested hero":
                (cmd, args) = ("bosslair_bosslairbuyheropush", new { archetypes = new[] { "archer" } });
                break;
            case "a second wind before the last level":
                // The gems cover the price of 50, so only the boss's level of 0 stands in the way.
                cmd = "bosslair_bosslairsecondwind";
                break;
            case "a second wind twice":
                // A post stores the event's record, which is then taken to the level that sells second wind.
                Player.Send("bosslair_chatmessage", new { messageType = 0, messageTS = 1L });
                // Writes the level and the mark of an earlier purchase straight into the record,
                // so that buying twice is the one rule left to break.
                Player.Edit(call =>
                {
                    var record = call.State<BossLairRecord>();
                    (record.bossLevel, record.hasBoughtSecondWind) = (BossLairRules.SecondWindLevel, true);
                });
                cmd = "bosslair_bosslairsecondwind";
                break;
            // Here the time is valid and the kind is not; the next case turns this round.
            case "a post of no kind":
                (cmd, args) = ("bosslair_chatmessage", new { messageType = -1, messageTS = 1L });
                break;
            case "a post before time began":
                (cmd, args) = ("bosslair_chatmessage", new { messageType = 0, messageTS = -1L });
                break;
        }
        var (before, gems) = (Lair.ToJsonString(), Player.Record.Int("gems"));
        Player.IsRefused(cmd, args);
        Assert.Equal((before, gems), (Lair.ToJsonString(), Player.Record.Int("gems")));
    }

    [Fact]
    public void ChatPostsKeepTheClientsTicksAsSent()
    {
        // An odd number far above 2^53. At this size doubles lie 128 apart, so a value passed
        // through one would come back with other last digits.
        const long Ticks = 638_000_000_000_000_123;
        var reply = Player.Send("bosslair_chatmessage", new { messageType = 2, messageTS = Ticks });
        // The message kind is the index into the timestamps. Both the reply and a fresh read are
        // checked, so the value must also survive being stored.
        Assert.Equal(Ticks, reply["chatMessageTimestamps"]!.AsArray()[2]!.GetValue<long>());
        Assert.Equal(Ticks, Lair["chatMessageTimestamps"]!.AsArray()[2]!.GetValue<long>());
    }

    [Fact]
    public void TheDamageBoardPagesWholePagesSharesTiedRanksAndShowsTheTopToTheUnranked()
    {
        var eventId = Lair["currentBossEvent"]!.Text("eventId");
        // Player stays out of these fights, which keeps the total at 12 and leaves someone
        // unranked for the check below.
        var players = Enumerable.Range(0, 12).Select(_ => Equip(Server.NewPlayer())).ToList();
        for (var i = 0; i < players.Count; i++)
        {
            players[i].Send("bosslair_started", Fight("knight"));
            // Players share results in pairs: 0 and 1 leave the boss 990 health, 2 and 3 leave
            // 980, and so on down to 940 for 10 and 11. The score is the health taken off the full
            // 1,100, so it runs from 110 to 160, although the damage sent is 0.
            players[i].Send("bosslair_heroesdefeated", new { damage = 0, bossHealth = 1000 - 10 * (i / 2 + 1) });
        }

        JsonNode Board(string more) =>
            Player.Get("v1/bosslairranking/getrange", $"&count=10&eventId={Uri.EscapeDataString(eventId)}{more}").Json;

        var top = Board("&startIdx=0&doPages=true");
        Assert.Equal(12, top.Int("totalPlayers"));
        var rows = top["players"]!.AsArray();
        Assert.Equal(10, rows.Count);
        // Ranks start at 0 and a tie uses up places: two players at 0, then two at 2.
        Assert.Equal([0, 0, 2, 2], rows.Take(4).Select(row => row!.Int("rank")));
        Assert.Equal(160, rows[0]!.Long("score"));

        // The first player has the lowest score, 110, and stands in the last pair at rank 10. With
        // pages of 10 the reply is the second page, which holds only those two.
        var around = Board($"&startPlayer={players[0].Id}&doPages=true")["players"]!.AsArray();
        Assert.Equal(2, around.Count);
        Assert.Equal(10, around[0]!.Int("rank"));
        // Player has no score and so no page to be found on, and gets the page that starts at rank
        // 0.
        Assert.Equal(0, Board($"&startPlayer={Player.Id}&doPages=true")["players"]!.AsArray()[0]!.Int("rank"));
        // The guild filter narrows the total as well as the rows, and none of these players is in
        // such a guild.
        Assert.Equal(0, Board("&startIdx=0&doPages=true&guildId=none").Int("totalPlayers"));
        // Nobody has beaten the boss, so the board of finish times stays empty.
        Assert.Equal(
            0,
            Player.Get("v1/bosslairfinishtime/getrange", $"&count=10&eventId={eventId}").Json.Int("totalPlayers")
        );
    }

    [Fact]
    public void TheGuildsOwnPlayersFightTheBossOnTheClockAlikeHoweverOftenTheBoardsAreRead()
    {
        // A second server with the same Config, whose boards are read only at the end. If reading
        // a board changed how the simulated players fare, its scores would part from those of the
        // server read every two hours.
        using var other = new TestServer(GameJson.Parse(Config));
        var watcher = other.NewPlayer();
        foreach (var player in new[] { Player, watcher })
            player.Edit(call => SimulatedPlayers.Create(call, GuildMates.Kind, 12));
        // One id serves both servers, so they have to name the week's event alike.
        var eventId = Uri.EscapeDataString(Lair["currentBossEvent"]!.Text("eventId"));

        // Names and ids are each server's own; the seeds come from the same chance.
        List<long> Board(TestPlayer player, string path) =>
            [
                .. player.Get(path, $"&count=50&eventId={eventId}&startIdx=0").Json["players"]!
                    .AsArray()
                    .Select(row => row!.Long("score")),
            ];

        var first = Board(Player, "v1/bosslairranking/getrange");
        // 24 steps of two hours make the same 48 that the other clock takes in one go. From Monday
        // noon that leads to Wednesday noon, well inside the five-day event.
        for (var hour = 0; hour < 48; hour += 2)
        {
            Advance(TimeSpan.FromHours(2));
            _ = Board(Player, "v1/bosslairranking/getrange");
        }
        other.Clock.Advance(TimeSpan.FromHours(48));

        var later = Board(Player, "v1/bosslairranking/getrange");
        // Guards the comparisons that follow, which two empty boards, or two that never moved,
        // would also pass.
        Assert.NotEmpty(later);
        Assert.True(later.Sum() > first.Sum());
        Assert.Equal(Board(watcher, "v1/bosslairranking/getrange"), later);
        Assert.Equal(Board(watcher, "v1/bosslairfinishtime/getrange"), Board(Player, "v1/bosslairfinishtime/getrange"));
    }
}
