namespace Gauntlore.Desktop;

/// <summary>Something the player can put right keeps the game from starting; the message says what, in one sentence.</summary>
/// <param name="detail">What the libraries said of it, for a developer; the player is told only the message.</param>
public sealed class CannotStartException(string message, string detail = "") : Exception(message)
{
    public string Detail => detail;
}
