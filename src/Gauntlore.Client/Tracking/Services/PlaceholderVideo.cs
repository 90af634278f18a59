/*
 * Shows a screen with a filling progress bar for a set time in a coroutine, then hides it and
 * calls back.
 */
using System.Collections;

namespace Gauntlore.Client.Tracking;

/// <summary>The screen that <see cref="PlaceholderAds"/> shows in place of a video.</summary>
public sealed class PlaceholderVideo : Singleton<PlaceholderVideo>
{
    public SceneObject screen;
    public Image progress;
    public float seconds = 4;

    public bool IsPlaying => screen.IsActive;

    public void Play(Action finished) => StartRoutine(Playing(finished));

    private IEnumerator Playing(Action finished)
    {
        screen.SetActive(true);
        for (var played = 0f; played < seconds; played += Clock.UnscaledDeltaTime)
        {
            progress.FillAmount = played / seconds;
            yield return null;
        }
        // Hidden before the callback, so that listeners who ask for another video already find
        // IsPlaying false.
        screen.SetActive(false);
        finished();
    }
}
