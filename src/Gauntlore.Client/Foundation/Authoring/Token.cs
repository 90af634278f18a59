namespace Gauntlore.Client.Foundation;

public enum TokenType
{
    Comma,
    Quote,
    Value,
}

/// <summary>A piece of a comma-separated line.</summary>
public sealed record Token(TokenType Type, string Value);
