namespace Gauntlore.Desktop;

/// <summary>Something the player can put right keeps the game from starting; the message says what, in one sentence.</summary>
public sealed class CannotStartException(string message) : Exception(message);
