namespace Gauntlore.Client.Progression;

/// <summary>Anything that can be fed to a card for experience.</summary>
public interface ICardFeeder
{
    /// <summary>The tag of its name.</summary>
    string FeederName { get; }
    Card.ECardElement FeederElement { get; }
    Card.ECardRarity FeederRarity { get; }

    int GetExperienceFeedValue(Card card);
}
