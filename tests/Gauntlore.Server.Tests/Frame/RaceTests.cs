/*
 * Races twenty concurrent sends of one spend against a test server and checks that balance,
 * replies and goods agree. The constructor funds the player and installs HoldTheFirst as the hook
 * run before a transaction; Together arms it, starts the sends and then frees the held one. Both
 * theories take their rows from Spends: one repeats a single packet, the other sends distinct
 * ones. The fields armed, held and release carry the hand-over between test and hook, and since
 * held is claimed once, an instance can hold only one request.
 */
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Frame;

/// <summary>
/// One player's requests that arrive together, each a spend: the first is held before its transaction until all the
/// others have been answered, so that any check made apart from its spend would let them through twice.
/// </summary>
public sealed class RaceTests : IDisposable
{
    /// <summary>
    /// Must exceed the largest affordable count in Spends, ten gold buys, so that distinct sends
    /// also include some to refuse.
    /// </summary>
    private const int Requests = 20;

    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "well": { "configType": "GachaBoxConfig", "dipPrice": 30,
                    "rewardItems": [{ "id": "e-gold", "itemId": "gold-500", "quantity": 100, "packSize": 1 }] },
          "gold-500": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 500 },
          "shop": { "configType": "ShopConfig" },
          "materials": { "configType": "CraftingMaterialPackConfig", "owner": "shop", "price": 60, "quantity": 3,
                         "materialTypeMinimums": [1] },
          "crystal": { "configType": "CraftingMaterialConfig", "materialType": 0, "availableInShop": true },
          "calendar": { "configType": "DailyLoginConfig", "numDaysPerMonth": 4, "dailyLoginActive": true,
                        "loginRewardIds": ["gold"] },
          "gold": { "configType": "RewardContainerConfig", "type": 0, "quantity": 1, "rewardId": "gold-100" },
          "gold-100": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 100 },
          "hoard": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["hoard-gold"], "rewards": ["gold-100"] },
          "hoard-gold": { "configType": "ObjectiveConfig", "kind": "ObjectiveHaveGold", "carrier": "hoard", "quantity": 1000 }
        }
        """;

    /// <summary>
    /// Starts without permits, so the hook's wait blocks until Together or Dispose releases some.
    /// </summary>
    private readonly SemaphoreSlim release = new(0);
    private readonly TestServer host = new(GameJson.Parse(Config));
    private readonly TestPlayer player;
    /// <summary>
    /// Stays false through the constructor, whose own sends would otherwise claim the hold and wait
    /// out its time limit.
    /// </summary>
    private bool armed;
    private string held = "";

    public RaceTests()
    {
        player = host.NewPlayer();
        host.Restart(options => options with { BeforeTransaction = HoldTheFirst });
        player.Edit(call => (call.Profile.gold, call.Profile.gems) = (1000, 100));
        // A quest whose gold is held, ready to be completed.
        player.Send("activate_quest", new { quest = "hoard" });
        player.Send(
            "add_quest_progress",
            new
            {
                quest = "hoard",
                objective = "hoard-gold",
                progress = 1000,
            }
        );
    }

    public void Dispose()
    {
        // Frees a request still waiting in the hook, so that the host is not disposed while it
        // blocks there.
        release.Release(Requests);
        host.Dispose();
    }

    /// <summary>
    /// What a spend costs and what it brings, as the profile shows them: 100 gems and 1000 gold pay for three draws,
    /// one pack, one day of the calendar and ten buys; a quest pays once.
    /// </summary>
    public static TheoryData<string, string, object, int, Func<JsonNode, int>> Spends() =>
        new()
        {
            { "a draw", "open_gacha_box", new { box = "well" }, 3, record => (100 - record.Int("gems")) / 30 },
            {
                "a pack",
                "buy_shop_pack",
                new
                {
                    pack = "materials",
                    currency = 1,
                    give_extra_rewards = true,
                },
                1,
                record => (100 - record.Int("gems")) / 60
            },
            { "a calendar day", "claim_daily_reward", new { }, 1, record => (record.Int("gold") - 1000) / 100 },
            { "a gold spend", "test_buy", new { }, 10, record => (1000 - record.Int("gold")) / 100 },
            {
                "a quest's completion",
                "complete_quest",
                new { quest = "hoard" },
                1,
                record => (record.Int("gold") - 1000) / 100
            },
        };

    [Theory]
    [MemberData(nameof(Spends))]
    public void TheSameRequestSentManyTimesAtOnceIsPaidOnceAndAnsweredAlike(
        string spend,
        string cmd,
        object args,
        int _,
        Func<JsonNode, int> paid
    )
    {
        // The packet ignores its index, so all twenty carry the same text and command.
        var replies = Together(_ => Packet($"{spend} once", Command(cmd, args)));

        Assert.All(replies, reply => Assert.Equal((200, replies[0].Text), (reply.Status, reply.Text)));
        Assert.Equal(1, paid(player.Record));
        AssertGainsMatch(cmd, 1);
    }

    [Theory]
    [MemberData(nameof(Spends))]
    public void ManySpendsAtOnceArePaidAsFarAsTheBalanceGoesAndNoFurther(
        string spend,
        string cmd,
        object args,
        int affordable,
        Func<JsonNode, int> paid
    )
    {
        // The index gives each packet its own text, which makes it a separate spend.
        var replies = Together(n => Packet($"{spend} {n}", Command(cmd, args)));

        var answered = replies.Count(reply => reply.Status == 200);
        Assert.All(replies, reply => Assert.Contains(reply.Status, new[] { 200, Refusal.Inconsistent }));
        // For the draw, three replies are 200 and seventeen are refused; gems fall from 100 to 10,
        // and 90 / 30 gives 3 again.
        Assert.Equal((affordable, affordable), (answered, paid(player.Record)));
        AssertGainsMatch(cmd, affordable);
    }

    /// <summary>What was bought came as many times as it was paid for.</summary>
    private void AssertGainsMatch(string cmd, int times)
    {
        var record = player.Record;
        // Three draws lift gold from 1000 to 2500, and 1500 / 500 is 3. For the calendar day and
        // the quest, paid already measures the gold gained.
        var gained = cmd switch
        {
            "open_gacha_box" => (record.Int("gold") - 1000) / 500,
            "test_buy" => player.Read(call => call.State<Purchases>().count),
            _ => times,
        };
        Assert.Equal(times, gained);
    }

    /// <summary>Sends the requests at once; the first to reach its transaction waits until the rest are answered.</summary>
    private List<Reply> Together(Func<int, object> packet)
    {
        armed = true;
        // ToList starts each task once; left lazy, every later enumeration would send the requests
        // again.
        var sends = Enumerable.Range(0, Requests).Select(n => Task.Run(() => player.SendPackets(packet(n)))).ToList();
        var answered = 0;
        // The var pattern matches any count, so it only names the value; the loop ends after a
        // pass that saw nineteen tasks completed.
        while (answered < Requests - 1 && sends.Count(send => send.IsCompleted) is var done)
        {
            answered = done;
            Thread.Sleep(10);
            // A faulted task also counts as completed; leaving early lets GetResult below rethrow
            // its exception.
            if (sends.Any(send => send.IsFaulted))
                break;
        }
        release.Release(Requests);
        return [.. sends.Select(send => send.GetAwaiter().GetResult())];
    }

    private void HoldTheFirst(string playerId)
    {
        // The order matters: neither set-up nor another player's transaction reaches the exchange
        // and claims the hold. CompareExchange returns the earlier value, so just one of several
        // simultaneous callers goes on to wait.
        if (!armed || playerId != player.Id || Interlocked.CompareExchange(ref held, playerId, "") != "")
            return;
        // The result is ignored: after thirty seconds the request proceeds, so sends queued behind
        // it cannot hang the test.
        release.Wait(TimeSpan.FromSeconds(30));
    }

    [Command("test_buy")]
    private static void Buy(Call call)
    {
        // Price and count change in the same call, so 1000 gold spent must match a count of ten.
        call.Profile.SpendGold(100);
        call.State<Purchases>().count++;
    }

    private sealed class Purchases
    {
        public int count;
    }
}
