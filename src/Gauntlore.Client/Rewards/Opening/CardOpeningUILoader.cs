using System.Collections;

namespace Gauntlore.Client.Rewards;

/// <summary>
/// Brings the card opening and its background in from their bundle for a screen that needs them without the shop, and
/// lets them go after. The opening lies in front of whatever its layer showed before it.
/// </summary>
public sealed class CardOpeningUILoader : Singleton<CardOpeningUILoader>
{
    protected override bool Persistent => false;

    public OnDemandGameObject ui = new();
    public OnDemandGameObject background = new();

    /// <summary>Where the background goes; it has none where this is unset.</summary>
    public SceneObject? backgroundCanvas;

    private SceneObject? uiInstance;
    private SceneObject? backgroundInstance;

    public bool IsLoaded => uiInstance != null;

    /// <summary>Hands <paramref name="then"/> the screen once it stands, a frame after it was made.</summary>
    public void Load(Action<CardOpeningUI> then) => StartRoutine(LoadAndWait(then));

    public void Unload() => StartRoutine(Unloading());

    /// <summary>As <see cref="Load"/>, for a routine that waits on it; it ends also when the screen could not come.</summary>
    public IEnumerator LoadAndWait(Action<CardOpeningUI>? then = null)
    {
        if (uiInstance == null)
        {
            yield return ui.Load(this);
            if (!background.IsNull)
                yield return background.Load(this);
            var template = ui.GetReference();
            if (template == null)
            {
                Log.Error("The card opening could not be loaded");
                yield break;
            }

            uiInstance = template.Clone(Object);
            var backdrop = background.GetReference();
            if (backdrop != null && backgroundCanvas != null)
                backgroundInstance = backdrop.Clone(backgroundCanvas);
            uiInstance.Require<CardOpeningUI>().Background = backgroundInstance;
        }
        if (Object.Parent != null)
            Object.SiblingIndex = Object.Parent.Children.Count - 1;
        yield return Wait.EndOfFrame;
        if (uiInstance != null)
            then?.Invoke(uiInstance.Require<CardOpeningUI>());
    }

    private IEnumerator Unloading()
    {
        if (uiInstance != null)
            uiInstance.Destroy();
        if (backgroundInstance != null)
            backgroundInstance.Destroy();
        (uiInstance, backgroundInstance) = (null, null);
        ui.Unload(true);
        background.Unload(true);
        // Letting the last hold go releases the bundle: nothing else is left to sweep.
        yield return Wait.EndOfFrame;
    }
}
