/*
 * Looks up a card's speed name in Speeds and answers with its notches, time cost or colour. Each
 * getter goes through Find, which logs an error and returns null for an unknown name; the getter
 * then falls back to 1 notch, a time of 1 or white.
 */
namespace Gauntlore.Client.Battle;

/// <summary>What each named card speed means, and how long a notch of the battle timer lasts.</summary>
public sealed class CardSpeeds : ConfigSingleton<CardSpeeds, CardSpeeds.CardSpeedsConfig>
{
    public sealed class CardSpeedsConfig : ConfigBase
    {
        public List<CardSpeedEntry> speeds = [];
        public float secondsPerNotch;
    }

    public List<CardSpeedEntry> Speeds = [];
    public float SecondsPerNotch;

    public int GetNotches(Card card) => Find(card)?.Notches ?? 1;

    public float GetTime(Card card, bool ally) =>
        Find(card) is { } row ? (ally ? row.AllyTimeCost : row.EnemyTimeCost) : 1;

    public Color GetColor(Card card) => Find(card)?.UIColor ?? Color.White;

    private CardSpeedEntry? Find(Card card)
    {
        var row = Speeds.Find(entry => entry.CardSpeed == card.CardSpeed);
        if (row == null)
            Log.Error($"Unknown card speed \"{card.CardSpeed}\" in card \"{card.Name}\"");
        return row;
    }
}
