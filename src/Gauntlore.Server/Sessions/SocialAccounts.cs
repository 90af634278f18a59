namespace Gauntlore.Server.Sessions;

/// <summary>
/// Ties a device's progress to a social account, so that another device can find it. Only the account's user, who
/// shows the network's token for it, may link it or learn which device holds its progress.
/// </summary>
internal static class SocialAccounts
{
    [Get("v1/auth/facebookaccountexists", Access.Anyone)]
    private static object FacebookExists(Call call, string userId, string token) =>
        Describe(call, "facebook", userId, token);

    [Get("v1/auth/socialaccountexists", Access.Anyone)]
    private static object PublisherExists(Call call, string userId, string token) =>
        Describe(call, "publisher", userId, token);

    [Post("v1/auth/facebookaccountassoc")]
    private static void BindFacebook(Call call, string deviceId, string userId, string token) =>
        Bind(call, "facebook", userId, token, deviceId);

    [Post("v1/auth/socialaccountassoc")]
    private static void BindPublisher(Call call, string deviceId, string userId, string token) =>
        Bind(call, "publisher", userId, token, deviceId);

    private static object Describe(Call call, string network, string userId, string token)
    {
        Prove(call, network, userId, token);
        if (Linked(call, $"{network}:{userId}") is not var (deviceId, playerId))
            return new { exists = false };

        var profile = call.For(playerId).Profile;
        return new
        {
            exists = true,
            data = new { deviceId, players = new[] { new { name = profile.name ?? "", profile.fameLevel } } },
        };
    }

    private static void Bind(Call call, string network, string userId, string token, string deviceId)
    {
        Accounts.RequireId(userId);
        Prove(call, network, userId, token);
        if (Accounts.PlayerOn(call, deviceId) != call.PlayerId)
            throw new Refusal("That device is not this player's", Refusal.NoSession);
        // The first save to be linked stays linked: binding again would orphan it.
        if (Linked(call, $"{network}:{userId}") == null)
            Links(call).Set($"{network}:{userId}", new SocialLink { deviceId = deviceId });
    }

    private static void Prove(Call call, string network, string userId, string token)
    {
        // Not the status of an expired session, which would have the client log in again and ask once more.
        if (!call.Server.Social.Issued(network, userId, token))
            throw new Refusal("Not that user's token", Refusal.Malformed);
    }

    private static (string DeviceId, string PlayerId)? Linked(Call call, string account) =>
        Links(call).Find(account) is { } link && Accounts.PlayerOn(call, link.deviceId) is { } playerId
            ? (link.deviceId, playerId)
            : null;

    private static Rows<SocialLink> Links(Call call) => call.Store.Rows<SocialLink>(Store.World);

    private sealed class SocialLink
    {
        public string deviceId = "";
    }
}
