using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>Shows an on-demand sprite in the image beside it, and holds the sprite only while the image is shown.</summary>
public sealed class SpriteStreamer : Component, IOnDemandDisplayStatus
{
    public enum LoadingState
    {
        Loading,
        Loaded,
        Unloading,
        Unloaded,
    }

    [Authored]
    private OnDemandSprite? sprite;

    private LoadingState loadingState = LoadingState.Unloaded;

    /// <summary>The latest load ended without the sprite, which took its hold back with it.</summary>
    private bool failed;

    public OnDemandSprite? Sprite
    {
        get => sprite;
        set
        {
            if (value == sprite && HasHold)
                return;

            Release();
            (sprite, failed) = (value, false);
            loadingState = LoadingState.Loading;
        }
    }

    /// <summary>
    /// A sprite that failed to load is not waited for: the session has been told, and offers a reboot. Nor is one
    /// that names no asset, which would never arrive.
    /// </summary>
    public bool isReadyToDisplay =>
        failed
        || sprite is { IsNull: true, IsLoaded: false }
        || loadingState == LoadingState.Loaded
            && sprite is { IsLoaded: true }
            && Object.TryGet(out Image? image)
            && image.Sprite == sprite.GetReference();

    // The session's object streams the sprite, so that the stream outlives a row that is recycled meanwhile.
    private static Component Keeper => SessionLink.Current?.Keeper!;

    private bool HasHold => loadingState is LoadingState.Loaded or LoadingState.Unloading;

    protected override void OnEnable() => loadingState = HasHold ? LoadingState.Loaded : LoadingState.Loading;

    protected override void Update()
    {
        if (sprite == null || loadingState != LoadingState.Loading)
            return;

        (loadingState, failed) = (LoadingState.Loaded, false);
        if (!sprite.IsNull || sprite.IsLoaded)
            Keeper.StartRoutine(Stream(sprite));
    }

    protected override void OnDisable()
    {
        loadingState = HasHold ? LoadingState.Unloading : LoadingState.Unloaded;
        var keeper = SessionLink.Current?.Keeper;
        if (HasHold && keeper != null)
            keeper.StartRoutine(ReleaseUnlessShownAgain());
    }

    protected override void OnDestroy() => Release();

    private IEnumerator Stream(OnDemandSprite wanted)
    {
        yield return wanted.Load(Keeper);

        // A recycled row may have been given another sprite meanwhile.
        if (wanted != sprite || !HasHold)
            yield break;

        if (!wanted.IsLoaded)
        {
            (loadingState, failed) = (LoadingState.Unloaded, true);
            SessionLink.TellDownloadFailed();
        }
        else if (Object.TryGet(out Image? image))
            image.Sprite = wanted.GetReference();
    }

    private IEnumerator ReleaseUnlessShownAgain()
    {
        yield return Wait.EndOfFrame;
        if (loadingState == LoadingState.Unloading)
            Release();
    }

    private void Release()
    {
        if (HasHold)
            sprite?.Unload(true);
        loadingState = LoadingState.Unloaded;
    }
}
