using Gauntlore.Server.Guilds;
using Gauntlore.Server.Heroes;
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Guilds;

/// <summary>
/// Guild duels as the server hears of them: they win and lose nothing, and what their fights heal, shield and deal counts
/// for the quests as far as the mate's heroes allow, each of the two strongest 25 times its health.
/// </summary>
public sealed class DuelTests : OnePlayerTest
{
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer", "mage"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "mage": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "knight-health": { "configType": "HealthDataConfig", "carrier": "knight", "baseValueOffset": 300 },
          "archer-health": { "configType": "HealthDataConfig", "carrier": "archer", "baseValueOffset": 200 },
          "mage-health": { "configType": "HealthDataConfig", "carrier": "mage", "baseValueOffset": 100 },
          "druid": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "druid-health": { "configType": "HealthDataConfig", "carrier": "druid", "baseValueOffset": 50,
                            "levelUpData": { "b": 100 } },
          "guilds": { "configType": "GuildConfig", "fameLevelRequired": 1, "maximumSize": 20, "createGuildCost": 300,
                      "partySize": 2, "maxJoinRequests": 3 },
          "mend": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["mend-heal"] },
          "mend-heal": { "configType": "ObjectiveConfig", "kind": "ObjectiveHeal", "carrier": "mend", "quantity": 1000000 },
          "ward": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["ward-shield"] },
          "ward-shield": { "configType": "ObjectiveConfig", "kind": "ObjectiveShield", "carrier": "ward", "quantity": 1000000 },
          "bruise": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["bruise-hit"] },
          "bruise-hit": { "configType": "ObjectiveConfig", "kind": "ObjectiveDealDamage", "carrier": "bruise", "quantity": 1000000 },
          "salve": { "configType": "QuestConfig", "questCategory": 9, "rewards": ["salve-gold"], "objectives": ["salve-heal"] },
          "salve-heal": { "configType": "ObjectiveConfig", "kind": "ObjectiveHeal", "carrier": "salve", "quantity": 20000 },
          "salve-gold": { "configType": "RewardConfig", "carrier": "salve", "rewardType": 0, "baseAmountOffset": 250 }
        }
        """;

    private static readonly Dictionary<string, int> HealthOf = new()
    {
        ["knight"] = 300,
        ["archer"] = 200,
        ["mage"] = 100,
    };

    private readonly TestPlayer ash;
    private readonly string guild;
    private readonly string otherGuild;

    /// <summary>The player and Ash, of flesh and blood, join one of the server's open guilds.</summary>
    public DuelTests()
        : base(Config)
    {
        ash = Server.NewPlayer();
        foreach (var player in new[] { Player, ash })
            player.Edit(call => (call.Profile.fameLevel, call.Profile.name) = (10, player == ash ? "Ash" : "Wren"));
        ash.Edit(call => Array.ForEach(["knight", "archer", "mage"], hero => OwnedHeroes.Add(call, hero)));
        var open = Player.Read(call =>
        {
            GuildMates.Populate(call);
            return call
                .Store.State<GuildDirectory>(Store.World)
                .guilds.Select(id => call.Store.Find<GuildRecord>(id)!)
                .Where(found => found.accessType == EGuildAccess.Open && found.members.Count < 20)
                .Select(found => found.id)
                .ToList();
        });
        (guild, otherGuild) = (open[0], open[1]);
        foreach (var player in new[] { Player, ash })
            Assert.True(
                player.Send("guild_join", new { player = player.Id, guildId = guild })["success"]!.GetValue<bool>()
            );
    }

    private string? stranger;

    /// <summary>A player of flesh and blood who joined the other guild and left it again.</summary>
    private string LeftTheOtherGuild()
    {
        var fen = Server.NewPlayer();
        fen.Edit(call => call.Profile.fameLevel = 10);
        Assert.True(fen.Send("guild_join", new { player = fen.Id, guildId = otherGuild })["success"]!.GetValue<bool>());
        Assert.True(
            fen.Send("guild_leave", new { player = fen.Id, guildId = otherGuild })["success"]!.GetValue<bool>()
        );
        return fen.Id;
    }

    private string Mate(string? of = null) =>
        Player.Read(call =>
            call.Store.Find<GuildRecord>(of ?? guild)!
                .members.Select(seat => seat.playerId)
                .First(id => id != Player.Id && id != ash.Id && SimulatedPlayers.IsSimulated(call, id))
        );

    /// <summary>What a duel against the opponent's heroes may heal: the two strongest, 25 times their health each.</summary>
    private int Bound(string opponent) =>
        Player.Read(call =>
            call.For(opponent)
                .Rows<OwnedHero>()
                .All()
                .Keys.Select(hero => HealthOf[hero])
                .OrderDescending()
                .Take(2)
                .Sum()
        ) * 25;

    private static object Start(string guildId, string opponentId) =>
        Command("guild_duel_start", new { guildId, opponentId });

    private static readonly object End = Command("guild_duel_end");

    private void Duel(string opponent) =>
        Assert.Equal(200, Player.SendPackets(Packet(NewId(), Start(guild, opponent)), Packet(NewId(), End)).Status);

    private static string NewId() => Guid.NewGuid().ToString();

    /// <summary>Reports what the client counted of an objective's healing, shields or damage.</summary>
    private void Report(string quest, string objective, int amount) =>
        Player.Send(
            "add_quest_progress",
            new
            {
                quest,
                objective,
                progress = amount,
            }
        );

    private int Progress(string quest, string objective) =>
        Player.Record["activeQuests"].Member(quest).Member("objectives").Member(objective).Int("progress");

    /// <summary>Each with the duels played, and how many duels' worth of healing against the mate they allow.</summary>
    private static readonly Dictionary<string, (Action<DuelTests> Play, int Duels)> Duels = new()
    {
        ["a duel fought to its end"] = (test => test.Duel(test.Mate()), 1),
        ["two duels against the same mate"] = (
            test =>
            {
                test.Duel(test.Mate());
                test.Duel(test.Mate());
            },
            2
        ),
        ["a duel begun and not yet over"] = (test => test.Player.Send("guild_duel_start", test.StartArgs()), 0),
        // The game went in the middle of the first, whose end never came.
        ["a duel left without its end, and another begun"] = (
            test =>
            {
                test.Player.Send("guild_duel_start", test.StartArgs());
                test.Player.Send("guild_duel_start", test.StartArgs());
            },
            1
        ),
        ["no duel"] = (_ => { }, 0),
        // Ash left the guild by deleting the progress as the player picked Ash: the fight met heroes the server no longer
        // holds, and the duel is told all the same.
        ["a duel against a mate who has since deleted the progress"] = (
            test =>
            {
                var ash = test.ash;
                Assert.Equal(200, ash.Get("v1/auth/devicedelete", $"&deviceId={ash.DeviceId}").Status);
                test.Duel(ash.Id);
            },
            0
        ),
    };

    private object StartArgs() => new { guildId = guild, opponentId = Mate() };

    public static TheoryData<string> Played => [.. Duels.Keys];

    [Theory]
    [MemberData(nameof(Played))]
    public void ADuelsHealingCountsForTheQuestsAsFarAsTheMatesHeroesAllow(string played)
    {
        var (play, duels) = Duels[played];
        (string Quest, string Objective)[] kinds =
        [
            ("mend", "mend-heal"),
            ("ward", "ward-shield"),
            ("bruise", "bruise-hit"),
        ];
        foreach (var (quest, objective) in kinds)
        {
            Player.Send("activate_quest", new { quest });
            Report(quest, objective, 1_000_000);
        }
        play(this);

        var expected = duels * Bound(Mate());
        Assert.All(kinds, kind => Assert.Equal(expected, Progress(kind.Quest, kind.Objective)));
    }

    /// <summary>
    /// A player who heals only in duels completes a healing quest and is paid, as the game counted it; before the server
    /// heard of duels, the completion was refused and the game and the server no longer agreed.
    /// </summary>
    [Fact]
    public void AHealingQuestDoneOnlyInDuelsIsPaidAndTheDuelsWinNothing()
    {
        var mate = Mate();
        var duels = (20_000 + Bound(mate) - 1) / Bound(mate);
        Player.Send("activate_quest", new { quest = "salve" });
        var before = Player.Record;
        for (var duel = 0; duel < duels; duel++)
        {
            Player.Send("guild_duel_start", new { guildId = guild, opponentId = mate });
            Report("salve", "salve-heal", Bound(mate));
            Assert.Equal(duel * Bound(mate), Progress("salve", "salve-heal"));
            Player.Send("guild_duel_end");
        }
        var played = Player.Record;
        foreach (var kept in new[] { "gold", "gems", "fame", "fameLevel", "stamina" })
            Assert.Equal(before.Int(kept), played.Int(kept));

        Player.Send("complete_quest", new { quest = "salve" });
        Assert.Equal(before.Int("gold") + 250, Player.Record.Int("gold"));
    }

    /// <summary>
    /// A duel against Ash, a mate of flesh and blood who leaves as the player picks Ash or during the fight, still meets
    /// Ash's heroes: the two strongest of Ash's three.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADuelsMateWhoLeavesMeanwhileIsMetAllTheSame(bool beforeTheStart)
    {
        void Leaves() =>
            Assert.True(ash.Send("guild_leave", new { player = ash.Id, guildId = guild })["success"]!.GetValue<bool>());
        Player.Send("activate_quest", new { quest = "mend" });
        if (beforeTheStart)
            Leaves();
        Player.Send("guild_duel_start", new { guildId = guild, opponentId = ash.Id });
        Report("mend", "mend-heal", 1_000_000);
        if (!beforeTheStart)
            Leaves();
        Player.Send("guild_duel_end");

        Assert.Equal((300 + 200) * 25, Bound(ash.Id));
        Assert.Equal(Bound(ash.Id), Progress("mend", "mend-heal"));
    }

    /// <summary>
    /// The guild remembers the twenty who left last, each once: Ash, who leaves twice after twenty others, is named once,
    /// last, and only the first of the twenty is forgotten, so a duel against it is refused.
    /// </summary>
    [Fact]
    public void AGuildRemembersTheTwentyWhoLeftLastEachOnce()
    {
        var gone = Enumerable.Range(0, 20).Select(i => $"gone-{i}").ToList();
        Player.Edit(call => call.Store.Find<GuildRecord>(guild)!.leavers = [.. gone]);
        ash.Send("guild_leave", new { player = ash.Id, guildId = guild });
        ash.Send("guild_join", new { player = ash.Id, guildId = guild });
        ash.Send("guild_leave", new { player = ash.Id, guildId = guild });

        var leavers = Player.Read(call => call.Store.Find<GuildRecord>(guild)!.leavers.ToList());
        Assert.Equal([.. gone.Skip(1), ash.Id], leavers);
        Player.IsRefused("guild_duel_start", new { guildId = guild, opponentId = gone[0] });
    }

    /// <summary>A mate's heroes are met at their own levels: Ash's druid, the weakest at the start, raised past the others.</summary>
    [Fact]
    public void AMatesHeroesAreMetAtTheirLevels()
    {
        ash.Edit(call =>
        {
            OwnedHeroes.Add(call, "druid");
            var druid = call.Rows<OwnedHero>()["druid"];
            druid.level = 4;
            call.Rows<OwnedHero>().Set("druid", druid);
        });
        Player.Send("activate_quest", new { quest = "mend" });
        Report("mend", "mend-heal", 1_000_000);
        Duel(ash.Id);

        Assert.Equal((50 + 4 * 100 + 300) * 25, Progress("mend", "mend-heal"));
    }

    /// <summary>A reply lost on the way is asked for again with the same packet: it is answered as before, and counted once.</summary>
    [Fact]
    public void ADuelsPacketSentAgainIsAnsweredAsBeforeAndCountedOnce()
    {
        Player.Send("activate_quest", new { quest = "mend" });
        Report("mend", "mend-heal", 1_000_000);
        var (start, end) = (Packet(NewId(), Start(guild, Mate())), Packet(NewId(), End));
        var first = Player.SendPackets(start, end);
        var again = Player.SendPackets(start, end);

        Assert.Equal((200, 200), (first.Status, again.Status));
        Assert.Equal(first.Json.ToJsonString(), again.Json.ToJsonString());
        Assert.Equal(Bound(Mate()), Progress("mend", "mend-heal"));
    }

    public static TheoryData<string> Hostile => [.. HostileRequests.Keys];

    private static readonly Dictionary<
        string,
        (Action<DuelTests> Before, Func<DuelTests, object> Command)
    > HostileRequests = new()
    {
        ["a duel against oneself"] = (_ => { }, test => Start(test.guild, test.Player.Id)),
        ["a duel against a member of another guild"] = (
            _ => { },
            test => Start(test.guild, test.Mate(test.otherGuild))
        ),
        ["a duel against a player in no guild"] = (
            _ => { },
            test => Start(test.guild, test.Player.Read(call => GuildMates.Guildless(call).First()))
        ),
        ["a duel against one who has left another guild"] = (
            test => test.stranger = test.LeftTheOtherGuild(),
            test => Start(test.guild, test.stranger!)
        ),
        ["a duel against a player who does not exist"] = (_ => { }, test => Start(test.guild, NewId())),
        ["a duel in another guild, against its member"] = (
            _ => { },
            test => Start(test.otherGuild, test.Mate(test.otherGuild))
        ),
        ["a duel by a player who has left the guild"] = (
            test => test.Player.Send("guild_leave", new { player = test.Player.Id, guildId = test.guild }),
            test => Start(test.guild, test.ash.Id)
        ),
        ["an end without a start"] = (_ => { }, _ => End),
        ["a second end"] = (test => test.Duel(test.Mate()), _ => End),
        ["a completion of more healing than the duel allows"] = (
            test =>
            {
                test.Player.Send("activate_quest", new { quest = "salve" });
                test.Duel(test.Mate());
                test.Report("salve", "salve-heal", int.MaxValue);
                test.Report("salve", "salve-heal", int.MaxValue);
            },
            _ => Command("complete_quest", new { quest = "salve" })
        ),
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileDuelIsRefusedWithNothingApplied(string request)
    {
        var (before, command) = HostileRequests[request];
        before(this);
        var sent = command(this);
        var (record, guilds) = (Player.Record.ToJsonString(), Player.Get("v1/guild/get").Json.ToJsonString());

        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Packet(NewId(), sent)).Status);

        Assert.Equal(record, Player.Record.ToJsonString());
        Assert.Equal(guilds, Player.Get("v1/guild/get").Json.ToJsonString());
    }
}
