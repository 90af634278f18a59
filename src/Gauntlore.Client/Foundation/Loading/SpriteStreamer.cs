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

    public OnDemandSprite? Sprite
    {
        get => sprite;
        set
        {
            if (value == sprite && HasHold)
                return;

            Release();
            sprite = value;
            loadingState = LoadingState.Loading;
        }
    }

    public bool isReadyToDisplay =>
        loadingState == LoadingState.Loaded
        && sprite is { IsLoaded: true }
        && Object.TryGet(out Image? image)
        && image.Sprite == sprite.GetReference();

    private bool HasHold => loadingState is LoadingState.Loaded or LoadingState.Unloading;

    protected override void OnEnable() => loadingState = HasHold ? LoadingState.Loaded : LoadingState.Loading;

    protected override void Update()
    {
        if (sprite == null || loadingState != LoadingState.Loading)
            return;

        loadingState = LoadingState.Loaded;
        if (!sprite.IsNull || sprite.IsLoaded)
            Session.Instance.StartRoutine(Stream(sprite));
    }

    protected override void OnDisable()
    {
        loadingState = HasHold ? LoadingState.Unloading : LoadingState.Unloaded;
        if (HasHold && Session.HasInstance)
            Session.Instance.StartRoutine(ReleaseUnlessShownAgain());
    }

    protected override void OnDestroy() => Release();

    private IEnumerator Stream(OnDemandSprite wanted)
    {
        yield return wanted.Load(Session.Instance);

        // A recycled row may have been given another sprite meanwhile.
        if (wanted == sprite && wanted.IsLoaded && Object.TryGet(out Image? image))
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
