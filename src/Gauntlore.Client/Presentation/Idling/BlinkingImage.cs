using System.Collections;

namespace Gauntlore.Client.Presentation;

/// <summary>Makes the picture beside it blink, now and then for longer.</summary>
public sealed class BlinkingImage : Component
{
    public Sprite open;
    public Sprite closed;
    public float minTime;
    public float maxTime;

    /// <summary>The length of a quick blink.</summary>
    public float blinkingTime;

    /// <summary>The chance, from 0 to 1, that a closed spell is a quick blink.</summary>
    public float blinkingProbability;

    protected override void OnEnable()
    {
        if (Object.TryGet(out Image? image))
            StartRoutine(Blink(image));
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Blink(Image image)
    {
        yield return Wait.Seconds(LooksRng.Range(minTime, maxTime));
        while (image != null)
        {
            var spell = LooksRng.Range(minTime, maxTime);
            yield return Wait.Seconds(
                image.Sprite == closed && LooksRng.Value < blinkingProbability ? blinkingTime : spell
            );
            if (image != null)
                image.Sprite = image.Sprite == open ? closed : open;
        }
    }
}
