/*
 * Tests the life of a quest through client commands: taking it, playing, reporting progress,
 * claiming its items, completing it and finishing a chapter. The rule behind most cases is that
 * progress is the lesser of what the client reported and what the server saw, capped at the
 * objective's quantity. Two tables of named cases, HostileRequests and PlayedObjectives, drive the
 * two theories, while the facts cover longer orders of events. Activate, Win, Kill and Finish are
 * the shared steps; Kill comes after a win of "cave", whose rats it reports.
 */
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Quests;

/// <summary>Quests and chapters as a client plays them, and as a hostile one reports them.</summary>
public sealed class QuestTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The numbers sit close to the limits under test, so a changed quantity or room moves expected
    /// values below. "cave" has 3 rooms of 3 rats: one run holds 9 kills, 9 × 3 = 27 gold and 9 ×
    /// 40 × 25 = 9000 healing. That is enough for "hunt", which needs 8 kills, and too little for
    /// "mend", which needs 10000. "first" asks for 2 quests, which "road" and "hunt" supply.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "fameLevelCap": 10,
                      "fameLevels": { "baseValue": 100 }, "staminaLevels": { "baseValue": 10 } },
          "road": { "configType": "QuestConfig", "questCategory": 7, "rewards": ["road-gold", "road-fame", "road-keys"],
                    "objectives": ["road-win"] },
          "road-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "road", "quantity": 1,
                        "specificDungeon": "cave" },
          "road-gold": { "configType": "RewardConfig", "carrier": "road", "rewardType": 0, "baseAmountOffset": 120 },
          "road-fame": { "configType": "RewardConfig", "carrier": "road", "rewardType": 4, "baseAmountOffset": 150 },
          "road-keys": { "configType": "RewardConfig", "carrier": "road", "rewardType": 7, "baseAmountOffset": 5 },
          "road-card": { "configType": "PreviewableCardRewardConfig", "carrier": "road", "giveSpecificCard": true,
                         "card": "crown", "quantity": 1 },
          "crown": { "configType": "CardConfig", "cardRarity": 4 },
          "hunt": { "configType": "QuestConfig", "questCategory": 7, "prerequisiteQuests": ["road"], "objectives": ["hunt-kill"] },
          "hunt-kill": { "configType": "ObjectiveKillConfig", "carrier": "hunt", "quantity": 8 },
          "bane": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["bane-kill"] },
          "bane-kill": { "configType": "ObjectiveKillConfig", "carrier": "bane", "quantity": 3 },
          "bane-keys": { "configType": "RewardConfig", "carrier": "bane", "rewardType": 7, "baseAmountOffset": 2 },
          "first": { "configType": "ChapterConfig", "carrier": "first", "index": 0, "quests": 2 },
          "first-gems": { "configType": "RewardConfig", "carrier": "first", "rewardType": 1, "baseAmountOffset": 20 },
          "first-gold": { "configType": "RewardConfig", "carrier": "first", "rewardType": 0, "baseAmountOffset": 30 },
          "first-keys": { "configType": "RewardConfig", "carrier": "first", "rewardType": 7, "baseAmountOffset": 4 },
          "first-card": { "configType": "PreviewableCardRewardConfig", "carrier": "first", "giveSpecificCard": true,
                          "card": "scroll", "quantity": 1 },
          "scroll": { "configType": "CardConfig", "cardRarity": 1 },
          "daily": { "configType": "DailyQuestsConfig", "easyQuestIds": ["dawn"], "numDailyEasyQuests": 1 },
          "dawn": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["dawn-win"] },
          "dawn-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "dawn", "quantity": 1 },
          "pair": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["pair-win", "pair-kill"] },
          "pair-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "pair", "quantity": 1 },
          "pair-kill": { "configType": "ObjectiveKillConfig", "carrier": "pair", "quantity": 1 },
          "gaze": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["gaze-stars"] },
          "gaze-stars": { "configType": "ObjectiveStarsConfig", "kind": "ObjectiveGetStars", "carrier": "gaze", "quantity": 9 },
          "second": { "configType": "ChapterConfig", "carrier": "second", "index": 1, "quests": 5 },
          "hoard": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["hoard-gold"] },
          "hoard-gold": { "configType": "ObjectiveConfig", "kind": "ObjectiveHaveGold", "carrier": "hoard", "quantity": 3000 },
          "purse": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["purse-gold"] },
          "purse-gold": { "configType": "ObjectiveConfig", "kind": "ObjectiveCollectGold", "carrier": "purse", "quantity": 6 },
          "greet": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["greet-in"] },
          "greet-in": { "configType": "ObjectiveConfig", "kind": "ObjectiveMarrowindLogin", "carrier": "greet", "quantity": 5 },
          "mend": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["mend-heal"] },
          "mend-heal": { "configType": "ObjectiveConfig", "kind": "ObjectiveHeal", "carrier": "mend", "quantity": 10000 },
          "valley": { "configType": "DungeonSequenceConfig", "dungeons": ["cave"] },
          "hills": { "configType": "DungeonSequenceConfig", "dungeons": ["attic"] },
          "cave": { "configType": "DungeonConfig", "carrier": "cave",
                    "rooms": [{ "combatants": [{ "combatant": "rat" }, { "combatant": "rat" }, { "combatant": "rat" }] },
                              { "combatants": [{ "combatant": "rat" }, { "combatant": "rat" }, { "combatant": "rat" }] },
                              { "combatants": [{ "combatant": "rat" }, { "combatant": "rat" }, { "combatant": "rat" }] }] },
          "attic": { "configType": "DungeonConfig", "carrier": "attic" },
          "rat": { "configType": "CombatantConfig", "carrier": "rat" },
          "rat-health": { "configType": "HealthDataConfig", "carrier": "rat", "baseValueOffset": 40 },
          "rat-purse": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 0, "baseAmountOffset": 3 }
        }
        """;

    /// <summary>
    /// A getter reads the dictionary when xUnit asks for the rows, after the static fields are set,
    /// so it may stand above the field it uses.
    /// </summary>
    public static TheoryData<string> Hostile => [.. HostileRequests.Keys];

    /// <summary>
    /// Before brings the player to the state wanted, and Command is the single request that must
    /// then be refused. The commands are built once with the class, while Before runs against the
    /// player of its own test. The key is the case's name; a repeated key would silently replace
    /// the earlier case, since these are indexer assignments.
    /// </summary>
    private static readonly Dictionary<string, (Action<TestPlayer> Before, object Command)> HostileRequests = new()
    {
        ["a completion of progress reported and never played"] = (
            player =>
            {
                Activate(player);
                // No dungeon is won, so the server has seen 0 of the 1 win needed, and even the
                // largest int reported does not raise that.
                player.Send("add_quest_progress", Progress("road", "road-win", int.MaxValue));
            },
            Command("complete_quest", new { quest = "road" })
        ),
        ["a completion of a dungeon won before the quest was taken"] = (
            player =>
            {
                // The win comes before the quest is taken. It is a real win of the right dungeon,
                // but play counts for a quest only from the moment it is active; swapping these
                // two lines would make the completion valid.
                Win(player, "cave");
                Activate(player);
                player.Send("add_quest_progress", Progress("road", "road-win", 1));
            },
            Command("complete_quest", new { quest = "road" })
        ),
        ["a completion of another dungeon than the one asked for"] = (
            player =>
            {
                Activate(player);
                // "road-win" names "cave" as its specificDungeon, so a win of "attic" leaves it at
                // 0 of 1.
                Win(player, "attic");
                player.Send("add_quest_progress", Progress("road", "road-win", 1));
            },
            Command("complete_quest", new { quest = "road" })
        ),
        ["a completion of more kills than were paid"] = (
            player =>
            {
                // "hunt" has "road" as its prerequisite, so "road" has to be completed first. Its
                // win of "cave" also supplies the rats for the kills below.
                Finish(player);
                player.Send("activate_quest", new { quest = "hunt" });
                // Seven kills fall one short of the quantity of 8, although the report claims all
                // 8. The run holds 9 rats, so it is the number paid that falls short and not the
                // run.
                Kill(player, 7);
                player.Send("add_quest_progress", Progress("hunt", "hunt-kill", 8));
            },
            Command("complete_quest", new { quest = "hunt" })
        ),
        ["a completion of gold held that is not"] = (
            player =>
            {
                player.Send("activate_quest", new { quest = "hoard" });
                // This objective looks at gold held rather than at play, so the report of 3000 has
                // to be backed by the player's balance, which nothing here raises.
                player.Send("add_quest_progress", Progress("hoard", "hoard-gold", 3000));
            },
            Command("complete_quest", new { quest = "hoard" })
        ),
        // A run at the easiest difficulty holds three stars, however many the client names.
        ["a completion of stars of other difficulties than the run's"] = (
            player =>
            {
                player.Send("activate_quest", new { quest = "gaze" });
                // Play.Win is called directly because the local Win has no argument for stars. The
                // value has nine bits set, matching the quantity of 9, but only three count for a
                // run at difficulty 0, so the quest stays at 3 of 9.
                Play.Win(player, "valley", "cave", stars: 0b111_111_111);
                player.Send("add_quest_progress", Progress("gaze", "gaze-stars", 9));
            },
            Command("complete_quest", new { quest = "gaze" })
        ),
        ["a completion of healing beyond what the fights could hold"] = (
            player =>
            {
                player.Send("activate_quest", new { quest = "mend" });
                // The nine rats of "cave" allow 9 × 40 × 25 = 9000 healing, which is 1000 short of
                // the quantity.
                Win(player, "cave");
                player.Send("add_quest_progress", Progress("mend", "mend-heal", 10000));
            },
            Command("complete_quest", new { quest = "mend" })
        ),
        ["a day's quest taken as one of the line"] = (_ => { }, Command("activate_quest", new { quest = "dawn" })),
        ["a completion with one of its two objectives played"] = (
            player =>
            {
                player.Send("activate_quest", new { quest = "pair" });
                // The win fulfils "pair-win", but no kill is paid, so "pair-kill" stays at 0 of 1.
                // Both objectives are reported in full, which leaves the unseen kill as the reason
                // for refusal.
                Win(player, "cave");
                player.Send("add_quest_progress", Progress("pair", "pair-win", 1));
                player.Send("add_quest_progress", Progress("pair", "pair-kill", 1));
            },
            Command("complete_quest", new { quest = "pair" })
        ),
        ["a quest's keys for progress never played"] = (
            player =>
            {
                Activate(player);
                // The report alone must not open the keys: they are claimed by a separate command
                // before completion, so that command needs the same check against what was seen.
                player.Send("add_quest_progress", Progress("road", "road-win", 1));
            },
            Command("give_dungeon_key_reward", new { reward = "road-keys" })
        ),
        ["a completion before its objectives"] = (Activate, Command("complete_quest", new { quest = "road" })),
        ["a completion of a quest never taken"] = (_ => { }, Command("complete_quest", new { quest = "road" })),
        ["a second completion"] = (Finish, Command("complete_quest", new { quest = "road" })),
        ["a quest whose prerequisite is open"] = (_ => { }, Command("activate_quest", new { quest = "hunt" })),
        ["a completed quest taken again"] = (Finish, Command("activate_quest", new { quest = "road" })),
        ["a negative amount of progress"] = (Activate, Command("add_quest_progress", Progress("road", "road-win", -3))),
        ["an objective of another quest"] = (Activate, Command("add_quest_progress", Progress("road", "hunt-kill", 1))),
        ["a quest's keys before its objectives"] = (
            Activate,
            Command("give_dungeon_key_reward", new { reward = "road-keys" })
        ),
        ["a quest's card before its objectives"] = (
            Activate,
            Command("add_card_to_collection", new { card = new { configId = "crown", id = Guid.NewGuid() } })
        ),
        ["a chapter's rewards before its end"] = (
            Finish,
            Command("give_rewards", new { rewards = new[] { "first-gems" } })
        ),
    };

    /// <summary>
    /// Runs a case's preparation, sends its command and expects both the refusal and an unchanged
    /// record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void AReportThatWasNotEarnedIsRefusedWithNothingApplied(string request)
    {
        var (before, command) = HostileRequests[request];
        before(Player);
        // The snapshot is taken after the preparation, which changes the record itself, so the
        // comparison covers the refused command alone.
        var record = Player.Record.ToJsonString();

        // The packet is sent by hand because the test needs the status of the reply.
        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Packet(NewId(), command)).Status);

        // Comparing the whole JSON catches a partial effect anywhere in the record, such as a
        // reward paid before the check failed.
        Assert.Equal(record, Player.Record.ToJsonString());
    }

    /// <summary>
    /// Follows "road" through its whole payout. Keys and card are claimed by their own commands
    /// while the quest is still active, and gold and fame come with the completion.
    /// </summary>
    [Fact]
    public void ACompletedQuestPaysWhatItHoldsOnceAndItsKeysByTheirOwnCommand()
    {
        var (gold, stamina) = (Player.Record.Int("gold"), Player.Record.Int("stamina"));
        Activate(Player);
        Win(Player, "cave");
        Player.Send("add_quest_progress", Progress("road", "road-win", 1));
        Player.Send("give_dungeon_key_reward", new { reward = "road-keys" });
        // A second claim is refused while the quest is still active, so the server has to remember
        // each item claimed and not just whether the quest is done.
        Player.IsRefused("give_dungeon_key_reward", new { reward = "road-keys" });
        Player.Send("add_card_to_collection", new { card = new { configId = "crown", id = Guid.NewGuid() } });
        // The card's id is new but its configId is the same, so a fresh id does not make it a new
        // claim.
        Player.IsRefused("add_card_to_collection", new { card = new { configId = "crown", id = Guid.NewGuid() } });
        var resp = Player.Send("complete_quest", new { quest = "road" });

        var record = Player.Record;
        // Completing "road" meets the prerequisite of "hunt", yet the answer lists no quest as
        // activated; "hunt" has to be taken by its own command.
        Assert.Empty(resp.Items("activatedQuests"));
        Assert.Equal(gold + 120, record.Int("gold"));
        // 150 fame is a level and 50 over; the new level fills the stamina up, and the keys come on top.
        Assert.Equal((1, 50), (record.Int("fameLevel"), record.Int("fame")));
        // A lower bound is used because the fill from the new level adds an amount that depends on
        // the stamina at the start.
        Assert.True(record.Int("stamina") >= stamina + 5);
        Assert.Equal(["road"], record.Get<List<string>>("completedQuests"));
        Assert.Empty(record["activeQuests"]!.AsObject());
    }

    public static TheoryData<string> Played => [.. PlayedObjectives.Keys];

    /// <summary>Each with the play that the server sees, the objective's quest, and the progress that it allows.</summary>
    private static readonly Dictionary<string, (Action<TestPlayer> Play, string Quest, int Allowed)> PlayedObjectives =
        new()
        {
            ["a dungeon won, for its dungeon"] = (player => Win(player, "cave"), "road", 1),
            ["a dungeon won, for another"] = (player => Win(player, "attic"), "road", 0),
            ["kills paid, one each"] = (
                player =>
                {
                    Win(player, "cave");
                    Kill(player, 2);
                },
                "bane",
                2
            ),
            ["gold earned, as the kills paid it"] = (
                player =>
                {
                    Win(player, "cave");
                    Kill(player, 1);
                },
                "purse",
                3
            ),
            ["stars of a dungeon won, as its run named them"] = (player => Win(player, "cave"), "gaze", 1),
            ["gold held, up to the need"] = (player => player.Edit(call => call.Profile.gold = 5000), "hoard", 3000),
            // Nine rats of 40 health, each of whom may account for 25 times it.
            ["healing, up to what the run's foes could give"] = (player => Win(player, "cave"), "mend", 9000),
            ["healing, in no fight"] = (_ => { }, "mend", 0),
            ["a log-in, for the quests of logging in"] = (player => player.LogInAgain(), "greet", 1),
        };

    [Theory]
    [MemberData(nameof(Played))]
    public void ProgressRisesToWhatTheServerSawOfThePlayAndNoFurther(string play)
    {
        // Each case has to be the play of a quest with one objective, as the key is found with
        // Single, which throws on two. "pair" could therefore not be used here.
        var (played, quest, allowed) = PlayedObjectives[play];
        // The quest is taken before the play runs, since a win made earlier would not count for
        // it.
        Player.Send("activate_quest", new { quest });
        var objective = Player.Record["activeQuests"].Member(quest).Member("objectives")!.AsObject().Single().Key;
        played(Player);
        // The report is far above every quantity in the table, so the result shows the server's
        // limit. For "purse", one kill paid 3 gold, so 3 is kept of the 6 needed; for "hoard",
        // 5000 gold is cut to the need of 3000.
        Player.Send("add_quest_progress", Progress(quest, objective, 1_000_000));

        var progress = Player.Record["activeQuests"].Member(quest).Member("objectives").Member(objective);
        Assert.Equal(allowed, progress.Int("progress"));
    }

    /// <summary>
    /// Covers the order in which the report arrives first and the kills second. The server has to
    /// remember the 3 reported, because no further report is sent before the completion succeeds.
    /// </summary>
    [Fact]
    public void ProgressReportedAheadOfItsPlayCountsOnceTheServerSeesThePlay()
    {
        var gold = Player.Record.Int("gold");
        Player.Send("activate_quest", new { quest = "bane" });
        Win(Player, "cave");
        // A kill reaches the quest before its loot reaches the server.
        Player.Send("add_quest_progress", Progress("bane", "bane-kill", 3));
        // At this point 3 kills are reported and 0 seen, so neither the completion nor the keys
        // may pass.
        Player.IsRefused("complete_quest", new { quest = "bane" });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "bane-keys" });
        Kill(Player, 3);

        // The last kill's loot opens the quest's keys to their claim, as the quest is collected.
        Player.Send("give_dungeon_key_reward", new { reward = "bane-keys" });
        Player.Send("complete_quest", new { quest = "bane" });
        Assert.Equal(["bane"], Player.Record.Get<List<string>>("completedQuests"));
        // Three kills at 3 gold each make 9; "bane" itself carries no gold reward.
        Assert.Equal(gold + 9, Player.Record.Int("gold"));
    }

    /// <summary>
    /// Here the report precedes the win, and the keys open only when the win is seen. The claim
    /// then has to stay spent through whatever recounts the progress.
    /// </summary>
    [Fact]
    public void AQuestsItemsMayBeClaimedOnceItsPlayIsSeenAfterItsReportAndOnlyOnce()
    {
        Activate(Player);
        Player.Send("add_quest_progress", Progress("road", "road-win", 1));
        Player.IsRefused("give_dungeon_key_reward", new { reward = "road-keys" });
        Win(Player, "cave");

        Player.Send("give_dungeon_key_reward", new { reward = "road-keys" });
        // Reading the record also recounts progress, as ARecordReadCountsWhatThePlayerHoldsNow
        // shows. This read and the repeated report below must not open the keys a second time.
        _ = Player.Record;
        Player.Send("add_quest_progress", Progress("road", "road-win", 1));
        Player.IsRefused("give_dungeon_key_reward", new { reward = "road-keys" });
        // A claimed item does not stand in the way of the completion.
        Player.Send("complete_quest", new { quest = "road" });
    }

    /// <summary>
    /// Three kills are seen and 1 is reported, so 1 counts. Once the reports pass 3, the count
    /// stops at 3, which is both what was seen and the quantity.
    /// </summary>
    [Fact]
    public void ProgressIsTheLesserOfWhatWasReportedAndWhatWasSeen()
    {
        Player.Send("activate_quest", new { quest = "bane" });
        Win(Player, "cave");
        Kill(Player, 3);
        Player.Send("add_quest_progress", Progress("bane", "bane-kill", 1));

        Assert.Equal(1, BaneProgress());
        Player.IsRefused("complete_quest", new { quest = "bane" });
        // Reports add up, so 1 + int.MaxValue already exceeds the range of an int, and the next
        // line adds as much again. A sum that wrapped round would turn negative and lose the
        // progress instead of holding it at 3.
        Player.Send("add_quest_progress", Progress("bane", "bane-kill", int.MaxValue));
        Player.Send("add_quest_progress", Progress("bane", "bane-kill", int.MaxValue));
        Assert.Equal(3, BaneProgress());

        int BaneProgress() =>
            Player.Record["activeQuests"].Member("bane").Member("objectives").Member("bane-kill").Int("progress");
    }

    /// <summary>
    /// Gold held is a balance that can fall again, so the test checks both that progress follows it
    /// upwards after the report and that progress once reached outlasts the spending.
    /// </summary>
    [Fact]
    public void GoldHeldAheadOfItsReportIsCountedOnceACommandBringsItAndKeptWhenSpent()
    {
        Player.Send("activate_quest", new { quest = "hoard" });
        Player.Edit(call => call.Profile.gold = 2990);
        Player.Send("add_quest_progress", Progress("hoard", "hoard-gold", 3000));
        Assert.Equal(2990, Stored());

        Win(Player, "cave");
        // Four kills at 3 gold bring 2990 to 3002. The stored progress goes from 2990 to 3000, cut
        // at the quantity, without a new report.
        Kill(Player, 4);
        Assert.Equal(3000, Stored());
        // The balance is emptied before the completion, which must still pass on the 3000 already
        // stored.
        Player.Edit(call => call.Profile.gold = 0);
        Player.Send("complete_quest", new { quest = "hoard" });

        // Reads the stored state directly. Going through Player.Record would count the gold held
        // at that moment and could hide that the command itself had not stored anything.
        int Stored() => Player.Read(call => call.State<QuestLog>().active["hoard"].objectives["hoard-gold"].progress);
    }

    [Fact]
    public void ARecordReadCountsWhatThePlayerHoldsNow()
    {
        Player.Send("activate_quest", new { quest = "hoard" });
        Player.Send("add_quest_progress", Progress("hoard", "hoard-gold", 3000));
        // The gold is set after the report and no command follows, so the 1200 expected can come
        // only from a count made when the record is read.
        Player.Edit(call => call.Profile.gold = 1200);

        var progress = Player.Record["activeQuests"].Member("hoard").Member("objectives").Member("hoard-gold");
        Assert.Equal(1200, progress.Int("progress"));
    }

    /// <summary>
    /// Models a quest that has progress but no matching entry in the server's account of seen play.
    /// The 5 already held has to count as a base to which new play is added.
    /// </summary>
    [Fact]
    public void AQuestTakenBeforeTheServerCountedItsPlayKeepsItsProgress()
    {
        Player.Edit(call =>
        {
            // Start puts the quest in the log without the prerequisite check that makes
            // activate_quest refuse "hunt" while "road" is open.
            QuestCommands.Start(call, "hunt");
            call.State<QuestLog>().active["hunt"].objectives["hunt-kill"].progress = 5;
            // Start may leave an entry for the quest here, so the clearing has to come after it to
            // give the state wanted.
            call.State<Sightings.SeenPlay>().quests.Clear();
        });
        // The report raises the claim to 5 + 3 = 8. The base of 5 and two kills make 7 of 8, so
        // the completion is refused; the third kill below makes it 8.
        Player.Send("add_quest_progress", Progress("hunt", "hunt-kill", 3));
        Win(Player, "cave");
        Kill(Player, 2);
        Player.IsRefused("complete_quest", new { quest = "hunt" });

        Kill(Player, 1);
        Player.Send("complete_quest", new { quest = "hunt" });
    }

    /// <summary>
    /// Pins the text of the refusal: what was seen, what is needed, and the kind and id of the
    /// objective. The report of 1 is there to show that the text gives the number seen and not the
    /// one reported.
    /// </summary>
    [Fact]
    public void ARefusedCompletionSaysHowFarTheServerSawTheObjective()
    {
        Activate(Player);
        Player.Send("add_quest_progress", Progress("road", "road-win", 1));

        var reply = Player.SendPackets(Packet(NewId(), Command("complete_quest", new { quest = "road" })));

        Assert.Equal(Refusal.Inconsistent, reply.Status);
        Assert.Contains("the server saw 0 of 1 for ObjectiveCompleteDungeon road-win", reply.Text);
    }

    [Fact]
    public void ProgressIsKeptAsTheClientReadsItBack()
    {
        Activate(Player);
        Win(Player, "cave");
        Player.Send("add_quest_progress", Progress("road", "road-win", 5));
        Player.Send("see_quest", new { quest = "road" });

        var road = Player.Record["activeQuests"].Member("road");
        Assert.True(road.Bool("Seen"));
        Assert.Equal("road", road.Text("configId"));
        // A delta beyond what the objective needs is kept at its quantity.
        Assert.Equal(1, road.Member("objectives").Member("road-win").Int("progress"));
    }

    /// <summary>
    /// Reports for a quest that is not active have no effect on the record. This differs from a
    /// wrong objective on an active quest, which is refused.
    /// </summary>
    [Fact]
    public void ProgressForAQuestThatIsNotLiveIsIgnored()
    {
        var record = Player.Record.ToJsonString();
        Player.Send("add_quest_progress", Progress("hunt", "hunt-kill", 3));
        Player.Send("see_quest", new { quest = "hunt" });
        Assert.Equal(record, Player.Record.ToJsonString());
    }

    /// <summary>
    /// "first" needs 2 quests. "road" is one; "bane" and "dawn" are completed next and must not
    /// count, or the chapter would already be over. "hunt" is the second that does.
    /// </summary>
    [Fact]
    public void AChapterIsPaidOnceWhenItsLastQuestIsCompletedAndAchievementsDoNotCount()
    {
        var gems = Player.Record.Int("gems");
        Finish(Player);
        Player.Send("activate_quest", new { quest = "bane" });
        Player.Send("add_quest_progress", Progress("bane", "bane-kill", 3));
        // These kills draw on the run of "cave" that Finish won. Three of its nine rats are used.
        Kill(Player, 3);
        Player.Send("complete_quest", new { quest = "bane" });
        // Nor does a day's quest.
        Player.Edit(call => QuestCommands.Start(call, "dawn"));
        Win(Player, "cave");
        Player.Send("add_quest_progress", Progress("dawn", "dawn-win", 1));
        Player.Send("complete_quest", new { quest = "dawn" });
        // Three quests are completed by now, more than the 2 needed, so this refusal shows that
        // the achievement and the day's quest were left out.
        Player.IsRefused("give_rewards", new { rewards = new[] { "first-gems" } });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "first-keys" });

        Player.Send("activate_quest", new { quest = "hunt" });
        // A new run gives nine fresh rats. The run needs a win after "hunt" is taken only for its
        // rats, as the objective counts kills.
        Win(Player, "cave");
        Kill(Player, 8);
        Player.Send("add_quest_progress", Progress("hunt", "hunt-kill", 8));
        Player.Send("complete_quest", new { quest = "hunt" });
        // The chapter is over now, but a request naming just one of its rewards is still refused;
        // the next line passes by naming gold, keys and gems together.
        Player.IsRefused("give_rewards", new { rewards = new[] { "first-gems" } });
        Player.Send("give_rewards", new { rewards = new[] { "first-gold", "first-keys", "first-gems" } });
        // The ids come in another order than in the request that was paid, so a changed order does
        // not get the rewards paid twice.
        Player.IsRefused("give_rewards", new { rewards = new[] { "first-gems", "first-keys", "first-gold" } });
        // The chapter's keys and its card come by commands of their own, once each.
        var stamina = Player.Record.Int("stamina");
        Player.Send("give_dungeon_key_reward", new { reward = "first-keys" });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "first-keys" });
        Player.Send("add_card_to_collection", new { card = new { configId = "scroll", id = Guid.NewGuid() } });
        Player.IsRefused("add_card_to_collection", new { card = new { configId = "scroll", id = Guid.NewGuid() } });

        // The gems are compared with the balance from the start of the test: 20 more in all,
        // despite the several requests that named them.
        Assert.Equal((gems + 20, stamina + 4), (Player.Record.Int("gems"), Player.Record.Int("stamina")));
    }

    /// <summary>
    /// Builds the body of add_quest_progress. The amount is added to what was reported before and
    /// is not a new total, so a repeated call raises the claim again.
    /// </summary>
    private static object Progress(string quest, string objective, int progress) =>
        new
        {
            quest,
            objective,
            progress,
        };

    private static string NewId() => Guid.NewGuid().ToString();

    private static void Activate(TestPlayer player) => player.Send("activate_quest", new { quest = "road" });

    /// <summary>
    /// Completes "road" in the one order that works: taken, won, reported, completed. It leaves a
    /// won run of "cave" behind, on which later kills may draw.
    /// </summary>
    private static void Finish(TestPlayer player)
    {
        Activate(player);
        Win(player, "cave");
        player.Send("add_quest_progress", Progress("road", "road-win", 1));
        player.Send("complete_quest", new { quest = "road" });
    }

    /// <summary>
    /// Each sequence in the config holds one dungeon: "valley" has "cave" and "hills" has "attic".
    /// Any name other than "cave" goes to "hills", so a new dungeon needs its own branch here.
    /// </summary>
    private static void Win(TestPlayer player, string dungeon) =>
        Play.Win(player, dungeon == "cave" ? "valley" : "hills", dungeon);

    /// <summary>
    /// Each kill reports "rat-purse", the reward carried by the rats and worth 3 gold. "attic" has
    /// no rooms, so kills need a run of "cave".
    /// </summary>
    private static void Kill(TestPlayer player, int rats) => Play.Kill(player, "rat-purse", rats);
}
