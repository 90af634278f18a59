namespace Gauntlore.Client.Foundation;

/// <summary>Gives tweens a way to colour the image on its object, and passes on their end.</summary>
public sealed class TweenHelper : Component
{
    public Action? onComplete;

    public void SetColor(Color colour)
    {
        if (Object.TryGet(out Image? image))
            image.Color = colour;
    }

    public void SetAlpha(float alpha)
    {
        if (Object.TryGet(out Image? image))
            image.Alpha = alpha;
    }

    public void OnComplete() => onComplete?.Invoke();
}
