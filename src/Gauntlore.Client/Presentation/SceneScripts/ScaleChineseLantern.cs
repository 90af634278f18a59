namespace Gauntlore.Client.Presentation;

/// <summary>Gives a hanging picture a length of its own; the shorter it is, the dimmer.</summary>
public sealed class ScaleChineseLantern : Component
{
    protected override void Start()
    {
        if (!Object.TryGet(out Image? image))
            return;

        var chance = LooksRng.Value;
        image.Color = Color.Lerp(Color.Black, Color.White, 0.4f + 0.6f * chance);
        Require<UIRect>().Height *= 0.65f + 0.35f * chance;
    }
}
