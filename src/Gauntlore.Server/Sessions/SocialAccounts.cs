namespace Gauntlore.Server.Sessions;

/// <summary>Ties a device's progress to a social account, so that another device can find it.</summary>
internal static class SocialAccounts
{
    [Get("v1/auth/facebookaccountexists", Access.Anyone)]
    private static object FacebookExists(Call call, string userId) => Describe(call, "facebook:" + userId);

    [Get("v1/auth/socialaccountexists", Access.Anyone)]
    private static object PublisherExists(Call call, string userId) => Describe(call, "publisher:" + userId);

    [Post("v1/auth/facebookaccountassoc", Access.Anyone)]
    private static void BindFacebook(Call call, string deviceId, string userId) =>
        Bind(call, "facebook:", userId, deviceId);

    [Post("v1/auth/socialaccountassoc", Access.Anyone)]
    private static void BindPublisher(Call call, string deviceId, string userId) =>
        Bind(call, "publisher:", userId, deviceId);

    private static object Describe(Call call, string account)
    {
        if (Linked(call, account) is not var (deviceId, playerId))
            return new { exists = false };

        var profile = call.For(playerId).Profile;
        return new
        {
            exists = true,
            data = new { deviceId, players = new[] { new { name = profile.name ?? "", profile.fameLevel } } },
        };
    }

    private static void Bind(Call call, string network, string userId, string deviceId)
    {
        Accounts.RequireId(userId);
        // The first save to be linked stays linked: binding again would orphan it.
        if (Linked(call, network + userId) == null && Accounts.PlayerOn(call, deviceId) != null)
            Links(call).Set(network + userId, new SocialLink { deviceId = deviceId });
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
