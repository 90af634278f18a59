using System.Security.Cryptography;
using System.Text;

namespace Gauntlore.Rules;

/// <summary>The keyed hash that client and server put on every request and reply.</summary>
public static class Signature
{
    public const string HeaderName = "X-Game-Sign";

    public static string Of(string key, string text) => Of(key, Encoding.UTF8.GetBytes(text));

    public static string Of(string key, ReadOnlySpan<byte> data) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), data));

    public static bool Matches(string key, ReadOnlySpan<byte> data, string? claimed) =>
        SecretsEqual(Of(key, data), claimed);

    /// <summary>Compares in constant time, so that the time taken tells nothing about the secret.</summary>
    public static bool SecretsEqual(string secret, string? claimed) =>
        claimed != null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(claimed));
}
