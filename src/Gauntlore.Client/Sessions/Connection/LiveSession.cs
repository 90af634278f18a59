/*
 * Answers the foundation's questions by passing them on to the session, the content downloader,
 * the overlay and the backend, and holds no state of its own. Members that can be asked before
 * those singletons exist test for them first and fall back to a neutral answer, while the overlay
 * and patch calls need them to be there.
 */
using System.Collections;

namespace Gauntlore.Client.Sessions;

/// <summary>What the session lends the game's foundation: its object, its downloads, its overlay and its server.</summary>
public sealed class LiveSession : SessionLink
{
    public override Component? Keeper => Session.HasInstance ? Session.Instance : null;

    public override bool IsLoggedIn => Session.State == "LoggedIn";

    /// <summary>
    /// Falls back to 1 while there is no session or no player whose setting could be read.
    /// </summary>
    public override float MusicVolume =>
        Session.HasInstance && Session.Instance.Player != null ? Session.Instance.Player.MusicVolume : 1;

    public override bool IsRemoteBundle(string bundle) =>
        ContentDownloader.HasInstance && ContentDownloader.Instance.IsRemoteBundle(bundle);

    public override void DownloadFailed() => Session.SendEvent("DownloadFailed");

    public override Action HoldOverlay() => ConnectingUI.Instance.Hold();

    public override Routine HoldOverlayWhile(Component owner, IEnumerator steps) =>
        ConnectingUI.Instance.HoldWhile(owner, steps);

    public override Func<bool> PullConfigPatches(Action done)
    {
        // The caller gets a function to poll, not the request: it reads GivenUp afresh at each
        // call, and so tells a pull that was abandoned from one still waiting. Success is reported
        // through done alone.
        var request = PullPatches(done);
        return () => request.GivenUp;
    }

    /// <summary>The server's config patches, stored with the patch manager before <paramref name="done"/>.</summary>
    public static HTTPRequestManager.RetryRequest PullPatches(Action done) =>
        Backend.Get(
            "v1/config/patch",
            reply =>
            {
                ConfigPatchManager.Instance.StoreServerPatches(reply);
                done();
            },
            new { Session.version }
        );

    public override void SendConfigPatches(Dictionary<string, List<string>> patches)
    {
        var payload = new ConfigPatchManager.ConfigPatchPayload
        {
            player = Session.Instance.PlayerId,
            sessionKey = Session.Instance.SessionKey,
            patches = patches,
        };
        // The reply is only logged, so nothing here waits for the patches to arrive.
        Backend.PostJson("v1/player/configpatch", payload, reply => Log.Info($"config patch response:{reply}"));
    }
}
