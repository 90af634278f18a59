namespace Gauntlore.Client.Foundation;

/// <summary>Fills one of two images, by which side of the middle the slider on its object stands.</summary>
public sealed class CentredSliderSwitcher : Component
{
    public Image? _fillLeft;
    public Image? _fillRight;

    private Slider? _slider;

    protected override void OnCreate() => _slider = Get<Slider>();

    protected override void Update()
    {
        if (_slider == null || _fillLeft == null || _fillRight == null)
            return;

        var fraction = _slider.Fraction;
        (_fillLeft.FillAmount, _fillRight.FillAmount) = fraction < 0.5f ? (1 - fraction, 0f) : (0, fraction);
    }
}
