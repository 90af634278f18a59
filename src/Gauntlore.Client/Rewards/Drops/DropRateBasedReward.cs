/*
 * Turns a weighted table into counts per item and leaves the granting to a subclass.
 * GiveReward(giver) checks the probability, lets RewardItems.Draw call Pick for the items, and
 * passes the counts to the abstract overload. The config hooks store entries as reward IDs with
 * weights; an entry whose reward is missing is logged and left out, both on saving and on loading.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>A loot table: it rolls whether anything drops, then how many items, then each of them by weight.</summary>
public abstract class DropRateBasedReward<T> : ConfigComponent<DropRateBasedReward<T>.DropRateBasedRewardConfig>
    where T : Component, IConfigResource
{
    public sealed record DropRate(T reward, float weight);

    public sealed class DropRateConfig
    {
        public string reward = "";
        public float weight;
    }

    public class DropRateBasedRewardConfig : ConfigBase
    {
        public int min;
        public int max;
        public float probability;

        [Unmapped]
        public List<DropRateConfig> dropRates = [];
    }

    public int min;
    public int max;

    /// <summary>In percent, before the player's loot bonus.</summary>
    public float probability;
    public List<DropRate> dropRates = [];

    public List<T> Rewards => dropRates.ConvertAll(entry => entry.reward);

    private IEnumerable<DropRate> Filled => dropRates.Where(entry => entry.reward != null);

    public void GiveReward(string giver)
    {
        // An empty table must stop here, because Pick falls back on dropRates[^1], which throws on
        // an empty list.
        if (dropRates.Count == 0)
            Log.Error($"No drop rates defined in {typeof(T).Name} reward {Name}");
        else if (RewardItems.Drops(probability))
            GiveReward(giver, RewardItems.Draw(Rng.Range(min, max + 1), Pick));
    }

    /// <summary>Grants exactly these counts, and tells the server.</summary>
    public abstract void GiveReward(string giver, IReadOnlyDictionary<T, int> counts);

    public List<string> GetInfoStrings() =>
        [$"Probability = {probability}", .. Filled.Select(entry => $"{entry.weight} - {entry.reward}")];

    protected override void OnGetConfig(DropRateBasedRewardConfig record)
    {
        record.dropRates =
        [
            .. Filled.Select(entry => new DropRateConfig { reward = entry.reward.Id, weight = entry.weight }),
        ];
        if (record.dropRates.Count < dropRates.Count)
            Log.Error($"NULL reward in {Name}");
    }

    protected override void OnLoadConfig(DropRateBasedRewardConfig record)
    {
        dropRates = [];
        foreach (var entry in record.dropRates)
        {
            var reward = ConfigResourceManager.Instance.GetResource<T>(entry.reward);
            if (reward != null)
                dropRates.Add(new(reward, entry.weight));
            else
                Log.Error($"Can't find {typeof(T).Name} with id {entry.reward}");
        }
    }

    private T Pick()
    {
        // Subtracts weights in turn from a random share of their sum and takes the entry that
        // brings it to zero or below. With weights 1 and 3 and a random value of 0.5, left goes
        // from 2 to 1 to -2, so the second entry wins. The last entry covers a remainder left by
        // float rounding.
        var left = dropRates.Aggregate(0f, (sum, entry) => sum + entry.weight) * Rng.Value;
        return (dropRates.Find(entry => (left -= entry.weight) <= 0) ?? dropRates[^1]).reward;
    }
}
