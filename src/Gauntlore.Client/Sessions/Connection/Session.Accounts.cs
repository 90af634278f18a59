/*
 * Links the player's progress to a social account, finds a save already linked to one, and deletes
 * this device's progress. The social calls take their user id, token and command name from the
 * same choice of network, Facebook first and the publisher otherwise. Binding and the progress
 * check both go through LookUpSocialAccount, which asks the server whether the account is known
 * and hands the reply to its caller. Taking over a linked save and deleting progress both end in a
 * reboot, since the session must then log in afresh.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

public sealed partial class Session
{
    private static readonly WorldLocal<bool> shouldCheckSocialAccountProgress = new();
    private static readonly WorldLocal<bool> shouldCompleteMarrowindLoginObjective = new();

    /// <summary>Arms one <see cref="CheckForSocialAccountProgress"/>.</summary>
    public static bool ShouldCheckSocialAccountProgress
    {
        get => shouldCheckSocialAccountProgress.Value;
        set => shouldCheckSocialAccountProgress.Value = value;
    }

    public static bool ShouldCompleteMarrowindLoginObjective
    {
        get => shouldCompleteMarrowindLoginObjective.Value;
        set => shouldCompleteMarrowindLoginObjective.Value = value;
    }

    public bool ShouldAuthenticateSocialUser { get; set; } = true;

    /// <summary>
    /// The id, the token and both command names turn on this one test, so they must keep using it
    /// together: a token of one network sent with the other's command would not match.
    /// </summary>
    private static bool UsesFacebook => FacebookWrapper.HasInstance && FacebookWrapper.Instance.IsLoggedIn;

    public static string GetSocialAccountUserId()
    {
        if (UsesFacebook)
            return FacebookWrapper.Instance.FacebookUserId;

        var publisher = OutsideServices.Current.Publisher;
        // A guest, or a publisher that has not started, counts as no account and gives an empty
        // id, which LookUpSocialAccount takes as a reason to ask nothing. The invariant culture
        // keeps the id's text the same on every computer.
        return publisher.IsStarted && !publisher.IsGuest ? publisher.UserId.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>The network's proof that this user signed in, which the server checks before it links or finds a save.</summary>
    public static string GetSocialAccountToken()
    {
        if (UsesFacebook)
            return FacebookWrapper.Instance.AccessToken;

        var publisher = OutsideServices.Current.Publisher;
        return publisher.IsStarted && !publisher.IsGuest ? publisher.AuthToken : "";
    }

    public static string GetSocialAccountExistsCommand() =>
        UsesFacebook ? "facebookaccountexists" : "socialaccountexists";

    public static string GetBindSocialAccountCommand() => UsesFacebook ? "facebookaccountassoc" : "socialaccountassoc";

    /// <summary>
    /// Binds only when the server answers that the account does not exist yet, so a save already
    /// linked to it is left alone.
    /// </summary>
    public void BindSocialAccountIfNeeded() =>
        LookUpSocialAccount(
            "To bind account",
            reply =>
            {
                if (!reply.Bool("exists"))
                    BindSocialAccount();
            }
        );

    public void BindSocialAccount()
    {
        var command = GetBindSocialAccountCommand();
        var fields = new
        {
            player = PlayerId,
            sessionKey = SessionKey,
            deviceId = DeviceId,
            userId = GetSocialAccountUserId(),
            token = GetSocialAccountToken(),
        };
        Backend.Post("v1/auth/" + command, fields);
        Log.Info($"Trying to associate current progress with social account using [{command}]");
    }

    public void CheckForSocialAccountProgress()
    {
        if (!ShouldCheckSocialAccountProgress)
            return;

        // Cleared before the lookup, so one arming is spent on one check even if there is no
        // social account to ask about.
        ShouldCheckSocialAccountProgress = false;
        LookUpSocialAccount("To check social account progress.", OfferLinkedSave);
    }

    public void SetMarrowindPlayerId()
    {
        // A missing key and an empty value both fail this pattern, and nothing is posted.
        if (
            OutsideServices.Current.Publisher.AutomaticProperties.GetValueOrDefault("player_id")
            is not { Length: > 0 } id
        )
            return;

        var fields = new
        {
            player = PlayerId,
            sessionKey = SessionKey,
            marr_player_id = id,
        };
        Backend.Post("v1/player/marrplayerid", fields, reply => Log.Info(reply.ToJsonString()));
    }

    public const string DeletePath = "v1/auth/devicedelete";

    /// <summary>The server has deleted this device's player, and the game waits for the reboot that the box promises.</summary>
    public bool IsProgressDeleted { get; private set; }

    /// <summary>Deletes this device's progress, and says so once the server has.</summary>
    public void ResetProgress()
    {
        // Commands still waiting belong to the player about to be deleted, so they are sent ahead
        // of the delete request.
        CommandManager.Instance.SendPackets();
        Backend.Pull(
            DeletePath,
            _ =>
            {
                // Set before the requests are dropped and the box is shown, because StartSession
                // reads it to skip the heartbeat if the game reconnects while the box is open.
                IsProgressDeleted = true;
                HTTPRequestManager.Instance.DropPlayersRequests();
                ShowReset();
            },
            new { deviceId = DeviceId },
            overlay: true
        );

        void ShowReset() =>
            MessageBoxManager.Instance.Enqueue(
                "FE_PROGRESS_RESET".Localise(),
                true,
                [Button("FE_OK", () => StartRoutine(RebootNextFrame()))]
            );
    }

    private static void LookUpSocialAccount(string purpose, Action<JsonNode> then)
    {
        if (GetSocialAccountUserId() is not { Length: > 0 } userId)
            return;

        var command = GetSocialAccountExistsCommand();
        Log.Info($"Checking if social account exists using [{command}]. {purpose}");
        Backend.Get("v1/auth/" + command, then, new { userId, token = GetSocialAccountToken() });
    }

    private void OfferLinkedSave(JsonNode reply)
    {
        if (!reply.Bool("exists"))
        {
            Log.Info("Social account did not exist.");
            return;
        }

        var linkedDevice = reply.Object("data").Text("deviceId");
        // Null in two cases: the account is linked to this very device, or the linked device has
        // no players. Either way there is nothing to offer, and the log line below prints True.
        var save = linkedDevice == DeviceId ? null : reply.Object("data").Items("players").FirstOrDefault();
        Log.Info($"Social account did exist. Is associated deviceId the same as our device id? [{save == null}]");
        if (save == null)
            return;

        // The level is stored counting from zero, so a fameLevel of 4 is shown as 5.
        MessageBoxManager.Instance.Enqueue(
            "FE_LOAD_EXISTING_SAVE".LocaliseFormat(save.Text("name", ""), save.Int("fameLevel") + 1),
            false,
            MessageBox.YesOrNo(LoadSave)
        );

        void LoadSave()
        {
            // The id must change before the reboot, as the device check of the next start sends
            // DeviceId to find the player to log in.
            ChangeDeviceId(linkedDevice);
            Reboot();
        }
    }
}
