/*
 * Ties a device to a player, and a player to one session at a time. A new device first gets a
 * player from New, then LogIn issues a session key, and later requests pass through Admit, which
 * turns an anonymous call into one acting as that player. Device records lie under the world
 * owner, since they are looked up before the player is known, while the Account record belongs to
 * the player. Refusals are thrown, so a call that is returned has passed its checks.
 */
using System.Security.Cryptography;

namespace Gauntlore.Server.Sessions;

/// <summary>Devices, their players and their sessions.</summary>
public static class Accounts
{
    private const int MaxIdLength = 128;

    public static bool Exists(Call call, string playerId) => call.Store.Find<Account>(playerId) != null;

    /// <summary>Ends the player's session, as if it had not been renewed in time.</summary>
    public static void ExpireSession(Call call) => call.State<Account>().sessionEnd = 0;

    /// <summary>Checks the "player" and "sessionKey" of a request, and gives the call as that player.</summary>
    internal static Call Admit(Call nobody, Access access, JsonObject arguments) =>
        access switch
        {
            Access.Session => AdmitSession(nobody, arguments.TextOf("player"), arguments.TextOf("sessionKey")),
            Access.Player => AdmitPlayer(nobody, arguments.TextOf("player")),
            _ => nobody,
        };

    /// <summary>The arguments that name the caller on a route of this access.</summary>
    internal static string[] CredentialsOf(Access access) =>
        access switch
        {
            Access.Session => ["player", "sessionKey"],
            Access.Player => ["player"],
            _ => [],
        };

    /// <summary>
    /// Needs a login first: the key's hash must match the stored one and the session must still
    /// run. A session ending at 1000 is refused from 1000 on.
    /// </summary>
    internal static Call AdmitSession(Call nobody, string? playerId, string? sessionKey)
    {
        var call = AdmitPlayer(nobody, playerId);
        var account = call.State<Account>();
        if (!Signature.SecretsEqual(account.sessionKeyHash, Hash(sessionKey ?? "")) || call.Now >= account.sessionEnd)
            throw new Refusal("No such session", Refusal.NoSession);
        // The notice stays until LogIn removes it, so each request of the session is refused and
        // the client has to log in again.
        if (call.Store.Find<RestoredNotice>(call.PlayerId) is { } notice)
            throw notice.renewed
                ? new Refusal("A missing record of the saved game was started anew", Refusal.Renewed)
                : new Refusal(
                    "A damaged record of the saved game was restored from its last good version",
                    Refusal.Restored
                );
        return call;
    }

    internal static string? PlayerOn(Call call, string deviceId) => Devices(call).Find(deviceId)?.playerId;

    /// <summary>
    /// Lengths from 1 to 128 pass; 129 is refused.
    /// </summary>
    internal static void RequireId(string id)
    {
        if (id.Length is 0 or > MaxIdLength)
            throw new Refusal("An id is empty or too long", Refusal.Malformed);
    }

    [Get("v1/auth/deviceexists", Access.Anyone)]
    private static object DeviceExists(Call call, string deviceId) =>
        PlayerOn(call, deviceId) is { } playerId
            ? new { exists = true, data = new { players = new[] { playerId } } }
            : new { exists = false };

    /// <param name="name">Sent empty by every client: a player is named later, by a command.</param>
    [Post("v1/auth/new", Access.Anyone)]
    private static object New(Call call, string deviceId, string? name = null)
    {
        RequireId(deviceId);
        // A request that is sent again after a lost reply must not make a second player.
        if (PlayerOn(call, deviceId) is not { } playerId)
        {
            playerId = call.NewId();
            // The device, account and profile are stored before the event is raised, so its
            // handlers find a complete player.
            Devices(call).Add(deviceId, new Device { playerId = playerId });
            call.Store.State<Account>(playerId);
            call.Store.State<Profile>(playerId);
            call.For(playerId).Raise(new PlayerCreated());
        }
        return new { playerId };
    }

    [Post("v1/auth/devicelogin", Access.Anyone)]
    private static object LogIn(Call nobody, string deviceId, string playerId, string version)
    {
        StartUp.CheckVersion(nobody, version);
        // An unknown device yields null, which matches no player id, so it is refused here as
        // well.
        if (PlayerOn(nobody, deviceId) != playerId)
            throw new Refusal("That player is not on this device", Refusal.NoSession);

        var call = AdmitPlayer(nobody, playerId);
        // The game starts again from what is stored, so a restored record has been told.
        call.Rows<RestoredNotice>().Remove("");
        // The plain key leaves only in this reply; the account keeps its hash. A new login
        // overwrites that hash, which ends the session of the earlier key.
        var sessionKey = RandomNumberGenerator.GetHexString(48, lowercase: true);
        var account = call.State<Account>();
        account.sessionKeyHash = Hash(sessionKey);
        account.numSessions++;
        Renew(call);

        // The first version is set once and then kept, while the last one changes at each login.
        call.Profile.firstPlayedVersion ??= version;
        call.Profile.lastPlayedVersion = version;
        call.Raise(new PlayerLoggedIn(version));
        return new { sessionKey, account.numSessions };
    }

    /// <summary>
    /// Counts the lifetime from now rather than from the old end, so repeated renewals do not add
    /// up: with 3600 seconds, renewing at 1000 gives 4600.
    /// </summary>
    [Post("v1/player/regeneratesession")]
    internal static void Renew(Call call) =>
        call.State<Account>().sessionEnd = call.Now + (long)call.Server.Options.SessionLifetime.TotalSeconds;

    [Post("v1/player/marrplayerid")]
    private static void SetPublisherId(Call call, string marr_player_id)
    {
        RequireId(marr_player_id);
        call.State<Account>().publisherId = marr_player_id;
    }

    /// <summary>Deletes the player's progress, asked from the device that holds it.</summary>
    [Get("v1/auth/devicedelete", Writes = true)]
    private static void DeleteDevice(Call call, string deviceId)
    {
        if (PlayerOn(call, deviceId) != call.PlayerId)
            throw new Refusal("That device is not this player's", Refusal.NoSession);

        // Raised before anything is removed, because handlers may still need the player's records.
        // The device lies under the world owner, so it is removed separately from the player's own
        // rows.
        call.Raise(new PlayerDeleting());
        Devices(call).Remove(deviceId);
        call.Store.DeleteOwner(call.PlayerId);
    }

    /// <summary>
    /// Shared by session and player access and by LogIn, so a ban stops them all.
    /// </summary>
    private static Call AdmitPlayer(Call nobody, string? playerId)
    {
        if (playerId == null || !Exists(nobody, playerId))
            throw new Refusal("No such player", Refusal.NoSession);
        if (nobody.Server.Switches.IsBanned(playerId))
            throw new Refusal("Banned", Refusal.Banned);
        return nobody.For(playerId);
    }

    private static Rows<Device> Devices(Call call) => call.Store.Rows<Device>(Store.World);

    private static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(secret)));

    private sealed class Device
    {
        public string playerId = "";
    }

    private sealed class Account
    {
        public string sessionKeyHash = "";
        /// <summary>
        /// In the seconds of call.Now; zero means no running session.
        /// </summary>
        public long sessionEnd;
        public long numSessions;
        public string publisherId = "";
    }
}
