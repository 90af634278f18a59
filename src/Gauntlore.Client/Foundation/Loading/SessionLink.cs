using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>
/// What the game's foundation asks of the session that it runs under: the object that keeps routines beyond a scene,
/// which bundles wait on the media server, what follows a download that cannot be had, the connecting overlay, the
/// player's music level and the server's config patches. The session says it from its own folder.
/// </summary>
public abstract class SessionLink
{
    /// <summary>The session's link; none in a world without one.</summary>
    public static SessionLink? Current => GameFeatures.All<SessionLink>() is { Count: > 0 } links ? links[0] : null;

    /// <summary>Keeps the routines that must outlive the scene that started them; none while there is no session.</summary>
    public abstract Component? Keeper { get; }

    public abstract bool IsLoggedIn { get; }

    /// <summary>The player's music level, from 0 to 1; 1 before a player is loaded.</summary>
    public abstract float MusicVolume { get; }

    public abstract bool IsRemoteBundle(string bundle);

    /// <summary>Something that had to be downloaded could not be: the session offers to try again.</summary>
    public abstract void DownloadFailed();

    /// <summary>Puts up the connecting overlay; the action takes it down.</summary>
    public abstract Action HoldOverlay();

    /// <summary>Runs <paramref name="steps"/> on <paramref name="owner"/> under the connecting overlay, however they end.</summary>
    public abstract Routine HoldOverlayWhile(Component owner, IEnumerator steps);

    /// <summary>
    /// Asks the server for its config patches, which reach <see cref="ConfigPatchManager.StoreServerPatches"/> before
    /// <paramref name="done"/> is called; the answer tells whether that request has since given up.
    /// </summary>
    public abstract Func<bool> PullConfigPatches(Action done);

    /// <summary>Tells the server the patches that the player's A/B tests apply, by config id.</summary>
    public abstract void SendConfigPatches(Dictionary<string, List<string>> patches);

    /// <summary>A failed download told to the session, where there is one.</summary>
    public static void TellDownloadFailed() => Current?.DownloadFailed();
}
