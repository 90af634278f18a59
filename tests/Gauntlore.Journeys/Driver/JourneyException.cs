namespace Gauntlore.Journeys;

/// <summary>The game did something that a player should never see, or did not let the driver do what a player could.</summary>
public sealed class JourneyException(string message) : Exception(message);
