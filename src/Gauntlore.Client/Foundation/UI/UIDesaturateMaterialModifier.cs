namespace Gauntlore.Client.Foundation;

/// <summary>Ties an image's grey factor to the <see cref="Foundation.UIDesaturate"/> that claimed it last, or keeps a graphic out of all greying.</summary>
public sealed class UIDesaturateMaterialModifier : Component
{
    public bool ignoreDesaturate;

    public UIDesaturate? UIDesaturate { get; set; }

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        if (!ignoreDesaturate && UIDesaturate != null && Object.TryGet(out Image? image))
            image.Grey = Maths.Clamp01(UIDesaturate.CurrentDesaturation);
    }
}
