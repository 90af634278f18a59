using System.Security.Cryptography;
using System.Text;

namespace Gauntlore.Server.Sessions;

/// <summary>
/// Stands in for a social network's own servers: it hands a signed-in user an access token, and tells whether a
/// token is the one it gave that user. Every client holds the request signing key, so a user id alone proves nothing.
/// </summary>
public sealed class SocialService(string key)
{
    /// <param name="network">"facebook" or "publisher".</param>
    public string IssueToken(string network, string userId) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes($"{network}:{userId}"))
        );

    public bool Issued(string network, string userId, string token) =>
        Signature.SecretsEqual(IssueToken(network, userId), token);
}
