/*
 * Sells gold for gems in a limited number of transactions a day, each covering a run of exchanges.
 * Convert and Counters both read the count through Made, which resets it when the day has changed,
 * so neither works from an earlier day's count. Convert looks up its limits and prices by the
 * count before this transaction, moves the gems and gold, and only then raises it.
 */
namespace Gauntlore.Server.Progression;

/// <summary>
/// Gems for gold, a few transactions a day. Each exchange's gold is multiplied by chance on the server, which tells
/// the client what came of it.
/// </summary>
public static class GemExchange
{
    private sealed class ExchangesToday
    {
        public long day;
        public int transactions;
    }

    private static readonly Period Days = Period.Days;

    [Get("v1/player/goldconversion")]
    private static object Counters(Call call) =>
        new { transactions = Made(call).transactions, seconds_to_refresh = Days.Left(call.Now) };

    [Command("convert_gems_to_gold")]
    private static object Convert(Call call, string mode)
    {
        call.Require(mode is GoldConversionRules.Single or GoldConversionRules.Multi, "Not a conversion mode");
        var table = call.Config.Single<ConversionTable>();
        var made = Made(call);
        call.Require(made.transactions < table.maxTransactions, "No transaction is left today");

        int exchanges(int transaction) => call.Globals.Value(table.maxExchanges, transaction);
        var (first, count) = GoldConversionRules.Exchanges(mode, made.transactions, exchanges);
        // The gem price depends on the transaction and is the same for each of its exchanges,
        // while the gold is looked up by exchange: a first of 3 and a count of 2 read the gold of
        // exchanges 3 and 4.
        var gems = call.Globals.Value(table.gemCostPerExchange, made.transactions) * count;
        // The list is built once because it is read twice, for the sum and for the answer. A lazy
        // query would roll new multipliers the second time and could report other gold than was
        // paid.
        var executions = Enumerable
            .Range(first, count)
            .Select(exchange => new
            {
                gold = call.Globals.Value(table.gold, exchange),
                mult = GoldConversionRules.Multiplier(table.multiplierProbabilities, call.Random.NextSingle()),
            })
            .ToList();
        var gold = executions.Sum(execution => execution.gold * execution.mult);

        var profile = call.Profile;
        profile.SpendGems(gems);
        (profile.gold, profile.totalGoldBought) = (profile.gold + gold, profile.totalGoldBought + gold);
        made.transactions++;
        Quests.Sightings.Saw(call, Quests.Deeds.GoldConversion);
        return new
        {
            gold,
            gems,
            executions,
        };
    }

    /// <summary>Today's count; a new day starts it again from nothing.</summary>
    private static ExchangesToday Made(Call call)
    {
        var made = call.State<ExchangesToday>();
        var today = Days.Index(call.Now);
        if (made.day != today)
            (made.day, made.transactions) = (today, 0);
        return made;
    }
}
